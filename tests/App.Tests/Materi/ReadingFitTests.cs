/*
 * Checks the size and completeness of the text cards that the scene builds from the shipped pack.
 * Most tests take the cards from `ReadingCards`, and the ones about shrinking lay them out again
 * with `Pack.Text`, comparing the resulting font size with the size the card asks for. Several
 * collect their failures in a list and assert at the end, so one run names each offending card.
 * Lower bounds on counts keep a test from passing because it found nothing to look at.
 */
using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// The readings are cut into pages that the window lays out at the cards' own size: the Arabic never
/// shrinks below 56 units nor the Latin below 40, and no word is lost or moved by the paging.
/// </summary>
public class ReadingFitTests
{
    [Fact]
    public void The_window_lays_out_every_reading_page_at_its_own_size()
    {
        var cards = ReadingCards.All().ToList();
        // Without this floor an empty or half-built scene would pass, since the loop would find
        // nothing shrunk.
        Assert.True(cards.Count > 150);
        var shrunk = new List<string>();
        foreach (var (key, card) in cards)
        {
            var result = Pack.Text.Layout(card);
            // A card fails in two ways: its text overflows the box, or it fits only because the
            // layout made the letters smaller.
            if (!result.Fits || result.FontSize < card.FontSize) shrunk.Add($"{key}: {result.FontSize} of {card.FontSize}");
        }
        Assert.True(shrunk.Count == 0, string.Join("\n", shrunk));
    }

    /// <summary>
    /// Looks at the box height alone, with no layout; the 0.01 allows for rounding in the heights.
    /// </summary>
    [Fact]
    public void Every_card_of_a_reading_or_note_page_stands_within_the_reading_area()
    {
        // A caption that only explains is one card on its page, as tall as its lines: a long one would reach
        // under the sound and page buttons.
        var tall = ReadingCards.All().Where(c => c.Card.BoxHeight > MateriLayout.ReadingSize.Y + 0.01f)
            .Select(c => $"{c.Key}: {c.Card.BoxHeight} high, the area {MateriLayout.ReadingSize.Y}").ToList();
        Assert.True(tall.Count == 0, string.Join("\n", tall));
    }

    [Fact]
    public void The_Arabic_of_every_reading_is_at_least_56_units_and_the_Latin_at_least_40()
    {
        var cards = ReadingCards.All().ToList();
        Assert.All(cards.Where(c => c.Card.Font == FontFace.Arabic), c => Assert.True(c.Card.FontSize >= 56, c.Key));
        Assert.All(cards.Where(c => c.Key.Contains(".latin.") && !c.Key.StartsWith("adzan")), c => Assert.True(c.Card.FontSize >= 40, c.Key));
        // `Assert.All` passes on an empty sequence, so this makes sure that the Arabic filter
        // matches real cards, among them those of the long reading 14.
        Assert.Contains(cards, c => c.Card.Font == FontFace.Arabic && c.Key.StartsWith("nu.lafadz.14."));
    }

    public static TheoryData<string> Layers => new() { "lafadz", "latin", "arti" };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Every_reading_keeps_every_word_in_order_across_its_pages(string layer)
    {
        var c = ReadingCards.Controller;
        // Pairs the panels of a layer with the texts they were built from; the two lists are
        // matched by index, so they must keep the same order.
        var lists = layer switch
        {
            "lafadz" => new[] { (c.pnl_lafadz_NU, Pack.Shipped.Nu.Readings), (c.pnl_lafadz_MD, Pack.Shipped.Md.Readings), (c.pnl_niat_lafadz, Pack.Shipped.Nu.Intentions), (c.pnl_niat_lafadz_MD, Pack.Shipped.Md.Intentions) },
            "latin" => new[] { (c.pnl_latin_NU, Pack.Shipped.Nu.Readings), (c.pnl_latin_MD, Pack.Shipped.Md.Readings), (c.pnl_niat_latin, Pack.Shipped.Nu.Intentions), (c.pnl_niat_latin_MD, Pack.Shipped.Md.Intentions) },
            _ => new[] { (c.pnl_arti_NU, Pack.Shipped.Nu.Readings), (c.pnl_arti_MD, Pack.Shipped.Md.Readings), (c.pnl_niat_arti, Pack.Shipped.Nu.Intentions), (c.pnl_niat_arti_MD, Pack.Shipped.Md.Intentions) },
        };
        var paged = 0;
        foreach (var (panels, readings) in lists)
        {
            for (var i = 0; i < readings.Count; i++)
            {
                // An index may have no reading; it is skipped but still counts, which keeps later
                // panels and readings aligned.
                if (readings[i] is not { } reading) continue;
                var text = layer switch { "lafadz" => reading.Arabic, "latin" => reading.Latin, _ => reading.Meaning };
                // Only the reading's own pages are joined: pages of notes hold words that are not
                // in the reading's text and would break the comparison.
                var pages = ReadingCards.OwnPages(panels[i]).Select(p => p.Card.Text).ToList();
                if (pages.Count > 1) paged++;
                // Pages are joined with the same newline that separates lines, so both kinds of
                // break are undone alike. The hyphen case must be replaced first: "al-\nx" becomes
                // "al-x", whereas turning newlines into spaces first would give "al- x". Repeated
                // spaces in the source text are collapsed before comparing.
                var joined = string.Join("\n", pages);
                // Lines end at spaces, or after a hyphen inside a long word.
                Assert.Equal(string.Join(" ", text.Split(' ', StringSplitOptions.RemoveEmptyEntries)), joined.Replace("-\n", "-").Replace('\n', ' '));
            }
        }
        // The order of words across pages is only tested if some readings are really split.
        Assert.True(paged > 3, $"only {paged} readings of the {layer} layer take more than one page");
    }

    [Fact]
    public void Titles_explanations_step_names_and_captions_stay_at_18_units_or_more()
    {
        var root = MateriScene.Build(Pack.Shipped, Pack.Text);
        var small = new List<string>();
        // A key that occurs at several nodes is laid out once, by the first card found.
        foreach (var (key, card) in AllCards(root).DistinctBy(c => c.Key))
        {
            // The limit is the smaller of 18 and the card's own size: a card set at 40 may shrink
            // to 18, while one set at 16 may not shrink at all.
            var result = Pack.Text.Layout(card);
            // Where a longer text is shrunk to fit its place, it stays readable on the 1080-unit canvas (a step name of three short lines comes closest).
            if (result.FontSize < MathF.Min(18f, card.FontSize)) small.Add($"{key}: {result.FontSize:F1} of {card.FontSize}");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>
    /// Walks the whole tree. Titles and explanations are also read from the controller's arrays, so
    /// those that no node is showing at the moment are measured too.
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
    /// A layered sprite is opened recursively and each text inside comes out under its own key;
    /// sprites of other kinds yield nothing.
    /// </summary>
    private static IEnumerable<(string, TextCard)> CardsOf(SpriteRef sprite)
    {
        if (sprite.Source is TextSprite t) yield return (sprite.Key, t.Card);
        if (sprite.Source is LayeredSprite l)
            foreach (var layer in l.Layers)
                foreach (var card in CardsOf(layer.Sprite))
                    yield return card;
    }

    [Theory]
    [InlineData("latin")]
    [InlineData("arti")]
    [InlineData("lafadz")]
    public void A_short_reading_on_one_page_is_set_larger_than_a_long_one_and_centred_in_its_space(string layer)
    {
        var c = ReadingCards.Controller;
        var panels = layer switch { "latin" => c.pnl_latin_NU, "arti" => c.pnl_arti_NU, _ => c.pnl_lafadz_NU };
        // Each reading becomes the list of its page cards; panels without pages of their own are
        // dropped, so `r[0]` below always exists.
        var readings = panels.Select(p => ReadingCards.OwnPages(p).Select(x => x.Card).ToList()).Where(pages => pages.Count > 0).ToList();
        // The shortest is chosen by characters among one-page readings, and the comparison is with
        // the first reading that needs several pages. The test cannot run on a layer that lacks
        // either kind.
        var shortest = readings.Where(r => r.Count == 1).MinBy(r => r[0].Text.Length)!;
        var paged = readings.First(r => r.Count > 1);

        Assert.True(shortest[0].FontSize > paged[0].FontSize, $"\"{shortest[0].Text}\" is set at {shortest[0].FontSize}, a reading over pages at {paged[0].FontSize}");
        Assert.Equal(TextAlign.Center, shortest[0].VerticalAlign);
        // Being set larger is only worth something if the layout keeps that size, so the card is
        // laid out and must come back unshrunk.
        var layout = Pack.Text.Layout(shortest[0]);
        Assert.True(layout.Fits && layout.FontSize == shortest[0].FontSize, "the larger short reading shrinks in the window");
    }
}
