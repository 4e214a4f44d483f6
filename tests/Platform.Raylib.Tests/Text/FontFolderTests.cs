/*
 * Builds font folders with faces missing, linked elsewhere or replaced by a pipe, loads them with
 * `FontSet.Load` and checks both the report lines and the typefaces that result. A face that
 * cannot be read is replaced by the other weight of its family, then by the system's default face,
 * and loading throws when neither exists. The folders are made from the fonts beside the test
 * program, inside a temporary folder that goes away after each test.
 */
using AyoSholat.Platform.Text;
using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Raylib.Tests.Text;

/// <summary>Fonts are read only from their own folder: a face that links elsewhere, or is a pipe, gives way to the default face.</summary>
public sealed class FontFolderTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_font_outside_the_folder_or_not_a_file_is_not_read()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "fonts");
        var fonts = Directory.CreateDirectory(_dir.File("fonts")).FullName;
        File.Copy(Path.Combine(shipped, "Quicksand-Medium.ttf"), Path.Combine(fonts, "Quicksand-Medium.ttf"));
        File.CreateSymbolicLink(Path.Combine(fonts, "Quicksand-Bold.ttf"), Path.Combine(shipped, "Quicksand-Bold.ttf"));
        // Opening a pipe that nobody writes to blocks, so a loader that opened the file before
        // checking its kind would hang here.
        Fifo.Make(Path.Combine(fonts, "NotoNaskhArabic-Regular.ttf"));
        var errors = new StringWriter();

        using var set = FontSet.Load(fonts, errors);

        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Only Quicksand-Medium is a usable file, so the other faces each report one line; four of
        // the five are checked by their text.
        Assert.Equal(5, lines.Length);
        Assert.Contains(lines, l => l.Contains("NotoNaskhArabic-Extra-Regular.ttf not found; using the default face"));
        Assert.Contains(lines, l => l.Contains("Quicksand-Bold.ttf leads outside its folder; using Quicksand-Medium.ttf in its place"));
        Assert.Contains(lines, l => l.Contains("NotoNaskhArabic-Regular.ttf not a regular file; using the default face"));
        Assert.Contains(lines, l => l.Contains("NotoNaskhArabic-Bold.ttf not found; using the default face"));
        Assert.StartsWith("Quicksand", set.Typeface(FontFace.Latin).FamilyName);
        // The link's target is a real Quicksand Bold, so the family name alone proves little; the
        // report line above shows that the medium weight was used.
        Assert.StartsWith("Quicksand", set.Typeface(FontFace.LatinBold).FamilyName);
        Assert.DoesNotContain("Naskh", set.Typeface(FontFace.Arabic).FamilyName);
    }

    [Theory]
    [InlineData("NotoNaskhArabic-Bold.ttf", "NotoNaskhArabic-Regular.ttf")]
    [InlineData("NotoNaskhArabic-Regular.ttf", "NotoNaskhArabic-Bold.ttf")]
    [InlineData("Quicksand-Medium.ttf", "Quicksand-Bold.ttf")]
    [InlineData("NotoNaskhArabic-Extra-Regular.ttf", "NotoNaskhArabic-Extra-Bold.ttf")]
    public void On_a_machine_without_fonts_a_missing_face_takes_the_other_weight_of_its_family(string missing, string standIn)
    {
        var fonts = ShippedFontsWithout(missing);
        var errors = new StringWriter();

        // A system lookup that returns null plays a machine without fonts, whatever the test
        // machine has installed.
        using var set = FontSet.Load(fonts, errors, systemFace: () => null);

        Assert.Equal($"fonts: {Path.Combine(fonts, missing)} not found; using {standIn} in its place", errors.ToString().Trim());
        var faces = Enum.GetValues<FontFace>();
        Assert.All(faces, f => Assert.True(set.Typeface(f).GlyphCount > 0));
        Assert.Equal(faces.Length - 1, faces.Select(set.Typeface).Distinct().Count());
    }

    [Fact]
    public void On_a_machine_without_fonts_a_family_with_no_face_left_is_one_line_naming_the_face()
    {
        var fonts = ShippedFontsWithout("NotoNaskhArabic-Regular.ttf", "NotoNaskhArabic-Bold.ttf");

        // Both weights are gone and the system offers nothing, so no typeface is left to fall back
        // on and loading stops.
        var e = Assert.Throws<FontsMissing>(() => FontSet.Load(fonts, TextWriter.Null, systemFace: () => null));

        Assert.Equal($"fonts: {Path.Combine(fonts, "NotoNaskhArabic-Regular.ttf")} not found, nor is the other face of its family, and the system has no font to stand in", e.Message);
    }

    /// <summary>
    /// Copies the shipped fonts except the named ones and returns the new folder. Call it once per
    /// test: the folder has a fixed name, and `File.Copy` throws on a file that is already there.
    /// </summary>
    private string ShippedFontsWithout(params string[] missing)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "fonts");
        var fonts = Directory.CreateDirectory(_dir.File("fonts")).FullName;
        foreach (var file in Directory.GetFiles(shipped, "*.ttf"))
            if (!missing.Contains(Path.GetFileName(file))) File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        return fonts;
    }
}
