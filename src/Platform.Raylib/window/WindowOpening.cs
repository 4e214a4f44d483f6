namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Watches Raylib's lines while it opens the window. When its window layer cannot reach the display or
/// make a GL context, Raylib says so and then carries on into the missing context, which crashes the process;
/// there is no way back from that call. So the line that announces the failure ends the run here, through
/// <c>fail</c>, with the reason the window layer gave. Other lines wait and are written once the window is open.
/// </summary>
internal sealed class WindowOpening
{
    // Raylib's own words for an opening it cannot survive.
    private static readonly string[] Fatal =
    {
        "GLFW: Failed to initialize",
        "PLATFORM: Failed to initialize graphic",
        "GLAD: Cannot load OpenGL extensions",
    };
    private const string ErrorPrefix = "GLFW: Error: ";
    private const string Description = "Description: ";

    private readonly Action<string> _fail;
    private readonly List<string> _held = new();
    private string? _reason;

    public WindowOpening(Action<string> fail) => _fail = fail;

    public IReadOnlyList<string> Held => _held;

    /// <summary>One line of Raylib's: its <paramref name="message"/>, and the <paramref name="line"/> to write for it.</summary>
    public void Take(string message, string line)
    {
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65544 Description: X11: Failed to open display :9": the first says why.
            var at = message.IndexOf(Description, StringComparison.Ordinal);
            _reason ??= at < 0 ? message[ErrorPrefix.Length..] : message[(at + Description.Length)..];
        }
        foreach (var fatal in Fatal)
        {
            if (!message.StartsWith(fatal, StringComparison.Ordinal)) continue;
            _fail($"the window could not be opened ({_reason ?? message})");
            return;
        }
        _held.Add(line);
    }
}
