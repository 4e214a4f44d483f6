using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Dalil;

/// <summary>
/// The dalil pages in their paged strip: previous and next (dimmed and inert on the first and last page),
/// the row of stars that marks the page shown (a tap on a star turns to its page), and each page's
/// recitation on the recitation channel, stopped when the page turns or the screen is left.
/// </summary>
public sealed class Halaman_Dalil_Controller : Controller
{
    public PagedScroll pnl_halaman = null!;
    public Node btn_next = null!, btn_prev = null!;
    public List<Node> img_star = new();
    /// <summary>[0] the star of the page shown, lit; [1] the others, a clear pale star.</summary>
    public List<SpriteRef> dataimg_star = new();
    /// <summary>The play button of each page, in page order.</summary>
    public List<Node> btn_suara = new();
    public List<ClipRef> audio_dalil = new();
    /// <summary>[0] idle, [1] playing.</summary>
    public List<SpriteRef> dataimg_btn_suara = new();
    private int id_halaman;
    private bool isPlaySound;

    public override void Start() => Tampil_Halaman(pnl_halaman.Page);

    /// <summary>A recitation that has played to its end gives its button back its idle look.</summary>
    public override void Update()
    {
        if (isPlaySound && !Sound_Controller.instance!.source_belajar.IsPlaying) Show_Suara(false);
    }

    public void Klik_Next_Halaman() => pnl_halaman.Next();

    public void Klik_Prev_Halaman() => pnl_halaman.Previous();

    /// <summary>A tap on the star of page <paramref name="page"/> (1-based).</summary>
    public void Klik_Star(int page) => pnl_halaman.GoTo(page);

    /// <summary>The strip settled on another page (1-based): the recitation stops and the controls follow.</summary>
    public void Ganti_Halaman(int page)
    {
        Stop_Suara();
        Tampil_Halaman(page);
    }

    /// <summary>Plays the shown page's recitation, or stops it when it plays.</summary>
    public void Klik_Suara()
    {
        if (isPlaySound)
        {
            Stop_Suara();
            return;
        }
        Sound_Controller.instance!.play_materi(audio_dalil, id_halaman - 1);
        Show_Suara(true);
    }

    public void Stop_Suara()
    {
        if (!isPlaySound) return;
        Sound_Controller.instance!.stop_materi(audio_dalil, id_halaman - 1);
        Show_Suara(false);
    }

    private void Show_Suara(bool playing)
    {
        isPlaySound = playing;
        btn_suara[id_halaman - 1].Image!.Sprite = dataimg_btn_suara[playing ? 1 : 0];
    }

    private void Tampil_Halaman(int page)
    {
        id_halaman = page;
        Panah.Tampil(btn_prev, page > 1);
        Panah.Tampil(btn_next, page < pnl_halaman.PageCount);
        for (var i = 0; i < img_star.Count; i++) img_star[i].Image!.Sprite = dataimg_star[i == page - 1 ? 0 : 1];
    }
}
