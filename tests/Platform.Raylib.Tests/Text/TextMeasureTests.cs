/*
 * Lays out short Arabic and Latin texts with the fonts of a shared fixture and checks the measurer
 * against the layout built on it. Each test makes a card with Style, measures its text into word
 * pieces, then either sums widths over a range of pieces or lays the same card out in a box sized
 * from those widths. The 4000-unit box of the measuring cards is a starting point, from which the
 * tight boxes are derived by changing BoxWidth alone. The last test repeats the measuring from
 * several threads on one layout.
 */
using AyoSholat.Platform.Raylib.Tests.Support;
using AyoSholat.Platform.Text;

namespace AyoSholat.Platform.Raylib.Tests.Text;

/// <summary>
/// The layout as a text measurer: what it measures is what it lays out, words glued to the one before them
/// stay there, and measuring is the same from any thread.
/// </summary>
public sealed class TextMeasureTests : IClassFixture<FontsFixture>
{
    private const string Fatihah2 = "اَلْحَمْدُ لِلّٰهِ رَبِّ الْعٰلَمِيْنَ ﴿٢﴾ الرَّحْمٰنِ الرَّحِيْمِ ﴿٣﴾";
    private const string Tasyahud = "اَلتَّحِيَّاتُ لِلّٰهِ وَالصَّلَوَاتُ وَالطَّيِّبَاتُ، اَلسَّلَامُ عَلَيْكَ أَيُّهَا النَّبِيُّ";
    private const string Latin = "Attahiyyaatul-mubaarakaatush-shalawaatuth-thayyibaatu lillaah. Allaahu akbar. (2×)";

    private static readonly Rgba Ink = Rgba.Hex("#27324a");
    private readonly FontsFixture _f;

    public TextMeasureTests(FontsFixture f) => _f = f;

    private static TextCard Style(string text, FontFace face, float size, float width, TextDirection direction = TextDirection.Auto) =>
        new(text, face, size, Ink, width, 1000, TextAlign.Center, TextAlign.Start, 1.1f, null, direction);

    public static TheoryData<string, FontFace, float> Texts => new()
    {
        { Fatihah2, FontFace.Arabic, 56 },
        { Fatihah2, FontFace.ArabicBold, 28 },
        { Tasyahud, FontFace.Arabic, 56 },
        { Latin, FontFace.Latin, 40 },
        { Latin, FontFace.LatinBold, 26 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_line_the_measurer_says_fits_is_laid_out_as_one_line_at_full_size_and_a_unit_less_does_not_fit(string text, FontFace face, float size)
    {
        // The wide probe serves to learn two numbers: the width of the whole text at this size,
        // and the part of a box that LineRoom does not give to a line. Half of that difference is
        // the padding of one side.
        var probe = Style(text, face, size, 4000);
        var m = _f.Layout.Measure(text, probe);
        var width = m.Width(0, m.Count - 1, size);
        var padding = (probe.BoxWidth - _f.Layout.LineRoom(probe)) / 2;

        // Adding the padding back on both sides leaves a line room equal to the measured width, so
        // a measurer that reports too little would show here as a second line or a smaller font.
        var exact = _f.Layout.Layout(probe with { BoxWidth = width + 2 * padding });
        Assert.Single(exact.Lines);
        Assert.Equal(size, exact.FontSize);

        var narrower = _f.Layout.Layout(probe with { BoxWidth = width + 2 * padding - 1 });
        // One unit less may be answered in two ways, by wrapping or by shrinking, and either
        // proves that the width was not overstated.
        Assert.True(narrower.Lines.Count > 1 || narrower.FontSize < size);
    }

    [Theory]
    [InlineData("الرَّحِيْمِ ﴿١﴾", FontFace.Arabic)]
    [InlineData("قُلْ ﴿١﴾", FontFace.ArabicBold)]
    [InlineData("akbar. (2×)", FontFace.LatinBold)]
    [InlineData("kabiiraa ,", FontFace.Latin)]
    // The mushaf's pause signs after a space, one over the letter ae, and its section sign.
    [InlineData("الْمُسْتَقِيْمَ \u06D9", FontFace.Arabic)]
    [InlineData("عَلَيْهِمْ \u06D5\u06D9", FontFace.ArabicBold)]
    [InlineData("الضَّاۤلِّيْنَ \u08D6", FontFace.Arabic)]
    public void A_word_without_letters_stays_on_the_line_of_the_word_before_it(string text, FontFace face)
    {
        var probe = Style(text, face, 56, 4000);
        var m = _f.Layout.Measure(text, probe);
        Assert.Equal(2, m.Count);
        // None on the second piece forbids a break before it, which is what glues a verse number,
        // pause sign or stray comma to its word.
        Assert.Equal(LineBreak.None, m[1].Before);

        // A box as wide as the first word alone: rather than leave the number on a line of its own, the card shrinks.
        var padding = (probe.BoxWidth - _f.Layout.LineRoom(probe)) / 2;
        // One unit of slack keeps rounding from deciding whether the first word fits; the second
        // still cannot, so the size has to drop below 56.
        var layout = _f.Layout.Layout(probe with { BoxWidth = m.Width(0, 0, 56) + 2 * padding + 1, BoxHeight = 400 });
        Assert.Equal(text, Assert.Single(layout.Lines).Text);
        Assert.True(layout.FontSize < 56);
    }

    [Theory]
    [InlineData("rabbil-'aalamiin", new[] { "rabbil-", "'aalamiin" })]
    [InlineData("Attahiyyaatul-mubaarakaatush-shalawaatu", new[] { "Attahiyyaatul-", "mubaarakaatush-", "shalawaatu" })]
    [InlineData("-1 akhir-", new[] { "-1", "akhir-" })]
    [InlineData("Bagi-Mu.", new[] { "Bagi-", "Mu." })]
    public void A_hyphenated_word_is_measured_in_pieces_joined_without_a_space(string text, string[] pieces)
    {
        var m = _f.Layout.Measure(text, Style(text, FontFace.Latin, 40, 4000));
        // Start and End are offsets into the text with End exclusive, and the hyphen stays with
        // the piece before it. A hyphen that opens or closes a word splits nothing: "-1 akhir-"
        // gives two pieces, parted by the space.
        Assert.Equal(pieces, Enumerable.Range(0, m.Count).Select(i => text[m[i].Start..m[i].End]));
        // End points at the character after a piece. In "rabbil-'aalamiin" the first piece ends at
        // 7, where the apostrophe stands, so the break is a Hyphen; a space there would make it a
        // Space.
        for (var i = 1; i < m.Count; i++)
            Assert.Equal(text[m[i - 1].End] == ' ' ? LineBreak.Space : LineBreak.Hyphen, m[i].Before);
        // Joined pieces take no space between them.
        var joined = m.Width(0, m.Count - 1, 40);
        // Piece widths are in units of the measured size, m.Size, so they are scaled to 40 before
        // being compared with the joined width.
        var sum = Enumerable.Range(0, m.Count).Sum(i => m[i].Width) * 40 / m.Size;
        if (!text.Contains(' ')) Assert.Equal(sum, joined, 2);
    }

    [Fact]
    public void Widths_scale_with_the_size_and_the_same_words_measure_the_same_from_many_threads()
    {
        var texts = new[] { Fatihah2, Tasyahud, Latin };
        // The reference widths come from the fixture's layout on one thread, before the parallel
        // part begins.
        var expected = texts.Select(t => Widths(t)).ToList();
        var fresh = new TextLayout(_f.Fonts);
        var results = new List<float[]>[8];
        // Each iteration writes only its own slot k, so the results need no lock, and they are
        // compared after Parallel.For has returned.
        Parallel.For(0, 8, k =>
        {
            results[k] = new List<float[]>();
            foreach (var t in texts)
            {
                fresh.Layout(Style(t, FontFace.Arabic, 56, 500)); // drawing and measuring share the shapers
                results[k].Add(Widths(t, fresh));
            }
        });
        foreach (var r in results)
            for (var i = 0; i < texts.Length; i++)
                Assert.Equal(expected[i], r[i]);

        var m = _f.Layout.Measure(Tasyahud, Style(Tasyahud, FontFace.Arabic, 56, 4000));
        Assert.Equal(m.Width(0, m.Count - 1, 56), 2 * m.Width(0, m.Count - 1, 28), 3);
    }

    /// <summary>
    /// Gives the width of each piece at the measurement's own size, from the fixture's layout
    /// unless another is passed. The face follows the text, so both sides of a comparison use the
    /// same one.
    /// </summary>
    private float[] Widths(string text, TextLayout? layout = null)
    {
        var face = text == Latin ? FontFace.Latin : FontFace.Arabic;
        var m = (layout ?? _f.Layout).Measure(text, Style(text, face, 56, 4000));
        return Enumerable.Range(0, m.Count).Select(i => m[i].Width).ToArray();
    }
}
