using System.Numerics;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Where the 1920 × 1080 canvas sits in a window: scaled to fit with its aspect kept and centred, the rest
/// left to letterbox bars. Canvas points have their origin at the centre and Y up; window pixels have
/// theirs at the top-left and Y down.
/// </summary>
public readonly struct CanvasViewport
{
    public const float CanvasWidth = Canvas.Width;
    public const float CanvasHeight = Canvas.Height;

    public CanvasViewport(float scale, float offsetX, float offsetY)
    {
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Window pixel of the canvas's top-left corner.</summary>
    public float OffsetX { get; }
    public float OffsetY { get; }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    /// <summary>The canvas fitted into a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static CanvasViewport Fit(int width, int height)
    {
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        return new CanvasViewport(scale, (w - CanvasWidth * scale) / 2f, (h - CanvasHeight * scale) / 2f);
    }

    /// <summary>The canvas scaled to cover the whole window, centred, its overflow cut off: where the sky is drawn behind the bars.</summary>
    public static CanvasViewport Cover(int width, int height)
    {
        var w = Math.Max(1, width);
        var h = Math.Max(1, height);
        var scale = MathF.Max(w / CanvasWidth, h / CanvasHeight);
        return new CanvasViewport(scale, (w - CanvasWidth * scale) / 2f, (h - CanvasHeight * scale) / 2f);
    }

    /// <summary>One canvas unit per pixel, no bars: a full-size render target.</summary>
    public static CanvasViewport Native => new(1f, 0f, 0f);

    /// <summary>The window pixels the canvas covers, whole pixels (x, y from the top-left): the drawing is clipped to them.</summary>
    public (int X, int Y, int Width, int Height) PixelBounds()
    {
        int left = (int)MathF.Round(OffsetX), top = (int)MathF.Round(OffsetY);
        int right = (int)MathF.Round(OffsetX + Width), bottom = (int)MathF.Round(OffsetY + Height);
        return (left, top, right - left, bottom - top);
    }

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth / 2f) * Scale, OffsetY + (CanvasHeight / 2f - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale - CanvasWidth / 2f, CanvasHeight / 2f - (window.Y - OffsetY) / Scale);
}
