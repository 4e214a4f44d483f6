using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Karakter;

/// <summary>
/// The first run's question, asked once before home: "Aku anak laki-laki" or "Aku anak perempuan", each under
/// its portrait. A tap stores the child under "idKarakter", marks the question answered ("pilihKarakter" 0),
/// and after a short farewell of the two portraits home follows, showing that child. The choice can be
/// changed later with home's settings toggle. No music of its own; the back key is not answered here.
/// </summary>
public sealed class Karakter_Controller : ScreenController
{
    public float durasi_animasi;
    public float switch_animasi;
    /// <summary>The scene after the choice: home's.</summary>
    public string scene_target = "";
    // button_clip, menu_clip, panel_clip: the clips of the sound trio, declared by ScreenController.
    public Node img_pertanyaan = null!;
    public Node btn_laki = null!;
    public Node btn_perempuan = null!;

    public Karakter_Controller() => RegisterRoutine(nameof(IE_karakter_anim), IE_karakter_anim);

    protected override Node[] TapLockButtons() => [btn_laki, btn_perempuan];

    public override void Start() => StartRoutine(nameof(IE_karakter_anim));

    /// <summary>The keyboard's focus starts on the boy, the first portrait.</summary>
    public override Node? FocusStart => btn_laki;

    /// <summary>Left and Right pick a portrait for Enter, the way they lie on the screen.</summary>
    public override bool OnKey(KeyPress key) => FocusLeftOrRight(key, btn_laki, btn_perempuan);

    private IEnumerator<float> IE_karakter_anim()
    {
        Set_Button(false);
        yield return durasi_animasi;

        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopIn(img_pertanyaan, d, Play_Panel_SoundFx))
            .Append(PopIn(btn_laki, d, Play_Menu_SoundFx))
            .Append(PopIn(btn_perempuan, d, Play_Menu_SoundFx))
            .Play();
        yield return switch_animasi;

        Set_Button(true);
    }

    /// <summary>The child chose (<paramref name="idnya"/> is a <see cref="Anak"/> value): stored at once, then home.</summary>
    public void Klik_Karakter(int idnya)
    {
        Set_Button(false);
        Host.Settings.SetInt(SettingsKeys.IdKarakter, idnya);
        Host.Settings.SetInt(SettingsKeys.PilihKarakter, 0);
        StartRoutine(new Routine(nameof(IE_pilih_anim), IE_pilih_anim(idnya == (int)Anak.Perempuan ? btn_perempuan : btn_laki)));
    }

    private IEnumerable<float> IE_pilih_anim(Node chosen)
    {
        var other = chosen == btn_laki ? btn_perempuan : btn_laki;
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(TweenSpec.Scale(chosen, KarakterLayout.ChosenScale, d).SetEase(Ease.OutBack).OnPlay(Play_Button_SoundFx))
            .Append(PopOut(other, d, Ease.InBack))
            .Play();
        yield return switch_animasi;

        StopAllRoutines();
        Scenes.Load(scene_target);
    }
}
