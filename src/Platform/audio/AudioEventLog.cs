namespace AyoSholat.Platform;

public readonly record struct AudioEvent(string Channel, string Op, string? Clip);

/// <summary>Plays and stops of every channel, in order, kept until the next dump takes them: the most recent <see cref="Capacity"/> of them.</summary>
public sealed class AudioEventLog
{
    /// <summary>Hours of ordinary use; a script that dumps now and then never comes near it.</summary>
    public const int Capacity = 4096;

    private readonly RecentRing<AudioEvent> _events = new(Capacity);

    public void Add(string channel, string op, string? clip) => _events.Add(new AudioEvent(channel, op, clip));

    public IReadOnlyList<AudioEvent> Peek() => _events.Snapshot();

    public IReadOnlyList<AudioEvent> TakeAll() => _events.TakeAll();
}
