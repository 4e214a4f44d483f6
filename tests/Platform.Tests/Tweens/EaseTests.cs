/*
 * Checks the numbers Easing.Evaluate returns, with no host or scene involved. AllEases feeds the
 * end-point theory here and an ease theory in TweenTimingTests; the remaining tests check the
 * halfway lean and a few known values.
 */
namespace AyoSholat.Platform.Tests.Tweens;

/// <summary>Every ease starts at 0 and ends at 1 without a jump, and leans the way its name says.</summary>
public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum, so a newly added ease is tested without being listed here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Each_ease_starts_at_0_and_ends_at_1_without_a_jump(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside each end the value must be within 0.01 of it, so a curve that meets 0 and 1
        // only by special cases fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-4f), 0.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.01f);
        // Progress outside 0..1 holds the ends.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Default, true)] // the library's default is an ease-out
    [InlineData(Ease.OutQuad, true)]
    [InlineData(Ease.OutCubic, true)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutBounce, true)]
    [InlineData(Ease.OutFlash, true)]
    [InlineData(Ease.InQuad, false)]
    [InlineData(Ease.InCubic, false)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InBounce, false)]
    [InlineData(Ease.InFlash, false)]
    public void Out_eases_run_ahead_of_linear_and_in_eases_lag_behind(Ease ease, bool ahead)
    {
        var half = Easing.Evaluate(ease, 0.5f);
        Assert.Equal(ahead, half > 0.5f);
    }

    [Fact]
    public void The_back_eases_overshoot_and_the_cubic_out_reaches_seven_eighths_halfway()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        // 1 - (1 - 0.5)^3 = 1 - 0.125 = 0.875.
        Assert.Equal(0.875f, Easing.Evaluate(Ease.OutCubic, 0.5f), 1e-6f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.Linear, 0.5f));
    }
}
