using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// The auto button: reads the lesson aloud by itself. Switched on, it goes through the shown step list from
/// the first step of the page showing to the end of the prayer: it picks each step, plays its recitation,
/// waits until the recitation has ended and a short pause, and turns the list's page where the next step
/// is. In the call to prayer it plays the call that is shown. A second tap switches it off; so does the end.
/// It works only through the viewer's own operations, as the learner's taps would.
/// </summary>
public sealed class Auto_Materi_Controller : Controller
{
    /// <summary>Pause between one recitation's end and the next step.</summary>
    public const float Jeda = 1.2f;
    /// <summary>
    /// Longest wait for a recitation to end (a clip whose end the sound device never reports): above the
    /// longest clip, a call of two to three and a half minutes.
    /// </summary>
    public const float Paling_Lama = 240f;
    private const float Cek = 0.25f;

    public Materi_Controller materi = null!;
    public Node img_status_auto = null!;
    /// <summary>[0] off, [1] on.</summary>
    public List<SpriteRef> dataimg_status_auto = null!;
    /// <summary>The six step lists, in the order of <see cref="urutan_langkah"/>, and which one shows.</summary>
    public List_Halaman_Controller daftar = null!;
    /// <summary>Per list: per page (0-based), the step numbers of its buttons in order.</summary>
    public List<List<List<int>>> urutan_langkah = null!;

    private bool isAuto;

    public Auto_Materi_Controller() => RegisterRoutine(nameof(IE_auto_materi), IE_auto_materi);

    public void Klik_Auto()
    {
        if (isAuto)
        {
            Set_Auto(false);
            StopRoutine(nameof(IE_auto_materi));
        }
        else
        {
            Set_Auto(true);
            StartRoutine(nameof(IE_auto_materi));
        }
    }

    private void Set_Auto(bool statusnya)
    {
        isAuto = statusnya;
        img_status_auto.Image!.Sprite = dataimg_status_auto[statusnya ? 1 : 0];
    }

    private IEnumerator<float> IE_auto_materi()
    {
        var list = daftar.Shown_List();
        if (list < 0)
        {
            // The call to prayer: its recitation, once (unless the learner has just started it).
            if (!Reciting()) materi.Klik_Suara();
            foreach (var wait in Until_Recitation_Ends()) yield return wait;
            Set_Auto(false);
            yield break;
        }

        var scroll = daftar.Shown_Scroll()!;
        var pages = urutan_langkah[list];
        for (var page = scroll.Page - 1; page < pages.Count; page++)
        {
            foreach (var step in pages[page])
            {
                if (scroll.Page != page + 1) scroll.GoTo(page + 1);
                materi.Klik_List_Materi(step);
                materi.Klik_Suara();
                foreach (var wait in Until_Recitation_Ends()) yield return wait;
                yield return Jeda;
            }
        }
        Set_Auto(false);
    }

    /// <summary>Waits in small steps until the recitation channel falls silent, at most <see cref="Paling_Lama"/>.</summary>
    private IEnumerable<float> Until_Recitation_Ends()
    {
        yield return Cek;
        for (var waited = Cek; waited < Paling_Lama && Reciting(); waited += Cek)
            yield return Cek;
    }

    private static bool Reciting() => Sound_Controller.instance!.source_belajar.IsPlaying;
}
