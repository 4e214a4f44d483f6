using System.Globalization;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat;

/// <summary>What a scripted windowed run measured: frames, drawing cost and textures, as one line on standard error.</summary>
internal sealed class FrameStats
{
    private int _frames;
    private double _drawTotal;
    private double _drawWorst;
    private double _secondsTotal;

    public void Add(WindowFrameDriver driver)
    {
        _frames++;
        _drawTotal += driver.LastDrawMilliseconds;
        _drawWorst = Math.Max(_drawWorst, driver.LastDrawMilliseconds);
        _secondsTotal += driver.LastFrameSeconds;
    }

    public string Summary(TextureCache textures) => string.Create(CultureInfo.InvariantCulture,
        $"window: {_frames} frames in {_secondsTotal:F1} s, drawing {(_frames == 0 ? 0 : _drawTotal / _frames):F2} ms a frame " +
        $"(worst {_drawWorst:F2} ms, first uses included), {textures.Count} textures, {textures.Bytes / (1024.0 * 1024.0):F1} MiB");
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

    public bool Screenshot(string path) => _inner.Screenshot(path);
}
