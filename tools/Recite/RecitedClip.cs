using System.Text.Json;
using AyoSholat.App.Content;
using AyoSholat.App.Scenes;

namespace AyoSholat.Recite;

/// <summary>
/// One recitation clip of the pack: where it plays, what it says in the three layers, and how it is spoken.
/// A reading's <c>tts</c> field (<c>{ "voice", "text" }</c>) speaks that text in that voice instead, for a
/// clip that is no Arabic recitation (the MD intention, said in Indonesian).
/// </summary>
/// <param name="Clip">The clip's path in the pack, e.g. "audio/nu/bacaan_04.ogg".</param>
/// <param name="Screen">Where it plays, for the recording script.</param>
/// <param name="Source">The pack file and the place in it that the texts come from ("lessons/nu.json: step 5"), for a one-line error.</param>
public sealed record RecitedClip(string Clip, string Screen, string Source, string Arabic, string Latin, RecitationStyle Style, string Voice = "ar", string? Spoken = null)
{
    /// <summary>What the synthesiser is given: the phoneme input of the Latin, or the <c>tts</c> text.</summary>
    public string Input => Spoken ?? PhonemeInput.Of(Latin, Arabic, Style);

    /// <summary>
    /// Every clip of <paramref name="pack"/>, each once (the first text that names it describes it), in the order
    /// the generator makes them: each tradition's readings with their recited notes, then its intentions; the
    /// calls with their recited notes; what the listener says after them; the dalil pages.
    /// </summary>
    public static IReadOnlyList<RecitedClip> All(ContentPack pack)
    {
        var clips = new List<RecitedClip>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(RecitedClip c)
        {
            if (seen.Add(c.Clip)) clips.Add(c);
        }
        string Rel(string path) => PackAssets.Key(pack, path);
        foreach (var (t, file) in new[] { (pack.Nu, "lessons/nu.json"), (pack.Md, "lessons/md.json") })
        {
            var tts = Tts(Path.Combine(pack.Root, file));
            var name = t.Id.ToUpperInvariant();
            for (var n = 0; n < t.Readings.Count; n++)
            {
                if (t.Readings[n] is not { } r) continue;
                var where = $"viewer, {name}, step {n} ({pack.Steps[n]?.Title})";
                var source = $"{file}: the reading of step {n}";
                var clip = Rel(r.Clip);
                if (tts.TryGetValue(n, out var spoken)) Add(new RecitedClip(clip, where, source, r.Arabic, r.Latin, RecitationStyle.Reading, spoken.Voice, spoken.Text));
                else Add(new RecitedClip(clip, where, source, r.Arabic, r.Latin, RecitationStyle.Reading));
                var k = 0;
                foreach (var note in r.Notes)
                    if (note.IsRecited)
                        Add(new RecitedClip(Rel(note.Clip!), $"{where}, note", $"{source}, notes[{k++}]", note.Arabic!, note.Latin!, RecitationStyle.Reading));
                    else k++;
            }
            for (var p = 0; p < t.Intentions.Count; p++)
                if (t.Intentions[p] is { } i)
                    Add(new RecitedClip(Rel(i.Clip), $"viewer, {name}, intention of {pack.Lessons[p].Name}", $"{file}: the intention of prayer {p}",
                        i.Arabic, i.Latin, RecitationStyle.Reading));
        }
        foreach (var call in pack.Adzan.Calls)
        {
            var said = call.Phrases.SelectMany(p => Enumerable.Repeat(p, p.Times)).ToList();
            Add(new RecitedClip(Rel(call.Clip), $"viewer, call to prayer, {call.Title}", $"lessons/adzan.json: calls[{call.Id}].phrases",
                string.Join("، ", said.Select(p => p.Arabic)), string.Join(' ', said.Select(p => p.Latin)), RecitationStyle.Call));
            for (var n = 0; n < call.Notes.Count; n++)
                if (call.Notes[n] is { IsRecited: true } note)
                    Add(new RecitedClip(Rel(note.Clip!), $"viewer, call to prayer, {call.Title}, note", $"lessons/adzan.json: calls[{call.Id}].notes[{n}]",
                        note.Arabic!, note.Latin!, RecitationStyle.Reading));
        }
        for (var a = 0; a < pack.Adzan.AfterCall.Count; a++)
            if (pack.Adzan.AfterCall[a] is { IsRecited: true } note)
                Add(new RecitedClip(Rel(note.Clip!), "viewer, call to prayer, after the call", $"lessons/adzan.json: after_call[{a}]",
                    note.Arabic!, note.Latin!, RecitationStyle.Reading));
        for (var p = 0; p < pack.Dalil.Pages.Count; p++)
        {
            var page = pack.Dalil.Pages[p];
            Add(new RecitedClip(Rel(page.Clip), $"dalil, page {p + 1} ({page.Reference})", $"dalil.json: pages[{p}]", page.Arabic, page.Latin, RecitationStyle.Dalil));
        }
        return clips;
    }

    /// <summary>The <c>tts</c> fields of a tradition's readings, by step.</summary>
    private static Dictionary<int, (string Voice, string Text)> Tts(string file)
    {
        var found = new Dictionary<int, (string, string)>();
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        foreach (var r in doc.RootElement.GetProperty("readings").EnumerateArray())
            if (r.TryGetProperty("tts", out var tts))
                found[r.GetProperty("step").GetInt32()] = (tts.GetProperty("voice").GetString()!, tts.GetProperty("text").GetString()!);
        return found;
    }
}
