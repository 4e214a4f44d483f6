using System.Globalization;
using System.Text.Json;
using AyoSholat.Platform;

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
    private readonly ConfinedFolder _pack;
    private readonly IPackFiles _files;
    private readonly Dictionary<string, long> _pictureBytes = new(StringComparer.Ordinal);
    private long _allPictureBytes;

    public PackReader(string contentDir, IPackFiles? files = null)
    {
        _files = files ?? PackFiles.OnDisk;
        _root = Path.GetFullPath(contentDir);
        _pack = new ConfinedFolder(_root);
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
        var tuningFile = Open("tuning.json");
        TuningChecks.Check(tuningFile);
        var tuning = ReadTuning(tuningFile);
        return new ContentPack(_root, lessons, steps, nu, md, adzan, dalil, texts, pictures, sounds, tuning) { Handmade = ReadHandmade() };
    }

    /// <summary>
    /// The clips and pictures listed in handmade.txt (one path a line), which the generators leave alone and the
    /// about popup names as recorded; no file means none.
    /// </summary>
    private IReadOnlySet<string> ReadHandmade()
    {
        const string relative = "handmade.txt";
        var listed = new FileInfo(Path.Combine(_root, relative));
        // A link (even a broken one) or a folder under the name is for the check below to refuse.
        if (!listed.Exists && listed.LinkTarget == null && !Directory.Exists(listed.FullName)) return new HashSet<string>();
        return System.Text.Encoding.UTF8.GetString(TextBytes(relative, Shown(relative)).Span).Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToHashSet(StringComparer.Ordinal);
    }

    private string Shown(string relative) => _shownRoot.Length == 0 ? relative : $"{_shownRoot}/{relative}";

    /// <summary>Parses one pack file; a missing, unreadable or oversized file, bad text or a syntax error stops the load.</summary>
    private JsonCursor Open(string relative)
    {
        var shown = Shown(relative);
        var json = TextBytes(relative, shown);
        try
        {
            // The document is kept alive by the elements read from it; it is small and read once.
            var doc = JsonDocument.Parse(json, Options);
            JsonText.CheckStrings(doc.RootElement, shown);
            return new JsonCursor(doc.RootElement, shown, "");
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var pos = (e.BytePositionInLine ?? 0) + 1;
            throw new ContentError(shown, $"line {line}, byte {pos}", "JSON syntax error: " + FirstSentence(e.Message));
        }
    }

    /// <summary>The bytes of a text file of the pack (no byte-order mark): in the pack, a regular file, within the limit, valid UTF-8.</summary>
    private ReadOnlyMemory<byte> TextBytes(string relative, string shown)
    {
        ContentError Fail(string problem) => new(shown, "(file)", problem);
        var path = Checked(relative, PackLimits.MaxJsonBytes, Fail, nameIt: false);
        var bytes = Reading(() => _files.AtMost(path, PackLimits.MaxJsonBytes), Fail, "") ?? throw Fail(LargerThan(PackLimits.MaxJsonBytes));
        var text = JsonText.WithoutByteOrderMark(bytes);
        if (JsonText.FirstInvalidUtf8(text) is { } bad)
            throw new ContentError(shown, $"line {bad.Line}, byte {bad.Byte}", JsonText.Invalid);
        return text;
    }

    /// <summary>
    /// The path of a pack file that may be read: inside the pack where it really is (links followed), a
    /// regular file, within <paramref name="maxBytes"/>. A file that is not is reported through
    /// <paramref name="fail"/>, naming the file where <paramref name="nameIt"/>.
    /// </summary>
    private string Checked(string relative, long maxBytes, Func<string, ContentError> fail, bool nameIt)
    {
        var name = nameIt ? $": {relative}" : "";
        var check = Reading(() => _pack.Check(relative, maxBytes), fail, name);
        return check.Verdict switch
        {
            FileVerdict.Ok => check.Path,
            FileVerdict.Missing => throw fail("file not found" + name),
            FileVerdict.Outside => throw fail("leads outside the pack" + name),
            FileVerdict.NotRegular => throw fail("not a regular file" + name),
            _ => throw fail($"file of {check.Size.ToString(CultureInfo.InvariantCulture)} bytes is {LargerThan(maxBytes)}{name}"),
        };
    }

    /// <summary>A look at or read of a pack file, whose failure (permissions, an I/O error) stops the load in one line.</summary>
    private static T Reading<T>(Func<T> read, Func<string, ContentError> fail, string name)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (PackFiles.IsReadFailure(e))
        {
            throw fail(PackFiles.Problem(e) + name);
        }
    }

    private static string LargerThan(long maxBytes) => $"larger than the limit of {maxBytes >> 20} MiB";

    private static string FirstSentence(string message)
    {
        // System.Text.Json appends " LineNumber: … | BytePositionInLine: …." which the place already says.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var s = (cut >= 0 ? message[..cut] : message).Trim();
        return s.Replace('\n', ' ').Replace('\r', ' ');
    }

    /// <summary>A file (a sound, or the file of a picture) referenced by the field <paramref name="name"/>, which must be in the pack.</summary>
    private string Asset(JsonCursor at, string name) => AssetAt(at.Field(name));

    private string AssetAt(JsonCursor field)
    {
        var relative = field.AsText();
        // The system cannot name such a file: said here, where the line can name the field.
        if (relative.Contains('\0')) throw field.Error($"a path cannot hold a NUL character: {relative}");
        if (Path.IsPathRooted(relative) || relative.Split('/', '\\').Contains(".."))
            throw field.Error($"path must stay inside the pack: {relative}");
        return Checked(relative, PackLimits.MaxMediaBytes, field.Error, nameIt: true);
    }

    /// <summary>A picture referenced by the field <paramref name="name"/>: in the pack, and not larger than a texture may be.</summary>
    private string Picture(JsonCursor at, string name) => PictureAt(at.Field(name));

    private string PictureAt(JsonCursor field)
    {
        var path = AssetAt(field);
        // Pictures that are not PNG, or whose header is damaged, are left to the decoder, which shows a placeholder.
        var head = Reading(() => _files.Head(path, PngHeader.Length), field.Error, $": {field.AsText()}");
        if (!PngHeader.TryReadSize(head, out var w, out var h)) return path;
        if (w > PackLimits.MaxPictureSide || h > PackLimits.MaxPictureSide)
            throw field.Error($"picture of {w}×{h} pixels is larger than the limit of {PackLimits.MaxPictureSide} on a side: {field.AsText()}");
        var pixels = (long)w * h;
        if (pixels > PackLimits.MaxPicturePixels)
            throw field.Error($"picture of {w}×{h} pixels has more than the limit of {PackLimits.MaxPicturePixels} pixels: {field.AsText()}");
        // Each file counts once, however many places show it.
        if (_pictureBytes.TryAdd(path, pixels * 4) && (_allPictureBytes += pixels * 4) > PackLimits.MaxAllPictureBytes)
            throw field.Error($"the pack's pictures take {_allPictureBytes >> 20} MiB decoded with this one, more than the limit of {PackLimits.MaxAllPictureBytes >> 20} MiB: {field.AsText()}");
        return path;
    }

    /// <summary>The three layers of a reading and its clip.</summary>
    private Reading ReadReading(JsonCursor at) => new(
        at.Text("arabic"),
        at.Latin("latin"),
        at.Text("meaning"),
        Asset(at, "clip"),
        at.OptionalText("note")) { Notes = ReadNotes(at, "notes") };
}
