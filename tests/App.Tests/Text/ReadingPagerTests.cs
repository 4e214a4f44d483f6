using AyoSholat.App.Tests.Content;
using AyoSholat.App.Text;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Text;

/// <summary>
/// Lines and pages chosen for the whole text: the cases where filling each line and page in turn would cut a
/// verse, leave a note alone or end a page mid-sentence, in boxes sized from the measured words.
/// </summary>
public class ReadingPagerTests
{
    private static readonly ReadingPager Pager = new(Pack.Text);

    /// <summary>A card whose lines have exactly the room that <paramref name="widest"/> takes, and room for <paramref name="lines"/> lines.</summary>
    private static TextCard Box(string widest, FontFace face, float lines = 20)
    {
        var probe = new TextCard("", face, 40, Rgba.White, 4000, 1000, TextAlign.Center, TextAlign.Center, 1.2f);
        var m = Pack.Text.Measure(widest, probe);
        var padding = (probe.BoxWidth - Pack.Text.LineRoom(probe)) / 2;
        return probe with { BoxWidth = m.Width(0, m.Count - 1, 40) + 2 * padding + 0.5f, BoxHeight = lines * Pack.Text.LineHeight(probe) + 1 };
    }

    [Fact]
    public void A_verse_that_fits_a_line_is_moved_whole_to_the_next_line_rather_than_cut()
    {
        // Filling the first line would take «مٰلِكِ يَوْمِ» and leave «الدِّيْنِ ﴿٤﴾» alone.
        const string v3 = "الرَّحْمٰنِ الرَّحِيْمِ ﴿٣﴾", v4 = "مٰلِكِ يَوْمِ الدِّيْنِ ﴿٤﴾";
        var card = Box($"{v3} مٰلِكِ يَوْمِ", FontFace.Arabic) with { Direction = TextDirection.RightToLeft };
        Assert.Equal(new[] { v3, v4 }, Pager.Lines($"{v3} {v4}", card));
    }

    [Fact]
    public void A_page_ends_at_the_end_of_a_sentence_when_the_page_count_allows_it()
    {
        // Three lines a page; sentences of two, two and one line. Filling each page would end the first inside the second sentence.
        const string two = "Ba Ba Ba Ba Ba Ba.", one = "Ba Ba Ba.";
        var card = Box(one, FontFace.Latin, lines: 3);
        var pages = Pager.Pages($"{two} {two} {one}", card);
        Assert.Equal(new[] { "Ba Ba Ba\nBa Ba Ba.", "Ba Ba Ba\nBa Ba Ba.\nBa Ba Ba." }, pages);
    }

    [Fact]
    public void A_page_ends_inside_a_sentence_rather_than_add_a_page()
    {
        var card = Box("Ba Ba Ba.", FontFace.Latin, lines: 2);
        var pages = Pager.Pages("Ba Ba Ba Ba Ba Ba Ba Ba Ba.", card);
        Assert.Equal(new[] { "Ba Ba Ba\nBa Ba Ba", "Ba Ba Ba." }, pages);
    }

    [Fact]
    public void Prose_breaks_at_its_commas()
    {
        var card = Box("ba ba ba ba", FontFace.Latin);
        Assert.Equal(new[] { "ba ba,", "ba ba ba ba" }, Pager.Lines("ba ba, ba ba ba ba", card));
    }

    [Fact]
    public void A_repetition_note_goes_to_the_next_line_with_its_word()
    {
        var card = Box("Allaahu akbar.", FontFace.LatinBold);
        Assert.Equal(new[] { "Allaahu", "akbar. (2×)" }, Pager.Lines("Allaahu akbar. (2×)", card));
    }

    [Theory]
    [InlineData("Attahiyyaatul-", new[] { "Attahiyyaatul-", "mubaarakaatu", "lillaah." })]
    [InlineData("Attahiyyaatul-mubaarakaatu", new[] { "Attahiyyaatul-mubaarakaatu", "lillaah." })]
    public void A_word_is_broken_after_a_hyphen_only_when_the_line_is_too_narrow_for_it(string widest, string[] lines)
    {
        var card = Box(widest, FontFace.Latin);
        Assert.Equal(lines, Pager.Lines("Attahiyyaatul-mubaarakaatu lillaah.", card));
    }

    [Fact]
    public void Every_paragraph_starts_a_line_and_an_empty_text_is_one_empty_page()
    {
        var card = Box("ba ba ba ba ba ba", FontFace.Latin);
        Assert.Equal(new[] { "ba", "", "ba ba" }, Pager.Lines("ba\n\nba ba", card));
        Assert.Equal(new[] { "" }, Pager.Pages("", card));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("ba")]
    public void A_text_at_the_length_limit_of_short_words_keeps_every_word_in_order_on_lines_that_fit(string word)
    {
        // As many words and spaces as one text of a pack may hold.
        var text = string.Join(" ", Enumerable.Repeat(word, (AyoSholat.App.Content.PackLimits.MaxTextLength + 1) / (word.Length + 1)));
        var card = Box("ba ba ba ba ba ba ba ba ba ba", FontFace.Latin, lines: 6);

        var lines = Pager.Lines(text, card);
        var pages = Pager.Pages(text, card);

        Assert.Equal(text, string.Join(" ", lines));
        Assert.Equal(text, string.Join(" ", pages.SelectMany(p => p.Split('\n'))));
        Assert.All(pages, p => Assert.InRange(p.Split('\n').Length, 1, Pager.LinesPerPage(card)));
        Assert.All(lines.Concat(pages.SelectMany(p => p.Split('\n'))), line =>
        {
            var m = Pack.Text.Measure(line, card);
            Assert.InRange(m.Width(0, m.Count - 1, card.FontSize), 0, Pack.Text.LineRoom(card));
        });
    }
}
