using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The auto button reads the lesson aloud step by step, page by page.</summary>
public class AutoTests
{
    /// <summary>Every recitation one second long, so that the silent device ends them.</summary>
    private static void ShortClips(Materi_Controller c)
    {
        foreach (var clip in c.audio_adzan.Concat(c.audio_niat_NU).Concat(c.audio_bacaan_NU).Concat(c.audio_bacaan_MD))
            if (clip.Key != "tanpa_suara") clip.Duration = 1f;
    }

    [Fact]
    public void Auto_picks_each_step_plays_it_to_its_end_and_turns_the_page()
    {
        var v = Start(idMenu: 1, idSyariat: 1, adjust: ShortClips);
        var c = v.C;
        var auto = v.Root.Controllers.OfType<Auto_Materi_Controller>().Single();
        var firstPages = Pack.Shipped.Nu.ListFor(2).Pages.Take(2).SelectMany(p => p.Steps).ToList();
        v.Wait(Opening);
        v.ClearEvents();

        v.Tap("btn_auto_materi");
        Assert.Same(auto.dataimg_status_auto[1], c.img_status_auto.Image!.Sprite);
        v.Wait(firstPages.Count * 2.7);

        var played = v.TakeEvents().Where(e => e is { Channel: "belajar", Op: "play" }).Select(e => e.Clip).ToList();
        var expected = firstPages.Select(s => s == 1 ? c.audio_niat_NU[1].Key : c.audio_bacaan_NU[s].Key).ToList();
        Assert.Equal(expected, played.Take(expected.Count));
        var page = v.Get<int>("id_halaman");
        Assert.True(page >= 2, $"still on page {page}");
        Assert.Same(c.dataimg_nomer_halaman[page], c.img_halaman.Image!.Sprite);

        v.Tap("btn_auto_materi");
        var step = v.Get<int>("id_materi");
        v.Wait(6);
        Assert.Equal(step, v.Get<int>("id_materi"));
        Assert.Same(auto.dataimg_status_auto[0], c.img_status_auto.Image!.Sprite);
        Assert.False(v.RoutineRunning("IE_auto_materi"));
    }

    [Fact]
    public void In_the_call_to_prayer_auto_plays_the_call_shown_once_and_switches_itself_off()
    {
        var v = Start(idMenu: 0, idAdzan: 1, adjust: ShortClips);
        var c = v.C;
        v.Wait(4.1);
        v.ClearEvents();

        v.Tap("btn_auto_materi");
        v.Wait(2);

        Assert.Equal(new[] { c.audio_adzan[1].Key }, v.TakeEvents().Where(e => e.Op == "play" && e.Channel == "belajar").Select(e => e.Clip));
        Assert.False(v.RoutineRunning("IE_auto_materi"));
        Assert.Same(c.dataimg_status_auto[0], c.img_status_auto.Image!.Sprite);
    }
}
