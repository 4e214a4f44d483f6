using System.Numerics;

namespace AyoSholat.Platform;

public enum AnimationKind
{
    /// <summary>Moves slowly along X and wraps around (clouds).</summary>
    Drift,
    /// <summary>Alpha rises and falls (stars).</summary>
    Twinkle,
    /// <summary>Scale breathes around 1 (buttons that ask to be tapped).</summary>
    Pulse,
    /// <summary>Floats up and down (characters, titles).</summary>
    Bob,
}

/// <summary>
/// A looping animation of its node that the app only switches on or off. It changes how the node is drawn
/// (an offset, a scale and an alpha factor), never the node's own values, so tweens and animators never fight.
/// </summary>
public sealed class AnimatorRef
{
    public AnimatorRef(AnimationKind kind, float period = 4f, float amount = 1f, float phase = 0f)
    {
        Kind = kind;
        Period = period;
        Amount = amount;
        Time = phase;
    }

    public bool Enabled { get; set; }
    /// <summary>
    /// The node is drawn only while the animation runs: one of several skies of a scene, of which the
    /// screen switches on the one it needs.
    /// </summary>
    public bool HiddenWhileOff { get; init; }
    public AnimationKind Kind { get; }
    /// <summary>Seconds for one loop.</summary>
    public float Period { get; }
    /// <summary>Strength: units of travel for Drift and Bob, fraction for Pulse and Twinkle.</summary>
    public float Amount { get; }
    public float Time { get; private set; }

    internal void Advance(float dt)
    {
        if (Enabled) Time += dt;
    }

    /// <summary>The drawing adjustment at the current time.</summary>
    public void Evaluate(out Vector2 offset, out float scale, out float alpha)
    {
        offset = Vector2.Zero;
        scale = 1f;
        alpha = 1f;
        var phase = Period <= 0 ? 0 : Time / Period;
        var wave = MathF.Sin(phase * MathF.Tau);
        switch (Kind)
        {
            case AnimationKind.Drift:
                // Travel Amount units per loop, wrapping back to the start.
                offset = new Vector2((phase - MathF.Floor(phase)) * Amount - Amount * 0.5f, 0);
                break;
            case AnimationKind.Twinkle:
                alpha = 1f - Amount * 0.5f * (1f + wave);
                break;
            case AnimationKind.Pulse:
                scale = 1f + Amount * wave;
                break;
            case AnimationKind.Bob:
                offset = new Vector2(0, Amount * wave);
                break;
        }
    }
}
