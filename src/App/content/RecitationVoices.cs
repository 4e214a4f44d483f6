namespace AyoSholat.App.Content;

/// <summary>
/// Which recitations are real recordings and which the synthesiser made, by group of clips (the folder under
/// audio/: "adzan", "nu", "md", "catatan", "dalil"), for the about popup. A clip is recorded when handmade.txt
/// lists it; a group partly recorded is in both lists.
/// </summary>
public static class RecitationVoices
{
    public static (IReadOnlyList<string> Synthetic, IReadOnlyList<string> Recorded) Of(ContentPack pack)
    {
        var clips = pack.RecitationClips.Select(c => (Group: Group(c), Recorded: pack.Handmade.Contains(c))).ToList();
        List<string> Groups(bool recorded) => clips.Where(c => c.Recorded == recorded).Select(c => c.Group).Distinct().ToList();
        return (Groups(false), Groups(true));
    }

    /// <summary>
    /// What the about popup says of them, in the pack's words (the labels "suara_komputer" and "suara_rekaman"
    /// with "{0}" for the groups, each group named by the label "suara_" + its folder), e.g. "Suara bacaan yang
    /// masih buatan komputer (espeak-ng): bacaan NU, adzan. Suara bacaan rekaman asli: sebagian adzan, dalil."
    /// </summary>
    public static string Sentence(ContentPack pack)
    {
        var (synthetic, recorded) = Of(pack);
        string Label(string key) => pack.Texts.Labels.TryGetValue(key, out var s) ? s : key;
        // A group recorded in part is named so among the recorded ones ("sebagian bacaan NU").
        string Name(string g, bool recordedList) => recordedList && synthetic.Contains(g)
            ? Label("suara_sebagian").Replace("{0}", Label("suara_" + g), StringComparison.Ordinal)
            : Label("suara_" + g);
        string Part(string label, IReadOnlyList<string> groups, bool recordedList) => groups.Count == 0 ? ""
            : Label(label).Replace("{0}", string.Join(", ", groups.Select(g => Name(g, recordedList))), StringComparison.Ordinal);
        return string.Join(' ', new[] { Part("suara_komputer", synthetic, false), Part("suara_rekaman", recorded, true) }.Where(s => s.Length > 0));
    }

    private static string Group(string clip)
    {
        var parts = clip.Split('/');
        return parts.Length > 2 ? parts[1] : "";
    }
}
