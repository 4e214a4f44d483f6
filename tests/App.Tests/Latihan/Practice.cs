using AyoSholat.App.Core;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>The practice screen in the headless host, answered the way a child would: taps on what it shows.</summary>
public sealed class Practice
{
    public const string Scene = "Latihan_Scene";

    public Practice(ScreenHarness s) => S = s;

    public ScreenHarness S { get; }
    public Latihan_Controller C => S.Controller<Latihan_Controller>();
    public Soal Round => C.SoalIni;

    /// <summary>The practice of lesson <paramref name="lesson"/> under NU (or Muhammadiyah), its opening played.</summary>
    public static Practice Open(int lesson = 1, bool nu = true, Action<SettingsStore>? settings = null)
    {
        var s = ScreenHarness.Start(Scene, st =>
        {
            st.SetInt(SettingsKeys.IdMenu, lesson);
            st.SetInt(SettingsKeys.IdSyariat, nu ? 1 : 2);
            settings?.Invoke(st);
        });
        s.Wait(1.5);
        return new Practice(s);
    }

    /// <summary>Answers the round right or wrong, with taps only, and waits for the next round (or the result).</summary>
    public void Answer(bool right)
    {
        var round = Round;
        switch (round.Jenis)
        {
            case JenisSoal.Urutkan:
                if (right) PutInOrder();
                S.Tap("btn_periksa");
                break;
            case JenisSoal.Dengarkan:
                S.Tap($"btn_gambar[{Choice(round, right)}]");
                break;
            default:
                S.Tap($"btn_pilihan[{Choice(round, right)}]");
                break;
        }
        S.Wait(LatihanLayout.AfterWrong + 0.3);
    }

    private static int Choice(Soal round, bool right) => right ? round.TempatBenar : (round.TempatBenar + 1) % round.Pilihan.Count;

    /// <summary>Tap-tap: each place in turn gets its card, by a tap on that card and one on the card standing there.</summary>
    public void PutInOrder()
    {
        var round = Round;
        for (var place = 0; place < round.Benar.Count; place++)
        {
            var card = Enumerable.Range(0, round.Pilihan.Count).Single(k => round.Pilihan[k] == round.Benar[place]);
            if (C.TempatKartu[card] == place) continue;
            var there = Array.IndexOf(C.TempatKartu.ToArray(), place);
            S.Tap($"btn_kartu[{card}]");
            S.Tap($"btn_kartu[{there}]");
            S.Wait(0.5);
        }
    }

    /// <summary>Answers right until the round is of kind <paramref name="kind"/>; false when the practice has none left.</summary>
    public bool SkipTo(JenisSoal kind)
    {
        while (Round.Jenis != kind)
        {
            if (C.soal_ke == RencanaLatihan.JumlahSoal - 1) return false;
            Answer(right: true);
        }
        return true;
    }

    /// <summary>Plays the whole practice, the first <paramref name="right"/> rounds right and the rest wrong.</summary>
    public void Play(int right)
    {
        for (var i = 0; i < RencanaLatihan.JumlahSoal; i++) Answer(i < right);
        S.Wait(2);
    }
}
