using System.Globalization;
using System.Text;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat;

/// <summary>
/// What a scripted windowed run measured, as one line on standard error: the wall time of each frame's work
/// (input, the host's frame, picture preparation, GPU uploads, drawing and the buffer swap; not the wait
/// for the next frame), its median and worst, the worst frame after each scene change with the frame drawn
/// just before it, the frames that drew, how long after the process started the window showed its first
/// colour and the first scene's first frame was drawn, and the textures left on the GPU.
/// </summary>
internal sealed class FrameStats
{
    /// <param name="firstPicture">Milliseconds from the start to the window's first colour.</param>
    public FrameStats(double firstPicture) => _firstPicture = firstPicture;

    private readonly double _firstPicture;
    /// <summary>Frames after a scene change that still count as its own (uploads trail the first frame).</summary>
    private const int ChangeWindow = 60;

    private readonly List<double> _frames = new(8192);
    private readonly List<Change> _changes = new();
    private Node? _scene;
    private string _sceneName = "";
    private double _secondsTotal;
    private int _drawn;
    private double _firstFrameAfterStart = -1;
    private double _worst;
    private string _worstAt = "";

    private sealed class Change
    {
        public required string From, To;
        public required int FirstFrame;
        public int Worst = -1;
    }

    public void Add(WindowFrameDriver driver)
    {
        var index = _frames.Count;
        if (_firstFrameAfterStart < 0 && driver.LastFrameDrew)
            _firstFrameAfterStart = ProcessFigures.MillisecondsSinceStart();
        _frames.Add(driver.LastFrameMilliseconds);
        if (driver.LastFrameMilliseconds > _worst)
        {
            _worst = driver.LastFrameMilliseconds;
            _worstAt = $"frame {index + 1}, {driver.Host.Scenes.ActiveSceneName}";
        }
        _secondsTotal += driver.LastFrameSeconds;
        if (driver.LastFrameDrew) _drawn++;

        var scenes = driver.Host.Scenes;
        if (scenes.ActiveRoot != _scene)
        {
            if (_scene != null) _changes.Add(new Change { From = _sceneName, To = scenes.ActiveSceneName, FirstFrame = index });
            _scene = scenes.ActiveRoot;
            _sceneName = scenes.ActiveSceneName;
        }
        if (_changes.Count > 0 && _changes[^1] is { } last && index - last.FirstFrame < ChangeWindow &&
            (last.Worst < 0 || _frames[index] > _frames[last.Worst]))
            last.Worst = index;
    }

    public string Summary(TextureCache textures)
    {
        var sorted = _frames.ToArray();
        Array.Sort(sorted);
        var median = sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        var worst = sorted.Length == 0 ? 0 : sorted[^1];
        var line = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        line.Append(c, $"window: {sorted.Length} frames in {_secondsTotal:F1} s ({_drawn} drawn); frame work {median:F2} ms median, worst {worst:F1} ms ({_worstAt}); " +
            $"first colour {_firstPicture:F0} ms after start, first frame drawn {_firstFrameAfterStart:F0} ms after start");
        if (_changes.Count > 0)
        {
            var worstChange = _changes.Max(ch => _frames[ch.Worst]);
            line.Append(c, $"; scene changes (worst frame, frame before it): worst {worstChange:F1} ms");
            foreach (var ch in _changes)
            {
                var before = ch.Worst > 0 ? _frames[ch.Worst - 1] : 0;
                line.Append(c, $", {ch.From}>{ch.To} {_frames[ch.Worst]:F1}/{before:F1}");
            }
        }
        line.Append(c, $"; {textures.Count} textures, {textures.Bytes / (1024.0 * 1024.0):F1} MiB");
        return line.ToString();
    }
}

/// <summary>Passes frames through to the window's driver and counts them.</summary>
internal sealed class CountingDriver : IFrameDriver
{
    private readonly WindowFrameDriver _inner;
    private readonly FrameStats _stats;

    public CountingDriver(WindowFrameDriver inner, FrameStats stats)
    {
        _inner = inner;
        _stats = stats;
    }

    public AppHost Host => _inner.Host;
    public float LastFrameSeconds => _inner.LastFrameSeconds;

    public bool RunFrame()
    {
        var alive = _inner.RunFrame();
        _stats.Add(_inner);
        return alive;
    }

    public string? Screenshot(string path) => _inner.Screenshot(path);
}
