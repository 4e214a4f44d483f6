using System.CommandLine;
using AyoSholat.Platform;

namespace AyoSholat;

/// <summary>The options the app takes on its command line.</summary>
public sealed record LaunchOptions(
    bool Headless,
    string? Script,
    string? Settings,
    string? Content,
    string? StartScene,
    bool Android,
    bool Bench);

public static class CommandLine
{
    /// <summary>
    /// Parses the arguments and runs the app. A mistake on the command line (an unknown option, a missing
    /// value) ends with one line and exit code 2, like any other bad input.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run, TextWriter errors)
    {
        var parsed = Build(run).Parse(args);
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"{ShownText.Of(parsed.Errors[0].Message)} (--help lists the options)");
            return Launcher.ExitUsage;
        }
        return parsed.Invoke();
    }

    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window on the simulated clock (needs --script)." };
        var script = new Option<string?>("--script") { Description = "Carry out an automation script, one command a line." };
        var settings = new Option<string?>("--settings") { Description = "Use this settings file (created if absent)." };
        var content = new Option<string?>("--content") { Description = "Read the content pack from this folder." };
        var startScene = new Option<string?>("--start-scene") { Description = "Start in this scene instead of the intro." };
        var android = new Option<bool>("--android") { Description = "Behave as on an Android phone (the back key, Escape, is answered)." };
        var bench = new Option<bool>("--bench") { Description = "Measure frame cost and allocations headless and print the figures." };
        var root = new RootCommand("Ayo Sholat: belajar sholat dan adzan untuk anak-anak dan orang tua.")
        {
            headless, script, settings, content, startScene, android, bench,
        };
        root.SetAction(r => run(new LaunchOptions(
            r.GetValue(headless), r.GetValue(script), r.GetValue(settings), r.GetValue(content),
            r.GetValue(startScene), r.GetValue(android), r.GetValue(bench))));
        return root;
    }
}
