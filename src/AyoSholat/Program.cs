/*
 * Passes the arguments and Launcher.Run to CommandLine.Run, whose result becomes the process's
 * exit code. Launcher.Run first refuses options that cannot be used or combined, then reads the
 * script, and only then loads the content. From there one run takes over: the desktop window, one
 * of the benches, the monkey, or a script played on a headless host. Bad options, content or
 * scripts end as a line on the error writer and ExitUsage.
 */
using AyoSholat;
using AyoSholat.App;
using AyoSholat.App.Content;
using AyoSholat.App.Scenes;
using AyoSholat.Platform;

return CommandLine.Run(args, Launcher.Run, Console.Error);

namespace AyoSholat
{
    /// <summary>Wires the app to the headless host or to the desktop window.</summary>
    public static class Launcher
    {
        public const int ExitUsage = 2;

        public static int Run(LaunchOptions o) => Run(o, Console.Out, Console.Error);

        public static int Run(LaunchOptions o, TextWriter output, TextWriter errors)
        {
            // Must come before the path work below: Path.GetFullPath throws on a NUL character,
            // and it is called outside the try. Only the first problem found is reported.
            if ((OptionProblem(o) ?? MonkeyLaunch.OptionProblem(o)) is { } problem)
            {
                errors.WriteLine(problem);
                return ExitUsage;
            }
            var contentDir = Path.GetFullPath(o.Content ?? Path.Combine(AppContext.BaseDirectory, "content"));
            if (!Directory.Exists(contentDir))
            {
                errors.WriteLine($"content: folder {ShownText.Of(contentDir)} not found");
                return ExitUsage;
            }

            try
            {
                // Read before the app is built, so a faulty script ends the run without content
                // being loaded.
                var script = o.Script == null ? null : new ScriptRunner(o.Script, ScriptFile.Read(o.Script), output);
                if (o.Headless && script == null && !o.Bench && o.Monkey == null)
                {
                    errors.WriteLine("--headless needs --script FILE");
                    return ExitUsage;
                }
                if (o.Window && (!o.Bench || script == null || o.Headless))
                {
                    errors.WriteLine("--window goes with --bench and --script FILE (a road walked in the window), not with --headless");
                    return ExitUsage;
                }

                // A road walked for its figures starts from the first day, as the headless road does, and never
                // rewrites the family's own settings: without --settings it keeps them in memory.
                var settingsPath = o.Settings ?? (o.Bench ? null : SettingsLocation.DefaultPath());
                // With no options this is true; --bench alone makes it false, and --bench --window
                // makes it true again. The check above has already refused --window with
                // --headless.
                var inWindow = !o.Headless && o.Monkey == null && (!o.Bench || o.Window);
                if (inWindow)
                    return DesktopLauncher.Run(() => (new AyoSholatApp(contentDir), AppText.Load(contentDir, errors)),
                        Looks.LogoPaper, o, settingsPath, script, output, errors);

                var app = new AyoSholatApp(contentDir);
                using var text = AppText.Load(contentDir, errors);
                // Has to precede the frame bench, whose condition also holds for --bench
                // --tap-ready.
                if (o.Bench && o.TapReady) return TapReadyBench.Run(app, text, o, output, errors);
                if (o.Bench && !o.Window) return FrameBench.Run(app, text, o, script, output, errors);
                // Gets the options rather than settingsPath, because without --settings the monkey
                // makes a temporary folder instead of using the default file.
                if (o.Monkey != null) return MonkeyLaunch.Run(app, text, o, output, errors);

                var host = new AppHost(new HostOptions
                {
                    SettingsPath = settingsPath,
                    ReportAndroid = o.Android,
                    ErrorOutput = errors,
                    Text = text.Layout,
                });
                // The script cannot be null here: only --headless without bench or monkey gets
                // this far, and that was refused without one. Its leading settings go in before
                // the app starts, so the first scene already finds them; start tells Run where to
                // go on.
                var start = script!.ApplyLeadingSettings(host.Settings);
                AppRun.Start(host, app, o.StartScene);
                script.Run(new HeadlessDriver(host), start);
                return 0;
            }
            // Both messages are the one line to say already.
            catch (Exception e) when (e is ContentError or AyoSholat.Platform.Text.FontsMissing)
            {
                errors.WriteLine(e.Message);
                return ExitUsage;
            }
            catch (ScriptError e)
            {
                errors.WriteLine($"script {e.Message}");
                return ExitUsage;
            }
            catch (ArgumentException e)
            {
                // A start scene that the app does not have.
                errors.WriteLine(ShownText.Of(e.Message, ShownText.MessageMax));
                return ExitUsage;
            }
        }

        /// <summary>An option given with nothing usable, as one line; null when all are fine.</summary>
        private static string? OptionProblem(LaunchOptions o)
        {
            foreach (var (name, value, what) in new[]
            {
                ("--content", o.Content, "a folder"),
                ("--settings", o.Settings, "a file"),
                ("--script", o.Script, "a file"),
                ("--start-scene", o.StartScene, "a scene name"),
                ("--monkey-log", o.MonkeyLog, "a file"),
            })
            {
                if (value == null) continue;
                // Null means the option was not given and passes; "" and "  " both trim to length
                // 0 and are refused.
                if (value.Trim().Length == 0) return $"{name} needs {what}, not an empty text";
                if (value.Contains('\0')) return $"{name} '{ShownText.Of(value)}' is not a usable path";
            }
            return null;
        }
    }
}
