using System.Numerics;

namespace AyoSholat.Platform.Raylib;

/// <summary>A corner of a textured quad: canvas position and texture coordinates (V = 0 at the picture's top).</summary>
public struct TexVertex
{
    public float X, Y, U, V;

    public TexVertex(float x, float y, float u, float v)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
    }
}

/// <summary>
/// The quads that show an image in its rectangle (four corners each, counter-clockwise on the canvas; a
/// pie slice repeats its last corner): stretched, or with the picture's aspect kept; cut by
/// its fill amount (horizontal from the left edge, vertical from the bottom, radial from twelve o'clock
/// clockwise). Mirrored rectangles (min beyond max) mirror the picture with them. Writes into a caller's
/// buffer and allocates nothing.
/// </summary>
public static class ImageGeometry
{
    /// <summary>Slices of a full radial fill; a multiple of 8 so that the rectangle's corners are slice edges.</summary>
    public const int RadialSlices = 64;

    /// <summary>Enough vertices for any image.</summary>
    public const int MaxVertices = (RadialSlices + 1) * 4;

    /// <param name="min">The rectangle's corner at its pivot-relative minimum (bottom-left when not mirrored).</param>
    /// <param name="max">The opposite corner.</param>
    /// <param name="frame">The picture's box (only its aspect matters) and the outset it draws beyond the rectangle.</param>
    /// <returns>The number of vertices written (four per quad).</returns>
    public static int Build(Vector2 min, Vector2 max, in SpriteFrame frame, bool preserveAspect,
        FillMethod fill, float fillAmount, Span<TexVertex> output)
    {
        if (preserveAspect && frame.BoxWidth > 0 && frame.BoxHeight > 0) FitAspect(ref min, ref max, frame.BoxWidth / frame.BoxHeight);
        if (min.X == max.X || min.Y == max.Y) return 0;
        var f = fill == FillMethod.None ? 1f : Math.Clamp(fillAmount, 0f, 1f);
        if (f <= 0f) return 0;

        // Where the box lies in the whole picture (0..1, t up): fills are measured on the box, not its shadow.
        float s0 = 0, t0 = 0, s1 = 1, t1 = 1;
        if (frame.HasOutset && frame.BoxWidth > 0 && frame.BoxHeight > 0)
        {
            var perUnit = (max - min) / new Vector2(frame.BoxWidth, frame.BoxHeight);
            min -= new Vector2(frame.Left, frame.Bottom) * perUnit;
            max += new Vector2(frame.Right, frame.Top) * perUnit;
            s0 = frame.Left / frame.FullWidth;
            s1 = (frame.Left + frame.BoxWidth) / frame.FullWidth;
            t0 = frame.Bottom / frame.FullHeight;
            t1 = (frame.Bottom + frame.BoxHeight) / frame.FullHeight;
        }

        var n = 0;
        switch (fill)
        {
            case FillMethod.Horizontal when f < 1f:
                Quad(min, max, 0, 0, s0 + (s1 - s0) * f, 1, output, ref n);
                break;
            case FillMethod.Vertical when f < 1f:
                Quad(min, max, 0, 0, 1, t0 + (t1 - t0) * f, output, ref n);
                break;
            case FillMethod.Radial360 when f < 1f:
                Radial(min, max, f, output, ref n);
                break;
            default:
                Quad(min, max, 0, 0, 1, 1, output, ref n);
                break;
        }
        return n;
    }

    /// <summary>Shrinks the rectangle about its centre to the picture's aspect.</summary>
    private static void FitAspect(ref Vector2 min, ref Vector2 max, float aspect)
    {
        var size = max - min;
        var w = MathF.Abs(size.X);
        var h = MathF.Abs(size.Y);
        if (w == 0 || h == 0) return;
        var centre = (min + max) * 0.5f;
        var fitW = w;
        var fitH = h;
        if (w / h > aspect) fitW = h * aspect;
        else fitH = w / aspect;
        var half = new Vector2(MathF.CopySign(fitW, size.X), MathF.CopySign(fitH, size.Y)) * 0.5f;
        min = centre - half;
        max = centre + half;
    }

    /// <summary>Point at (s, t) of the rectangle, both 0..1 with t up, and its texture coordinates.</summary>
    private static TexVertex At(Vector2 min, Vector2 max, float s, float t) =>
        new(min.X + (max.X - min.X) * s, min.Y + (max.Y - min.Y) * t, s, 1f - t);

    private static void Quad(Vector2 min, Vector2 max, float s0, float t0, float s1, float t1, Span<TexVertex> o, ref int n)
    {
        var a = At(min, max, s0, t0);
        var b = At(min, max, s1, t0);
        var c = At(min, max, s1, t1);
        var d = At(min, max, s0, t1);
        o[n++] = a; o[n++] = b; o[n++] = c; o[n++] = d;
    }

    private static void Radial(Vector2 min, Vector2 max, float f, Span<TexVertex> o, ref int n)
    {
        var centre = At(min, max, 0.5f, 0.5f);
        var sweep = f * MathF.Tau;
        var step = MathF.Tau / RadialSlices;
        var previous = Edge(min, max, 0f);
        for (var i = 1; i <= RadialSlices; i++)
        {
            var angle = MathF.Min(i * step, sweep);
            var next = Edge(min, max, angle);
            // Clockwise on the canvas, like the sweep; the batch draws both windings.
            o[n++] = centre;
            o[n++] = previous;
            o[n++] = next;
            o[n++] = next;
            previous = next;
            if (angle >= sweep) break;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (0 = up, clockwise) leaves the rectangle.</summary>
    private static TexVertex Edge(Vector2 min, Vector2 max, float angle)
    {
        var dx = MathF.Sin(angle);
        var dy = MathF.Cos(angle);
        var k = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return At(min, max, 0.5f + dx * k, 0.5f + dy * k);
    }
}
