using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// A node's rectangle transform held on its own, by a controller that only moves or measures the node
/// (its anchored position, its world position) and does nothing else with it.
/// </summary>
public sealed class RectRef
{
    public RectRef(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchoredPosition
    {
        get => Node.AnchoredPosition;
        set => Node.AnchoredPosition = value;
    }

    public float X => Node.X;
    public float Y => Node.Y;

    /// <summary>The node's pivot on the canvas.</summary>
    public Vector2 WorldPosition => Node.World.PivotPoint;
}
