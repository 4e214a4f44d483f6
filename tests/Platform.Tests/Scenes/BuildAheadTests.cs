using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Scenes;

/// <summary>
/// A scene built ahead on a worker is what its ordinary load takes over with: built once, off the main
/// thread, its controllers created and started only when it takes over; a tree whose load never came is
/// never shown; a failed build ahead is reported like any build.
/// </summary>
public class BuildAheadTests
{
    [Fact]
    public void The_load_takes_the_tree_built_ahead_on_a_worker_and_starts_it_only_then()
    {
        var t = new TestHost(workers: true);
        var main = Environment.CurrentManagedThreadId;
        var builtOn = new List<int>();
        var started = 0;
        t.Scene("Syariat_Scene").Scene("Materi_Scene", () =>
        {
            builtOn.Add(Environment.CurrentManagedThreadId);
            return new Probe { Started = _ => started++ };
        });
        t.Start("Syariat_Scene");

        t.Host.Scenes.BuildAhead("Materi_Scene");
        t.Host.Scenes.BuildAhead("Materi_Scene"); // asked again while the bar fills: still one build
        SpinWait.SpinUntil(() => builtOn.Count > 0, TimeSpan.FromSeconds(10));
        t.Step(3);
        Assert.Equal("Syariat_Scene", t.Active);
        Assert.Equal(0, started);

        t.Host.Scenes.Load("Materi_Scene");
        StepUntil(t, () => t.Active == "Materi_Scene");

        Assert.Equal("Materi_Scene", t.Active);
        Assert.Equal(1, started);
        var thread = Assert.Single(builtOn);
        Assert.NotEqual(main, thread);
        Assert.Empty(t.ErrorLines);
    }

    [Fact]
    public void Without_workers_nothing_is_built_ahead_and_the_load_builds_as_before()
    {
        var t = new TestHost(workers: false);
        var built = 0;
        t.Scene("Syariat_Scene").Scene("Materi_Scene", () =>
        {
            built++;
            return new Probe();
        });
        t.Start("Syariat_Scene");

        t.Host.Scenes.BuildAhead("Materi_Scene");
        t.Step(3);
        Assert.Equal(0, built);

        t.Host.Scenes.Load("Materi_Scene");
        t.Step();
        Assert.Equal(1, built);
        Assert.Equal("Materi_Scene", t.Active);
    }

    [Fact]
    public void A_tree_built_ahead_for_a_load_that_never_came_is_dropped_when_another_scene_takes_over()
    {
        var t = new TestHost(workers: true);
        var trees = new List<Node>();
        t.Scene("Syariat_Scene").Scene("Menu_Scene");
        t.Host.Scenes.Register("Materi_Scene", () =>
        {
            var root = new Node("Materi_Scene", 1920, 1080);
            lock (trees) trees.Add(root);
            return root;
        });
        t.Start("Syariat_Scene");
        t.Host.Scenes.BuildAhead("Materi_Scene");
        SpinWait.SpinUntil(() => { lock (trees) return trees.Count == 1; }, TimeSpan.FromSeconds(10));

        t.Host.Scenes.Load("Menu_Scene"); // Back, while the bar was filling
        t.Step();
        t.Host.Scenes.Load("Materi_Scene");
        t.Step();

        Assert.Equal("Materi_Scene", t.Active);
        Assert.Equal(2, trees.Count);
        Assert.Same(trees[1], t.Host.Scenes.ActiveRoot);
    }

    [Fact]
    public void A_build_ahead_that_fails_is_reported_at_the_load_like_any_build_and_the_old_scene_stays()
    {
        var t = new TestHost(workers: true);
        var tries = 0;
        t.Scene("Syariat_Scene");
        t.Host.Scenes.Register("Materi_Scene", () =>
        {
            Interlocked.Increment(ref tries);
            throw new InvalidDataException("lesson 9 has no steps");
        });
        t.Start("Syariat_Scene");
        t.Host.Scenes.BuildAhead("Materi_Scene");
        SpinWait.SpinUntil(() => Volatile.Read(ref tries) == 1, TimeSpan.FromSeconds(10));
        Assert.Empty(t.ErrorLines); // nothing is said before the load asks for it

        t.Host.Scenes.Load("Materi_Scene");
        StepUntil(t, () => t.ErrorLines.Length > 0);

        Assert.Equal("Syariat_Scene", t.Active);
        var line = Assert.Single(t.ErrorLines);
        Assert.Contains("building scene Materi_Scene", line);
        Assert.Contains("lesson 9 has no steps", line);
    }

    [Fact]
    public void A_load_whose_tree_is_still_being_built_keeps_the_old_scene_running_until_it_is_ready()
    {
        var t = new TestHost(workers: true);
        using var release = new ManualResetEventSlim();
        var oldFrames = 0;
        var started = 0;
        t.Scene("Syariat_Scene", () => new Probe { Stepped = _ => oldFrames++ });
        t.Scene("Materi_Scene", () =>
        {
            release.Wait(TimeSpan.FromSeconds(30));
            return new Probe { Started = _ => started++ };
        });
        t.Start("Syariat_Scene");
        t.Host.Scenes.BuildAhead("Materi_Scene");

        for (var i = 0; i < 10; i++)
        {
            t.Host.Scenes.Load("Materi_Scene"); // the bar is full: asked every frame
            t.Step();
        }
        Assert.Equal("Syariat_Scene", t.Active);
        Assert.True(oldFrames >= 10, "the old scene is stepped while the new one is built");
        Assert.Equal(0, started);

        release.Set();
        StepUntil(t, () => t.Active == "Materi_Scene");

        Assert.Equal("Materi_Scene", t.Active);
        Assert.Equal(1, started);
        Assert.Empty(t.ErrorLines);
    }

    /// <summary>Frames, with a moment for the worker between them, until <paramref name="done"/>; bounded in seconds, as a busy machine may keep the worker waiting.</summary>
    private static void StepUntil(TestHost t, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            t.Step();
        }
    }
}
