using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;
using AyoSholat.Road;

namespace AyoSholat;

/// <summary>
/// Runs the app in a desktop window: the same host and scenes as headless, on the real clock, drawn by the
/// Raylib backend with sound from the audio device. With a script, the script drives the window's frames
/// (so screenshots show real frames) and the run ends with it.
/// </summary>
public static class DesktopLauncher
{
    public const int ExitNoDisplay = 1;
    /// <summary>A window nobody has touched for this long lets its ambient animations rest and stops drawing.</summary>
    public const float AmbientRestSeconds = 20f;

    /// <summary>
    /// Opens the window while <paramref name="load"/> reads the content pack and the fonts on a worker, and
    /// shows <paramref name="firstColour"/> in it before the app is ready to draw. A bad pack is still said
    /// before a missing display (its exception comes out of here as it would have without the window).
    /// </summary>
    public static int Run(Func<(IAppModule App, AppText Text)> load, Rgba firstColour, LaunchOptions o, string? settingsPath,
        ScriptRunner? script, TextWriter output, TextWriter errors)
    {
        NativeHeap.KeepLean();
        var loading = Task.Run(load);
        using var window = DesktopWindow.Open(out var problem, reason => NoDisplay(errors, reason), firstColour);
        var firstPicture = ProcessFigures.MillisecondsSinceStart();
        var (app, loadedText) = loading.GetAwaiter().GetResult();
        using var text = loadedText;
        if (window == null) return NoDisplay(errors, problem!);
        window.CompleteOpening();

        var contentDir = Path.GetFullPath(o.Content ?? Path.Combine(AppContext.BaseDirectory, "content"));
        var rasterizer = new SpriteRasterizer(new TextRenderer(text.Layout), contentDir, errors);
        using var textures = new TextureCache(rasterizer, window.Quality);
        using var audio = RaylibAudioBackend.Open(contentDir, errors);

        var host = new AppHost(new HostOptions
        {
            SettingsPath = settingsPath,
            Audio = audio,
            Shell = new DesktopShell(errors),
            Clipboard = new RaylibClipboard(),
            Mail = new DesktopMailComposer(errors),
            ReportAndroid = o.Android,
            PrepareScenesOnWorkers = true,
            AmbientRestSeconds = AmbientRestSeconds,
            ErrorOutput = errors,
            Text = text.Layout,
        });
        host.Scenes.Preparer = new RaylibScenePreparer(textures);
        using var driver = new WindowFrameDriver(host, window, textures) { ShotsOfWindow = o.WindowShots };
        var stats = new FrameStats(firstPicture);

        // A script error or an unknown start scene ends the run through the launcher's one line.
        var start = script?.ApplyLeadingSettings(host.Settings) ?? 0;
        AppRun.Start(host, app, o.StartScene);
        if (script != null)
        {
            var counted = new CountingDriver(driver, stats);
            var road = o.Bench ? new WindowRoad(counted, driver, window) : null;
            script.Run(road ?? (IFrameDriver)counted, start);
            road?.Write(output, o.Script!);
            errors.WriteLine(stats.Summary(textures));
        }
        else
        {
            while (driver.RunFrame()) { }
        }
        return 0;
    }

    /// <summary>The one line of a run that cannot have its window.</summary>
    private static int NoDisplay(TextWriter errors, string problem)
    {
        errors.WriteLine($"Ayo Sholat needs a display: {problem}; use --headless --script FILE to run without one");
        errors.Flush();
        return ExitNoDisplay;
    }
}
