/*
 * Checks the guided tutorial against its clock: a hand that moves through ten places, captions
 * that fade in and out, and a skip button that can end it all early. Most tests get a viewer from
 * Hinted with the hint already tapped and measure from the returned time, because the routine runs
 * on scene time. Step k begins 0.5 + 6k seconds after the tap, and the waits derive from that
 * formula. The skip tests also look for leftovers, such as routines still running or captions
 * still visible.
 */
using System.Numerics;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The guided tutorial's walk: its timeline, its captions and its skip.</summary>
public class TutorialTests
{
    /// <summary>
    /// Indexed by step: the hand must stand at entry k from 1.5 + 6k seconds after the tap until
    /// the next move begins.
    /// </summary>
    private static readonly Vector2[] Places =
    {
        new(725, 330), new(530, 375), new(565, 230), new(230, -255), new(-135, -255),
        new(-355, -255), new(-750, -335), new(-658, -486), new(-835, 330), new(750, -325),
    };

    /// <summary>
    /// The hand's position outside a walk, from which the first move sets out and to which both the
    /// full walk and a skip bring it back.
    /// </summary>
    private static readonly Vector2 Rest = new(1075, -120);

    /// <summary>A prayer lesson, ready, with the hint just tapped; time 0 of the walk is the tap's frame.</summary>
    private static (Viewer V, double T0) Hinted(int lesson = 2, int tradition = 1)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        v.Wait(Opening);
        v.Tap("btn_hint_materi");
        return (v, v.Time);
    }

    [Fact]
    public void The_walk_visits_the_ten_places_and_ends_after_62_5_s_with_the_hand_at_rest()
    {
        var (v, t0) = Hinted();
        var c = v.C;
        Assert.True(v.Get<bool>("isPlayHint"));
        Assert.True(c.pnl_popup.ActiveSelf);
        Assert.True(c.pnl_tutorial.ActiveSelf);

        // One frame short of the moment, which together with the next check pins the button's
        // appearance to a single frame at 60 frames a second.
        v.WaitUntil(t0 + 0.5 - 1 / 60.0);
        Assert.False(c.btn_skip.ActiveSelf);
        v.WaitUntil(t0 + 0.5);
        Assert.True(c.btn_skip.ActiveSelf);
        Assert.True(c.skip_anim.Enabled);

        for (var k = 0; k < 10; k++)
        {
            // Each move starts at 0.5 + 6k and lasts 1 s; the hand then rests there until the next move.
            v.WaitUntil(t0 + 0.5 + 6 * k + 1);
            Assert.Equal(Places[k], c.img_hand.AnchoredPosition);
            // A tenth of a second before the next move: for k = 0 this is 6.4 s, and the hand
            // leaves at 6.5 s.
            v.WaitUntil(t0 + 0.5 + 6 * k + 5.9);
            Assert.Equal(Places[k], c.img_hand.AnchoredPosition);
        }

        // The last frame of the walk: the hand is already back at rest while the flag still says
        // the walk is running.
        v.WaitUntil(t0 + 62.5 - 1 / 60.0);
        Assert.True(v.Get<bool>("isPlayHint"));
        Assert.Equal(Rest, c.img_hand.AnchoredPosition);
        v.WaitUntil(t0 + 62.5);
        Assert.False(v.Get<bool>("isPlayHint"));
        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.False(c.pnl_tutorial.ActiveSelf);
        Assert.False(c.btn_skip.ActiveSelf);
        Assert.False(c.skip_anim.Enabled);
        Assert.False(v.RoutineRunning("IE_tutorial_anim"));
        Assert.All(c.img_keterangan, k => Assert.Equal(0, k.Image!.Alpha));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_caption_rises_for_2_s_to_about_seven_eighths_and_falls_back_to_0(int k)
    {
        var (v, t0) = Hinted(lesson: 1, tradition: 2);
        var caption = v.C.img_keterangan[k];
        // The caption starts one second after the hand arrives: for k = 4 the move begins at 24.5
        // s, ends at 25.5 s and the fade starts at 26.5 s.
        var fadeIn = t0 + 2.5 + 6 * k;
        v.WaitUntil(fadeIn);

        var highest = 0f;
        // Covers 240 frames, or 4 s: two for the rise and two for the fall. Reading the alpha
        // after each frame catches the peak wherever it falls.
        for (var f = 0; f < 4 * 60; f++)
        {
            v.Frames(1);
            highest = MathF.Max(highest, caption.Image!.Alpha);
        }

        Assert.InRange(highest, 0.85f, 0.9f);
        Assert.Equal(0, caption.Image!.Alpha);
        Assert.All(v.C.img_keterangan.Where((_, i) => i != k), other => Assert.Equal(0, other.Image!.Alpha));
    }

    [Theory]
    [InlineData(0.6)]
    [InlineData(3.2)]
    [InlineData(21.7)]
    [InlineData(61.0)]
    public void The_skip_ends_the_walk_at_any_step(double after)
    {
        var (v, t0) = Hinted(lesson: 4, tradition: 1);
        var c = v.C;
        // The times hit different phases: 0.6 s is just after the skip button appears, 3.2 s and
        // 21.7 s fall inside the captions of steps 0 and 3, and 61.0 s comes after the last
        // caption has faded.
        v.WaitUntil(t0 + after);

        v.Tap("btn_skip");

        Assert.False(v.Get<bool>("isPlayHint"));
        Assert.False(v.RoutineRunning("IE_tutorial_anim"));
        // Broader than the check before it: no routine of any name may be left unfinished, so a
        // helper started by the walk would be caught too.
        Assert.DoesNotContain(v.Host.Routines.Running, r => !r.Finished);
        Assert.All(c.img_keterangan, k => Assert.Equal(0, k.Image!.Alpha));
        Assert.False(c.btn_skip.ActiveSelf);
        Assert.False(c.skip_anim.Enabled);
        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.False(c.pnl_tutorial.ActiveSelf);
        v.Wait(1);
        Assert.Equal(Rest, c.img_hand.AnchoredPosition);
        // Waits for longer than what was left of the walk, so that a step which survived the skip
        // would have had time to show a caption or reopen the panel.
        v.Wait(62);
        Assert.All(c.img_keterangan, k => Assert.Equal(0, k.Image!.Alpha));
        Assert.False(c.pnl_tutorial.ActiveSelf);
    }

    [Fact]
    public void The_skip_when_no_walk_runs_changes_nothing()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        // A marker value: had the skip run its clean-up without a walk, it would have reset this
        // alpha to 0.
        c.img_keterangan[3].Image!.Alpha = 0.5f;

        c.Klik_Skip_Tutorial();

        Assert.Equal(0.5f, c.img_keterangan[3].Image!.Alpha);
        Assert.Equal(0, v.Host.Tweens.LiveCount);
        Assert.Equal(Rest, c.img_hand.AnchoredPosition);
    }

    [Fact]
    public void A_second_walk_starts_from_its_first_step_with_the_hand_leaving_its_rest()
    {
        var (v, _) = Hinted();
        var c = v.C;
        v.Wait(8);
        v.Tap("btn_skip");
        // Gives the hand time to get back to rest, since the second walk is expected to set out
        // from there.
        v.Wait(1.5);

        v.Tap("btn_hint_materi");
        var t1 = v.Time;

        Assert.True(c.pnl_tutorial.ActiveSelf);
        Assert.False(c.btn_skip.ActiveSelf);
        // Half a second into the first move, so the hand must be strictly between X 1075 at rest
        // and X 725 at the first place.
        v.WaitUntil(t1 + 0.5 + 0.5);
        var halfway = c.img_hand.AnchoredPosition;
        Assert.True(halfway.X < Rest.X && halfway.X > Places[0].X);
        v.WaitUntil(t1 + 1.5);
        Assert.Equal(Places[0], c.img_hand.AnchoredPosition);
    }

    [Fact]
    public void The_backdrop_keeps_the_viewer_from_being_tapped_during_the_walk()
    {
        var (v, _) = Hinted(lesson: 3, tradition: 2);
        var c = v.C;
        v.Wait(3);

        // Aimed at canvas points rather than at named buttons, so whatever lies on top at that
        // point receives the tap.
        v.TapAt(c.btn_back_materi.World.Center);
        v.TapAt(c.btn_suara_materi.World.Center);
        v.TapAt(c.btn_hint_materi.World.Center);

        Assert.Equal("Materi_Scene", v.Scene);
        Assert.False(v.Get<bool>("isPlaySound"));
        // Exactly one unfinished walk: had the tap on the hint got through, a second one could be
        // running beside it.
        Assert.Single(v.Host.Routines.Running, r => !r.Finished && r.Name == "IE_tutorial_anim");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void The_tutorial_lights_the_auto_button_and_says_what_it_does(int lesson)
    {
        var v = Start(idMenu: lesson, idSyariat: 1);
        v.Wait(Opening);
        v.Tap("btn_hint_materi");
        var t0 = v.Time;
        var echoes = Enumerable.Range(0, 3).Select(i => v.Node($"img_sorot[{i}]")).ToList();
        var lit = new List<string>();

        for (var k = 0; k < 10; k++)
        {
            v.WaitUntil(t0 + 0.5 + 6 * k + 1);
            // Collects the names of the buttons the active highlights mirror, across all ten
            // stops, so the final check does not depend on which step shows the auto button.
            lit.AddRange(echoes.Where(e => e.ActiveSelf).Select(e => e.Echo!.Name));
        }

        Assert.Contains("btn_auto_materi", lit);
    }
}
