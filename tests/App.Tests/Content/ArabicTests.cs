/*
 * Walks every Arabic text that Pack.ArabicTexts yields and checks its spelling marks and its
 * glyphs. The first two tests read characters only; the third lays each text out with the pack's
 * fonts, in both Arabic faces. A failure names the place of the text in the pack.
 */
using AyoSholat.Platform;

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
            // Asks for at least one mark to two letters: 10 letters need 5 marks. The test per
            // word below catches a bare word that a well-marked text would hide.
            Assert.True(marks * 2 >= letters, $"{where}: {marks} marks for {letters} letters");
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (word.Any(IsArabicLetter))
                    Assert.True(word.Any(IsHaraka), $"{where}: word without harakat: {word}");
        }
    }

    [Fact]
    public void The_name_of_Allah_is_written_with_the_superscript_alef()
    {
        // The word is recognised by its Skeleton, but the alef is sought in the word as written.
        foreach (var (where, text) in Pack.ArabicTexts())
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (TraditionTests.Skeleton(word).Contains("لله", StringComparison.Ordinal))
                    Assert.True(word.Contains('\u0670'), $"{where}: {word}");
    }

    [Theory]
    [InlineData(FontFace.Arabic)]
    [InlineData(FontFace.ArabicBold)]
    public void Every_Arabic_text_shapes_without_missing_glyphs(FontFace face)
    {
        foreach (var (where, text) in Pack.ArabicTexts())
        {
            var layout = Pack.Text.Layout(new TextCard(text, face, 56, Rgba.White, 4000, 2000, Direction: TextDirection.RightToLeft));
            // Glyph 0 is the font's missing glyph. Its cluster, added to the start of the run,
            // leads back to the character to report.
            var missing = new List<string>();
            foreach (var line in layout.Lines)
                foreach (var run in line.Runs)
                    for (var g = 0; g < run.Glyphs.Length; g++)
                        if (run.Glyphs[g] == 0) missing.Add($"U+{(int)line.Text[run.Start + (int)run.Clusters[g]]:X4}");
            Assert.True(missing.Count == 0, $"{where}: no glyph for {string.Join(" ", missing)}");
        }
    }
}
