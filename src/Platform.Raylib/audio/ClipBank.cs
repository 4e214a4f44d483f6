using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Decoded clips, one decode per file for the whole run: every channel that plays a clip plays an alias of
/// the same samples. A clip longer than <see cref="MaxDecodedSeconds"/> is never decoded whole (its samples
/// would take memory by the minute): it is streamed from its file, as music is. A file that is missing or
/// does not decode is reported once, in the app's line alone, and plays as silence.
/// Main thread only (the audio device's calls).
/// </summary>
public sealed class ClipBank : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly string _contentDir;
    private readonly TextWriter _errors;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    private readonly float _maxDecodedSeconds;

    public ClipBank(string contentDir, TextWriter errors, float maxDecodedSeconds = MaxDecodedSeconds)
    {
        _contentDir = contentDir;
        _errors = errors;
        _maxDecodedSeconds = maxDecodedSeconds;
    }

    /// <summary>
    /// The longest clip decoded whole (the longest shipped one, a call to prayer, plays about a minute): a few
    /// tens of MiB in the device's format. Anything longer is streamed.
    /// </summary>
    public const float MaxDecodedSeconds = 180;

    private readonly Dictionary<string, bool> _long = new(StringComparer.Ordinal);

    /// <summary>Files decoded so far.</summary>
    public int Decoded { get; private set; }

    /// <summary>Whether the clip plays too long to be decoded whole, and is to be streamed.</summary>
    public bool IsLong(string path)
    {
        var full = Resolve(path);
        if (!_long.TryGetValue(full, out var isLong))
            _long[full] = isLong = File.Exists(full) && ClipLengths.ReadFile(full) > _maxDecodedSeconds;
        return isLong;
    }

    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentDir, path);

    /// <summary>The decoded clip, or null where it cannot be had.</summary>
    public Sound? Sound(string path)
    {
        var full = Resolve(path);
        if (_sounds.TryGetValue(full, out var s)) return s;
        s = null;
        if (File.Exists(full))
        {
            var sound = Quietly(() => RL.LoadSound(full));
            if (RL.IsSoundValid(sound))
            {
                s = sound;
                Decoded++;
            }
        }
        if (s == null) Report(full);
        _sounds[full] = s;
        return s;
    }

    /// <summary>A stream of the file for a looping channel, or null where it cannot be opened.</summary>
    public Music? OpenStream(string path)
    {
        var full = Resolve(path);
        if (File.Exists(full))
        {
            var music = Quietly(() => RL.LoadMusicStream(full));
            if (RL.IsMusicValid(music)) return music;
        }
        Report(full);
        return null;
    }

    /// <summary>Raylib's own warnings about a file it cannot decode would stand beside the app's one line.</summary>
    private static T Quietly<T>(Func<T> load)
    {
        RL.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            return load();
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private void Report(string full)
    {
        if (_reported.Add(full))
            _errors.WriteLine($"audio: {ShownText.Of(full)} {(File.Exists(full) ? "could not be decoded" : "not found")}; it plays as silence");
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values)
            if (s is { } sound) RL.UnloadSound(sound);
        _sounds.Clear();
    }
}
