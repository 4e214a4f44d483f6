using NVorbis;

namespace AyoSholat.Platform;

/// <summary>
/// How long each clip file plays, read from its Ogg Vorbis stream the first time the clip is played and
/// remembered for the run. A file that is missing or is no Ogg Vorbis stream has no length: it plays as
/// silence that ends at once, as on a sound device. Main thread only.
/// </summary>
public sealed class ClipLengths
{
    private readonly Dictionary<string, float> _seconds = new(StringComparer.Ordinal);

    /// <summary>Files read so far.</summary>
    public int Read => _seconds.Count;

    /// <summary>Seconds of <paramref name="clip"/>: its own length where it has one, else its file's.</summary>
    public float Of(ClipRef clip)
    {
        if (clip.Duration > 0) return clip.Duration;
        if (_seconds.TryGetValue(clip.Path, out var seconds)) return seconds;
        seconds = ReadFile(clip.Path);
        _seconds[clip.Path] = seconds;
        return seconds;
    }

    /// <summary>Seconds the Ogg Vorbis file at <paramref name="path"/> plays, from its headers and last page; 0 where it is none.</summary>
    public static float ReadFile(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return 0;
        try
        {
            using var reader = new VorbisReader(path);
            return (float)reader.TotalTime.TotalSeconds;
        }
        catch (Exception)
        {
            // Whatever NVorbis makes of a file that is no (whole) Ogg Vorbis stream: it plays as silence.
            return 0;
        }
    }
}
