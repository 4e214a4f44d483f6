using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>How the figure is rendered: the flat outlined illustration or the softer "photo".</summary>
internal sealed record FigureStyle(
    bool Outlined, float HeadRadius, float Limb, SKColor Skin, SKColor SkinShade, SKColor Shirt, SKColor ShirtShade,
    SKColor Sarong, SKColor SarongShade, SKColor Cap, bool Soft)
{
    public static readonly FigureStyle Child = new(true, 54, 1f, Palette.Skin, Palette.SkinShade, Palette.Shirt, Palette.ShirtShade,
        Palette.Sarong, Palette.SarongShade, Palette.Cap, false);

    public static readonly FigureStyle Photo = new(false, 44, 0.9f, new SKColor(0xE0, 0xAC, 0x86), new SKColor(0xB8, 0x84, 0x62),
        new SKColor(0xF4, 0xF1, 0xEA), new SKColor(0xC8, 0xC2, 0xB6), new SKColor(0x6B, 0x3A, 0x4A), new SKColor(0x4E, 0x28, 0x35),
        new SKColor(0x2B, 0x2B, 0x33), true);
}

/// <summary>Draws the praying figure of a <see cref="Pose"/>.</summary>
internal static class Figure
{
    public static void Draw(SKCanvas c, Pose p, FigureStyle s)
    {
        var w = s.Limb;
        // Far limbs first, in their shade colours, then body, near limbs and head.
        Leg(c, s, p.Hip, p.KneeB, p.AnkleB, p.ToeB, s.SarongShade, s.SkinShade, w);
        Arm(c, s, p.Neck, p.Hip, p.ElbowB, p.WristB, p.TipB, s.ShirtShade, s.SkinShade, w, Hand.Open);
        Leg(c, s, p.Hip, p.KneeF, p.AnkleF, p.ToeF, s.Sarong, s.Skin, w);
        Torso(c, s, p, w);
        var armOverHead = p.EarHands || p.WristF.Y < p.Head.Y + s.HeadRadius;
        if (armOverHead)
            Head(c, s, p);
        Arm(c, s, p.Neck, p.Hip, p.ElbowF, p.WristF, p.TipF, s.Shirt, s.Skin, w, p.HandF);
        if (!armOverHead)
            Head(c, s, p);
        if (p.RisingArrow)
            Arrow(c, new SKPoint(420, 420), new SKPoint(420, 200));
    }

    private static SKPaint Stroke(SKColor color, float width, bool soft) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        MaskFilter = soft ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) : null,
    };

    private static SKPaint Fill(SKColor color, bool soft = false) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        MaskFilter = soft ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) : null,
    };

    /// <summary>A polyline limb: outline (illustration) or a highlight and a shadow edge (photo).</summary>
    private static void Limb(SKCanvas c, FigureStyle s, SKColor color, float width, params SKPoint[] pts)
    {
        using var path = new SKPath();
        path.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
            path.LineTo(pts[i]);
        if (s.Outlined)
        {
            using var o = Stroke(Palette.Outline, width + 7, false);
            c.DrawPath(path, o);
            using var f = Stroke(color, width, false);
            c.DrawPath(path, f);
        }
        else
        {
            using var dark = Stroke(Palette.Mix(color, SKColors.Black, 0.25f), width + 2, true);
            c.DrawPath(path, dark);
            using var f = Stroke(color, width - 3, true);
            c.DrawPath(path, f);
            c.Save();
            c.Translate(-width * 0.12f, -width * 0.12f);
            using var hi = Stroke(Palette.Mix(color, SKColors.White, 0.35f).WithAlpha(150), width * 0.35f, true);
            hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.12f);
            c.DrawPath(path, hi);
            c.Restore();
        }
    }

    private static void Leg(SKCanvas c, FigureStyle s, SKPoint hip, SKPoint knee, SKPoint ankle, SKPoint toe, SKColor cloth, SKColor skin, float w)
    {
        Limb(c, s, skin, 20 * w, ankle, toe);
        Limb(c, s, cloth, 44 * w, hip, knee, ankle);
    }

    private static void Arm(SKCanvas c, FigureStyle s, SKPoint neck, SKPoint hip, SKPoint elbow, SKPoint wrist, SKPoint tip, SKColor sleeve, SKColor skin, float w, Hand hand)
    {
        var shoulder = Lerp(neck, hip, 0.1f);
        if (hand == Hand.Point)
        {
            // A loose fist with the index finger stretched out along the thigh.
            Limb(c, s, skin, 22 * w, wrist, Lerp(wrist, tip, 0.45f));
            Limb(c, s, skin, 9 * w, Lerp(wrist, tip, 0.3f), tip + new SKPoint(14, -4));
        }
        else
        {
            Limb(c, s, skin, 20 * w, wrist, tip);
        }
        Limb(c, s, sleeve, 28 * w, shoulder, elbow, Lerp(elbow, wrist, 0.88f));
    }

    private static void Torso(SKCanvas c, FigureStyle s, Pose p, float w)
    {
        // The shirt reaches a little below the hip, as a baju koko does.
        var down = Normal(p.Hip - p.Neck);
        var hem = p.Hip + new SKPoint(down.X * 14, down.Y * 14);
        Limb(c, s, s.Shirt, 80 * w, p.Neck + new SKPoint(down.X * 10, down.Y * 10), hem);
        // Collar line and buttons of the shirt.
        using var line = Stroke(s.Outlined ? Palette.ShirtShade : s.ShirtShade, 4, s.Soft);
        var front = new SKPoint(-down.Y, down.X);
        if (front.X < 0) front = new SKPoint(-front.X, -front.Y);
        var a = p.Neck + new SKPoint(front.X * 22 + down.X * 14, front.Y * 22 + down.Y * 14);
        var b = Lerp(p.Neck, p.Hip, 0.55f) + new SKPoint(front.X * 26, front.Y * 26);
        c.DrawLine(a, b, line);
    }

    private static void Head(SKCanvas c, FigureStyle s, Pose p)
    {
        var r = s.HeadRadius;
        var up = Normal(p.Head - p.Neck);
        var angle = (float)(Math.Atan2(up.X, -up.Y) * 180 / Math.PI);
        // Neck.
        Limb(c, s, s.Skin, 30 * s.Limb, p.Neck, Lerp(p.Neck, p.Head, 0.6f));
        c.Save();
        c.Translate(p.Head);
        c.RotateDegrees(angle);
        if (s.Outlined)
        {
            using var o = Fill(Palette.Outline);
            c.DrawCircle(0, 0, r + 3.5f, o);
        }
        else
        {
            using var shade = Fill(s.SkinShade, true);
            c.DrawCircle(0, 0, r + 1, shade);
        }
        using (var skin = Fill(s.Skin, s.Soft))
            c.DrawCircle(s.Soft ? -2 : 0, s.Soft ? -2 : 0, r - (s.Soft ? 2 : 0), skin);

        if (p.Face == Face.Front)
            FrontFace(c, s, r);
        else
            SideFace(c, s, r);

        // The cap (peci) sits on the crown.
        using var cap = new SKPath();
        cap.MoveTo(-r * 0.92f, -r * 0.28f);
        cap.LineTo(-r * 0.86f, -r * 0.9f);
        cap.QuadTo(0, -r * 1.2f, r * 0.86f, -r * 0.9f);
        cap.LineTo(r * 0.92f, -r * 0.28f);
        cap.QuadTo(0, -r * 0.42f, -r * 0.92f, -r * 0.28f);
        cap.Close();
        if (s.Outlined)
        {
            using var co = Stroke(Palette.Outline, 6, false);
            c.DrawPath(cap, co);
        }
        using (var cf = Fill(s.Cap, s.Soft))
            c.DrawPath(cap, cf);
        using (var band = Stroke(Palette.Mix(s.Cap, SKColors.White, 0.25f), 4, s.Soft))
            c.DrawLine(-r * 0.88f, -r * 0.42f, r * 0.88f, -r * 0.42f, band);
        c.Restore();
    }

    private static void SideFace(SKCanvas c, FigureStyle s, float r)
    {
        using var ink = Fill(Palette.Outline);
        // Nose bump on the face side.
        using (var nose = Fill(s.Skin, s.Soft))
            c.DrawCircle(r * 0.95f, r * 0.08f, r * 0.16f, nose);
        c.DrawOval(new SKRect(r * 0.42f, -r * 0.12f, r * 0.58f, r * 0.12f), ink);
        using (var smile = Stroke(Palette.Outline, 4, s.Soft))
        {
            using var path = new SKPath();
            path.MoveTo(r * 0.45f, r * 0.45f);
            path.QuadTo(r * 0.66f, r * 0.62f, r * 0.84f, r * 0.42f);
            c.DrawPath(path, smile);
        }
        if (!s.Soft)
        {
            using var cheek = Fill(Palette.Cheek);
            c.DrawOval(new SKRect(r * 0.18f, r * 0.2f, r * 0.5f, r * 0.42f), cheek);
        }
        // Ear.
        using var ear = Fill(s.SkinShade, s.Soft);
        c.DrawOval(new SKRect(-r * 0.22f, -r * 0.12f, r * 0.08f, r * 0.3f), ear);
    }

    private static void FrontFace(SKCanvas c, FigureStyle s, float r)
    {
        using var ink = Fill(Palette.Outline);
        c.DrawOval(new SKRect(-r * 0.42f, -r * 0.12f, -r * 0.24f, r * 0.12f), ink);
        c.DrawOval(new SKRect(r * 0.24f, -r * 0.12f, r * 0.42f, r * 0.12f), ink);
        using (var smile = Stroke(Palette.Outline, 4, s.Soft))
        {
            using var path = new SKPath();
            path.MoveTo(-r * 0.3f, r * 0.38f);
            path.QuadTo(0, r * 0.62f, r * 0.3f, r * 0.38f);
            c.DrawPath(path, smile);
        }
        if (!s.Soft)
        {
            using var cheek = Fill(Palette.Cheek);
            c.DrawOval(new SKRect(-r * 0.7f, r * 0.18f, -r * 0.38f, r * 0.4f), cheek);
            c.DrawOval(new SKRect(r * 0.38f, r * 0.18f, r * 0.7f, r * 0.4f), cheek);
        }
        using var ear = Fill(s.SkinShade, s.Soft);
        c.DrawOval(new SKRect(-r * 1.1f, -r * 0.15f, -r * 0.86f, r * 0.25f), ear);
        c.DrawOval(new SKRect(r * 0.86f, -r * 0.15f, r * 1.1f, r * 0.25f), ear);
    }

    /// <summary>A friendly curved arrow for movements (rising, turning the head).</summary>
    public static void Arrow(SKCanvas c, SKPoint from, SKPoint to)
    {
        using var p = Stroke(Palette.Orange, 14, false);
        c.DrawLine(from, to, p);
        var d = Normal(to - from);
        var n = new SKPoint(-d.Y, d.X);
        using var head = new SKPath();
        head.MoveTo(to + new SKPoint(d.X * 26, d.Y * 26));
        head.LineTo(to + new SKPoint(n.X * 22, n.Y * 22));
        head.LineTo(to - new SKPoint(n.X * 22, n.Y * 22));
        head.Close();
        using var f = Fill(Palette.Orange);
        f.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(head, f);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Normal(SKPoint v)
    {
        var len = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return len == 0 ? new SKPoint(0, 1) : new SKPoint(v.X / len, v.Y / len);
    }
}
