/*
 * Plays the tradition chooser in the headless host and checks what a player would see, hear and
 * have stored. Each test gets its own host from Open, which stores the lesson and may alter the
 * loader before the scene runs, then advances time by frames, taps nodes by name and reads back
 * nodes, settings, sounds and controller fields. Moments of the opening are multiples of D, those
 * of the timed loader count from the tap, and WaitUntil takes both as seconds since the start of
 * the run. The two loaders are told apart by a controller flag, so each has tests of its own.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Syariat;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Syariat;

/// <summary>The tradition chooser: its opening, the choice, the two loaders, the way back and the lesson it shows.</summary>
public class SyariatTests
{
    /// <summary>
    /// Taken from the shipped tuning, so the moments checked below move with it when the duration
    /// is changed.
    /// </summary>
    private static readonly float D = Pack.Shipped.Tuning.Syariat.DurasiAnimasi;
    private const string Chooser = "Syariat_Scene", Viewer = "Materi_Scene";

    /// <summary>
    /// Without realProgress or a startFill the scene runs exactly as built. Asking for either one
    /// sets both the loader flag and the fill, so a startFill alone also forces the timed loader.
    /// </summary>
    private static ScreenHarness Open(bool realProgress = false, float startFill = 0, int lesson = 4) =>
        ScreenHarness.Start(Chooser, st => st.SetInt(SettingsKeys.IdMenu, lesson), adjust: realProgress || startFill != 0
            ? root =>
            {
                var c = ScreenHarness.ControllersOf(root).OfType<Syariat_Controller>().Single();
                c.isFakeLoadingBar = !realProgress;
                // Set before the run starts, so the loader finds the bar at this level when a
                // button is tapped.
                c.img_progressbar.FillAmount = startFill;
            }
            : null);

    /// <summary>
    /// Looks the bar up in the active scene, so it works only while the chooser is open; once the
    /// viewer has taken over, a reference taken earlier is needed.
    /// </summary>
    private static float Fill(ScreenHarness s) => s.Node("img_progressbar").Image!.FillAmount;

    [Fact]
    public void The_two_tradition_badges_and_their_buttons_end_at_one_height()
    {
        var s = Open();
        s.Wait(3);

        Assert.Equal(s.Node("img_nu").World.Center.Y, s.Node("img_md").World.Center.Y);
        Assert.Equal(s.Node("img_nu").World.Size, s.Node("img_md").World.Size);
        Assert.Equal(s.Node("btn_nu").World.Center.Y, s.Node("btn_md").World.Center.Y);
    }

    [Theory]
    [InlineData(0, "pagi")]
    [InlineData(1, "pagi")]
    [InlineData(3, "siang")]
    [InlineData(4, "malam")]
    [InlineData(5, "bintang")]
    public void The_chooser_shows_the_lesson_s_own_background_and_sky_as_the_loading_screen_does(int lesson, string sky)
    {
        var s = Open(lesson: lesson);
        s.Frames(1);

        Assert.Equal($"images/backgrounds/bg_lesson_{lesson}.png", ScreenHarness.SpriteOf(s.Node("img_background")));
        var c = s.Controller<Syariat_Controller>();
        // Collects the skies whose animation is enabled; comparing the whole list with one name
        // also fails when a second sky is left running.
        var on = new[] { ("pagi", c.awan_pagi_anim), ("siang", c.awan_siang_anim), ("malam", c.awan_malam_anim), ("bintang", c.bintang_anim) }
            .Where(a => a.Item2.Enabled).Select(a => a.Item1);
        Assert.Equal(new[] { sky }, on);
    }

    [Fact]
    public void The_opening_pops_the_buttons_in_then_drops_and_fades_in_the_pictures_with_the_menu_sound()
    {
        var s = Open();
        // Drops the sounds of the start, so the four counted below belong to the opening alone.
        s.ClearEvents();

        // About one frame before the first tween is due, when the button must still be shrunk to
        // nothing.
        s.WaitUntil(D - 0.02);
        Assert.Equal(0f, s.Node("btn_nu").Scale.X);
        s.WaitUntil(D + 3 * D + 1.05); // the last slide starts after three tweens; its fade takes a second

        Assert.Equal((1f, 1f), (s.Node("btn_nu").Scale.X, s.Node("btn_md").Scale.X));
        Assert.Equal((-105f, -105f), (s.Node("img_nu").Y, s.Node("img_md").Y)); // the two end at one height
        Assert.Equal((1f, 1f), (s.Node("img_nu").Image!.Alpha, s.Node("img_md").Image!.Alpha));
        Assert.Equal(4, s.TakeEvents().Count(e => e is { Channel: "fx", Op: "play" } && e.Clip!.EndsWith("menu.ogg")));
        Assert.True(s.Node("btn_nu").Image!.CatchesTaps); // the opening locks nothing
    }

    [Fact]
    public void A_choice_is_stored_locks_both_buttons_and_back_shows_the_bar_and_runs_one_loader_only()
    {
        var s = Open();
        s.Wait(3);

        s.Tap("btn_md");
        // The second tap must find its button locked: btn_md stores 2 and btn_nu would store 1, so
        // the 2 below proves that it did nothing.
        s.Tap("btn_nu");

        Assert.Equal(2, s.Host.Settings.GetInt(SettingsKeys.IdSyariat));
        Assert.All(new[] { "btn_nu", "btn_md", "btn_back" }, b => Assert.False(s.Node(b).Image!.CatchesTaps));
        Assert.True(s.Node("img_loadingbar").ActiveSelf);
        Assert.Single(s.Host.Routines.Running, r => r.Name == "LoadLevelWithFakeProgress" && !r.Finished);
    }

    [Fact]
    public void A_tap_during_the_opening_chooses_at_once_while_the_opening_plays_on()
    {
        var s = Open();
        s.WaitUntil(D + 0.2); // the NU button is popping in

        s.Tap("btn_nu");

        Assert.Equal(1, s.Host.Settings.GetInt(SettingsKeys.IdSyariat));
        Assert.True(s.RoutineRunning("IE_syariat_anim"));
        // Holds only while the opening ends before the loader does, which needs one second plus
        // the filling time after the tap.
        s.WaitUntil(D + 4 * D + 0.05); // the opening is over, the bar still filling
        Assert.Equal(Chooser, s.Scene);
        Assert.Equal(-105f, s.Node("img_md").Y); // as low as the NU picture
    }

    [Theory]
    [InlineData(0f)] // a second's wait, then the bar fills at its rate per second
    [InlineData(1f)] // already full: the viewer right after the wait
    public void The_timed_loader_waits_a_second_fills_the_bar_and_only_then_opens_the_viewer(float startFill)
    {
        // One second of waiting plus the missing part of the bar divided by its rate: a full bar
        // gives 1 + 0 = 1 s, and at a rate of 0.5 an empty one would give 1 + 1 / 0.5 = 3 s.
        var opensAfter = 1 + (1 - startFill) / Pack.Shipped.Tuning.SyariatLoader.FakeIncrement;
        var s = Open(startFill: startFill);
        s.Wait(3);

        s.Tap("btn_nu");
        // Read after Tap has run the frame of the release, so the loader's second is counted from
        // there.
        var tapped = s.Time;
        // 0.98 s is 58.8 frames, rounded to 59: one frame short of the full second, so the bar
        // must not have moved.
        s.WaitUntil(tapped + 0.98);
        Assert.Equal(startFill, Fill(s));
        s.WaitUntil(tapped + opensAfter - 0.05);
        Assert.Equal(Chooser, s.Scene);
        s.WaitUntil(tapped + opensAfter + 0.05);

        Assert.Equal(Viewer, s.Scene);
    }

    [Fact]
    public void The_real_progress_loader_keeps_the_bar_until_the_viewer_is_ready_then_fills_it_as_it_asks_for_it()
    {
        var s = Open(realProgress: true);
        s.Wait(3);
        s.Host.Pointer.Enqueue(PointerPhase.Down, s.Node("btn_nu").World.Center);
        s.Frames(1);
        s.Host.Pointer.Enqueue(PointerPhase.Up, s.Node("btn_nu").World.Center);

        s.Frames(1); // the tap: the load begins, held back; it is prepared at the end of this frame
        // Read by name from the controller, so renaming the field breaks this test at run time,
        // not at build time.
        var load = s.Field<SceneLoad>("Syariat_Controller", "ao_loading_syariat");
        Assert.Equal((0f, 0.9f, false), (Fill(s), load.Progress, load.AllowSceneActivation));
        // Taken before the next frame, because that frame changes the scene and the bar could no
        // longer be found by name.
        var bar = s.Node("img_progressbar").Image!;
        s.Frames(1); // ready: the bar fills, the load is let go and the viewer asked for

        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(Viewer, s.Scene);
    }

    [Fact]
    public void The_real_progress_loader_leaves_the_bar_empty_while_the_viewer_is_partly_prepared()
    {
        var s = Open(realProgress: true);
        s.Wait(3);
        using var preparer = new SteppedPreparer(0.3f, 0.6f, 0.95f, 1f);
        s.Host.Scenes.PrepareOnWorkers = true;
        // Installed after the chooser has loaded and before the tap, so the steps are spent on the
        // viewer's load.
        s.Host.Scenes.Preparer = preparer;

        s.Tap("btn_nu");
        var load = s.Field<SceneLoad>("Syariat_Controller", "ao_loading_syariat");
        // Progress is nine tenths of what the worker reports while activation is held back: 0.3
        // gives 0.27, 0.6 gives 0.54 and 0.95 gives 0.855.
        foreach (var shown in new[] { 0.27f, 0.54f, 0.855f })
        {
            // Returns only once the worker has reported, so the frames that follow see the new
            // progress.
            preparer.Step();
            s.Frames(2);
            Assert.Equal(shown, load.Progress, 0.001f);
            Assert.Equal((0f, Chooser, false), (Fill(s), s.Scene, load.AllowSceneActivation));
        }
        preparer.Step();
        SpinWait.SpinUntil(() => load.Progress == 0.9f, TimeSpan.FromSeconds(20)); // the worker hands the scene over
        var bar = s.Node("img_progressbar").Image!;
        s.Frames(1); // ready: the bar fills, the load is let go and the viewer asked for

        Assert.Equal((1f, Viewer), (bar.FillAmount, s.Scene));
    }

    [Fact]
    public void The_chooser_shows_the_chosen_lesson_and_back_returns_to_the_lesson_menu()
    {
        var s = Open(lesson: 4);
        s.Frames(1);
        Assert.Equal("images/lessons/title_4.png", ScreenHarness.SpriteOf(s.Node("img_materi")));

        s.Tap("btn_back");

        Assert.Equal("Menu_Scene", s.Scene);
        // The buttons store 1 or 2, so 0 means that going back chose no tradition.
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.IdSyariat));
    }
}
