/*
 * Draws the interface's buttons, panels, banner, lettering and icons on a canvas supplied by the
 * caller. Pill and Banner put fitted text on a Slab; Round builds a round Slab, moves the origin
 * to its face and hands a white paint to an icon callback, which draws around (0, 0). Lettering
 * uses one typeface loaded from the pack on first use, so Png.Open has to run before any text is
 * drawn or measured. NavArt supplies the shades that keep letters readable on a coloured face.
 */
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>
/// Buttons, labels, panels and icons in the pack's rounded, soft style. Longer than most files: it is the
/// style itself, and its slab, pill, text-fitting and icon helpers are shared by every interface picture.
/// </summary>
internal static class Ui
{
    /// <summary>
    /// Holds the typeface for the rest of the run, so a later Png.Open with another pack does not
    /// change it. A missing font file makes PackFile throw at the first use.
    /// </summary>
    private static SKTypeface? _bold;
    public static SKTypeface Bold => _bold ??= SKTypeface.FromFile(Png.PackFile("fonts/Quicksand-Bold.ttf"));

    /// <summary>A raised rounded slab: darker base edge, gradient face, soft highlight.</summary>
    public static void Slab(SKCanvas c, SKRect r, SKColor face, SKColor edge, float radius)
    {
        // The shadow is moved 6 down and blurred beyond the rectangle, so callers leave free space
        // below r; Pill and Round both stop 10 short of the bottom.
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        var sr = r; sr.Offset(0, 6);
        c.DrawRoundRect(sr, radius, radius, shadow);
        using var e = new SKPaint { IsAntialias = true, Color = edge };
        c.DrawRoundRect(r, radius, radius, e);
        // The face ends above the base, and the strip left over is the visible lip: a tenth of the
        // height, at most 12. A slab 86 high gets 8.6, one 200 high gets 12.
        var top = new SKRect(r.Left, r.Top, r.Right, r.Bottom - Math.Min(12, r.Height * 0.1f));
        using var f = new SKPaint { IsAntialias = true };
        f.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom),
            [Palette.Mix(face, SKColors.White, 0.25f), face], SKShaderTileMode.Clamp);
        c.DrawRoundRect(top, radius, radius, f);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        // The highlight runs from 6 below the top to 35 percent of the face's height, so the face
        // must be taller than about 17 units for it to have any height.
        var h = new SKRect(top.Left + radius * 0.5f, top.Top + 6, top.Right - radius * 0.5f, top.Top + top.Height * 0.35f);
        c.DrawRoundRect(h, h.Height / 2, h.Height / 2, hi);
    }

    /// <summary>
    /// The x is the middle of the text and y its baseline. The outline goes first and the fill
    /// covers its inner half: at size 50 the stroke is 8 wide and 4 of it remain visible around the
    /// letters.
    /// </summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, SKColor? outline = null)
    {
        using var font = new SKFont(Bold, size);
        // Shrink long words to the width they are given by the caller's layout: callers pass a size that fits.
        if (outline is { } o)
        {
            using var op = new SKPaint { IsAntialias = true, Color = o, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, y, SKTextAlign.Center, font, op);
        }
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, y, SKTextAlign.Center, font, p);
    }

    /// <summary>The font size at which <paramref name="text"/> fits into <paramref name="width"/>.</summary>
    public static float Fit(string text, float size, float width)
    {
        // Measured width is taken as proportional to size, so one division is enough: text 300
        // wide at size 42 fits 240 at 33.6. Short text keeps its size, as this only shrinks.
        using var font = new SKFont(Bold, size);
        var w = font.MeasureText(text);
        return w <= width ? size : size * width / w;
    }

    /// <summary>
    /// A labelled pill button. <paramref name="labelShift"/> moves the label right of the middle, for a tab
    /// whose left end is tucked under something.
    /// </summary>
    public static void Pill(SKCanvas c, int w, int h, string label, SKColor face, SKColor edge, SKColor ink, float labelShift = 0)
    {
        // The radius is half the slab's height (h - 10 - 4), which makes the ends full half
        // circles.
        Slab(c, new SKRect(6, 4, w - 6, h - 10), face, edge, (h - 14) / 2f);
        // The shift counts twice because the label stays centred on its moved middle, losing the
        // same room on both sides; Abs lets it go left as well. With h = 100, w = 300 and no
        // shift, the label starts at size 42 and may be 240 wide.
        var size = Fit(label, h * 0.42f, w - h * 0.6f - 2 * MathF.Abs(labelShift));
        // The fitted size decides the treatment: a label that starts at 50.4 (h = 120) is
        // outlined, but shrunk to 40 it gets a plate. The plate adds at most 0.9 × 0.42h = 0.38h
        // to the width, within the 0.6h kept free above.
        TextOn(c, label, w / 2f + labelShift, (h - 10) / 2f + size * 0.36f, size, face, ink);
    }

    /// <summary>
    /// Below this size (pixels) an outline is too thin to carry white letters on a face: they stand on a plate.
    /// </summary>
    public const float OutlinedTextMin = 48;

    /// <summary>
    /// Text on a coloured face, readable at <see cref="NavArt.MinContrast"/> or better: large white text is
    /// outlined in the face deepened toward ink, small white text stands on a plate of that shade, and any
    /// other ink is itself deepened until it reads on the face.
    /// </summary>
    public static void TextOn(SKCanvas c, string text, float x, float y, float size, SKColor face, SKColor ink)
    {
        // An exact comparison: a nearly white or translucent white ink takes this path and is
        // passed through InkFor.
        if (ink != SKColors.White)
        {
            Text(c, text, x, y, size, NavArt.InkFor(face, ink));
            return;
        }
        // The limit itself counts as large, so size 48 is outlined.
        if (size >= OutlinedTextMin)
        {
            Text(c, text, x, y, size, ink, NavArt.PlateFor(face));
            return;
        }
        using var font = new SKFont(Bold, size);
        // The plate grows with the text: at size 20 it is 9 wider on each side and 29 high. Since
        // y is a baseline, the middle of the letters is taken as 0.36 of the size above it.
        var (w, h) = (font.MeasureText(text) + size * 0.9f, size * 1.45f);
        var mid = y - size * 0.36f;
        using var plate = new SKPaint { IsAntialias = true, Color = NavArt.PlateFor(face) };
        c.DrawRoundRect(new SKRect(x - w / 2, mid - h / 2, x + w / 2, mid + h / 2), h / 2, h / 2, plate);
        Text(c, text, x, y, size, ink);
    }

    /// <summary>A round icon button; the icon is drawn in a 100-unit box centred on the face.</summary>
    public static void Round(SKCanvas c, int size, SKColor face, SKColor edge, Action<SKCanvas, SKPaint> icon)
    {
        // Leaves room for the lip and shadow at the bottom, so the box is 2 units wider than high:
        // size 150 gives 138 by 136.
        var r = new SKRect(6, 4, size - 6, size - 10);
        Slab(c, r, face, edge, r.Width / 2);
        c.Save();
        // Raised by 4 because the lip moves the middle of the visible face above the middle of the
        // slab.
        c.Translate(r.MidX, r.MidY - 4);
        // A 100-unit icon covers two thirds of the button's width: at size 150 the scale is 0.92
        // and the icon's box is 92 pixels.
        c.Scale(r.Width / 150f);
        // One paint for the whole callback, disposed when Round returns, so an icon must not keep
        // it. Icons that need strokes use a clone or a new paint, which leaves this one filled for
        // their other shapes.
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 12 };
        icon(c, ink);
        c.Restore();
    }

    /// <summary>
    /// Three nested rounded boxes, painted from the shadow up. The face lies 18 inside the border
    /// on every side, so that much of the border shows; w must exceed 60 and h 64 for a face to
    /// remain.
    /// </summary>
    public static void Panel(SKCanvas c, int w, int h, SKColor face, SKColor border)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawRoundRect(new SKRect(16, 22, w - 16, h - 8), 48, 48, shadow);
        using var b = new SKPaint { IsAntialias = true, Color = border };
        c.DrawRoundRect(new SKRect(12, 12, w - 12, h - 16), 48, 48, b);
        using var f = new SKPaint { IsAntialias = true, Color = face };
        c.DrawRoundRect(new SKRect(30, 30, w - 30, h - 34), 36, 36, f);
    }

    /// <summary>A ribbon banner carrying a title.</summary>
    public static void Banner(SKCanvas c, int w, int h, string text, SKColor face, SKColor edge)
    {
        using var tail = new SKPaint { IsAntialias = true, Color = edge };
        // Both tails are painted before the slab, which begins at 50 and hides their inner 40
        // units. The notch is cut 30 inwards at 0.6h, and the right tail mirrors the left.
        foreach (var left in new[] { true, false })
        {
            using var p = new SKPath();
            var x0 = left ? 4f : w - 4f;
            var x1 = left ? 90f : w - 90f;
            p.MoveTo(x1, h * 0.3f);
            p.LineTo(x0, h * 0.3f);
            p.LineTo(x0 + (left ? 30 : -30), h * 0.6f);
            p.LineTo(x0, h * 0.9f);
            p.LineTo(x1, h * 0.9f);
            p.Close();
            c.DrawPath(p, tail);
        }
        Slab(c, new SKRect(50, 6, w - 50, h - 22), face, edge, 30);
        // The text may take w - 180 while the slab is w - 100 wide, which keeps at least 40 free
        // at each end; for w = 600 that is 420 out of 500.
        var size = Fit(text, h * 0.46f, w - 180);
        // Outlined in a shade deep enough for the white to read on any face.
        Text(c, text, w / 2f, (h - 22) / 2f + size * 0.36f, size, SKColors.White, NavArt.PlateFor(face));
    }

    // Icons, drawn around (0, 0) within about ±50 units.

    public static void IconArrow(SKCanvas c, SKPaint p, bool right)
    {
        using var path = new SKPath();
        // Negating each x mirrors the arrow, so one set of points serves both directions.
        var s = right ? 1 : -1;
        path.MoveTo(-30 * s, -10); path.LineTo(5 * s, -10); path.LineTo(5 * s, -32); path.LineTo(38 * s, 0);
        path.LineTo(5 * s, 32); path.LineTo(5 * s, 10); path.LineTo(-30 * s, 10); path.Close();
        c.DrawPath(path, p);
    }

    /// <summary>A double chevron, as a page turning: the step list's own arrows.</summary>
    public static void IconChevron(SKCanvas c, SKPaint p, bool right)
    {
        var s = right ? 1 : -1;
        // Takes only the colour from p, because the chevrons are open strokes and p is a fill.
        using var stroke = new SKPaint { IsAntialias = true, Color = p.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The two offsets are 30 apart and balance the shape: its points run from -28 to 28, so
        // mirroring keeps it centred.
        foreach (var x in new[] { -16f, 14f })
        {
            using var path = new SKPath();
            path.MoveTo((x - 12) * s, -28); path.LineTo((x + 14) * s, 0); path.LineTo((x - 12) * s, 28);
            c.DrawPath(path, stroke);
        }
    }

    public static void IconHome(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        // A single outline that steps around the doorway (x from -8 to 8, below y = 12), so the
        // button's face shows through as the door.
        path.MoveTo(0, -40); path.LineTo(42, 0); path.LineTo(30, 0); path.LineTo(30, 36); path.LineTo(8, 36); path.LineTo(8, 12);
        path.LineTo(-8, 12); path.LineTo(-8, 36); path.LineTo(-30, 36); path.LineTo(-30, 0); path.LineTo(-42, 0); path.Close();
        c.DrawPath(path, p);
    }

    public static void IconSpeaker(SKCanvas c, SKPaint p, int waves, bool crossed = false)
    {
        using var path = new SKPath();
        path.MoveTo(-40, -14); path.LineTo(-22, -14); path.LineTo(2, -36); path.LineTo(2, 36); path.LineTo(-22, 14); path.LineTo(-40, 14); path.Close();
        c.DrawPath(path, p);
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 8;
        // Each arc is 14 wider on either side than the last, around x = 2 at the cone's mouth, and
        // opens 50 degrees above and below the horizontal. They end at x = 32, 46, 60, so a third
        // wave goes past the usual ±50; zero waves draws none.
        for (var i = 1; i <= waves; i++)
            c.DrawArc(new SKRect(-14 - 14 * i, -14 - 12 * i, 18 + 14 * i, 14 + 12 * i), -50, 100, false, s);
        if (crossed)
        {
            // The same stroke paint, made slightly thicker, draws a small cross to the right of
            // the cone, in the area the waves also use.
            s.StrokeWidth = 9;
            c.DrawLine(18, -18, 44, 18, s);
            c.DrawLine(44, -18, 18, 18, s);
        }
    }

    public static void IconPause(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(-28, -32, -8, 32), 6, 6, p);
        c.DrawRoundRect(new SKRect(8, -32, 28, 32), 6, 6, p);
    }

    public static void IconNote(SKCanvas c, SKPaint p, bool crossed)
    {
        c.DrawOval(new SKRect(-36, 14, -8, 36), p);
        c.DrawOval(new SKRect(10, 6, 38, 28), p);
        // This overload takes a width and height, unlike SKRect's right and bottom: the stem spans
        // x from -14 to -6 and ends at y = 22, inside the note head.
        c.DrawRect(-14, -30, 8, 52, p);
        c.DrawRect(32, -38, 8, 54, p);
        using var beam = new SKPath();
        beam.MoveTo(-14, -30); beam.LineTo(40, -42); beam.LineTo(40, -28); beam.LineTo(-14, -16); beam.Close();
        c.DrawPath(beam, p);
        if (crossed) Cross(c, p);
    }

    /// <summary>
    /// A single slash, red whatever colour p has; the clone keeps that red out of the caller's
    /// paint.
    /// </summary>
    public static void Cross(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 10;
        s.Color = new SKColor(0xE5, 0x4B, 0x4B);
        c.DrawLine(-44, -44, 44, 44, s);
    }

    /// <summary>A round button that carries a letter or a number, outlined so the white reads on its face.</summary>
    public static void RoundGlyph(SKCanvas c, int size, SKColor face, SKColor edge, string text, float glyphSize) =>
        Round(c, size, face, edge, (cc, p) => Glyph(cc, p, text, glyphSize, NavArt.PlateFor(face)));

    /// <summary>
    /// Centres the text on the origin Round has set, dropping the baseline by 0.35 of the size. The
    /// size is in icon units: in a button of 162 pixels the scale is exactly 1, in larger ones the
    /// letter grows along.
    /// </summary>
    public static void Glyph(SKCanvas c, SKPaint p, string text, float size, SKColor? outline = null)
    {
        using var font = new SKFont(Bold, size);
        if (outline is { } o)
        {
            using var op = new SKPaint { IsAntialias = true, Color = o, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, 0, size * 0.35f, SKTextAlign.Center, font, op);
        }
        c.DrawText(text, 0, size * 0.35f, SKTextAlign.Center, font, p);
    }

    public static void IconCamera(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(-42, -22, 42, 34), 10, 10, p);
        c.DrawRoundRect(new SKRect(-16, -34, 16, -18), 5, 5, p);
        // The lens is shaded, not cut out: translucent black darkens the body, and a smaller disc
        // in p's colour leaves a ring 7 units wide.
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        c.DrawCircle(0, 6, 17, hole);
        c.DrawCircle(0, 6, 10, p);
    }

    public static void IconPicture(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 8;
        c.DrawRoundRect(new SKRect(-40, -32, 40, 32), 8, 8, s);
        // The hills are filled with p itself, while the frame uses the stroked clone.
        using var hill = new SKPath();
        hill.MoveTo(-34, 26); hill.LineTo(-10, -4); hill.LineTo(6, 14); hill.LineTo(18, 2); hill.LineTo(34, 26); hill.Close();
        c.DrawPath(hill, p);
        c.DrawCircle(18, -16, 8, p);
    }

    public static void IconZoom(SKCanvas c, SKPaint p, bool minus)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 10;
        c.DrawCircle(-8, -8, 26, s);
        s.StrokeWidth = 14;
        // The handle starts about 28 units from the lens centre at (-8, -8), just beyond its
        // radius of 26, and the thick strokes join them.
        c.DrawLine(12, 12, 36, 36, s);
        s.StrokeWidth = 8;
        c.DrawLine(-20, -8, 4, -8, s);
        // The horizontal bar serves both signs; only plus adds the upright one, crossing it at the
        // lens centre.
        if (!minus) c.DrawLine(-8, -20, -8, 4, s);
    }

    public static void IconClose(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 16;
        c.DrawLine(-26, -26, 26, 26, s);
        c.DrawLine(26, -26, -26, 26, s);
    }

    public static void IconCheck(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        // Must be a stroke: filled, this open path would become a solid triangle instead of a
        // tick.
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 16;
        using var path = new SKPath();
        path.MoveTo(-30, 2); path.LineTo(-8, 24); path.LineTo(32, -24);
        c.DrawPath(path, s);
    }

    public static void IconPlay(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        // Reaches further right than left because a triangle's weight lies near its base: the
        // centroid is at x = -2, so it looks centred.
        path.MoveTo(-22, -36); path.LineTo(38, 0); path.LineTo(-22, 36); path.Close();
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Reading on by itself: a play sign inside an arrow that goes round, the auto button's own icon (a
    /// letter said nothing to a child who cannot read it yet).
    /// </summary>
    public static void IconAutoRead(SKCanvas c, SKPaint p)
    {
        using var ring = new SKPaint { IsAntialias = true, Color = p.Color, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        using (var arc = new SKPath())
        {
            // Starts at -60 degrees and sweeps 300, ending at 240; y points down, so the gap of 60
            // degrees is at the top.
            arc.AddArc(new SKRect(-42, -42, 42, 42), -60, 300);
            c.DrawPath(arc, ring);
        }
        // The arrow's head, where the ring ends (at 240°), pointing on along it.
        var a = 240 * MathF.PI / 180;
        var end = new SKPoint(42 * MathF.Cos(a), 42 * MathF.Sin(a));
        // The first vector is the direction of travel along the ring, the second points outwards.
        // At 240 degrees the ring ends near (-21, -36) and travel is (0.87, -0.5), so the tip
        // lands near (-4, -46), in the gap; the base lies 4 behind the end and 15 to each side.
        var (tx, ty) = (-MathF.Sin(a), MathF.Cos(a));
        var (nx, ny) = (MathF.Cos(a), MathF.Sin(a));
        using (var head = new SKPath())
        {
            head.MoveTo(end.X + tx * 20, end.Y + ty * 20);
            head.LineTo(end.X + nx * 15 - tx * 4, end.Y + ny * 15 - ty * 4);
            head.LineTo(end.X - nx * 15 - tx * 4, end.Y - ny * 15 - ty * 4);
            head.Close();
            c.DrawPath(head, p);
        }
        using var play = new SKPath();
        play.MoveTo(-12, -20); play.LineTo(22, 0); play.LineTo(-12, 20); play.Close();
        c.DrawPath(play, p);
    }

    public static void IconGear(SKCanvas c, SKPaint p)
    {
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45);
            // Each tooth reaches inwards to 24 while the body has radius 30, so the 6 units of
            // overlap leave no gap. The rotation is undone for every tooth, hence the angle is i ×
            // 45 and not a running sum.
            c.DrawRoundRect(new SKRect(-9, -44, 9, -24), 4, 4, p);
            c.Restore();
        }
        c.DrawCircle(0, 0, 30, p);
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        c.DrawCircle(0, 0, 12, hole);
    }

    public static void IconPower(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 11;
        // The same 60-degree gap at the top as in IconAutoRead; here the upright bar passes
        // through it, with the arc's ends about 16 to either side.
        c.DrawArc(new SKRect(-32, -30, 32, 34), -60, 300, false, s);
        c.DrawLine(0, -40, 0, -4, s);
    }

    public static void IconShare(SKCanvas c, SKPaint p)
    {
        using var s = p.Clone();
        s.Style = SKPaintStyle.Stroke;
        s.StrokeWidth = 8;
        c.DrawLine(-24, 0, 22, -26, s);
        c.DrawLine(-24, 0, 22, 26, s);
        // The discs come after the lines so that they cover their ends.
        c.DrawCircle(-24, 0, 13, p);
        c.DrawCircle(22, -26, 13, p);
        c.DrawCircle(22, 26, 13, p);
    }

    public static void IconStar(SKCanvas c, SKPaint p) => Sky.Star(c, new SKPoint(0, 2), 40, p.Color);

    public static void IconGrid(SKCanvas c, SKPaint p)
    {
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
                c.DrawRoundRect(new SKRect(-36 + i * 40, -36 + j * 40, -4 + i * 40, -4 + j * 40), 8, 8, p);
    }

    public static void IconBook(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        // Two separate contours in one path, mirrored about x = 0; the 6 units between them stay
        // empty as the spine.
        path.MoveTo(-44, -28); path.QuadTo(-20, -38, -3, -26); path.LineTo(-3, 34); path.QuadTo(-20, 24, -44, 32); path.Close();
        path.MoveTo(44, -28); path.QuadTo(20, -38, 3, -26); path.LineTo(3, 34); path.QuadTo(20, 24, 44, 32); path.Close();
        c.DrawPath(path, p);
    }

    /// <summary>The tutorial's pointing hand: index finger up, the others folded, a sleeve cuff.</summary>
    public static void Hand(SKCanvas c)
    {
        // Unlike the icons, the hand is not centred on (0, 0): with its outline it reaches about
        // 166 across and 228 down, and the canvas has to be at least that large.
        using var o = new SKPaint { IsAntialias = true, Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        using var skin = new SKPaint { IsAntialias = true, Color = Palette.Skin };
        using var cuff = new SKPaint { IsAntialias = true, Color = Palette.Blue };
        var finger = new SKRect(78, 14, 118, 120);
        var palm = new SKRect(58, 92, 162, 186);
        var cuffR = new SKRect(66, 176, 156, 224);
        // Listed from back to front. Each fill covers the inner half of its own outline, and the
        // palm and finger then overlap the part before them, which joins the three into one hand.
        foreach (var (r, rad, fill) in new[] { (cuffR, 14f, cuff), (palm, 34f, skin), (finger, 20f, skin) })
        {
            c.DrawRoundRect(r, rad, rad, o);
            c.DrawRoundRect(r, rad, rad, fill);
        }
        using var crease = new SKPaint { IsAntialias = true, Color = Palette.SkinShade, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(122, 120, 122, 150, crease);
        c.DrawLine(142, 122, 142, 152, crease);
        using var nail = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE4, 0xD4) };
        c.DrawRoundRect(new SKRect(88, 22, 108, 44), 8, 8, nail);
    }

    /// <summary>The studio's lantern emblem.</summary>
    public static void Lantern(SKCanvas c, float cx, float cy, float s)
    {
        // Translating before scaling keeps (cx, cy) as the lantern's origin at any s. At s = 1 the
        // glow reaches 140 above it and 160 below.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using var glow = new SKPaint { IsAntialias = true };
        // The gradient becomes fully transparent at 150, the circle's own radius, so the glow
        // shows no rim.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 10), 150, [new SKColor(0xFF, 0xD8, 0x6B, 160), new SKColor(0xFF, 0xD8, 0x6B, 0)], SKShaderTileMode.Clamp);
        c.DrawCircle(0, 10, 150, glow);
        using var metal = new SKPaint { IsAntialias = true, Color = Palette.TealDark };
        using var gl = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.TealDark, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        c.DrawCircle(0, -112, 18, ring);
        using var top = new SKPath();
        // The curve peaks halfway to its control point, at y = -90, which is where the hanging
        // ring's lower edge (-112 + 18 + 5 = -89) meets it.
        top.MoveTo(-50, -60); top.QuadTo(0, -120, 50, -60); top.Close();
        c.DrawPath(top, metal);
        using var body = new SKPath();
        body.MoveTo(-50, -60); body.CubicTo(-80, -10, -80, 40, -40, 80); body.LineTo(40, 80); body.CubicTo(80, 40, 80, -10, 50, -60); body.Close();
        c.DrawPath(body, gl);
        using var bars = new SKPaint { IsAntialias = true, Color = Palette.TealDark, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
        c.DrawLine(0, -60, 0, 80, bars);
        // The body is drawn again as a stroke, after its gold fill, to give it a metal outline.
        c.DrawPath(body, bars);
        using var flame = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x8A, 0x3D) };
        using var fp = new SKPath();
        fp.MoveTo(0, -20); fp.CubicTo(26, 10, 18, 40, 0, 44); fp.CubicTo(-18, 40, -26, 10, 0, -20); fp.Close();
        // Follows the bars so that the flame stands in front of the middle one.
        c.DrawPath(fp, flame);
        c.DrawRoundRect(new SKRect(-56, 78, 56, 100), 10, 10, metal);
        c.Restore();
    }
}
