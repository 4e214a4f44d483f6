using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Viewer;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        // A note's caption says when or why, above the note's own text; a caption alone is set a little larger.
        private static readonly LayerStyle NoteCaption = new(FontFace.LatinBold, 28, 1.2f, TextAlign.Center, Looks.NoteInk);
        private static readonly LayerStyle NoteAlone = new(FontFace.LatinBold, 34, 1.3f, TextAlign.Center, Looks.NoteInk);
        private const float NoteGap = 18;

        /// <summary>The notes' recitations, each clip once; a note page's clip is its index here.</summary>
        private readonly List<ClipRef> _noteClips = new();
        private readonly Dictionary<string, int> _noteClipIndex = new();
        /// <summary>The note pages that have a recitation, with its index in <see cref="_noteClips"/>.</summary>
        private readonly Dictionary<Node, int> _pageClips = new();

        /// <summary>
        /// A reading's pages in one layer followed by a page (or more) for each of its notes: the caption, then the
        /// note's text in that layer's style. A note that only explains shows its caption in every layer.
        /// <paramref name="owner"/> names the reading ("nu.bacaan4"), the same in every layer, so a caption is drawn once.
        /// </summary>
        private List<Node> WithNotes(List<Node> pages, Reading? reading, Func<ReadingNote, string?> layer, LayerStyle style, string owner)
        {
            if (reading == null) return pages;
            for (var k = 0; k < reading.Notes.Count; k++)
            {
                var note = reading.Notes[k];
                var parts = layer(note) is { } text
                    ? new[] { (note.Caption, NoteCaption, "judul", 0f), (text, style with { Align = TextAlign.Center }, KindOf(style), NoteGap) }
                    : new[] { (note.Caption, NoteAlone, "judul", 0f) };
                AddNotePages(pages, note, Column($"{owner}.catatan.{k}", parts));
            }
            return pages;
        }

        /// <summary>A call's phrase pages followed by what the listener says after it, each with its three layers stacked.</summary>
        private List<Node> WithAfterCall(List<Node> pages, int call)
        {
            var notes = _pack.Adzan.AfterCall;
            for (var k = 0; k < notes.Count; k++)
            {
                var note = notes[k];
                // Set as the call's phrases are: the three layers close together under the caption.
                var parts = new List<(string, LayerStyle, string, float)> { (note.Caption, NoteCaption, "judul", 0f) };
                if (note.IsRecited)
                {
                    parts.Add((note.Arabic!, PhraseArabic, "lafadz", NoteGap));
                    parts.Add((note.Latin!, PhraseLatin, "latin", 0f));
                    parts.Add((note.Meaning!, PhraseArti, "arti", 0f));
                }
                AddNotePages(pages, note, Column($"adzan.{call}.catatan.{k}", parts));
            }
            return pages;
        }

        private void AddNotePages(List<Node> pages, ReadingNote note, List<Node> notePages)
        {
            var clip = -1;
            if (note.Clip is { } path && !_noteClipIndex.TryGetValue(path, out clip))
            {
                clip = _noteClips.Count;
                _noteClipIndex[path] = clip;
                _noteClips.Add(PackClip(path));
            }
            foreach (var page in notePages)
            {
                if (clip >= 0) _pageClips[page] = clip;
                pages.Add(page);
            }
        }

        /// <summary>The pager's record of a reading of several pages, with the recitation of each note page.</summary>
        private PagedReading Paged(Node panel, List<Node> pages)
        {
            var clips = pages.Select(p => _pageClips.TryGetValue(p, out var c) ? c : -1).ToList();
            return new PagedReading(panel, pages, PageNumbers(pages.Count)) { Clips = clips.Any(c => c >= 0) ? clips : null };
        }

        private static string KindOf(LayerStyle style) => style == Lafadz ? "lafadz" : style == Latin ? "latin" : "arti";

        /// <summary>
        /// Texts stacked in the reading area, each wrapped by the same measure as the readings and kept at its size.
        /// A text that does not fit what is left of a page starts the next one; only a text longer than a whole page
        /// is cut, between its lines. Each page's stack is centred. <c>Gap</c> is the space above a text on its page.
        /// </summary>
        private static List<Node> Column(string key, IReadOnlyList<(string Text, LayerStyle Style, string Kind, float Gap)> parts)
        {
            var pages = new List<List<(string Kind, List<string> Lines, LayerStyle Style, float Gap, float Height)>>();
            var page = new List<(string, List<string>, LayerStyle, float, float)>();
            var top = 0f;
            void NextPage()
            {
                pages.Add(page);
                page = new();
                top = 0;
            }
            foreach (var (text, style, kind, gap) in parts)
            {
                var lines = TextPages.Wrap(text, style.Face, style.Size, ReadingSize.X);
                var lineHeight = TextMeasure.LineHeight(style.Face, style.Size, style.LineSpacing);
                var whole = lines.Count * lineHeight;
                if (page.Count > 0 && top + gap + whole > ReadingSize.Y + 0.01f && whole <= ReadingSize.Y + 0.01f) NextPage();
                for (var i = 0; i < lines.Count;)
                {
                    var before = page.Count > 0 ? gap : 0;
                    var room = (int)MathF.Floor((ReadingSize.Y - top - before) / lineHeight + 0.001f);
                    if (room <= 0 && page.Count > 0)
                    {
                        NextPage();
                        continue;
                    }
                    var take = Math.Clamp(room, 1, lines.Count - i);
                    page.Add((kind, lines.GetRange(i, take), style, before, take * lineHeight));
                    top += before + take * lineHeight;
                    i += take;
                }
            }
            if (page.Count > 0) pages.Add(page);

            var nodes = new List<Node>();
            for (var p = 0; p < pages.Count; p++)
            {
                var stack = pages[p];
                var y = (ReadingSize.Y - stack.Sum(s => s.Gap + s.Height)) / 2;
                var node = Ui.Group("", ReadingSize.X, ReadingSize.Y);
                for (var s = 0; s < stack.Count; s++)
                {
                    var (kind, lines, style, gap, height) = stack[s];
                    y += gap;
                    var h = MathF.Ceiling(height + 0.5f);
                    var card = Looks.Text($"{key}.{kind}.{p + 1}.{s}", string.Join("\n", lines), ReadingSize.X, h, style.Face, style.Size,
                        style.Color, style.Align, TextAlign.Center, style.LineSpacing);
                    node.Add(Picture("", card, new Vector2(ReadingSize.X, h), new Vector2(0, ReadingSize.Y / 2 - y - height / 2)));
                    y += height;
                }
                nodes.Add(node);
            }
            return nodes;
        }
    }
}
