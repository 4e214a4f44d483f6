using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Intro;

/// <summary>
/// The title splash: its background fades in, then the app's title, and after <see cref="switch_time"/>
/// the home screen follows, or on the first run the choice between the boy and the girl. No buttons, no
/// sounds, no back key.
/// </summary>
public sealed class Splash_Controller : Controller
{
    public float switch_time;
    public string scene_target = "";
    /// <summary>The first run's choice, shown once instead of home while "pilihKarakter" reads 1.</summary>
    public string scene_karakter = "";
    public Node img_title = null!;
    public Node img_background = null!;

    public Splash_Controller() => RegisterRoutine(nameof(IE_splash_anim), IE_splash_anim);

    public override void Start() => StartRoutine(nameof(IE_splash_anim));

    private IEnumerator<float> IE_splash_anim()
    {
        Animasi_Splash();
        yield return switch_time;
        Scenes.Load(Host.Settings.GetInt(SettingsKeys.PilihKarakter) != 0 ? scene_karakter : scene_target);
    }

    /// <summary>The background fades in, then the title.</summary>
    private void Animasi_Splash()
    {
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.Fade(img_background, 1, IntroLayout.SplashBackgroundFadeSeconds, Ease.OutCubic));
        sequence.Append(TweenIdioms.Fade(img_title, 1, IntroLayout.SplashTitleFadeSeconds, Ease.OutCubic));
        sequence.Play();
    }
}
