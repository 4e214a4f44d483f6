using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// The native window: resizable, titled, with the app's icon, vsync where the display has it (the frame
/// driver keeps to 60 frames a second itself and sleeps between them). It opens at
/// four fifths of the screen (the canvas letterboxed inside whatever shape that is) and refuses to start
/// without a display, with a reason instead of a crash, also when the display goes away between the check
/// and the opening (a busy virtual display does that now and then).
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Ayo Sholat";

    private readonly Color _firstColour;

    private DesktopWindow(float quality, Color firstColour)
    {
        Quality = quality;
        _firstColour = firstColour;
    }

    /// <summary>Pixels per UI unit for generated pictures: the opening window's size over the canvas's, from 1 to 2.</summary>
    public float Quality { get; }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();
    public CanvasViewport Viewport => CanvasViewport.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
    public bool CloseRequested => RL.WindowShouldClose();

    private bool _focused = true, _minimised;

    /// <summary>Whether the window was resized, restored or focused since the last call: what it shows must be drawn again.</summary>
    public bool Changed()
    {
        bool focused = RL.IsWindowFocused(), minimised = RL.IsWindowMinimized();
        var changed = RL.IsWindowResized() || focused != _focused || minimised != _minimised;
        _focused = focused;
        _minimised = minimised;
        return changed;
    }

    /// <summary>
    /// Opens the window and fills it with <paramref name="firstColour"/> at once, so that something is on
    /// screen while the app gets ready; or gives the reason it cannot. Where the window layer fails half-way,
    /// Raylib cannot return safely, so <paramref name="failedWhileOpening"/> gets the reason (to say it) and
    /// the process ends at once with the exit code it returns. Nothing of the app exists yet at that point.
    /// What the first picture does not need (the icon, the input hooks) waits for <see cref="CompleteOpening"/>.
    /// </summary>
    public static DesktopWindow? Open(out string? problem, Func<string, int> failedWhileOpening, Rgba firstColour)
    {
        problem = DisplayProbe.Problem();
        if (problem != null) return null;

        RaylibLog.Install();
        var opening = new WindowOpening(reason => Environment.Exit(failedWhileOpening(reason)));
        using (RaylibLog.Watch(opening))
        {
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            RL.InitWindow(1280, 720, Title);
        }
        foreach (var line in opening.Held) Console.Error.WriteLine(line);
        if (!RL.IsWindowReady())
        {
            problem = "the window could not be opened (no usable display or OpenGL driver)";
            return null;
        }

        var monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        int width = 1280, height = 720;
        if (mw > 0 && mh > 0)
        {
            width = Math.Max(640, mw * 4 / 5);
            height = Math.Max(360, mh * 4 / 5);
            RL.SetWindowSize(width, height);
            RL.SetWindowPosition((mw - width) / 2, (mh - height) / 2);
        }
        RL.SetWindowMinSize(320, 240); // the canvas letterboxes into any shape, down to a small 4:3 window
        RL.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "quit"
        var first = new Color(Byte(firstColour.R), Byte(firstColour.G), Byte(firstColour.B), (byte)255);
        ShowFirstColour(first);

        // Pictures are made for the window as it opens (a window made larger later shows them a little enlarged).
        var quality = Math.Clamp(MathF.Min(width / CanvasViewport.CanvasWidth, height / CanvasViewport.CanvasHeight), 1f, 2f);
        return new DesktopWindow(quality, first);
    }

    /// <summary>
    /// The colour the window opened with, drawn again while the first scene is not yet drawn: the display
    /// takes the window's new size a little after it is asked, and the first fill may have covered only the
    /// size it opened at.
    /// </summary>
    public void ShowFirstColour() => ShowFirstColour(_firstColour);

    private static void ShowFirstColour(Color colour)
    {
        RL.BeginDrawing();
        RL.ClearBackground(colour);
        RL.EndDrawing(); // also reads the input
    }

    /// <summary>The rest of the opening, once the first picture is on screen.</summary>
    public void CompleteOpening()
    {
        MouseButtonHook.Install(); // clicks quicker than a frame count too, where the window library can be reached
        KeyHook.Install(); // so do key presses, with the modifiers held as each went down
        SetIcon();
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static unsafe void SetIcon()
    {
        using var icon = AppIcon.Render(64);
        RL.SetWindowIcon(new Image
        {
            Data = (void*)icon.Address,
            Width = icon.Width,
            Height = icon.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public void Dispose()
    {
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
