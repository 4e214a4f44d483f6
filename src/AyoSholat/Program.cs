using AyoSholat;
using AyoSholat.App;
using AyoSholat.App.Content;
using AyoSholat.Platform;

return CommandLine.Build(Launcher.Run).Parse(args).Invoke();

namespace AyoSholat
{
    /// <summary>Wires the app to the headless host or to the desktop window.</summary>
    public static class Launcher
    {
        public const int ExitUsage = 2;

        public static int Run(LaunchOptions o) => Run(o, Console.Out, Console.Error);

        public static int Run(LaunchOptions o, TextWriter output, TextWriter errors)
        {
            var contentDir = Path.GetFullPath(o.Content ?? Path.Combine(AppContext.BaseDirectory, "content"));
            if (!Directory.Exists(contentDir))
            {
                errors.WriteLine($"content: folder {contentDir} not found");
                return ExitUsage;
            }

            ScriptRunner? script = null;
            if (o.Script != null)
            {
                try
                {
                    if (!File.Exists(o.Script)) throw new ScriptError(o.Script, 0, "script file not found");
                    script = new ScriptRunner(o.Script, ScriptCommand.Parse(o.Script, File.ReadLines(o.Script)), output);
                }
                catch (ScriptError e)
                {
                    errors.WriteLine($"script {e.Message}");
                    return ExitUsage;
                }
            }
            if (o.Headless && script == null && !o.Bench)
            {
                errors.WriteLine("--headless needs --script FILE");
                return ExitUsage;
            }

            AyoSholatApp app;
            try
            {
                app = new AyoSholatApp(contentDir);
            }
            catch (ContentError e)
            {
                errors.WriteLine(e.Message);
                return ExitUsage;
            }
            using var text = AppText.Load(contentDir, errors);
            if (o.Bench) return FrameBench.Run(app, text, o, script, output, errors);
            var settingsPath = o.Settings ?? SettingsLocation.DefaultPath();
            if (!o.Headless)
                return DesktopLauncher.Run(app, text, o, settingsPath, script, errors);

            var host = new AppHost(new HostOptions
            {
                SettingsPath = settingsPath,
                ReportAndroid = o.Android,
                ErrorOutput = errors,
                Text = text.Layout,
            });
            try
            {
                var start = script!.ApplyLeadingSettings(host.Settings);
                AppRun.Start(host, app, o.StartScene);
                script.Run(new HeadlessDriver(host), start);
                return 0;
            }
            catch (ScriptError e)
            {
                errors.WriteLine($"script {e.Message}");
                return ExitUsage;
            }
            catch (ArgumentException e)
            {
                errors.WriteLine(e.Message);
                return ExitUsage;
            }
        }
    }
}
