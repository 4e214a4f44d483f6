namespace AyoSholat.Platform;

/// <summary>
/// One audio source: a clip, a volume clamped to 0..1, play from the beginning, stop (keeping the clip).
/// Every play and stop is recorded in the app's audio event log.
/// </summary>
public sealed class AudioChannel
{
    private readonly IAudioVoice _voice;
    private readonly AudioEventLog _log;
    private float _volume = 1f;

    internal AudioChannel(string name, IAudioVoice voice, AudioEventLog log)
    {
        Name = name;
        _voice = voice;
        _log = log;
    }

    public string Name { get; }
    public ClipRef? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // NaN passes a clamp unchanged; the device gets silence instead.
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _voice.SetVolume(_volume);
        }
    }

    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>Starts the clip from its beginning, replacing whatever the channel played.</summary>
    public void Play()
    {
        if (Clip == null) throw new InvalidOperationException($"audio channel '{Name}' has no clip to play");
        _log.Add(Name, "play", Clip.Key);
        _voice.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        _log.Add(Name, "stop", Clip?.Key);
        _voice.Stop();
    }
}
