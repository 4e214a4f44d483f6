using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>
/// The girl's clothes, laid over the same joints as the boy's: a skirt over both legs to the floor,
/// the mukena's top hanging from the head, back and arms, the cloth round the face. Nothing of the
/// pose is her own, so the two figures can never disagree on a position.
/// </summary>
internal static partial class Figure
{
    private const float Floor = 510;

    /// <summary>The long skirt over both legs, falling to the floor and (in the mukena) over the feet.</summary>
    private static void Skirt(SKCanvas c, FigureStyle s, Pose p)
    {
        var w = s.Limb;
        // Under the long dress the feet peek out; the mukena covers them.
        if (s.Outfit == Outfit.Hijab)
            foreach (var (ankle, toe, skin) in new[] { (p.AnkleB, p.ToeB, s.SkinShade), (p.AnkleF, p.ToeF, s.Skin) })
                Foot(c, s, ankle, toe, skin, w);
        var pts = new List<SKPoint>();
        void Round(SKPoint at, float radius)
        {
            for (var i = 0; i < 16; i++)
            {
                var a = i * MathF.PI / 8;
                pts.Add(new SKPoint(at.X + MathF.Cos(a) * radius, Math.Min(Floor, at.Y + MathF.Sin(a) * radius)));
            }
        }
        var full = s.Outfit == Outfit.Mukena ? 1.15f : 1f;
        Round(p.Hip, 34 * w * full);
        foreach (var knee in new[] { p.KneeF, p.KneeB })
            Round(knee, 26 * w);
        foreach (var (ankle, toe) in new[] { (p.AnkleF, p.ToeF), (p.AnkleB, p.ToeB) })
        {
            Round(ankle, 24 * w * full);
            if (s.Outfit == Outfit.Mukena && ankle != toe)
                Round(toe, 12 * w);
        }
        if (!Kneeling(p))
        {
            // Standing, the skirt widens a little towards the hem.
            var back = Math.Min(p.AnkleF.X, p.AnkleB.X) - (s.Outfit == Outfit.Mukena ? 54 : 52) * w;
            var front = Math.Max(p.AnkleF.X, p.AnkleB.X) + (s.Outfit == Outfit.Mukena ? 62 : 34) * w;
            pts.Add(new SKPoint(back, Floor));
            pts.Add(new SKPoint(front, Floor));
        }
        else if (s.Outfit == Outfit.Mukena)
        {
            // Kneeling or seated, the cloth lies on the floor round the feet.
            var feet = new[] { p.AnkleF, p.AnkleB, p.ToeF, p.ToeB };
            pts.Add(new SKPoint(feet.Min(f => f.X) - 16 * w, Floor));
        }
        using var hull = Hull(pts);
        // Standing, the hem lies flat on the floor; kneeling, the cloth rounds over the heels.
        using var path = Smooth(hull, Kneeling(p) ? 36 : 12);
        Shape(c, s, path, s.Sarong);
        if (s.Flat) return;
        // A soft fold down the skirt.
        using var fold = Stroke(s.Outlined ? s.SarongShade : Palette.Mix(s.Sarong, s.SarongShade, 0.7f), 3.5f, s.Soft);
        var foot = Lerp(p.AnkleF, p.AnkleB, 0.5f);
        c.DrawLine(Lerp(p.Hip, Lerp(p.KneeF, p.KneeB, 0.5f), 0.5f), Lerp(Lerp(p.KneeF, p.KneeB, 0.5f), foot, 0.85f), fold);
    }

    /// <summary>Knees on the floor: sujud, sitting, tasyahud.</summary>
    private static bool Kneeling(Pose p) => (p.KneeF.Y + p.KneeB.Y) / 2 > 470;

    /// <summary>
    /// The mukena's top: one cloth from the head over the shoulders and both arms, hanging straight down
    /// from the back and the arms to its hem (mid-thigh standing, the floor when kneeling), so that it
    /// lifts with the hands at takbir and lies over the back and the floor in sujud.
    /// </summary>
    private static void Cape(SKCanvas c, FigureStyle s, Pose p)
    {
        var w = s.Limb;
        var kneeY = (p.KneeF.Y + p.KneeB.Y) / 2;
        var hem = Kneeling(p) ? Floor - 2 : p.Hip.Y + 0.6f * (kneeY - p.Hip.Y);
        var head = HeadCentre(p, s);
        var down = Normal(p.Hip - p.Neck);

        var parts = new List<SKPath>();
        SKPath Stroked(float width, params SKPoint[] line)
        {
            using var paint = Stroke(SKColors.White, width, false);
            using var src = Polyline(line);
            var dst = new SKPath();
            paint.GetFillPath(src, dst);
            return dst;
        }
        void Curtain(SKPoint a, SKPoint b)
        {
            // Below the hem nothing hangs; where it hangs, the cloth spreads a little at the hem.
            if (a.Y >= hem && b.Y >= hem) return;
            var (l, r) = a.X < b.X ? (a, b) : (b, a);
            SKPoint Hem(SKPoint p, float outward) => p.Y >= hem ? p : new SKPoint(p.X + outward * 16 * w, hem);
            var quad = Polyline(l, r, Hem(r, 1), Hem(l, -1));
            quad.Close();
            parts.Add(quad);
        }
        parts.Add(Stroked(s.HeadRadius * 1.7f, head, p.Neck));
        parts.Add(Stroked(92 * w, p.Neck, Lerp(p.Neck, p.Hip, 0.9f)));
        if (down.Y > 0.8f)
        {
            // Upright, the top falls from the veil like a bell to its hem.
            var r = s.HeadRadius;
            using var bell = Polyline(
                new SKPoint(head.X - r * 0.9f, head.Y + r * 0.4f), new SKPoint(head.X + r * 0.9f, head.Y + r * 0.4f),
                new SKPoint(p.Hip.X + 84 * w, hem), new SKPoint(p.Hip.X - 84 * w, hem));
            bell.Close();
            parts.Add(new SKPath(bell));
        }
        Curtain(p.Neck, p.Hip);
        foreach (var (elbow, wrist) in new[] { (p.ElbowF, p.WristF), (p.ElbowB, p.WristB) })
        {
            var shoulder = Lerp(p.Neck, p.Hip, 0.1f);
            var cuff = Lerp(elbow, wrist, 0.88f);
            parts.Add(Stroked(40 * w, shoulder, elbow, cuff));
            Curtain(shoulder, elbow);
            Curtain(elbow, cuff);
        }
        using var cape = Union(parts);
        foreach (var part in parts) part.Dispose();
        using var soft = Smooth(cape, 28);
        Shape(c, s, soft, s.Shirt);
    }

    /// <summary>The cloth from the head down to the shoulders (and, with the hijab, over the chest).</summary>
    private static void Veil(SKCanvas c, FigureStyle s, Pose p, SKPoint head)
    {
        // The mukena's top already holds it.
        if (s.Outfit == Outfit.Mukena) return;
        var down = Normal(p.Hip - p.Neck);
        var r = s.HeadRadius;
        var chest = p.Neck + down.Scale(36);
        var side = new SKPoint(-down.Y, down.X);
        using var drape = Polyline(head - side.Scale(r * 0.95f), head + side.Scale(r * 0.95f), chest + side.Scale(r * 0.95f), chest - side.Scale(r * 0.95f));
        drape.Close();
        using var soft = Smooth(drape, 24);
        Shape(c, s, soft, s.Cap);
    }

    /// <summary>
    /// The cloth round the head, laid over the boy's head: it covers the crown, the back of the head, the
    /// ears and under the chin, and leaves the face open, edged with the mukena's embroidery (or the hijab's
    /// inner cap). In profile the front of the face stays the head's own outline, so in sujud the forehead
    /// lies on the mat exactly where the boy's does.
    /// </summary>
    private static void Hood(SKCanvas c, FigureStyle s, float r, Turn turn)
    {
        using var crown = new SKPath();
        SKRect opening;
        SKPath cloth;
        if (turn == Turn.Ahead)
        {
            crown.AddCircle(0, -r * 0.06f, r * 1.16f);
            // Under the chin it falls to the shoulders.
            using var drape = Polyline(new SKPoint(-r * 1.08f, 0), new SKPoint(-r * 1.36f, r * 1.5f), new SKPoint(r * 1.36f, r * 1.5f), new SKPoint(r * 1.08f, 0));
            drape.Close();
            using var round = Smooth(drape, r * 0.5f);
            cloth = Union([crown, round]);
            opening = new SKRect(-r * 0.8f, -r * 0.8f, r * 0.8f, r * 0.92f);
        }
        else
        {
            crown.AddCircle(-r * 0.16f, -r * 0.02f, r * 1.12f);
            cloth = Union([crown]);
            opening = new SKRect(-r * 0.3f, -r * 0.78f, r * 1.3f, r * 0.84f);
        }
        using var hole = new SKPath();
        hole.AddOval(opening);
        using var hood = cloth.Op(hole, SKPathOp.Difference);
        if (!s.Flat)
        {
            c.Save();
            c.ClipPath(cloth, antialias: true);
            var trim = s.Outfit == Outfit.Mukena ? s.Trim : Palette.Mix(s.Cap, Palette.Outline, 0.18f);
            using var band = Stroke(trim, r * 0.34f, s.Soft);
            c.DrawOval(opening, band);
            c.Restore();
        }
        Shape(c, s, hood ?? cloth, s.Cap);
        cloth.Dispose();
    }

    /// <summary>Short lashes at the outer corner of an eye (<paramref name="outward"/>: +1 to the right); one in profile.</summary>
    private static void Lashes(SKCanvas c, FigureStyle s, SKPoint eye, float r, int outward, bool profile = false)
    {
        using var lash = Stroke(Palette.Outline, 2.6f, s.Soft);
        var k = outward;
        if (!profile)
            c.DrawLine(eye + new SKPoint(k * r * 0.06f, -r * 0.06f), eye + new SKPoint(k * r * 0.16f, -r * 0.16f), lash);
        c.DrawLine(eye + new SKPoint(k * r * 0.1f, -r * 0.01f), eye + new SKPoint(k * r * 0.22f, -r * 0.07f), lash);
    }

    /// <summary>Head and shoulders facing us, for the choice between boy and girl, on a <paramref name="size"/> square.</summary>
    public static void Portrait(SKCanvas c, FigureStyle s, float size)
    {
        c.Save();
        c.Scale(size / 400f);
        var r = s.HeadRadius;
        var head = new SKPoint(200, 178);
        // Shoulders and chest, cut by the frame.
        using var body = new SKPath();
        body.MoveTo(150, 262);
        body.QuadTo(80, 270, 66, 340);
        body.LineTo(58, 420);
        body.LineTo(342, 420);
        body.LineTo(334, 340);
        body.QuadTo(320, 270, 250, 262);
        body.Close();
        c.Save();
        c.Translate(200, 178);
        c.Scale(1.6f);
        c.Translate(-200, -178);
        if (!s.Girl)
            Limb(c, s, s.Skin, 30 * s.Limb, head, head + new SKPoint(0, r + 20));
        Shape(c, s, body, s.Shirt);
        if (!s.Girl && !s.Flat)
        {
            using var line = Stroke(Palette.ShirtShade, 4, s.Soft);
            c.DrawLine(186, 263, 200, 282, line);
            c.DrawLine(214, 263, 200, 282, line);
            c.DrawLine(200, 282, 200, 420, line);
        }
        HeadAt(c, s, head, 0, Turn.Ahead, false, mirror: false);
        if (s.Outfit == Outfit.Hijab && !s.Flat)
        {
            using var pin = Fill(s.Trim);
            c.DrawCircle(head.X + r * 0.62f, head.Y + r * 0.98f, r * 0.09f, pin);
        }
        c.Restore();
        c.Restore();
    }

    /// <summary>The convex hull of a set of points (Andrew's monotone chain), as a closed path.</summary>
    private static SKPath Hull(List<SKPoint> pts)
    {
        var sorted = pts.OrderBy(q => q.X).ThenBy(q => q.Y).ToList();
        static float Cross(SKPoint o, SKPoint a, SKPoint b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new List<SKPoint>();
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var q in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], q) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(q);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        var path = Polyline([.. hull]);
        path.Close();
        return path;
    }

    private static SKPath Union(IEnumerable<SKPath> parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            using var next = result.Op(part, SKPathOp.Union);
            if (next is null) continue;
            result.Dispose();
            result = new SKPath(next);
        }
        return result;
    }

    /// <summary>The outline with its corners rounded, as cloth falls.</summary>
    private static SKPath Smooth(SKPath path, float radius)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = SKPathEffect.CreateCorner(radius) };
        var dst = new SKPath();
        paint.GetFillPath(path, dst);
        return dst;
    }

    private static SKPoint Scale(this SKPoint p, float k) => new(p.X * k, p.Y * k);
}
