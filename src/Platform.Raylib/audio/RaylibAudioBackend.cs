using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>The sound device through Raylib: one voice per channel, clips decoded once and shared.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly ClipBank _bank;
    private readonly List<RaylibVoice> _voices = new();
    private readonly object _gate = new();

    private RaylibAudioBackend(ClipBank bank) => _bank = bank;

    public string Name => "raylib";
    public int ClipsDecoded => _bank.Decoded;

    /// <summary>
    /// Opens the default sound device. Without one (no sound card, as under Xvfb in CI) this says so in one
    /// line and hands back the silent backend, which still keeps time for the app.
    /// </summary>
    /// <param name="maxDecodedSeconds">Clips longer than this are streamed rather than decoded whole.</param>
    public static IAudioBackend Open(string contentDir, TextWriter errors, float maxDecodedSeconds = ClipBank.MaxDecodedSeconds)
    {
        RaylibLog.Install();
        AlsaQuiet.Install();
        // Raylib's own warning would repeat the line below.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend(new ClipBank(contentDir, errors, maxDecodedSeconds));
        errors.WriteLine("audio: no sound device could be opened; running without sound");
        return new SilentAudioBackend();
    }

    public IAudioVoice CreateVoice(string channelName)
    {
        // Scenes are built on loading threads; the voice only becomes audible on the main thread.
        var voice = new RaylibVoice(_bank);
        lock (_gate) _voices.Add(voice);
        return voice;
    }

    public void Update(float dt)
    {
        lock (_gate)
        {
            for (var i = 0; i < _voices.Count; i++) _voices[i].Update();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var v in _voices) v.Dispose();
            _voices.Clear();
        }
        _bank.Dispose();
        RL.CloseAudioDevice();
    }
}
