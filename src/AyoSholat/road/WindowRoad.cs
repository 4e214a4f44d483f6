using System.Diagnostics;
using System.Globalization;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat.Road;

/// <summary>
/// `--bench --window --script ROAD`: the road walked in the real window, each frame's cost sorted by scene:
/// frames per second (the window runs 60 a second when it keeps up), frames drawn per second (a frame that
/// would look the same is not drawn), the longest frame's work and the frames whose work overran 1/60 s,
/// bytes allocated per frame on the main thread once the scene has opened, and the CPU the whole process
/// used while the scene sat still (nobody had touched it for <see cref="StillAfterSeconds"/> seconds).
/// </summary>
internal sealed class WindowRoad : IFrameDriver
{
    /// <summary>A scene sits still once this long has passed since its opening or the last input.</summary>
    public const double StillAfterSeconds = 2.0;

    private readonly IFrameDriver _inner;
    private readonly WindowFrameDriver _window;
    private readonly DesktopWindow _desktop;
    private readonly RoadTally _tally = new();
    private long _lastFrameEnd;
    private double _firstFrame = -1;
    private SceneTally? _stillScene;
    private long _stillSince;
    private TimeSpan _stillCpu;

    public WindowRoad(IFrameDriver inner, WindowFrameDriver window, DesktopWindow desktop)
    {
        _inner = inner;
        _window = window;
        _desktop = desktop;
    }

    public AppHost Host => _inner.Host;
    public float LastFrameSeconds => _inner.LastFrameSeconds;

    public bool RunFrame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var alive = _inner.RunFrame();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var now = Stopwatch.GetTimestamp();
        if (_firstFrame < 0 && _window.LastFrameDrew) _firstFrame = ProcessFigures.MillisecondsSinceStart();
        var wall = _lastFrameEnd == 0 ? WindowFrameDriver.FrameSeconds : Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalSeconds;
        _lastFrameEnd = now;

        var scene = _tally.Add(Host, _window.LastFrameMilliseconds, bytes);
        scene.WallSeconds += wall;
        if (_window.LastFrameDrew) scene.Drawn++;
        if (_window.LastFrameMilliseconds > WindowFrameDriver.FrameSeconds * 1000) scene.OverBudget++;
        NoteStill(scene, Host.SecondsSinceAttention >= StillAfterSeconds, now);
        return alive;
    }

    /// <summary>The road's screenshots are passed by, as on the headless road: a benchmark writes no pictures.</summary>
    public string? Screenshot(string path) => null;

    /// <summary>Starts or ends a stretch of sitting still; a stretch ends with its scene.</summary>
    private void NoteStill(SceneTally? scene, bool still, long now)
    {
        if (_stillScene != null && (!still || scene != _stillScene))
        {
            _stillScene.StillSeconds += Stopwatch.GetElapsedTime(_stillSince, now).TotalSeconds;
            _stillScene.StillCpuSeconds += (Environment.CpuUsage.TotalTime - _stillCpu).TotalSeconds;
            _stillScene = null;
        }
        if (still && _stillScene == null && scene != null)
        {
            _stillScene = scene;
            _stillSince = now;
            _stillCpu = Environment.CpuUsage.TotalTime;
        }
    }

    public void Write(TextWriter output, string road)
    {
        NoteStill(null, false, Stopwatch.GetTimestamp());
        var c = CultureInfo.InvariantCulture;
        var seconds = _tally.Scenes.Sum(s => s.WallSeconds);
        output.WriteLine(string.Create(c,
            $"road {road}, in the window ({_desktop.Width} × {_desktop.Height} pixels): {_tally.Frames} frames in {seconds:F0} s"));
        output.WriteLine("  scene            visits  frames  frames/s  drawn/s  longest frame  frames over   bytes per frame  frames that  still: cores");
        output.WriteLine("                                                       (work, ms)    16.7 ms       once open        allocated    (over seconds)");
        var slowest = double.MaxValue;
        var slowestScene = "";
        foreach (var s in _tally.Scenes)
        {
            var fps = s.Frames / Math.Max(s.WallSeconds, 1e-9);
            if (fps < slowest) (slowest, slowestScene) = (fps, s.Name);
            var still = s.StillSeconds > 0 ? string.Create(c, $"{s.StillCpuSeconds / s.StillSeconds,5:F2} ({s.StillSeconds:F0} s)") : "    - (never still)";
            output.WriteLine(string.Create(c,
                $"  {s.Name,-16} {s.Visits,6} {s.Frames,7} {fps,9:F1} {s.Drawn / Math.Max(s.WallSeconds, 1e-9),8:F1} {s.Longest,11:F1} {s.OverBudget,12} {(s.OpenFrames == 0 ? 0 : (double)s.OpenBytes / s.OpenFrames),15:F1} {s.FramesThatAllocated,12}   {still}"));
        }
        output.WriteLine(string.Create(c, $"  slowest scene: {slowestScene} at {slowest:F1} frames a second (target 60)"));
        output.WriteLine(string.Create(c, $"start-up to the first frame drawn: {_firstFrame:F0} ms"));
        output.WriteLine(string.Create(c, $"peak memory: {ProcessFigures.PeakResidentMib():F0} MiB resident"));
    }
}
