using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Latihan.LatihanLayout;
using TypeScale = AyoSholat.App.Scenes.Looks.TypeScale;

namespace AyoSholat.App.Scenes.Latihan;

/// <summary>
/// Builds the practice from the content pack: the lesson's background, the top row (Back, the question, the
/// round and the score), the three round panels, the flying star and the result popup. Like the viewer, the
/// scene holds the pictures, names and recitations of every lesson and both traditions; the controller picks
/// the lesson's when the screen starts. The rounds' panels are in <c>LatihanScene.Rounds.cs</c>.
/// </summary>
public static partial class LatihanScene
{
    /// <summary>The scene, its step pictures those of <paramref name="anak"/>, the child chosen (as the viewer's).</summary>
    public static Node Build(ContentPack pack, Anak anak) => new Builder(pack, anak == Anak.Perempuan).Build();

    private sealed partial class Builder
    {
        private readonly ContentPack _pack;
        private readonly Latihan_Controller _c;
        private readonly bool _girl;

        public Builder(ContentPack pack, bool girl)
        {
            _pack = pack;
            _girl = girl;
            var timing = pack.Tuning.Materi;
            _c = new Latihan_Controller
            {
                pack_latihan = pack,
                durasi_animasi = timing.DurasiAnimasi,
                switch_animasi = timing.SwitchAnimasi,
                scene_menu = pack.Tuning.Scenes.Menu,
                // The viewer's quiet ambience: the music must not cover a recitation the child listens for.
                backsound_clip = Clip(pack.Sounds.MusicMateri),
                benar_clip = Clip(pack.Sounds.Right),
                salah_clip = Clip(pack.Sounds.Wrong),
                warna_benar = Looks.AnswerRight,
                warna_salah = Looks.AnswerMissed,
                warna_dipilih = Looks.CardChosen,
            }.WithSoundTrio(pack);
        }

        public Node Build()
        {
            var root = Ui.Canvas(_pack.Tuning.Scenes.Latihan);
            root.Controllers.Add(_c);
            FillLists();
            _c.img_background = root.Add(Ui.Stretch("img_background", _c.dataimg_background[0]));
            TopRow(root);
            root.Add(CardPanel());
            root.Add(ChoicePanel());
            root.Add(ListenPanel());
            _c.img_bintang_terbang = root.Add(Ui.Hidden(Ui.Image("img_bintang_terbang", Star, Box.Square(ScoreStar.At, StarSide))));
            ResultPopup(root);
            // Scaled to nothing, so never drawn; the window makes what they hold ahead.
            var ahead = root.Add(Ui.Hidden(Ui.Group("pnl_siap", Box.Sized(Vector2.One))));
            for (var i = 0; i < PicturesAhead; i++) _c.img_siap.Add(ahead.Add(Ui.Image($"img_siap[{i}]", null, Box.Sized(Vector2.One))));
            return root;
        }

        /// <summary>The star, lit: the one won, flown to the score and counted.</summary>
        private SpriteRef Star => _c.dataimg_bintang[0];

        /// <summary>Every picture, name and clip a round can show or play, indexed as the rounds number them.</summary>
        private void FillLists()
        {
            var steps = _pack.Steps;
            _c.dataimg_bintang = PackAssets.Pictures(_pack, PictureSlots.StarDalil);
            var phrases = KalimatAdzan.Semua(_pack);
            _c.dataimg_background = _pack.Lessons.Select(l => PackAssets.File(_pack, l.Background)).ToList();
            _c.dataimg_nama_sholat = _pack.Lessons.Select(l => Text($"latihan.sholat.{l.Id}", l.Name, Prompt.Size, FontFace.LatinBold, TypeScale.Question, Looks.Leaf)).ToList();
            _c.dataimg_judul = new[] { "urutkan", "gerakan", "dengarkan", "rakaat", "kalimat", "urutkan_adzan" }
                .Select(k => Text($"latihan.judul.{k}", Label($"latihan.{k}"), QuestionText.Size, FontFace.LatinBold, TypeScale.Title, Looks.Leaf)).ToList();
            _c.dataimg_nomor = Enumerable.Range(1, RencanaLatihan.JumlahSoal)
                .Select(n => Text($"latihan.nomor.{n}", $"{Label("latihan.soal")} {n} {Label("latihan.dari")} {RencanaLatihan.JumlahSoal}", Round.Size,
                    FontFace.LatinBold, TypeScale.Small, Looks.Ink)).ToList();
            _c.dataimg_skor = Enumerable.Range(0, RencanaLatihan.JumlahSoal + 1)
                .Select(n => Text($"latihan.skor.{n}", $"{n}", ScoreText.Size, FontFace.LatinBold, TypeScale.Display, Looks.Ink)).ToList();
            _c.dataimg_hasil_jumlah = Enumerable.Range(0, RencanaLatihan.JumlahSoal + 1)
                .Select(n => Text($"latihan.hasil.jumlah.{n}", $"{n} {Label("latihan.dari")} {RencanaLatihan.JumlahSoal} {Label("latihan.benar")}", ResultCount.Size,
                    FontFace.LatinBold, TypeScale.Large, Looks.Ink)).ToList();
            _c.dataimg_hasil_judul = Enumerable.Range(0, Bintang.Paling + 1)
                .Select(n => n == 0 ? Looks.Blank : Text($"latihan.hasil.judul.{n}", Label($"latihan.hasil.{n}"), ResultHeading.Size, FontFace.LatinBold, TypeScale.Display, Looks.Leaf))
                .ToList();
            _c.dataimg_langkah_NU = PicturesOfSteps(nu: true);
            _c.dataimg_langkah_MD = PicturesOfSteps(nu: false);
            _c.dataimg_nama_langkah = steps.Select((s, n) => s == null ? Looks.Blank : Text($"latihan.kartu.{n}", s.Title, CardName.Size, FontFace.LatinBold, TypeScale.Caption, Looks.Ink))
                .ToList();
            _c.dataimg_nama_pilihan = steps.Select((s, n) => s == null ? Looks.Blank : Text($"latihan.pilihan.{n}", s.Title, ChoiceText.Size, FontFace.LatinBold, TypeScale.Reading, Looks.Ink))
                .ToList();
            _c.dataimg_kalimat_kartu = phrases.Select((p, n) => Text($"latihan.kalimat.kartu.{n}", p.Latin, CardPhrase.Size, FontFace.LatinBold, TypeScale.Lead, Looks.LatinInk)).ToList();
            _c.dataimg_kalimat_pilihan = phrases.Select((p, n) => Text($"latihan.kalimat.pilihan.{n}", p.Latin, ChoiceText.Size, FontFace.LatinBold, TypeScale.Body, Looks.LatinInk))
                .ToList();
            _c.dataimg_kalimat_arab = phrases.Select((p, n) => Text($"latihan.kalimat.arab.{n}", p.Arabic, Prompt.Size, FontFace.Arabic, TypeScale.Question, Looks.ArabicInk)).ToList();
            _c.dataimg_angka = Enumerable.Range(0, 5).Select(n => n < 2 ? Looks.Blank : Text($"latihan.angka.{n}", $"{n}", ChoiceText.Size, FontFace.LatinBold, TypeScale.Number, Looks.Ink))
                .ToList();
            _c.audio_bacaan_NU = _pack.Nu.Readings.Select(r => PackAssets.ClipOrSilent(_pack, r?.Clip)).ToList();
            _c.audio_bacaan_MD = _pack.Md.Readings.Select(r => PackAssets.ClipOrSilent(_pack, r?.Clip)).ToList();
            _c.audio_niat_NU = _pack.Nu.Intentions.Select(r => PackAssets.ClipOrSilent(_pack, r?.Clip)).ToList();
        }

        /// <summary>Every step's drawing as the chosen child does it in one tradition, indexed by step number.</summary>
        private List<SpriteRef> PicturesOfSteps(bool nu) =>
            _pack.Steps.Select(s => s == null ? Looks.Blank : PackAssets.File(_pack, s.For(_girl, nu).Illustration)).ToList();

        private void TopRow(Node root)
        {
            _c.btn_kembali = root.Add(Ui.Hidden(Ui.Button("btn_kembali", PackAssets.Picture(_pack, PictureSlots.BtnBack), Back, Binding.Of(_c.Klik_Kembali))));
            _c.btn_kembali.Button!.Tooltip = Looks.Tooltip("latihan.tip.kembali", Label("kembali"), "Esc", TooltipSize);
            // The question: its text on a paper strip, which pops in as the screen opens.
            _c.pnl_soal = root.Add(Ui.Hidden(Ui.Image("pnl_soal", Looks.Card("latihan.soal", Question.Size.X, Question.Size.Y, 0.95f), Question)));
            _c.img_soal_judul = _c.pnl_soal.Add(Ui.Image("img_soal_judul", _c.dataimg_judul[0], QuestionText));
            root.Add(Ui.Image("", Looks.Card("latihan.skor", ScoreCard.Size.X, ScoreCard.Size.Y, 0.95f), ScoreCard));
            _c.img_nomor = root.Add(Ui.Image("img_nomor", _c.dataimg_nomor[0], Round));
            _c.img_skor_bintang = root.Add(Ui.Image("img_skor_bintang", Star, ScoreStar));
            _c.img_skor = root.Add(Ui.Image("img_skor", _c.dataimg_skor[0], ScoreText));
        }

        private SpriteRef Text(string key, string text, Vector2 size, FontFace font, float fontSize, Rgba color) =>
            Looks.Text(key, text, size.X, size.Y, font, fontSize, color);

        private ClipRef Clip(string path) => PackAssets.Clip(_pack, path);

        private string Label(string key) => PackAssets.Label(_pack, key);
    }
}
