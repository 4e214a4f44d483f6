namespace AyoSholat.Platform.Raylib;

/// <summary>
/// How a picture sits on its node's rectangle, in UI units: the box (the part that fills the rectangle) and
/// the outset, the margin on each side that the picture draws beyond it (a shape's soft shadow), the way a
/// box shadow falls outside its box instead of shrinking it.
/// </summary>
public readonly record struct SpriteFrame(float BoxWidth, float BoxHeight, float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float FullWidth => Left + BoxWidth + Right;
    public float FullHeight => Top + BoxHeight + Bottom;
    public bool HasOutset => Left != 0 || Top != 0 || Right != 0 || Bottom != 0;

    public static SpriteFrame Box(float w, float h) => new(w, h);

    /// <summary>The frame that covers both (boxes as given by the first; outsets grown to hold the second's drawing).</summary>
    public SpriteFrame Union(float x, float y, in SpriteFrame other, float scale)
    {
        // The other's drawn extent inside this box's coordinates (origin at the box's top-left, Y down).
        var l = x - other.Left * scale;
        var t = y - other.Top * scale;
        var r = x + (other.BoxWidth + other.Right) * scale;
        var b = y + (other.BoxHeight + other.Bottom) * scale;
        return this with
        {
            Left = MathF.Max(Left, -l),
            Top = MathF.Max(Top, -t),
            Right = MathF.Max(Right, r - BoxWidth),
            Bottom = MathF.Max(Bottom, b - BoxHeight),
        };
    }
}
