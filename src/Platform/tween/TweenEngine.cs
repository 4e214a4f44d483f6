namespace AyoSholat.Platform;

/// <summary>
/// Runs every live tween and sequence once per frame, allocating nothing once its arrays and pools have
/// grown to the scene's needs.
/// A tween played during a frame starts at once (value captured, callbacks run) and first advances in the
/// next frame, so it reaches its end value exactly its duration after it was played.
/// </summary>
public sealed class TweenEngine
{
    private readonly SingleTweens _singles = new();
    private readonly Stack<Tween> _tweenPool = new();
    private readonly Stack<TweenSequence> _sequencePool = new();
    private readonly List<TweenSequence> _sequences = new(32);
    private readonly ErrorLog _errors;
    private readonly Func<long> _frame;
    /// <summary>Seconds advanced so far: single tweens measure their time against it.</summary>
    private double _clock;

    public TweenEngine(ErrorLog errors, Func<long> currentFrame)
    {
        _errors = errors;
        _frame = currentFrame;
    }

    /// <summary>Live tweens: single tweens plus the unfinished tweens of playing sequences.</summary>
    public int LiveCount
    {
        get
        {
            var n = _singles.Count;
            foreach (var s in _sequences) n += s.Items.Count - s.Current;
            return n;
        }
    }

    /// <summary>Plays a single tween now: it takes over its value and runs its callbacks inside this call.</summary>
    public void Play(in TweenSpec spec)
    {
        var node = spec.Node ?? throw new ArgumentNullException(nameof(spec), "tween has no node");
        var id = TweenValues.NextId();
        var holder = TweenValues.Holder(node, spec.Target); // a fade of a node without an image fails the caller here
        var from = TweenValues.Read(holder, spec.Target);
        TweenValues.Claim(holder, spec.Target, id);
        if (spec.StartCallback != null) _errors.Guard(spec.StartCallback, "tween start callback");
        if (spec.PlayCallback != null) _errors.Guard(spec.PlayCallback, "tween play callback");
        if (spec.Duration <= 0)
        {
            TweenValues.Apply(holder, spec.Target, from, spec.To, 1f, id);
            return;
        }
        _singles.Add(new ActiveTween
        {
            Holder = holder,
            From = from,
            To = spec.To,
            Duration = spec.Duration,
            InverseDuration = 1f / spec.Duration,
            Target = spec.Target,
            Ease = spec.EaseKind,
            Id = id,
            PlayedFrame = _frame(),
            Began = -1,
        });
    }

    public TweenSequence Sequence()
    {
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new TweenSequence(this);
        s.Reset();
        return s;
    }

    internal void PlaySequence(TweenSequence s)
    {
        if (s.Playing) return;
        s.Playing = true;
        s.PlayedFrame = _frame();
        _sequences.Add(s);
        try
        {
            StartReached(s);
        }
        catch
        {
            s.Current = s.Items.Count; // ended: returned to the pool at the next advance
            throw;
        }
    }

    /// <summary>Advances everything by one frame's duration.</summary>
    public void Advance(float dt)
    {
        var frame = _frame();
        _clock += dt;
        _singles.Advance(frame, _clock, dt);

        var kept = 0;
        // Index loop: callbacks may play new sequences, which are appended and skipped this frame.
        for (var i = 0; i < _sequences.Count; i++)
        {
            var s = _sequences[i];
            if (s.PlayedFrame != frame) AdvanceGuarded(s, dt);
            if (s.Current >= s.Items.Count) ReturnSequence(s);
            else _sequences[kept++] = s;
        }
        _sequences.RemoveRange(kept, _sequences.Count - kept);
    }

    /// <summary>
    /// A tween that cannot start when its sequence reaches it (a fade of a node without an image) ends that
    /// sequence where it is; it is reported once and every other tween goes on.
    /// </summary>
    private void AdvanceGuarded(TweenSequence s, float dt)
    {
        try
        {
            AdvanceSequence(s, dt);
        }
        catch (Exception e)
        {
            _errors.Report("tween sequence", e);
            s.Current = s.Items.Count;
        }
    }

    private void AdvanceSequence(TweenSequence s, float dt)
    {
        var left = dt;
        while (s.Current < s.Items.Count)
        {
            var t = s.Items[s.Current];
            left = t.Advance(left);
            if (!t.Done) return;
            s.Current++;
            StartReached(s);
            if (left <= 0) return;
        }
    }

    /// <summary>Starts the sequence's current tween; tweens of no duration finish at once and pass on to the next.</summary>
    private void StartReached(TweenSequence s)
    {
        while (s.Current < s.Items.Count)
        {
            var t = s.Items[s.Current];
            if (!t.Started) t.Start(_errors);
            if (!t.Done) return;
            s.Current++;
        }
    }

    /// <summary>Ends every tween and sequence (the scene that played them has ended).</summary>
    public void KillAll()
    {
        _singles.Clear();
        foreach (var s in _sequences) ReturnSequence(s);
        _sequences.Clear();
    }

    internal Tween Rent(in TweenSpec spec)
    {
        var t = _tweenPool.Count > 0 ? _tweenPool.Pop() : new Tween();
        t.Reset(spec);
        return t;
    }

    private void Return(Tween t)
    {
        t.Spec = default;
        t.Holder = null;
        _tweenPool.Push(t);
    }

    private void ReturnSequence(TweenSequence s)
    {
        foreach (var t in s.Items) Return(t);
        s.Reset();
        _sequencePool.Push(s);
    }
}
