using System.Globalization;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat;

/// <summary>What a scripted windowed run measured: frames, drawing cost and textures, as one line on standard error.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _draws = new(4096);
    private readonly List<long> _allocated = new(4096);
    private double _secondsTotal;

    public void Add(WindowFrameDriver driver)
    {
        _draws.Add(driver.LastDrawMilliseconds);
        _allocated.Add(driver.LastDrawAllocatedBytes);
        _secondsTotal += driver.LastFrameSeconds;
    }

    public string Summary(TextureCache textures)
    {
        var sorted = _draws.ToArray();
        Array.Sort(sorted);
        var median = sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        var worst = sorted.Length == 0 ? 0 : sorted[^1];
        var bytes = _allocated.ToArray();
        Array.Sort(bytes);
        var allocated = bytes.Length == 0 ? 0 : bytes[bytes.Length / 2];
        return string.Create(CultureInfo.InvariantCulture,
            $"window: {sorted.Length} frames in {_secondsTotal:F1} s, drawing {median:F2} ms a frame (median; worst {worst:F1} ms, " +
            $"when new pictures went to the GPU), {allocated} bytes allocated a frame (median), " +
            $"{textures.Count} textures, {textures.Bytes / (1024.0 * 1024.0):F1} MiB");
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

    public bool Screenshot(string path) => _inner.Screenshot(path);
}
