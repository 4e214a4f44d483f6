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
        // A note's caption says when or why, above the note's own text; a caption alone is set a little larger.
        private static readonly LayerStyle NoteCaption = new(FontFace.LatinBold, Looks.TypeScale.Label, 1.2f, Looks.NoteInk, TextDirection.LeftToRight);
        private static readonly LayerStyle NoteAlone = new(FontFace.LatinBold, Looks.TypeScale.Body, 1.3f, Looks.NoteInk, TextDirection.LeftToRight);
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
                if (!Shown(note)) continue;
                var key = $"{owner}.catatan.{k}";
                var notePages = layer(note) is { } text
                    ? NotePages(key, note.Caption, [(text, style, KindOf(style))])
                    : [Stack(key, 1, [(note.Caption, NoteAlone, "judul", Lines(note.Caption, NoteAlone))])];
                AddNotePages(pages, note, notePages);
            }
            return pages;
        }

        /// <summary>A call's phrase pages followed by what the listener says after it, its three layers together where they fit.</summary>
        private List<Node> WithAfterCall(List<Node> pages, int call)
        {
            var notes = _pack.Adzan.Calls[call].Notes.Concat(_pack.Adzan.AfterCall).ToList();
            for (var k = 0; k < notes.Count; k++)
            {
                var note = notes[k];
                if (!Shown(note)) continue;
                var key = $"adzan.{call}.catatan.{k}";
                var notePages = note.IsRecited
                    ? NotePages(key, note.Caption, [(note.Arabic!, PhraseArabic, "lafadz"), (note.Latin!, PhraseLatin, "latin"), (note.Meaning!, PhraseArti, "arti")])
                    : [Stack(key, 1, [(note.Caption, NoteAlone, "judul", Lines(note.Caption, NoteAlone))])];
                AddNotePages(pages, note, notePages);
            }
            return pages;
        }

        /// <summary>A note for girls shows only when the girl is chosen; every other note shows to both.</summary>
        private bool Shown(ReadingNote note) => !note.ForGirl || Girl;

        /// <summary>
        /// The pages of a note: its caption over its texts, all on one page where they fit. Else each text is cut
        /// into pages by the readings' own pager, in the room the caption leaves, and every page keeps the caption,
        /// so a page always says what it shows.
        /// </summary>
        private List<Node> NotePages(string key, string caption, IReadOnlyList<(string Text, LayerStyle Style, string Kind)> texts)
        {
            var heading = (caption, NoteCaption, "judul", Lines(caption, NoteCaption));
            var whole = new List<(string, LayerStyle, string, List<string>)> { heading };
            foreach (var (text, style, kind) in texts) whole.Add((text, style, kind, Lines(text, style)));
            if (HeightOf(whole) <= ReadingSize.Y + 0.01f) return [Stack(key, 1, whole)];

            var room = ReadingSize.Y - HeightOf([heading]) - NoteGap;
            var pages = new List<Node>();
            foreach (var (text, style, kind) in texts)
                foreach (var page in _pages.Pages(text, style.Card(ReadingSize.X, room)))
                    pages.Add(Stack(key, pages.Count + 1, [heading, (page, style, kind, [.. page.Split('\n')])]));
            return pages;
        }

        private List<string> Lines(string text, LayerStyle style) => _pages.Lines(text, style.Card(ReadingSize.X, ReadingSize.Y));

        private float HeightOf(IReadOnlyList<(string Text, LayerStyle Style, string Kind, List<string> Lines)> parts)
        {
            var h = 0f;
            for (var i = 0; i < parts.Count; i++)
                h += (i == 0 ? 0 : GapBefore(parts[i].Kind)) + parts[i].Lines.Count * _pages.LineHeight(parts[i].Style.Card(ReadingSize.X, ReadingSize.Y));
            return h;
        }

        /// <summary>Under the caption a little room; the layers of a call's note close together, as the call's phrases are.</summary>
        private static float GapBefore(string kind) => kind is "latin" or "arti" ? 0 : NoteGap;

        /// <summary>One page: its texts one under the other, the stack centred in the reading area.</summary>
        private Node Stack(string key, int number, IReadOnlyList<(string Text, LayerStyle Style, string Kind, List<string> Lines)> parts)
        {
            var node = Ui.Group("", Box.Sized(ReadingSize));
            var y = (ReadingSize.Y - HeightOf(parts)) / 2;
            for (var i = 0; i < parts.Count; i++)
            {
                var (_, style, kind, lines) = parts[i];
                if (i > 0) y += GapBefore(kind);
                var height = lines.Count * _pages.LineHeight(style.Card(ReadingSize.X, ReadingSize.Y));
                node.Add(LinesAt($"{key}.{kind}.{number}", style, lines, height, y));
                y += height;
            }
            return node;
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
    }
}
