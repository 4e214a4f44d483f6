using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Text;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

/// <summary>
/// Builds "Materi_Scene", the lesson viewer, from the content pack: the nodes in drawing order, the
/// controller's fields and every binding. The scene does not know which lesson will show: it holds all
/// six step lists and the reading panels of both traditions, and <see cref="Materi_Controller"/> picks
/// from them when the screen starts.
/// </summary>
public static partial class MateriScene
{
    /// <summary>
    /// The scene; its long readings are cut into pages with <paramref name="text"/>, the measurer of the fonts the
    /// cards are drawn with. Its step pictures and notes are those of the child <paramref name="anak"/> only.
    /// </summary>
    public static Node Build(ContentPack pack, ITextMeasurer text, Anak anak = Anak.Laki)
    {
        var b = new Builder(pack, text, anak);
        return b.Build();
    }

    /// <summary>The state of one build: the pack, the reading pager and the controllers being filled in.</summary>
    private sealed partial class Builder
    {
        private readonly ContentPack _pack;
        private readonly ReadingPager _pages;
        private readonly Materi_Controller _c;
        private readonly List_Halaman_Controller _lists = new() { pnl_list = new List<Node>() };
        private readonly Halaman_Bacaan_Controller _pager = new() { bacaan = new List<PagedReading>() };
        private readonly Tanda_Langkah_Controller _tanda = new();
        private readonly Sorot_Tutorial_Controller _sorot = new() { tepi_cahaya = SpotlightMargin };
        private readonly Auto_Materi_Controller _auto = new() { urutan_langkah = new List<List<List<int>>>() };

        /// <summary>Whether the girl was chosen: her pictures and the notes for girls, else the boy's pictures and no such note.</summary>
        private bool Girl { get; }

        public Builder(ContentPack pack, ITextMeasurer text, Anak anak)
        {
            _pack = pack;
            Girl = anak == Anak.Perempuan;
            _pages = new ReadingPager(text);
            var timing = pack.Tuning.Materi;
            _c = new Materi_Controller
            {
                durasi_animasi = timing.DurasiAnimasi,
                switch_animasi = timing.SwitchAnimasi,
                scene_menu = pack.Tuning.Scenes.Menu,
                home_menu = pack.Tuning.Scenes.Home,
                scene_syariat = pack.Tuning.Scenes.Syariat,
                scene_latihan = pack.Tuning.Scenes.Latihan,
                backsound_clip = PackClip(pack.Sounds.MusicMateri),
            }.WithSoundTrio(pack);
        }

        public Node Build()
        {
            var root = Ui.Canvas(_pack.Tuning.Scenes.Materi);
            root.Controllers.Add(_c);
            root.Controllers.Add(_lists);
            root.Controllers.Add(_pager);
            root.Controllers.Add(_auto);
            root.Controllers.Add(_sorot);
            root.Controllers.Add(_tanda);
            _auto.materi = _c;
            _auto.daftar = _lists;
            _tanda.materi = _c;
            _c.halaman_bacaan = _pager;
            _c.daftar_langkah = _lists;
            _c.audio_catatan = _noteClips;

            FillLists();
            root.Add(Background());
            root.Add(StepList());
            SideButtons(root); // the book's tabs, under its cover
            root.Add(Book());
            CornerButtons(root);
            PageButtons(root);
            root.Add(Backdrop());
            root.Add(ZoomView());
            root.Add(TraditionPopup());
            // The tutorial finds the controls it lights by name, unnamed buttons by their operation's.
            NodeNaming.NameTappables(root);
            root.Add(Tutorial(root));
            _sorot.img_hand = _c.img_hand;
            return root;
        }

        /// <summary>The picture and clip lists, indexed by lesson, step, call or fixed look.</summary>
        private void FillLists()
        {
            var steps = _pack.Steps;
            var adzan = _pack.Adzan;
            _c.dataimg_background_materi = _pack.Lessons.Select(l => PackFile(l.Background)).ToList();
            _c.dataimg_status_auto = Slots(PictureSlots.StatusAuto);
            _c.dataimg_btn_syariat = Slots(PictureSlots.BtnSyariat);
            _c.dataimg_label_syariat = [TraditionLabel("nu"), TraditionLabel("md")];
            _c.dataimg_btn_arab = Slots(PictureSlots.BtnArab);
            _c.dataimg_btn_latin = Slots(PictureSlots.BtnLatin);
            _c.dataimg_btn_arti = Slots(PictureSlots.BtnArti);
            _c.dataimg_btn_umum = Slots(PictureSlots.BtnUmum);
            _c.dataimg_btn_shubuh = Slots(PictureSlots.BtnShubuh);
            _c.dataimg_btn_suara = Slots(PictureSlots.BtnSuara);
            _c.dataimg_title_materi = steps.Select((s, n) => s == null ? Looks.Blank : TitleCard($"materi.judul.{n}", s.Title)).ToList();
            _c.dataimg_penjelasan_materi = steps.Select((s, n) => s == null ? Looks.Blank : ExplanationCard($"materi.penjelasan.{n}", s.Explanation)).ToList();
            _c.dataimg_foto_materi = PicturesOfSteps(nu: false, p => p.Photo);
            _c.dataimg_ilustrasi_materi = PicturesOfSteps(nu: false, p => p.Illustration);
            _c.dataimg_foto_materi_NU = PicturesOfSteps(nu: true, p => p.Photo);
            _c.dataimg_ilustrasi_materi_NU = PicturesOfSteps(nu: true, p => p.Illustration);
            _c.dataimg_title_bacaan = Slots(PictureSlots.TitleBacaan);
            _c.dataimg_title_bacaan_adzan = Slot(PictureSlots.TitleBacaanAdzan);
            _c.dataimg_nomer_halaman = Slots(PictureSlots.NomerHalaman);
            _c.dataimg_foto_zoom = PicturesOfSteps(nu: false, p => p.Zoom);
            _c.dataimg_foto_zoom_NU = PicturesOfSteps(nu: true, p => p.Zoom);
            _c.dataimg_foto_zoom_adzan = adzan.Calls.Select(a => PackFile(a.Zoom)).ToList();
            _c.dataimg_title_adzan = adzan.Calls.Select(a => TitleCard($"adzan.judul.{a.Id}", a.Title)).ToList();
            _c.dataimg_penjelasan_adzan = ExplanationCard("adzan.penjelasan", adzan.Explanation);
            _c.dataimg_foto_adzan = adzan.Calls.Select(a => PackFile(a.Photo)).ToList();
            _c.dataimg_ilustrasi_adzan = adzan.Calls.Select(a => PackFile(a.Illustration)).ToList();
            _c.audio_adzan = adzan.Calls.Select(a => PackClip(a.Clip)).ToList();
            _c.audio_bacaan_NU = _pack.Nu.Readings.Select(r => ClipOrSilent(r?.Clip)).ToList();
            _c.audio_bacaan_MD = _pack.Md.Readings.Select(r => ClipOrSilent(r?.Clip)).ToList();
            _c.audio_niat_NU = _pack.Nu.Intentions.Select(r => ClipOrSilent(r?.Clip)).ToList();
            _c.dataimg_faham = Slots(PictureSlots.Faham);
        }

        /// <summary>One picture of every step as the chosen child does it in one tradition, indexed by step number.</summary>
        private List<SpriteRef> PicturesOfSteps(bool nu, Func<StepPictures, string> picture) =>
            _pack.Steps.Select(s => s == null ? Looks.Blank : PackFile(picture(s.For(Girl, nu)))).ToList();

        private Node Background()
        {
            var bg = Ui.Stretch("img_background_materi", _c.dataimg_background_materi[0]);
            _c.img_background_materi = bg;
            return bg;
        }
    }
}
