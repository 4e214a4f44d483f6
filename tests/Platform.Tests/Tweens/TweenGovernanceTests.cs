/*
 * Lets tweens compete for one value on a headless host and looks at which value is left. The build
 * callback assigns the nodes, so each test starts its scene before it plays anything, then steps
 * the host, 60 steps to a second. Where two tweens compete, the overtaken one ends no sooner than
 * its rival, so it would leave its own value behind if it still wrote. The last test instead swaps
 * the image under a single fade.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Tweens;

/// <summary>When two tweens drive one value, the one started later governs it from then on.</summary>
public class TweenGovernanceTests
{
    [Fact]
    public void A_fade_in_overtaken_by_a_later_fade_out_ends_at_0_and_never_passes_seven_eighths()
    {
        var t = new TestHost();
        Node caption = null!;
        t.Scene("A", root => caption = root.Add(Nodes.Image("caption")));
        t.Start("A");
        caption.Image!.Alpha = 0;
        var highest = 0f;

        t.Host.Tweens.Play(TweenSpec.Alpha(caption, 1, 4f).SetEase(Ease.OutCubic));
        for (var i = 0; i < 300; i++)
        {
            // After 120 steps, 2 s of 4, the cubic ease-out stands at 0.875 and the fade-out sets
            // off from there. Both end at step 240, so a fade-in that still wrote could raise the
            // peak or leave 1.
            if (i == 120) t.Host.Tweens.Play(TweenSpec.Alpha(caption, 0, 2f).SetEase(Ease.OutCubic));
            t.Step();
            highest = MathF.Max(highest, caption.Image.Alpha);
        }

        // The peak of 0.875 with a little room for float rounding.
        Assert.True(highest <= 0.8751f, $"alpha reached {highest}");
        Assert.Equal(0f, caption.Image.Alpha);
    }

    [Fact]
    public void A_later_tween_of_one_axis_takes_that_axis_while_the_earlier_keeps_the_other()
    {
        var t = new TestHost();
        Node panel = null!;
        t.Scene("A", root => panel = root.Add(Nodes.Image("panel")));
        t.Start("A");

        t.Host.Tweens.Play(TweenSpec.AnchorXY(panel, new Vector2(500, 500), 1f).SetEase(Ease.Linear));
        t.Step(30);
        // The panel is at (250, 250) by now. This tween ends at step 45 and the XY tween at step
        // 60, so X has to stay at -200 while the older tween still moves Y.
        t.Host.Tweens.Play(TweenSpec.AnchorX(panel, -200, 0.25f).SetEase(Ease.Linear));
        t.Step(60);

        Assert.Equal(new Vector2(-200, 500), panel.AnchoredPosition);
    }

    [Fact]
    public void A_sequence_tween_counts_as_started_when_the_sequence_reaches_it()
    {
        var t = new TestHost();
        Node button = null!, other = null!;
        t.Scene("A", root =>
        {
            button = root.Add(Nodes.Image("btn"));
            other = root.Add(Nodes.Image("other"));
        });
        t.Start("A");

        // The single tween starts right after the sequence is played, but the sequence reaches its scale
        // tween of the button only after 0.5 s: that one started later and governs from then on.
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.AnchorX(other, 10, 0.5f))
            .Append(TweenSpec.Scale(button, Vector3.Zero, 0.5f))
            .Play();
        t.Host.Tweens.Play(TweenSpec.Scale(button, new Vector3(2), 2f));
        t.Step(15);
        Assert.True(button.Scale.X > 1f); // the single tween drives it until then
        // By step 150 both are over: the sequence's scale at step 60, the single one at step 120,
        // where it would have left 2.
        t.Step(135);

        Assert.Equal(Vector3.Zero, button.Scale);
    }

    [Fact]
    public void A_fade_reached_later_by_a_sequence_governs_the_alpha_over_a_single_fade_started_before()
    {
        var t = new TestHost();
        Node caption = null!, other = null!;
        t.Scene("A", root =>
        {
            caption = root.Add(Nodes.Image("caption"));
            other = root.Add(Nodes.Image("other"));
        });
        t.Start("A");

        t.Host.Tweens.Sequence()
            .Append(TweenSpec.AnchorX(other, 10, 0.5f))
            .Append(TweenSpec.Alpha(caption, 0, 0.5f))
            .Play();
        t.Host.Tweens.Play(TweenSpec.Alpha(caption, 0.5f, 2f));
        // The single fade's last step is 120, long after the sequence's fade ended at step 60; had
        // it still governed, alpha would be 0.5.
        t.Step(120);

        Assert.Equal(0f, caption.Image!.Alpha);
    }

    [Fact]
    public void A_fade_keeps_to_the_image_it_started_on()
    {
        var t = new TestHost();
        Node caption = null!;
        t.Scene("A", root => caption = root.Add(Nodes.Image("caption")));
        t.Start("A");
        var first = caption.Image!;

        t.Host.Tweens.Play(TweenSpec.Alpha(caption, 0, 0.5f));
        t.Step(10);
        // Swapped at step 10 of 30, so a tween that looked up the node's image on each frame would
        // fade the new one.
        caption.Image = new ImageRef();
        t.Step(20);

        Assert.Equal(0f, first.Alpha);
        Assert.Equal(1f, caption.Image.Alpha);
    }
}
