namespace AyoSholat.Platform;

/// <summary>A sound clip: a file decoded once by the backend and shared by every channel that plays it.</summary>
public sealed class ClipRef
{
    public ClipRef(string key, string path, float duration = 0)
    {
        Key = key;
        Path = path;
        Duration = duration;
    }

    /// <summary>Stable name, shown in dumps and events.</summary>
    public string Key { get; }
    public string Path { get; }
    /// <summary>Length in seconds where it is given (0: the file tells, see <see cref="ClipLengths"/>); the silent backend ends playback after it.</summary>
    public float Duration { get; set; }

    public override string ToString() => Key;
}
