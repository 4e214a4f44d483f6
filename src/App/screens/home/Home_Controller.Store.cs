using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The rate and more-apps buttons: the Android store addresses, opened on every platform through the
/// platform's opener, which starts only http and https addresses and never through a shell. An address left
/// empty (the store page does not exist yet) is not opened at all. When no browser starts, the screen says
/// so and the address goes to the clipboard, to be pasted by hand.
/// </summary>
public sealed partial class Home_Controller
{
    public const string BrowserFailed = "Tidak bisa membuka peramban. Alamatnya sudah disalin.";

    public void Klik_Rate()
    {
        url_rate = url_rate_android;
        Open(url_rate);
    }

    public void KLik_More()
    {
        url_games = url_more_android;
        Open(url_games);
    }

    /// <summary>
    /// Opens <paramref name="url"/>; if that fails (the opener has said why on the error output), copies it and
    /// says so. An address the opener refuses outright is not copied: the pack's checks let only https ones in.
    /// </summary>
    private void Open(string url)
    {
        if (url.Length == 0 || Host.Shell.OpenUrl(url) || !WebAddress.IsSafe(url, out _)) return;
        Host.Clipboard.SetText(url);
        Host.Notice.Show(BrowserFailed);
    }
}
