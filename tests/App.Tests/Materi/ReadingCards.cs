using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The reading cards of the viewer built from the shipped pack, and where the laid-out glyphs of a line stand.</summary>
internal static class ReadingCards
{
    private static readonly Lazy<Node> Scene = new(() => MateriScene.Build(Pack.Shipped, Pack.Text));

    public static Materi_Controller Controller => Scene.Value.Controllers.OfType<Materi_Controller>().Single();

    /// <summary>Every page card of every reading of both traditions and of both calls, with its sprite key.</summary>
    public static IEnumerable<(string Key, TextCard Card)> All()
    {
        var c = Controller;
        foreach (var area in new[] { c.pnl_bacaan_NU, c.pnl_bacaan_MD, c.pnl_bacaan_adzan })
            foreach (var card in In(area))
                yield return card;
    }

    /// <summary>The cards under a node, in tree order.</summary>
    public static IEnumerable<(string Key, TextCard Card)> In(Node node)
    {
        if (node.Image?.Sprite is { Source: TextSprite t } s) yield return (s.Key, t.Card);
        foreach (var child in node.Children)
            foreach (var card in In(child))
                yield return card;
    }

    /// <summary>The cards of a reading's own pages, one card a page; the pages of its notes that follow, a stack of cards each, are left out.</summary>
    public static IEnumerable<(string Key, TextCard Card)> OwnPages(Node panel) =>
        panel.Children.Where(p => p.Image?.Sprite?.Source is TextSprite).SelectMany(In);

    /// <summary>The card style of a layer as the scene sets it (the first page of a reading of that layer), without its text.</summary>
    public static TextCard StyleOf(Node panel) => In(panel).First().Card with { Text = "" };

    /// <summary>
    /// The space-separated words of a line: where each starts and ends in its text. A pause sign of the mushaf
    /// standing after a space (الْمُسْتَقِيْمَ ۙ) is drawn on that space: it is part of the word before it.
    /// </summary>
    public static List<(int Start, int End)> Words(string line)
    {
        var words = new List<(int Start, int End)>();
        var i = 0;
        while (i < line.Length)
        {
            while (i < line.Length && line[i] == ' ') i++;
            var start = i;
            while (i < line.Length && line[i] != ' ') i++;
            if (i == start) continue;
            if (words.Count > 0 && line.AsSpan(start, i - start).ToString().All(c => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark))
                words[^1] = (words[^1].Start, i);
            else
                words.Add((start, i));
        }
        return words;
    }
}
