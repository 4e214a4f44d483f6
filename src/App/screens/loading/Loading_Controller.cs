using AyoSholat.App.Core;
using AyoSholat.App.Screens.Syariat;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Loading;

/// <summary>
/// The loading screen before the lesson viewer: the chosen lesson's background and title, the sky of its
/// time of day, and one of the two loading-bar loaders. No buttons, no sounds, no back key.
/// </summary>
public sealed class Loading_Controller : Controller
{
    private int id_menu;
#pragma warning disable IDE0052 // named by the screen's design, kept though nothing reads it
    private int id_syariat;
#pragma warning restore IDE0052
    public Node img_background = null!;
    public Node img_title = null!;
    public string scene_materi = "";
    public List<SpriteRef> dataimg_background = new();
    public List<SpriteRef> dataimg_title = new();
#pragma warning disable IDE0052 // named by the screen's design, kept though nothing reads it
    private SceneLoad? ao_loading;
#pragma warning restore IDE0052
    public ImageRef img_progressbar = null!;
    public bool isFakeLoadingBar;
    public float fakeIncrement;
    public float fakeTiming;
    public AnimatorRef awan_pagi_anim = null!;
    public AnimatorRef awan_siang_anim = null!;
    public AnimatorRef awan_malam_anim = null!;
    public AnimatorRef bintang_anim = null!;

    public override void Start()
    {
        id_menu = Host.Settings.GetInt(SettingsKeys.IdMenu);
        id_syariat = Host.Settings.GetInt(SettingsKeys.IdSyariat);
        // The store reads a lesson outside 0..5 as 0, so the lists always have the entry.
        img_background.Image!.Sprite = dataimg_background[id_menu];
        img_title.Image!.Sprite = dataimg_title[id_menu];
        if (LessonSky.For(id_menu, awan_pagi_anim, awan_siang_anim, awan_malam_anim, bintang_anim) is { } sky) sky.Enabled = true;
        StartRoutine(LoadingBar.Choose(isFakeLoadingBar, LoadLevelWithFakeProgress, LoadLevelWithRealProgress));
    }

    private IEnumerator<float> LoadLevelWithRealProgress() =>
        LoadingBar.RealProgress(Scenes, scene_materi, img_progressbar, load => ao_loading = load);

    private IEnumerator<float> LoadLevelWithFakeProgress() =>
        LoadingBar.FakeProgress(Scenes, Host.Clock, scene_materi, img_progressbar, fakeIncrement, fakeTiming);
}
