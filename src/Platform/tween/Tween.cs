using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>A tween of a sequence. Pooled by <see cref="TweenEngine"/>; never kept by callers.</summary>
internal sealed class Tween
{
    public int Id;
    public TweenSpec Spec;
    /// <summary>The node, or its image for a fade or a fill, taken when the sequence reaches this tween.</summary>
    public object? Holder;
    public Vector3 From;
    public double Elapsed;
    /// <summary>1 / duration, so a step multiplies instead of dividing.</summary>
    public double InverseDuration;
    public bool Started;
    public bool Done;

    public void Reset(in TweenSpec spec)
    {
        Id = TweenValues.NextId();
        Spec = spec;
        Holder = null;
        From = default;
        Elapsed = 0;
        InverseDuration = spec.Duration > 0 ? 1.0 / spec.Duration : 0;
        Started = false;
        Done = false;
    }

    /// <summary>Start: capture the value it leaves from, take over its slots, run the callbacks.</summary>
    public void Start(ErrorLog errors)
    {
        Started = true;
        Holder = TweenValues.Holder(Spec.Node, Spec.Target);
        From = TweenValues.Read(Holder, Spec.Target);
        TweenValues.Claim(Holder, Spec.Target, Id);
        if (Spec.StartCallback != null) errors.Guard(Spec.StartCallback, "tween start callback");
        if (Spec.PlayCallback != null) errors.Guard(Spec.PlayCallback, "tween play callback");
        if (Spec.Duration <= 0) Finish();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and returns the time left over once finished.</summary>
    public float Advance(float dt)
    {
        if (Done) return dt;
        Elapsed += dt;
        var over = Elapsed - Spec.Duration;
        if (over + TweenValues.Slack >= 0)
        {
            Finish();
            return over > TweenValues.Slack ? (float)over : 0f;
        }
        TweenValues.Apply(Holder!, Spec.Target, From, Spec.To, Easing.Evaluate(Spec.EaseKind, (float)(Elapsed * InverseDuration)), Id);
        return 0;
    }

    private void Finish()
    {
        Done = true;
        TweenValues.Apply(Holder!, Spec.Target, From, Spec.To, 1f, Id);
    }
}
