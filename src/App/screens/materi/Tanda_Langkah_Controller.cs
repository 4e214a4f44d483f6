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
    /// <summary>Every step button of the six lists.</summary>
    public List<Node> tombol_langkah = new();
    /// <summary>The step number of each button of <see cref="tombol_langkah"/>.</summary>
    public List<int> nomor_langkah = new();
    /// <summary>[0] a step that is not open, [1] the open step.</summary>
    public List<SpriteRef> dataimg_langkah = null!;

    private int _marked = -1;

    public override void Update()
    {
        var open = materi.Langkah_Terbuka;
        if (open == _marked) return;
        _marked = open;
        for (var i = 0; i < tombol_langkah.Count; i++)
            tombol_langkah[i].Image!.Sprite = dataimg_langkah[nomor_langkah[i] == open ? 1 : 0];
    }
}
