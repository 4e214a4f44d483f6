using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>
/// Which ease a value followed on the screen: its samples, one a frame, against every curve of the tween
/// library, the start of the tween shifted by up to three frames either way (a sequence starts each tween
/// within a frame of where a test expects it).
/// </summary>
internal static class EaseFit
{
    /// <summary>Samples one a frame, as progress from 0 (the start value) to 1 (the end value).</summary>
    public static List<float> Progress(ScreenHarness s, Func<float> read, float from, float to, double seconds)
    {
        var samples = new List<float> { (read() - from) / (to - from) };
        for (var f = 0; f < (int)Math.Ceiling(seconds * 60) + 6; f++)
        {
            s.Frames(1);
            samples.Add((read() - from) / (to - from));
        }
        return samples;
    }

    /// <summary>The ease whose curve lies nearest the samples, over a tween of <paramref name="seconds"/>.</summary>
    public static Ease Best(IReadOnlyList<float> progress, double seconds)
    {
        // Default is out-quad by another name; it can never be told apart, so it is not a candidate.
        var candidates = Enum.GetValues<Ease>().Where(e => e != Ease.Default);
        return candidates.MinBy(e => Error(e, progress, seconds));
    }

    /// <summary>The largest distance between the samples and the curve, at the best of the start shifts.</summary>
    private static double Error(Ease ease, IReadOnlyList<float> progress, double seconds)
    {
        var best = double.MaxValue;
        for (var shift = -3.0; shift <= 3.0; shift += 0.1)
        {
            var worst = 0.0;
            for (var i = 0; i < progress.Count; i++)
            {
                var t = (i + shift) / 60 / seconds;
                worst = Math.Max(worst, Math.Abs(progress[i] - Easing.Evaluate(ease, (float)Math.Clamp(t, 0, 1))));
            }
            best = Math.Min(best, worst);
        }
        return best;
    }
}
