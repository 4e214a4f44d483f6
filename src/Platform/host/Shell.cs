namespace AyoSholat.Platform;

/// <summary>What the app may ask of the desktop around it: opening a web page in the browser.</summary>
public interface IShell
{
    /// <summary>Opens an http or https address in the browser. Anything else is refused.</summary>
    bool OpenUrl(string url);
}

/// <summary>Checks web addresses before anything is started for them.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute http or https address with a host and without user information: in
    /// "https://store.example@elsewhere.example/" the page comes from the host after the "@".
    /// </summary>
    public static bool IsSafe(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host) || u.UserInfo.Length > 0 || AuthorityHasAt(url)) return false;
        uri = u;
        return true;
    }

    /// <summary>A safe address whose page comes over https, as the store pages do.</summary>
    public static bool IsSecure(string? url) => IsSafe(url, out var uri) && uri!.Scheme == Uri.UriSchemeHttps;

    /// <summary>
    /// The address as it is handed to the opener: <see cref="Uri.AbsoluteUri"/>, with the characters that a
    /// shell or a desktop's opener script might read ($ ( ) ; ' ! * ` and the like) percent-encoded after the
    /// host. No shell is used, and a web server reads them the same either way.
    /// </summary>
    public static string ForOpener(Uri uri)
    {
        var absolute = uri.AbsoluteUri;
        var pathStart = absolute.IndexOf('/', absolute.IndexOf("//", StringComparison.Ordinal) + 2);
        if (pathStart < 0) return absolute;
        var b = new System.Text.StringBuilder(absolute.Length + 16).Append(absolute, 0, pathStart);
        foreach (var c in absolute.AsSpan(pathStart))
        {
            if (OpenerSpecial.Contains(c)) b.Append('%').Append(((int)c).ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(c);
        }
        return b.ToString();
    }

    private const string OpenerSpecial = "$();'!*`\\|^{}\"<>";

    /// <summary>The line that says an address was refused, with the address escaped and cut.</summary>
    public static string Refusal(string? url) =>
        $"open url: refused '{ShownText.Of(url)}': only http and https addresses with a host and no user information are opened";

    // An empty user part ("https://@host/") leaves Uri.UserInfo empty; the "@" still must not be there.
    private static bool AuthorityHasAt(string url)
    {
        var start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0) return false;
        var end = url.IndexOfAny(['/', '?', '#'], start + 2);
        var authority = end < 0 ? url[(start + 2)..] : url[(start + 2)..end];
        return authority.Contains('@');
    }
}

/// <summary>Opens addresses with the system's opener, started directly (no shell) with the address as one argument.</summary>
public sealed class DesktopShell : IShell
{
    private readonly TextWriter _errors;

    public DesktopShell(TextWriter? errors = null) => _errors = errors ?? Console.Error;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsSafe(url, out var uri))
        {
            _errors.WriteLine(WebAddress.Refusal(url));
            return false;
        }
        var link = WebAddress.ForOpener(uri!);
        var failure = SystemOpener.TryOpen(link);
        if (failure == null) return true;
        _errors.WriteLine($"open url: could not start the browser for {ShownText.Of(link)}: {failure}");
        return false;
    }
}

/// <summary>Headless: records the addresses it was asked to open and opens nothing.</summary>
public sealed class RecordingShell : IShell
{
    private readonly TextWriter _errors;

    public RecordingShell(TextWriter? errors = null) => _errors = errors ?? Console.Error;

    public List<string> Opened { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsSafe(url, out var uri))
        {
            _errors.WriteLine(WebAddress.Refusal(url));
            return false;
        }
        Opened.Add(WebAddress.ForOpener(uri!));
        return true;
    }
}
