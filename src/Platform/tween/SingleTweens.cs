using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>What a playing single tween needs from frame to frame, in one 64-byte entry and no object of its own.</summary>
internal struct ActiveTween
{
    /// <summary>The node, or its image for a fade or a fill (see TweenValues.Holder).</summary>
    public object Holder;
    /// <summary>The engine's clock when it began to run (set as it first advances), so a step writes nothing here.</summary>
    public double Began;
    /// <summary>Frame in which it was played; it first advances in the frame after.</summary>
    public long PlayedFrame;
    public Vector3 From;
    public Vector3 To;
    public float Duration;
    /// <summary>1 / duration, so a step multiplies instead of dividing.</summary>
    public float InverseDuration;
    public int Id;
    public TweenTarget Target;
    public Ease Ease;
}

/// <summary>
/// The playing single tweens, side by side in play order in an array that grows to the scene's needs and
/// is then reused: a frame reads them in order and allocates nothing.
/// </summary>
internal sealed class SingleTweens
{
    private ActiveTween[] _items = new ActiveTween[64];

    public int Count { get; private set; }

    public void Add(in ActiveTween tween)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = tween;
    }

    /// <summary>
    /// Advances every tween not played in this frame to the engine's clock <paramref name="now"/>, which
    /// <paramref name="dt"/> has just moved on; finished ones write their end value and leave.
    /// Nothing is added while this runs: a single tween runs its callbacks only as it is played.
    /// </summary>
    public void Advance(long frame, double now, float dt)
    {
        var items = _items.AsSpan(0, Count);
        var kept = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref var t = ref items[i];
            if (t.PlayedFrame == frame)
            {
                t.Began = now; // it holds still in the frame it was played
            }
            else
            {
                if (t.Began < 0) t.Began = now - dt; // played between frames: this is its first step
                var elapsed = now - t.Began;
                if (elapsed - t.Duration + TweenValues.Slack >= 0)
                {
                    TweenValues.Apply(t.Holder, t.Target, t.From, t.To, 1f, t.Id);
                    continue;
                }
                TweenValues.Apply(t.Holder, t.Target, t.From, t.To, Easing.Evaluate(t.Ease, (float)(elapsed * t.InverseDuration)), t.Id);
            }
            if (kept != i) items[kept] = t;
            kept++;
        }
        Truncate(kept);
    }

    public void Clear() => Truncate(0);

    private void Truncate(int count)
    {
        // Let go of the nodes and images of tweens that left.
        if (count < Count) Array.Clear(_items, count, Count - count);
        Count = count;
    }
}
