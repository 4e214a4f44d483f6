namespace AyoSholat.Platform.Raylib;

/// <summary>The system clipboard through the window (GLFW owns the selection while the app runs).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text)
    {
        Text = text;
        Raylib_cs.Raylib.SetClipboardText(text);
    }
}
