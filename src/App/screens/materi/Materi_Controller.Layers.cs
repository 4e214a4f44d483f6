using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// What the book shows: one of three text layers, like radio buttons; the reading panels of the step open in
/// the layer that is on; the step list and its page number.
/// </summary>
public sealed partial class Materi_Controller
{
    public void Klik_Materi_Arab() => Pilih_Lapisan(0);

    public void Klik_Materi_Latin() => Pilih_Lapisan(1);

    public void Klik_Materi_Arti() => Pilih_Lapisan(2);

    /// <summary>
    /// Layer <paramref name="layer"/> (0 Arabic, 1 Latin, 2 meaning) on and the other two off: the flags, the
    /// buttons' looks, the buttons sliding out or back, the reading's heading and the reading in that layer.
    /// </summary>
    private void Pilih_Lapisan(int layer)
    {
        Set_Bool(layer == 0, layer == 1, layer == 2);

        btn_arab_materi.Image!.Sprite = dataimg_btn_arab[isLafadz ? 0 : 1];
        btn_latin_materi.Image!.Sprite = dataimg_btn_latin[isLatin ? 0 : 1];
        btn_arti_materi.Image!.Sprite = dataimg_btn_arti[isArti ? 0 : 1];

        Slide_Side_Button(btn_arab_materi, isLafadz);
        Slide_Side_Button(btn_latin_materi, isLatin);
        Slide_Side_Button(btn_arti_materi, isArti);

        img_title_bacaan.Image!.Sprite = dataimg_title_bacaan[layer];

        Tampil_Bacaan();
    }

    /// <summary>A side button slides out to show it is chosen, or back toward the edge; with the button sound.</summary>
    private void Slide_Side_Button(Node button, bool chosen) =>
        Tweens.Play(TweenIdioms.SlideX(button, chosen ? SideOnX : SideOffX, durasi_animasi, Ease.OutFlash, Play_Button_SoundFx));

    /// <summary>Makes every node of the list inactive, first to last.</summary>
    private void Init_Materi(List<Node> panelnya)
    {
        foreach (var panel in panelnya) panel.SetActive(false);
    }

    /// <summary>The tradition's intentions: the panels and their three text layers.</summary>
    private ReadingPanels Niat => id_syariat == 1
        ? new(pnl_niat_NU, pnl_niat_lafadz, pnl_niat_latin, pnl_niat_arti)
        : new(pnl_niat_MD, pnl_niat_lafadz_MD, pnl_niat_latin_MD, pnl_niat_arti_MD);

    /// <summary>The tradition's steps: the panels and their three text layers.</summary>
    private ReadingPanels Langkah => id_syariat == 1
        ? new(pnl_sub_bacaan_NU, pnl_lafadz_NU, pnl_latin_NU, pnl_arti_NU)
        : new(pnl_sub_bacaan_MD, pnl_lafadz_MD, pnl_latin_MD, pnl_arti_MD);

    /// <summary>
    /// The tradition's reading: the other tradition's area hidden, every panel and layer of this one's
    /// intentions and steps hidden, then the intention (step 1) or the step shown in the layer that is on.
    /// </summary>
    private void Tampil_Bacaan()
    {
        (id_syariat == 1 ? pnl_bacaan_MD : pnl_bacaan_NU).SetActive(false);
        var (niat, langkah) = (Niat, Langkah);

        Init_Materi(niat.Panel);
        Init_Materi(langkah.Panel);
        Init_Materi(niat.Lafadz);
        Init_Materi(niat.Latin);
        Init_Materi(niat.Arti);
        Init_Materi(langkah.Lafadz);
        Init_Materi(langkah.Latin);
        Init_Materi(langkah.Arti);

        if (id_materi == 1) Show_In_Layer(niat, id_menu);
        else Show_In_Layer(langkah, id_materi);
    }

    /// <summary>The panels of one kind of reading (the intentions, or the steps) and its three text layers.</summary>
    private readonly record struct ReadingPanels(List<Node> Panel, List<Node> Lafadz, List<Node> Latin, List<Node> Arti);

    /// <summary>Entry <paramref name="i"/> of a reading: its panel, and its text in the layer that is on.</summary>
    private void Show_In_Layer(ReadingPanels reading, int i)
    {
        reading.Panel[i].SetActive(true);
        if (isLafadz) reading.Lafadz[i].SetActive(true);
        if (isLatin) reading.Latin[i].SetActive(true);
        if (isArti) reading.Arti[i].SetActive(true);
    }

    /// <summary>Shows step <paramref name="idmateri"/>: its pictures and its reading in the layer that is on.</summary>
    public void Klik_List_Materi(int idmateri)
    {
        Stop_Playing_Recitation();

        id_materi = idmateri;
        Halaman_Langkah_Terbuka = id_halaman;
        Pilihan_Langkah++;

        pnl_bacaan_adzan.SetActive(false);

        img_title_materi.Image!.Sprite = dataimg_title_materi[id_materi];
        img_penjelasan_materi.Image!.Sprite = dataimg_penjelasan_materi[id_materi];
        img_illustrasi_materi.Image!.Sprite = dataimg_ilustrasi_materi[id_materi];
        img_foto_materi.Image!.Sprite = dataimg_foto_materi[id_materi];
        img_zoom.Image!.Sprite = dataimg_foto_zoom[id_materi];

        Tampil_Bacaan();
    }

    /// <summary>The page of the step list now showing, and its number.</summary>
    public void Set_No_Halaman(int idhalaman)
    {
        id_halaman = idhalaman;
        img_halaman.Image!.Sprite = dataimg_nomer_halaman[id_halaman];
    }
}
