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
    /// Loads the faces from <paramref name="fontsDir"/>. A missing file is reported once on
    /// <paramref name="errors"/> and replaced by the system's default face, so text still shows.
    /// </summary>
    public static FontSet Load(string fontsDir, TextWriter? errors = null)
    {
        var set = new FontSet();
        var folder = new ConfinedFolder(fontsDir);
        foreach (var (face, file) in Files)
        {
            // Only the folder's own regular files are read: a font that links elsewhere is not.
            var check = folder.Check(file, MaxFontBytes);
            var tf = check.Verdict == FileVerdict.Ok ? SKTypeface.FromFile(check.Path) : null;
            if (tf == null)
            {
                var why = check.Verdict switch
                {
                    FileVerdict.Ok => "unreadable",
                    FileVerdict.Missing => "not found",
                    FileVerdict.Outside => "leads outside its folder",
                    FileVerdict.NotRegular => "not a regular file",
                    _ => $"larger than {MaxFontBytes >> 20} MiB",
                };
                (errors ?? Console.Error).WriteLine($"fonts: {ShownText.Of(check.Path)} {why}; using the default face");
                tf = SKTypeface.Default;
            }
            set._typefaces[(int)face] = tf;
            set._shapers[(int)face] = new SKShaper(tf);
        }
        return set;
    }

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
        foreach (var t in _typefaces)
            if (t != null && t != SKTypeface.Default) t.Dispose();
    }
}
