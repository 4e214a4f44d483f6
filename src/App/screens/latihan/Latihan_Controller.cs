using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Core.TweenIdioms;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>
/// The practice: ten rounds of the chosen lesson in the chosen tradition (<see cref="RencanaLatihan"/>), one
/// at a time on its panel. A right answer plays the cheerful note and sends a star to the score; a missed one
/// plays the soft note and shows the right answer before the next round. No clock runs against the child. At
/// the end the result panel shows one to three stars, which are kept when they beat the lesson's best.
/// Preparing a round is in <c>Latihan_Controller.Siapkan.cs</c>, answering in <c>Latihan_Controller.Jawab.cs</c>.
/// </summary>
public sealed partial class Latihan_Controller : ScreenController
{
    // button_clip, menu_clip, panel_clip (the sound trio) and backsound_clip: declared by ScreenController.
    public ClipRef benar_clip = null!, salah_clip = null!;
    /// <summary>The tints of an answer: the right one lit, a missed one dimmed, a card tapped to be moved.</summary>
    public Rgba warna_benar, warna_salah, warna_dipilih;
    public float durasi_animasi;
    public float switch_animasi;
    public string scene_menu = "";
    /// <summary>The pack the rounds are drawn from: the one the scene was built of.</summary>
    public ContentPack pack_latihan = null!;

    public Node img_background = null!;
    public Node btn_kembali = null!;
    public Node pnl_soal = null!, img_soal_judul = null!;
    public Node img_nomor = null!;
    public Node img_skor_bintang = null!, img_skor = null!;

    public Node pnl_urutkan = null!;
    public List<Node> img_tempat = new(), img_nomor_tempat = new();
    public List<Node> btn_kartu = new(), img_kartu = new(), img_nama_kartu = new();
    public List<GeserKartu> geser_kartu = new();
    public Node btn_periksa = null!;

    public Node pnl_pilihan = null!;
    public Node img_bingkai_soal = null!, img_gambar_soal = null!, img_bingkai_teks = null!, img_teks_soal = null!;
    public List<Node> btn_pilihan = new(), img_pilihan = new();

    public Node pnl_dengarkan = null!;
    public Node btn_putar = null!;
    public List<Node> btn_gambar = new(), img_gambar = new();

    public Node img_bintang_terbang = null!;
    /// <summary>
    /// Hidden pictures holding the next round's looks while this one plays, so that the window makes them in
    /// the background and the next round's first frame finds them ready.
    /// </summary>
    public List<Node> img_siap = new();
    public Node pnl_popup = null!, pnl_hasil = null!;
    public Node img_hasil_judul = null!, img_hasil_jumlah = null!;
    public List<Node> img_hasil_bintang = new();
    public Node btn_ulangi = null!, btn_kembali_hasil = null!;

    // ---- the pictures and clips the rounds pick from ----
    /// <summary>The star: [0] lit (won), [1] pale (not won).</summary>
    public List<SpriteRef> dataimg_bintang = new();
    /// <summary>By lesson.</summary>
    public List<SpriteRef> dataimg_background = new(), dataimg_nama_sholat = new();
    /// <summary>By kind (<see cref="JenisSoal"/>), then the call's own order question last.</summary>
    public List<SpriteRef> dataimg_judul = new();
    /// <summary>"Soal n dari 10" by round, the score by count, the result's count by count, the result's heading by stars.</summary>
    public List<SpriteRef> dataimg_nomor = new(), dataimg_skor = new(), dataimg_hasil_jumlah = new(), dataimg_hasil_judul = new();
    /// <summary>By step number: the picture as the chosen child does it in each tradition, the name as a card shows it, the name as a choice shows it.</summary>
    public List<SpriteRef> dataimg_langkah_NU = new(), dataimg_langkah_MD = new(), dataimg_nama_langkah = new(), dataimg_nama_pilihan = new();
    /// <summary>By phrase number (<see cref="KalimatAdzan"/>): the Latin reading on a card and as a choice, the Arabic as a question.</summary>
    public List<SpriteRef> dataimg_kalimat_kartu = new(), dataimg_kalimat_pilihan = new(), dataimg_kalimat_arab = new();
    /// <summary>By rakaat count (2, 3, 4; the others unused).</summary>
    public List<SpriteRef> dataimg_angka = new();
    /// <summary>Each tradition's recitations by step number, and NU's intentions by lesson.</summary>
    public List<ClipRef> audio_bacaan_NU = new(), audio_bacaan_MD = new(), audio_niat_NU = new();

    // ---- the practice as it goes (ints and bools show in the state dump) ----
    public int id_menu;
    public int id_syariat;
    public int soal_ke;
    public int jumlah_benar;
    public int bintang_akhir;
    public int bintang_tersimpan;
    /// <summary>True while an answer is being shown or the practice is over: taps on the round wait.</summary>
    public bool terkunci;
    /// <summary>The card tapped first of a tap-tap move, or −1.</summary>
    public int kartu_dipilih = -1;

    private IReadOnlyList<Soal> _soal = [];
    private int[] _tempat = [];

    public Latihan_Controller()
    {
        RegisterRoutine(nameof(IE_mulai), IE_mulai);
        RegisterRoutine(nameof(IE_lanjut), IE_lanjut);
        RegisterRoutine(nameof(IE_kembali), IE_kembali);
    }

    protected override Node[] TapLockButtons() => [btn_kembali, btn_periksa, btn_putar, btn_ulangi, btn_kembali_hasil, .. btn_kartu, .. btn_pilihan, .. btn_gambar];
    protected override void OnBackKey() => Klik_Kembali();

    /// <summary>The keyboard's focus starts on the round's first answer (the recitation button when listening), at the end on Again.</summary>
    public override Node? FocusStart =>
        pnl_popup.ActiveSelf ? btn_ulangi
        : _soal.Count == 0 ? null
        : SoalIni.Jenis switch
        {
            JenisSoal.Urutkan => btn_kartu[0],
            JenisSoal.Dengarkan => btn_putar,
            _ => btn_pilihan[0],
        };

    /// <summary>The round being played.</summary>
    public Soal SoalIni => _soal[soal_ke];
    public IReadOnlyList<Soal> SemuaSoal => _soal;
    /// <summary>The place each card stands in (card i in place TempatKartu[i]).</summary>
    public IReadOnlyList<int> TempatKartu => _tempat;

    private bool Nu => id_syariat == 1;

    /// <summary>The steps' pictures of the tradition practised.</summary>
    private List<SpriteRef> Gambar => Nu ? dataimg_langkah_NU : dataimg_langkah_MD;

    public override void Start()
    {
        id_menu = Host.Settings.GetInt(SettingsKeys.IdMenu);
        id_syariat = Host.Settings.GetInt(SettingsKeys.IdSyariat);
        img_background.Image!.Sprite = dataimg_background[id_menu];
        img_teks_soal.Image!.Sprite = dataimg_nama_sholat[id_menu];
        Mulai_Latihan();
        StartRoutine(nameof(IE_mulai));
    }

    /// <summary>A fresh practice: new rounds (the run's next seed), no score, the first round.</summary>
    private void Mulai_Latihan()
    {
        var kemajuan = Kemajuan.Of(Host);
        _soal = RencanaLatihan.Buat(pack_latihan, id_menu, Nu, RencanaLatihan.Benih(id_menu, Nu, kemajuan.Putaran++));
        bintang_tersimpan = kemajuan.BintangDari(id_menu, Nu);
        jumlah_benar = 0;
        bintang_akhir = 0;
        img_skor.Image!.Sprite = dataimg_skor[0];
        Tampilkan_Soal(0);
    }

    private IEnumerator<float> IE_mulai()
    {
        terkunci = true;
        yield return 0.2f;
        var d = durasi_animasi;
        Tweens.Sequence()
            .Append(PopIn(pnl_soal, d))
            .Append(PopIn(btn_kembali, d))
            .Play();
        yield return d;
        Buka_Soal();
    }

    /// <summary>Sets up round <paramref name="ke"/>: its question, its panel and what it shows.</summary>
    private void Tampilkan_Soal(int ke)
    {
        soal_ke = ke;
        kartu_dipilih = -1;
        var soal = SoalIni;
        img_nomor.Image!.Sprite = dataimg_nomor[ke];
        img_soal_judul.Image!.Sprite = Judul(soal);
        pnl_urutkan.SetActive(soal.Jenis == JenisSoal.Urutkan);
        pnl_dengarkan.SetActive(soal.Jenis == JenisSoal.Dengarkan);
        pnl_pilihan.SetActive(soal.Jenis is JenisSoal.Gerakan or JenisSoal.Rakaat or JenisSoal.Kalimat);
        switch (soal.Jenis)
        {
            case JenisSoal.Urutkan: Siapkan_Kartu(soal); break;
            case JenisSoal.Dengarkan: Siapkan_Dengarkan(soal); break;
            default: Siapkan_Pilihan(soal); break;
        }
        Siapkan_Berikut(ke + 1);
    }

    /// <summary>The round's heading: by its kind, and the call's own for ordering the call's phrases.</summary>
    private SpriteRef Judul(Soal soal) =>
        dataimg_judul[soal.Jenis == JenisSoal.Urutkan && id_menu == 0 ? dataimg_judul.Count - 1 : (int)soal.Jenis];

    /// <summary>The round is open to the child's taps; a listening round plays its recitation by itself.</summary>
    private void Buka_Soal()
    {
        terkunci = false;
        Klik_Putar();
    }

    /// <summary>Plays the round's recitation again (it plays by itself as the round opens).</summary>
    public void Klik_Putar()
    {
        if (SoalIni.Jenis != JenisSoal.Dengarkan) return;
        var step = SoalIni.Pokok;
        var clips = Nu && step == 1 ? audio_niat_NU : Nu ? audio_bacaan_NU : audio_bacaan_MD;
        Sound_Controller.instance!.play_materi(clips, Nu && step == 1 ? id_menu : step);
    }

    /// <summary>The leaving routine once started; the back key held asks again every frame, and it runs once.</summary>
    private Routine? _kembali;

    public void Klik_Kembali()
    {
        if (_kembali is { Finished: false }) return;
        _kembali = StartRoutine(nameof(IE_kembali));
    }

    private IEnumerator<float> IE_kembali()
    {
        terkunci = true;
        Play_Button_SoundFx();
        Sound_Controller.instance!.source_belajar.Stop();
        Set_Button(false);
        yield return switch_animasi;
        Scenes.Load(scene_menu);
    }

    /// <summary>The three looks of an answer: as it is, the right answer lit, a missed one dimmed.</summary>
    private enum Warna { Biasa, Benar, Salah, Dipilih }

    private void Warnai(Node node, Warna warna) =>
        node.Image!.Color = warna switch
        {
            Warna.Benar => warna_benar,
            Warna.Salah => warna_salah,
            Warna.Dipilih => warna_dipilih,
            _ => Rgba.White,
        };
}
