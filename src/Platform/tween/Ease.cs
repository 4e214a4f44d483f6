using System.Runtime.CompilerServices;

namespace AyoSholat.Platform;

/// <summary>Easing curves. <see cref="Default"/> is what a tween gets when it names none (out-quad).</summary>
public enum Ease : byte
{
    Default,
    Linear,
    OutQuad,
    InQuad,
    OutCubic,
    InCubic,
    OutBack,
    InBack,
    OutBounce,
    InBounce,
    /// <summary>A quick burst that settles hard on the end value (quartic ease-out).</summary>
    OutFlash,
    /// <summary>Slow start, then a burst into the end value (quartic ease-in).</summary>
    InFlash,
}

/// <summary>The curve of each <see cref="Ease"/>: maps progress 0..1 to eased progress; every curve maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>Overshoot of the back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    // Inlined into the tween loops: a frame with thousands of live tweens spends much of its time here.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.Default:
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InQuad: return t * t;
            case Ease.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.InCubic: return t * t * t;
            case Ease.OutBack: { var u = t - 1f; return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f; }
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutFlash: { var u = 1f - t; return 1f - u * u * u * u; }
            case Ease.InFlash: return t * t * t * t;
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
