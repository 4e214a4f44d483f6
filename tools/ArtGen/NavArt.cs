using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>
/// Pictures of the lesson menu that the other groups do not draw, and the rule that keeps white text on
/// a coloured card readable: a plate behind it dark enough for a contrast of at least 4.5 : 1.
/// </summary>
internal static class NavArt
{
    public const float MinContrast = 4.5f;

    public static void Interface()
    {
        Png.Save("images/ui/btn_menu_adzan.png", 380, 250, AdzanSign);
        Png.Save("images/ui/btn_menu_latihan.png", 380, 250, LatihanSign);
    }

    /// <summary>The call-to-prayer sign that hangs from the top edge of the menu on two ropes: a speaker and the word.</summary>
    private static void AdzanSign(SKCanvas c) =>
        HangingSign(c, Palette.Teal, Palette.TealDark, "Adzan", icon =>
        {
            c.Translate(98, 153);
            c.Scale(0.62f);
            Ui.IconSpeaker(c, icon, 2);
        });

    /// <summary>The practice's sign, hanging beside the call's: a star and the word, in gold.</summary>
    private static void LatihanSign(SKCanvas c) =>
        HangingSign(c, Palette.Orange, Palette.OrangeDark, "Latihan", icon =>
        {
            c.Translate(92, 150);
            c.Scale(0.7f);
            Ui.IconStar(c, icon);
        });

    /// <summary>A sign on two ropes (380 × 250): a slab, a dark plate, a white icon drawn by <paramref name="icon"/> and a word beside it.</summary>
    private static void HangingSign(SKCanvas c, SKColor face, SKColor dark, string word, Action<SKPaint> icon)
    {
        using var rope = new SKPaint { IsAntialias = true, Color = Palette.Mix(dark, Palette.Ink, 0.5f), StrokeWidth = 8, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(90, 0, 90, 70, rope);
        c.DrawLine(290, 0, 290, 70, rope);
        var body = new SKRect(16, 56, 364, 238);
        Ui.Slab(c, body, face, dark, 40);
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.Cream };
        c.DrawCircle(90, 72, 9, ring);
        c.DrawCircle(290, 72, 9, ring);
        var plate = new SKRect(40, 92, 340, 214);
        using var p = new SKPaint { IsAntialias = true, Color = PlateFor(face) };
        c.DrawRoundRect(plate, 28, 28, p);
        c.Save();
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        icon(white);
        c.Restore();
        var size = Ui.Fit(word, 64, 180);
        Ui.Text(c, word, 232, 153 + size * 0.36f, size, SKColors.White);
    }

    /// <summary>
    /// <paramref name="face"/> deepened toward ink until white text on it reaches <see cref="MinContrast"/>.
    /// </summary>
    public static SKColor PlateFor(SKColor face)
    {
        for (var t = 0.3f; t <= 1f; t += 0.05f)
        {
            var plate = Palette.Mix(face, Palette.Ink, t);
            if (Contrast(SKColors.White, plate) >= MinContrast) return plate;
        }
        throw new InvalidOperationException($"no plate for {face} reaches {MinContrast} : 1");
    }

    /// <summary><paramref name="ink"/> deepened toward the palette's ink until it reaches <see cref="MinContrast"/> on <paramref name="face"/>.</summary>
    public static SKColor InkFor(SKColor face, SKColor ink)
    {
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            var deeper = Palette.Mix(ink, Palette.Ink, t);
            if (Contrast(deeper, face) >= MinContrast) return deeper;
        }
        throw new InvalidOperationException($"no ink from {ink} reaches {MinContrast} : 1 on {face}");
    }

    /// <summary>The contrast ratio of two opaque colours, (lighter + 0.05) / (darker + 0.05).</summary>
    public static float Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(SKColor c) => 0.2126f * Linear(c.Red) + 0.7152f * Linear(c.Green) + 0.0722f * Linear(c.Blue);

    private static float Linear(byte channel)
    {
        var v = channel / 255f;
        return v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }
}
