namespace AyoSholat.Platform;

/// <summary>A sound device: one voice per channel.</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }
    IAudioVoice CreateVoice(string channelName);
    /// <summary>Called once a frame (streaming, ended clips).</summary>
    void Update(float dt);
}

public interface IAudioVoice
{
    void Play(ClipRef clip, float volume, bool loop);
    void Stop();
    void SetVolume(float volume);
    bool IsPlaying { get; }
}
