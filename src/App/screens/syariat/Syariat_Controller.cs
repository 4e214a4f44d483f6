using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Syariat;

/// <summary>
/// The tradition chooser: NU or Muhammadiyah. The two buttons pop in and their pictures drop in and fade
/// in; a tap stores the choice under "idSyariat", stops both buttons catching taps, shows the bar and
/// loads the lesson viewer behind it. It shows the lesson that was chosen on the menu, and its back
/// button returns there; the back key is not answered here.
/// </summary>
public sealed class Syariat_Controller : ScreenController
{
#pragma warning disable IDE0052 // named by the screen's design, kept though nothing reads it
    private int id_syariat;
#pragma warning restore IDE0052
    public float durasi_animasi;
    public float switch_animasi;
    /// <summary>The scene the loaders bring in once a tradition is chosen: the lesson viewer's.</summary>
    public string home_scene = "";
    // button_clip, menu_clip, panel_clip: the clips of the sound trio, declared by ScreenController.
    public Node btn_nu = null!;
    public Node btn_md = null!;
    public Node img_nu = null!;
    public Node img_md = null!;
#pragma warning disable IDE0052 // named by the screen's design, kept though nothing reads it
    private SceneLoad? ao_loading_syariat;
#pragma warning restore IDE0052
    public Node img_loadingbar = null!;
    public ImageRef img_progressbar = null!;
    public bool isFakeLoadingBar;
    public float fakeIncrement;
    public float fakeTiming;

    // ---- the way back and the chosen lesson ----
    /// <summary>The lesson menu's scene, which the back button returns to.</summary>
    public string scene_menu = "";
    public Node btn_back = null!;
    /// <summary>Shows the chosen lesson's title picture.</summary>
    public Node img_materi = null!;
    /// <summary>Title pictures, indexed by lesson number.</summary>
    public List<SpriteRef> dataimg_title_materi = new();
    /// <summary>The chosen lesson's background and sky, as the loading screen shows them.</summary>
    public Node img_background = null!;
    /// <summary>Background pictures, indexed by lesson number.</summary>
    public List<SpriteRef> dataimg_background = new();
    public AnimatorRef awan_pagi_anim = null!, awan_siang_anim = null!, awan_malam_anim = null!, bintang_anim = null!;

    public Syariat_Controller() => RegisterRoutine(nameof(IE_syariat_anim), IE_syariat_anim);

    public override void Start()
    {
        id_syariat = 0;
        Show_Materi(Host.Settings.GetInt(SettingsKeys.IdMenu));
        StartRoutine(nameof(IE_syariat_anim));
    }

    /// <summary>A tradition is chosen: stored, both buttons (and Back) stop catching taps, the bar shows and one loader runs.</summary>
    public void Klik_Syariat(int idsyariat)
    {
        id_syariat = idsyariat;
        Host.Settings.SetInt(SettingsKeys.IdSyariat, idsyariat);
        btn_md.Image!.CatchesTaps = false;
        btn_nu.Image!.CatchesTaps = false;
        btn_back.Image!.CatchesTaps = false;
        img_loadingbar.SetActive(true);
        StartRoutine(LoadingBar.Choose(isFakeLoadingBar, LoadLevelWithFakeProgress, LoadLevelWithRealProgress));
    }

    /// <summary>The keyboard's focus starts on NU, the first tradition.</summary>
    public override Node? FocusStart => btn_nu;

    /// <summary>Left and Right pick a tradition's button for Enter, the way they lie on the screen.</summary>
    public override bool OnKey(KeyPress key) => FocusLeftOrRight(key, btn_nu, btn_md);

    /// <summary>Back to the lesson menu, for a child who tapped the wrong lesson.</summary>
    public void Klik_Back() => Scenes.Load(scene_menu);

    /// <summary>The chosen lesson's title, background and sky (the store reads a lesson outside 0..5 as 0).</summary>
    private void Show_Materi(int idmenu)
    {
        img_materi.Image!.Sprite = dataimg_title_materi[idmenu];
        img_background.Image!.Sprite = dataimg_background[idmenu];
        if (LessonSky.For(idmenu, awan_pagi_anim, awan_siang_anim, awan_malam_anim, bintang_anim) is { } sky) sky.Enabled = true;
    }

    private IEnumerator<float> IE_syariat_anim()
    {
        yield return durasi_animasi;
        Syariat_Anim();
        yield return switch_animasi;
    }

    private void Syariat_Anim()
    {
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopIn(btn_nu, d, Play_Menu_SoundFx))
            .Append(PopIn(btn_md, d, Play_Menu_SoundFx))
            .Append(SlideY(img_nu, SyariatLayout.PictureNuInY, d, Ease.OutFlash, fadeOut_NU).OnStart(Play_Menu_SoundFx))
            .Append(SlideY(img_md, SyariatLayout.PictureMdInY, d, Ease.OutFlash, fadeOut_MD).OnStart(Play_Menu_SoundFx))
            .Play();
    }

    /// <summary>The NU picture fades to full opacity beside the sequence.</summary>
    private void fadeOut_NU() => Tweens.Play(Fade(img_nu, 1f, SyariatLayout.PictureFadeSeconds));

    private void fadeOut_MD() => Tweens.Play(Fade(img_md, 1f, SyariatLayout.PictureFadeSeconds));

    private IEnumerator<float> LoadLevelWithRealProgress() =>
        LoadingBar.RealProgress(Scenes, home_scene, img_progressbar, load => ao_loading_syariat = load);

    private IEnumerator<float> LoadLevelWithFakeProgress() =>
        LoadingBar.FakeProgress(Scenes, Host.Clock, home_scene, img_progressbar, fakeIncrement, fakeTiming);
}
