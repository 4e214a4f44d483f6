using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Screens.Viewer;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        /// <summary>How one text layer is set: face, size and line spacing, kept at full size by paging.</summary>
        private readonly record struct LayerStyle(FontFace Face, float Size, float LineSpacing, TextAlign Align, Rgba Color);

        // The Arabic at 56 units: four lines with their harakat fit the reading area. Latin large enough to read aloud.
        private static readonly LayerStyle Lafadz = new(FontFace.Arabic, 56, 1.1f, TextAlign.Center, Looks.ArabicInk);
        private static readonly LayerStyle Latin = new(FontFace.Latin, 40, 1.2f, TextAlign.Start, Looks.LatinInk);
        private static readonly LayerStyle Arti = new(FontFace.Latin, 34, 1.2f, TextAlign.Start, Looks.Ink);

        // A call to prayer shows every phrase in its three layers, a few phrases a page.
        private static readonly LayerStyle PhraseArabic = new(FontFace.Arabic, 56, 1.1f, TextAlign.Center, Looks.ArabicInk);
        private static readonly LayerStyle PhraseLatin = new(FontFace.LatinBold, 30, 1.2f, TextAlign.Center, Looks.LatinInk);
        private static readonly LayerStyle PhraseArti = new(FontFace.Latin, 26, 1.2f, TextAlign.Center, Looks.Ink);
        private const float PhraseGap = 14;

        /// <summary>
        /// A tradition's reading area with its eight panel lists: per prayer the intention panel and its three
        /// layers, per step the step panel and its three layers. Every entry is a node and starts inactive,
        /// also the ones no list sends (they stay empty).
        /// </summary>
        private Node TraditionArea(string suffix, Tradition tradition, bool isNu)
        {
            var area = Ui.Group($"pnl_bacaan_{suffix}", ReadingSize.X, ReadingSize.Y, InBook(ReadingArea).X, InBook(ReadingArea).Y);
            var id = tradition.Id;
            string Niat(string layer) => isNu ? $"pnl_niat_{layer}" : $"pnl_niat_{layer}_MD";

            var niat = Panels(area, isNu ? "pnl_niat_NU" : "pnl_niat_MD", tradition.Intentions, (r, n) => Note(r, $"{id}.niat.{n}"));
            var niatLafadz = Panels(area, Niat("lafadz"), tradition.Intentions, (r, n) => Layer(r?.Arabic, Lafadz, $"{id}.niat.lafadz.{n}"));
            var niatLatin = Panels(area, Niat("latin"), tradition.Intentions, (r, n) => Layer(r?.Latin, Latin, $"{id}.niat.latin.{n}"));
            var niatArti = Panels(area, Niat("arti"), tradition.Intentions, (r, n) => Layer(r?.Meaning, Arti, $"{id}.niat.arti.{n}"));
            var sub = Panels(area, $"pnl_sub_bacaan_{suffix}", tradition.Readings, (r, n) => Note(r, $"{id}.bacaan.{n}"));
            var lafadz = Panels(area, $"pnl_lafadz_{suffix}", tradition.Readings, (r, n) => Layer(r?.Arabic, Lafadz, $"{id}.lafadz.{n}"));
            var latin = Panels(area, $"pnl_latin_{suffix}", tradition.Readings, (r, n) => Layer(r?.Latin, Latin, $"{id}.latin.{n}"));
            var arti = Panels(area, $"pnl_arti_{suffix}", tradition.Readings, (r, n) => Layer(r?.Meaning, Arti, $"{id}.arti.{n}"));

            if (isNu)
            {
                _c.pnl_niat_NU = niat;
                _c.pnl_niat_lafadz = niatLafadz;
                _c.pnl_niat_latin = niatLatin;
                _c.pnl_niat_arti = niatArti;
                _c.pnl_sub_bacaan_NU = sub;
                _c.pnl_lafadz_NU = lafadz;
                _c.pnl_latin_NU = latin;
                _c.pnl_arti_NU = arti;
            }
            else
            {
                _c.pnl_niat_MD = niat;
                _c.pnl_niat_lafadz_MD = niatLafadz;
                _c.pnl_niat_latin_MD = niatLatin;
                _c.pnl_niat_arti_MD = niatArti;
                _c.pnl_sub_bacaan_MD = sub;
                _c.pnl_lafadz_MD = lafadz;
                _c.pnl_latin_MD = latin;
                _c.pnl_arti_MD = arti;
            }
            return area;
        }

        /// <summary>One inactive panel per entry of <paramref name="readings"/>, named <c>list[i]</c>.</summary>
        private List<Node> Panels(Node area, string listName, IReadOnlyList<Reading?> readings, Func<Reading?, int, List<Node>> content)
        {
            var panels = new List<Node>(readings.Count);
            for (var i = 0; i < readings.Count; i++)
            {
                var panel = Ui.Group($"{listName}[{i}]", ReadingSize.X, ReadingSize.Y);
                var pages = content(readings[i], i);
                foreach (var page in pages) panel.Add(page);
                if (pages.Count > 1) _pager.bacaan.Add(new PagedReading(panel, pages, PageNumbers(pages.Count)));
                panel.SetActive(false);
                area.Add(panel);
                panels.Add(panel);
            }
            return panels;
        }

        /// <summary>The pages of one layer of a reading, each a text card that fits the reading area at full size.</summary>
        private static List<Node> Layer(string? text, LayerStyle style, string key)
        {
            var nodes = new List<Node>();
            if (text == null) return nodes;
            var pages = TextPages.Split(text, style.Face, style.Size, style.LineSpacing, ReadingSize.X, ReadingSize.Y);
            for (var p = 0; p < pages.Count; p++)
            {
                var card = Looks.Text(pages.Count == 1 ? key : $"{key}.{p + 1}", pages[p], ReadingSize.X, ReadingSize.Y,
                    style.Face, style.Size, style.Color, style.Align, TextAlign.Center, style.LineSpacing);
                nodes.Add(Picture("", card, ReadingSize, Vector2.Zero));
            }
            return nodes;
        }

        /// <summary>A step's or an intention's own line under the reading ("Dibaca 3 kali"), if it has one.</summary>
        private static List<Node> Note(Reading? reading, string key)
        {
            var nodes = new List<Node>();
            if (reading?.Note is not { } note) return nodes;
            var card = Looks.Text($"{key}.catatan", note, NoteSize.X, NoteSize.Y, FontFace.LatinBold, 28,
                Looks.NoteInk);
            nodes.Add(Picture("", card, NoteSize, MateriLayout.Note - ReadingArea));
            return nodes;
        }

        /// <summary>The call to prayer's reading area: per call one panel with every phrase in Arabic, Latin and meaning.</summary>
        private Node AdzanArea()
        {
            var area = Ui.Group("pnl_bacaan_adzan", ReadingSize.X, ReadingSize.Y, InBook(ReadingArea).X, InBook(ReadingArea).Y);
            _c.pnl_lafadz_adzan = new List<Node>();
            foreach (var call in _pack.Adzan.Calls)
            {
                var panel = Ui.Group($"pnl_lafadz_adzan[{call.Id}]", ReadingSize.X, ReadingSize.Y);
                var pages = PhrasePages(call);
                foreach (var page in pages) panel.Add(page);
                if (pages.Count > 1) _pager.bacaan.Add(new PagedReading(panel, pages, PageNumbers(pages.Count)));
                panel.SetActive(false);
                area.Add(panel);
                _c.pnl_lafadz_adzan.Add(panel);
            }
            return area;
        }

        /// <summary>The phrases of a call, stacked from the top of the area, as many as fit on each page.</summary>
        private static List<Node> PhrasePages(AdzanCall call)
        {
            var pages = new List<Node>();
            Node? page = null;
            var top = 0f;
            for (var i = 0; i < call.Phrases.Count; i++)
            {
                var phrase = call.Phrases[i];
                var latin = phrase.Times > 1 ? $"{phrase.Latin} ({phrase.Times}×)" : phrase.Latin;
                var parts = new (string Text, LayerStyle Style, string Kind)[]
                {
                    (phrase.Arabic, PhraseArabic, "lafadz"), (latin, PhraseLatin, "latin"), (phrase.Meaning, PhraseArti, "arti"),
                };
                var lines = parts.Select(p => TextPages.Wrap(p.Text, p.Style.Face, p.Style.Size, ReadingSize.X)).ToArray();
                var heights = parts.Select((p, k) => lines[k].Count * TextMeasure.LineHeight(p.Style.Face, p.Style.Size, p.Style.LineSpacing)).ToArray();
                var block = heights.Sum();
                if (page == null || top + block > ReadingSize.Y + 0.01f)
                {
                    page = Ui.Group("", ReadingSize.X, ReadingSize.Y);
                    pages.Add(page);
                    top = 0;
                }
                for (var k = 0; k < parts.Length; k++)
                {
                    var (_, style, kind) = parts[k];
                    var h = MathF.Ceiling(heights[k] + 0.5f);
                    var card = Looks.Text($"adzan.{call.Id}.{i}.{kind}", string.Join("\n", lines[k]), ReadingSize.X, h, style.Face, style.Size,
                        style.Color, style.Align, TextAlign.Center, style.LineSpacing);
                    page.Add(Picture("", card, new Vector2(ReadingSize.X, h), new Vector2(0, ReadingSize.Y / 2 - top - h / 2)));
                    top += heights[k];
                }
                top += PhraseGap;
            }
            return pages;
        }

        private readonly Dictionary<int, List<SpriteRef>> _pageNumbers = new();

        /// <summary>"1 / n" … "n / n".</summary>
        private List<SpriteRef> PageNumbers(int count)
        {
            if (!_pageNumbers.TryGetValue(count, out var list))
            {
                list = Enumerable.Range(1, count)
                    .Select(p => Looks.Text($"materi.bacaan.halaman.{p}.{count}", $"{p} / {count}", 90, 56, FontFace.LatinBold, 30, Looks.Ink))
                    .ToList();
                _pageNumbers[count] = list;
            }
            return list;
        }
    }
}
