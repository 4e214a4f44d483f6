using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// The auto button: reads the lesson aloud by itself. Switched on, it goes through the shown step list from
/// the first step of the page showing to the end of the prayer: it picks each step, plays its recitation,
/// waits until the recitation has ended and a short pause, and turns the list's page where the next step
/// is. In the call to prayer it plays the call that is shown. A second tap switches it off; so does the end.
/// It follows the child: a step the child taps is where the reading goes on from (that step is read, then
/// the ones after it), and the guided tutorial pauses it until the tutorial is over, when the step it was
/// on is read again. It works only through the viewer's own operations, as the learner's taps would.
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
        _dipilih = materi.Pilihan_Langkah;
        var list = daftar.Shown_List();
        if (list < 0)
        {
            // The call to prayer: its recitation, once (unless the learner has just started it).
            if (!Reciting()) materi.Klik_Suara();
            while (true)
            {
                foreach (var wait in Until_Recitation_Ends()) yield return wait;
                if (!materi.Tutorial_Berjalan) break;
                foreach (var wait in While_Tutorial_Runs()) yield return wait;
                materi.Klik_Suara(); // the tutorial stopped it: from the start again
            }
            Set_Auto(false);
            yield break;
        }

        var scroll = daftar.Shown_Scroll()!;
        var pages = urutan_langkah[list];
        var (page, index) = (scroll.Page - 1, 0);
        while (page < pages.Count)
        {
            if (index >= pages[page].Count)
            {
                (page, index) = (page + 1, 0);
                continue;
            }
            if (scroll.Page != page + 1) scroll.GoTo(page + 1);
            materi.Klik_List_Materi(pages[page][index]);
            _dipilih = materi.Pilihan_Langkah;
            materi.Klik_Suara();
            foreach (var wait in Until_Recitation_Ends()) yield return wait;
            if (!Interrupted()) yield return Jeda;

            if (materi.Tutorial_Berjalan)
            {
                // Paused: once the tutorial is over, this step is read again and the reading goes on.
                foreach (var wait in While_Tutorial_Runs()) yield return wait;
                continue;
            }
            if (materi.Pilihan_Langkah != _dipilih)
            {
                // The child picked a step: the reading goes on from there, that step first.
                var picked = materi.Halaman_Langkah_Terbuka - 1;
                var at = picked >= 0 && picked < pages.Count ? pages[picked].IndexOf(materi.Langkah_Terbuka) : -1;
                if (at >= 0) (page, index) = (picked, at);
                continue;
            }
            index++;
        }
        Set_Auto(false);
    }

    /// <summary>The pick count after auto's own last pick: a different count means the child picked a step.</summary>
    private int _dipilih;

    /// <summary>Whether the child has picked a step or started the tutorial since auto's last pick.</summary>
    private bool Interrupted() => materi.Pilihan_Langkah != _dipilih || materi.Tutorial_Berjalan;

    /// <summary>
    /// Waits in small steps until the recitation channel falls silent, at most <see cref="Paling_Lama"/>, or
    /// until the child picks a step or starts the tutorial.
    /// </summary>
    private IEnumerable<float> Until_Recitation_Ends()
    {
        yield return Cek;
        for (var waited = Cek; waited < Paling_Lama && Reciting() && !Interrupted(); waited += Cek)
            yield return Cek;
    }

    private IEnumerable<float> While_Tutorial_Runs()
    {
        while (materi.Tutorial_Berjalan) yield return Cek;
    }

    private static bool Reciting() => Sound_Controller.instance!.source_belajar.IsPlaying;
}
