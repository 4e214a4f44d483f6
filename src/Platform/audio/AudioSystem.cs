/*
 * Creates channels whose voices come from a single backend and whose plays and stops go to one
 * shared event log, and lists them in creation order, repeated names included.
 */
namespace AyoSholat.Platform;

/// <summary>The app's sound device and the channels created on it.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioChannel> _channels = new();

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }
    public AudioEventLog Events { get; } = new();
    public IReadOnlyList<AudioChannel> Channels => _channels;

    public AudioChannel CreateChannel(string name)
    {
        var ch = new AudioChannel(name, Backend.CreateVoice(name), Events);
        _channels.Add(ch);
        return ch;
    }
}
