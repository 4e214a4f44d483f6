/*
 * Checks the auto button, whose routine IE_auto_materi picks a step, plays its recitation, waits
 * for the end, pauses and goes on. The tests read the play events of the belajar channel to see
 * which steps were recited and in what order. Most of them cut the clips to one second with
 * ShortClips so that many steps fit in a short run; the last one keeps the real lengths. A tapped
 * step moves the reading to it, and the tutorial holds the routine without ending it.
 */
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
        // The silent device ends a clip by its Duration alone, so setting it here decides when
        // auto goes on. The tanpa_suara clip keeps its own length.
        foreach (var clip in c.audio_adzan.Concat(c.audio_niat_NU).Concat(c.audio_bacaan_NU).Concat(c.audio_bacaan_MD))
            if (clip.Key != "tanpa_suara") clip.Duration = 1f;
    }

    [Fact]
    public void Auto_picks_each_step_plays_it_to_its_end_and_turns_the_page()
    {
        var v = Start(idMenu: 1, idSyariat: 1, adjust: ShortClips);
        var c = v.C;
        var auto = v.Root.Controllers.OfType<Auto_Materi_Controller>().Single();
        // The first two pages as one row of steps: pages of 1, 2, 3 and 4, 5 would have to be
        // recited as 1 to 5.
        var firstPages = Pack.Shipped.Nu.ListFor(2).Pages.Take(2).SelectMany(p => p.Steps).ToList();
        v.Wait(Opening);
        v.ClearEvents();

        v.Tap("btn_auto_materi");
        Assert.Same(auto.dataimg_status_auto[1], c.img_status_auto.Image!.Sprite);
        // Allows 2.7 seconds a step: one for the shortened clip, the rest for the pause and the
        // move to the next step.
        v.Wait(firstPages.Count * 2.7);

        var played = v.TakeEvents().Where(e => e is { Channel: "belajar", Op: "play" }).Select(e => e.Clip).ToList();
        // Step 1 is the intention, which has a recording per lesson and so is taken at index 1 for
        // lesson 1. The other steps are indexed by step number.
        var expected = firstPages.Select(s => s == 1 ? c.audio_niat_NU[1].Key : c.audio_bacaan_NU[s].Key).ToList();
        // Auto may already be further on, so only the expected beginning is compared. Too few
        // plays still fail, as Take then returns a shorter list.
        Assert.Equal(expected, played.Take(expected.Count));
        var page = v.Get<int>("id_halaman");
        Assert.True(page >= 2, $"still on page {page}");
        Assert.Same(c.dataimg_nomer_halaman[page], c.img_halaman.Image!.Sprite);

        v.Tap("btn_auto_materi");
        var step = v.Get<int>("id_materi");
        // Longer than two steps (2 x 2.7 = 5.4 seconds), so a routine still running would have
        // moved on.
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

        // The whole list is compared, so a second play of the call, or the other call, fails.
        Assert.Equal(new[] { c.audio_adzan[1].Key }, v.TakeEvents().Where(e => e.Op == "play" && e.Channel == "belajar").Select(e => e.Clip));
        Assert.False(v.RoutineRunning("IE_auto_materi"));
        Assert.Same(c.dataimg_status_auto[0], c.img_status_auto.Image!.Sprite);
    }

    /// <summary>The steps whose recitation started since the last look, in order (the intention counts as step 1).</summary>
    private static List<int> Recited(Viewer v)
    {
        var c = v.C;
        // Maps clip keys back to step numbers. Index 1 is left out because the intention stands in
        // for it below. ToDictionary throws on a repeated key, so each recitation from index 2 up
        // needs a key of its own.
        var keys = c.audio_bacaan_NU.Select((clip, i) => (clip.Key, i)).Where(x => x.i > 1).ToDictionary(x => x.Key, x => x.i);
        keys[c.audio_niat_NU[1].Key] = 1;
        // An unknown clip becomes -1 and so breaks the comparison instead of being passed over.
        // Taking the events also empties the log, so a second call sees only what came later.
        return v.TakeEvents().Where(e => e is { Channel: "belajar", Op: "play" }).Select(e => keys.GetValueOrDefault(e.Clip!, -1)).ToList();
    }

    [Theory]
    [InlineData(0.5)] // while a step is being read
    [InlineData(1.5)] // in the pause after it
    public void A_step_the_child_taps_while_auto_reads_is_where_the_reading_goes_on_from(double after)
    {
        var v = Start(idMenu: 1, idSyariat: 1, adjust: ShortClips);
        v.Wait(Opening);
        v.Tap("btn_auto_materi");
        v.Wait(after);
        v.ClearEvents();

        v.TapStep(4);
        v.Wait(1.5);
        Assert.Equal(4, v.C.Langkah_Terbuka); // no jump back to where auto was
        v.Wait(5.5);

        // At the 2.7 seconds a step allowed above, steps 4, 5 and 6 start near 0, 2.7 and 5.4,
        // within the 7 seconds waited.
        Assert.Equal(new[] { 4, 5, 6 }, Recited(v).Take(3));
        Assert.True(v.RoutineRunning("IE_auto_materi"));
    }

    [Fact]
    public void The_tutorial_pauses_auto_and_when_it_is_over_the_step_is_read_again_and_the_reading_goes_on()
    {
        var v = Start(idMenu: 1, idSyariat: 1, adjust: ShortClips);
        v.Wait(Opening);
        v.Tap("btn_auto_materi");
        v.Wait(3); // step 2 is being read
        var step = v.C.Langkah_Terbuka;
        v.ClearEvents();

        v.Tap("btn_hint_materi");
        // Time enough for three more steps if auto were not held back.
        v.Wait(10);

        Assert.Empty(Recited(v)); // nothing read, no step turned under the tutorial
        Assert.Equal(step, v.C.Langkah_Terbuka);
        // The routine is waiting, not ended, which is why it goes on after the skip without
        // another tap on auto.
        Assert.True(v.RoutineRunning("IE_auto_materi"));
        v.Tap("btn_skip");
        v.Wait(5);

        Assert.Equal(new[] { step, step + 1 }, Recited(v).Take(2));
    }

    [Fact]
    public void A_tutorial_left_to_its_end_lets_auto_read_on_by_itself()
    {
        var v = Start(idMenu: 1, idSyariat: 1, adjust: ShortClips);
        v.Wait(Opening);
        v.Tap("btn_auto_materi");
        v.Wait(0.5);
        v.Tap("btn_hint_materi");
        // Cleared after the hint tap, so the interrupted first reading of step 1 is not counted.
        // The 1 expected below is its second reading.
        v.ClearEvents();

        // Nobody taps skip here, so the wait has to outlast the whole tutorial.
        v.Wait(80);

        Assert.False(v.C.Tutorial_Berjalan);
        Assert.Equal(new[] { 1, 2 }, Recited(v).Take(2));
    }

    /// <summary>The whole call and the longest reading, at their real lengths: auto waits for their end, not for a fixed time.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 14)]
    public void Auto_waits_for_a_long_recitation_to_end_before_it_goes_on(int lesson, int step)
    {
        var v = Start(idMenu: lesson, idSyariat: 1, idAdzan: 1);
        var c = v.C;
        var clip = lesson == 0 ? c.audio_adzan[1] : c.audio_bacaan_NU[step];
        var seconds = new ClipLengths().Of(clip);
        // Makes sure the case is a long one: with a short clip the test would pass without showing
        // anything.
        Assert.True(seconds > 60, $"{clip.Key} lasts {seconds} s");
        v.Wait(Opening);
        // Picking the step brings up its page, from whose first step auto then begins. Lesson 0
        // has no list to pick from.
        if (lesson != 0) v.PickStep(step);
        v.ClearEvents();

        // The wait after this tap goes in steps of 0.1 seconds, at most 3000 of them (300
        // seconds). If the long clip never starts, the loop runs out and the checks below fail.
        v.Tap("btn_auto_materi");
        // Auto starts at the page's first step: wait for the long one to begin.
        for (var t = 0; t < 3000 && !(v.Channel("belajar").IsPlaying && v.Channel("belajar").Clip == clip); t++) v.Wait(0.1);
        v.ClearEvents();
        // The loop notices the start within about 0.1 seconds, so this lands roughly a second
        // before the clip's end, when it must still be playing.
        v.Wait(seconds - 1);

        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.Equal(clip.Key, v.Channel("belajar").Clip!.Key);
        Assert.DoesNotContain(v.TakeEvents(), e => e.Channel == "belajar");
        Assert.True(v.RoutineRunning("IE_auto_materi"));
    }
}
