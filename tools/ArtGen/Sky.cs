/*
 * Paints vector skies and the sun, moon, star and cloud shapes onto a canvas the caller supplies.
 * Background works from far to near in a 1920 by 1080 frame: gradient, stars, sun or moon, far
 * hills, mosque, near hills, so each layer covers what lies behind it. A Time value holds the
 * colours, heights and star count that tell one hour from another. No state is kept between calls,
 * and shapes can be drawn alone, as StepArt does with the mosque, sun and moon.
 */
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>Skies for the times of prayer, with hills and a mosque on the horizon, and the sky sprites.</summary>
internal static class Sky
{
    public const int W = 1920, H = 1080;

    /// <summary>A time of day: sky gradient top to horizon, sun or moon, stars.</summary>
    public sealed record Time(SKColor Top, SKColor Horizon, SKColor Hill, SKColor HillFar, SKColor Mosque, float SunY, bool Moon, int Stars, SKColor SunColor);

    public static readonly Time Pagi = new(new(0x7E, 0xC8, 0xF2), new(0xFF, 0xE8, 0xC2), new(0x7C, 0xC5, 0x76), new(0xA5, 0xD9, 0x8C), new(0xF4, 0xEE, 0xE2), 330, false, 0, new(0xFF, 0xD5, 0x6B));
    /// <summary>
    /// SunY 900 less the radius of 70 puts the moon's top at 830, below the near ridge (about 822
    /// at x = 1540), so in Background the hills painted later cover it.
    /// </summary>
    public static readonly Time Fajar = new(new(0x2A, 0x2F, 0x6B), new(0xF6, 0xA8, 0x8E), new(0x3C, 0x6E, 0x63), new(0x55, 0x82, 0x78), new(0xD9, 0xCF, 0xE6), 900, true, 40, new(0xFF, 0xF4, 0xD6));
    public static readonly Time Siang = new(new(0x3F, 0xA9, 0xF5), new(0xC8, 0xEC, 0xFF), new(0x6B, 0xC0, 0x5C), new(0x93, 0xD3, 0x7A), new(0xFF, 0xFF, 0xFF), 160, false, 0, new(0xFF, 0xE0, 0x5A));
    public static readonly Time Sore = new(new(0x6F, 0xB1, 0xE0), new(0xFF, 0xD8, 0x8A), new(0x8C, 0xB8, 0x5A), new(0xB5, 0xCC, 0x7A), new(0xFB, 0xF1, 0xDC), 420, false, 0, new(0xFF, 0xC2, 0x4A));
    public static readonly Time Senja = new(new(0x5B, 0x4C, 0x9E), new(0xFF, 0x8E, 0x5A), new(0x5E, 0x6E, 0x4E), new(0x83, 0x77, 0x5C), new(0xF3, 0xD7, 0xC6), 700, false, 6, new(0xFF, 0x9E, 0x4A));
    public static readonly Time Malam = new(new(0x12, 0x17, 0x3D), new(0x3A, 0x3F, 0x7E), new(0x24, 0x3E, 0x4A), new(0x32, 0x4E, 0x5C), new(0xC9, 0xC9, 0xE8), 260, true, 90, new(0xFF, 0xF6, 0xCF));

    public static void Background(SKCanvas c, Time t, bool mosque = true)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760), [t.Top, t.Horizon], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, W, H, sky);
        }
        // The fixed seed repeats the same stars on each run, so redrawn pictures can be compared.
        // Adding or reordering a Next call shifts all later stars. The 6 stars of Senja are the
        // first 6 of Malam's 90.
        var rnd = new Random(7);
        for (var i = 0; i < t.Stars; i++)
        {
            var x = rnd.Next(20, W - 20);
            var y = rnd.Next(20, 560);
            Star(c, new SKPoint(x, y), 3 + rnd.Next(0, 5), new SKColor(0xFF, 0xF8, 0xDC, (byte)rnd.Next(120, 255)), 4);
        }
        if (t.Moon)
            Moon(c, new SKPoint(1540, t.SunY), 70, t.SunColor);
        else
            Sun(c, new SKPoint(1480, t.SunY), 95, t.SunColor);

        Hills(c, t.HillFar, 700, 90, 0.004f);
        // The foot at y = 760 stands on the far hill, whose ridge is near 700 at this x; the near
        // hills pass lower here and leave it in view.
        if (mosque)
            Mosque(c, 760, 760, 1.0f, t.Mosque, Palette.Mix(t.Mosque, t.Hill, 0.35f));
        Hills(c, t.Hill, 820, 70, 0.006f);
    }

    private static void Hills(SKCanvas c, SKColor color, float baseY, float amp, float freq)
    {
        using var path = new SKPath();
        path.MoveTo(0, H);
        // The sine factor stays between 0.2 and 1 and the cosine between -1 and 1, so the ridge
        // keeps within amp of baseY: 750 to 890 for the near hills. The step of 20 divides W, so
        // the last point lands on the right edge.
        for (var x = 0; x <= W; x += 20)
            path.LineTo(x, baseY - amp * (0.6f + 0.4f * MathF.Sin(x * freq + 1.3f)) * MathF.Cos(x * freq * 0.5f));
        path.LineTo(W, H);
        path.Close();
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, p);
    }

    /// <summary>A rounded mosque: hall, dome with crescent finial, two minarets.</summary>
    public static void Mosque(SKCanvas c, float x, float groundY, float s, SKColor wall, SKColor shade)
    {
        using var w = new SKPaint { IsAntialias = true, Color = wall };
        using var d = new SKPaint { IsAntialias = true, Color = shade };
        // From here one unit is s canvas units and the origin lies on the ground line. The
        // building spans x -28 to 444 and rises about 359; at s = 0.6 that is some 283 wide and
        // 215 high.
        c.Save();
        c.Translate(x, groundY);
        c.Scale(s);
        // Minarets.
        foreach (var mx in new[] { -20f, 400f })
        {
            c.DrawRoundRect(new SKRect(mx, -300, mx + 36, 0), 10, 10, w);
            c.DrawRoundRect(new SKRect(mx - 8, -230, mx + 44, -214), 6, 6, d);
            using var cap = new SKPath();
            cap.MoveTo(mx - 4, -300);
            cap.QuadTo(mx + 18, -370, mx + 40, -300);
            cap.Close();
            c.DrawPath(cap, d);
        }
        // Hall and dome.
        c.DrawRoundRect(new SKRect(40, -150, 380, 0), 16, 16, w);
        using (var dome = new SKPath())
        {
            dome.MoveTo(100, -150);
            dome.CubicTo(100, -260, 170, -290, 210, -300);
            dome.CubicTo(250, -290, 320, -260, 320, -150);
            dome.Close();
            c.DrawPath(dome, w);
        }
        c.DrawRect(90, -160, 240, 14, d);
        // Crescent finial.
        c.DrawRect(207, -330, 6, 32, d);
        Moon(c, new SKPoint(210, -345), 14, shade);
        // Door and windows.
        using var door = new SKPath();
        door.MoveTo(180, 0);
        door.LineTo(180, -70);
        door.QuadTo(210, -110, 240, -70);
        door.LineTo(240, 0);
        door.Close();
        c.DrawPath(door, d);
        foreach (var wx in new[] { 80f, 300f })
            c.DrawRoundRect(new SKRect(wx, -110, wx + 40, -50), 20, 20, d);
        c.Restore();
    }

    public static void Sun(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The outer stop keeps the sun's own RGB at alpha 0; a transparent black stop would darken
        // the fading rim.
        glow.Shader = SKShader.CreateRadialGradient(at, r * 2.4f, [color.WithAlpha(140), color.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(at, r * 2.4f, glow);
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(at, r, p);
    }

    public static void Moon(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var path = new SKPath();
        path.AddCircle(at.X, at.Y, r);
        using var bite = new SKPath();
        bite.AddCircle(at.X + r * 0.45f, at.Y - r * 0.25f, r * 0.85f);
        // Cutting the bite out of the path, rather than painting a sky-coloured disc over it, lets
        // whatever lies behind show through. The crescent bulges to the lower left; at r = 70 it
        // is about 47 thick.
        using var crescent = path.Op(bite, SKPathOp.Difference);
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(crescent, p);
    }

    public static void Star(SKCanvas c, SKPoint at, float r, SKColor color, int points = 5, float inner = 0.45f)
    {
        using var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Starts at the top (-90 degrees, as y grows downward) and steps 180 / points degrees,
            // 36 for five points. Even corners lie on r, odd ones on r * inner.
            var a = Math.PI * i / points - Math.PI / 2;
            var rr = i % 2 == 0 ? r : r * inner;
            var pt = new SKPoint(at.X + (float)(Math.Cos(a) * rr), at.Y + (float)(Math.Sin(a) * rr));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        using var p = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.12f, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, p);
    }

    public static void Cloud(SKCanvas c, SKColor color, SKColor shade, int w, int h)
    {
        using var s = new SKPaint { IsAntialias = true, Color = shade };
        using var p = new SKPaint { IsAntialias = true, Color = color };
        void Puffs(SKPaint paint, float dy)
        {
            c.DrawRoundRect(new SKRect(w * 0.08f, h * 0.5f + dy, w * 0.92f, h * 0.9f + dy), h * 0.2f, h * 0.2f, paint);
            c.DrawCircle(w * 0.3f, h * 0.52f + dy, h * 0.28f, paint);
            c.DrawCircle(w * 0.55f, h * 0.4f + dy, h * 0.34f, paint);
            c.DrawCircle(w * 0.75f, h * 0.56f + dy, h * 0.24f, paint);
        }
        // The shade goes first, 5% of h lower, so an opaque lighter copy leaves it showing as a
        // rim underneath: 10 units at h = 200.
        Puffs(s, h * 0.05f);
        Puffs(p, 0);
    }
}
