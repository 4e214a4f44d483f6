/*
 * Turns the program's arguments into a LaunchOptions record and passes it to the run function the
 * caller supplies, whose result becomes the exit code. Run builds the parser through Build, stops
 * at a parse error, and otherwise lets the library invoke the action that Build attached.
 * WholeNumber gives the two numeric options their own parsing and error wording. Limits has no
 * option here, so a run started from the command line gets BenchLimits.Full.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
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
    bool Bench,
    bool WindowShots = false,
    long? Monkey = null,
    ulong? Seed = null,
    string? MonkeyLog = null,
    bool Window = false,
    BenchLimits? Limits = null,
    bool TapReady = false)
{
    /// <summary>How long a measuring run waits for the JIT: in full unless a caller says otherwise.</summary>
    public BenchLimits BenchLimits => Limits ?? BenchLimits.Full;
}

/// <summary>
/// Keeps no state between calls: each Run builds a fresh command around the delegate it is given.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Parses the arguments and runs the app. A mistake on the command line (an unknown option, a missing
    /// value) ends with one line and exit code 2, like any other bad input.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run, TextWriter errors)
    {
        var parsed = Build(run).Parse(args);
        // Checked before Invoke, which would otherwise answer a parse error with the library's own
        // output and exit code. Only the first error is printed, to keep to one line.
        if (parsed.Errors.Count > 0)
        {
            errors.WriteLine($"{ShownText.Of(parsed.Errors[0].Message)} (--help lists the options)");
            return Launcher.ExitUsage;
        }
        // Reaches run through the action set in Build; --help is answered by the library without
        // calling run.
        return parsed.Invoke();
    }

    /// <summary>
    /// Only declares and wires: run is captured here and called when a parse result is invoked.
    /// Options that need one another, such as --headless and --script, are not checked against each
    /// other by the parser.
    /// </summary>
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window on the simulated clock (needs --script)." };
        var script = new Option<string?>("--script") { Description = "Carry out an automation script, one command a line." };
        var settings = new Option<string?>("--settings") { Description = "Use this settings file (created if absent)." };
        var content = new Option<string?>("--content") { Description = "Read the content pack from this folder." };
        var startScene = new Option<string?>("--start-scene") { Description = "Start in this scene instead of the intro." };
        var android = new Option<bool>("--android") { Description = "Behave as on an Android phone (the back key, Escape, is answered)." };
        var bench = new Option<bool>("--bench") { Description = "Measure frame cost and allocations headless and print the figures (with --script: per scene along the script's road)." };
        var windowShots = new Option<bool>("--window-shots") { Description = "A script's screenshots save the window as shown (its size, bars included) instead of the full canvas." };
        // Nullable, so leaving the option out gives null while "--monkey 0" gives 0. A sign is
        // accepted, so "-5" parses; "1,000" and "1.5" do not.
        var monkey = new Option<long?>("--monkey")
        {
            Description = "Play N random events headless, as on Android, checking the app after each one.",
            CustomParser = WholeNumber("--monkey", "a whole number", static (string t, out long v) => long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v)),
        };
        // NumberStyles.None takes digits alone: "+7", "-1" and " 7" are refused, as is
        // 18446744073709551616, one past the largest ulong.
        var seed = new Option<ulong?>("--seed")
        {
            Description = "The monkey's seed: the same seed plays the same events (default: drawn and printed).",
            CustomParser = WholeNumber("--seed", $"a whole number from 0 to {ulong.MaxValue}", static (string t, out ulong v) => ulong.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out v)),
        };
        var monkeyLog = new Option<string?>("--monkey-log") { Description = "Write every event the monkey plays to this file." };
        var window = new Option<bool>("--window") { Description = "With --bench and --script: walk the road in the real window and print each scene's frame rate, longest frame and CPU while it sits still." };
        var tapReady = new Option<bool>("--tap-ready") { Description = "With --bench: print, per screen, the seconds from its first frame until every button it shows takes a tap." };
        // An option must also be listed here to be recognised; declaring it above is not enough.
        var root = new RootCommand("Ayo Sholat: belajar sholat dan adzan untuk anak-anak dan orang tua.")
        {
            headless, script, settings, content, startScene, android, bench, windowShots, monkey, seed, monkeyLog, window, tapReady,
        };
        // Arguments go by position, and neighbours of the same type (script, settings, content,
        // start scene) could be swapped without a compile error. TapReady is named because Limits,
        // left at null, comes before it in the record.
        root.SetAction(r => run(new LaunchOptions(
            r.GetValue(headless), r.GetValue(script), r.GetValue(settings), r.GetValue(content),
            r.GetValue(startScene), r.GetValue(android), r.GetValue(bench), r.GetValue(windowShots),
            r.GetValue(monkey), r.GetValue(seed), r.GetValue(monkeyLog), r.GetValue(window), TapReady: r.GetValue(tapReady))));
        return root;
    }

    /// <summary>
    /// Func cannot express an out parameter, hence this delegate.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    /// <summary>A number option's value, said in words where it is none ("a whole number", not the name of a .NET type).</summary>
    private static Func<ArgumentResult, T?> WholeNumber<T>(string name, string what, TryParse<T> parse) where T : struct => r =>
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (parse(text, out var value)) return value;
        // The null returned after this error never reaches run, since Run stops on any parse
        // error.
        r.AddError($"{name} needs {what}, not '{text}'");
        return null;
    };
}
