using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace AyoSholat.Platform.Text;

/// <summary>
/// The app's faces, loaded from the content's font folder, each with its HarfBuzz shaper.
/// Latin and Arabic faces of the same weight stand in for each other where one lacks a character; a mark of
/// the mushaf that the Arabic face lacks comes from its newer cut, whose other marks sit too high for the
/// reading's close lines.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly (FontFace Face, string File)[] Files =
    {
        (FontFace.Latin, "Quicksand-Medium.ttf"),
        (FontFace.LatinBold, "Quicksand-Bold.ttf"),
        (FontFace.Arabic, "NotoNaskhArabic-Regular.ttf"),
        (FontFace.ArabicBold, "NotoNaskhArabic-Bold.ttf"),
        (FontFace.ArabicExtra, "NotoNaskhArabic-Extra-Regular.ttf"),
        (FontFace.ArabicBoldExtra, "NotoNaskhArabic-Extra-Bold.ttf"),
    };

    /// <summary>The bundled faces are under 1 MB each.</summary>
    private const long MaxFontBytes = 32L << 20;

    private readonly SKTypeface[] _typefaces = new SKTypeface[Files.Length];
    private readonly SKShaper[] _shapers = new SKShaper[Files.Length];

    private FontSet() { }

    /// <summary>
    /// Loads the faces from <paramref name="fontsDir"/>. A face that cannot be read is said in one line on
    /// <paramref name="errors"/> and stood in for by the other weight of its family, else by the system's
    /// default face (<paramref name="systemFace"/>, for tests); where there is neither, text cannot be shown:
    /// <see cref="FontsMissing"/>, naming the face.
    /// </summary>
    public static FontSet Load(string fontsDir, TextWriter? errors = null, Func<SKTypeface?>? systemFace = null)
    {
        var set = new FontSet();
        var folder = new ConfinedFolder(fontsDir);
        var problems = new string?[Files.Length];
        foreach (var (face, file) in Files)
        {
            // Only the folder's own regular files are read: a font that links elsewhere is not.
            var check = folder.Check(file, MaxFontBytes);
            var tf = check.Verdict == FileVerdict.Ok ? SKTypeface.FromFile(check.Path) : null;
            if (tf != null && tf.GlyphCount > 0)
            {
                set._typefaces[(int)face] = tf;
                continue;
            }
            tf?.Dispose();
            problems[(int)face] = $"{ShownText.Of(check.Path)} " + check.Verdict switch
            {
                FileVerdict.Ok => "unreadable",
                FileVerdict.Missing => "not found",
                FileVerdict.Outside => "leads outside its folder",
                FileVerdict.NotRegular => "not a regular file",
                _ => $"larger than {MaxFontBytes >> 20} MiB",
            };
        }
        var fromFiles = (SKTypeface?[])set._typefaces.Clone();
        foreach (var (face, _) in Files)
        {
            if (problems[(int)face] is not { } problem) continue;
            var sibling = Sibling(face);
            if (fromFiles[(int)sibling] != null)
            {
                (errors ?? Console.Error).WriteLine($"fonts: {problem}; using {FileOf(sibling)} in its place");
                set._typefaces[(int)face] = set._typefaces[(int)sibling];
                continue;
            }
            // On a machine without fonts of its own the default face is an empty one, which draws nothing.
            var fallback = (systemFace ?? (() => SKTypeface.Default))();
            if (fallback == null || fallback.GlyphCount == 0)
            {
                set.Dispose();
                throw new FontsMissing($"fonts: {problem}, nor is the other face of its family, and the system has no font to stand in");
            }
            (errors ?? Console.Error).WriteLine($"fonts: {problem}; using the default face");
            set._typefaces[(int)face] = fallback;
        }
        foreach (var (face, _) in Files) set._shapers[(int)face] = new SKShaper(set._typefaces[(int)face]);
        return set;
    }

    /// <summary>The other weight of the same family.</summary>
    private static FontFace Sibling(FontFace face) => face switch
    {
        FontFace.Latin => FontFace.LatinBold,
        FontFace.LatinBold => FontFace.Latin,
        FontFace.Arabic => FontFace.ArabicBold,
        FontFace.ArabicExtra => FontFace.ArabicBoldExtra,
        FontFace.ArabicBoldExtra => FontFace.ArabicExtra,
        _ => FontFace.Arabic,
    };

    private static string FileOf(FontFace face) => Files.First(f => f.Face == face).File;

    public SKTypeface Typeface(FontFace face) => _typefaces[(int)face];
    public SKShaper Shaper(FontFace face) => _shapers[(int)face];

    /// <summary>The face of the other script with the same weight.</summary>
    public static FontFace Partner(FontFace face) => face switch
    {
        FontFace.Latin => FontFace.Arabic,
        FontFace.Arabic or FontFace.ArabicExtra => FontFace.Latin,
        FontFace.LatinBold => FontFace.ArabicBold,
        _ => FontFace.LatinBold,
    };

    /// <summary>The newer cut of an Arabic face, for the marks it lacks.</summary>
    public static FontFace Extra(FontFace face) => face is FontFace.ArabicBold or FontFace.ArabicBoldExtra ? FontFace.ArabicBoldExtra : FontFace.ArabicExtra;

    public static bool IsArabicFace(FontFace face) => face is FontFace.Arabic or FontFace.ArabicBold or FontFace.ArabicExtra or FontFace.ArabicBoldExtra;

    public bool HasGlyph(FontFace face, int codepoint) => _typefaces[(int)face].GetGlyph(codepoint) != 0;

    /// <summary>A font of this face at <paramref name="size"/>, set up for smooth, linearly scaling text.</summary>
    public SKFont Font(FontFace face, float size) => new(Typeface(face), size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    public void Dispose()
    {
        foreach (var s in _shapers) s?.Dispose();
        // A face that stands in for another is held twice; the system's default face is not ours.
        foreach (var t in _typefaces.Distinct())
            if (t != null && t != SKTypeface.Default) t.Dispose();
    }
}

/// <summary>A face of the app that can be had neither from its file, nor from its family, nor from the system: the message is the one line to say.</summary>
public sealed class FontsMissing(string message) : Exception(message);
