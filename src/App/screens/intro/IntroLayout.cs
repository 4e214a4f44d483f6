using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Intro;

/// <summary>
/// Where the studio-logo screen and the splash place their pictures, in canvas units (1920 × 1080, origin
/// at the centre, Y up), and how long their fades and the fill last. Both screens start with every picture
/// invisible (alpha 0, the logo's name unfilled); the animations take them to full.
/// </summary>
public static class IntroLayout
{
    // ---- studio logo: the lantern above, the studio's name under it, filling from the left ----
    public static readonly Box Logo = new(new(0, 90), new(420, 420));
    public static readonly Box LogoText = new(new(0, -230), new(800, 140));
    public const float LogoFadeSeconds = 2f, LogoTextFillSeconds = 3f;

    // ---- splash: the evening sky, the title a little above the middle ----
    public static readonly Box Title = new(new(0, 110), new(1100, 320));
    public const float SplashBackgroundFadeSeconds = 3f, SplashTitleFadeSeconds = 2f;
}
