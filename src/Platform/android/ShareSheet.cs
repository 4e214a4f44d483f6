namespace AyoSholat.Platform;

/// <summary>
/// A plain-text share as the desktop's activity receives it: the chooser's title when the intent was wrapped
/// in one, the intent's subject and its text.
/// </summary>
public sealed record ShareRequest(string? ChooserTitle, string Subject, string Text);

/// <summary>
/// What the desktop shows for a share, in place of a phone's share sheet. The activity has put the text on
/// the clipboard already; the app draws the sheet in its own look and words (<see cref="AppHost.ShareSheet"/>),
/// and may offer <see cref="AppHost.Mail"/> to send it on.
/// </summary>
public interface IShareSheet
{
    void Show(AppHost host, ShareRequest request);

    bool IsOpen(AppHost host);

    /// <summary>Takes the sheet away, as the back key does before anything else.</summary>
    void Close(AppHost host);
}
