using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// The lesson viewer of "Materi_Scene": one lesson shown like an open book. The call to prayer (lesson 0)
/// or one of the five daily prayers (1 dawn, 2 midday, 3 afternoon, 4 sunset, 5 night), in the NU tradition
/// (<c>id_syariat</c> 1) or Muhammadiyah (any other value). It learns the lesson from the stored settings
/// once, when the screen starts, and never writes them.
///
/// The operations live beside this file by concern: <c>.Layers</c> (the three text layers, the reading panels,
/// the step list), <c>.Adzan</c> (lesson 0's two calls), <c>.Openings</c>, <c>.Tutorial</c>, <c>.Sound</c> (the
/// recitation and its button), <c>.Panels</c> (the tradition popup, the pictures and the zoom) and
/// <c>.Exits</c> (the ways out).
///
/// Every field set in the scene is assigned by <c>MateriScene</c>; the state fields start at 0 / false and
/// are set only here. No index is checked against its list: the scene's lists are long enough for every
/// number that reaches them, and anything else is an error of the platform that ends the operation.
/// </summary>
public sealed partial class Materi_Controller : ScreenController
{
    // ---- state: selection numbers ----
    private int id_menu;
    private int id_syariat;
    private int id_adzan;
    private int id_materi;
    private int id_halaman;

    // ---- state: flags ----
    private bool isLafadz, isLatin, isArti;
    private bool isPlaySound;
    private bool isPlayHint;

    // ---- set in the scene ----
    public float durasi_animasi;
    public float switch_animasi;
    public string scene_menu = "";
    public string home_menu = "";
    public string scene_syariat = "";
    // button_clip, menu_clip, panel_clip (the sound trio) and backsound_clip (the viewer's music, started
    // on creation and lowered to 0.2 by the sound service while this scene is loaded): ScreenController.
    public Node img_background_materi = null!;
    public Node btn_faham_syariat = null!;
    public Node btn_hint_materi = null!;
    public Node btn_back_materi = null!;
    public Node btn_syariat_materi = null!;
    public Node btn_auto_materi = null!;
    public Node btn_arab_materi = null!, btn_latin_materi = null!, btn_arti_materi = null!;
    public Node btn_umum_materi = null!, btn_shubuh_materi = null!;
    public Node btn_gambar_materi = null!;
    public Node btn_ilustrasi_materi = null!;
    public Node btn_suara_materi = null!;
    public Node btn_zoom_materi = null!;
    public Node btn_zoom_kembali_materi = null!;
    public Node btn_next_list = null!, btn_prev_list = null!;
    public Node pnl_buku_materi = null!;
    public Node pnl_list_materi = null!;
    public Node pnl_list_2_rakaat = null!, pnl_list_3_rakaat = null!, pnl_list_4_rakaat = null!;
    public Node pnl_list_2_rakaat_MD = null!, pnl_list_3_rakaat_MD = null!, pnl_list_4_rakaat_MD = null!;
    public Node pnl_bacaan_adzan = null!;
    public Node pnl_bacaan_NU = null!;
    public Node pnl_bacaan_MD = null!;
    public Node pnl_zoom = null!;
    public Node pnl_popup = null!;
    public Node pnl_tutorial = null!;
    public Node pnl_syariat = null!;
    public Node img_status_auto = null!;
    public Node img_title_materi = null!;
    public Node img_penjelasan_materi = null!;
    public Node img_foto_materi = null!;
    public Node img_illustrasi_materi = null!;
    public Node img_title_bacaan = null!;
    public Node img_halaman = null!;
    public Node img_zoom = null!;
    public List<Node> pnl_niat_NU = null!;
    public List<Node> pnl_niat_lafadz = null!, pnl_niat_latin = null!, pnl_niat_arti = null!;
    public List<Node> pnl_sub_bacaan_NU = null!;
    public List<Node> pnl_lafadz_NU = null!, pnl_latin_NU = null!, pnl_arti_NU = null!;
    public List<Node> pnl_niat_MD = null!, pnl_niat_lafadz_MD = null!, pnl_niat_latin_MD = null!, pnl_niat_arti_MD = null!;
    public List<Node> pnl_sub_bacaan_MD = null!, pnl_lafadz_MD = null!, pnl_latin_MD = null!, pnl_arti_MD = null!;
    public List<SpriteRef> dataimg_background_materi = null!;
    public List<SpriteRef> dataimg_status_auto = null!;
    public List<SpriteRef> dataimg_btn_syariat = null!;
    /// <summary>The tradition as a plain label, for the call to prayer, where it cannot be changed: [0] NU, [1] MD.</summary>
    public List<SpriteRef> dataimg_label_syariat = null!;
    public List<SpriteRef> dataimg_btn_arab = null!, dataimg_btn_latin = null!, dataimg_btn_arti = null!;
    public List<SpriteRef> dataimg_btn_umum = null!, dataimg_btn_shubuh = null!;
    public List<SpriteRef> dataimg_btn_suara = null!;
    public List<SpriteRef> dataimg_title_materi = null!, dataimg_penjelasan_materi = null!, dataimg_foto_materi = null!, dataimg_ilustrasi_materi = null!;
    public List<SpriteRef> dataimg_title_bacaan = null!;
    /// <summary>Lesson 0's reading heading: its calls show the three layers at once.</summary>
    public SpriteRef dataimg_title_bacaan_adzan = null!;
    public List<SpriteRef> dataimg_nomer_halaman = null!;
    public List<SpriteRef> dataimg_foto_zoom = null!;
    /// <summary>The step pictures as NU teaches them, which start-up takes under NU (the girl's ruku' and sujud differ).</summary>
    public List<SpriteRef> dataimg_foto_materi_NU = null!, dataimg_ilustrasi_materi_NU = null!, dataimg_foto_zoom_NU = null!;
    public List<SpriteRef> dataimg_foto_zoom_adzan = null!;
    public List<Node> pnl_lafadz_adzan = null!;
    public List<SpriteRef> dataimg_title_adzan = null!;
    public SpriteRef dataimg_penjelasan_adzan = null!;
    public List<SpriteRef> dataimg_foto_adzan = null!, dataimg_ilustrasi_adzan = null!;
    public Node img_hand = null!;
    public Node btn_skip = null!;
    public List<Node> img_keterangan = null!;
    public AnimatorRef skip_anim = null!;
    public AnimatorRef auto_anim = null!;
    public List<ClipRef> audio_adzan = null!;
    public List<ClipRef> audio_bacaan_NU = null!;
    public List<ClipRef> audio_bacaan_MD = null!;
    public List<ClipRef> audio_niat_NU = null!;
    /// <summary>The recitations of the notes shown after readings and after the call (the ta'awudz, the answer to the call, …).</summary>
    public List<ClipRef> audio_catatan = null!;
    /// <summary>The reading pager, which knows the page showing and the note recitation it has.</summary>
    public Halaman_Bacaan_Controller halaman_bacaan = null!;
    public List<SpriteRef> dataimg_faham = null!;

    public Materi_Controller()
    {
        RegisterRoutine(nameof(IE_materi_anim), IE_materi_anim);
        RegisterRoutine(nameof(IE_adzan_anim), IE_adzan_anim);
        RegisterRoutine(nameof(IE_tutorial_anim), IE_tutorial_anim);
    }

    // ==== creation, start-up, every frame ====

    /// <summary>Start-up, once before the first frame.</summary>
    public override void Start()
    {
        id_menu = Host.Settings.GetInt(SettingsKeys.IdMenu);
        id_syariat = Host.Settings.GetInt(SettingsKeys.IdSyariat);
        if (id_syariat == 1) Pakai_Gambar_NU();

        id_materi = 1;
        id_halaman = 1;
        isLafadz = true;
        isLatin = false;
        isArti = false;
        isPlaySound = false;
        isPlayHint = false;

        id_adzan = Host.Settings.GetInt(SettingsKeys.IdAdzan);

        pnl_popup.SetActive(false);
        pnl_tutorial.SetActive(false);

        Tweens.Play(TweenIdioms.ScaleNow(pnl_zoom, Vector3.Zero));

        Init_Start();
    }

    private void Pakai_Gambar_NU()
    {
        dataimg_foto_materi = dataimg_foto_materi_NU;
        dataimg_ilustrasi_materi = dataimg_ilustrasi_materi_NU;
        dataimg_foto_zoom = dataimg_foto_zoom_NU;
    }

    /// <summary>The step the book shows, for the mark in the step list; none in lesson 0, which has no list.</summary>
    public int Langkah_Terbuka => id_menu == 0 ? 0 : id_materi;

    /// <summary>
    /// The list page (1-based) the open step was picked on: a step such as I'tidal stands on the page of every
    /// rakaat, and only the card the learner (or the auto reading) picked is the open one.
    /// </summary>
    public int Halaman_Langkah_Terbuka { get; private set; } = 1;

    /// <summary>How many times a step has been picked, so that a pick of the step already open is seen too.</summary>
    public int Pilihan_Langkah { get; private set; }

    /// <summary>Whether the guided tutorial is running.</summary>
    public bool Tutorial_Berjalan => isPlayHint;

    /// <summary>Every frame: the back-key rule, then the sound button follows the recitation channel.</summary>
    public override void Update()
    {
        base.Update();
        Cek_Suara();
        Cek_Latihan();
    }

    private void Init_Start()
    {
        img_background_materi.Image!.Sprite = dataimg_background_materi[id_menu];

        Tweens.Play(TweenIdioms.ScaleNow(img_foto_materi, Vector3.Zero));
        Tweens.Play(TweenIdioms.ScaleNow(btn_zoom_materi, Vector3.Zero));

        img_halaman.Image!.Sprite = dataimg_nomer_halaman[id_halaman];

        if (id_syariat == 1)
        {
            btn_faham_syariat.Image!.Sprite = dataimg_faham[1];
            btn_syariat_materi.Image!.Sprite = dataimg_btn_syariat[0];
        }
        else
        {
            btn_faham_syariat.Image!.Sprite = dataimg_faham[0];
            btn_syariat_materi.Image!.Sprite = dataimg_btn_syariat[1];
        }

        if (id_menu != 0)
        {
            StartRoutine(nameof(IE_materi_anim));
            btn_syariat_materi.Button!.Interactable = true;
            img_foto_materi.Image!.Sprite = dataimg_foto_materi[id_materi];
        }
        else
        {
            StartRoutine(nameof(IE_adzan_anim));
            // The call to prayer is one for both traditions: the tradition shows as a label that takes no tap,
            // shows no hand and lights up under no mouse, not as a button that does nothing.
            btn_syariat_materi.Image!.Sprite = dataimg_label_syariat[id_syariat == 1 ? 0 : 1];
            btn_syariat_materi.Button!.Interactable = false;
            Tampil_Adzan(id_adzan == 0 ? 0 : 1);
            img_title_bacaan.Image!.Sprite = dataimg_title_bacaan_adzan;
        }
    }

    private void Set_Bool(bool status_lafadz, bool status_latin, bool status_arti)
    {
        isLafadz = status_lafadz;
        isLatin = status_latin;
        isArti = status_arti;
    }

    /// <summary>The nine main buttons of the tap lock.</summary>
    protected override Node[] TapLockButtons() =>
    [
        btn_syariat_materi, btn_hint_materi, btn_auto_materi, btn_back_materi, btn_gambar_materi,
        btn_ilustrasi_materi, btn_suara_materi, btn_next_list, btn_prev_list,
    ];
}
