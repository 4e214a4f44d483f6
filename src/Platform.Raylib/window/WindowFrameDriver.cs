using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Runs the app's frames in the window on the real clock, 60 a second: input, the host's frame, the pictures
/// the frame needs, drawing. A frame is drawn only when it would look different from the last one drawn (or
/// the window changed, or a second has gone by); otherwise the frame still runs the app's logic and then
/// sleeps until the next. When a new scene takes over, the textures that no scene on screen can show any
/// more are released, and the pictures its first frame draws are made in the background first: until they
/// are on the GPU (uploaded a few a frame) the last frame stays on screen and the app's clock waits, so no
/// frame stalls on them. The rest of its live tree follows in the background, uploaded within a few
/// milliseconds a frame.
/// Scripts drive it like the headless driver; a screenshot draws the current frame again into a full-size
/// (1920 × 1080) target, so pictures have the canvas's size whatever the window's, or, with
/// <see cref="ShotsOfWindow"/>, saves the window as a person sees it: its own size, bars included.
/// </summary>
public sealed class WindowFrameDriver : IFrameDriver, IDisposable
{
    /// <summary>Longest step one frame may take, so a stall (a drag of the window, a breakpoint) does not leap.</summary>
    public const float MaxFrameSeconds = 0.1f;
    public const double FrameSeconds = 1.0 / 60.0;
    /// <summary>A still window is drawn again this often anyway, so nothing stale lingers (an uncovered window).</summary>
    public const double IdleRedrawSeconds = 1.0;
    /// <summary>Longest a new scene's first frame waits for pictures made in the background before making the rest itself.</summary>
    public const double MaxHoldSeconds = 3.0;

    /// <summary>The calm colour of the bars beside or above the canvas.</summary>
    public static readonly Color Letterbox = new(0x1f, 0x2a, 0x33, 0xff);

    private readonly DesktopWindow _window;
    private readonly SceneDrawer _drawer;
    private readonly TextureCache _textures;
    private readonly FramePictures _pictures;
    private readonly PointerInput _input = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly HashSet<string> _inUse = new(StringComparer.Ordinal);
    private RenderTexture2D _shot;
    private Node? _scene;
    private double _frameStart = double.NaN;
    private double _nextFrame;
    private double _lastDraw = double.NegativeInfinity;
    private ulong _drawnSignature;
    private bool _tidyPending;
    private bool _holding;
    private double _holdStart;
    private Task _firstFrame = Task.CompletedTask;

    public WindowFrameDriver(AppHost host, DesktopWindow window, TextureCache textures)
    {
        Host = host;
        _window = window;
        _textures = textures;
        _drawer = new SceneDrawer(textures);
        _pictures = new FramePictures(_drawer, textures);
    }

    public AppHost Host { get; }
    public float LastFrameSeconds { get; private set; } = 1f / 60f;
    /// <summary>Wall time of the last frame's work in milliseconds: everything but the wait for the next frame.</summary>
    public double LastFrameMilliseconds { get; private set; }
    /// <summary>Whether the last frame was drawn (false: it looked the same as the one on screen).</summary>
    public bool LastFrameDrew { get; private set; }
    public int ImagesDrawn => _drawer.ImagesDrawn;
    /// <summary>Screenshots save the window's own pixels instead of the full-size canvas.</summary>
    public bool ShotsOfWindow { get; init; }

    public bool RunFrame()
    {
        if (Host.QuitRequested || _window.CloseRequested) return false;
        var start = _clock.Elapsed.TotalSeconds;
        var dt = double.IsNaN(_frameStart) ? FrameSeconds : start - _frameStart;
        _frameStart = start;
        LastFrameSeconds = (float)Math.Clamp(dt, 0.001, MaxFrameSeconds);

        var viewport = _window.Viewport;
        _textures.ShownScale = viewport.Scale / _textures.Quality;
        if (_input.Poll(Host, viewport)) Host.NoteAttention();
        if (_holding)
        {
            // The new scene's first frame waits for its pictures; the last frame drawn stays on screen.
            if (!FirstFrameReady(start)) return Hold(start);
            _holding = false;
            // Its first frame shows it as it started, and its clock runs on from there.
            _frameStart = start - FrameSeconds;
        }
        else
        {
            Host.Frame(LastFrameSeconds);
            if (Host.Scenes.ActiveRoot != _scene && SceneTookOver(viewport)) return Hold(start);
        }

        // The pictures this frame draws are made before it is drawn, those it will soon need in the background.
        viewport = _window.Viewport;
        var signature = _pictures.Prepare(Host, viewport);
        if (_tidyPending && _textures.Pending == 0) Tidy();

        LastFrameDrew = signature != _drawnSignature || start - _lastDraw >= IdleRedrawSeconds || _window.Changed();
        if (LastFrameDrew)
        {
            RL.BeginDrawing();
            DrawWindow(viewport);
            RL.EndDrawing(); // also reads the input for the next frame
            _drawnSignature = signature;
            _lastDraw = start;
        }
        else
        {
            RL.PollInputEvents();
        }
        LastFrameMilliseconds = (_clock.Elapsed.TotalSeconds - start) * 1000.0;

        _input.UpdateCursor(Host, _window.Viewport);
        WaitForNextFrame();
        return !Host.QuitRequested && !_window.CloseRequested;
    }

    /// <summary>The canvas in the window; the screen's sky, scaled to cover the window, in the bars around it.</summary>
    private void DrawWindow(CanvasViewport viewport)
    {
        RL.ClearBackground(Letterbox);
        var cover = CanvasViewport.Cover(RL.GetRenderWidth(), RL.GetRenderHeight());
        if (cover.Scale > viewport.Scale + 1e-4f) _drawer.DrawBackdrop(Host, cover);
        // Parked panels and off-stage buttons lie beyond the canvas's edge: the bars must not show them.
        var (x, y, w, h) = viewport.PixelBounds();
        RL.BeginScissorMode(x, y, w, h);
        _drawer.Draw(Host, viewport);
        RL.EndScissorMode();
    }

    /// <summary>
    /// A frame spent waiting for a new scene's first pictures: the app's clock stands still (so its opening is
    /// not half over when it shows), the music plays on, input waits for the scene, and the window answers.
    /// </summary>
    private bool Hold(double start)
    {
        // What is made already goes to the GPU meanwhile, a few pictures a frame.
        _pictures.UploadFinished();
        Host.Audio.Backend.Update(LastFrameSeconds);
        // Before the first scene's first frame, the window's opening colour stands in for the last frame drawn.
        if (double.IsNegativeInfinity(_lastDraw)) _window.ShowFirstColour();
        else RL.PollInputEvents();
        LastFrameDrew = false;
        LastFrameMilliseconds = (_clock.Elapsed.TotalSeconds - start) * 1000.0;
        WaitForNextFrame();
        return !Host.QuitRequested && !_window.CloseRequested;
    }

    /// <summary>Whether the new scene's first frame has its pictures on the GPU (or has waited long enough: the rest is made now).</summary>
    private bool FirstFrameReady(double now)
    {
        if (now - _holdStart < MaxHoldSeconds && (!_firstFrame.IsCompleted || !_pictures.AllOnGpu())) return false;
        // The rest of its live tree comes in the background, behind what it shows now.
        if (_scene != null)
            foreach (var sprite in RaylibScenePreparer.CollectLive(_scene)) _textures.Prefetch(sprite);
        return true;
    }

    /// <summary>
    /// A new scene took over (the first one, or any load): textures and waiting pictures that none of the
    /// scenes on screen can show are let go, and the pictures its first frame draws are made on several cores
    /// off the main thread. Returns whether its first frame has to wait for them.
    /// </summary>
    private bool SceneTookOver(CanvasViewport viewport)
    {
        _scene = Host.Scenes.ActiveRoot;
        _inUse.Clear();
        var kept = Host.Scenes.PersistentRoots;
        if (_scene != null) AddKeys(RaylibScenePreparer.Collect(_scene));
        for (var i = 0; i < kept.Count; i++) AddKeys(RaylibScenePreparer.Collect(kept[i]));
        if (Host.Overlay != null) AddKeys(RaylibScenePreparer.Collect(Host.Overlay));
        _textures.Retain(_inUse);

        _firstFrame = _pictures.MakeFirstFrameAhead(Host, viewport);
        _tidyPending = true;
        _holdStart = _clock.Elapsed.TotalSeconds;
        _holding = !FirstFrameReady(_holdStart);
        return _holding;
    }

    private void AddKeys(List<SpriteRef> sprites)
    {
        foreach (var s in sprites) _inUse.Add(s.Key);
    }

    /// <summary>
    /// Once a new scene's pictures are all on the GPU (their pixels went back to the system as each went up),
    /// the old scene's leftovers are handed back by a full collection in the background (the frame does not
    /// wait for it), so the process's memory does not creep up trip after trip.
    /// </summary>
    private void Tidy()
    {
        _tidyPending = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Sleeps until the next frame is due (never busy-waits).</summary>
    private void WaitForNextFrame()
    {
        // Frames are due every 1/60 s on a fixed schedule, so oversleeping one frame shortens the next wait;
        // a frame more than one behind starts the schedule again from now.
        _nextFrame += FrameSeconds;
        var now = _clock.Elapsed.TotalSeconds;
        if (_nextFrame < now - FrameSeconds) _nextFrame = now;
        if (_nextFrame > now) Thread.Sleep(TimeSpan.FromSeconds(_nextFrame - now));
    }

    public string? Screenshot(string path)
    {
        if (ScreenshotPlace.Problem(path) is { } problem) return problem;
        return (ShotsOfWindow ? SaveWindow(path) : SaveCanvas(path)) ? null : $"screenshot {ShownText.Of(path)} could not be written";
    }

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
            // A file that cannot be written is said in the script's line; raylib's own warning would stand beside it.
            RL.SetTraceLogLevel(TraceLogLevel.None);
            return RL.ExportImage(image, Path.GetFullPath(path));
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_shot.Id != 0) RL.UnloadRenderTexture(_shot);
    }
}
