using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// Marks the open step in the step list ("tanda" = mark): the button of the step the book shows, on the
/// page it was picked on, takes the open look, the others the plain one, so the learner sees where in the
/// prayer they are (I'tidal of the first rakaat, not of the third). It follows the viewer's current step,
/// however it was picked (a tap, the auto button).
/// </summary>
public sealed class Tanda_Langkah_Controller : Controller
{
    public Materi_Controller materi = null!;
    /// <summary>Every step button of the six lists, with its step number and its page, 1-based (the buttons keep their operation's names).</summary>
    public List<(Node tombol, int nomor, int halaman)> tombol_langkah = new();
    /// <summary>[0] a step that is not open, [1] the open step.</summary>
    public List<SpriteRef> dataimg_langkah = null!;

    private (int Step, int Page) _marked = (-1, -1);

    public override void Update()
    {
        var open = (materi.Langkah_Terbuka, materi.Halaman_Langkah_Terbuka);
        if (open == _marked) return;
        _marked = open;
        for (var i = 0; i < tombol_langkah.Count; i++)
        {
            var (tombol, nomor, halaman) = tombol_langkah[i];
            tombol.Image!.Sprite = dataimg_langkah[(nomor, halaman) == open ? 1 : 0];
        }
    }
}
