using AyoSholat.Platform;

namespace AyoSholat.App.Content;

internal sealed partial class PackReader
{
    private static readonly string[] NoteLayers = ["arabic", "latin", "meaning"];

    /// <summary>The optional list <paramref name="name"/> of notes; absent means none.</summary>
    private IReadOnlyList<ReadingNote> ReadNotes(JsonCursor at, string name)
    {
        if (!at.Has(name))
            return [];
        var notes = new List<ReadingNote>();
        foreach (var item in at.Array(name))
            notes.Add(ReadNote(item));
        return notes;
    }

    /// <summary>
    /// A caption alone, or a caption with a text in all three layers and the clip that recites it: the
    /// viewer shows a note in whichever layer is chosen, so a note has every layer or none.
    /// </summary>
    private ReadingNote ReadNote(JsonCursor at) => ReadNoteLayers(at) with { ForGirl = ReadFor(at) };

    /// <summary>Whom a note is for: everyone (no "for"), or "girl", a note shown only when the girl is chosen.</summary>
    private static bool ReadFor(JsonCursor at)
    {
        if (at.OptionalText("for") is not { } whom) return false;
        if (whom != "girl")
            throw at.Field("for").Error($"\"{ShownText.Of(whom)}\" is not whom a note can be for (\"girl\", or leave it out for everyone)");
        return true;
    }

    private ReadingNote ReadNoteLayers(JsonCursor at)
    {
        var caption = at.Text("caption");
        var layers = NoteLayers.Count(at.Has);
        if (layers == 0)
        {
            if (at.Has("clip"))
                throw at.Field("clip").Error("a note without arabic, latin and meaning has nothing to recite");
            return new ReadingNote(caption, null, null, null, null);
        }
        foreach (var layer in NoteLayers)
            if (!at.Has(layer))
                throw new ContentError(at.File, $"{at.Place}.{layer}", "missing field: a note has arabic, latin and meaning, or none of them");
        return new ReadingNote(caption, at.Text("arabic"), at.Latin("latin"), at.Text("meaning"), Asset(at, "clip"));
    }
}
