/*
 * Runs the launcher in-process on a pack whose tuning.json is cut off where a value is due, with
 * string writers in place of the console, so that exit code and both outputs can be checked.
 */
namespace AyoSholat.App.Tests.Content;

/// <summary>The executable stops on a bad pack with the loader's one line and exit code 2.</summary>
public class StartupTests
{
    [Fact]
    public void A_broken_pack_stops_the_app_with_one_line_and_exit_code_2()
    {
        using var pack = PackCopy.Make();
        File.WriteAllText(pack.File("tuning.json"), "{ \"intro\": ");
        var script = Path.Combine(pack.Root, "s.txt");
        File.WriteAllText(script, "wait 1\ndump\n");
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Launcher.Run(new LaunchOptions(true, script, Path.Combine(pack.Root, "settings.json"), pack.Dir, null, false, false), output, errors);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("tuning.json", line);
        // .NET starts each stack frame with three spaces and "at", so this rules out a printed
        // trace.
        Assert.DoesNotContain("   at ", line);
    }
}
