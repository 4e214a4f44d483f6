/*
 * Checks which nodes outlive a scene change and when a destroyed node leaves the tree. Probes call
 * KeepAlive or Destroy on their own node from Awoken or Stepped, and the tests then count updates
 * and routine steps against the frames stepped. A count too high means an object was stepped
 * twice, one too low that it was dropped.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Scenes;

/// <summary>Kept-alive objects survive loads; destroyed ones go at the end of the frame.</summary>
public class KeepAliveTests
{
    [Fact]
    public void A_kept_alive_object_survives_loads_with_its_controller_and_routines()
    {
        var t = new TestHost();
        // Awoken runs as the scene is created, so the node is kept before its first frame.
        var service = new Probe { Awoken = p => p.App.Scenes.KeepAlive(p.Node) };
        var ticks = 0;
        service.Started = p => p.Run(new Routine("tick", Tick()));
        IEnumerator<float> Tick()
        {
            while (true)
            {
                ticks++;
                yield return 0f;
            }
        }
        t.Scene("A", root => root.Add(new Node("Sound_Controller")).Controllers.Add(service)).Scene("B");
        t.Start("A");

        t.Host.Scenes.Load("B");
        t.Step(10);

        Assert.Equal("B", t.Active);
        // One frame in A, at whose end B takes over, and nine in B.
        Assert.Equal(10, service.Updates);
        // One more than the updates, because the first step ran during Start.
        Assert.Equal(11, ticks);
        Assert.Contains(service.Node, t.Host.Scenes.PersistentRoots);
    }

    [Fact]
    public void An_object_kept_alive_after_its_first_frame_survives_and_is_stepped_once_a_frame()
    {
        var t = new TestHost();
        // Moves the node out of the scene in the middle of frame 2, while controllers are being
        // stepped.
        var late = new Probe { Stepped = p => { if (t.Frame == 2) p.App.Scenes.KeepAlive(p.Node); } };
        t.Scene("A", root => root.Add(new Node("late")).Controllers.Add(late)).Scene("B");
        t.Start("A");
        t.Step(2);

        t.Step(3);
        // Two frames and three more. A node left in both the scene and the kept list would count
        // higher.
        Assert.Equal(5, late.Updates);
        t.Host.Scenes.Load("B");
        t.Step(4);

        Assert.Equal(9, late.Updates);
    }

    [Fact]
    public void A_destroyed_object_stays_until_the_end_of_the_frame_then_is_gone_with_its_routines()
    {
        var t = new TestHost();
        Node copy = null!;
        var seenInRoutine = new List<bool>();
        var copyRoutineSteps = 0;
        var copyProbe = new Probe
        {
            Stepped = p => { if (t.Frame == 1) p.App.Scenes.Destroy(p.Node); },
            Started = p => p.Run(new Routine("copy", CopyRoutine())),
        };
        IEnumerator<float> CopyRoutine()
        {
            while (true)
            {
                copyRoutineSteps++;
                yield return 0f;
            }
        }
        IEnumerator<float> Watch()
        {
            while (true)
            {
                yield return 0f;
                seenInRoutine.Add(copy.Parent != null);
            }
        }
        t.Scene("A", root =>
        {
            copy = root.Add(new Node("copy"));
            copy.Controllers.Add(copyProbe);
            root.Controllers.Add(new Probe { Started = p => p.Run(new Routine("watch", Watch())) });
        });
        t.Start("A");

        t.Step(3);

        // The update of frame 1 asks for the destruction, and the routine step later in that frame
        // still finds the parent. Frames 2 and 3 do not.
        Assert.Equal(new[] { true, false, false }, seenInRoutine);
        Assert.Null(copy.Parent);
        Assert.Equal(1, copyProbe.Updates);
        Assert.Equal(2, copyRoutineSteps); // its first step at start-up and the one of frame 1
    }

    [Fact]
    public void A_kept_alive_object_that_destroys_itself_as_it_is_created_never_reaches_a_frame()
    {
        var t = new TestHost();
        var copy = new Probe
        {
            Awoken = p =>
            {
                // Destroy comes first on purpose: the KeepAlive after it must not rescue the node
                // or leave it among the persistent roots.
                p.App.Scenes.Destroy(p.Node);
                p.App.Scenes.KeepAlive(p.Node);
            },
        };
        t.Scene("A", root => root.Add(new Node("copy")).Controllers.Add(copy));
        t.Start("A");

        t.Step(2);

        Assert.Equal(0, copy.Updates);
        Assert.Empty(t.Host.Scenes.PersistentRoots);
    }
}
