namespace AyoSholat.App.Screens.Materi;

/// <summary>Lesson 0's two calls to prayer, the general one and the dawn one, and what the book shows of each.</summary>
public sealed partial class Materi_Controller
{
    public void Klik_Materi_Adzan_Umum() => Pilih_Adzan(0);

    public void Klik_Materi_Adzan_Shubuh() => Pilih_Adzan(1);

    /// <summary>
    /// Call <paramref name="adzan"/> (0 general, 1 dawn) chosen: its button's look and slide out, the other's
    /// back, the other call's reading hidden and this one shown.
    /// </summary>
    private void Pilih_Adzan(int adzan)
    {
        btn_umum_materi.Image!.Sprite = dataimg_btn_umum[adzan == 0 ? 0 : 1];
        btn_shubuh_materi.Image!.Sprite = dataimg_btn_shubuh[adzan == 1 ? 0 : 1];

        Slide_Side_Button(btn_umum_materi, adzan == 0);
        Slide_Side_Button(btn_shubuh_materi, adzan == 1);

        pnl_lafadz_adzan[1 - adzan].SetActive(false);
        Tampil_Adzan(adzan);
    }

    public void Tampil_Adzan(int idAdzan)
    {
        id_adzan = idAdzan;

        pnl_bacaan_NU.SetActive(false);
        pnl_bacaan_MD.SetActive(false);

        pnl_lafadz_adzan[id_adzan].SetActive(true);

        img_title_materi.Image!.Sprite = dataimg_title_adzan[id_adzan];
        img_penjelasan_materi.Image!.Sprite = dataimg_penjelasan_adzan;
        img_illustrasi_materi.Image!.Sprite = dataimg_ilustrasi_adzan[id_adzan];
        img_foto_materi.Image!.Sprite = dataimg_foto_adzan[id_adzan];
        img_zoom.Image!.Sprite = dataimg_foto_zoom_adzan[id_adzan];
    }
}
