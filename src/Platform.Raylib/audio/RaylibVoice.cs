using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// One channel's voice. A clip that plays once is an alias of the bank's decoded samples (so two channels
/// share one decode); a looping clip (music) is streamed, which keeps minutes of music out of memory and
/// loops without a gap; so is a clip too long to decode whole (<see cref="ClipBank.MaxDecodedSeconds"/>),
/// played once.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly ClipBank _bank;
    private readonly Dictionary<string, Sound> _aliases = new(StringComparer.Ordinal);
    private Sound? _sound;
    private Music? _music;
    private string? _musicPath;
    /// <summary>Whether the clip playing (or last played) is the stream rather than a decoded sound.</summary>
    private bool _streaming;
    private float _volume = 1f;

    public RaylibVoice(ClipBank bank) => _bank = bank;

    public bool IsPlaying =>
        _streaming ? _music is { } m && RL.IsMusicStreamPlaying(m) : _sound is { } s && RL.IsSoundPlaying(s);

    public void Play(ClipRef clip, float volume, bool loop)
    {
        Stop();
        _volume = volume;
        if (loop || _bank.IsLong(clip.Path)) PlayStream(clip.Path, loop);
        else PlayOnce(clip.Path);
    }

    private void PlayOnce(string path)
    {
        _streaming = false;
        if (!_aliases.TryGetValue(path, out var alias))
        {
            if (_bank.Sound(path) is not { } source) return;
            alias = RL.LoadSoundAlias(source);
            _aliases[path] = alias;
        }
        _sound = alias;
        RL.SetSoundVolume(alias, _volume);
        RL.PlaySound(alias);
    }

    private void PlayStream(string path, bool loop)
    {
        _streaming = true;
        if (_musicPath != path)
        {
            CloseStream();
            _music = _bank.OpenStream(path);
            _musicPath = _music == null ? null : path;
        }
        if (_music is not { } music) return;
        music.Looping = loop;
        _music = music;
        RL.SetMusicVolume(music, _volume);
        RL.PlayMusicStream(music); // from the beginning: the stream was stopped (rewound) before
    }

    public void Stop()
    {
        if (_sound is { } s) RL.StopSound(s);
        if (_music is { } m) RL.StopMusicStream(m);
        _sound = null;
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        if (_sound is { } s) RL.SetSoundVolume(s, volume);
        if (_music is { } m) RL.SetMusicVolume(m, volume);
    }

    /// <summary>Feeds the stream; once a frame.</summary>
    public void Update()
    {
        if (_music is { } m && RL.IsMusicStreamPlaying(m)) RL.UpdateMusicStream(m);
    }

    private void CloseStream()
    {
        if (_music is { } m) RL.UnloadMusicStream(m);
        _music = null;
        _musicPath = null;
    }

    public void Dispose()
    {
        Stop();
        CloseStream();
        foreach (var a in _aliases.Values) RL.UnloadSoundAlias(a);
        _aliases.Clear();
    }
}
