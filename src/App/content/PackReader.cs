using System.Text.Json;

namespace AyoSholat.App.Content;

/// <summary>
/// Reads the pack's files and turns every fault into a <see cref="ContentError"/>.
/// The reading of each part lives in its own file (PackReader.*.cs).
/// </summary>
internal sealed partial class PackReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = false,
    };

    private readonly string _root;
    private readonly string _shownRoot;

    public PackReader(string contentDir)
    {
        _root = Path.GetFullPath(contentDir);
        // Errors name files as the user sees the pack: "content/lessons/nu.json".
        _shownRoot = Path.GetFileName(_root.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
    }

    public ContentPack Read()
    {
        var lessons = ReadLessons(Open("lessons/lessons.json"));
        var steps = ReadSteps(Open("lessons/steps.json"));
        var nu = ReadTradition(Open("lessons/nu.json"), "nu", steps);
        var md = ReadTradition(Open("lessons/md.json"), "md", steps);
        var adzan = ReadAdzan(Open("lessons/adzan.json"));
        var dalil = ReadDalil(Open("dalil.json"));
        var texts = ReadTexts(Open("texts.json"));
        var maxPages = new[] { nu, md }.SelectMany(t => t.Lists).Max(l => l.Pages.Count);
        var pictures = ReadPictures(Open("pictures.json"), maxPages);
        var sounds = ReadSounds(Open("sounds.json"));
        var tuning = ReadTuning(Open("tuning.json"));
        return new ContentPack(_root, lessons, steps, nu, md, adzan, dalil, texts, pictures, sounds, tuning);
    }

    private string Shown(string relative) => _shownRoot.Length == 0 ? relative : $"{_shownRoot}/{relative}";

    /// <summary>Parses one pack file; a missing file or a syntax error stops the load.</summary>
    private JsonCursor Open(string relative)
    {
        var shown = Shown(relative);
        var path = Path.Combine(_root, relative);
        if (!File.Exists(path))
            throw new ContentError(shown, "(file)", "file not found");
        try
        {
            // The document is kept alive by the elements read from it; it is small and read once.
            var doc = JsonDocument.Parse(File.ReadAllBytes(path), Options);
            return new JsonCursor(doc.RootElement, shown, "");
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var pos = (e.BytePositionInLine ?? 0) + 1;
            throw new ContentError(shown, $"line {line}, byte {pos}", "JSON syntax error: " + FirstSentence(e.Message));
        }
    }

    private static string FirstSentence(string message)
    {
        // System.Text.Json appends " LineNumber: … | BytePositionInLine: …." which the place already says.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var s = (cut >= 0 ? message[..cut] : message).Trim();
        return s.Replace('\n', ' ').Replace('\r', ' ');
    }

    /// <summary>A file referenced by the field <paramref name="name"/>, which must exist in the pack.</summary>
    private string Asset(JsonCursor at, string name) => AssetAt(at.Field(name));

    private string AssetAt(JsonCursor field)
    {
        var relative = field.AsText();
        if (Path.IsPathRooted(relative) || relative.Split('/', '\\').Contains(".."))
            throw field.Error($"path must stay inside the pack: {relative}");
        var path = Path.Combine(_root, relative);
        if (!File.Exists(path))
            throw field.Error($"file not found: {relative}");
        return path;
    }

    /// <summary>The three layers of a reading and its clip.</summary>
    private Reading ReadReading(JsonCursor at) => new(
        at.Text("arabic"),
        at.Text("latin"),
        at.Text("meaning"),
        Asset(at, "clip"),
        at.OptionalText("note")) { Notes = ReadNotes(at, "notes") };
}
