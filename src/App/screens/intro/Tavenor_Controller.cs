using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Intro;

/// <summary>
/// The studio-logo screen, the app's first: the logo fades in, its name fills in beside it, and after
/// <see cref="switch_time"/> the splash follows. On the first run it also writes the first-run settings.
/// No buttons, no sounds, no back key.
/// </summary>
public sealed class Tavenor_Controller : Controller
{
    public float switch_time;
    public string scene_target = "";
    public Node img_logo = null!;
    public Node img_txt = null!;

    public Tavenor_Controller() => RegisterRoutine(nameof(IE_logo_anim), IE_logo_anim);

    /// <summary>
    /// Start-up: the logo animation first (its first step runs at once), then the first-run values. It runs
    /// as the scene is created, before the sound service further down the scene is created and reads the
    /// stored volumes, so that a fresh installation has its effects audible, as its toggles show.
    /// </summary>
    public override void Awake()
    {
        StartRoutine(nameof(IE_logo_anim));
        FirstRun.Apply(Host.Settings);
    }

    private IEnumerator<float> IE_logo_anim()
    {
        Animasi_Logo();
        yield return switch_time;
        Scenes.Load(scene_target);
    }

    /// <summary>The logo fades in, then its name fills in; the next scene does not wait for it.</summary>
    private void Animasi_Logo()
    {
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.Fade(img_logo, 1, IntroLayout.LogoFadeSeconds, Ease.OutCubic));
        sequence.Append(TweenIdioms.Fill(img_txt, 1, IntroLayout.LogoTextFillSeconds, Ease.OutCubic));
        sequence.Play();
    }
}
