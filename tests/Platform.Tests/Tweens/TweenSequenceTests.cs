/*
 * Plays sequences on two pictures and checks on which frame each tween begins, ends and runs its
 * callbacks. The first tween begins inside Play, before any step; a later one begins in the same
 * frame in which its predecessor ends. Tests step to one frame before a boundary and then across
 * it, counting 60 steps to a second, so a shift of one frame in either direction fails.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Tweens;

/// <summary>Tweens of a sequence run one after another; callbacks run when the sequence reaches them.</summary>
public class TweenSequenceTests
{
    /// <summary>
    /// The nodes are read only after Start, because the build callback assigns them.
    /// </summary>
    private static (TestHost, Node, Node) HostWithTwoPictures()
    {
        var t = new TestHost();
        Node a = null!, b = null!;
        t.Scene("A", root =>
        {
            a = root.Add(Nodes.Image("a"));
            b = root.Add(Nodes.Image("b"));
        });
        t.Start("A");
        return (t, a, b);
    }

    [Fact]
    public void Each_tween_starts_when_the_one_before_it_ends_and_the_whole_lasts_the_sum()
    {
        var (t, a, b) = HostWithTwoPictures();
        b.Scale = Vector3.Zero;
        // No frame has this number, so it stands for a callback that has not run.
        var reachedSecond = -1L;
        var sequence = t.Host.Tweens.Sequence()
            .Append(TweenSpec.AnchorX(a, 300, 0.5f))
            .Append(TweenSpec.Scale(b, Vector3.One, 0.5f).SetEase(Ease.OutBounce).OnPlay(() => reachedSecond = t.Frame));
        Assert.Equal(1f, sequence.Duration);

        sequence.Play();
        // One step short of the first tween's 0.5 s; step 30 then ends that tween and starts the
        // second.
        t.Step(29);
        Assert.Equal(-1, reachedSecond);
        Assert.Equal(Vector3.Zero, b.Scale); // waits for its turn at the scale the scene gave it
        t.Step();
        Assert.Equal(300, a.X);
        Assert.Equal(30, reachedSecond);
        // Step 59 of 60: the sequence is still live and the bounce has not yet landed.
        t.Step(29);
        Assert.Equal(1, t.Host.Tweens.LiveCount);
        Assert.NotEqual(Vector3.One, b.Scale);
        t.Step();

        Assert.Equal(Vector3.One, b.Scale);
        Assert.Equal(0, t.Host.Tweens.LiveCount);
    }

    [Fact]
    public void A_longer_sequence_ends_exactly_at_its_total_duration()
    {
        var (t, a, _) = HostWithTwoPictures();
        var sequence = t.Host.Tweens.Sequence();
        for (var i = 1; i <= 6; i++) sequence.Append(TweenSpec.AnchorX(a, i * 10, 0.7f));
        Assert.Equal(4.2f, sequence.Duration, 1e-5f);

        sequence.Play();
        // Six times 0.7 s is 4.2 s, or 252 steps, so one is left. Float error added up over the
        // six tweens must not move the end to another frame.
        t.Step(251);
        Assert.Equal(1, t.Host.Tweens.LiveCount);
        t.Step();

        Assert.Equal(0, t.Host.Tweens.LiveCount);
        Assert.Equal(60, a.X);
    }

    [Fact]
    public void A_single_tween_runs_its_callbacks_inside_the_play_call()
    {
        var (t, a, _) = HostWithTwoPictures();
        var log = new List<string>();

        t.Host.Tweens.Play(TweenSpec.AnchorY(a, -540, 0.3f).OnStart(() => log.Add("start")).OnPlay(() => log.Add("play")));

        Assert.Equal(new[] { "play", "start" }, log.Order()); // both, whatever their order
    }

    [Fact]
    public void Sequence_callbacks_run_when_the_sequence_reaches_their_tween()
    {
        var (t, a, b) = HostWithTwoPictures();
        var log = new List<string>();
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.Scale(a, Vector3.One, 0.2f).OnPlay(() => log.Add($"play a {t.Frame}")))
            .Append(TweenSpec.Scale(b, Vector3.One, 0.2f).OnStart(() => log.Add($"start b {t.Frame}")).OnPlay(() => log.Add($"play b {t.Frame}")))
            .Play();
        // The first tween's callback has run inside Play, at frame 0.
        Assert.Equal(new[] { "play a 0" }, log);

        t.Step(24);

        // 0.2 s is 12 steps, so b is reached in frame 12. Sorting the log leaves the order of
        // OnPlay and OnStart open.
        Assert.Equal(new[] { "play a 0", "play b 12", "start b 12" }, log.Order());
    }

    [Fact]
    public void Zero_length_tweens_in_a_sequence_take_effect_as_the_sequence_reaches_them()
    {
        var (t, a, b) = HostWithTwoPictures();
        t.Host.Tweens.Sequence()
            .Append(TweenSpec.Scale(a, Vector3.Zero, 0))
            .Append(TweenSpec.AnchorX(a, 100, 0.5f))
            .Append(TweenSpec.Scale(b, Vector3.Zero, 0))
            .Append(TweenSpec.Scale(b, Vector3.One, 0.5f))
            .Play();

        Assert.Equal(Vector3.Zero, a.Scale); // set inside Play
        // Play runs the leading zero-length tween but must stop at the first one that takes time,
        // so b is untouched.
        Assert.Equal(Vector3.One, b.Scale);
        t.Step(30);
        Assert.Equal(100, a.X);
        Assert.Equal(Vector3.Zero, b.Scale); // reached with the first tween's end
        // The last tween sets off from the zero just written and gets its full 0.5 s, ending at
        // step 60: the zero-length tweens add no time.
        t.Step(30);
        Assert.Equal(Vector3.One, b.Scale);
    }
}
