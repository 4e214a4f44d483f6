using AyoSholat.App.Tests.Content;
using AyoSholat.App.Text;
using AyoSholat.Platform;
using AyoSholat.Platform.Text;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// Every Arabic text of the pack (readings, intentions, call phrases, proofs) paged as the viewer pages it and
/// laid out by the window's own layout, in both Arabic faces: each line reads right to left, a verse number
/// stands left of its verse's last word with its ornaments opening toward the number, and lines and pages break
/// where the text pauses. The Latin and meaning layers are centred like the Arabic.
/// </summary>
public class ReadingLineTests
{
    private const char Opening = '\uFD3F', Closing = '\uFD3E';

    public static TheoryData<FontFace> ArabicFaces => new() { FontFace.Arabic, FontFace.ArabicBold };

    /// <summary>Each Arabic text of the pack set in the viewer's Arabic style in <paramref name="face"/>: its pages' layouts.</summary>
    private static IEnumerable<(string Where, List<TextLayoutResult> Pages)> Laid(FontFace face)
    {
        var style = ReadingCards.StyleOf(ReadingCards.Controller.pnl_lafadz_NU[4]) with { Font = face };
        var pager = new ReadingPager(Pack.Text);
        foreach (var (where, arabic) in Pack.ArabicTexts())
            yield return (where, pager.Pages(arabic, style).Select(p => Pack.Text.Layout(style with { Text = p })).ToList());
    }

    [Theory]
    [MemberData(nameof(ArabicFaces))]
    public void Every_line_reads_right_to_left_and_a_verse_number_stands_left_of_its_verse_on_the_same_line(FontFace face)
    {
        var faults = new List<string>();
        var marks = 0;
        foreach (var (where, pages) in Laid(face))
        {
            foreach (var layout in pages)
            {
                if (layout.FontSize < 56) faults.Add($"{where}: shrunk to {layout.FontSize}");
                foreach (var line in layout.Lines)
                {
                    if (!line.Rtl) faults.Add($"{where}: left to right: {line.Text}");
                    var words = ReadingCards.Words(line.Text);
                    if (words.Count > 0 && line.Text[words[0].Start] == Opening) faults.Add($"{where}: starts with its verse number: {line.Text}");
                    // Each word, the verse numbers among them, stands left of the word before it.
                    for (var k = 1; k < words.Count; k++)
                    {
                        var before = line.Span(words[k - 1].Start, words[k - 1].End)!.Value;
                        var word = line.Span(words[k].Start, words[k].End)!.Value;
                        if (word.Right >= before.Left)
                            faults.Add($"{where}: «{line.Text[words[k].Start..words[k].End]}» is not left of «{line.Text[words[k - 1].Start..words[k - 1].End]}»");
                    }
                    foreach (var (start, end) in words.Where(w => line.Text[w.Start] == Opening))
                    {
                        marks++;
                        // The opening ornament on the right of the number, the closing one on its left, neither mirrored.
                        var open = line.Span(start, start + 1)!.Value;
                        var number = line.Span(start + 1, end - 1)!.Value;
                        var close = line.Span(end - 1, end)!.Value;
                        if (!(close.Right < number.Left && number.Right < open.Left)) faults.Add($"{where}: ornaments out of place in {line.Text[start..end]}");
                        if (Glyph(line, start) != Pack.Text.Fonts.Typeface(face).GetGlyph(Opening)) faults.Add($"{where}: the opening ornament is drawn with another glyph");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.True(marks >= 22, $"only {marks} verse numbers laid out"); // Al-Fatihah and Al-Ikhlas in both traditions
    }

    [Theory]
    [MemberData(nameof(ArabicFaces))]
    public void A_verse_that_fits_a_line_is_never_broken(FontFace face)
    {
        var faults = new List<string>();
        var style = ReadingCards.StyleOf(ReadingCards.Controller.pnl_lafadz_NU[4]) with { Font = face };
        var room = Pack.Text.LineRoom(style);
        var verses = 0;
        foreach (var (where, pages) in Laid(face))
        {
            var lines = pages.SelectMany(p => p.Lines.Select(l => l.Text)).ToList();
            foreach (var verse in Verses(string.Join(" ", lines)))
            {
                var oneLine = Pack.Text.Measure(verse, style);
                if (oneLine.Width(0, oneLine.Count - 1, style.FontSize) > room) continue;
                verses++;
                if (!lines.Any(l => l.Contains(verse))) faults.Add($"{where}: «{verse}» fits a line but is broken");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(verses >= 10, $"only {verses} verses short enough for a line");
    }

    [Fact]
    public void Every_page_of_an_Arabic_reading_ends_at_a_verse_end_or_at_a_comma()
    {
        // The shipped readings allow it everywhere: no verse or clause is longer than what is left of its page.
        var c = ReadingCards.Controller;
        var faults = new List<string>();
        var paged = 0;
        foreach (var panel in c.pnl_lafadz_NU.Concat(c.pnl_lafadz_MD).Concat(c.pnl_niat_lafadz).Concat(c.pnl_niat_lafadz_MD))
        {
            var pages = ReadingCards.OwnPages(panel).Select(p => p.Card.Text).ToList();
            if (pages.Count > 1) paged++;
            var quran = pages.Any(p => p.Contains(Closing));
            for (var p = 0; p < pages.Count - 1; p++)
                if (!pages[p].EndsWith(quran ? Closing : '\u060C')) faults.Add($"{panel.Name} page {p + 1} ends inside a {(quran ? "verse" : "clause")}: {pages[p]}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(paged >= 8, $"only {paged} Arabic readings take more than one page");
    }

    [Fact]
    public void The_fault_once_seen_on_Al_Fatihah_is_gone()
    {
        // «مٰلِكِ يَوْمِ | الدِّيْنِ» was broken, and ﴿١﴾ began a line laid out left to right.
        var pages = ReadingCards.OwnPages(ReadingCards.Controller.pnl_lafadz_NU[4]).Select(c => c.Card.Text).ToList();
        var lines = pages.SelectMany(p => p.Split('\n')).ToList();
        Assert.Contains(lines, l => l.Normalize().Contains("مٰلِكِ يَوْمِ الدِّيْنِۗ ﴿٤﴾".Normalize(), StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Normalize().EndsWith("الرَّحِيْمِ ﴿١﴾".Normalize(), StringComparison.Ordinal));
        Assert.All(lines, l => Assert.False(l.StartsWith(Opening), l));
        Assert.Equal(3, pages.Count);
    }

    [Fact]
    public void Every_verse_of_Al_Fatihah_stands_whole_on_one_line_in_both_traditions()
    {
        var c = ReadingCards.Controller;
        foreach (var panel in new[] { c.pnl_lafadz_NU[4], c.pnl_lafadz_MD[4] })
        {
            var lines = ReadingCards.OwnPages(panel).SelectMany(p => p.Card.Text.Split('\n')).ToList();
            // Verses 1 to 6 (Bismillah with its mark the longest) fit a line: the first six lines are those six
            // verses, one each. Only the seventh, longer than a line, is broken.
            Assert.Equal(7, lines.Count(l => l.EndsWith(Closing)));
            Assert.All(lines, l => Assert.True(l.Count(ch => ch == Closing) <= 1, $"two verses on one line: {l}"));
            Assert.Equal(5, lines.FindIndex(l => l.EndsWith("\u0666" + Closing)));
        }
    }

    [Fact]
    public void A_repetition_note_stays_with_its_phrase()
    {
        var latin = ReadingCards.All().Where(c => c.Key.StartsWith("adzan.") && c.Key.EndsWith(".latin")).ToList();
        Assert.Contains(latin, c => c.Card.Text.Contains("(2×)"));
        foreach (var (key, card) in latin)
            foreach (var line in Pack.Text.Layout(card).Lines)
                Assert.False(line.Text.StartsWith('('), $"{key}: {line.Text}");
    }

    [Fact]
    public void Every_layer_of_every_reading_is_centred_and_the_Arabic_is_set_right_to_left()
    {
        var faults = new List<string>();
        foreach (var (key, card) in ReadingCards.All())
        {
            if (card.Align != TextAlign.Center) faults.Add($"{key}: aligned {card.Align}");
            if (card.Font is FontFace.Arabic or FontFace.ArabicBold && card.Direction != TextDirection.RightToLeft) faults.Add($"{key}: direction {card.Direction}");
            foreach (var line in Pack.Text.Layout(card).Lines)
            {
                var left = line.X;
                var right = card.BoxWidth - line.X - line.Width;
                if (MathF.Abs(left - right) > 0.5f) faults.Add($"{key}: «{line.Text}» {left:F1} from the left, {right:F1} from the right");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The verses of a Qur'an text, each with its number: "مٰلِكِ يَوْمِ الدِّيْنِ ﴿٤﴾".</summary>
    private static IEnumerable<string> Verses(string text)
    {
        var start = 0;
        for (var i = text.IndexOf(Closing); i >= 0; i = text.IndexOf(Closing, i + 1))
        {
            yield return text[start..(i + 1)].Trim();
            start = i + 1;
        }
    }

    private static ushort Glyph(LayoutLine line, int at)
    {
        foreach (var run in line.Runs)
            for (var g = 0; g < run.Glyphs.Length; g++)
                if (run.Start + (int)run.Clusters[g] == at) return run.Glyphs[g];
        return 0;
    }
}
