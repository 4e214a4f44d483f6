namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The rate and more-apps buttons: the Android store addresses, opened on every platform through the
/// platform's opener, which starts only http and https addresses and never through a shell.
/// </summary>
public sealed partial class Home_Controller
{
    public void Klik_Rate()
    {
        url_rate = url_rate_android;
        Host.Shell.OpenUrl(url_rate);
    }

    public void KLik_More()
    {
        url_games = url_more_android;
        Host.Shell.OpenUrl(url_games);
    }
}
