using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The way on to the lesson's practice: a button that pops in at the end of the step list.</summary>
public sealed partial class Materi_Controller
{
    public Node btn_latihan_materi = null!;
    public string scene_latihan = "";
    /// <summary>The step lists, whose shown one says which page is open.</summary>
    public List_Halaman_Controller daftar_langkah = null!;
    /// <summary>Whether the practice's button is showing (the state dump shows it).</summary>
    public bool latihan_tampil;

    /// <summary>
    /// Every frame: the practice's button shows while the shown step list is on its last page, and in lesson 0,
    /// which has no list, once the call's opening has brought Back in.
    /// </summary>
    private void Cek_Latihan()
    {
        bool show;
        if (id_menu == 0) show = btn_back_materi.Scale.X > 0;
        else show = daftar_langkah.Shown_Scroll() is { } list && list.Page == list.PageCount;
        if (show == latihan_tampil) return;
        latihan_tampil = show;
        Tweens.Play(show ? TweenIdioms.PopIn(btn_latihan_materi, durasi_animasi) : TweenIdioms.ScaleNow(btn_latihan_materi, Vector3.Zero));
    }

    public void Klik_Latihan()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Play_Button_SoundFx();
        Scenes.Load(scene_latihan);
    }
}
