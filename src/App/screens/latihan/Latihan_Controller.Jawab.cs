using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Latihan;

// Answering: choosing one of three, moving cards (dragged or tap-tap) and checking their order, what a right
// and a missed answer show, the next round, the result and starting again.
public sealed partial class Latihan_Controller
{
    /// <summary>A name, a number or a phrase chosen (place 0 to 2).</summary>
    public void Klik_Pilihan(int tempat) => Jawab(btn_pilihan, tempat);

    /// <summary>A step picture chosen while listening (place 0 to 2).</summary>
    public void Klik_Gambar(int tempat) => Jawab(btn_gambar, tempat);

    private void Jawab(List<Node> tombol, int tempat)
    {
        if (terkunci) return;
        var benar = SoalIni.TempatBenar;
        Warnai(tombol[benar], Warna.Benar);
        if (tempat != benar) Warnai(tombol[tempat], Warna.Salah);
        Selesai_Soal(tempat == benar, tombol[tempat]);
    }

    /// <summary>A tap on card <paramref name="kartu"/>: the first picks it up, a tap on another card swaps their places, on itself puts it back.</summary>
    public void Klik_Kartu(int kartu)
    {
        if (terkunci) return;
        if (kartu_dipilih < 0)
        {
            kartu_dipilih = kartu;
            Warnai(btn_kartu[kartu], Warna.Dipilih);
            Play_Button_SoundFx();
            return;
        }
        var dipilih = kartu_dipilih;
        Lepaskan_Pilihan();
        if (dipilih != kartu) Tukar(dipilih, _tempat[kartu]);
    }

    /// <summary>A drag begins: the card is drawn above the others and a card picked by a tap is put back.</summary>
    public void Angkat_Kartu(int kartu)
    {
        Lepaskan_Pilihan();
        btn_kartu[kartu].Parent!.Add(btn_kartu[kartu]);
    }

    /// <summary>A dragged card let go: it goes to the place nearest where it was dropped, and the card there takes its old place.</summary>
    public void Lepas_Kartu(int kartu)
    {
        if (terkunci)
        {
            Ke_Tempatnya(kartu);
            return;
        }
        var n = _tempat.Length;
        var x = btn_kartu[kartu].X;
        var terdekat = 0;
        for (var p = 1; p < n; p++)
            if (MathF.Abs(LatihanLayout.PlaceX(p, n) - x) < MathF.Abs(LatihanLayout.PlaceX(terdekat, n) - x)) terdekat = p;
        Tukar(kartu, terdekat);
    }

    /// <summary>Card <paramref name="kartu"/> to place <paramref name="tempat"/>; the card standing there moves to the place it left.</summary>
    private void Tukar(int kartu, int tempat)
    {
        var dari = _tempat[kartu];
        var lain = Array.IndexOf(_tempat, tempat);
        _tempat[kartu] = tempat;
        if (lain >= 0 && lain != kartu) _tempat[lain] = dari;
        for (var i = 0; i < _tempat.Length; i++) Ke_Tempatnya(i);
        if (dari != tempat) Play_Menu_SoundFx();
    }

    /// <summary>Card <paramref name="kartu"/> settles on the place it stands in.</summary>
    private void Ke_Tempatnya(int kartu) => geser_kartu[kartu].TargetX = LatihanLayout.PlaceX(_tempat[kartu], _tempat.Length);

    private void Lepaskan_Pilihan()
    {
        if (kartu_dipilih >= 0) Warnai(btn_kartu[kartu_dipilih], Warna.Biasa);
        kartu_dipilih = -1;
    }

    /// <summary>Check: the order as it stands is the answer; when it is wrong every card slides to its place.</summary>
    public void Klik_Periksa()
    {
        if (terkunci) return;
        Lepaskan_Pilihan();
        var soal = SoalIni;
        var benar = soal.UrutanBenar(_tempat);
        for (var i = 0; i < _tempat.Length; i++)
        {
            var tempat = soal.TempatKartu(i);
            Warnai(btn_kartu[i], _tempat[i] == tempat ? Warna.Benar : Warna.Salah);
            _tempat[i] = tempat;
            Ke_Tempatnya(i);
        }
        Selesai_Soal(benar, btn_periksa);
    }

    /// <summary>The round is answered: the sound, the star or the right answer, then after a pause the next round or the result.</summary>
    private void Selesai_Soal(bool benar, Node dari)
    {
        terkunci = true;
        Sound_Controller.instance!.source_belajar.Stop();
        Sound_Controller.instance.play_sound(benar ? benar_clip : salah_clip);
        if (benar)
        {
            jumlah_benar++;
            Terbangkan_Bintang(dari.World.Center);
        }
        jawaban_terakhir_benar = benar;
        StartRoutine(nameof(IE_lanjut));
    }

    /// <summary>Whether the round just answered was right (the state dump shows it).</summary>
    public bool jawaban_terakhir_benar;

    /// <summary>A star rises from the answer and flies to the score, which counts it as it lands.</summary>
    private void Terbangkan_Bintang(Vector2 dari)
    {
        var skor = jumlah_benar;
        img_bintang_terbang.AnchoredPosition = dari;
        img_bintang_terbang.Scale = Vector3.One;
        var d = LatihanLayout.StarFlightSeconds;
        Tweens.Sequence()
            .Append(Slide(img_bintang_terbang, LatihanLayout.ScoreStar.At, d, Ease.OutQuad))
            .Append(PopOut(img_bintang_terbang, 0.15f, Ease.Linear, () => img_skor.Image!.Sprite = dataimg_skor[skor]))
            .Play();
    }

    private IEnumerator<float> IE_lanjut()
    {
        yield return jawaban_terakhir_benar ? LatihanLayout.AfterRight : LatihanLayout.AfterWrong;
        if (soal_ke + 1 < _soal.Count)
        {
            Tampilkan_Soal(soal_ke + 1);
            Buka_Soal();
            yield break;
        }
        Tampilkan_Hasil();
    }

    /// <summary>The end: the stars earned, kept when they beat the best, and the result panel dropping in.</summary>
    private void Tampilkan_Hasil()
    {
        img_skor.Image!.Sprite = dataimg_skor[jumlah_benar];
        bintang_akhir = Bintang.Dari(jumlah_benar);
        var kemajuan = Kemajuan.Of(Host);
        kemajuan.Catat(id_menu, Nu, bintang_akhir);
        bintang_tersimpan = kemajuan.BintangDari(id_menu, Nu);
        img_hasil_judul.Image!.Sprite = dataimg_hasil_judul[bintang_akhir];
        img_hasil_jumlah.Image!.Sprite = dataimg_hasil_jumlah[jumlah_benar];
        var d = durasi_animasi;
        var urutan = Tweens.Sequence();
        for (var i = 0; i < img_hasil_bintang.Count; i++)
        {
            img_hasil_bintang[i].Image!.Sprite = dataimg_bintang[i < bintang_akhir ? 0 : 1];
            img_hasil_bintang[i].Scale = Vector3.Zero;
        }
        pnl_popup.SetActive(true);
        urutan.Append(PopupPanel(pnl_hasil, LatihanLayout.Result.OpenY, d, Ease.OutBack, Play_Panel_SoundFx));
        foreach (var star in img_hasil_bintang) urutan.Append(PopIn(star, d));
        urutan.Play();
    }


    /// <summary>Again: the panel rises away and a new practice of the same lesson begins, with rounds of its own.</summary>
    public void Klik_Ulangi()
    {
        if (pnl_hasil.Y != LatihanLayout.Result.OpenY) return;
        Play_Button_SoundFx();
        pnl_popup.SetActive(false);
        Tweens.Play(PopupPanel(pnl_hasil, LatihanLayout.Result.ClosedY, durasi_animasi, Ease.InBack, Play_Panel_SoundFx));
        Mulai_Latihan();
        Buka_Soal();
    }
}
