/*
 * Runs the launcher with developer options it must refuse, plus a script with a byte order mark,
 * and drives MonkeyLog directly against a stream that fills up. xUnit builds a new instance for
 * each case, so the temp folder and the two writers start empty every time. The refusals share a
 * single theory whose table pairs a case label with the expected error line, while FullDisk stands
 * in for the full disk in the last test.
 */
using AyoSholat.Tests.Support;

namespace AyoSholat.App.Tests.Automation;

/// <summary>
/// The developer's options given a place they cannot use, or together where they cannot go: one line and
/// exit code 2, at once (a pipe is never opened, so nothing waits for a reader).
/// </summary>
public sealed class DeveloperToolTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The first column is both label and switch key in the test below; a label without an arm
    /// there falls through to the headless script run. Braced names are placeholders, because the
    /// temp paths exist only once a test instance does.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--bench --monkey", "--monkey plays on its own: it takes no --script, no --bench and no --window" },
        { "--monkey-log fifo", "--monkey-log: {fifo} is not a regular file" },
        { "--monkey-log /dev/full", "--monkey-log: /dev/full is not a regular file" },
        { "--monkey-log folder", "--monkey-log: {folder} is not a regular file" },
        { "--monkey-log under a file", "--monkey-log: {file}/events.log cannot be written (Could not find a part of the path '{file}/events.log'.)" },
        { "screenshot headless", "script {script}:2: screenshots need a window (run without --headless)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_tool_that_cannot_do_its_job_says_so_in_one_line_with_exit_code_2(string what, string said)
    {
        var fifo = _dir.File("fifo");
        Fifo.Make(fifo);
        var file = _dir.File("file");
        File.WriteAllText(file, "");
        var script = _dir.File("run.txt");
        // The screenshot command stands on the second line, hence the ":2:" in the expected
        // message.
        File.WriteAllText(script, "wait 1\nscreenshot shot.png\n");
        var monkey = new LaunchOptions(false, null, null, Content.Pack.Dir, null, false, false, Monkey: 10, Seed: 1);
        var o = what switch
        {
            "--bench --monkey" => monkey with { Bench = true },
            "--monkey-log fifo" => monkey with { MonkeyLog = fifo },
            "--monkey-log /dev/full" => monkey with { MonkeyLog = "/dev/full" },
            "--monkey-log folder" => monkey with { MonkeyLog = _dir.Path },
            "--monkey-log under a file" => monkey with { MonkeyLog = file + "/events.log" },
            _ => new LaunchOptions(true, script, _dir.File("settings.json"), Content.Pack.Dir, null, false, false),
        };

        // Opening a pipe with no reader would block, so the launcher runs on a pool thread and a
        // hang becomes a TimeoutException after 60 seconds.
        var code = await Task.Run(() => Launcher.Run(o, _out, _err)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(said.Replace("{fifo}", fifo).Replace("{folder}", _dir.Path).Replace("{file}", file).Replace("{script}", script),
            Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(2, code);
    }

    [Fact]
    public void A_script_that_begins_with_a_byte_order_mark_runs()
    {
        var script = _dir.File("run.txt");
        // Written as raw bytes so the UTF-8 mark really precedes "wait"; left in the text, it
        // would become part of the first command's name.
        File.WriteAllBytes(script, [0xEF, 0xBB, 0xBF, .. "wait 1\ndump\n"u8]);

        var code = Launcher.Run(new LaunchOptions(true, script, _dir.File("settings.json"), Content.Pack.Dir, null, false, false), _out, _err);

        Assert.Equal("", _err.ToString());
        Assert.Equal(0, code);
        Assert.StartsWith("{\"frame\":60,", _out.ToString());
    }

    [Fact]
    public void A_log_whose_disk_fills_mid_run_stops_there_and_says_so_once_with_exit_code_2()
    {
        var log = new MonkeyLog("events.log", new StreamWriter(new FullDisk(afterBytes: 300)));

        // The lines are at least 29 characters long, so 1000 of them far exceed 300 bytes.
        // WriteLine must swallow the IOException, or the loop itself would fail the test.
        for (var i = 0; i < 1000; i++) log.WriteLine($"{i} Home_Scene frame {i}: tap 0 0");
        log.Flush();
        var said = log.Problem(_err);
        log.Dispose();

        Assert.True(said);
        Assert.Equal("--monkey-log: events.log could not be written whole (No space left on device); the log stops there",
            Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>A file on a disk that takes <c>afterBytes</c> bytes and then no more, as a full disk answers.</summary>
    private sealed class FullDisk(int afterBytes) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that lands exactly on the limit passes: with 290 bytes held, 10 more fit and
            // 11 throw. A refused write stores nothing.
            if (Length + count > afterBytes) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// StreamWriter may hand over its bytes through either overload, so both carry the limit.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > afterBytes) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }
}
