/*
 * Turns a Pose into a square picture: a flat card (Illustration) or a lit scene (Photo). Both
 * choose a FigureStyle for the outfit, paint the setting, draw the figure through the pose's Fit
 * matrix and then add its insets in plain frame coordinates. Positions are literals on a 600-unit
 * frame with the floor line at y = 510; Photo scales that frame to the wanted size, Illustration
 * does not. No state is kept between calls: the painting order decides what covers what, and every
 * Save needs its Restore, or a transform, clip or layer would leak into the next step.
 */
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>
/// The per-step pictures: illustration, "photo" and its larger zoom version. Longer than most files: each
/// picture draws its room, mat, figure and inset in the order they overlap, and reads best top to bottom.
/// </summary>
internal static class StepArt
{
    /// <summary>
    /// Side of the frame that the coordinates below are written for; changing it alone would move
    /// the backgrounds' edges but not the literal positions.
    /// </summary>
    public const int Size = 600;
    /// <summary>
    /// As the size given to Photo this scales the 600 frame by 1000 / 600, about 1.67.
    /// </summary>
    public const int ZoomSize = 1000;

    /// <summary>
    /// Applies no scale of its own, so the canvas must be 600 units square. The same style goes to
    /// the figure and to its insets, which keeps the outfit alike in both.
    /// </summary>
    public static void Illustration(SKCanvas c, Pose pose, Outfit outfit = Outfit.Boy)
    {
        var style = FigureStyle.Child.Wearing(outfit);
        // Pastel card with a prayer mat under the figure.
        using (var bg = new SKPaint { IsAntialias = true })
        {
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(300, 260), 420,
                [new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xFF, 0xE9, 0xC7)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(8, 8, 592, 592), 60, 60, bg);
        }
        using (var dots = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD9, 0xA8, 0x90) })
        {
            // The dots have fixed places rather than random ones, so that repeated runs draw the
            // same card.
            foreach (var (x, y, r) in new[] { (90f, 110f, 16f), (500f, 90f, 10f), (520f, 200f, 18f), (70f, 260f, 9f) })
                c.DrawCircle(x, y, r, dots);
        }
        Mat(c, new SKColor(0x58, 0xB3, 0x8E), new SKColor(0xF7, 0xD3, 0x6B));
        FigureFitted(c, pose, style);
        Insets(c, pose, style);
    }

    private static void FigureFitted(SKCanvas c, Pose pose, FigureStyle style)
    {
        // The fit must end with the figure: Insets maps the points it needs by itself and places
        // everything else on the unscaled frame. Fit keeps y = 510 where it is (510s + 510 -
        // 510s), so an enlarged figure still rests on the mat.
        c.Save();
        c.Concat(pose.Fit());
        Figure.Draw(c, pose, style);
        c.Restore();
    }

    /// <summary>The round details: the raised index finger of tasyahud, the second turn of salam.</summary>
    private static void Insets(SKCanvas c, Pose pose, FigureStyle style)
    {
        var fit = pose.Fit();
        // Inset.None matches no case, so poses without a detail picture get nothing here.
        switch (pose.Inset)
        {
            case Inset.Finger:
            {
                var centre = new SKPoint(480, 128);
                // The dotted line has to aim at the hand as it appears after fitting. For
                // TasyahudAwal the middle of wrist and tip is (352, 463), shifted to (368, 443);
                // with a scale of 1.3 it lands near (405, 423).
                var hand = fit.MapPoint(Figure.Lerp(pose.WristF, pose.TipF, 0.5f) + new SKPoint(16, -20));
                using (var dash = new SKPaint { IsAntialias = true, Color = Palette.Orange, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([2, 12], 0) })
                    c.DrawLine(centre + Figure.Normal(hand - centre).Scale(96), hand + Figure.Normal(centre - hand).Scale(20), dash);
                // Drawn after the dotted line, so the inset covers the line wherever the two meet.
                Figure.FingerInset(c, style, centre, 92);
                break;
            }
            case Inset.SalamLeft:
            {
                // Finds the front-facing head on the frame, to set the first badge beside it. With
                // a HeadRadius of 54 the point is (300, 216); the seated bounds give a scale of
                // 420 / 390, about 1.077, so it maps to (300, 193) and the badge sits near (150,
                // 131).
                var head = fit.MapPoint(new SKPoint(300, 262 - 46 - (style.HeadRadius - 54) * 0.2f));
                Badge(c, "1", head + new SKPoint(-150, -62));
                var centre = new SKPoint(494, 122);
                Figure.SalamInset(c, style, centre, 88);
                Badge(c, "2", centre + new SKPoint(-70, 70));
                break;
            }
        }
    }

    /// <summary>
    /// Lengthens a vector by k, keeping its direction for a positive k.
    /// </summary>
    private static SKPoint Scale(this SKPoint p, float k) => new(p.X * k, p.Y * k);

    /// <summary>A small numbered disc: the order of the two turns of salam.</summary>
    private static void Badge(SKCanvas c, string text, SKPoint at)
    {
        using var disc = new SKPaint { IsAntialias = true, Color = Palette.OrangeDark };
        c.DrawCircle(at, 24, disc);
        using var ring = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        c.DrawCircle(at, 24, ring);
        // At size 32 white text gets a plate from TextOn. The baseline 11 below the centre nearly
        // matches the 0.36 × 32 = 11.5 by which TextOn lifts the plate's middle, so digit and
        // plate sit centred on the disc.
        Ui.TextOn(c, text, at.X, at.Y + 11, 32, Palette.OrangeDark, SKColors.White);
    }

    /// <summary>
    /// Spans y = 500 to 540, around the floor line at 510, so feet and knees rest on it. It must be
    /// painted before the figure.
    /// </summary>
    private static void Mat(SKCanvas c, SKColor body, SKColor trim)
    {
        var mat = new SKRect(120, 500, 520, 540);
        using var p = new SKPaint { IsAntialias = true, Color = body };
        c.DrawRoundRect(mat, 14, 14, p);
        using var t = new SKPaint { IsAntialias = true, Color = trim, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        // SKRect is a struct, so this is a copy and shrinking it leaves the mat itself unchanged.
        var inner = mat;
        inner.Inflate(-8, -7);
        c.DrawRoundRect(inner, 8, 8, t);
    }

    /// <summary>A softly lit room with a prayer rug (or, for the caller, the mosque courtyard), drawn at any size from the 600 frame.</summary>
    public static void Photo(SKCanvas c, Pose pose, int size, Sky.Time? outdoors = null, Outfit outfit = Outfit.Boy)
    {
        // A null outdoors gives the room, a value gives the courtyard under that sky. The size
        // affects only the scale set next; all later steps work in frame units, so small and
        // zoomed pictures share one layout.
        var style = FigureStyle.Photo.Wearing(outfit);
        c.Save();
        c.Scale(size / (float)Size);
        if (outdoors is { } t)
            Courtyard(c, t);
        else
            Room(c, ornament: pose.Inset == Inset.None && !pose.RisingArrow);
        // The room hangs its ornament only when the pose has no inset and no rising arrow, because
        // the ornament fills the upper right, where the insets are placed.
        var fit = pose.Fit();
        // Concat applies its second matrix first: the pose is fitted, then shrunk to 0.94 about
        // the floor and moved right. A point at x = 300 goes to 378, away from the mosque on the
        // left, while y = 510 stays at 510.
        if (outdoors is not null)
            fit = SKMatrix.Concat(new SKMatrix(0.94f, 0, 96, 0, 0.94f, 510 - 510 * 0.94f, 0, 0, 1), fit);

        // The shadow the window light throws on the floor, to the right and away from us.
        var cast = new SKMatrix(1, -0.55f, 0.55f * 510, 0, 0.16f, 510 * 0.84f, 0, 0, 1);
        // The cast matrix pins y = 510 and flattens what is above it: a point at y = 90 lands at y
        // = 442.8 and 231 to the right. The silhouette is collected in one layer, so overlapping
        // limbs merge before the whole is blurred and faded to 96 of 255.
        using (var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(6, 6), Color = SKColors.White.WithAlpha(96) })
        {
            c.Save();
            // Keeps the shadow on the floor. Parts of the fitted figure above about y = 272 would
            // be cast higher than 472, onto the skirting and the wall, and are cut off.
            c.ClipRect(new SKRect(0, 472, Size, Size));
            c.SaveLayer(shadow);
            c.Concat(cast);
            c.Concat(fit);
            Figure.Draw(c, pose, style.Silhouette(new SKColor(0x2A, 0x16, 0x08)));
            // The first Restore ends the layer, which is when the blur and fading take effect,
            // still inside the clip; the second drops the clip.
            c.Restore();
            c.Restore();
        }
        // A soft contact shadow right under the figure.
        var b = fit.MapRect(pose.Bounds());
        // Follows the width of the fitted pose, less 10 at each side: Berdiri's box runs from 246
        // to 354, so its oval runs from 256 to 344.
        using (var contact = new SKPaint { IsAntialias = true, Color = new SKColor(0x2A, 0x16, 0x08, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) })
            c.DrawOval(new SKRect(b.Left + 10, 498, b.Right - 10, 520), contact);

        // The figure needs a layer of its own because SrcATop tints only what is already painted
        // there. Without the layer the light would also colour the room behind the child.
        c.Save();
        c.Concat(fit);
        c.SaveLayer();
        Figure.Draw(c, pose, style);
        // One light for the whole child: warm from the upper left, a little darker down and to the right.
        using (var light = new SKPaint { BlendMode = SKBlendMode.SrcATop })
        {
            // These points are in the pose's coordinates, since the fit is still in force, so the
            // light scales and moves with the child. The warm tint fades out at 45 percent of the
            // way and the dark one grows from there.
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(150, 100), new SKPoint(470, 520),
                [new SKColor(255, 236, 200, 60), new SKColor(255, 236, 200, 0), new SKColor(40, 20, 10, 70)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, light);
        }
        c.Restore();
        c.Restore();
        // Comes after the fit is dropped but before the glow and vignette, so the insets share the
        // light of the whole photograph.
        Insets(c, pose, style);

        // Window light over the scene, then a vignette: the look of a photograph.
        using (var glow = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen })
        {
            glow.Shader = SKShader.CreateLinearGradient(new SKPoint(60, 40), new SKPoint(420, 460),
                [new SKColor(255, 238, 205, 50), new SKColor(255, 238, 205, 0)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, glow);
        }
        using (var vignette = new SKPaint { IsAntialias = true })
        {
            // Stays clear up to 0.58 × 440 = 255 units from the centre, then darkens. A corner
            // such as (0, 0) is 417 units away and gets an alpha of about 105.
            vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(300, 290), 440,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(30, 14, 0, 120)], [0f, 0.58f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, vignette);
        }
        c.Restore();
    }

    /// <summary>
    /// Painted from back to front: wall, window and ornament, then skirting, floor, sunbeam and
    /// rug. The rug lies over the beam, so the beam brightens only the wall and the bare floor.
    /// </summary>
    private static void Room(SKCanvas c, bool ornament)
    {
        using (var wall = new SKPaint { IsAntialias = true })
        {
            wall.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(600, 470),
                [new SKColor(0xF6, 0xEC, 0xDA), new SKColor(0xE6, 0xD5, 0xB8), new SKColor(0xCF, 0xBA, 0x98)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, 470, wall);
        }
        ArchWindow(c, new SKRect(64, 70, 200, 300));
        if (ornament)
            Ornament(c, new SKRect(404, 96, 544, 236));

        // Overlaps the floor by 2 units, and the floor is painted over it, so no gap can show
        // between them.
        using (var skirting = new SKPaint())
        {
            skirting.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 456), new SKPoint(0, 472),
                [new SKColor(0xB8, 0x95, 0x6C), new SKColor(0x93, 0x72, 0x50)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 456, Size, 16, skirting);
        }
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 470), new SKPoint(0, 600),
                [new SKColor(0xC4, 0x96, 0x66), new SKColor(0x94, 0x68, 0x42)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 470, Size, 130, floor);
        }
        using (var plank = new SKPaint { IsAntialias = true, Color = new SKColor(0x7A, 0x54, 0x32, 0x50), StrokeWidth = 2 })
        {
            // Each gap is 0.45 of the distance from y = 440, which spreads the boards towards the
            // viewer: 486, 506.7, 536.7, 580.2. The start must stay below that line on the
            // picture, since at y = 440 the step is zero and the loop would not end.
            for (var y = 486f; y < 600; y += (y - 440) * 0.45f)
                c.DrawLine(0, y, Size, y, plank);
        }

        // Sunlight from the window falling across the floor.
        using (var beam = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22) })
        {
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(130, 120), new SKPoint(380, 560),
                [new SKColor(255, 240, 205, 70), new SKColor(255, 240, 205, 20)], SKShaderTileMode.Clamp);
            using var ray = new SKPath();
            ray.MoveTo(80, 130);
            ray.LineTo(196, 100);
            ray.LineTo(470, 570);
            ray.LineTo(250, 590);
            ray.Close();
            c.DrawPath(ray, beam);
        }

        // The prayer rug, seen at a slant, with a soft edge shadow and a woven border.
        using var rug = new SKPath();
        // The back edge is 430 wide and the front edge 500, which gives the slant; the figure's
        // floor line at 510 falls inside it.
        rug.MoveTo(110, 492);
        rug.LineTo(540, 492);
        rug.LineTo(575, 560);
        rug.LineTo(75, 560);
        rug.Close();
        using (var under = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x20, 0x10, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
        {
            c.Save();
            c.Translate(2, 4);
            c.DrawPath(rug, under);
            c.Restore();
        }
        using (var rugFill = new SKPaint { IsAntialias = true })
        {
            rugFill.Shader = SKShader.CreateLinearGradient(new SKPoint(75, 492), new SKPoint(575, 560),
                [new SKColor(0xB3, 0x36, 0x42), new SKColor(0x8E, 0x24, 0x30), new SKColor(0x70, 0x1A, 0x26)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(rug, rugFill);
        }
        using var trim = new SKPaint { IsAntialias = true, Color = new SKColor(0xE2, 0xBC, 0x66), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        using var inset = new SKPath();
        inset.MoveTo(128, 499);
        inset.LineTo(522, 499);
        inset.LineTo(550, 553);
        inset.LineTo(100, 553);
        inset.Close();
        c.DrawPath(inset, trim);
        using var fringe = new SKPaint { IsAntialias = true, Color = new SKColor(0xEE, 0xDF, 0xC0), StrokeWidth = 2 };
        // Threads along the right edge only. The 68 is the rug's depth (560 - 492) and the 35 its
        // widening, so x follows the slanted edge: at y = 526, t is 0.5 and the thread starts at
        // 557.5.
        for (var y = 496f; y < 558; y += 5)
        {
            var t = (y - 492) / 68;
            var x = 540 + 35 * t;
            c.DrawLine(x, y, x + 10, y, fringe);
        }
    }

    /// <summary>A framed ornament: an eight-pointed star pattern in gold on green (no lettering).</summary>
    private static void Ornament(SKCanvas c, SKRect r)
    {
        using (var drop = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0x28, 0x10, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
            c.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 8, r.Right + 6, r.Bottom + 8), 8, 8, drop);
        using (var frame = new SKPaint { IsAntialias = true })
        {
            frame.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [new SKColor(0xA8, 0x74, 0x4A), new SKColor(0x7A, 0x4C, 0x2C)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 8, 8, frame);
        }
        // A copy, 12 units smaller on each side; for the 140-unit frame used by Room the field is
        // 116 wide.
        var inner = r;
        inner.Inflate(-12, -12);
        using (var field = new SKPaint { IsAntialias = true })
        {
            field.Shader = SKShader.CreateRadialGradient(new SKPoint(inner.MidX - 20, inner.MidY - 20), inner.Width,
                [new SKColor(0x33, 0x78, 0x60), new SKColor(0x1F, 0x50, 0x40)], SKShaderTileMode.Clamp);
            c.DrawRect(inner, field);
        }
        using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xC0, 0x62), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeJoin = SKStrokeJoin.Round };
        var cx = inner.MidX;
        var cy = inner.MidY;
        // Two squares, one turned by 45 degrees, make each star. Half a side is 0.707 of rad,
        // which puts the corners at distance rad: the large star reaches 48 from the middle of a
        // field whose half width is 58.
        foreach (var (rad, width) in new[] { (48f, 3.5f), (30f, 2.5f) })
        {
            gold.StrokeWidth = width;
            foreach (var turn in new[] { 0f, 45f })
            {
                // Saved for each square, so that the turns do not add up.
                c.Save();
                c.Translate(cx, cy);
                c.RotateDegrees(turn);
                c.DrawRect(-rad * 0.707f, -rad * 0.707f, rad * 1.414f, rad * 1.414f, gold);
                c.Restore();
            }
        }
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xC0, 0x62) };
        c.DrawCircle(cx, cy, 7, dot);
        foreach (var (x, y) in new[] { (inner.Left + 10, inner.Top + 10), (inner.Right - 10, inner.Top + 10), (inner.Left + 10, inner.Bottom - 10), (inner.Right - 10, inner.Bottom - 10) })
            c.DrawCircle(x, y, 4, dot);
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(0xE6, 0xC0, 0x62, 0xB0), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        var line = inner;
        line.Inflate(-4, -4);
        c.DrawRect(line, edge);
    }

    /// <summary>The caller's place: a paved courtyard with the mosque, its dome and minarets behind, under the sky of the call.</summary>
    private static void Courtyard(SKCanvas c, Sky.Time t)
    {
        using (var sky = new SKPaint())
        {
            // The gradient reaches the horizon colour at 430, where the paving begins; the 10
            // extra units of sky are later hidden beneath it.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 430), [t.Top, t.Horizon], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, 440, sky);
        }
        using (var halo = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30), Color = t.SunColor.WithAlpha(90) })
            c.DrawCircle(96, 96, 70, halo);
        if (t.Moon) Sky.Moon(c, new SKPoint(96, 96), 30, t.SunColor); else Sky.Sun(c, new SKPoint(96, 96), 36, t.SunColor);
        // Only the cap of this wide oval, from 380 to 430, stays visible as distant hills, because
        // the paving covers the rest.
        using (var far = new SKPaint { IsAntialias = true, Color = Palette.Mix(t.HillFar, t.Horizon, 0.45f) })
            c.DrawOval(new SKRect(-200, 380, 800, 520), far);
        // The mosque with a soft light across it.
        c.SaveLayer();
        Sky.Mosque(c, 26, 430, 0.6f, t.Mosque, Palette.Mix(t.Mosque, t.HillFar, 0.45f));
        // SrcATop inside the mosque's own layer shades the building and leaves the sky behind it
        // untouched.
        using (var lit = new SKPaint { BlendMode = SKBlendMode.SrcATop })
        {
            lit.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 200), new SKPoint(320, 430),
                [new SKColor(255, 250, 235, 50), new SKColor(40, 30, 60, 70)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Size, Size, lit);
        }
        c.Restore();
        // Paving, in perspective.
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 430), new SKPoint(0, 600),
                [Palette.Mix(new SKColor(0xE2, 0xD6, 0xC2), t.Horizon, 0.2f), new SKColor(0xA8, 0x98, 0x84)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 430, Size, 170, ground);
        }
        using var joint = new SKPaint { IsAntialias = true, Color = new SKColor(0x70, 0x60, 0x50, 0x50), StrokeWidth = 2 };
        // Gaps grow by 0.35 of the distance from y = 400: 440, 454, 472.9, 498.4, 532.9, 579.4. As
        // with the floorboards, a start at 400 itself would never advance.
        for (var y = 440f; y < 600; y += (y - 400) * 0.35f)
            c.DrawLine(0, y, Size, y, joint);
        // The joints stand 40 apart at the far edge and 150 at the near one, so their lines would
        // all meet at about (300, 368).
        for (var i = -8; i <= 8; i++)
            c.DrawLine(300 + i * 40, 430, 300 + i * 150, 600, joint);
    }

    private static void ArchWindow(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        path.MoveTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + r.Width / 2);
        // The arch is the upper half of a circle as wide as the window, so the rectangle must be
        // at least half as tall as it is wide. For Room's window, 136 wide with its top at 70, the
        // straight sides end at 138.
        path.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using (var halo = new SKPaint { IsAntialias = true, Color = new SKColor(255, 248, 225, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24) })
            c.DrawPath(path, halo);
        using var frame = new SKPaint { IsAntialias = true, Color = new SKColor(0xF8, 0xF4, 0xEA), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
            [new SKColor(0xD6, 0xEE, 0xFA), new SKColor(0xFF, 0xF6, 0xDC)], SKShaderTileMode.Clamp);
        // Glass first: half of the 10-unit frame stroke lies inside the path and would otherwise
        // be covered.
        c.DrawPath(path, glass);
        c.DrawPath(path, frame);
        using var bar = new SKPaint { Color = new SKColor(0xF8, 0xF4, 0xEA), StrokeWidth = 5 };
        c.DrawLine(r.MidX, r.Top + 6, r.MidX, r.Bottom, bar);
        c.DrawLine(r.Left, r.Top + r.Width * 0.9f, r.Right, r.Top + r.Width * 0.9f, bar);
        using var sill = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xDD, 0xC8) };
        c.DrawRoundRect(new SKRect(r.Left - 10, r.Bottom, r.Right + 10, r.Bottom + 10), 3, 3, sill);
    }
}
