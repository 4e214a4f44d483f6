using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// A UI object of a scene: active flag, rectangle transform (anchors, pivot, anchored position, size),
/// scale, children, and optional image, button, animator and scroll components.
/// Positions are UI units, Y up, relative to the anchor reference point inside the parent rectangle.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private bool _activeSelf = true;

    public Node(string name = "", float width = 0, float height = 0)
    {
        Name = name;
        Size = new Vector2(width, height);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    /// <summary>The children as a list, for per-frame walks: a foreach over the read-only view boxes its enumerator.</summary>
    internal List<Node> ChildList => _children;

    // Rectangle transform. Anchors are fractions of the parent rectangle (0,0 = bottom-left, 1,1 = top-right).
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size delta: the size where anchors meet; extra size beyond the anchor span where they stretch.</summary>
    public Vector2 Size { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;

    public ImageRef? Image { get; set; }
    public ButtonRef? Button { get; set; }
    public AnimatorRef? Animator { get; set; }
    /// <summary>A scroll control (horizontal strip or paged) whose viewport this node is.</summary>
    public ScrollControl? Scroll { get; set; }
    /// <summary>Children show, and catch taps, only inside this node's rectangle (a scroll viewport's mask).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Another node of the scene that is drawn again here, at its own place and size, above what was drawn
    /// before this node (a spotlight over a dimmed screen). Only the drawing repeats: the echo takes no taps.
    /// </summary>
    public Node? Echo { get; set; }

    /// <summary>Whether this node is <paramref name="node"/> or lies above it in the tree.</summary>
    public bool Contains(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == this) return true;
        return false;
    }

    /// <summary>Controllers attached to this node; they live and die with it.</summary>
    public List<Controller> Controllers { get; } = new();

    /// <summary>Survives scene loads (set through <see cref="SceneManager.KeepAlive"/>).</summary>
    public bool KeepAlive { get; internal set; }
    internal bool Destroyed { get; set; }

    /// <summary>Tween governance stamps of the position and scale (see TweenSlots).</summary>
    internal TweenOwners TweenOwner;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active) => _activeSelf = active;

    public float X { get => AnchoredPosition.X; set => AnchoredPosition = new Vector2(value, AnchoredPosition.Y); }
    public float Y { get => AnchoredPosition.Y; set => AnchoredPosition = new Vector2(AnchoredPosition.X, value); }

    public Node Add(Node child)
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    public void Remove(Node child)
    {
        if (_children.Remove(child)) child.Parent = null;
    }

    public void Detach() => Parent?.Remove(this);

    /// <summary>Size of the rectangle in local units: the anchor span inside the parent plus <see cref="Size"/>.</summary>
    public Vector2 RectSize => Parent == null ? Size : Parent.RectSize * (AnchorMax - AnchorMin) + Size;

    /// <summary>World transform through the parent chain (the canvas origin at its centre, Y up).</summary>
    public WorldTransform World => Parent == null ? WorldTransform.Root(this) : WorldTransform.Child(Parent.World, this);

    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var f = c.Find(name);
            if (f != null) return f;
        }
        return null;
    }

    public override string ToString() => $"Node({Name})";
}
