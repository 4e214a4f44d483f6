using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Runs the app's frames in the window on the real clock: input, the host's frame, drawing. Scripts drive it
/// like the headless driver; a screenshot draws the current frame again into a full-size (1920 × 1080)
/// target, so pictures have the canvas's size whatever the window's, or, with <see cref="ShotsOfWindow"/>,
/// saves the window as a person sees it: its own size, bars included.
/// </summary>
public sealed class WindowFrameDriver : IFrameDriver, IDisposable
{
    /// <summary>Longest step one frame may take, so a stall (a drag of the window, a breakpoint) does not leap.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The calm colour of the bars beside or above the canvas.</summary>
    public static readonly Color Letterbox = new(0x1f, 0x2a, 0x33, 0xff);

    private readonly DesktopWindow _window;
    private readonly SceneDrawer _drawer;
    private readonly PointerInput _input = new();
    private readonly Stopwatch _drawClock = new();
    private readonly RaylibScenePreparer _preparer;
    private RenderTexture2D _shot;
    private Node? _preparedRoot;

    public WindowFrameDriver(AppHost host, DesktopWindow window, TextureCache textures, RaylibScenePreparer preparer)
    {
        Host = host;
        _window = window;
        _drawer = new SceneDrawer(textures);
        _preparer = preparer;
    }

    public AppHost Host { get; }
    public float LastFrameSeconds { get; private set; } = 1f / 60f;
    /// <summary>CPU time of the last frame's drawing: walking the nodes and building the quads (the GPU draws them after).</summary>
    public double LastDrawMilliseconds { get; private set; }
    /// <summary>Bytes the last frame's drawing allocated on the managed heap (zero once every picture is on the GPU).</summary>
    public long LastDrawAllocatedBytes { get; private set; }
    public int ImagesDrawn => _drawer.ImagesDrawn;
    /// <summary>Screenshots save the window's own pixels instead of the full-size canvas.</summary>
    public bool ShotsOfWindow { get; init; }

    public bool RunFrame()
    {
        if (Host.QuitRequested || _window.CloseRequested) return false;
        var viewport = _window.Viewport;
        _input.Poll(Host, viewport);

        var dt = RL.GetFrameTime();
        LastFrameSeconds = dt > 0f ? MathF.Min(dt, MaxFrameSeconds) : 1f / 60f;
        Host.Frame(LastFrameSeconds);
        PrepareNewScene();

        viewport = _window.Viewport;
        RL.BeginDrawing();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _drawClock.Restart();
        DrawWindow(viewport);
        LastDrawMilliseconds = _drawClock.Elapsed.TotalMilliseconds;
        LastDrawAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        RL.EndDrawing();

        _input.UpdateCursor(Host, viewport);
        return !Host.QuitRequested && !_window.CloseRequested;
    }

    /// <summary>The canvas in the window, the bars around it.</summary>
    private void DrawWindow(CanvasViewport viewport)
    {
        RL.ClearBackground(Letterbox);
        // Parked panels and off-stage buttons lie beyond the canvas's edge: the bars must not show them.
        var (x, y, w, h) = viewport.PixelBounds();
        RL.BeginScissorMode(x, y, w, h);
        _drawer.Draw(Host, viewport);
        RL.EndScissorMode();
    }

    /// <summary>
    /// A scene that took over without an asynchronous load (the first one, ordinary loads) has its pictures
    /// made on all cores before its first frame, instead of one by one as the drawing meets them.
    /// </summary>
    private void PrepareNewScene()
    {
        var root = Host.Scenes.ActiveRoot;
        if (root == _preparedRoot || root == null) return;
        _preparedRoot = root;
        _preparer.Prepare(root, static _ => { });
        var kept = Host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) _preparer.Prepare(kept[i], static _ => { });
    }

    public bool Screenshot(string path) => ShotsOfWindow ? SaveWindow(path) : SaveCanvas(path);

    /// <summary>The current frame drawn once more into the window and read back before it is shown.</summary>
    private bool SaveWindow(string path)
    {
        RL.BeginDrawing();
        DrawWindow(_window.Viewport);
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        return Export(image, path);
    }

    private bool SaveCanvas(string path)
    {
        if (_shot.Id == 0)
            _shot = RL.LoadRenderTexture((int)CanvasViewport.CanvasWidth, (int)CanvasViewport.CanvasHeight);
        RL.BeginTextureMode(_shot);
        RL.ClearBackground(Letterbox);
        _drawer.Draw(Host, CanvasViewport.Native);
        RL.EndTextureMode();

        var image = RL.LoadImageFromTexture(_shot.Texture);
        // Render targets are stored bottom row first.
        RL.ImageFlipVertical(ref image);
        return Export(image, path);
    }

    /// <summary>Writes the picture as PNG and lets it go.</summary>
    private static bool Export(Image image, string path)
    {
        try
        {
            // Blending leaves the alpha below opaque: the file keeps the colours only.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return RL.ExportImage(image, full);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_shot.Id != 0) RL.UnloadRenderTexture(_shot);
    }
}
