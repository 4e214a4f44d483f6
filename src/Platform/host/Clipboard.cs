namespace AyoSholat.Platform;

/// <summary>The system clipboard, as far as the app uses it: putting text on it.</summary>
public interface IClipboard
{
    void SetText(string text);
    /// <summary>The text last put there by the app; null before.</summary>
    string? Text { get; }
}

/// <summary>Headless: remembers what was copied and touches no system clipboard.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }
    public List<string> History { get; } = new();

    public void SetText(string text)
    {
        Text = text;
        History.Add(text);
    }
}
