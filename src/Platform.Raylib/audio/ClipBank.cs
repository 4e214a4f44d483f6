using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Decoded clips, one decode per file for the whole run: every channel that plays a clip plays an alias of
/// the same samples. A file that is missing or does not decode is reported once and plays as silence.
/// Main thread only (the audio device's calls).
/// </summary>
public sealed class ClipBank : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly string _contentDir;
    private readonly TextWriter _errors;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public ClipBank(string contentDir, TextWriter errors)
    {
        _contentDir = contentDir;
        _errors = errors;
    }

    /// <summary>Files decoded so far.</summary>
    public int Decoded { get; private set; }

    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentDir, path);

    /// <summary>The decoded clip, or null where it cannot be had.</summary>
    public Sound? Sound(string path)
    {
        var full = Resolve(path);
        if (_sounds.TryGetValue(full, out var s)) return s;
        s = null;
        if (File.Exists(full))
        {
            var sound = RL.LoadSound(full);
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
            var music = RL.LoadMusicStream(full);
            if (RL.IsMusicValid(music)) return music;
        }
        Report(full);
        return null;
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
