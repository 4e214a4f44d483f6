namespace AyoSholat.Platform;

/// <summary>
/// Opens the user's mail program on a new message with a subject and a body, no recipient. This is the
/// only way the app starts a mailto link, and it builds the link itself from the two texts, so nothing from
/// outside chooses the scheme, a recipient or further fields.
/// </summary>
public interface IMailComposer
{
    bool Compose(string subject, string body);
}

public static class MailtoLink
{
    /// <summary>
    /// "mailto:?subject=…&amp;body=…" with both texts percent-encoded in full; line breaks become CR LF,
    /// as mail links expect.
    /// </summary>
    public static string Build(string subject, string body) =>
        "mailto:?subject=" + Uri.EscapeDataString(Lines(subject)) + "&body=" + Uri.EscapeDataString(Lines(body));

    private static string Lines(string text) => text.Replace("\r\n", "\n").Replace("\n", "\r\n");
}

/// <summary>Starts the system's opener directly (no shell) with the mailto link as its one argument.</summary>
public sealed class DesktopMailComposer : IMailComposer
{
    private readonly TextWriter _errors;

    public DesktopMailComposer(TextWriter? errors = null) => _errors = errors ?? Console.Error;

    public bool Compose(string subject, string body)
    {
        var failure = SystemOpener.TryOpen(MailtoLink.Build(subject, body));
        if (failure == null) return true;
        _errors.WriteLine($"mail: could not start the mail program: {failure}");
        return false;
    }
}

/// <summary>Headless: records the links it would have opened.</summary>
public sealed class RecordingMailComposer : IMailComposer
{
    public List<string> Opened { get; } = new();

    public bool Compose(string subject, string body)
    {
        Opened.Add(MailtoLink.Build(subject, body));
        return true;
    }
}
