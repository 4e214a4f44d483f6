using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Host;

/// <summary>One frame runs input, controllers' steps, routines, tweens, then the scene load, in that order.</summary>
public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_then_updates_then_routines_then_tweens_then_the_scene_load()
    {
        var t = new TestHost();
        var log = new List<string>();
        void Note(string what) => log.Add($"{t.Frame}:{what}");
        Node button = null!;
        Node picture = null!;
        t.Scene("A", root =>
        {
            var probe = new Probe();
            button = root.Add(Nodes.Button("btn", () =>
            {
                Note("tap");
                probe.App.Scenes.Load("B");
            }));
            picture = root.Add(Nodes.Image("img"));
            probe.Started = p =>
            {
                p.Register("r", () => Steps());
                p.Run("r");
            };
            probe.Stepped = p =>
            {
                if (t.Frame == 2) Note("update");
                // Played in frame 1: its first tween of one frame ends in frame 2, which reaches the second.
                if (t.Frame == 1)
                    p.App.Tweens.Sequence()
                        .Append(TweenSpec.Alpha(picture, 0, 1f / 60f))
                        .Append(TweenSpec.Alpha(picture, 1, 1f).OnPlay(() => Note("tween")))
                        .Play();
            };
            root.Controllers.Add(probe);
        });
        IEnumerator<float> Steps()
        {
            yield return 2f / 60f;
            Note("routine");
        }
        t.Scene("B", () => new Probe { Awoken = _ => Note("load"), Started = _ => Note("start"), Stepped = _ => Note("B update") });
        t.Start("A");

        t.Tap(button); // press in frame 1, release (the tap) in frame 2

        Assert.Equal(new[] { "2:tap", "2:update", "2:routine", "2:tween", "2:load", "2:start" }, log);
        Assert.Equal("B", t.Active);
    }

    [Fact]
    public void An_update_and_a_routine_step_of_one_frame_see_each_others_effects_in_that_order()
    {
        var t = new TestHost();
        long updatedIn = 0, routineIn = 0;
        var routineSaw = new List<long>();
        var updateSaw = new List<long>();
        t.Scene("A", () => new Probe
        {
            Started = p => p.Run(new Routine("every frame", EveryFrame())),
            Stepped = _ =>
            {
                updateSaw.Add(routineIn);
                updatedIn = t.Frame;
            },
        });
        IEnumerator<float> EveryFrame()
        {
            while (true)
            {
                yield return 0f;
                routineSaw.Add(updatedIn);
                routineIn = t.Frame;
            }
        }
        t.Start("A");

        t.Step(3);

        // The routine sees this frame's update; the update sees the routine step of the frame before.
        Assert.Equal(new long[] { 1, 2, 3 }, routineSaw);
        Assert.Equal(new long[] { 0, 1, 2 }, updateSaw);
    }

    [Fact]
    public void A_load_asked_for_in_a_tap_takes_effect_at_the_end_of_that_frame()
    {
        var t = new TestHost();
        var oldUpdates = new List<long>();
        Node button = null!;
        t.Scene("A", root =>
        {
            var probe = new Probe { Stepped = _ => oldUpdates.Add(t.Frame) };
            button = root.Add(Nodes.Button("btn", () => probe.App.Scenes.Load("B")));
            root.Controllers.Add(probe);
        });
        var fresh = new Probe();
        t.Scene("B", () => fresh);
        t.Start("A");

        t.Host.Pointer.Enqueue(PointerPhase.Down, button.World.Center);
        t.Step();
        t.Host.Pointer.Enqueue(PointerPhase.Up, button.World.Center);
        t.Step();

        Assert.Equal("B", t.Active);
        Assert.Equal(new long[] { 1, 2 }, oldUpdates); // the old scene still had its whole frame
        Assert.Equal(0, fresh.Updates); // the new one starts stepping in the next frame
        t.Step();
        Assert.Equal(1, fresh.Updates);
        Assert.Equal(new long[] { 1, 2 }, oldUpdates);
    }

    [Fact]
    public void Kept_alive_controllers_step_before_the_scenes_own()
    {
        var t = new TestHost();
        var order = new List<string>();
        t.Scene("A", root =>
        {
            root.Controllers.Add(new Probe { Stepped = _ => order.Add("scene") });
            var keep = root.Add(new Node("service"));
            keep.Controllers.Add(new Probe { Awoken = p => p.App.Scenes.KeepAlive(p.Node), Stepped = _ => order.Add("kept") });
        });
        t.Start("A");

        t.Step();

        Assert.Equal(new[] { "kept", "scene" }, order);
    }

    [Fact]
    public void A_late_step_sees_the_frames_tweens_and_a_tween_it_replays_every_frame_still_moves()
    {
        var t = new TestHost();
        Node card = null!;
        var seen = new List<float>();
        t.Scene("A", root =>
        {
            card = root.Add(Nodes.Image("card"));
            root.Controllers.Add(new Probe
            {
                // Each frame a fresh 0.2 s tween from where the card is now: in the per-frame step it would
                // be replaced before it ever moved; played late, it moves once before the next one.
                Stepped = _ => seen.Add(card.Scale.X),
                LateStepped = p => p.App.Tweens.Play(TweenSpec.Scale(card, new Vector3(2), 0.2f).SetEase(Ease.Linear)),
            });
        });
        t.Start("A");

        t.Step(3);
        t.Step(57);

        Assert.Equal(new[] { 1f, 1f, 1f + 1f / 12 }, seen.Take(3));
        Assert.True(card.Scale.X > 1.99f, $"scale {card.Scale.X}");
    }
}
