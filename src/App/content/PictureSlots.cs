namespace AyoSholat.App.Content;

/// <summary>
/// Names of the interface picture slots in content/pictures.json, with the number of
/// looks each must hold. Index meanings follow the scene fields they feed.
/// </summary>
public static class PictureSlots
{
    // Viewer: two-look buttons.
    public const string Faham = "faham";               // [0] MD, [1] NU
    public const string BtnSyariat = "btn_syariat";    // [0] under NU, [1] under MD
    public const string BtnArab = "btn_arab";          // [0] layer on, [1] off
    public const string BtnLatin = "btn_latin";
    public const string BtnArti = "btn_arti";
    public const string BtnUmum = "btn_umum";          // [0] chosen, [1] not chosen
    public const string BtnShubuh = "btn_shubuh";
    public const string BtnSuara = "btn_suara";        // [0] idle, [1] playing
    public const string StatusAuto = "status_auto";    // [0] off, [1] on
    public const string TitleBacaan = "title_bacaan";  // [0] Arabic, [1] Latin, [2] meaning
    public const string NomerHalaman = "nomer_halaman"; // indexed by page number; more than the last page

    // Viewer: single pictures.
    public const string Buku = "buku";
    public const string ListFrame = "list_frame";
    public const string BtnStep = "btn_step";
    public const string BtnHint = "btn_hint";
    public const string BtnBack = "btn_back";
    public const string BtnHome = "btn_home";
    public const string BtnAuto = "btn_auto";
    public const string BtnGambar = "btn_gambar";
    public const string BtnIlustrasi = "btn_ilustrasi";
    public const string BtnZoom = "btn_zoom";
    public const string BtnZoomKembali = "btn_zoom_kembali";
    public const string BtnNextList = "btn_next_list";
    public const string BtnPrevList = "btn_prev_list";
    /// <summary>The arrows of a reading that runs over several pages, in the book.</summary>
    public const string BtnNextBacaan = "btn_next_bacaan";
    public const string BtnPrevBacaan = "btn_prev_bacaan";
    public const string BtnSkip = "btn_skip";
    public const string BtnGantiSyariat = "btn_ganti_syariat";
    public const string BtnClose = "btn_close";
    public const string Hand = "hand";
    public const string PopupPanel = "popup_panel";
    /// <summary>The about popup's wider panel, drawn at its own size so its border matches the other popups'.</summary>
    public const string PopupAbout = "popup_about";
    public const string CaptionPanel = "caption_panel";
    /// <summary>The reading heading of lesson 0, whose calls show their three layers at once.</summary>
    public const string TitleBacaanAdzan = "title_bacaan_adzan";

    // Home and intro.
    public const string BgHome = "bg_home";
    public const string TitleApp = "title_app";
    public const string Karakter = "karakter";
    /// <summary>The girl in hijab and long dress, in the boy's place on home and the menu.</summary>
    public const string KarakterGirl = "karakter_girl";
    /// <summary>The first run's two portraits of one size: "Aku anak laki-laki" and "Aku anak perempuan".</summary>
    public const string PotretLaki = "potret_laki";
    public const string PotretPerempuan = "potret_perempuan";
    public const string BtnPlay = "btn_play";
    public const string BtnSetting = "btn_setting";
    public const string BtnAbout = "btn_about";
    public const string BtnExit = "btn_exit";
    public const string BtnBelajar = "btn_belajar";
    public const string BtnDalil = "btn_dalil";
    public const string BtnYes = "btn_yes";
    public const string BtnShareEmail = "btn_share_email";
    public const string BtnNo = "btn_no";
    public const string BtnRate = "btn_rate";
    public const string BtnMore = "btn_more";
    public const string BtnShare = "btn_share";
    public const string SoundBg = "sound_bg";          // [0] music on, [1] music off
    public const string SoundFx = "sound_fx";          // [0] effects on, [1] effects off
    public const string BtnKarakter = "btn_karakter";  // [0] the boy, [1] the girl: home's settings toggle
    public const string LogoStudio = "logo_studio";
    public const string LogoText = "logo_text";
    public const string BgSplash = "bg_splash";

    // Sky sprites.
    public const string AwanPagi = "awan_pagi";
    public const string AwanSiang = "awan_siang";
    public const string AwanMalam = "awan_malam";
    public const string Bintang = "bintang";
    public const string Bulan = "bulan";
    public const string Matahari = "matahari";

    // Lesson menu, tradition chooser, loading bar, dalil screen.
    public const string BgMenu = "bg_menu";
    public const string BtnMenuAdzan = "btn_menu_adzan";   // the call-to-prayer sign of the lesson menu
    public const string BtnMenuLatihan = "btn_menu_latihan"; // the practice's sign beside it
    public const string TitleMenu = "title_menu";
    public const string BtnNext = "btn_next";
    public const string BtnPrev = "btn_prev";
    public const string BgSyariat = "bg_syariat";
    public const string TitleSyariat = "title_syariat";
    public const string BtnNu = "btn_nu";
    public const string BtnMd = "btn_md";
    public const string ImgNu = "img_nu";
    public const string ImgMd = "img_md";
    public const string BarBack = "bar_back";
    public const string BarFill = "bar_fill";
    public const string BgDalil = "bg_dalil";
    public const string TitleDalil = "title_dalil";
    public const string StarDalil = "star_dalil";      // [0] the page shown, [1] the others
    public const string DalilPanel = "dalil_panel";

    /// <summary>Every slot with the least number of looks it must hold (page numbers are checked against the lists).</summary>
    public static readonly IReadOnlyDictionary<string, int> Required = Build();

    private static Dictionary<string, int> Build()
    {
        var d = new Dictionary<string, int>();
        foreach (var two in new[] { Faham, BtnSyariat, BtnArab, BtnLatin, BtnArti, BtnUmum, BtnShubuh, BtnSuara, StatusAuto, SoundBg, SoundFx, StarDalil, BtnKarakter })
            d[two] = 2;
        d[TitleBacaan] = 3;
        d[NomerHalaman] = 2;
        foreach (var one in new[]
        {
            Buku, ListFrame, BtnStep, BtnHint, BtnBack, BtnHome, BtnAuto, BtnGambar, BtnIlustrasi, BtnZoom, BtnZoomKembali,
            BtnNextList, BtnPrevList, BtnNextBacaan, BtnPrevBacaan, BtnSkip, BtnGantiSyariat, BtnClose, Hand, PopupPanel, CaptionPanel, TitleBacaanAdzan,
            BgHome, TitleApp, Karakter, KarakterGirl, PotretLaki, PotretPerempuan, BtnPlay, BtnSetting, BtnAbout, BtnExit, BtnBelajar, BtnDalil, BtnYes, BtnNo,
            BtnRate, BtnMore, BtnShare, BtnShareEmail, PopupAbout, LogoStudio, LogoText, BgSplash,
            AwanPagi, AwanSiang, AwanMalam, Bintang, Bulan, Matahari,
            BgMenu, BtnMenuAdzan, BtnMenuLatihan, TitleMenu, BtnNext, BtnPrev, BgSyariat, TitleSyariat, BtnNu, BtnMd, ImgNu, ImgMd, BarBack, BarFill,
            BgDalil, TitleDalil, DalilPanel,
        })
            d[one] = 1;
        return d;
    }
}
