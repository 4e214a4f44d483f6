using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Menu;

/// <summary>
/// The lesson menu: the call-to-prayer sign and the strip of prayer lessons (driven by
/// <see cref="Scroll_Menu_Controller"/>). Picking a lesson stores it and goes straight on to the next
/// scene; Back, or the back key on Android, plays the leaving animation and returns home.
/// </summary>
public sealed class Menu_Controller : ScreenController
{
    // button_clip, menu_clip, panel_clip: the clips of the sound trio, declared by ScreenController.
    public Node img_background = null!;
    public Node img_title = null!;
    public Node img_karakter = null!;
    public Node pnl_menu = null!;
    public Node btn_next = null!, btn_prev = null!;
    public Node btn_adzan = null!;
    /// <summary>The practice's sign: a practice of the lesson at the strip's centre, in the tradition last chosen.</summary>
    public Node btn_latihan = null!;
    /// <summary>Each card's row of best stars (by strip index), and the row's looks by stars won (0 to 3).</summary>
    public List<Node> img_bintang_menu = new();
    public List<SpriteRef> dataimg_bintang_menu = new();
    public Scroll_Menu_Controller scroll_menu = null!;
    public string scene_latihan = "";
    public Node btn_back = null!;
    /// <summary>Background pictures; the menu's logic never reads them.</summary>
    public List<SpriteRef> dataimg_background_menu = new();
    public float durasi_animasi;
    public float switch_animasi;
#pragma warning disable IDE0052 // named by the screen's design, kept though nothing reads it
    private int id_menu;
#pragma warning restore IDE0052
    // Only recorded, as the stored key is: the viewer reads "idAdzan", this screen never does.
#pragma warning disable CS0414, IDE0052 // named by the screen's design, kept though nothing reads it
    private int id_adzan;
#pragma warning restore CS0414, IDE0052
    public string scene_target = "";
    public AnimatorRef awan_pagi_anim = null!;
    public AnimatorRef awan_siang_anim = null!;
    public AnimatorRef awan_malam_anim = null!;
    public AnimatorRef bintang_anim = null!;

    public Menu_Controller()
    {
        RegisterRoutine(nameof(IE_menu_anim), IE_menu_anim);
        RegisterRoutine(nameof(IE_back_anim), IE_back_anim);
    }

    public override void Start()
    {
        awan_pagi_anim.Enabled = true;
        id_menu = 0;
        id_adzan = 0;
        Show_Stars();
        StartRoutine(nameof(IE_menu_anim));
    }

    /// <summary>Each card shows the best stars of its lesson's practice in the tradition last chosen.</summary>
    private void Show_Stars()
    {
        var kemajuan = Kemajuan.Of(Host);
        var nu = Host.Settings.GetInt(SettingsKeys.IdSyariat) == 1;
        for (var i = 0; i < img_bintang_menu.Count; i++)
        {
            var stars = kemajuan.BintangDari(MenuLayout.StripLessons[i], nu);
            img_bintang_menu[i].Image!.Sprite = dataimg_bintang_menu[stars];
            img_bintang_menu[i].SetActive(stars > 0);
        }
    }

    /// <summary>The practice's sign: the lesson at the strip's centre is stored and its practice opens.</summary>
    public void Klik_Latihan()
    {
        id_menu = scroll_menu.Lesson_Tengah;
        Host.Settings.SetInt(SettingsKeys.IdMenu, id_menu);
        Play_Button_SoundFx();
        Scenes.Load(scene_latihan);
    }

    /// <summary>The back key, on Android only and on every frame it is held: the leaving routine, once a frame.</summary>
    protected override void OnBackKey() => StartRoutine(nameof(IE_back_anim));

    /// <summary>The tap lock over the sign, back, next and previous; the strip's cards are never locked.</summary>
    protected override Node[] TapLockButtons() => [btn_adzan, btn_latihan, btn_back, btn_next, btn_prev];

    /// <summary>A lesson is chosen: it is stored (lesson 0 also resets the call to the general one) and the next scene loads at once.</summary>
    public void Klik_Menu(int idmenu)
    {
        id_menu = idmenu;
        Host.Settings.SetInt(SettingsKeys.IdMenu, idmenu);
        if (idmenu == 0)
        {
            id_adzan = 0;
            Host.Settings.SetInt(SettingsKeys.IdAdzan, 0);
        }
        Scenes.Load(scene_target);
    }

    public void Klik_Back() => StartRoutine(nameof(IE_back_anim));

    private IEnumerator<float> IE_menu_anim()
    {
        yield return MenuLayout.AnimationWaitSeconds;
        Set_Button(false);
        Menu_Anim();
        yield return switch_animasi;
        Set_Button(true);
        // The practice's sign is one tap away: its scene is built on a worker meanwhile, so its opening frame does not build it.
        Scenes.BuildAhead(scene_latihan);
    }

    private IEnumerator<float> IE_back_anim()
    {
        yield return MenuLayout.AnimationWaitSeconds;
        Set_Button(false);
        Back_Anim();
        yield return switch_animasi;
        Scenes.Load(SceneNames.FixedHome);
    }

    private void Menu_Anim()
    {
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopIn(img_title, d, Play_Menu_SoundFx))
            .Append(PopIn(pnl_menu, d, Play_Menu_SoundFx))
            .Append(PopIn(btn_prev, d, Play_Button_SoundFx))
            .Append(PopIn(btn_next, d, Play_Button_SoundFx))
            .Append(SlideY(btn_adzan, MenuLayout.AdzanInY, d, Ease.OutBounce, () => Signs_Slide(MenuLayout.LatihanInY, Ease.OutBounce)))
            .Append(PopIn(btn_back, d, Play_Button_SoundFx))
            .Append(SlideX(img_karakter, MenuLayout.KarakterInX, d, Ease.OutFlash, Play_Menu_SoundFx))
            .Play();
    }

    /// <summary>As the call's sign moves, its sound plays and the practice's sign beside it moves with it.</summary>
    private void Signs_Slide(float latihanY, Ease ease)
    {
        Play_Button_SoundFx();
        Tweens.Play(SlideY(btn_latihan, latihanY, durasi_animasi, ease));
    }

    private void Back_Anim()
    {
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopOut(btn_back, d, Ease.InBounce, Play_Button_SoundFx))
            .Append(SlideY(btn_adzan, MenuLayout.AdzanOutY, d, Ease.InBounce, () => Signs_Slide(MenuLayout.LatihanOutY, Ease.InBounce)))
            .Append(PopOut(img_title, d, Ease.InBounce, Play_Menu_SoundFx))
            .Append(PopOut(btn_prev, d, Ease.InBounce, Play_Button_SoundFx))
            .Append(PopOut(btn_next, d, Ease.InBounce, Play_Button_SoundFx))
            .Append(PopOut(pnl_menu, d, Ease.InBounce, Play_Menu_SoundFx))
            .Append(SlideX(img_karakter, MenuLayout.KarakterOutX, d, Ease.InFlash, Play_Menu_SoundFx))
            .Play();
    }
}
