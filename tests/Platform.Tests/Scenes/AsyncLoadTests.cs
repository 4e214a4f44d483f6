/*
 * Follows the SceneLoad handle returned by LoadAsync while frames go by: its Progress, its IsDone
 * and the scene that is active. Tests that hold a load back clear AllowSceneActivation before the
 * first Step, so that it cannot take over early. Two tests run with and without worker threads and
 * use StepUntilReady to get the load to its ready point, as the number of frames needed may
 * differ.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Scenes;

/// <summary>An asynchronous load reads exactly 0.9 when ready while held back, then takes over when allowed.</summary>
public class AsyncLoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_load_reads_0_9_when_ready_and_takes_over_at_the_end_of_the_frame_it_is_allowed(bool workers)
    {
        var t = new TestHost(workers: workers);
        var fresh = new Probe();
        t.Scene("Syariat_Scene").Scene("Materi_Scene", () => fresh);
        t.Start("Syariat_Scene");

        var load = t.Host.Scenes.LoadAsync("Materi_Scene");
        load.AllowSceneActivation = false;
        StepUntilReady(t, load, workers);
        // Ten further frames show that a ready load waits for as long as it is held.
        t.Step(10);

        // Compared without tolerance, so code that tests for 0.9f itself can rely on it.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("Syariat_Scene", t.Active);
        Assert.Equal(0, fresh.Updates);

        load.AllowSceneActivation = true;
        t.Step();

        Assert.Equal("Materi_Scene", t.Active);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
    }

    [Fact]
    public void Progress_stays_below_0_9_until_the_scene_is_ready()
    {
        var t = new TestHost();
        t.Scene("A").Scene("B");
        t.Start("A");

        // No frame is stepped after this, so the load cannot be ready yet.
        var load = t.Host.Scenes.LoadAsync("B");

        Assert.True(load.Progress < 0.9f);
        Assert.False(load.IsDone);
    }

    [Fact]
    public void A_held_load_of_a_scene_that_ended_never_takes_over()
    {
        var t = new TestHost();
        t.Scene("Syariat_Scene").Scene("Home_Scene").Scene("Materi_Scene");
        t.Start("Syariat_Scene");
        var load = t.Host.Scenes.LoadAsync("Materi_Scene");
        load.AllowSceneActivation = false;
        t.Step(2);

        t.Host.Scenes.Load("Home_Scene");
        t.Step();
        // Let go only after the scene that asked for it has ended. The load is dead by then, and
        // IsDone stays false for good, so code waiting on it would never go on.
        load.AllowSceneActivation = true;
        t.Step(5);

        Assert.Equal("Home_Scene", t.Active);
        Assert.False(load.IsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_load_let_go_and_loaded_by_name_in_the_same_frame_takes_over_as_prepared_not_built_again(bool workers)
    {
        var t = new TestHost(workers: workers);
        var built = 0;
        t.Scene("Syariat_Scene").Scene("Materi_Scene", () =>
        {
            built++;
            return new Probe();
        });
        t.Start("Syariat_Scene");
        var load = t.Host.Scenes.LoadAsync("Materi_Scene");
        load.AllowSceneActivation = false;
        StepUntilReady(t, load, workers);

        load.AllowSceneActivation = true;
        // Both requests name the same scene in one frame. The tree already prepared must serve
        // them, which the build count of 1 shows, and the handle must still finish.
        t.Host.Scenes.Load("Materi_Scene");
        t.Step();

        Assert.Equal("Materi_Scene", t.Active);
        Assert.Equal(1, built);
        Assert.True(load.IsDone);
    }

    /// <summary>Frames (with a moment for the worker between them) until the held-back load is ready. The
    /// bound is in seconds, not frames: on a busy one-core machine the worker may wait long for its turn.</summary>
    private static void StepUntilReady(TestHost t, SceneLoad load, bool workers)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Running past the deadline raises nothing here; the caller's own asserts then fail.
        while (load.Progress < 0.9f && DateTime.UtcNow < deadline)
        {
            if (workers) Thread.Sleep(1);
            t.Step();
        }
    }
}
