/*
 * Chooses the sprites each practice round shows, by using the numbers in the round's Pokok and
 * Pilihan as indexes into the dataimg lists. Tampilkan_Soal runs one of the three set-up methods
 * for the current round, by its kind, and then Siapkan_Berikut for the round after it. The panels
 * are reused from round to round, so each set-up also resets tints and card places left by the
 * last one. A sprite added to a set-up method belongs in the matching case of Siapkan_Berikut too,
 * or it is not readied ahead.
 */
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Latihan;

// Preparing a round: the next round's pictures, names and counters put into the hidden holders, and each
// kind of round's cards, choices or recitation set up before it shows.
public sealed partial class Latihan_Controller
{
    /// <summary>The next round's pictures, names and counters, into the hidden holders (the rest emptied).</summary>
    private void Siapkan_Berikut(int ke)
    {
        var k = 0;
        // Fills the holders from the front through the shared k; a sprite beyond the last holder
        // is dropped silently. An order round with six picture cards asks for 2 + 12 + 1 = 15.
        void Siap(SpriteRef sprite)
        {
            if (k < img_siap.Count) img_siap[k++].Image!.Sprite = sprite;
        }
        // During the last round ke equals the round count, so only the next score is held.
        if (ke < _soal.Count)
        {
            var soal = _soal[ke];
            Siap(dataimg_nomor[ke]);
            Siap(Judul(soal));
            switch (soal.Jenis)
            {
                case JenisSoal.Urutkan:
                    foreach (var isi in soal.Pilihan)
                    {
                        if (id_menu == 0) Siap(dataimg_kalimat_kartu[isi]);
                        else
                        {
                            Siap(Gambar[isi]);
                            Siap(dataimg_nama_langkah[isi]);
                        }
                    }
                    break;
                case JenisSoal.Gerakan:
                    Siap(Gambar[soal.Pokok]);
                    foreach (var isi in soal.Pilihan) Siap(dataimg_nama_pilihan[isi]);
                    break;
                case JenisSoal.Kalimat:
                    Siap(dataimg_kalimat_arab[soal.Pokok]);
                    foreach (var isi in soal.Pilihan) Siap(dataimg_kalimat_pilihan[isi]);
                    break;
                case JenisSoal.Dengarkan:
                    foreach (var isi in soal.Pilihan) Siap(Gambar[isi]);
                    break;
                default:
                    Siap(dataimg_nama_sholat[id_menu]);
                    foreach (var isi in soal.Pilihan) Siap(dataimg_angka[isi]);
                    break;
            }
        }
        // The score a right answer would show, and the result's count.
        if (jumlah_benar + 1 < dataimg_skor.Count) Siap(dataimg_skor[jumlah_benar + 1]);
        while (k < img_siap.Count) img_siap[k++].Image!.Sprite = null;
    }

    private void Siapkan_Kartu(Soal soal)
    {
        var n = soal.Pilihan.Count;
        // Card i starts in place i. The array's length is also the row's count when a card is
        // dropped, swapped or checked.
        _tempat = Enumerable.Range(0, n).ToArray();
        var kalimat = id_menu == 0;
        // Runs over every card, not just n, so that those left from a longer round are hidden.
        for (var i = 0; i < LatihanLayout.MostCards; i++)
        {
            var ada = i < n;
            btn_kartu[i].SetActive(ada);
            img_tempat[i].SetActive(ada);
            if (!ada) continue;
            img_tempat[i].X = LatihanLayout.PlaceX(i, n);
            // Place moves card and target together, so nothing slides in from the last round; four
            // cards stand at -450, -150, 150 and 450.
            geser_kartu[i].Place(LatihanLayout.PlaceX(i, n));
            Warnai(btn_kartu[i], Warna.Biasa);
            var isi = soal.Pilihan[i];
            img_kartu[i].SetActive(!kalimat);
            if (!kalimat) img_kartu[i].Image!.Sprite = Gambar[isi];
            img_nama_kartu[i].Image!.Sprite = kalimat ? dataimg_kalimat_kartu[isi] : dataimg_nama_langkah[isi];
            var tempat = kalimat ? LatihanLayout.CardPhrase : LatihanLayout.CardName;
            (img_nama_kartu[i].AnchoredPosition, img_nama_kartu[i].Size) = (tempat.At, tempat.Size);
        }
    }

    private void Siapkan_Pilihan(Soal soal)
    {
        // Rakaat rounds take the text side, showing the lesson's prayer name.
        var gambar = soal.Jenis == JenisSoal.Gerakan;
        img_bingkai_soal.SetActive(gambar);
        img_bingkai_teks.SetActive(!gambar);
        if (gambar) img_gambar_soal.Image!.Sprite = Gambar[soal.Pokok];
        else img_teks_soal.Image!.Sprite = soal.Jenis == JenisSoal.Kalimat ? dataimg_kalimat_arab[soal.Pokok] : dataimg_nama_sholat[id_menu];
        for (var i = 0; i < btn_pilihan.Count; i++)
        {
            // Pilihan needs an entry for every button, or this index throws.
            var isi = soal.Pilihan[i];
            Warnai(btn_pilihan[i], Warna.Biasa);
            img_pilihan[i].Image!.Sprite = soal.Jenis switch
            {
                JenisSoal.Gerakan => dataimg_nama_pilihan[isi],
                JenisSoal.Kalimat => dataimg_kalimat_pilihan[isi],
                _ => dataimg_angka[isi],
            };
        }
    }

    private void Siapkan_Dengarkan(Soal soal)
    {
        for (var i = 0; i < btn_gambar.Count; i++)
        {
            Warnai(btn_gambar[i], Warna.Biasa);
            img_gambar[i].Image!.Sprite = Gambar[soal.Pilihan[i]];
        }
    }
}
