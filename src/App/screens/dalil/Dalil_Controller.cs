using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Dalil;

/// <summary>
/// The dalil screen: the proofs from scripture for sholat, a page each on a panel under the title. It
/// starts its music, drops and pops its pieces in (silently, with no tap lock), and on Close or the back
/// key plays its leaving animation and returns home. Turning the pages is <see cref="Halaman_Dalil_Controller"/>'s.
/// </summary>
public sealed class Dalil_Controller : ScreenController
{
    // button_clip, menu_clip, panel_clip (the sound trio) and backsound_clip (the screen's music, started
    // when the controller is created): declared by ScreenController.
    public Node img_background = null!;
    public Node img_title = null!;
    public Node pnl_materi = null!;
    public Node btn_next = null!, btn_prev = null!;
    public Node btn_close = null!;
    public List<Node> img_star = new();
    /// <summary>Background pictures; the screen never reads them.</summary>
    public List<SpriteRef> dataimg_background_menu = new();
    public float durasi_animasi;
    public float switch_animasi;
    public string scene_home = "";
    /// <summary>The pages, whose recitation stops as the screen is left.</summary>
    public Halaman_Dalil_Controller halaman = null!;

    public Dalil_Controller()
    {
        RegisterRoutine(nameof(IE_dalil_anim), IE_dalil_anim);
        RegisterRoutine(nameof(IE_back_anim), IE_back_anim);
    }

    public override void Start() => StartRoutine(nameof(IE_dalil_anim));

    /// <summary>The back key, on Android only and on every frame it is held: the leaving routine, once a frame.</summary>
    protected override void OnBackKey() => StartRoutine(nameof(IE_back_anim));

    /// <summary>The keyboard's focus starts on the next-page arrow.</summary>
    public override Node? FocusStart => btn_next;

    public void Klik_Back_Materi() => StartRoutine(nameof(IE_back_anim));

    private IEnumerator<float> IE_dalil_anim()
    {
        yield return DalilLayout.AnimationWaitSeconds;
        Dalil_Anim();
        yield return switch_animasi;
    }

    private IEnumerator<float> IE_back_anim()
    {
        // A recitation does not follow the learner home.
        halaman.Stop_Suara();
        yield return DalilLayout.AnimationWaitSeconds;
        Back_Anim();
        yield return switch_animasi;
        Scenes.Load(scene_home);
    }

    private void Dalil_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence()
            .Append(SlideY(pnl_materi, DalilLayout.PanelInY, d, Ease.OutBounce))
            .Append(SlideY(img_title, DalilLayout.TitleInY, d, Ease.OutBounce))
            .Append(PopIn(btn_prev, d))
            .Append(PopIn(btn_next, d));
        foreach (var star in img_star) sequence.Append(PopIn(star, d));
        sequence.Append(PopIn(btn_close, d)).Play();
    }

    private void Back_Anim()
    {
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopOut(btn_prev, d, Ease.InBounce))
            .Append(PopOut(btn_next, d, Ease.InBounce))
            .Append(PopOut(btn_close, d, Ease.InBounce))
            .Append(SlideY(img_title, DalilLayout.TitleOutY, d, Ease.InBounce))
            .Append(SlideY(pnl_materi, DalilLayout.PanelOutY, d, Ease.InBounce))
            .Play();
    }
}
