/*
 * Requests scenes by name from updates, routines, button clicks and the test itself, then checks
 * which scene is active after the next frames. A request is only noted when made; the switch comes
 * at the end of the frame, after the controllers' updates and the routine steps. Failures are read
 * from the host's error lines, and the running scene's update count shows that it went on.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Scenes;

/// <summary>Loads by name take effect at the end of the frame; the first wins; unknown names are errors.</summary>
public class SceneLoadTests
{
    [Fact]
    public void The_first_load_of_a_frame_wins_and_the_later_ones_are_dropped()
    {
        var t = new TestHost();
        t.Scene("A", () => new Probe
        {
            Stepped = p =>
            {
                if (t.Frame != 3) return;
                p.App.Scenes.Load("B");
                p.App.Scenes.Load("C");
            },
        }).Scene("B").Scene("C");
        t.Start("A");

        t.Step(3);
        Assert.Equal("B", t.Active);
        // Five more frames show that the request for C was dropped and not put off until later.
        t.Step(5);

        Assert.Equal("B", t.Active);
    }

    [Fact]
    public void A_load_asked_for_by_a_later_routine_step_of_the_ended_scene_is_dropped()
    {
        var t = new TestHost();
        var created = new List<string>();
        t.Scene("A", () => new Probe
        {
            Stepped = p => { if (t.Frame == 2) p.App.Scenes.Load("B"); },
            Started = p => p.Run(new Routine("IE_back_anim", Leave(p))),
        });
        IEnumerator<float> Leave(Probe p)
        {
            // Two frames of wait end in frame 2, the frame in which Stepped asks for B. Updates
            // run before routines, so B is first.
            yield return 2f / 60f;
            p.App.Scenes.Load("C"); // same frame, after the update's request
        }
        t.Scene("B", () => new Probe { Awoken = _ => created.Add("B") });
        t.Scene("C", () => new Probe { Awoken = _ => created.Add("C") });
        t.Start("A");

        t.Step(10);

        // Awoken is logged instead of reading the active scene, so even a brief creation of C
        // would show.
        Assert.Equal(new[] { "B" }, created);
    }

    [Fact]
    public void Each_load_builds_the_scene_anew_with_fresh_controllers()
    {
        var t = new TestHost();
        var built = new List<Probe>();
        t.Scene("A", () =>
        {
            var p = new Probe();
            built.Add(p);
            return p;
        }).Scene("B");
        t.Start("A");

        t.Host.Scenes.Load("B");
        t.Step();
        t.Host.Scenes.Load("A");
        // The first of these frames ends B and brings A back; the second gives the new probe its
        // one update.
        t.Step(2);

        Assert.Equal(2, built.Count);
        Assert.Equal(1, built[0].Updates); // stepped once, in the frame it was left
        Assert.Equal(1, built[1].Updates);
    }

    [Fact]
    public void An_unknown_scene_name_is_an_error_of_the_platform_and_the_app_goes_on()
    {
        var t = new TestHost();
        var afterLoad = false;
        Node button = null!;
        var probe = new Probe();
        t.Scene("A", root =>
        {
            button = root.Add(Nodes.Button("Klik_Menu", () =>
            {
                probe.App.Scenes.Load("Menu_Scen");
                afterLoad = true;
            }));
            root.Controllers.Add(probe);
        });
        t.Start("A");

        t.Tap(button);
        t.Step(3);

        Assert.Equal("A", t.Active);
        Assert.False(afterLoad); // the operation stopped where it failed
        var error = Assert.Single(t.ErrorLines);
        Assert.Contains("Menu_Scen", error);
        Assert.Contains("Klik_Menu", error);
        // Three frames from Step and two from Tap.
        Assert.Equal(5, probe.Updates);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_the_current_scene_stays()
    {
        var t = new TestHost();
        var probe = new Probe();
        t.Scene("A", () => probe);
        // Registering does not run the builder, so the exception comes at the load.
        t.Host.Scenes.Register("Broken", () => throw new FileNotFoundException("picture missing"));
        t.Start("A");

        t.Host.Scenes.Load("Broken");
        t.Step(3);

        Assert.Equal("A", t.Active);
        // A single line after three frames: the failed load is not tried again.
        Assert.Contains("picture missing", Assert.Single(t.ErrorLines));
        Assert.Equal(3, probe.Updates);
    }
}
