using AyoSholat.Platform.Raylib.Tests.Support;
using AyoSholat.Platform.Text;

namespace AyoSholat.Platform.Raylib.Tests.Text;

/// <summary>Which way a line reads, and where a number stands in it.</summary>
public sealed class DirectionTests : IClassFixture<FontsFixture>
{
    private static readonly Rgba Ink = Rgba.Hex("#27324a");
    private readonly FontsFixture _f;

    public DirectionTests(FontsFixture f) => _f = f;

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
        Assert.True(Left(laid, 0, 3) > Left(laid, 4, 14), "the verse number is not on the right of the word after it");
    }

    [Theory]
    [InlineData(TextDirection.RightToLeft, true)]
    [InlineData(TextDirection.LeftToRight, false)]
    public void A_card_of_a_fixed_direction_keeps_it_on_every_line_whatever_the_line_starts_with(TextDirection direction, bool rtl)
    {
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
        var open = line.IndexOf('\uFD3F');
        // Right to left on screen: the word, the opening ornament, the number (1 then 2 from the left), the closing one.
        Assert.True(Left(laid, 0, open - 1) > Left(laid, open, open + 1));
        Assert.True(Left(laid, open, open + 1) > Left(laid, open + 2, open + 3));
        Assert.True(Left(laid, open + 2, open + 3) > Left(laid, open + 1, open + 2));
        Assert.True(Left(laid, open + 1, open + 2) > Left(laid, open + 3, open + 4));
    }

    [Theory]
    // Latin inside an Arabic line sits where right-to-left reading puts it, a number after it reads with it.
    [InlineData("صَلَّى اللهُ عَلَيْهِ SAW وَسَلَّمَ", true, "وَسَلَّمَ | SAW | صَلَّى اللهُ عَلَيْهِ")]
    [InlineData("صَلَّى اللهُ عَلَيْهِ SAW 2 وَسَلَّمَ", true, "وَسَلَّمَ | SAW | 2 | صَلَّى اللهُ عَلَيْهِ")]
    // A number after Arabic in a Latin line stays with the Arabic, the space between them too.
    [InlineData("Surat الْإِخْلَاص ١٢ ayat", false, "Surat | ١٢ | الْإِخْلَاص | ayat")]
    public void Runs_are_shown_in_reading_order(string line, bool paragraphRtl, string shown)
    {
        var runs = BidiRuns.Itemize(line, 0, line.Length, paragraphRtl ? FontFace.Arabic : FontFace.Latin, paragraphRtl, _f.Fonts.HasGlyph);
        BidiRuns.OrderForDisplay(runs);
        var texts = runs.Select(r => line.Substring(r.Start, r.Length).Trim()).Where(t => t.Length > 0);
        Assert.Equal(shown, string.Join(" | ", texts));
        Assert.Equal(FontFace.Latin, runs.Single(r => line.Substring(r.Start, r.Length).Contains("SAW") || line.Substring(r.Start, r.Length).Contains("Surat")).Face);
    }

    /// <summary>The leftmost glyph origin of characters start..end of the line.</summary>
    private static float Left(LayoutLine line, int start, int end) => line.Span(start, end)!.Value.Left;
}
