using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;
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
        Fifo.Make(Path.Combine(fonts, "NotoNaskhArabic-Regular.ttf"));
        var errors = new StringWriter();

        using var set = FontSet.Load(fonts, errors);

        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Contains(lines, l => l.Contains("Quicksand-Bold.ttf leads outside its folder"));
        Assert.Contains(lines, l => l.Contains("NotoNaskhArabic-Regular.ttf not a regular file"));
        Assert.Contains(lines, l => l.Contains("NotoNaskhArabic-Bold.ttf not found"));
        Assert.StartsWith("Quicksand", set.Typeface(FontFace.Latin).FamilyName);
        Assert.DoesNotContain("Quicksand", set.Typeface(FontFace.LatinBold).FamilyName);
    }
}
