using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace AyoSholat.Platform;

/// <summary>
/// Ints and floats by string key; an absent key reads 0. Every write reaches the disk atomically
/// (a temporary file in the same folder, flushed, then renamed over the old one), so a crash never leaves a
/// half-written file; temporary files left by a crash are removed at the next start. A settings path that is
/// a symbolic link is written through to its target. A corrupt, unreadable or oversized file is moved aside
/// as a backup, reported once, and the app starts as on a fresh installation; a path that names a folder, a
/// pipe or a device is never read or written, and the settings live in memory for the run. Longer than most
/// files: reading, the atomic write and every fault it survives share the one file's state and lock.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The app's file holds a handful of keys in a few hundred bytes; a file past this is not one of ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly SortedDictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Min, float Max)> _ranges = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly TextWriter _errors;
    private readonly string _name;
    /// <summary>Where the file really is: writes go there, so a link stays a link.</summary>
    private readonly string? _target;
    private bool _writable;
    private readonly bool _isLink;
    private bool _warnedWrite;

    /// <param name="path">The file, or null for a store that lives in memory only.</param>
    /// <param name="name">What the store is called in the lines it reports ("settings", "progress").</param>
    public SettingsStore(string? path, TextWriter? errors = null, string name = "settings")
    {
        Path = path;
        _name = name;
        _errors = errors ?? Console.Error;
        if (path == null) return;
        try
        {
            _target = RealPath.Of(path);
        }
        catch (IOException e)
        {
            _errors.WriteLine($"{_name}: {Shown(path)} cannot be used ({Shown(e.Message)}); settings are kept in memory for this run");
            return;
        }
        _isLink = new FileInfo(path).LinkTarget != null;
        _writable = true;
        RemoveStaleTemporaries();
        Load(_target);
    }

    public string? Path { get; }

    public int GetInt(string key) => _ints.TryGetValue(key, out var v) && InRange(key, v, whole: true) ? v : 0;
    public float GetFloat(string key) => _floats.TryGetValue(key, out var v) && InRange(key, v, whole: false) ? v : 0f;

    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        _floats[key] = value;
        Save();
    }

    /// <summary>
    /// Values of <paramref name="key"/> outside <paramref name="min"/>..<paramref name="max"/>, or not finite,
    /// read as 0, the value of an absent key; each such key is reported once. The stored value stays as it is.
    /// </summary>
    public void Limit(string key, float min, float max) => _ranges[key] = (min, max);

    /// <summary>Every stored key with its value (ints as int, floats as float), sorted by key.</summary>
    public IEnumerable<KeyValuePair<string, object>> All()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in _floats) all[k] = v;
        foreach (var (k, v) in _ints) all[k] = v;
        return all;
    }

    private bool InRange(string key, double value, bool whole)
    {
        if (_ranges.Count == 0 || !_ranges.TryGetValue(key, out var range)) return true;
        if (value >= range.Min && value <= range.Max) return true;
        if (_reported.Add(key))
        {
            var shown = whole ? ((long)value).ToString(CultureInfo.InvariantCulture) : ((float)value).ToString(CultureInfo.InvariantCulture);
            _errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{_name}: {(Path == null ? "" : Shown(Path) + ": ")}\"{key}\" is {shown}, outside {range.Min} to {range.Max}; read as 0"));
        }
        return false;
    }

    private void Load(string file)
    {
        switch (FileKinds.Of(file))
        {
            case FileKind.Missing:
                return;
            case FileKind.Regular:
                break;
            default:
                // Opening a pipe would wait for ever and a device may never end; renaming over one is worse.
                _writable = false;
                _errors.WriteLine($"{_name}: {Shown(Path!)} is not a regular file; settings are kept in memory for this run");
                return;
        }
        var skipped = new List<string>();
        try
        {
            Read(file, _ints, _floats, skipped);
            foreach (var problem in skipped)
                _errors.WriteLine($"{_name}: {Shown(Path!)}: {problem}; read as absent");
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            _ints.Clear();
            _floats.Clear();
            var backup = FreeBackupName(file);
            var moved = TryMove(file, backup);
            _errors.WriteLine(moved
                ? $"{_name}: {Shown(Path!)} could not be read ({Shown(e.Message)}); moved it to {Shown(backup)} and started with fresh settings"
                : $"{_name}: {Shown(Path!)} could not be read ({Shown(e.Message)}); started with fresh settings");
        }
    }

    /// <summary>
    /// The file's ints and floats into the two dictionaries; throws what <see cref="IsUnreadable"/> names for a
    /// file that is not the app's. A single value the app cannot use (of the wrong type, not whole, past an
    /// int, a key given twice) is left out and said in <paramref name="skipped"/>: the other keys are kept.
    /// </summary>
    private static void Read(string file, IDictionary<string, int> ints, IDictionary<string, float> floats, List<string>? skipped = null)
    {
        var bytes = BoundedRead.AtMost(file, MaxFileBytes)
                    ?? throw new JsonException($"the file is larger than {MaxFileBytes / 1024} KiB");
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold a JSON object");
        ReadSection(doc.RootElement, "ints", ints, TryInt, "a whole number", skipped);
        ReadSection(doc.RootElement, "floats", floats, TryFloat, "a number", skipped);
    }

    private delegate bool Parse<T>(JsonElement value, out T parsed);

    private static void ReadSection<T>(JsonElement root, string name, IDictionary<string, T> into, Parse<T> parse, string what, List<string>? skipped)
    {
        // The last "ints" (or "floats") of a file counts, as a JSON reader that keeps one value per name would read it.
        JsonElement section = default;
        foreach (var p in root.EnumerateObject())
            if (p.NameEquals(name)) section = p.Value;
        if (section.ValueKind != JsonValueKind.Object) return;
        var twice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in section.EnumerateObject())
        {
            if (into.ContainsKey(p.Name) || twice.Contains(p.Name))
            {
                // Which of the two was meant cannot be known: neither is used.
                if (twice.Add(p.Name)) skipped?.Add($"\"{Shown(p.Name)}\" is given twice");
                into.Remove(p.Name);
                continue;
            }
            if (parse(p.Value, out var value)) into[p.Name] = value;
            else skipped?.Add($"\"{Shown(p.Name)}\" is {ShownText.Of(p.Value.GetRawText())}, not {what}");
        }
    }

    private static bool TryInt(JsonElement value, out int parsed)
    {
        parsed = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out parsed);
    }

    /// <summary>A number, or one of the names a float that is not finite is written as ("NaN", "Infinity", "-Infinity").</summary>
    private static bool TryFloat(JsonElement value, out float parsed)
    {
        parsed = 0;
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetDouble(out var d) && float.IsFinite(parsed = (float)d),
            JsonValueKind.String => value.GetString() is "NaN" or "Infinity" or "-Infinity" && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out parsed),
            _ => false,
        };
    }

    private static bool IsUnreadable(Exception e) =>
        e is JsonException or IOException or UnauthorizedAccessException;

    private static string Shown(string text) => ShownText.Of(text, ShownText.MessageMax);

    /// <summary>"settings.json.corrupt-TIME", or with "-2", "-3" … when that backup exists already: no backup is ever overwritten.</summary>
    private static string FreeBackupName(string path)
    {
        var stem = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private static bool TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string TemporaryName(int pid) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(_target!)!, $".{System.IO.Path.GetFileName(_target!)}.{pid}.tmp");

    /// <summary>Temporary files of runs that were killed mid-write (their process is gone) would pile up.</summary>
    private void RemoveStaleTemporaries()
    {
        var dir = System.IO.Path.GetDirectoryName(_target!)!;
        var prefix = $".{System.IO.Path.GetFileName(_target!)}.";
        try
        {
            if (!Directory.Exists(dir)) return;
            foreach (var file in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                var middle = System.IO.Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (!int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
                if (pid == Environment.ProcessId || IsRunning(pid)) continue;
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for a later start; nothing depends on it.
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private void Save()
    {
        if (!_writable) return;
        // The whole file is made in memory first, so nothing can fail half-way through writing it.
        var bytes = Serialize();
        var temp = TemporaryName(Environment.ProcessId);
        try
        {
            // The app's own folder is made on the first write; a link's target lives where its owner put it,
            // and a link that leads nowhere is not a reason to make folders there.
            if (!_isLink) Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_target!)!);
            // Whatever has this name is ours to replace, and is never opened: it could be a pipe or a link.
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _target!, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run. Said once: a full disk would otherwise speak at every tap.
            if (!_warnedWrite)
                _errors.WriteLine($"{_name}: could not write {Shown(Path!)} ({Shown(e.Message)}); changes are kept until the app closes");
            _warnedWrite = true;
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Reads the file back as the next start would and compares it with what this store holds: null when
    /// they agree (no file yet counts as agreeing with an empty store) or when the store keeps no file, else what differs.
    /// </summary>
    public string? FileProblem()
    {
        if (_target == null || !_writable) return null;
        if (!File.Exists(_target)) return _ints.Count + _floats.Count == 0 ? null : "the file is missing";
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        try
        {
            Read(_target, ints, floats);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return $"the file cannot be read: {e.Message}";
        }
        return Differences("int", _ints, ints) ?? Differences("float", _floats, floats);
    }

    private static string? Differences<T>(string kind, SortedDictionary<string, T> held, Dictionary<string, T> inFile) where T : IEquatable<T>
    {
        foreach (var (key, value) in held)
        {
            if (!inFile.TryGetValue(key, out var stored)) return $"{kind} \"{key}\" is {value} but not in the file";
            if (!stored.Equals(value)) return $"{kind} \"{key}\" is {value} but {stored} in the file";
        }
        foreach (var key in inFile.Keys)
            if (!held.ContainsKey(key)) return $"{kind} \"{key}\" is in the file but not in the store";
        return null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var (key, value) in _ints) w.WriteNumber(key, value);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (key, value) in _floats)
            {
                // JSON has no NaN or infinity; such a float is written by name and read back the same.
                if (float.IsFinite(value)) w.WriteNumber(key, value);
                else w.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
