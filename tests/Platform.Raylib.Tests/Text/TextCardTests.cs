/*
 * Tests text from shaping to pixels, mostly in Arabic: glyph and face choice, joining, reading
 * direction, alignment, wrapping, shrinking and PNG output. Layout tests read lines, runs and
 * glyphs from `Layout`, and a few go to `BidiRuns.Itemize` for the split into runs. Where a glyph
 * number alone would not prove that a mark is visible, `Render` draws the text with and without it
 * and `Ink` compares the coverage. `Ink` disposes the bitmap it is given, so anything else needed
 * from a bitmap must be read first. The fonts are shared by all tests through the fixture.
 */
using AyoSholat.Platform.Raylib.Tests.Support;
using AyoSholat.Platform.Text;
using SkiaSharp;

namespace AyoSholat.Platform.Raylib.Tests.Text;

public sealed class TextCardTests : IClassFixture<FontsFixture>
{
    private const string Basmalah = "بِسْمِ ٱللَّٰهِ ٱلرَّحْمَٰنِ ٱلرَّحِيمِ";
    /// <summary>
    /// Every haraka the lessons use: fathah, kasrah, dammah, sukun, shaddah, the three tanwin, superscript alef, maddah;
    /// and the marks of the mushaf in the Qur'an quotations: the small waw of the pronoun (inverted dammah), the small
    /// high madda, the mark over an unread alif, the pause signs on a word and after a space (ۗ ۙ ۚ ۖ, ەۙ) and the
    /// sign at the end of a section (ࣖ).
    /// </summary>
    private const string AllHarakat = Basmalah + " كِتَابٌ رَحْمَةً بَيْتٍ قُلْ جَا\u0653ءَ آمِين" +
        " لَّه\u0657 الضَّا\u06E4لِّيْنَ أَنَا\u06E0 الصَّلٰوةَ\u06D6 الدِّيْنِ\u06D7 الْمُسْتَقِيْمَ \u06D9 اَحَدٌ\u06DA" +
        " عَلَيْهِمْ \u06D5\u06D9 اَحَدٌ \u08D6 وَاٰتُوا";
    /// <summary>
    /// Long enough to wrap onto several lines in the boxes used below; shortening it would
    /// undermine the tests that count lines or expect shrinking.
    /// </summary>
    private const string LongIndonesian =
        "Halo Bunda,, sudahkah sholat anak anda benar sesuai syariat ? atau anda ingin mengajari anak anda shalat " +
        "tetapi takut salah memakai buku panduan ? yuuuk download media pembelajaran Ayo Sholat, tersedia untuk NU " +
        "maupun Muhammadiyah dan dijamin sesuai dengan tuntunan Rasulullah SAW.";
    private const string LongArabic =
        "رَبَّنَا آتِنَا فِي الدُّنْيَا حَسَنَةً وَفِي الْآخِرَةِ حَسَنَةً وَقِنَا عَذَابَ النَّارِ " +
        "سُبْحَانَكَ اللَّهُمَّ وَبِحَمْدِكَ وَتَبَارَكَ اسْمُكَ وَتَعَالَى جَدُّكَ وَلَا إِلَٰهَ غَيْرُكَ";

    private static readonly Rgba InkColour = Rgba.Hex("#27324a");
    private readonly FontsFixture _f;

    public TextCardTests(FontsFixture f) => _f = f;

    [Theory]
    [InlineData(FontFace.Arabic)]
    [InlineData(FontFace.ArabicBold)]
    public void Arabic_with_every_haraka_shapes_without_a_missing_glyph(FontFace face)
    {
        // Guards the sample itself: if a mark were lost from the string in editing, the glyph
        // checks below would still pass without testing it.
        foreach (var mark in new[] { '\u064E', '\u0650', '\u064F', '\u0652', '\u0651', '\u064B', '\u064C', '\u064D', '\u0670', '\u0653', '\u0657', '\u06E4', '\u06E0', '\u06D6', '\u06D7', '\u06D9', '\u06DA', '\u08D6' })
            Assert.Contains(mark, AllHarakat);

        var layout = _f.Text.Layout(new TextCard(AllHarakat, face, 64, InkColour, 1800, 400));

        var glyphs = layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs).ToList();
        Assert.NotEmpty(glyphs);
        // Glyph 0 is what a font gives for a character it lacks, usually drawn as an empty box.
        Assert.DoesNotContain((ushort)0, glyphs);
        // The section sign comes from the face's newer cut, everything else from the face itself.
        Assert.All(layout.Lines.SelectMany(l => l.Runs), r => Assert.Equal(r.Text.Contains('\u08D6') ? FontSet.Extra(face) : face, r.Face));
        // The check above would also pass if no run held the section sign, so one run in the extra
        // face is required.
        Assert.Contains(layout.Lines.SelectMany(l => l.Runs), r => r.Face == FontSet.Extra(face));
    }

    [Theory]
    [InlineData("\u064E")] // fathah
    [InlineData("\u0650")] // kasrah
    [InlineData("\u064F")] // dammah
    [InlineData("\u0652")] // sukun
    [InlineData("\u0651")] // shaddah
    [InlineData("\u064B")] // fathatan
    [InlineData("\u064D")] // kasratan
    [InlineData("\u064C")] // dammatan
    [InlineData("\u0670")] // superscript alef
    [InlineData("\u0653")] // maddah
    [InlineData("\u0657")] // inverted dammah: the small waw of the pronoun
    [InlineData("\u06E4")] // small high madda
    [InlineData("\u06E0")] // the mark over an unread alif
    [InlineData("\u06D6")] // waqf sign
    public void Each_haraka_adds_ink_to_its_letter(string mark)
    {
        var bare = Render("لم", FontFace.Arabic);
        // The mark sits between the same two letters as in the bare word, so any added ink comes
        // from the mark.
        var marked = Render("ل" + mark + "م", FontFace.Arabic);
        // The margin is 20 fully covered pixels, so slight differences in smoothing or placement
        // do not count as a drawn mark.
        Assert.True(Ink(marked) > Ink(bare) + 20, $"U+{(int)mark[0]:X4} drew nothing");
    }

    /// <summary>
    /// The mushaf's pause signs and its section sign as the Qur'an quotations write them: on a word's last letter, or
    /// after a space (الْمُسْتَقِيْمَ ۙ, عَلَيْهِمْ ەۙ, الضَّاۤلِّيْنَ ࣖ), where they stand on the space. Each draws in both faces.
    /// </summary>
    public static TheoryData<string, string, FontFace> PauseSigns()
    {
        // Gives 22 rows: for each of two faces, five signs both on the word and after a space, and
        // one more on a carrier letter.
        var data = new TheoryData<string, string, FontFace>();
        foreach (var face in new[] { FontFace.Arabic, FontFace.ArabicBold })
        {
            foreach (var sign in new[] { "\u06D6", "\u06D7", "\u06D9", "\u06DA", "\u08D6" })
            {
                data.Add("لم", "لم" + sign, face);
                // The bare text keeps the space too, so the two pictures differ only by the sign.
                data.Add("لم ", "لم " + sign, face);
            }
            // Here the sign stands on U+06D5 after the space, so the added ink is that of the
            // letter and the sign together.
            data.Add("لم ", "لم \u06D5\u06D9", face);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PauseSigns))]
    public void Each_pause_sign_of_the_mushaf_adds_ink_in_both_faces(string bare, string signed, FontFace face)
    {
        // The glyph check comes first because the box drawn for a missing glyph would add ink as
        // well.
        var layout = _f.Text.Layout(new TextCard(signed, face, 96, InkColour, 300, 240));
        Assert.DoesNotContain((ushort)0, layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs));
        Assert.True(Ink(Render(signed, face)) > Ink(Render(bare, face)) + 20, $"{face}: U+{(int)signed[^1]:X4} drew nothing");
    }

    [Theory]
    [InlineData(FontFace.Arabic)]
    [InlineData(FontFace.ArabicBold)]
    public void The_section_sign_is_drawn_from_the_newer_cut_on_the_space_it_stands_on(FontFace face)
    {
        const string line = "الضَّاۤلِّيْنَ \u08D6 ﴿٧﴾";
        // A precondition: if the face had the sign itself, no run would need the extra face and
        // the test would show nothing.
        Assert.False(_f.Fonts.HasGlyph(face, 0x08D6));

        var runs = BidiRuns.Itemize(line, 0, line.Length, face, paragraphRtl: true, _f.Fonts.HasGlyph);

        var sign = Assert.Single(runs, r => r.Face == FontSet.Extra(face));
        // The run has to begin with the space, because a mark is placed on the character before it
        // and both must be shaped in one face. Whether the space after it belongs to the run is
        // left open by the trim.
        Assert.Equal(" \u08D6", line.Substring(sign.Start, sign.Length).TrimEnd());
        Assert.All(runs.Where(r => r != sign), r => Assert.Equal(face, r.Face));
    }

    [Fact]
    public void Superscript_alef_is_in_both_naskh_faces()
    {
        Assert.NotEqual(0, _f.Fonts.Typeface(FontFace.Arabic).GetGlyph(0x0670));
        Assert.NotEqual(0, _f.Fonts.Typeface(FontFace.ArabicBold).GetGlyph(0x0670));
    }

    [Fact]
    public void Arabic_letters_join_into_their_connected_forms()
    {
        // The same letters, apart and in one word: joined, each takes another (initial, medial, final) glyph.
        var apart = _f.Text.Layout(new TextCard("ب س م", FontFace.Arabic, 64, InkColour, 1000, 200));
        var joined = _f.Text.Layout(new TextCard("بسم", FontFace.Arabic, 64, InkColour, 1000, 200));
        // The glyph of the spaces is in this set too, which does no harm as the joined word has
        // none.
        var isolated = apart.Lines[0].Runs.SelectMany(r => r.Glyphs).ToHashSet();
        var connected = joined.Lines[0].Runs.SelectMany(r => r.Glyphs).ToList();
        // One glyph per letter; a ligature would give fewer and make the comparison below
        // meaningless.
        Assert.Equal(3, connected.Count);
        Assert.All(connected, g => Assert.DoesNotContain(g, isolated));
    }

    [Fact]
    public void Arabic_reads_from_the_right()
    {
        var layout = _f.Text.Layout(new TextCard("بسم", FontFace.Arabic, 64, InkColour, 1000, 200));
        var run = Assert.Single(layout.Lines[0].Runs);
        // Clusters tie each glyph to the index of its character in the text. Searching for 0 and 2
        // finds the first and third letters whatever order the glyphs are stored in.
        var first = Array.IndexOf(run.Clusters, 0u);
        var last = Array.IndexOf(run.Clusters, 2u);
        Assert.True(run.Positions[first].X > run.Positions[last].X, "the first letter is not on the right");
    }

    [Fact]
    public void Harakat_stay_in_the_arabic_face_inside_latin_text()
    {
        const string line = "Bacaan: بِسْمِ ٱللَّٰهِ (basmalah)";
        var runs = BidiRuns.Itemize(line, 0, line.Length, FontFace.Latin, paragraphRtl: false, _f.Fonts.HasGlyph);
        // A mark in a Latin run would be cut off from its letter and shaped in a face that does
        // not carry it. The range runs from fathatan to superscript alef.
        foreach (var run in runs.Where(r => r.Face == FontFace.Latin))
            Assert.DoesNotContain(line.Substring(run.Start, run.Length), c => c is >= '\u064B' and <= '\u0670');
        // The Arabic run holds both words and the space between them, but not the spaces on its
        // outer sides.
        Assert.Contains(runs, r => r.Face == FontFace.Arabic && r.Rtl && line.Substring(r.Start, r.Length) == "بِسْمِ ٱللَّٰهِ");
    }

    /// <summary>
    /// Start and End follow the reading direction, so the same value means opposite sides for
    /// Arabic and Indonesian.
    /// </summary>
    public static TheoryData<string, FontFace, TextAlign, string> Alignments => new()
    {
        { LongArabic, FontFace.Arabic, TextAlign.Start, "right" },
        { LongArabic, FontFace.Arabic, TextAlign.End, "left" },
        { LongIndonesian, FontFace.Latin, TextAlign.Start, "left" },
        { LongIndonesian, FontFace.Latin, TextAlign.End, "right" },
        { LongArabic, FontFace.Arabic, TextAlign.Center, "centre" },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Start_is_the_reading_side_of_each_paragraph(string text, FontFace face, TextAlign align, string side)
    {
        var card = new TextCard(text, face, 48, InkColour, 700, 900, align);
        var layout = _f.Text.Layout(card);
        Assert.True(layout.Lines.Count >= 3);
        // A tenth of the font size is allowed between the line and its edge, as the text need not
        // touch the box exactly.
        var near = layout.FontSize * 0.1f;
        foreach (var line in layout.Lines)
        {
            var left = line.X;
            var right = card.BoxWidth - (line.X + line.Width);
            switch (side)
            {
                case "left": Assert.InRange(left, 0, near); break;
                case "right": Assert.InRange(right, 0, near); break;
                // A centred line has equal margins, so their difference stays within half a unit
                // of zero.
                default: Assert.InRange(left - right, -0.5f, 0.5f); break;
            }
        }
    }

    [Theory]
    [InlineData(LongIndonesian, FontFace.Latin)]
    [InlineData(LongArabic, FontFace.Arabic)]
    public void Wrapped_lines_stay_inside_the_box_and_nothing_is_cut(string text, FontFace face)
    {
        var card = new TextCard(text, face, 40, InkColour, 560, 900, TextAlign.Start);
        var layout = _f.Text.Layout(card);

        Assert.True(layout.Lines.Count > 2);
        // The size is unchanged, so the text fitted by wrapping alone and this does not test
        // shrinking by accident.
        Assert.Equal(40, layout.FontSize);
        Assert.All(layout.Lines, l => Assert.InRange(l.X, 0, card.BoxWidth - l.Width));
        // Ink never touches the picture's left or right edge, where it would be cut.
        using var bitmap = _f.Text.RenderToBitmap(card);
        // Walks down the first and last pixel columns; any alpha there would mean that a glyph
        // reaches the edge.
        for (var y = 0; y < bitmap.Height; y++)
        {
            Assert.Equal(0, bitmap.GetPixel(0, y).Alpha);
            Assert.Equal(0, bitmap.GetPixel(bitmap.Width - 1, y).Alpha);
        }
    }

    [Theory]
    [InlineData(LongIndonesian, FontFace.Latin, 260f)]
    [InlineData(LongArabic, FontFace.Arabic, 300f)]
    public void Text_too_long_for_its_box_shrinks_until_it_fits(string text, FontFace face, float height)
    {
        var card = new TextCard(text, face, 48, InkColour, 700, height);
        var layout = _f.Text.Layout(card);

        Assert.True(layout.Fits);
        // The lower bound is half of 48, where shrinking stops, and the upper bound proves that
        // the text did shrink.
        Assert.InRange(layout.FontSize, 24f, 47.9f);
        Assert.True(layout.BlockHeight <= card.BoxHeight + 0.01f);
        // A little larger would not have fitted: the shrinking stops at the largest size that does.
        var larger = _f.Text.Layout(card with { FontSize = layout.FontSize + 1f });
        // The second layout starts one unit above the size found and has to shrink again: if 36
        // was found, starting at 37 must end below 37.
        Assert.True(larger.FontSize < layout.FontSize + 1f);
    }

    [Fact]
    public void Text_that_cannot_fit_stops_at_half_its_size()
    {
        var layout = _f.Text.Layout(new TextCard(LongIndonesian + " " + LongIndonesian, FontFace.Latin, 48, InkColour, 300, 100));
        // Text that does not fit still gets a layout, at 48 / 2 = 24; `Fits` is how the caller
        // learns that it overflows.
        Assert.False(layout.Fits);
        Assert.Equal(24f, layout.FontSize);
    }

    [Fact]
    public void Each_line_break_starts_a_paragraph_with_its_own_direction()
    {
        var layout = _f.Text.Layout(new TextCard(Basmalah + "\nDengan nama Allah\n", FontFace.Arabic, 40, InkColour, 1000, 400, TextAlign.Start));
        // The final line break opens an empty third paragraph. With no letter to go by, it takes
        // its direction from the card's Arabic face.
        Assert.Equal(new[] { true, false, true }, layout.Lines.Select(l => l.Rtl));
        Assert.Equal("", layout.Lines[2].Text);
        // Each paragraph keeps to its own side.
        Assert.True(layout.Lines[0].X > 500);
        // Start is the left side for the Indonesian line although the card's face is Arabic:
        // alignment follows the paragraph, not the card.
        Assert.True(layout.Lines[1].X < 10);
    }

    [Fact]
    public void A_card_renders_to_a_png_of_its_box_at_the_quality_asked()
    {
        // A fresh name for each run keeps parallel runs apart, and the finally block removes the
        // file even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), $"ayo-text-{Guid.NewGuid():N}.png");
        try
        {
            _f.Text.RenderToPng(new TextCard(Basmalah, FontFace.Arabic, 72, InkColour, 1100, 150), path, quality: 2f);
            using var decoded = SKBitmap.Decode(path);
            Assert.Equal(2200, decoded.Width);
            Assert.Equal(300, decoded.Height);
            // Comes last because `Ink` disposes the bitmap, after which its width and height could
            // no longer be read.
            Assert.True(Ink(decoded) > 1000);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The same size and box for each call, so coverage can be compared between two pictures. The
    /// caller owns the bitmap and here hands it to `Ink`, which releases it.
    /// </summary>
    private SKBitmap Render(string text, FontFace face) => _f.Text.RenderToBitmap(new TextCard(text, face, 96, InkColour, 300, 240));

    /// <summary>Total coverage of the picture (sum of alpha over 255).</summary>
    private static long Ink(SKBitmap bitmap)
    {
        // Half-covered edge pixels count in part: two of alpha 128 add up to 256, which gives 1. A
        // fully opaque 300 × 240 picture would give 72,000.
        long sum = 0;
        foreach (var p in bitmap.Pixels) sum += p.Alpha;
        bitmap.Dispose();
        return sum / 255;
    }
}
