/*
 * Tests text direction on two levels. Some tests call BidiRuns directly: IsRtlParagraph picks the
 * paragraph's direction, Itemize cuts a line into runs, and OrderForDisplay then rearranges that
 * list in place from left to right. The others lay out a whole TextCard and compare glyph
 * positions through Left, where a larger value means further right.
 */
using AyoSholat.Platform;
using AyoSholat.Platform.Text;

namespace AyoSholat.Backend.Tests;

/// <summary>Which way a line reads, and where a number stands in it.</summary>
public sealed class DirectionTests : IClassFixture<FontsFixture>
{
    private static readonly Rgba Ink = Rgba.Hex("#27324a");
    private readonly FontsFixture _f;

    public DirectionTests(FontsFixture f) => _f = f;

    /// <summary>
    /// Digits, brackets and ornaments do not decide; the first letter does, even against the face.
    /// The last two rows have no letter at all, so the same text follows the face: right to left in
    /// Arabic, left to right in Latin.
    /// </summary>
    [Theory]
    [InlineData("﴿١﴾ اَلْحَمْدُ لِلّٰهِ", FontFace.Latin, true)]
    [InlineData("١٢ Allah", FontFace.Arabic, false)]
    [InlineData("(2×) Allaahu akbar", FontFace.Arabic, false)]
    [InlineData("3 بِسْمِ", FontFace.Latin, true)]
    [InlineData("٣ (2×)", FontFace.Arabic, true)]
    [InlineData("٣ (2×)", FontFace.Latin, false)]
    public void A_paragraph_reads_the_way_of_its_first_letter_numbers_aside(string text, FontFace face, bool rtl)
    {
        Assert.Equal(rtl, BidiRuns.IsRtlParagraph(text, face));
    }

    [Fact]
    public void A_line_that_starts_with_a_verse_number_reads_right_to_left_with_the_number_on_the_right()
    {
        const string line = "﴿١﴾ اَلْحَمْدُ لِلّٰهِ";
        var layout = _f.Layout.Layout(new TextCard(line, FontFace.Arabic, 56, Ink, 1200, 200));
        var laid = Assert.Single(layout.Lines);
        Assert.True(laid.Rtl);
        // Characters 0 to 2 are the number with its ornaments, 3 is the space, and 4 to 13 are the
        // first word with its vowel marks.
        Assert.True(Left(laid, 0, 3) > Left(laid, 4, 14), "the verse number is not on the right of the word after it");
    }

    [Theory]
    [InlineData(TextDirection.RightToLeft, true)]
    [InlineData(TextDirection.LeftToRight, false)]
    public void A_card_of_a_fixed_direction_keeps_it_on_every_line_whatever_the_line_starts_with(TextDirection direction, bool rtl)
    {
        // The lines start with a bracket, a digit and a Latin letter. The final line break adds an
        // empty fourth line, which must carry the direction too.
        var card = new TextCard("(2×) بِسْمِ اللّٰهِ\n١٢ الرَّحِيْمِ\nAllaahu akbar\n", FontFace.Arabic, 40, Ink, 1200, 600, Direction: direction);
        var layout = _f.Layout.Layout(card);
        Assert.Equal(4, layout.Lines.Count);
        Assert.All(layout.Lines, l => Assert.Equal(rtl, l.Rtl));
    }

    [Fact]
    public void A_verse_number_of_two_digits_reads_left_to_right_between_ornaments_that_open_toward_it()
    {
        const string line = "الرَّحِيْمِ ﴿١٢﴾";
        var laid = Assert.Single(_f.Layout.Layout(new TextCard(line, FontFace.Arabic, 56, Ink, 1200, 200, Direction: TextDirection.RightToLeft)).Lines);
        // From this index come the opening ornament, the digits at +1 and +2, and the closing
        // ornament at +3. The range ending at open - 1 leaves out the space.
        var open = line.IndexOf('\uFD3F');
        // Right to left on screen: the word, the opening ornament, the number (1 then 2 from the left), the closing one.
        Assert.True(Left(laid, 0, open - 1) > Left(laid, open, open + 1));
        Assert.True(Left(laid, open, open + 1) > Left(laid, open + 2, open + 3));
        Assert.True(Left(laid, open + 2, open + 3) > Left(laid, open + 1, open + 2));
        Assert.True(Left(laid, open + 1, open + 2) > Left(laid, open + 3, open + 4));
    }

    [Fact]
    public void A_number_after_Latin_inside_an_Arabic_line_reads_with_the_Latin()
    {
        const string line = "صَلَّى اللهُ عَلَيْهِ SAW 2 وَسَلَّمَ";
        var runs = BidiRuns.Itemize(line, 0, line.Length, FontFace.Arabic, paragraphRtl: true, _f.Fonts.HasGlyph);
        BidiRuns.OrderForDisplay(runs);
        // Characters inside a run keep their reading order; only the runs have moved. The expected
        // text therefore lists runs from the left edge, beginning with the Arabic that is read
        // last. Runs of spaces alone are dropped.
        var shown = runs.Select(r => line.Substring(r.Start, r.Length).Trim()).Where(t => t.Length > 0).ToList();
        Assert.Equal("وَسَلَّمَ SAW 2 صَلَّى اللهُ عَلَيْهِ", string.Join(" ", shown));
    }

    [Fact]
    public void A_number_after_Arabic_in_a_Latin_line_stays_with_the_Arabic()
    {
        // "Surat الإخلاص ١٢ ayat": the number belongs to the Arabic before it, the space between them too.
        const string line = "Surat الْإِخْلَاص ١٢ ayat";
        var runs = BidiRuns.Itemize(line, 0, line.Length, FontFace.Latin, paragraphRtl: false, _f.Fonts.HasGlyph);
        BidiRuns.OrderForDisplay(runs);
        var shown = runs.Select(r => line.Substring(r.Start, r.Length).Trim()).Where(t => t.Length > 0).ToList();
        // Number and Arabic word form one right-to-left stretch, so the number, read second,
        // stands to the left of the word.
        Assert.Equal("Surat ١٢ الْإِخْلَاص ayat", string.Join(" ", shown));
    }

    /// <summary>The leftmost glyph origin of characters start..end of the line.</summary>
    private static float Left(LayoutLine line, int start, int end)
    {
        var left = float.MaxValue;
        var x = line.X;
        foreach (var run in line.Runs)
        {
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                // Clusters count from the start of the run, so the run's own start is added to get
                // an index into the line.
                var at = run.Start + (int)run.Clusters[g];
                if (at >= start && at < end) left = MathF.Min(left, x + run.Positions[g].X);
            }
            x += run.Width;
        }
        // Fails when no glyph falls in the range, instead of returning a meaningless maximum to
        // compare.
        Assert.NotEqual(float.MaxValue, left);
        return left;
    }
}
