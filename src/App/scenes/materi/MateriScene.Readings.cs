using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        /// <summary>How one text layer is set: face, size, line spacing and direction, kept at full size by paging.</summary>
        private readonly record struct LayerStyle(FontFace Face, float Size, float LineSpacing, Rgba Color, TextDirection Direction)
        {
            /// <summary>A card of this layer in a box of <paramref name="w"/> × <paramref name="h"/>, its lines centred like the Arabic's.</summary>
            public TextCard Card(float w, float h) =>
                new("", Face, Size, Color, w, h, TextAlign.Center, TextAlign.Center, LineSpacing, null, Direction);
        }

        // The Arabic at 56 units: four lines with their harakat fit the reading area, every line right to left
        // whatever it starts with. Latin large enough to read aloud.
        private static readonly LayerStyle Lafadz = new(FontFace.Arabic, Looks.TypeScale.Arabic, 1.1f, Looks.ArabicInk, TextDirection.RightToLeft);
        private static readonly LayerStyle Latin = new(FontFace.Latin, Looks.TypeScale.Reading, 1.2f, Looks.LatinInk, TextDirection.LeftToRight);
        private static readonly LayerStyle Arti = new(FontFace.Latin, Looks.TypeScale.Body, 1.2f, Looks.Ink, TextDirection.LeftToRight);

        /// <summary>How much larger a short reading is set, as long as it stays on one page.</summary>
        private const float ShortReadingScale = 1.3f;

        // A call to prayer shows every phrase in its three layers, a few phrases a page.
        private static readonly LayerStyle PhraseArabic = Lafadz;
        private static readonly LayerStyle PhraseLatin = new(FontFace.LatinBold, Looks.TypeScale.Small, 1.2f, Looks.LatinInk, TextDirection.LeftToRight);
        private static readonly LayerStyle PhraseArti = new(FontFace.Latin, Looks.TypeScale.Fine, 1.2f, Looks.Ink, TextDirection.LeftToRight);
        private const float PhraseGap = 14;

        /// <summary>
        /// A tradition's reading area with its eight panel lists: per prayer the intention panel and its three
        /// layers, per step the step panel and its three layers. Every entry is a node and starts inactive,
        /// also the ones no list sends (they stay empty).
        /// </summary>
        private Node TraditionArea(string suffix, Tradition tradition, bool isNu)
        {
            var area = Ui.Group($"pnl_bacaan_{suffix}", InBook(ReadingArea));
            var id = tradition.Id;
            string Niat(string layer) => isNu ? $"pnl_niat_{layer}" : $"pnl_niat_{layer}_MD";

            var niat = Panels(area, isNu ? "pnl_niat_NU" : "pnl_niat_MD", tradition.Intentions, (r, n) => Note(r, $"{id}.niat.{n}"));
            var niatLafadz = Panels(area, Niat("lafadz"), tradition.Intentions, (r, n) => WithNotes(Layer(r?.Arabic, Lafadz, $"{id}.niat.lafadz.{n}"), r, x => x.Arabic, Lafadz, $"{id}.niat{n}"));
            var niatLatin = Panels(area, Niat("latin"), tradition.Intentions, (r, n) => WithNotes(Layer(r?.Latin, Latin, $"{id}.niat.latin.{n}"), r, x => x.Latin, Latin, $"{id}.niat{n}"));
            var niatArti = Panels(area, Niat("arti"), tradition.Intentions, (r, n) => WithNotes(Layer(r?.Meaning, Arti, $"{id}.niat.arti.{n}"), r, x => x.Meaning, Arti, $"{id}.niat{n}"));
            var sub = Panels(area, $"pnl_sub_bacaan_{suffix}", tradition.Readings, (r, n) => Note(r, $"{id}.bacaan.{n}"));
            var lafadz = Panels(area, $"pnl_lafadz_{suffix}", tradition.Readings, (r, n) => WithNotes(Layer(r?.Arabic, Lafadz, $"{id}.lafadz.{n}"), r, x => x.Arabic, Lafadz, $"{id}.bacaan{n}"));
            var latin = Panels(area, $"pnl_latin_{suffix}", tradition.Readings, (r, n) => WithNotes(Layer(r?.Latin, Latin, $"{id}.latin.{n}"), r, x => x.Latin, Latin, $"{id}.bacaan{n}"));
            var arti = Panels(area, $"pnl_arti_{suffix}", tradition.Readings, (r, n) => WithNotes(Layer(r?.Meaning, Arti, $"{id}.arti.{n}"), r, x => x.Meaning, Arti, $"{id}.bacaan{n}"));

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
                panels.Add(ReadingPanel(area, $"{listName}[{i}]", content(readings[i], i)));
            return panels;
        }

        /// <summary>An inactive panel of <paramref name="area"/> holding <paramref name="pages"/>; one of several pages joins the reading pager.</summary>
        private Node ReadingPanel(Node area, string name, List<Node> pages)
        {
            var panel = Ui.Group(name, Box.Sized(ReadingSize));
            foreach (var page in pages) panel.Add(page);
            if (pages.Count > 1) _pager.bacaan.Add(Paged(panel, pages));
            panel.SetActive(false);
            area.Add(panel);
            return panel;
        }

        /// <summary>
        /// The pages of one layer of a reading, each a text card that fits the reading area at full size. A short
        /// reading that stays on one page set larger (by <see cref="ShortReadingScale"/>) is set so, centred in
        /// the area, rather than small under an empty page.
        /// </summary>
        private List<Node> Layer(string? text, LayerStyle style, string key)
        {
            var nodes = new List<Node>();
            if (text == null) return nodes;
            var card = style.Card(ReadingSize.X, ReadingSize.Y);
            var pages = _pages.Pages(text, card);
            if (pages.Count == 1)
            {
                var larger = card with { FontSize = style.Size * ShortReadingScale };
                if (_pages.WordsFit(text, larger) && _pages.Pages(text, larger) is { Count: 1 } one) (card, pages) = (larger, one);
            }
            for (var p = 0; p < pages.Count; p++)
            {
                var sprite = SpriteRef.Text(pages.Count == 1 ? key : $"{key}.{p + 1}", card with { Text = pages[p] });
                nodes.Add(Ui.Image("", sprite, Box.Sized(ReadingSize)));
            }
            return nodes;
        }

        /// <summary>A step's or an intention's own line under the reading ("Dibaca 3 kali"), if it has one.</summary>
        private List<Node> Note(Reading? reading, string key)
        {
            var nodes = new List<Node>();
            if (reading?.Note is not { } note) return nodes;
            var card = ((TextSprite)Looks.Text($"{key}.catatan", note, MateriLayout.Note.Size.X, MateriLayout.Note.Size.Y, FontFace.LatinBold, Looks.TypeScale.Label, Looks.NoteInk).Source).Card;
            // Its lines even, so a short last word is not left alone under the reading.
            var lines = string.Join("\n", _pages.Lines(note, card));
            nodes.Add(Ui.Image("", SpriteRef.Text($"{key}.catatan", card with { Text = lines }), MateriLayout.Note.MovedTo(MateriLayout.Note.At - ReadingArea.At)));
            return nodes;
        }

        /// <summary>The call to prayer's reading area: per call one panel with every phrase in Arabic, Latin and meaning.</summary>
        private Node AdzanArea()
        {
            var area = Ui.Group("pnl_bacaan_adzan", InBook(ReadingArea));
            _c.pnl_lafadz_adzan = new List<Node>();
            foreach (var call in _pack.Adzan.Calls)
                _c.pnl_lafadz_adzan.Add(ReadingPanel(area, $"pnl_lafadz_adzan[{call.Id}]", WithAfterCall(PhrasePages(call), call.Id)));
            return area;
        }

        /// <summary>The phrases of a call, stacked from the top of the area, as many as fit on each page.</summary>
        private List<Node> PhrasePages(AdzanCall call)
        {
            var pages = new List<Node>();
            Node? page = null;
            var top = 0f;
            var layers = new (LayerStyle Style, string Kind, List<string> Lines, float Height)[3];
            for (var i = 0; i < call.Phrases.Count; i++)
            {
                var phrase = call.Phrases[i];
                var latin = phrase.Times > 1 ? $"{phrase.Latin} ({phrase.Times}×)" : phrase.Latin;
                layers[0] = Phrase(phrase.Arabic, PhraseArabic, "lafadz");
                layers[1] = Phrase(latin, PhraseLatin, "latin");
                layers[2] = Phrase(phrase.Meaning, PhraseArti, "arti");
                var block = layers[0].Height + layers[1].Height + layers[2].Height;
                if (page == null || top + block > ReadingSize.Y + 0.01f)
                {
                    page = Ui.Group("", Box.Sized(ReadingSize));
                    pages.Add(page);
                    top = 0;
                }
                foreach (var (style, kind, lines, height) in layers)
                {
                    page.Add(LinesAt($"adzan.{call.Id}.{i}.{kind}", style, lines, height, top));
                    top += height;
                }
                top += PhraseGap;
            }
            return pages;
        }

        /// <summary>A card of <paramref name="lines"/>, <paramref name="height"/> tall, its top <paramref name="top"/> below the reading area's.</summary>
        private static Node LinesAt(string key, LayerStyle style, List<string> lines, float height, float top)
        {
            var h = MathF.Ceiling(height + 0.5f);
            var card = SpriteRef.Text(key, style.Card(ReadingSize.X, h) with { Text = string.Join("\n", lines) });
            return Ui.Image("", card, new Box(new Vector2(0, ReadingSize.Y / 2 - top - h / 2), new Vector2(ReadingSize.X, h)));
        }

        /// <summary>One layer of a call's phrase: its lines across the reading area and the height they take.</summary>
        private (LayerStyle, string, List<string>, float) Phrase(string text, LayerStyle style, string kind)
        {
            var card = style.Card(ReadingSize.X, ReadingSize.Y);
            var lines = _pages.Lines(text, card);
            return (style, kind, lines, lines.Count * _pages.LineHeight(card));
        }

        private readonly Dictionary<int, List<SpriteRef>> _pageNumbers = new();

        /// <summary>"1 / n" … "n / n".</summary>
        private List<SpriteRef> PageNumbers(int count)
        {
            if (!_pageNumbers.TryGetValue(count, out var list))
            {
                list = Enumerable.Range(1, count)
                    .Select(p => Looks.Text($"materi.bacaan.halaman.{p}.{count}", $"{p} / {count}", ReadingPageNumberSize.X, ReadingPageNumberSize.Y, FontFace.LatinBold, Looks.TypeScale.Small, Looks.Ink))
                    .ToList();
                _pageNumbers[count] = list;
            }
            return list;
        }
    }
}
