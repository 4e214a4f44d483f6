namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The rate and more-apps buttons: the Android store addresses, opened on every platform through the
/// platform's opener, which starts only http and https addresses and never through a shell. An address left
/// empty (the store page does not exist yet) is not opened at all.
/// </summary>
public sealed partial class Home_Controller
{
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

    private void Open(string url)
    {
        if (url.Length > 0) Host.Shell.OpenUrl(url);
    }
}
