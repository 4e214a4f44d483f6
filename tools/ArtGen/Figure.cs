using SkiaSharp;

namespace AyoSholat.ArtGen;

// Longer than most files: the side view of the praying figure, whose limbs, body and clothes are drawn in
// the order they overlap; the front view is Figure.Front.cs.

/// <summary>What the child wears: the boy's peci, baju koko and sarong; the girl's prayer mukena; the girl's hijab and long dress.</summary>
internal enum Outfit { Boy, Mukena, Hijab }

/// <summary>How the figure is rendered: the flat outlined illustration or the softly shaded "photo".
/// The girl's outfits reuse the colour names: <see cref="Shirt"/> is the mukena's top (or the dress),
/// <see cref="Sarong"/> its skirt, <see cref="Cap"/> the cloth round the face.</summary>
internal sealed record FigureStyle(
    bool Outlined, float HeadRadius, float Limb, SKColor Skin, SKColor SkinShade, SKColor Shirt, SKColor ShirtShade,
    SKColor Sarong, SKColor SarongShade, SKColor Cap, bool Soft)
{
    public static readonly FigureStyle Child = new(true, 54, 1f, Palette.Skin, Palette.SkinShade, Palette.Shirt, Palette.ShirtShade,
        Palette.Sarong, Palette.SarongShade, Palette.Cap, false);

    public static readonly FigureStyle Photo = new(false, 46, 0.92f, new SKColor(0xE3, 0xB0, 0x8A), new SKColor(0xB8, 0x84, 0x62),
        new SKColor(0xF6, 0xF3, 0xEC), new SKColor(0xC9, 0xC3, 0xB8), new SKColor(0x6B, 0x3A, 0x4A), new SKColor(0x4E, 0x28, 0x35),
        new SKColor(0x2B, 0x2B, 0x33), true);

    public Outfit Outfit { get; init; }

    /// <summary>The embroidered edge of the girl's mukena round the face, or the hijab's pin.</summary>
    public SKColor Trim { get; init; }

    /// <summary>The same child as a girl in a white prayer mukena.</summary>
    public FigureStyle InMukena() => this with
    {
        Outfit = Outfit.Mukena,
        Shirt = Soft ? new SKColor(0xF7, 0xF5, 0xF2) : new SKColor(0xFD, 0xFD, 0xFF),
        ShirtShade = Soft ? new SKColor(0xD2, 0xCC, 0xC8) : new SKColor(0xDD, 0xDE, 0xEE),
        Sarong = Soft ? new SKColor(0xF1, 0xEE, 0xEA) : new SKColor(0xF4, 0xF4, 0xFA),
        SarongShade = Soft ? new SKColor(0xC8, 0xC1, 0xBB) : new SKColor(0xD6, 0xD6, 0xE6),
        Cap = Soft ? new SKColor(0xF9, 0xF7, 0xF4) : new SKColor(0xFF, 0xFF, 0xFF),
        Trim = Soft ? new SKColor(0xD9, 0x8C, 0xA6) : new SKColor(0xF2, 0x8F, 0xB1),
    };

    /// <summary>The girl at home: a pink hijab and a long lilac dress.</summary>
    public FigureStyle InHijab() => this with
    {
        Outfit = Outfit.Hijab,
        Shirt = new SKColor(0xB9, 0x9B, 0xE8),
        ShirtShade = new SKColor(0x94, 0x76, 0xCC),
        Sarong = new SKColor(0xB9, 0x9B, 0xE8),
        SarongShade = new SKColor(0x94, 0x76, 0xCC),
        Cap = new SKColor(0xF7, 0x9C, 0xBC),
        Trim = Palette.Gold,
    };

    public bool Girl => Outfit != Outfit.Boy;

    /// <summary>This style in the given clothes.</summary>
    public FigureStyle Wearing(Outfit outfit) => outfit switch
    {
        Outfit.Mukena => InMukena(),
        Outfit.Hijab => InHijab(),
        _ => this,
    };

    /// <summary>The same child in one flat colour, for a shadow cast on the floor.</summary>
    public FigureStyle Silhouette(SKColor c) => this with { Outlined = false, Skin = c, SkinShade = c, Shirt = c, ShirtShade = c, Sarong = c, SarongShade = c, Cap = c, Soft = false, Flat = true };

    public bool Flat { get; init; }
}

/// <summary>Draws the praying figure of a <see cref="Pose"/>.</summary>
internal static partial class Figure
{
    /// <summary>The light comes from the upper left (the window of the photo room).</summary>
    private static readonly SKPoint Light = Normal(new SKPoint(-0.8f, -1f));

    public static void Draw(SKCanvas c, Pose p, FigureStyle s)
    {
        if (p.Front != FrontKind.None)
        {
            DrawFront(c, p, s);
            return;
        }
        var w = s.Limb;
        // Far limbs first, in their shade colours, then body, near limbs and head.
        if (!s.Girl)
            Leg(c, s, p.Hip, p.KneeB, p.AnkleB, p.ToeB, s.SarongShade, s.SkinShade, w);
        Arm(c, s, p.Neck, p.Hip, p.ElbowB, p.WristB, p.TipB, s.ShirtShade, s.SkinShade, w, p.HandF == Hand.Up ? Hand.Up : Hand.Open);
        if (s.Girl)
        {
            // The girl's skirt falls over both legs; the mukena's top hangs from the head, back and arms.
            Shadowed(c, s, () => Skirt(c, s, p));
            Shadowed(c, s, () =>
            {
                if (s.Outfit == Outfit.Mukena) Cape(c, s, p);
                else Torso(c, s, p, w);
            });
        }
        else
        {
            Leg(c, s, p.Hip, p.KneeF, p.AnkleF, p.ToeF, s.Sarong, s.Skin, w, footLater: true);
            Shadowed(c, s, () => Torso(c, s, p, w));
            // The near foot lies beside the body (an upright foot when seated), so it comes after the shirt.
            Foot(c, s, p.AnkleF, p.ToeF, s.Skin, w);
            if (p.LeftFootOut)
                SoleOut(c, s, new SKPoint(300, 497));
        }
        if (p.ArmOverHead)
            Shadowed(c, s, () => Head(c, s, p));
        Shadowed(c, s, () => Arm(c, s, p.Neck, p.Hip, p.ElbowF, p.WristF, p.TipF, s.Shirt, s.Skin, w, p.HandF));
        if (!p.ArmOverHead)
            Shadowed(c, s, () => Head(c, s, p));
        if (p.RisingArrow && !s.Flat)
            Arrow(c, new SKPoint(446, 440), new SKPoint(446, 190));
    }

    /// <summary>In the photo every near part throws a soft shadow on what lies behind it.</summary>
    private static void Shadowed(SKCanvas c, FigureStyle s, Action draw)
    {
        if (!s.Soft)
        {
            draw();
            return;
        }
        using var layer = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(4, 5, 5, 5, new SKColor(40, 20, 10, 90)) };
        c.SaveLayer(layer);
        draw();
        c.Restore();
    }

    private static SKPaint Stroke(SKColor color, float width, bool soft) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        MaskFilter = soft ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f) : null,
    };

    private static SKPaint Fill(SKColor color, bool soft = false) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        MaskFilter = soft ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f) : null,
    };

    private static SKPath Polyline(params SKPoint[] pts)
    {
        var path = new SKPath();
        path.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
            path.LineTo(pts[i]);
        return path;
    }

    /// <summary>A polyline limb: outlined and flat (illustration) or rounded by light and shade (photo).</summary>
    private static void Limb(SKCanvas c, FigureStyle s, SKColor color, float width, params SKPoint[] pts)
    {
        using var path = Polyline(pts);
        if (s.Flat)
        {
            using var f = Stroke(color, width, false);
            c.DrawPath(path, f);
        }
        else if (s.Outlined)
        {
            using var o = Stroke(Palette.Outline, width + 7, false);
            c.DrawPath(path, o);
            using var f = Stroke(color, width, false);
            c.DrawPath(path, f);
        }
        else
        {
            // Cylinder shading: the shade colour fills the limb, the lit colour is laid in
            // towards the light and a soft highlight on top, all kept inside the limb.
            c.SaveLayer();
            using (var dark = Stroke(Palette.Mix(color, new SKColor(0x30, 0x18, 0x10), 0.32f), width, true))
                c.DrawPath(path, dark);
            c.Save();
            c.Translate(Light.X * width * 0.16f, Light.Y * width * 0.16f);
            using (var mid = Stroke(color, width * 0.78f, false))
            {
                mid.BlendMode = SKBlendMode.SrcATop;
                mid.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.14f);
                c.DrawPath(path, mid);
            }
            c.Translate(Light.X * width * 0.12f, Light.Y * width * 0.12f);
            using (var hi = Stroke(Palette.Mix(color, SKColors.White, 0.45f).WithAlpha(170), width * 0.26f, false))
            {
                hi.BlendMode = SKBlendMode.SrcATop;
                hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.12f);
                c.DrawPath(path, hi);
            }
            c.Restore();
            c.Restore();
        }
    }

    /// <summary>A filled shape: outlined (illustration) or lit from the upper left with a soft darker rim (photo).</summary>
    private static void Shape(SKCanvas c, FigureStyle s, SKPath path, SKColor color)
    {
        if (s.Flat)
        {
            using var f = Fill(color);
            c.DrawPath(path, f);
            return;
        }
        if (s.Outlined)
        {
            using var o = Stroke(Palette.Outline, 7, false);
            c.DrawPath(path, o);
            using var f = Fill(color);
            c.DrawPath(path, f);
            return;
        }
        var b = path.Bounds;
        c.SaveLayer();
        using (var f = Fill(color, true))
        {
            f.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [Palette.Mix(color, SKColors.White, 0.3f), color, Palette.Mix(color, new SKColor(0x30, 0x18, 0x10), 0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, f);
        }
        using (var rim = Stroke(Palette.Mix(color, new SKColor(0x30, 0x18, 0x10), 0.35f), 10, false))
        {
            rim.BlendMode = SKBlendMode.SrcATop;
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawPath(path, rim);
        }
        c.Restore();
    }

    /// <summary>A round shape (head, fist) lit like a ball in the photo.</summary>
    private static void Ball(SKCanvas c, FigureStyle s, SKPoint at, float r, SKColor color, SKColor shade)
    {
        if (s.Flat)
        {
            using var f = Fill(color);
            c.DrawCircle(at, r, f);
            return;
        }
        if (s.Outlined)
        {
            using var o = Fill(Palette.Outline);
            c.DrawCircle(at, r + 3.5f, o);
            using var f = Fill(color);
            c.DrawCircle(at, r, f);
            return;
        }
        using var g = Fill(color, true);
        g.Shader = SKShader.CreateRadialGradient(at + new SKPoint(Light.X * r * 0.45f, Light.Y * r * 0.45f), r * 1.5f,
            [Palette.Mix(color, SKColors.White, 0.22f), color, shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(at, r, g);
    }

    private static void Leg(SKCanvas c, FigureStyle s, SKPoint hip, SKPoint knee, SKPoint ankle, SKPoint toe, SKColor cloth, SKColor skin, float w, bool footLater = false)
    {
        if (!footLater)
            Foot(c, s, ankle, toe, skin, w);
        Limb(c, s, cloth, 44 * w, hip, knee, ankle);
    }

    /// <summary>A foot; one standing on its toes (the sole upright) gets its toes bent towards the qibla.</summary>
    private static void Foot(SKCanvas c, FigureStyle s, SKPoint ankle, SKPoint toe, SKColor skin, float w)
    {
        if (ankle == toe)
            return;
        var upright = toe.Y - ankle.Y > Math.Abs(toe.X - ankle.X);
        if (upright)
            Limb(c, s, skin, 20 * w, ankle, toe, toe + new SKPoint(20, 1));
        else
            Limb(c, s, skin, 20 * w, ankle, toe);
    }

    /// <summary>Tawarruk: the sole and toes of the left foot, brought out under the right shin.</summary>
    private static void SoleOut(SKCanvas c, FigureStyle s, SKPoint at)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(at.X - 24, at.Y - 14, at.X + 22, at.Y + 12));
        Shape(c, s, path, Palette.Mix(s.Skin, SKColors.White, s.Flat ? 0 : 0.18f));
        if (s.Flat) return;
        // Toes along the back end, pointing towards us.
        for (var i = 0; i < 4; i++)
        {
            var tp = new SKPoint(at.X - 22 + i * 2.5f, at.Y - 10 + i * 6.5f);
            using var toe = new SKPath();
            toe.AddCircle(tp.X, tp.Y, 5.5f - i * 0.6f);
            Shape(c, s, toe, s.Skin);
        }
        using var crease = Stroke(s.SkinShade, 3, s.Soft);
        c.DrawArc(new SKRect(at.X - 12, at.Y - 8, at.X + 16, at.Y + 8), 200, 120, false, crease);
    }

    private static void Arm(SKCanvas c, FigureStyle s, SKPoint neck, SKPoint hip, SKPoint elbow, SKPoint wrist, SKPoint tip, SKColor sleeve, SKColor skin, float w, Hand hand)
    {
        var shoulder = Lerp(neck, hip, 0.1f);
        switch (hand)
        {
            case Hand.Point:
            {
                // A loose fist resting on the thigh, the index finger raised towards the qibla.
                var fist = Lerp(wrist, tip, 0.5f);
                Limb(c, s, skin, 22 * w, wrist, fist);
                Limb(c, s, skin, 10 * w, fist + new SKPoint(2 * w, -6 * w), fist + new SKPoint(30 * w, -28 * w));
                using var f = new SKPath();
                f.AddCircle(fist.X + 2 * w, fist.Y + 2 * w, 14 * w);
                Shape(c, s, f, skin);
                break;
            }
            case Hand.Up:
            {
                // Open hand held upright beside the ear, the thumb pointing back to the earlobe.
                Limb(c, s, skin, 12 * w, Lerp(wrist, tip, 0.1f), Lerp(wrist, tip, 0.2f) + new SKPoint(-17, -4));
                Limb(c, s, skin, 23 * w, wrist, tip);
                if (!s.Flat)
                {
                    using var gap = Stroke(Palette.Mix(skin, Palette.Outline, 0.45f), 2.2f, s.Soft);
                    for (var i = -1; i <= 1; i++)
                        c.DrawLine(Lerp(wrist, tip, 0.62f) + new SKPoint(i * 6, 0), Lerp(wrist, tip, 0.98f) + new SKPoint(i * 6, 2), gap);
                }
                break;
            }
            default:
                Limb(c, s, skin, 20 * w, wrist, tip);
                break;
        }
        Limb(c, s, sleeve, 28 * w, shoulder, elbow, Lerp(elbow, wrist, 0.88f));
    }

    private static void Torso(SKCanvas c, FigureStyle s, Pose p, float w)
    {
        // The shirt reaches a little below the hip, as a baju koko does.
        var down = Normal(p.Hip - p.Neck);
        // Seated or bending, it gathers at the hip instead of hanging below it.
        var hem = p.Hip + new SKPoint(down.X * 14, down.Y * 14);
        if (p.Hip.Y > 440 || down.Y < 0.97f)
            hem = p.Hip - new SKPoint(down.X * 16, down.Y * 16);
        Limb(c, s, s.Shirt, 80 * w, p.Neck + new SKPoint(down.X * 10, down.Y * 10), hem);
        if (s.Flat || s.Girl) return;
        // Button line of the shirt.
        using var line = Stroke(s.Outlined ? Palette.ShirtShade : s.ShirtShade, 4, s.Soft);
        var front = new SKPoint(-down.Y, down.X);
        if (front.X < 0) front = new SKPoint(-front.X, -front.Y);
        var a = p.Neck + new SKPoint(front.X * 22 + down.X * 14, front.Y * 22 + down.Y * 14);
        var b = Lerp(p.Neck, p.Hip, 0.55f) + new SKPoint(front.X * 26, front.Y * 26);
        c.DrawLine(a, b, line);
    }

    /// <summary>Where the head is drawn: a smaller head (the photo) sits as close on the neck as the big one, and in sujud the forehead stays on the floor.</summary>
    private static SKPoint HeadCentre(Pose p, FigureStyle s)
    {
        var up = Normal(p.Head - p.Neck);
        var pull = (54 - s.HeadRadius) * 0.9f;
        return up.Y < 0.3f ? p.Head - new SKPoint(up.X * pull, up.Y * pull) : p.Head + new SKPoint(0, pull);
    }

    private static void Head(SKCanvas c, FigureStyle s, Pose p)
    {
        var up = Normal(p.Head - p.Neck);
        var angle = (float)(Math.Atan2(up.X, -up.Y) * 180 / Math.PI);
        var head = HeadCentre(p, s);
        if (s.Girl)
            Veil(c, s, p, head);
        else
            Limb(c, s, s.Skin, 30 * s.Limb, p.Neck, Lerp(p.Neck, head, 0.6f));
        // A side pose may still look at us (the home screen's character).
        HeadAt(c, s, head, angle, p.Face == Face.Front ? Turn.Ahead : Turn.Right, false, mirror: false);
    }

    /// <summary>
    /// A head with its cap, rotated by <paramref name="angle"/>. <see cref="Turn.Ahead"/> shows the
    /// face; otherwise a profile looking right on the page (or left when mirrored).
    /// </summary>
    private static void HeadAt(SKCanvas c, FigureStyle s, SKPoint at, float angle, Turn turn, bool mouthOpen, bool mirror)
    {
        var r = s.HeadRadius;
        c.Save();
        c.Translate(at);
        c.RotateDegrees(angle);
        if (mirror) c.Scale(-1, 1);
        if (turn != Turn.Ahead && !s.Flat)
        {
            // Nose, drawn under the head outline so it reads as one shape.
            using var nose = new SKPath();
            nose.AddCircle(r * 0.96f, r * 0.1f, r * 0.2f);
            Shape(c, s, nose, s.Skin);
        }
        if (turn == Turn.Ahead && !s.Girl)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var ear = new SKPath();
                ear.AddOval(new SKRect(side * r * 0.9f - r * 0.16f, -r * 0.18f, side * r * 0.9f + r * 0.16f, r * 0.26f));
                Shape(c, s, ear, s.Skin);
            }
        }
        Ball(c, s, new SKPoint(0, 0), r, s.Skin, s.SkinShade);
        if (!s.Flat)
        {
            if (turn == Turn.Ahead)
                FrontFace(c, s, r, mouthOpen);
            else
                SideFace(c, s, r);
        }
        if (s.Girl)
        {
            // The girl's head is the boy's, with the cloth of the mukena or hijab over all but the face.
            Hood(c, s, r, turn);
            c.Restore();
            return;
        }
        // The cap (peci) sits on the crown.
        using var cap = new SKPath();
        cap.MoveTo(-r * 0.92f, -r * 0.28f);
        cap.LineTo(-r * 0.86f, -r * 0.9f);
        cap.QuadTo(0, -r * 1.2f, r * 0.86f, -r * 0.9f);
        cap.LineTo(r * 0.92f, -r * 0.28f);
        cap.QuadTo(0, -r * 0.42f, -r * 0.92f, -r * 0.28f);
        cap.Close();
        Shape(c, s, cap, s.Cap);
        if (!s.Flat)
        {
            using var band = Stroke(Palette.Mix(s.Cap, SKColors.White, 0.25f), 4, s.Soft);
            c.DrawLine(-r * 0.88f, -r * 0.42f, r * 0.88f, -r * 0.42f, band);
        }
        c.Restore();
    }

    private static void SideFace(SKCanvas c, FigureStyle s, float r)
    {
        using var ink = Fill(Palette.Outline);
        if (s.Outlined)
        {
            // Nose bump over the outline.
            using var nose = Fill(s.Skin);
            c.DrawCircle(r * 0.96f, r * 0.1f, r * 0.16f, nose);
        }
        // Hair at the back of the head, below the cap: it shows which way the head is turned (a girl's is covered).
        if (!s.Girl)
        using (var hair = new SKPath())
        {
            hair.MoveTo(-r * 0.94f, -r * 0.3f);
            hair.QuadTo(-r * 0.5f, -r * 0.36f, -r * 0.3f, -r * 0.3f);
            hair.QuadTo(-r * 0.5f, r * 0.05f, -r * 0.8f, r * 0.45f);
            hair.QuadTo(-r * 1.02f, r * 0.1f, -r * 0.94f, -r * 0.3f);
            hair.Close();
            using var hp = Fill(Palette.Mix(s.Cap, s.Skin, 0.15f), s.Soft);
            c.DrawPath(hair, hp);
        }
        c.DrawOval(new SKRect(r * 0.5f, -r * 0.12f, r * 0.66f, r * 0.12f), ink);
        if (s.Girl)
            Lashes(c, s, new SKPoint(r * 0.58f, -r * 0.08f), r, 1, profile: true);
        using (var brow = Stroke(Palette.Mix(Palette.Outline, s.Skin, 0.3f), 3, s.Soft))
            c.DrawLine(r * 0.46f, -r * 0.25f, r * 0.72f, -r * 0.27f, brow);
        using (var smile = Stroke(Palette.Outline, 4, s.Soft))
        {
            using var path = new SKPath();
            path.MoveTo(r * 0.55f, r * 0.46f);
            path.QuadTo(r * 0.74f, r * 0.6f, r * 0.9f, r * 0.44f);
            c.DrawPath(path, smile);
        }
        using (var cheek = Fill(s.Soft ? new SKColor(0xE8, 0x80, 0x70, 0x40) : Palette.Cheek, s.Soft))
        {
            if (s.Soft) cheek.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(new SKRect(r * 0.26f, r * 0.18f, r * 0.56f, r * 0.4f), cheek);
        }
        if (s.Girl) return;
        // Ear.
        using var ear = Fill(s.SkinShade, s.Soft);
        c.DrawOval(new SKRect(-r * 0.22f, -r * 0.12f, r * 0.08f, r * 0.3f), ear);
    }

    private static void FrontFace(SKCanvas c, FigureStyle s, float r, bool mouthOpen)
    {
        using var ink = Fill(Palette.Outline);
        c.DrawOval(new SKRect(-r * 0.42f, -r * 0.12f, -r * 0.24f, r * 0.12f), ink);
        c.DrawOval(new SKRect(r * 0.24f, -r * 0.12f, r * 0.42f, r * 0.12f), ink);
        if (s.Girl)
        {
            Lashes(c, s, new SKPoint(-r * 0.33f, -r * 0.08f), r, -1);
            Lashes(c, s, new SKPoint(r * 0.33f, -r * 0.08f), r, 1);
        }
        using (var brow = Stroke(Palette.Mix(Palette.Outline, s.Skin, 0.3f), 3, s.Soft))
        {
            c.DrawLine(-r * 0.46f, -r * 0.26f, -r * 0.22f, -r * 0.28f, brow);
            c.DrawLine(r * 0.22f, -r * 0.28f, r * 0.46f, -r * 0.26f, brow);
        }
        if (mouthOpen)
        {
            // Calling out: a round open mouth.
            using var mouth = Fill(new SKColor(0x8A, 0x34, 0x3C));
            var m = new SKRect(-r * 0.2f, r * 0.3f, r * 0.2f, r * 0.66f);
            c.DrawOval(m, mouth);
            using var tongue = Fill(new SKColor(0xF0, 0x80, 0x80));
            c.DrawOval(new SKRect(-r * 0.12f, r * 0.5f, r * 0.12f, r * 0.64f), tongue);
            if (s.Outlined)
            {
                using var lip = Stroke(Palette.Outline, 3.5f, false);
                c.DrawOval(m, lip);
            }
        }
        else
        {
            using var smile = Stroke(Palette.Outline, 4, s.Soft);
            using var path = new SKPath();
            path.MoveTo(-r * 0.3f, r * 0.38f);
            path.QuadTo(0, r * 0.62f, r * 0.3f, r * 0.38f);
            c.DrawPath(path, smile);
        }
        using (var cheek = Fill(s.Soft ? new SKColor(0xE8, 0x80, 0x70, 0x40) : Palette.Cheek, s.Soft))
        {
            if (s.Soft) cheek.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawOval(new SKRect(-r * 0.7f, r * 0.18f, -r * 0.4f, r * 0.4f), cheek);
            c.DrawOval(new SKRect(r * 0.4f, r * 0.18f, r * 0.7f, r * 0.4f), cheek);
        }
    }

    /// <summary>A friendly straight arrow for movements (rising).</summary>
    public static void Arrow(SKCanvas c, SKPoint from, SKPoint to)
    {
        using var p = Stroke(Palette.Orange, 14, false);
        c.DrawLine(from, to, p);
        ArrowHead(c, to, Normal(to - from));
    }

    /// <summary>A curved arrow along an arc (degrees, clockwise from the x axis), for turning the head.</summary>
    public static void ArcArrow(SKCanvas c, SKPoint centre, float radius, float start, float sweep)
    {
        using var p = Stroke(Palette.Orange, 12, false);
        c.DrawArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep, false, p);
        var end = (start + sweep) * MathF.PI / 180;
        var at = centre + new SKPoint(MathF.Cos(end) * radius, MathF.Sin(end) * radius);
        var dir = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        if (sweep < 0) dir = new SKPoint(-dir.X, -dir.Y);
        ArrowHead(c, at, dir);
    }

    private static void ArrowHead(SKCanvas c, SKPoint to, SKPoint d)
    {
        var n = new SKPoint(-d.Y, d.X);
        using var head = new SKPath();
        head.MoveTo(to + new SKPoint(d.X * 24, d.Y * 24));
        head.LineTo(to + new SKPoint(n.X * 20, n.Y * 20));
        head.LineTo(to - new SKPoint(n.X * 20, n.Y * 20));
        head.Close();
        using var f = Fill(Palette.Orange);
        c.DrawPath(head, f);
        using var round = Stroke(Palette.Orange, 6, false);
        c.DrawPath(head, round);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Normal(SKPoint v)
    {
        var len = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return len == 0 ? new SKPoint(0, 1) : new SKPoint(v.X / len, v.Y / len);
    }
}
