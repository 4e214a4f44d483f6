using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// Where a node sits on the canvas: its pivot point, its accumulated scale and its rectangle.
/// Drawing and hit testing walk the tree top-down and derive each child from its parent's transform.
/// </summary>
public readonly struct WorldTransform
{
    public WorldTransform(Vector2 pivotPoint, Vector2 scale, Vector2 rectSize, Vector2 pivot)
    {
        PivotPoint = pivotPoint;
        Scale = scale;
        RectSize = rectSize;
        Pivot = pivot;
    }

    /// <summary>The pivot's position on the canvas: the node's world position.</summary>
    public Vector2 PivotPoint { get; }
    public Vector2 Scale { get; }
    /// <summary>Rectangle size in the node's own units (before scale).</summary>
    public Vector2 RectSize { get; }
    public Vector2 Pivot { get; }

    public Vector2 Size => RectSize * Scale;
    public Vector2 Min => PivotPoint - RectSize * Pivot * Scale;
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size * 0.5f;

    public bool Contains(Vector2 point)
    {
        var min = Min;
        var max = Max;
        // Mirrored scales give min > max; order them before testing.
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && Size.X != 0 && Size.Y != 0;
    }

    public static WorldTransform Root(Node root) =>
        new(root.AnchoredPosition, new Vector2(root.Scale.X, root.Scale.Y), root.Size, root.Pivot);

    public static WorldTransform Child(in WorldTransform parent, Node child)
    {
        var parentSize = parent.RectSize;
        var parentMin = -parentSize * parent.Pivot;
        var span = parentSize * (child.AnchorMax - child.AnchorMin);
        var rectSize = span + child.Size;
        var anchorRef = parentMin + parentSize * child.AnchorMin + span * child.Pivot;
        var local = anchorRef + child.AnchoredPosition;
        var pivotPoint = parent.PivotPoint + local * parent.Scale;
        var scale = parent.Scale * new Vector2(child.Scale.X, child.Scale.Y);
        return new WorldTransform(pivotPoint, scale, rectSize, child.Pivot);
    }
}
