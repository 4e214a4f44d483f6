using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AyoSholat.Platform;

/// <summary>
/// Ints and floats by string key; an absent key reads 0. Every write reaches the disk atomically
/// (a temporary file in the same folder, flushed, then renamed over the old one), so a crash never leaves a
/// half-written file. A corrupt or unreadable file is moved aside as a backup, reported once, and the app
/// starts as on a fresh installation.
/// </summary>
public sealed class SettingsStore
{
    private readonly SortedDictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly TextWriter _errors;

    /// <param name="path">The file, or null for a store that lives in memory only.</param>
    public SettingsStore(string? path, TextWriter? errors = null)
    {
        Path = path;
        _errors = errors ?? Console.Error;
        if (path != null) Load(path);
    }

    public string? Path { get; }

    public int GetInt(string key) => _ints.TryGetValue(key, out var v) ? v : 0;
    public float GetFloat(string key) => _floats.TryGetValue(key, out var v) ? v : 0f;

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

    /// <summary>Every stored key with its value (ints as int, floats as float), sorted by key.</summary>
    public IEnumerable<KeyValuePair<string, object>> All()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in _floats) all[k] = v;
        foreach (var (k, v) in _ints) all[k] = v;
        return all;
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in Section(root, "ints")) _ints[key] = node!.GetValue<int>();
            foreach (var (key, node) in Section(root, "floats")) _floats[key] = ReadFloat(node!);
        }
        // ArgumentException: a key given twice.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException or UnauthorizedAccessException or NullReferenceException)
        {
            _ints.Clear();
            _floats.Clear();
            var backup = FreeBackupName(path);
            var moved = TryMove(path, backup);
            _errors.WriteLine(moved
                ? $"settings: {path} could not be read ({e.Message}); moved it to {backup} and started with fresh settings"
                : $"settings: {path} could not be read ({e.Message}); started with fresh settings");
        }
    }

    /// <summary>A number, or one of the names a float that is not finite is written as ("NaN", "Infinity", "-Infinity").</summary>
    private static float ReadFloat(JsonNode node) =>
        node.GetValueKind() == JsonValueKind.String
            ? float.Parse(node.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
            : node.GetValue<float>();

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] is JsonObject section ? section : Enumerable.Empty<KeyValuePair<string, JsonNode?>>();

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

    private void Save()
    {
        if (Path == null) return;
        // The whole file is made in memory first, so nothing can fail half-way through writing it.
        var bytes = Serialize();
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        var temp = System.IO.Path.Combine(dir, $".{System.IO.Path.GetFileName(Path)}.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; say once per failure why it did not reach the disk.
            _errors.WriteLine($"settings: could not write {Path}: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Reads the file back as the next start would and compares it with what this store holds: null when
    /// they agree (no file yet counts as agreeing with an empty store), else what differs.
    /// </summary>
    public string? FileProblem()
    {
        if (Path == null) return null;
        if (!File.Exists(Path)) return _ints.Count + _floats.Count == 0 ? null : "the file is missing";
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(Path)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in Section(root, "ints")) ints[key] = node!.GetValue<int>();
            foreach (var (key, node) in Section(root, "floats")) floats[key] = ReadFloat(node!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException or IOException or UnauthorizedAccessException or NullReferenceException)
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
