/*
 * Measures the lesson scene's text cards in two independent ways. ReadingFitTests shapes words
 * with HarfBuzz and counts wrapped lines by its own arithmetic, while ReadingLayoutTests asks the
 * window's TextLayout for the font size it settles on. Both build the scene from the shipped pack
 * and walk its node tree without starting a host. ReadingCards feeds tests in both classes, so
 * changing the areas it walks changes what both cover.
 */
using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace AyoSholat.App.Tests.Viewer;

/// <summary>
/// Every page of every reading fits its card at the card's own size, measured with the bundled fonts the
/// way text cards are laid out (words shaped one by one, wrapped greedily inside a side padding of 5% of the
/// size, lines of ascent plus descent times LineSpacing / 1.25). A page that did not fit would be shrunk,
/// and the Arabic would fall below its size.
/// </summary>
public class ReadingFitTests
{
    /// <summary>
    /// LineEm is the height of a line as a fraction of the font size. A card in a face that is not
    /// listed here fails at the lookup.
    /// </summary>
    private static readonly Dictionary<FontFace, (Font Font, float LineEm)> Fonts = new()
    {
        [FontFace.Latin] = Open("Quicksand-Medium.ttf"),
        [FontFace.LatinBold] = Open("Quicksand-Bold.ttf"),
        [FontFace.Arabic] = Open("NotoNaskhArabic-Regular.ttf"),
    };

    private static (Font, float) Open(string file)
    {
        var face = new Face(Blob.FromFile(Path.Combine(Pack.Dir, "fonts", file)), 0);
        var font = new Font(face);
        // At this scale HarfBuzz returns lengths in thousandths of the font size, hence the
        // divisions by 1000 here and in WidthEm.
        font.SetScale(1000, 1000);
        font.TryGetHorizontalFontExtents(out var e);
        // HarfBuzz gives the descender as a negative number, so subtracting adds it: 1000 and -250
        // give 1.25.
        return (font, (e.Ascender - e.Descender) / 1000f);
    }

    /// <summary>
    /// Sums the advances of the shaped glyphs, so joined Arabic forms and marks are measured as
    /// they are drawn. The result is for size 1; callers multiply it by the font size.
    /// </summary>
    private static float WidthEm(FontFace face, string text)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        // Sets script and direction from the text itself; shaping needs both.
        buffer.GuessSegmentProperties();
        Fonts[face].Font.Shape(buffer);
        return buffer.GlyphPositions.Sum(p => p.XAdvance) / 1000f;
    }

    /// <summary>Lines the card's text takes, or -1 when a word is wider than the card.</summary>
    private static int LinesOf(TextCard card)
    {
        // A card 1000 wide at size 40 loses 2 on each side, leaving 996.
        var available = card.BoxWidth - 2 * 0.05f * card.FontSize;
        var space = WidthEm(card.Font, " ") * card.FontSize;
        var lines = 0;
        foreach (var paragraph in card.Text.Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // An empty paragraph still takes up a line.
            if (words.Length == 0) lines++;
            // Negative means that no word has been placed yet, so the first word of a paragraph
            // opens a line.
            var width = -1f;
            foreach (var w in words)
            {
                var ww = WidthEm(card.Font, w) * card.FontSize;
                if (ww > available + 0.01f) return -1;
                // With 996 available, 900 used and a space of 10, a word of 80 still fits (990)
                // but one of 90 starts a new line. The 0.01 absorbs float rounding.
                if (width >= 0 && width + space + ww <= available + 0.01f) width += space + ww;
                else
                {
                    lines++;
                    width = ww;
                }
            }
        }
        return lines;
    }

    /// <summary>
    /// Yields a sprite key and its TextCard as an object pair, which callers cast back. The scene
    /// is built anew on each enumeration.
    /// </summary>
    public static IEnumerable<object[]> ReadingCards()
    {
        var root = MateriScene.Build(Pack.Shipped);
        var c = root.Controllers.OfType<App.Screens.Materi.Materi_Controller>().Single();
        foreach (var area in new[] { c.pnl_bacaan_NU, c.pnl_bacaan_MD, c.pnl_bacaan_adzan })
            foreach (var card in Cards(area))
                yield return new object[] { card.Key, card.Card };
    }

    /// <summary>
    /// Takes only sprites that are text themselves, not text inside layers, and includes hidden
    /// nodes because activity is not tested.
    /// </summary>
    private static IEnumerable<(string Key, TextCard Card)> Cards(Node node)
    {
        if (node.Image?.Sprite is { Source: TextSprite t } s) yield return (s.Key, t.Card);
        foreach (var child in node.Children)
            foreach (var card in Cards(child))
                yield return card;
    }

    [Fact]
    public void Every_reading_page_fits_its_card_at_full_size()
    {
        var cards = ReadingCards().Select(o => ((string)o[0], (TextCard)o[1])).ToList();
        // Guards against a walk that finds few or no cards, which would leave nothing to misfit.
        Assert.True(cards.Count > 150);
        var misfits = new List<string>();
        foreach (var (key, card) in cards)
        {
            var lines = LinesOf(card);
            // For example, a LineEm of 1.5 at size 56 with LineSpacing 1.25 gives 84, so three
            // lines need a box 252 high.
            var lineHeight = Fonts[card.Font].LineEm * card.FontSize * card.LineSpacing / 1.25f;
            if (lines < 0 || lines * lineHeight > card.BoxHeight + 0.01f)
                misfits.Add($"{key}: {lines} lines of {lineHeight:F1} in {card.BoxHeight}");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_Arabic_of_every_reading_is_at_least_56_units_and_the_Latin_at_least_40()
    {
        var cards = ReadingCards().Select(o => ((string)o[0], (TextCard)o[1])).ToList();
        Assert.All(cards.Where(c => c.Item2.Font == FontFace.Arabic), c => Assert.True(c.Item2.FontSize >= 56, c.Item1));
        Assert.All(cards.Where(c => c.Item1.Contains(".latin.") && !c.Item1.StartsWith("adzan")), c => Assert.True(c.Item2.FontSize >= 40, c.Item1));
        // Assert.All passes on an empty set, so this proves that the Arabic filter above found
        // cards, those of step 14 among them.
        Assert.Contains(cards, c => c.Item2.Font == FontFace.Arabic && c.Item1.StartsWith("nu.lafadz.14."));
    }

    [Fact]
    public void A_paged_reading_keeps_every_word_in_order()
    {
        var pack = Pack.Shipped;
        var root = MateriScene.Build(pack);
        var c = root.Controllers.OfType<App.Screens.Materi.Materi_Controller>().Single();
        // Each pair is a panel whose children are the pages, in order, and the text they were cut
        // from. More than one child is required, or the test would say nothing about page breaks.
        foreach (var (panels, text) in new[]
                 {
                     (c.pnl_lafadz_NU[14], pack.Nu.Readings[14]!.Arabic),
                     (c.pnl_arti_NU[12], pack.Nu.Readings[12]!.Meaning),
                     (c.pnl_latin_MD[14], pack.Md.Readings[14]!.Latin),
                     (c.pnl_latin_NU[13], pack.Nu.Readings[13]!.Latin),
                 })
        {
            Assert.True(panels.Children.Count > 1);
            // Joining with a line break makes a page break look like any other. Hyphen breaks must
            // be undone first: if every break became a space at once, a split word would keep a
            // stray space after its hyphen.
            var joined = string.Join("\n", panels.Children.Select(p => ((TextSprite)p.Image!.Sprite!.Source).Card.Text));
            // Lines end at spaces, or after a hyphen inside a long word.
            Assert.Equal(string.Join(" ", text.Split(' ', StringSplitOptions.RemoveEmptyEntries)), joined.Replace("-\n", "-").Replace('\n', ' '));
        }
    }
}

/// <summary>The same cards laid out by the window's own text layout.</summary>
public class ReadingLayoutTests
{
    /// <summary>
    /// The fonts load on first use and are then shared by both tests.
    /// </summary>
    private static readonly Lazy<Platform.Raylib.TextLayout> Layout =
        new(() => new Platform.Raylib.TextLayout(Platform.Raylib.FontSet.Load(Path.Combine(Pack.Dir, "fonts"))));

    [Fact]
    public void The_window_lays_out_every_reading_page_at_its_own_size()
    {
        var shrunk = new List<string>();
        foreach (var o in ReadingFitTests.ReadingCards())
        {
            var (key, card) = ((string)o[0], (TextCard)o[1]);
            var result = Layout.Value.Layout(card);
            if (!result.Fits || result.FontSize < card.FontSize) shrunk.Add($"{key}: {result.FontSize} of {card.FontSize}");
        }
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    [Fact]
    public void Titles_explanations_step_names_and_captions_stay_at_18_units_or_more()
    {
        var root = MateriScene.Build(Pack.Shipped);
        var small = new List<string>();
        // The walk can meet one sprite several times, so each key is laid out once.
        foreach (var (key, card) in AllCards(root).DistinctBy(c => c.Key))
        {
            // The limit is the smaller of 18 and the card's own size: a card set at 30 may shrink
            // to 18, one set at 16 may not shrink at all.
            var result = Layout.Value.Layout(card);
            // Where a longer text is shrunk to fit its place, it stays readable on the 1080-unit canvas (a step name of three short lines comes closest).
            if (result.FontSize < MathF.Min(18f, card.FontSize)) small.Add($"{key}: {result.FontSize:F1} of {card.FontSize}");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>
    /// Besides the sprites on nodes, this adds those the controller keeps in its lists, which a
    /// walk of the nodes alone could miss.
    /// </summary>
    private static IEnumerable<(string Key, TextCard Card)> AllCards(Node node)
    {
        foreach (var sprite in new[] { node.Image?.Sprite }.Where(s => s != null))
            foreach (var card in CardsOf(sprite!))
                yield return card;
        var c = node.Controllers.OfType<App.Screens.Materi.Materi_Controller>().FirstOrDefault();
        if (c != null)
            foreach (var sprite in c.dataimg_title_materi.Concat(c.dataimg_penjelasan_materi).Concat(c.dataimg_title_adzan).Append(c.dataimg_penjelasan_adzan))
                foreach (var card in CardsOf(sprite))
                    yield return card;
        foreach (var child in node.Children)
            foreach (var card in AllCards(child))
                yield return card;
    }

    /// <summary>
    /// Layers can hold further layers, hence the recursion; a sprite of any other kind yields
    /// nothing.
    /// </summary>
    private static IEnumerable<(string, TextCard)> CardsOf(SpriteRef sprite)
    {
        if (sprite.Source is TextSprite t) yield return (sprite.Key, t.Card);
        if (sprite.Source is LayeredSprite l)
            foreach (var layer in l.Layers)
                foreach (var card in CardsOf(layer.Sprite))
                    yield return card;
    }
}
