/*
 * Plays short monkey runs through Launcher.Run and checks the report, the exit code and the error
 * text. The Run helper fills in the launch options, with a fixed seed of 5 unless a test passes
 * its own. Successful runs must report on _out and leave _err alone or unread; refused ones must
 * exit with 2 and print nothing on _out.
 */
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Automation;

/// <summary>`--monkey N --seed S` through the launcher, on the shipped pack.</summary>
public class MonkeyLaunchTests
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    private int Run(long? events, ulong? seed = 5, string? script = null, string? startScene = null, string? log = null) =>
        Launcher.Run(new LaunchOptions(false, script, null, Pack.Dir, startScene, false, false, Monkey: events, Seed: seed, MonkeyLog: log), _out, _err);

    [Fact]
    public void A_short_run_reports_its_figures_and_leaves_no_folder_behind()
    {
        // Only this process's folders: other runs on the machine make and remove their own meanwhile.
        var ours = MonkeyLaunch.TempFolderPrefix + "*";
        var before = Directory.GetDirectories(Path.GetTempPath(), ours).Length;

        var code = Run(300);

        Assert.Equal(0, code);
        Assert.Equal("", _err.ToString());
        var lines = _out.ToString().Split('\n');
        Assert.Equal("monkey: 300 events, seed 5: no fault", lines[0]);
        // The leading spaces are part of the report's layout: two before a figure, four before a
        // scene's own line.
        Assert.Contains(lines, l => l.StartsWith("  most live tweens: "));
        Assert.Contains(lines, l => l.StartsWith("    Materi_Scene: "));
        Assert.Equal(before, Directory.GetDirectories(Path.GetTempPath(), ours).Length);
    }

    /// <summary>
    /// A null seed means none was asked for. The run must then choose one and print it, since the
    /// reader has no other way to know it.
    /// </summary>
    [Fact]
    public void Without_a_seed_one_is_drawn_and_printed()
    {
        Assert.Equal(0, Run(20, seed: null));

        Assert.Matches(@"^monkey: 20 events, seed \d+: no fault", _out.ToString());
    }

    [Theory]
    [InlineData(0L, null, null, "--monkey needs a number of events above 0")]
    [InlineData(-5L, null, null, "--monkey needs a number of events above 0")]
    [InlineData(10L, "run.txt", null, "--monkey plays on its own: it takes no --script, no --bench and no --window")]
    [InlineData(10L, null, "Nope_Scene", "no scene named 'Nope_Scene'")]
    public void A_run_that_cannot_start_says_why_with_exit_code_2(long events, string? script, string? startScene, string said)
    {
        // The script row gets a real, valid file, so the refusal is about combining --script with
        // --monkey and not about a missing file. The GUID keeps the name unique in the shared temp
        // folder.
        var file = script == null ? null : Path.Combine(Path.GetTempPath(), $"ayo-sholat-{Guid.NewGuid():N}-{script}");
        if (file != null) File.WriteAllText(file, "wait 1\n");

        var code = Run(events, script: file, startScene: startScene);
        // Deleted before the assertions, so a failing one does not leave the file behind.
        if (file != null) File.Delete(file);

        Assert.Equal(2, code);
        // A prefix is enough, as the message for an unknown scene may go on to list the scenes
        // there are.
        Assert.StartsWith(said, _err.ToString());
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_said_in_one_line_with_exit_code_2()
    {
        // Neither of the two parent folders exists, and the launcher is expected to report that
        // instead of creating them.
        var log = Path.Combine(Path.GetTempPath(), $"ayo-sholat-{Guid.NewGuid():N}", "absent folder", "events.log");

        var code = Run(10, log: log);

        Assert.Equal(2, code);
        var line = Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Stops at the bracket because the reason inside it is the system's own wording.
        Assert.StartsWith($"--monkey-log: {log} cannot be written (", line);
        Assert.Equal("", _out.ToString());
    }
}
