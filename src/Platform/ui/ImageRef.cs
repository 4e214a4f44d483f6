namespace AyoSholat.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>An image component: picture, tint, alpha, fill amount and whether it catches taps.</summary>
public sealed class ImageRef
{
    private float _fill = 1f;

    public ImageRef(SpriteRef? sprite = null, bool catchesTaps = false)
    {
        Sprite = sprite;
        CatchesTaps = catchesTaps;
    }

    public SpriteRef? Sprite { get; set; }
    /// <summary>Tint; its alpha is the image's alpha.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
    /// <summary>How much of the picture shows, clamped to 0..1 (with a fill method other than None).</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
    public FillMethod FillMethod { get; set; }
    /// <summary>Whether taps that land on this image are caught (by its button, or swallowed).</summary>
    public bool CatchesTaps { get; set; }
    /// <summary>Draw the picture with its own aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Stamps of the tweens that govern the alpha and the fill (see TweenSlots).</summary>
    internal int AlphaOwner, FillOwner;
}
