namespace AyoSholat.Platform;

/// <summary>
/// Plays nothing but keeps time: a clip plays for as long as its file would (see <see cref="ClipLengths"/>)
/// and then stops by itself, so that whatever waits for a recitation to end behaves as with sound. A looping
/// clip plays until it is stopped. Used headless and when no sound device opens.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = new();
    private readonly ClipLengths _lengths;

    /// <param name="lengths">The lengths read so far, where several runs in one process share them (the road's walks).</param>
    public SilentAudioBackend(ClipLengths? lengths = null) => _lengths = lengths ?? new ClipLengths();

    public string Name => "silent";

    public IAudioVoice CreateVoice(string channelName)
    {
        var v = new Voice(_lengths);
        _voices.Add(v);
        return v;
    }

    public void Update(float dt)
    {
        for (var i = 0; i < _voices.Count; i++) _voices[i].Advance(dt);
    }

    public void Dispose() { }

    private sealed class Voice : IAudioVoice
    {
        private readonly ClipLengths _lengths;
        private float _left;
        private bool _loop;

        public Voice(ClipLengths lengths) => _lengths = lengths;

        public bool IsPlaying { get; private set; }

        public void Play(ClipRef clip, float volume, bool loop)
        {
            _loop = loop;
            _left = _lengths.Of(clip);
            // A clip without sound ends at once, unless it loops (music keeps its channel busy).
            IsPlaying = loop || _left > 0;
        }

        public void Stop() => IsPlaying = false;
        public void SetVolume(float volume) { }

        public void Advance(float dt)
        {
            if (!IsPlaying || _loop) return;
            _left -= dt;
            if (_left <= 0) IsPlaying = false;
        }
    }
}
