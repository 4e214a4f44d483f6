using AyoSholat;

namespace AyoSholat.App.Tests.Content;

/// <summary>The executable stops on a bad pack with the loader's one line and exit code 2.</summary>
public class StartupTests
{
    [Fact]
    public void A_broken_pack_stops_the_app_with_one_line_and_exit_code_2()
    {
        var root = Path.Combine(Path.GetTempPath(), "ayo-start-" + Guid.NewGuid().ToString("N"));
        var dir = Path.Combine(root, "content");
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var entry in Directory.EnumerateFileSystemEntries(Pack.Dir))
            {
                var target = Path.Combine(dir, Path.GetFileName(entry));
                if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
                else File.Copy(entry, target);
            }
            File.WriteAllText(Path.Combine(dir, "tuning.json"), "{ \"intro\": ");
            var script = Path.Combine(root, "s.txt");
            File.WriteAllText(script, "wait 1\ndump\n");
            var output = new StringWriter();
            var errors = new StringWriter();

            var code = Launcher.Run(new LaunchOptions(true, script, Path.Combine(root, "settings.json"), dir, null, false, false), output, errors);

            Assert.Equal(2, code);
            Assert.Equal("", output.ToString());
            var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var line = Assert.Single(lines);
            Assert.Contains("tuning.json", line);
            Assert.DoesNotContain("   at ", line);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
