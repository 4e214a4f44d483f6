/*
 * Runs a host headless with one pulsing button and reads the pulse's own clock to see whether it
 * still advances. Screen builds the host with a quiet time in seconds and starts scene A; each
 * test then steps frames, 60 to the second, and compares pulse.Time with Host.AmbientResting.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>Looping ambient animations hold still once nobody has touched the app for a while, and go on at the next input.</summary>
public class AmbientRestTests
{
    private static (TestHost Host, AnimatorRef Pulse) Screen(float rest)
    {
        var t = new TestHost(ambientRest: rest);
        var pulse = new AnimatorRef(AnimationKind.Pulse, period: 1.6f, amount: 0.06f) { Enabled = true };
        t.Scene("A", root => root.Add(new Node("btn_auto", 100, 100) { Animator = pulse })).Scene("B");
        t.Start("A");
        return (t, pulse);
    }

    [Fact]
    public void Ambient_animations_rest_after_the_quiet_time_and_wake_at_the_next_press()
    {
        var (t, pulse) = Screen(rest: 1f);

        // 60 frames make up the quiet second; the next 120 must then add nothing to the pulse's
        // time.
        t.Step(60);
        var rested = pulse.Time;
        t.Step(120);

        Assert.True(rested > 0.9f);
        Assert.Equal(rested, pulse.Time);
        Assert.True(t.Host.AmbientResting);

        t.Host.Pointer.Enqueue(PointerPhase.Move, Vector2.Zero);
        // 30 frames are half a second, short of the quiet time, so the pulse cannot rest again
        // before it is read.
        t.Step(30);

        Assert.False(t.Host.AmbientResting);
        Assert.Equal(rested + 30 * FrameClock.HeadlessStep, pulse.Time, 4);
    }

    [Fact]
    public void Without_a_quiet_time_ambient_animations_never_rest()
    {
        var (t, pulse) = Screen(rest: 0f);

        t.Step(600);

        Assert.False(t.Host.AmbientResting);
        Assert.Equal(10f, pulse.Time, 3);
    }

    [Fact]
    public void A_new_screen_plays_its_ambient_animations_afresh_even_if_nobody_touched_the_last_one()
    {
        var (t, _) = Screen(rest: 1f);
        t.Step(120);
        Assert.True(t.Host.AmbientResting);

        // Loading a scene is no input, so only the change of screen can end the rest here.
        t.Host.Scenes.Load("B");
        t.Step(2);

        Assert.False(t.Host.AmbientResting);
    }
}
