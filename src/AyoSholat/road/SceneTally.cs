using AyoSholat.Platform;

namespace AyoSholat.Road;

/// <summary>What the frames of one scene cost along a road, all its visits together.</summary>
internal sealed class SceneTally
{
    public SceneTally(string name) => Name = name;

    public string Name { get; }
    public int Visits { get; set; }
    /// <summary>Milliseconds of each frame's work, in the order they ran.</summary>
    public List<double> Milliseconds { get; } = new(1 << 14);
    /// <summary>Bytes allocated by the frames in which the scene opened (built and started), and by all the others.</summary>
    public long OpeningBytes { get; set; }
    public long OpenBytes { get; set; }
    public int OpenFrames { get; set; }
    /// <summary>Frames after the opening one that allocated anything.</summary>
    public int FramesThatAllocated { get; set; }
    public int MostTweens { get; set; }
    public int MostRoutines { get; set; }

    // The window's figures.
    public double WallSeconds { get; set; }
    public int Drawn { get; set; }
    public int OverBudget { get; set; }
    public double StillSeconds { get; set; }
    public double StillCpuSeconds { get; set; }

    public int Frames => Milliseconds.Count;

    /// <summary>The frame time at fraction <paramref name="q"/> of the sorted frames (0.5 the median).</summary>
    public double Quantile(double q)
    {
        if (Milliseconds.Count == 0) return 0;
        var sorted = Milliseconds.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
    }

    public double Longest => Milliseconds.Count == 0 ? 0 : Milliseconds.Max();
}

/// <summary>
/// Sorts a road's frames by the scene they ran in. A frame belongs to the scene on screen at its end: the
/// frame in which a load takes effect is the new scene's opening frame (it builds and starts it).
/// </summary>
internal sealed class RoadTally
{
    private readonly List<SceneTally> _scenes = new();
    private Node? _root;
    private SceneTally? _current;

    /// <summary>The scenes in the order they were first met.</summary>
    public IReadOnlyList<SceneTally> Scenes => _scenes;
    public int Frames { get; private set; }

    /// <summary>Adds one frame that has just run; returns its scene's tally and whether it was the scene's opening frame.</summary>
    public SceneTally Add(AppHost host, double milliseconds, long bytes)
    {
        Frames++;
        var opening = host.Scenes.ActiveRoot != _root;
        if (opening || _current == null)
        {
            _root = host.Scenes.ActiveRoot;
            _current = Find(host.Scenes.ActiveSceneName);
            _current.Visits++;
        }
        var s = _current;
        s.Milliseconds.Add(milliseconds);
        if (opening)
        {
            s.OpeningBytes += bytes;
        }
        else
        {
            s.OpenBytes += bytes;
            s.OpenFrames++;
            if (bytes > 0) s.FramesThatAllocated++;
        }
        s.MostTweens = Math.Max(s.MostTweens, host.Tweens.LiveCount);
        s.MostRoutines = Math.Max(s.MostRoutines, host.Routines.Running.Count);
        return s;
    }

    private SceneTally Find(string name)
    {
        foreach (var s in _scenes)
            if (s.Name == name) return s;
        var added = new SceneTally(name);
        _scenes.Add(added);
        return added;
    }
}
