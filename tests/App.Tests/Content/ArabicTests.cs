using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace AyoSholat.App.Tests.Content;

/// <summary>The Arabic texts are fully vocalised and render in the bundled Noto Naskh Arabic.</summary>
public class ArabicTests
{
    private static bool IsArabicLetter(char c) => c is >= '\u0621' and <= '\u064A';

    private static bool IsHaraka(char c) => c is >= '\u064B' and <= '\u0652' or '\u0670';

    [Fact]
    public void Every_Arabic_word_carries_harakat()
    {
        foreach (var (where, text) in Pack.ArabicTexts())
        {
            var letters = text.Count(IsArabicLetter);
            var marks = text.Count(IsHaraka);
            Assert.True(marks * 2 >= letters, $"{where}: {marks} marks for {letters} letters");
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (word.Any(IsArabicLetter))
                    Assert.True(word.Any(IsHaraka), $"{where}: word without harakat: {word}");
        }
    }

    [Fact]
    public void The_name_of_Allah_is_written_with_the_superscript_alef()
    {
        foreach (var (where, text) in Pack.ArabicTexts())
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (TraditionTests.Skeleton(word).Contains("لله", StringComparison.Ordinal))
                    Assert.True(word.Contains('\u0670'), $"{where}: {word}");
    }

    [Theory]
    [InlineData("NotoNaskhArabic-Regular.ttf")]
    [InlineData("NotoNaskhArabic-Bold.ttf")]
    public void Every_Arabic_text_shapes_without_missing_glyphs(string fontFile)
    {
        using var blob = Blob.FromFile(Path.Combine(Pack.Dir, "fonts", fontFile));
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        foreach (var (where, text) in Pack.ArabicTexts())
        {
            using var buffer = new Buffer();
            buffer.AddUtf16(text);
            buffer.Direction = Direction.RightToLeft;
            buffer.Script = Script.Arabic;
            font.Shape(buffer);
            var missing = buffer.GlyphInfos.Where(g => g.Codepoint == 0).Select(g => text[(int)g.Cluster]).ToList();
            Assert.True(missing.Count == 0, $"{where}: no glyph for {string.Join(" ", missing.Select(c => $"U+{(int)c:X4}"))}");
        }
    }
}
