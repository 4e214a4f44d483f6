namespace AyoSholat.Platform;

/// <summary>
/// Plays nothing but keeps time: a clip of known length stops playing when it would have ended.
/// Used headless and when no sound device opens.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = new();

    public string Name => "silent";

    public IAudioVoice CreateVoice(string channelName)
    {
        var v = new Voice();
        _voices.Add(v);
        return v;
    }

    public void Update(float dt)
    {
        foreach (var v in _voices) v.Advance(dt);
    }

    public void Dispose() { }

    private sealed class Voice : IAudioVoice
    {
        private float _left;
        private bool _loop;

        public bool IsPlaying { get; private set; }

        public void Play(ClipRef clip, float volume, bool loop)
        {
            IsPlaying = true;
            _loop = loop;
            _left = clip.Duration;
        }

        public void Stop() => IsPlaying = false;
        public void SetVolume(float volume) { }

        public void Advance(float dt)
        {
            if (!IsPlaying || _loop || _left <= 0) return;
            _left -= dt;
            if (_left <= 0) IsPlaying = false;
        }
    }
}
