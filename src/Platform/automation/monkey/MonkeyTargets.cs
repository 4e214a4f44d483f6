using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// What a finger could reach on screen now: every visible node with a tap binding and every scroll strip,
/// each with the part of its rectangle that lies on the canvas. Gathered again before every event, into
/// lists that are reused.
/// </summary>
public sealed class MonkeyTargets
{
    public readonly record struct Target(Node Node, Vector2 Min, Vector2 Max);

    private readonly List<Target> _tappables = new();
    private readonly List<Target> _strips = new();
    private Vector2 _canvasMin;
    private Vector2 _canvasMax;

    public IReadOnlyList<Target> Tappables => _tappables;
    public IReadOnlyList<Target> Strips => _strips;
    /// <summary>The scene's root rectangle: the canvas.</summary>
    public Vector2 CanvasMin => _canvasMin;
    public Vector2 CanvasMax => _canvasMax;

    public void Gather(AppHost host)
    {
        _tappables.Clear();
        _strips.Clear();
        var root = host.Scenes.ActiveRoot;
        if (root == null) return;
        var canvas = WorldTransform.Root(root);
        _canvasMin = Vector2.Min(canvas.Min, canvas.Max);
        _canvasMax = Vector2.Max(canvas.Min, canvas.Max);
        Walk(root, canvas);
        var kept = host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) Walk(kept[i], WorldTransform.Root(kept[i]));
        if (host.Overlay is { } overlay) Walk(overlay, WorldTransform.Root(overlay));
    }

    private void Walk(Node node, in WorldTransform world)
    {
        if (!node.ActiveSelf) return;
        var tappable = node.Button?.OnTap != null && node.Image != null;
        if ((tappable || node.Scroll != null) && OnCanvas(world, out var min, out var max))
        {
            if (tappable) _tappables.Add(new Target(node, min, max));
            if (node.Scroll != null) _strips.Add(new Target(node, min, max));
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], WorldTransform.Child(world, children[i]));
    }

    /// <summary>The node's rectangle cut to the canvas; false when nothing of it is on the canvas.</summary>
    private bool OnCanvas(in WorldTransform world, out Vector2 min, out Vector2 max)
    {
        min = Vector2.Max(Vector2.Min(world.Min, world.Max), _canvasMin);
        max = Vector2.Min(Vector2.Max(world.Min, world.Max), _canvasMax);
        return max.X > min.X && max.Y > min.Y;
    }
}
