namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Pictures made on a few worker threads in the background while the main thread goes on drawing. The main
/// thread queues sprites in the order it will want them, takes the finished pixels (a few each frame, to
/// upload), and can claim one it needs right now: a queued job it does itself, a running one it waits for.
/// Few workers on purpose: each holds one decoded picture at a time, which keeps memory low and leaves
/// the other cores to the window and the GPU driver.
/// </summary>
public sealed class PictureQueue : IDisposable
{
    private enum State { Queued, Running, Done }

    private sealed class Job
    {
        public required SpriteRef Sprite;
        public State State;
        public PixelImage? Result;
        public Exception? Failure;
    }

    private readonly Func<SpriteRef, PixelImage> _make;
    private readonly object _gate = new();
    private readonly Dictionary<string, Job> _jobs = new(StringComparer.Ordinal);
    private readonly LinkedList<Job> _queued = new();
    private readonly Queue<Job> _finished = new();
    private readonly Thread[] _workers;
    private bool _stopping;

    public PictureQueue(Func<SpriteRef, PixelImage> make, int workers)
    {
        _make = make;
        _workers = new Thread[Math.Max(1, workers)];
        for (var i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Work) { IsBackground = true, Name = $"pictures {i + 1}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    /// <summary>Jobs waiting, running or finished and not yet taken.</summary>
    public int Pending
    {
        get
        {
            lock (_gate) return _jobs.Count;
        }
    }

    /// <summary>Whether the sprite is waiting, being made or made and not yet taken.</summary>
    public bool Contains(string key)
    {
        lock (_gate) return _jobs.ContainsKey(key);
    }

    /// <summary>Queues a sprite behind the others (nothing happens for one already here).</summary>
    public void Enqueue(SpriteRef sprite)
    {
        lock (_gate)
        {
            if (_jobs.ContainsKey(sprite.Key)) return;
            var job = new Job { Sprite = sprite };
            _jobs[sprite.Key] = job;
            _queued.AddLast(job);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Whether a worker has finished the sprite (its pixels wait to be taken).</summary>
    public bool IsFinished(string key)
    {
        lock (_gate) return _jobs.TryGetValue(key, out var job) && job.State == State.Done;
    }

    /// <summary>A finished picture, in the order they finished; false when none is ready.</summary>
    public bool TryTakeFinished(out SpriteRef? sprite, out PixelImage? image)
    {
        lock (_gate)
        {
            while (_finished.Count > 0)
            {
                var job = _finished.Dequeue();
                // Claimed or dropped meanwhile (perhaps queued again since: that is another job).
                if (!_jobs.TryGetValue(job.Sprite.Key, out var current) || current != job) continue;
                _jobs.Remove(job.Sprite.Key);
                sprite = job.Sprite;
                image = job.Result; // null when making it failed: the caller makes it again, and it reports
                return true;
            }
        }
        sprite = null;
        image = null;
        return false;
    }

    /// <summary>
    /// Takes the sprite out of the queue for a caller that needs it now: the pixels if a worker has them or
    /// is making them (waiting for it to finish), null if it was only queued or is unknown (make it yourself).
    /// </summary>
    public PixelImage? Claim(string key)
    {
        lock (_gate)
        {
            if (!_jobs.TryGetValue(key, out var job)) return null;
            while (job.State == State.Running) Monitor.Wait(_gate);
            _jobs.Remove(key);
            if (job.State == State.Queued) _queued.Remove(job);
            return job.Result;
        }
    }

    /// <summary>Drops every job whose sprite is not <paramref name="wanted"/> (a running one finishes and is thrown away).</summary>
    public void Keep(Func<string, bool> wanted)
    {
        lock (_gate)
        {
            List<string>? drop = null;
            foreach (var (key, job) in _jobs)
            {
                if (wanted(key)) continue;
                (drop ??= new List<string>()).Add(key);
                if (job.State == State.Queued) _queued.Remove(job);
                job.Result?.Dispose();
            }
            if (drop != null)
                foreach (var key in drop) _jobs.Remove(key);
        }
    }

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (_queued.First == null && !_stopping) Monitor.Wait(_gate);
                if (_stopping) return;
                job = _queued.First!.Value;
                _queued.RemoveFirst();
                job.State = State.Running;
            }
            PixelImage? result = null;
            Exception? failure = null;
            try
            {
                result = _make(job.Sprite);
            }
            catch (Exception e)
            {
                failure = e;
            }
            lock (_gate)
            {
                job.Failure = failure;
                job.State = State.Done;
                // Dropped while it was being made: nobody will take the pixels.
                if (_jobs.TryGetValue(job.Sprite.Key, out var current) && current == job)
                {
                    job.Result = result;
                    _finished.Enqueue(job);
                }
                else result?.Dispose();
                Monitor.PulseAll(_gate);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            foreach (var job in _jobs.Values) job.Result?.Dispose();
            _queued.Clear();
            _jobs.Clear();
            _finished.Clear();
            Monitor.PulseAll(_gate);
        }
        foreach (var w in _workers) w.Join();
    }
}
