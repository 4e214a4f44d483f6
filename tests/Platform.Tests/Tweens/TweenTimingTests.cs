/*
 * Plays one tween on one picture and checks the value it writes frame by frame. Play reads the
 * start value and, for a positive duration, leaves it in place until the next step; a duration of
 * 0 is finished inside the call. With 60 steps to a second, the tests know the exact step on which
 * a tween must land and leave the live count. The later tests cover limits on what is written:
 * whole units for positions, one axis only, and 0 through 1 for fills.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Tweens;

/// <summary>A single tween: when it starts, when it reaches its end value, what it writes on the way.</summary>
public class TweenTimingTests
{
    private static (TestHost, Node) HostWithPicture()
    {
        var t = new TestHost();
        Node picture = null!;
        t.Scene("A", root => picture = root.Add(Nodes.Image("img")));
        t.Start("A");
        return (t, picture);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 90)]
    [InlineData(4f, 240)]
    public void A_tween_reaches_its_end_value_exactly_its_duration_after_it_was_played(float seconds, int frames)
    {
        var (t, picture) = HostWithPicture();
        picture.Image!.Alpha = 0;

        t.Host.Tweens.Play(TweenSpec.Alpha(picture, 1, seconds).SetEase(Ease.Linear));
        // One step short of the end: for 1.5 s this is step 89 of 90, where linear alpha is about
        // 0.989. Ending early fails here, ending late fails after the next step.
        t.Step(frames - 1);
        Assert.True(picture.Image.Alpha < 1f);
        Assert.Equal(1, t.Host.Tweens.LiveCount);
        t.Step();

        Assert.Equal(1f, picture.Image.Alpha);
        Assert.Equal(0, t.Host.Tweens.LiveCount);
    }

    [Theory]
    [MemberData(nameof(EaseTests.AllEases), MemberType = typeof(EaseTests))]
    public void Each_ease_leaves_from_the_current_value_and_lands_on_the_end_value(Ease ease)
    {
        var (t, picture) = HostWithPicture();
        picture.Scale = new Vector3(0.5f);

        t.Host.Tweens.Play(TweenSpec.Scale(picture, new Vector3(2f), 0.5f).SetEase(ease));
        Assert.Equal(new Vector3(0.5f), picture.Scale); // nothing moves in the frame it was played
        t.Step();
        var first = picture.Scale.X;
        t.Step(29);

        // The first of 30 steps is at progress 1/30, and the value is start plus distance times
        // ease. Linear, for example, gives 0.5 + 1.5 / 30 = 0.55.
        Assert.Equal(0.5f + 1.5f * Easing.Evaluate(ease, 1f / 30f), first, 1e-4f);
        Assert.Equal(new Vector3(2f), picture.Scale);
    }

    [Fact]
    public void A_tween_of_duration_0_sets_its_value_at_once()
    {
        var (t, picture) = HostWithPicture();
        var played = 0;

        t.Host.Tweens.Play(TweenSpec.Scale(picture, Vector3.Zero, 0).OnPlay(() => played++));

        // No step has run, so the value, the callback and the removal from the live count all
        // happened inside Play.
        Assert.Equal(Vector3.Zero, picture.Scale);
        Assert.Equal(1, played);
        Assert.Equal(0, t.Host.Tweens.LiveCount);
    }

    [Fact]
    public void Anchored_positions_snap_to_whole_units_on_every_frame_and_at_the_end()
    {
        var (t, picture) = HostWithPicture();
        picture.AnchoredPosition = new Vector2(0, 100);
        var seen = new List<Vector2>();

        t.Host.Tweens.Play(TweenSpec.AnchorXY(picture, new Vector2(37.6f, -540.4f), 0.5f).SetEase(Ease.OutBounce));
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            seen.Add(picture.AnchoredPosition);
        }

        // A value equal to its own rounding is whole; this covers the bounce on the way as well as
        // the end.
        Assert.All(seen, p =>
        {
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
        });
        // 37.6 rounds up to 38 and -540.4 to -540, so the end value is snapped too.
        Assert.Equal(new Vector2(38, -540), seen[^1]);
    }

    [Fact]
    public void A_tween_on_one_axis_leaves_the_other_axis_alone()
    {
        var (t, picture) = HostWithPicture();
        picture.AnchoredPosition = new Vector2(10, 20);

        t.Host.Tweens.Play(TweenSpec.AnchorY(picture, -540, 0.25f));
        // A tween that wrote back the X it found when played would return this to 10.
        picture.X = 99; // moved by the app while the tween runs
        t.Step(15);

        Assert.Equal(new Vector2(99, -540), picture.AnchoredPosition);
    }

    [Fact]
    public void A_fill_tween_is_held_to_0_through_1_even_with_an_overshooting_ease()
    {
        var (t, picture) = HostWithPicture();
        picture.Image!.FillAmount = 0;

        t.Host.Tweens.Play(TweenSpec.Fill(picture, 1, 0.5f).SetEase(Ease.OutBack));
        var max = 0f;
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            // OutBack rises above 1 before it settles, so without the limit the highest fill seen
            // would be more than 1.
            max = MathF.Max(max, picture.Image.FillAmount);
        }

        Assert.Equal(1f, max);
        Assert.Equal(1f, picture.Image.FillAmount);
    }
}
