using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// The lesson viewer of "Materi_Scene": one lesson shown like an open book. The call to prayer (lesson 0)
/// or one of the five daily prayers (1 dawn, 2 midday, 3 afternoon, 4 sunset, 5 night), in the NU tradition
/// (<c>id_syariat</c> 1) or Muhammadiyah (any other value). It learns the lesson from the stored settings
/// once, when the screen starts, and never writes them.
///
/// Every field set in the scene is assigned by <c>MateriScene</c>; the state fields start at 0 / false and
/// are set only here. No index is checked against its list: the scene's lists are long enough for every
/// number that reaches them, and anything else is an error of the platform that ends the operation.
/// </summary>
public sealed class Materi_Controller : ScreenController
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
    public List<SpriteRef> dataimg_btn_arab = null!, dataimg_btn_latin = null!, dataimg_btn_arti = null!;
    public List<SpriteRef> dataimg_btn_umum = null!, dataimg_btn_shubuh = null!;
    public List<SpriteRef> dataimg_btn_suara = null!;
    public List<SpriteRef> dataimg_title_materi = null!, dataimg_penjelasan_materi = null!, dataimg_foto_materi = null!, dataimg_ilustrasi_materi = null!;
    public List<SpriteRef> dataimg_title_bacaan = null!;
    /// <summary>Lesson 0's reading heading: its calls show the three layers at once.</summary>
    public SpriteRef dataimg_title_bacaan_adzan = null!;
    public List<SpriteRef> dataimg_nomer_halaman = null!;
    public List<SpriteRef> dataimg_foto_zoom = null!;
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
        RegisterRoutine("IE_materi_anim", IE_materi_anim);
        RegisterRoutine("IE_adzan_anim", IE_adzan_anim);
        RegisterRoutine("IE_tutorial_anim", IE_tutorial_anim);
    }

    // ==== creation, start-up, every frame ====

    /// <summary>Start-up, once before the first frame.</summary>
    public override void Start()
    {
        id_menu = Host.Settings.GetInt(SettingsKeys.IdMenu);
        id_syariat = Host.Settings.GetInt(SettingsKeys.IdSyariat);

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

    /// <summary>The step the book shows, for the mark in the step list; none in lesson 0, which has no list.</summary>
    public int Langkah_Terbuka => id_menu == 0 ? 0 : id_materi;

    /// <summary>Every frame: the back-key rule, then the sound button follows the recitation channel.</summary>
    public override void Update()
    {
        base.Update();
        Cek_Suara();
    }

    /// <summary>The back key, on every frame it is held: straight back to the lesson menu, the recitation going on.</summary>
    protected override void OnBackKey()
    {
        StopAllRoutines();
        Scenes.Load(scene_menu);
    }

    /// <summary>
    /// A recitation that has ended by itself turns the sound button idle, so that its look tells the truth
    /// and the next tap plays again instead of stopping a silent channel.
    /// </summary>
    private void Cek_Suara()
    {
        if (!isPlaySound || Sound_Controller.instance!.source_belajar.IsPlaying) return;
        Suara_Idle();
    }

    /// <summary>The sound button's idle look and flag; stopping the recitation is the caller's.</summary>
    private void Suara_Idle()
    {
        isPlaySound = false;
        btn_suara_materi.Image!.Sprite = dataimg_btn_suara[0];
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
            StartRoutine("IE_materi_anim");
            btn_syariat_materi.Button!.Interactable = true;
            img_foto_materi.Image!.Sprite = dataimg_foto_materi[id_materi];
        }
        else
        {
            StartRoutine("IE_adzan_anim");
            btn_syariat_materi.Button!.Interactable = true;
            Tampil_Adzan(id_adzan == 0 ? 0 : 1);
            img_title_bacaan.Image!.Sprite = dataimg_title_bacaan_adzan;
        }
    }

    // ==== the sound trio: Play_Button_SoundFx, Play_Menu_SoundFx, Play_Panel_SoundFx (ScreenController) ====

    // ==== recitations ====

    private void Play_Sound_Adzan(int idAngka) => Sound_Controller.instance!.play_materi(audio_adzan, idAngka);
    private void Play_Sound_NiatNU(int idAngka) => Sound_Controller.instance!.play_materi(audio_niat_NU, idAngka);
    private void Play_Sound_BacaanNU(int idAngka) => Sound_Controller.instance!.play_materi(audio_bacaan_NU, idAngka);
    private void Play_Sound_BacaanMD(int idAngka) => Sound_Controller.instance!.play_materi(audio_bacaan_MD, idAngka);
    private void Play_Sound_Catatan(int idAngka) => Sound_Controller.instance!.play_materi(audio_catatan, idAngka);
    private void Stop_Sound_Adzan(int idAngka) => Sound_Controller.instance!.stop_materi(audio_adzan, idAngka);
    private void Stop_Sound_NiatNU(int idAngka) => Sound_Controller.instance!.stop_materi(audio_niat_NU, idAngka);
    private void Stop_Sound_BacaanNU(int idAngka) => Sound_Controller.instance!.stop_materi(audio_bacaan_NU, idAngka);
    private void Stop_Sound_BacaanMD(int idAngka) => Sound_Controller.instance!.stop_materi(audio_bacaan_MD, idAngka);

    // ==== flags and the tap lock ====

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

    // ==== text layers: one of three, like radio buttons ====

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

        if (id_syariat == 1) Tampil_Bacaan();
        else Tampil_Bacaan_MD();
    }

    /// <summary>A side button slides out to show it is chosen, or back toward the edge; with the button sound.</summary>
    private void Slide_Side_Button(Node button, bool chosen) =>
        Tweens.Play(TweenIdioms.SlideX(button, chosen ? SideOnX : SideOffX, durasi_animasi, Ease.OutFlash, Play_Button_SoundFx));

    // ==== the two calls to prayer of lesson 0 ====

    public void Klik_Materi_Adzan_Umum()
    {
        btn_umum_materi.Image!.Sprite = dataimg_btn_umum[0];
        btn_shubuh_materi.Image!.Sprite = dataimg_btn_shubuh[1];

        Slide_Side_Button(btn_umum_materi, true);
        Slide_Side_Button(btn_shubuh_materi, false);

        pnl_lafadz_adzan[1].SetActive(false);
        Tampil_Adzan(0);
    }

    public void Klik_Materi_Adzan_Shubuh()
    {
        btn_umum_materi.Image!.Sprite = dataimg_btn_umum[1];
        btn_shubuh_materi.Image!.Sprite = dataimg_btn_shubuh[0];

        Slide_Side_Button(btn_umum_materi, false);
        Slide_Side_Button(btn_shubuh_materi, true);

        pnl_lafadz_adzan[0].SetActive(false);
        Tampil_Adzan(1);
    }

    // ==== the tradition popup and the change of tradition ====

    public void Klik_Syariat()
    {
        pnl_popup.SetActive(true);
        Tweens.Play(TweenIdioms.PopupPanel(pnl_syariat, TraditionPopup.OpenY, durasi_animasi, Ease.OutBounce, Play_Panel_SoundFx));
    }

    public void Klik_Close_Syariat()
    {
        pnl_popup.SetActive(false);
        Tweens.Play(TweenIdioms.PopupPanel(pnl_syariat, TraditionPopup.ClosedY, durasi_animasi, Ease.OutBounce, Play_Panel_SoundFx));
    }

    public void Klik_GantiSyariat()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(scene_syariat);
    }

    // ==== hint, pictures and zoom ====

    public void Klik_Hint()
    {
        isPlayHint = true;
        if (isPlaySound)
        {
            Suara_Idle();
            Stop_All_Sound();
        }
        StartRoutine("IE_tutorial_anim");
    }

    public void Klik_Foto()
    {
        Tweens.Play(TweenIdioms.ScaleNow(img_illustrasi_materi, Vector3.Zero));
        Tweens.Play(TweenSpec.Scale(img_foto_materi, Vector3.One, durasi_animasi));
        Tweens.Play(TweenSpec.Scale(btn_zoom_materi, Vector3.One, durasi_animasi));
    }

    public void Klik_Illustrasi()
    {
        Tweens.Play(TweenIdioms.ScaleNow(img_foto_materi, Vector3.Zero));
        Tweens.Play(TweenIdioms.ScaleNow(btn_zoom_materi, Vector3.Zero));
        Tweens.Play(TweenSpec.Scale(img_illustrasi_materi, Vector3.One, durasi_animasi));
    }

    public void Klik_Zoom()
    {
        pnl_popup.SetActive(true);
        Tweens.Play(TweenSpec.Scale(pnl_zoom, Vector3.One, 1f).OnPlay(Play_Menu_SoundFx));
    }

    public void Klik_Back_Zoom()
    {
        pnl_popup.SetActive(false);
        Tweens.Play(TweenSpec.Scale(pnl_zoom, Vector3.Zero, 1f).OnPlay(Play_Menu_SoundFx));
    }

    // ==== the sound button ====

    /// <summary>Stops the recitation through the stop operation of the clip rule.</summary>
    private void Stop_All_Sound()
    {
        if (id_menu == 0) Stop_Sound_Adzan(id_adzan);
        else if (id_syariat != 1) Stop_Sound_BacaanMD(id_materi);
        else if (id_materi == 1) Stop_Sound_NiatNU(id_menu);
        else Stop_Sound_BacaanNU(id_materi);
    }

    public void Klik_Suara()
    {
        // A recitation may have ended since the last frame: the tap answers the channel, not a stale flag.
        Cek_Suara();
        if (isPlaySound)
        {
            Suara_Idle();
            Stop_All_Sound();
        }
        else
        {
            isPlaySound = true;
            btn_suara_materi.Image!.Sprite = dataimg_btn_suara[1];
            // A note's page (the ta'awudz, the answer to the call, …) recites the note itself.
            var catatan = halaman_bacaan.Klip_Halaman();
            if (catatan >= 0) Play_Sound_Catatan(catatan);
            else if (id_menu == 0) Play_Sound_Adzan(id_adzan);
            else if (id_syariat != 1) Play_Sound_BacaanMD(id_materi);
            else if (id_materi == 1) Play_Sound_NiatNU(id_menu);
            else Play_Sound_BacaanNU(id_materi);
        }
    }

    // ==== the ways out ====

    public void Klik_Back()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(scene_menu);
    }

    public void Klik_Home()
    {
        StopAllRoutines();
        Stop_All_Sound();
        Scenes.Load(home_menu);
    }

    // ==== the openings ====

    /// <summary>The prayer lesson's opening: the intention at once, then the book and its buttons under the tap lock.</summary>
    private IEnumerator<float> IE_materi_anim()
    {
        if (id_syariat == 1) Show_In_Layer(pnl_niat_NU, pnl_niat_lafadz, pnl_niat_latin, pnl_niat_arti, id_menu);
        else Show_In_Layer(pnl_niat_MD, pnl_niat_lafadz_MD, pnl_niat_latin_MD, pnl_niat_arti_MD, id_menu);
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
        sequence.Append(TweenIdioms.PopIn(btn_syariat_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_hint_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_back_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_auto_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_arab_materi, SideOnX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_latin_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_arti_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Play();
    }

    /// <summary>The call to prayer's opening: the book and its buttons, then a fixed 2 s under the tap lock.</summary>
    private IEnumerator<float> IE_adzan_anim()
    {
        yield return durasi_animasi;

        Set_Button(false);
        Adzan_Anim();
        yield return 2f;

        Set_Button(true);
        btn_syariat_materi.Image!.CatchesTaps = false;
        auto_anim.Enabled = true;
    }

    private void Adzan_Anim()
    {
        var d = durasi_animasi;
        var sequence = Tweens.Sequence();
        sequence.Append(TweenIdioms.SlideY(pnl_buku_materi, BookEndY, d, Ease.OutFlash, Play_Menu_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_syariat_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_hint_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_back_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.PopIn(btn_auto_materi, d, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_umum_materi, SideOnX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Append(TweenIdioms.SlideX(btn_shubuh_materi, SideOffX, d, Ease.OutFlash, Play_Button_SoundFx));
        sequence.Play();
    }

    // ==== the guided tutorial ====

    /// <summary>
    /// The hand walks over ten places; at each a caption fades in and, 2 s later, out again. Lesson 0 points
    /// at what it shows where a prayer lesson has its step list, its page buttons and its layer buttons, with
    /// captions of its own there (same times, same steps).
    /// </summary>
    private IEnumerator<float> IE_tutorial_anim()
    {
        pnl_popup.SetActive(true);
        pnl_tutorial.SetActive(true);
        yield return 0.5f;

        btn_skip.SetActive(true);
        skip_anim.Enabled = true;
        // At each place the hand moves there, then its caption fades in, then out, 2 s apart.
        for (var k = 0; k < HandPlaces.Length; k++)
        {
            Move_Hand(Place(k)); yield return 2f;
            Fade_In_Caption(k); yield return 2f;
            Fade_Out_Caption(k); yield return 2f;
        }

        Move_Hand(HandRest); yield return 2f;

        pnl_popup.SetActive(false);
        pnl_tutorial.SetActive(false);
        btn_skip.SetActive(false);
        skip_anim.Enabled = false;
        isPlayHint = false;
    }

    public void Klik_Skip_Tutorial()
    {
        if (!isPlayHint) return;
        isPlayHint = false;

        StopAllRoutines();
        StopRoutine("IE_tutorial_anim");

        foreach (var caption in img_keterangan)
            Tweens.Play(TweenIdioms.Fade(caption, 0, 0, Ease.OutCubic));

        Move_Hand(HandRest);

        btn_skip.SetActive(false);
        skip_anim.Enabled = false;
        pnl_popup.SetActive(false);
        pnl_tutorial.SetActive(false);
    }

    /// <summary>The hand's move to a place: its anchored X and Y together, 1 s, out-flash, snapping.</summary>
    private void Move_Hand(Vector2 place) => Tweens.Play(TweenIdioms.Slide(img_hand, place, 1f, Ease.OutFlash));

    /// <summary>Place k + 1 of the hand in this lesson.</summary>
    private Vector2 Place(int k) => id_menu == 0 ? AdzanHandPlaces[k] : HandPlaces[k];

    /// <summary>The caption of place k + 1: lesson 0's own ones follow the ten shared ones in the list.</summary>
    private Node Caption(int k)
    {
        if (id_menu == 0)
        {
            var own = Array.IndexOf(AdzanOwnCaptions, k);
            if (own >= 0) return img_keterangan[HandPlaces.Length + own];
        }
        return img_keterangan[k];
    }

    /// <summary>A caption rises to full opacity over 4 s; the fade-out 2 s later takes over before it gets there.</summary>
    private void Fade_In_Caption(int k) =>
        Tweens.Play(TweenIdioms.Fade(Caption(k), 1, 4f, Ease.OutCubic));

    private void Fade_Out_Caption(int k) =>
        Tweens.Play(TweenIdioms.Fade(Caption(k), 0, 2f, Ease.OutCubic));

    // ==== the call to prayer's display ====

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

    // ==== reading panels ====

    /// <summary>Makes every node of the list inactive, first to last.</summary>
    private void Init_Materi(List<Node> panelnya)
    {
        foreach (var panel in panelnya) panel.SetActive(false);
    }

    /// <summary>The MD panels of the current step (or of the prayer's intention) in the layer that is on.</summary>
    private void Tampil_Bacaan_MD()
    {
        pnl_bacaan_NU.SetActive(false);

        Init_Materi(pnl_niat_MD);
        Init_Materi(pnl_sub_bacaan_MD);
        Init_Materi(pnl_niat_lafadz_MD);
        Init_Materi(pnl_niat_latin_MD);
        Init_Materi(pnl_niat_arti_MD);
        Init_Materi(pnl_lafadz_MD);
        Init_Materi(pnl_latin_MD);
        Init_Materi(pnl_arti_MD);

        if (id_materi == 1) Show_In_Layer(pnl_niat_MD, pnl_niat_lafadz_MD, pnl_niat_latin_MD, pnl_niat_arti_MD, id_menu);
        else Show_In_Layer(pnl_sub_bacaan_MD, pnl_lafadz_MD, pnl_latin_MD, pnl_arti_MD, id_materi);
    }

    /// <summary>The NU panels of the current step (or of the prayer's intention) in the layer that is on.</summary>
    private void Tampil_Bacaan()
    {
        pnl_bacaan_MD.SetActive(false);

        Init_Materi(pnl_niat_NU);
        Init_Materi(pnl_sub_bacaan_NU);
        Init_Materi(pnl_niat_lafadz);
        Init_Materi(pnl_niat_latin);
        Init_Materi(pnl_niat_arti);
        Init_Materi(pnl_lafadz_NU);
        Init_Materi(pnl_latin_NU);
        Init_Materi(pnl_arti_NU);

        if (id_materi == 1) Show_In_Layer(pnl_niat_NU, pnl_niat_lafadz, pnl_niat_latin, pnl_niat_arti, id_menu);
        else Show_In_Layer(pnl_sub_bacaan_NU, pnl_lafadz_NU, pnl_latin_NU, pnl_arti_NU, id_materi);
    }

    /// <summary>Entry <paramref name="i"/> of a reading: its panel, and its text in the layer that is on.</summary>
    private void Show_In_Layer(List<Node> panel, List<Node> lafadz, List<Node> latin, List<Node> arti, int i)
    {
        panel[i].SetActive(true);
        if (isLafadz) lafadz[i].SetActive(true);
        if (isLatin) latin[i].SetActive(true);
        if (isArti) arti[i].SetActive(true);
    }

    // ==== the step list ====

    /// <summary>Shows step <paramref name="idmateri"/>: its pictures and its reading in the layer that is on.</summary>
    public void Klik_List_Materi(int idmateri)
    {
        if (isPlaySound)
        {
            Suara_Idle();
            Stop_All_Sound();
        }

        id_materi = idmateri;

        pnl_bacaan_adzan.SetActive(false);

        img_title_materi.Image!.Sprite = dataimg_title_materi[id_materi];
        img_penjelasan_materi.Image!.Sprite = dataimg_penjelasan_materi[id_materi];
        img_illustrasi_materi.Image!.Sprite = dataimg_ilustrasi_materi[id_materi];
        img_foto_materi.Image!.Sprite = dataimg_foto_materi[id_materi];
        img_zoom.Image!.Sprite = dataimg_foto_zoom[id_materi];

        if (id_syariat == 1) Tampil_Bacaan();
        else Tampil_Bacaan_MD();
    }

    /// <summary>The page of the step list now showing, and its number.</summary>
    public void Set_No_Halaman(int idhalaman)
    {
        id_halaman = idhalaman;
        img_halaman.Image!.Sprite = dataimg_nomer_halaman[id_halaman];
    }
}
