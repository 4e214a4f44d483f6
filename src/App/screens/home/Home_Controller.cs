using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The home screen, the app's hub: the title, a character and four main buttons (play, settings, about,
/// exit), each opening its popup over a dimmed overlay. From the play popup the learner goes on to the
/// lessons or to the dalil screen after a short leaving animation; the settings popup holds the music and
/// effects toggles; the exit popup asks before the app quits. The rate and more-apps buttons open the
/// store pages; the share button is served by <see cref="Share_Controller"/>.
///
/// Every public field is assigned by the scene builder; the state fields start empty and are set only here.
/// </summary>
public sealed partial class Home_Controller : ScreenController
{
    // button_clip, menu_clip, panel_clip, backsound_clip: the sound trio's clips and the home music,
    // declared by ScreenController, which starts the music when the controller is created.
    /// <summary>Drawn behind everything; the screen's logic never touches it.</summary>
    public Node img_background = null!;
    public Node img_title = null!;
    public Node img_karakter = null!;
    public Node btn_setting = null!;
    public Node btn_close = null!;
    public Node btn_play = null!;
    public Node pnl_popup = null!;
    public Node pnl_close = null!;
    public Node pnl_bermain = null!;
    public Node pnl_about = null!;
    public Node pnl_setting = null!;
    public Node btn_sound_bg = null!, btn_sound_fx = null!;
    public Node btn_about = null!;
    public float durasi_animasi;
    public float switch_animasi;
    public string scene_menu = "";
    public string dalil_scene = "";
    private bool status_sound_bg, status_sound_fx;
    private int id_MusicBg, id_MusicFx;
    /// <summary>The background's pictures; the screen's logic never reads them.</summary>
    public List<SpriteRef> dataimg_background = null!;
    public List<SpriteRef> dataimg_sound_bg = null!, dataimg_sound_fx = null!;
    private string url_rate = "";
    public string url_rate_android = "", url_rate_ios = "";
    private string url_games = "";
    public string url_more_android = "", url_more_ios = "";
    public AnimatorRef title_anim = null!;
    public AnimatorRef awan_anim = null!;

    public Home_Controller() => RegisterRoutine(nameof(IE_start_anim), IE_start_anim);

    // ==== creation, start-up, every frame ====

    public override void Start()
    {
        id_MusicBg = Host.Settings.GetInt(SettingsKeys.IdMusicBg);
        id_MusicFx = Host.Settings.GetInt(SettingsKeys.IdMusicFx);
        Cek_ID_Sound_Bg();
        Cek_ID_Sound_Fx();
        Cek_ID_Karakter();
        awan_anim.Enabled = true;
        pnl_popup.SetActive(false);
        StartRoutine(nameof(IE_start_anim));
    }

    /// <summary>The back key (on Android on every frame it is held, on the desktop each press of Escape): the exit question.</summary>
    protected override void OnBackKey() => Klik_Exit();

    /// <summary>The keyboard's focus starts on "Main".</summary>
    public override Node? FocusStart => btn_play;

    /// <summary>M and S toggle the music and the button sounds here as the settings popup's toggles do, their icons too.</summary>
    public override bool OnKey(KeyPress key)
    {
        switch (key.Key)
        {
            case Key.M: Klik_Bg_Sound(); return true;
            case Key.S: Klik_Fx_Sound(); return true;
            default: return false;
        }
    }

    // ==== the sound trio, the music and the tap lock (ScreenController) ====

    /// <summary>The tap lock's four main buttons; the popups' and toggles' buttons are never locked.</summary>
    protected override Node[] TapLockButtons() => [btn_play, btn_setting, btn_close, btn_about];

    // ==== opening ====

    private IEnumerator<float> IE_start_anim()
    {
        Set_Button(false);
        title_anim.Enabled = false;
        yield return durasi_animasi;

        Start_Anim();
        yield return switch_animasi;

        Set_Button(true);
        title_anim.Enabled = true;
    }

    /// <summary>The title, the buttons and the character come in one after another.</summary>
    private void Start_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.PopIn(img_title, d, Play_Panel_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_setting, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_close, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(img_karakter, HomeLayout.KarakterInX, d, Ease.OutFlash, Play_Panel_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_play, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_about, d, Play_Button_SoundFx));
        sequence.Play();
    }

    // ==== leaving for the lessons or the dalil screen ====

    public void Klik_Belajar() => StartRoutine(new Routine(nameof(IE_belajar_anim), IE_belajar_anim(scene_menu)));

    public void Klik_Dalil() => StartRoutine(new Routine(nameof(IE_belajar_anim), IE_belajar_anim(dalil_scene)));

    private IEnumerable<float> IE_belajar_anim(string scenetarget)
    {
        Set_Button(false);
        Cancel_Play();
        yield return HomeLayout.LeavingWaitSeconds;

        Belajar_Anim();
        yield return switch_animasi;

        title_anim.Enabled = false;
        StopAllRoutines();
        Scenes.Load(scenetarget);
    }

    /// <summary>The buttons shrink away (out-bounce) and the character walks off; the title stays.</summary>
    private void Belajar_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.PopOut(btn_about, d, Ease.OutBounce, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopOut(btn_setting, d, Ease.OutBounce, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopOut(btn_close, d, Ease.OutBounce, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopOut(btn_play, d, Ease.OutBounce, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(img_karakter, HomeLayout.KarakterOutX, d, Ease.OutFlash, Play_Panel_SoundFx));
        sequence.Play();
    }

    // ==== leaving the app ====

    /// <summary>Quits at once: every setting is already on disk, written as it changed.</summary>
    public void Yes_Close() => Host.Quit();
}
