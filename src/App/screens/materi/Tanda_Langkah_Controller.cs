using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// Marks the open step in the step list ("tanda" = mark): every button of the step the book shows takes
/// the open look, the others the plain one, so the learner sees where in the prayer they are. It follows
/// the viewer's current step, however it was picked (a tap, the auto button).
/// </summary>
public sealed class Tanda_Langkah_Controller : Controller
{
    public Materi_Controller materi = null!;
    /// <summary>Every step button of the six lists, with its step number (the buttons keep their operation's names).</summary>
    public List<(Node tombol, int nomor)> tombol_langkah = new();
    /// <summary>[0] a step that is not open, [1] the open step.</summary>
    public List<SpriteRef> dataimg_langkah = null!;

    private int _marked = -1;

    public override void Update()
    {
        var open = materi.Langkah_Terbuka;
        if (open == _marked) return;
        _marked = open;
        for (var i = 0; i < tombol_langkah.Count; i++)
        {
            var (tombol, nomor) = tombol_langkah[i];
            tombol.Image!.Sprite = dataimg_langkah[nomor == open ? 1 : 0];
        }
    }
}
