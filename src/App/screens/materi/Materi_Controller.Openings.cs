using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The two openings: a prayer lesson's and the call to prayer's, each played once under the tap lock.</summary>
public sealed partial class Materi_Controller
{
    /// <summary>The prayer lesson's opening: the intention at once, then the book and its buttons under the tap lock.</summary>
    private IEnumerator<float> IE_materi_anim()
    {
        Show_In_Layer(Niat, id_menu);
        img_illustrasi_materi.Image!.Sprite = dataimg_ilustrasi_materi[1];
        yield return durasi_animasi;

        Set_Button(false);
        Materi_Anim();
        yield return switch_animasi;

        Set_Button(true);
        auto_anim.Enabled = true;
    }

    private void Materi_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.SlideY(pnl_buku_materi, BookEndY, d, Ease.OutFlash, Play_Menu_SoundFx));
        sequence.Append(TweenIdioms.SlideY(pnl_list_materi, ListEndY, d, Ease.OutFlash, Play_Menu_SoundFx));

        var list = (id_syariat == 1, id_menu) switch
        {
            (true, 1) => pnl_list_2_rakaat,
            (true, 2) or (true, 3) or (true, 5) => pnl_list_4_rakaat,
            (true, 4) => pnl_list_3_rakaat,
            (false, 1) => pnl_list_2_rakaat_MD,
            (false, 2) or (false, 3) or (false, 5) => pnl_list_4_rakaat_MD,
            (false, 4) => pnl_list_3_rakaat_MD,
            _ => null,
        };
        if (list != null)
            sequence.Append(TweenIdioms.PopIn(list, d, Play_Menu_SoundFx));

        sequence.Append(TweenIdioms.PopIn(btn_next_list, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_prev_list, d, Play_Button_SoundFx));
        Pop_In_Corners(sequence, d);
        sequence.Append(TweenIdioms.SlideX(btn_arab_materi, SideOnX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_latin_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_arti_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Play();
    }

    /// <summary>
    /// The call to prayer's opening: the book and its buttons under the tap lock, which lifts after the same
    /// wait as a prayer lesson's, so that this lesson too takes a child's taps as soon as its opening has played.
    /// </summary>
    private IEnumerator<float> IE_adzan_anim()
    {
        yield return durasi_animasi;

        Set_Button(false);
        Adzan_Anim();
        yield return switch_animasi;

        Set_Button(true);
        btn_syariat_materi.Image!.CatchesTaps = false;
        auto_anim.Enabled = true;
    }

    private void Adzan_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.SlideY(pnl_buku_materi, BookEndY, d, Ease.OutFlash, Play_Menu_SoundFx));
        Pop_In_Corners(sequence, d);
        sequence.Append(TweenIdioms.SlideX(btn_umum_materi, SideOnX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_shubuh_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Play();
    }

    /// <summary>Both openings bring in the tradition, hint, back and auto buttons one after another.</summary>
    private void Pop_In_Corners(TweenSequence sequence, float d)
    {
        sequence.Append(TweenIdioms.PopIn(btn_syariat_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_hint_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_back_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_auto_materi, d, Play_Button_SoundFx));
    }
}
