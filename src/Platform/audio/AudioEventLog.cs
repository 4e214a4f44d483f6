namespace AyoSholat.Platform;

public readonly record struct AudioEvent(string Channel, string Op, string? Clip);

/// <summary>Plays and stops of every channel, in order, kept until the next dump takes them.</summary>
public sealed class AudioEventLog
{
    private readonly List<AudioEvent> _events = new();

    public void Add(string channel, string op, string? clip) => _events.Add(new AudioEvent(channel, op, clip));

    public IReadOnlyList<AudioEvent> Peek() => _events;

    public IReadOnlyList<AudioEvent> TakeAll()
    {
        var copy = _events.ToArray();
        _events.Clear();
        return copy;
    }
}
