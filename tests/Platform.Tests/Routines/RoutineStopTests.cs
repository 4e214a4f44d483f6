/*
 * Runs small iterator routines on a test host and compares the log they write with the exact steps
 * expected after a stop, a scene change or an exception. A Probe controller starts the routines
 * from its Started callback, so their first steps run during Start, and each Step afterwards
 * resumes those whose wait is over. Most checks therefore count one log entry from Start plus one
 * per frame.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Routines;

/// <summary>Routines stop by name, all of one controller, with their scene, or on their own failure.</summary>
public class RoutineStopTests
{
    /// <summary>A routine that notes "name:step" for each step, one frame apart.</summary>
    private static IEnumerator<float> Counting(string name, List<string> log, int steps = 5)
    {
        for (var i = 1; i <= steps; i++)
        {
            log.Add($"{name}:{i}");
            yield return 0f;
        }
    }

    [Fact]
    public void Stopping_by_name_ends_only_the_routines_of_that_name()
    {
        var t = new TestHost();
        var log = new List<string>();
        var probe = new Probe();
        probe.Started = p =>
        {
            // A factory is registered, not an iterator, because an iterator can be run through
            // just once.
            p.Register("IE_a", () => Counting("a", log));
            p.Register("IE_b", () => Counting("b", log));
            p.Run("IE_a");
            p.Run("IE_b");
        };
        t.Scene("A", () => probe);
        t.Start("A");

        t.Step();
        probe.Stop("IE_a");
        t.Step(2);

        // Start logs a:1 and b:1, the first frame a:2 and b:2. After the stop two frames add b:3
        // and b:4.
        Assert.Equal(new[] { "a:1", "b:1", "a:2", "b:2", "b:3", "b:4" }, log);
        // Four of the five steps are logged, so IE_b is still waiting and must be listed.
        Assert.Equal(new[] { "IE_b" }, t.Host.Routines.Running.Select(r => r.Name));
    }

    [Fact]
    public void Stopping_all_ends_every_routine_of_that_controller_and_none_of_another()
    {
        var t = new TestHost();
        var log = new List<string>();
        var first = new Probe { Started = p => { p.Run(new Routine("x", Counting("first x", log))); p.Run(new Routine("y", Counting("first y", log))); } };
        // Shares the name "x" with a routine of the first probe, so a stop that went by name
        // instead of by owner would end this one too.
        var second = new Probe { Started = p => p.Run(new Routine("x", Counting("second x", log))) };
        t.Scene("A", root =>
        {
            root.Controllers.Add(first);
            root.Controllers.Add(second);
        });
        t.Start("A");
        // Drops the three first steps logged during Start, leaving what happens after the stop.
        log.Clear();

        first.StopAll();
        t.Step(2);

        Assert.Equal(new[] { "second x:2", "second x:3" }, log);
    }

    [Fact]
    public void A_routine_that_stops_all_then_loads_goes_through_with_that_step()
    {
        var t = new TestHost();
        var log = new List<string>();
        var probe = new Probe();
        probe.Started = p => p.Run(new Routine("IE_belajar_anim", Leave(p)));
        IEnumerator<float> Leave(Probe p)
        {
            yield return 0.5f;
            // Stopping does not cut off the step in progress: the code runs on to its next yield,
            // so the load below is still requested. Nothing resumes the routine after that yield.
            p.StopAll();
            log.Add("after stop");
            p.App.Scenes.Load("B");
            yield return 1f;
            log.Add("never");
        }
        t.Scene("A", () => probe).Scene("B");
        t.Start("A");

        // Two seconds of frames, more than the 0.5 and 1 second waits together, so "never" would
        // be logged if the routine had lived on.
        t.Step(120);

        Assert.Equal(new[] { "after stop" }, log);
        Assert.Equal("B", t.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_stopped_inside_its_own_first_step_ends_there(bool all)
    {
        var t = new TestHost();
        var log = new List<string>();
        var probe = new Probe();
        probe.Started = p =>
        {
            p.Register("IE_back_anim", () => Body(p));
            p.Run("IE_back_anim");
        };
        IEnumerator<float> Body(Probe p)
        {
            // This runs while Run is still inside the first step. The routine must already be
            // known to its controller by then, or the stop would miss it and "second" would be
            // logged a frame later.
            if (all) p.StopAll();
            else p.Stop("IE_back_anim");
            log.Add("first");
            yield return 0f;
            log.Add("second");
        }
        t.Scene("A", () => probe);
        t.Start("A");

        t.Step(3);

        Assert.Equal(new[] { "first" }, log);
        Assert.Empty(t.Host.Routines.Running);
    }

    [Fact]
    public void Routines_step_in_the_order_they_were_started_even_when_one_starts_another_in_its_first_step()
    {
        var t = new TestHost();
        var log = new List<string>();
        t.Scene("A", () => new Probe { Started = p => p.Run(new Routine("outer", Outer(p))) });
        IEnumerator<float> Outer(Probe p)
        {
            // The inner routine finishes its first step before the outer one reaches its first
            // yield. Listing routines when their first step returns would put inner ahead; the
            // expected order requires outer's place to be taken when it is started.
            p.Run(new Routine("inner", Counting("inner", log)));
            while (true)
            {
                yield return 0f;
                log.Add("outer");
            }
        }
        t.Start("A");
        log.Clear();

        t.Step();

        Assert.Equal(new[] { "outer", "inner:2" }, log);
    }

    [Fact]
    public void A_routine_ends_with_its_scene()
    {
        var t = new TestHost();
        var log = new List<string>();
        // With 100 steps the routine cannot run out by itself in this test, so its end must come
        // from the scene change.
        var probe = new Probe { Started = p => p.Run(new Routine("IE_anim", Counting("a", log, 100))) };
        t.Scene("A", () => probe).Scene("B");
        t.Start("A");
        t.Step(3);

        probe.App.Scenes.Load("B"); // takes effect at the end of the next frame, after its routine step
        t.Step(5);

        // One entry from Start, three from the first frames, and a:5 from the frame in which the
        // load was requested. The other four frames add nothing.
        Assert.Equal(new[] { "a:1", "a:2", "a:3", "a:4", "a:5" }, log);
        Assert.Empty(t.Host.Routines.Running);
    }

    [Fact]
    public void A_failing_step_stops_its_routine_is_reported_once_and_the_others_go_on()
    {
        var t = new TestHost();
        var log = new List<string>();
        var probe = new Probe
        {
            Started = p =>
            {
                p.Run(new Routine("IE_broken", Broken()));
                p.Run(new Routine("IE_fine", Counting("fine", log)));
            },
        };
        IEnumerator<float> Broken()
        {
            log.Add("broken:1");
            yield return 0f;
            var list = new int[2];
            // Throws in the second step, during frame 1, so the failure meets the host's routine
            // pass and not the call to Run.
            log.Add($"broken:{list[5]}"); // an index outside a list
            yield return 0f;
            log.Add("broken:3");
        }
        t.Scene("A", () => probe);
        t.Start("A");

        t.Step(3);

        // IE_broken comes first in the order, yet IE_fine still gets its step in the very frame of
        // the failure, and in the two after it.
        Assert.Equal(new[] { "broken:1", "fine:1", "fine:2", "fine:3", "fine:4" }, log);
        var error = Assert.Single(t.ErrorLines);
        Assert.Contains("IE_broken", error);
        Assert.Contains("IndexOutOfRange", error);
        Assert.Equal(3, probe.Updates); // the host went on stepping the controller
    }

    [Fact]
    public void A_first_step_that_fails_is_reported_once_and_the_starter_goes_on()
    {
        var t = new TestHost();
        var after = false;
        t.Scene("A", () => new Probe
        {
            Started = p =>
            {
                // The first step runs inside Run, so its exception arises here. It must be
                // reported there and not thrown on, or the next line would be skipped.
                p.Run(new Routine("IE_broken", Broken()));
                after = true;
            },
        });
        static IEnumerator<float> Broken()
        {
            throw new InvalidOperationException("missing node");
#pragma warning disable CS0162
            // Never reached, but the yield makes this method an iterator. Without it the exception
            // would come from calling Broken(), before Run had a routine to report on.
            yield return 0f;
#pragma warning restore CS0162
        }

        t.Start("A");
        t.Step(2);

        Assert.True(after);
        Assert.Contains("missing node", Assert.Single(t.ErrorLines));
        Assert.Empty(t.Host.Routines.Running);
    }

    [Fact]
    public void Starting_an_unregistered_name_is_an_error_of_the_caller()
    {
        var t = new TestHost();
        var probe = new Probe();
        t.Scene("A", () => probe);
        t.Start("A");

        // Unlike a failing step, a wrong name is thrown back to whoever called Run, with the name
        // in the message.
        var e = Assert.Throws<InvalidOperationException>(() => probe.Run("IE_nope"));

        Assert.Contains("IE_nope", e.Message);
    }
}
