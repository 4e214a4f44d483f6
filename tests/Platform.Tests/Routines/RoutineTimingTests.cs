/*
 * Checks in which frame a routine's steps run, by noting the host's frame number or a log entry
 * inside the iterator body. Frame counts the Step calls, and one frame is a sixtieth of a second,
 * so a wait of s seconds is expected to end s × 60 frames later. Routines are started from
 * Started, from Stepped or from another routine, since each start falls at a different point of
 * the frame.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Routines;

/// <summary>A routine's first step runs inside the start call; each later one in the first frame after its wait.</summary>
public class RoutineTimingTests
{
    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_the_routine()
    {
        var t = new TestHost();
        var log = new List<string>();
        t.Scene("A", () => new Probe
        {
            Started = p =>
            {
                p.Register("IE_anim", () => Body());
                p.Run("IE_anim");
                log.Add("after start");
            },
        });
        IEnumerator<float> Body()
        {
            log.Add("first step");
            yield return 1f;
        }

        t.Start("A");

        Assert.Equal(new[] { "first step", "after start" }, log);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.2f, 12)]
    [InlineData(2.5f, 150)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0f, 1)] // no wait still means the next frame
    public void A_wait_resumes_in_the_first_frame_after_it_has_run_out(float seconds, int frames)
    {
        var t = new TestHost();
        long startedIn = -1, resumedIn = -1;
        t.Scene("A", () => new Probe
        {
            Stepped = p =>
            {
                // Starting in the middle of a frame checks that the rest of frame 5 is not counted
                // as part of the wait.
                if (t.Frame == 5) p.Run(new Routine("r", Body()));
            },
        });
        IEnumerator<float> Body()
        {
            startedIn = t.Frame;
            yield return seconds;
            resumedIn = t.Frame;
        }
        t.Start("A");

        // Stops one frame short of the resume. For 0.5 seconds that is frame 34, with the resume
        // due in frame 35; for 0 it is frame 5, with the resume due in frame 6.
        t.Step(5 + frames - 1);
        Assert.Equal(5, startedIn);
        Assert.Equal(-1, resumedIn);
        t.Step();
        Assert.Equal(5 + frames, resumedIn);
    }

    [Fact]
    public void Waits_add_up_across_steps_without_drift()
    {
        var t = new TestHost();
        var frames = new List<long>();
        t.Scene("A", () => new Probe { Started = p => p.Run(new Routine("r", Body())) });
        IEnumerator<float> Body()
        {
            for (var i = 0; i < 6; i++)
            {
                yield return 0.7f;
                frames.Add(t.Frame);
            }
        }
        t.Start("A");

        t.Step(300);

        // 0.7 seconds is 42 frames, so the resumes are multiples of 42. A float sum that crept
        // upwards would push a later one a frame too far.
        Assert.Equal(new long[] { 42, 84, 126, 168, 210, 252 }, frames);
    }

    [Fact]
    public void A_routine_started_by_a_routine_step_takes_its_second_step_in_a_later_frame()
    {
        var t = new TestHost();
        var log = new List<string>();
        t.Scene("A", () => new Probe
        {
            Started = p => p.Run(new Routine("outer", Outer(p))),
        });
        IEnumerator<float> Outer(Probe p)
        {
            yield return 0f;
            // Called during frame 1's routine pass. The new routine takes its first step at once,
            // but must not be picked up again by the same pass, although its wait is 0.
            p.Run(new Routine("inner", Inner()));
        }
        IEnumerator<float> Inner()
        {
            log.Add($"inner first {t.Frame}");
            yield return 0f;
            log.Add($"inner second {t.Frame}");
        }
        t.Start("A");

        t.Step(2);

        Assert.Equal(new[] { "inner first 1", "inner second 2" }, log);
    }
}
