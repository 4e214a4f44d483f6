namespace AyoSholat.Platform;

/// <summary>
/// Tweens appended one after another and played as one: each starts when the one before it ends.
/// Obtained from <see cref="TweenEngine.Sequence"/>; pooled, so do not keep it after playing it.
/// </summary>
public sealed class TweenSequence
{
    private readonly TweenEngine _engine;
    internal readonly List<Tween> Items = new();
    internal int Current;
    internal bool Playing;
    internal long PlayedFrame;

    internal TweenSequence(TweenEngine engine) => _engine = engine;

    public TweenSequence Append(in TweenSpec spec)
    {
        if (spec.Node == null) throw new ArgumentNullException(nameof(spec), "tween has no node");
        if (Playing) throw new InvalidOperationException("a sequence cannot grow once it plays");
        Items.Add(_engine.Rent(spec));
        return this;
    }

    /// <summary>Starts the sequence: its first tween starts now.</summary>
    public void Play() => _engine.PlaySequence(this);

    /// <summary>Total duration in seconds.</summary>
    public float Duration
    {
        get
        {
            var d = 0f;
            foreach (var t in Items) d += MathF.Max(0, t.Spec.Duration);
            return d;
        }
    }

    internal void Reset()
    {
        Items.Clear();
        Current = 0;
        Playing = false;
    }
}
