/*
 * Ends tweens early, by a scene change or by a failure, and checks what still moves, what was
 * reported and that LiveCount returns to 0. A failing tween takes one of two paths: if it starts
 * inside Play, the exception reaches the caller; if a sequence reaches it during a later frame,
 * one line goes to the host's error output, which TestHost captures. The failures come from fading
 * or filling a node that has no image.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Tweens;

/// <summary>Tweens end with the scene that played them; a failing tween stops itself and nothing else.</summary>
public class TweenLifetimeTests
{
    [Fact]
    public void A_scenes_tweens_and_their_callbacks_end_with_it()
    {
        var t = new TestHost();
        Node title = null!, button = null!;
        var called = 0;
        var probe = new Probe();
        t.Scene("A", root =>
        {
            title = root.Add(Nodes.Image("title"));
            button = root.Add(Nodes.Image("btn"));
            root.Controllers.Add(probe);
        }).Scene("B");
        t.Start("A");
        t.Host.Tweens.Play(TweenSpec.AnchorY(title, -540, 2f));
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.Scale(button, Vector3.Zero, 1f))
            .Append(TweenSpec.Scale(button, Vector3.One, 1f).OnPlay(() => called++))
            .Play();
        t.Step(30);

        probe.App.Scenes.Load("B");
        t.Step();
        // Taken after the step that follows Load, so movement within that step is not counted
        // against the tweens.
        var frozenY = title.Y;
        var frozenScale = button.Scale;
        // 180 steps are 3 s, more than the 2 s both would have lasted. The second scale, due at
        // step 60, would have raised called.
        t.Step(180);

        Assert.Equal(0, t.Host.Tweens.LiveCount);
        Assert.Equal(frozenY, title.Y);
        Assert.Equal(frozenScale, button.Scale);
        Assert.Equal(0, called);
    }

    [Fact]
    public void Tweens_played_by_the_new_scene_as_it_starts_run_on()
    {
        var t = new TestHost();
        Node title = null!;
        t.Scene("A").Scene("B", root =>
        {
            title = root.Add(Nodes.Image("title"));
            // Played while B is starting, so clearing A's tweens must not take this one with them.
            root.Controllers.Add(new Probe { Started = p => p.App.Tweens.Play(TweenSpec.AnchorY(title, 100, 0.5f)) });
        });
        t.Start("A");

        t.Host.Scenes.Load("B");
        // One step for the scene change and 30 for the 0.5 s tween.
        t.Step(31);

        Assert.Equal(100, title.Y);
    }

    [Fact]
    public void A_sequence_that_reaches_a_fade_of_a_node_without_an_image_is_reported_once_and_the_frame_goes_on()
    {
        var t = new TestHost();
        Node panel = null!, bare = null!, other = null!;
        var probe = new Probe();
        t.Scene("A", root =>
        {
            panel = root.Add(Nodes.Image("panel"));
            bare = root.Add(new Node("bare"));
            other = root.Add(Nodes.Image("other"));
            root.Controllers.Add(probe);
        }).Scene("B");
        t.Start("A");
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.AnchorX(panel, 50, 0.25f))
            .Append(TweenSpec.Alpha(bare, 0, 0.25f))
            .Append(TweenSpec.AnchorX(panel, 100, 0.25f))
            .Play();
        t.Host.Tweens.Play(TweenSpec.AnchorX(other, 200, 1f));

        // 15 steps are 0.25 s, the length of the first tween, which brings the sequence to the
        // fade that cannot start.
        t.Step(15);
        probe.App.Scenes.Load("B"); // the end of the frame must still be reached
        t.Step(60);

        // Assert.Single fails unless there is exactly one line, so a sequence that was tried again
        // on each frame would show up here. The line must also name the node.
        Assert.Contains("bare", Assert.Single(t.ErrorLines));
        Assert.Equal("B", t.Active);
        Assert.Equal(50, panel.X); // the sequence stopped where it failed
        // Two endings are covered: the sequence stopped by its failure, and the 1 s tween of the
        // other node cut off by the scene change.
        Assert.Equal(0, t.Host.Tweens.LiveCount);
    }

    [Fact]
    public void The_other_tweens_go_on_after_a_sequence_fails()
    {
        var t = new TestHost();
        Node panel = null!, bare = null!, other = null!;
        t.Scene("A", root =>
        {
            panel = root.Add(Nodes.Image("panel"));
            bare = root.Add(new Node("bare"));
            other = root.Add(Nodes.Image("other"));
        });
        t.Start("A");
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.AnchorX(panel, 50, 0.25f))
            .Append(TweenSpec.Fill(bare, 0, 0.25f))
            .Play();
        t.Host.Tweens.Play(TweenSpec.AnchorX(other, 200, 1f));

        // The fill fails a quarter of the way through; the other tween needs the full 60 steps to
        // reach 200.
        t.Step(60);

        Assert.Single(t.ErrorLines);
        Assert.Equal(200, other.X);
    }

    [Fact]
    public void A_single_fade_of_a_node_without_an_image_fails_its_caller_and_leaves_nothing_running()
    {
        var t = new TestHost();
        Node bare = null!;
        t.Scene("A", root => bare = root.Add(new Node("bare")));
        t.Start("A");

        // A single tween starts inside Play, so the missing image is found there and the caller
        // gets the exception.
        Assert.Throws<InvalidOperationException>(() => t.Host.Tweens.Play(TweenSpec.Alpha(bare, 0, 1f)));
        t.Step(2);

        Assert.Equal(0, t.Host.Tweens.LiveCount);
    }

    [Fact]
    public void A_sequence_whose_first_tween_cannot_start_fails_its_caller_and_leaves_nothing_running()
    {
        var t = new TestHost();
        Node bare = null!, panel = null!;
        t.Scene("A", root =>
        {
            bare = root.Add(new Node("bare"));
            panel = root.Add(Nodes.Image("panel"));
        });
        t.Start("A");
        // Appending the fade does not throw, although the node has no image; the failure comes
        // only when Play starts the first tween.
        var sequence = t.Host.Tweens.Sequence()
            .Append(TweenSpec.Alpha(bare, 0, 0.5f))
            .Append(TweenSpec.AnchorX(panel, 100, 0.5f));

        Assert.Throws<InvalidOperationException>(sequence.Play);
        // 90 steps are 1.5 s, longer than the whole 1 s sequence, so a second tween that ran on
        // regardless would have moved the panel.
        t.Step(90);

        Assert.Equal(0, t.Host.Tweens.LiveCount);
        Assert.Equal(0, panel.X);
    }
}
