/*
 * Runs short scripts against a headless host and checks the effect on frames, taps, the back key
 * and settings. The constructor builds one scene whose buttons write their names to _taps, and
 * starts it, so each test begins at frame 0 with that scene active. Run parses the lines and plays
 * them through a new driver on the same host, so host state carries over from one Run call to the
 * next within a test.
 */
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Automation;

/// <summary>Scripts drive the headless host frame by frame, tap through real hit testing and hold the back key.</summary>
public class ScriptRunnerTests
{
    private readonly TestHost _t = new();
    private readonly StringWriter _out = new();
    private readonly List<string> _taps = new();

    public ScriptRunnerTests()
    {
        _t.Scene("Menu_Scene", root =>
        {
            root.Add(Nodes.Button("btn_next", () => _taps.Add("btn_next"), x: 400));
            // Two nodes without a name share one binding name, so a script can tell them apart
            // only by the number added to the later one.
            root.Add(new Node("", 100, 100) { AnchoredPosition = new(-400, 0), Image = new ImageRef(catchesTaps: true), Button = new ButtonRef(Binding.Named("Klik_Menu(1)", () => _taps.Add("first"))) });
            root.Add(new Node("", 100, 100) { AnchoredPosition = new(-200, 0), Image = new ImageRef(catchesTaps: true), Button = new ButtonRef(Binding.Named("Klik_Menu(1)", () => _taps.Add("second"))) });
            // The hidden button sits at the origin, where a tap would land on it if its parent
            // were active.
            var hidden = root.Add(new Node("pnl_hidden", 100, 100));
            hidden.Add(Nodes.Button("btn_hidden", () => _taps.Add("btn_hidden")));
            hidden.SetActive(false);
        });
        _t.Start("Menu_Scene");
    }

    private void Run(params string[] lines) =>
        new ScriptRunner("run.txt", ScriptCommand.Parse("run.txt", lines), _out).Run(new HeadlessDriver(_t.Host));

    /// <summary>
    /// The host runs at 60 frames a second, so 0.01 s is 0.6 of a frame and still costs one.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0.01", 1)] // rounded up to whole frames
    [InlineData("frames 7", 7)]
    [InlineData("tap btn_next", 2)] // press, then release one frame later
    public void Time_commands_advance_whole_frames(string line, long frames)
    {
        Run(line);

        Assert.Equal(frames, _t.Frame);
    }

    [Fact]
    public void Taps_go_through_hit_testing_by_node_name_and_by_point()
    {
        // The third tap lands at the origin, over the hidden button, and must add nothing to the
        // list.
        Run("tap btn_next", "tapxy 400 0", "tapxy 0 0");

        Assert.Equal(new[] { "btn_next", "btn_next" }, _taps);
    }

    [Fact]
    public void Unnamed_buttons_are_named_after_their_binding_and_later_ones_get_a_number()
    {
        // The second button is tapped first, so the result shows that names pick the target and
        // not the order of the taps.
        Run("tap Klik_Menu(1)#2", "tap Klik_Menu(1)");

        Assert.Equal(new[] { "second", "first" }, _taps);
    }

    [Theory]
    [InlineData("tap btn_nowhere")]
    [InlineData("tap btn_hidden")] // hidden by its inactive parent
    [InlineData("drag btn_nowhere 100 0.5")]
    public void Tapping_a_node_that_is_not_there_is_an_error_naming_the_line(string line)
    {
        // Both lines parse; the missing node is found only when the script runs, against the scene
        // active at that moment, which the error names.
        var e = Assert.Throws<ScriptError>(() => Run("wait 0.1", line));

        Assert.Equal(2, e.Line);
        Assert.Contains("Menu_Scene", e.Problem);
        Assert.Empty(_taps);
    }

    [Fact]
    public void The_back_key_is_held_from_back_down_to_back_up()
    {
        Run("back down");
        Assert.True(_t.Host.Input.BackHeld);
        Run("back up");
        Assert.False(_t.Host.Input.BackHeld);
    }

    [Fact]
    public void Settings_lines_write_the_store_and_leading_ones_can_be_applied_first()
    {
        var commands = ScriptCommand.Parse("run.txt", new[] { "setint idMenu 3", "setfloat bgMusic 0.5", "wait 1", "setint idSyariat 1" });
        var runner = new ScriptRunner("run.txt", commands, _out);

        // Stops at the first command that is not a setting, here the wait, so idSyariat still
        // reads 0. The returned count is then passed to Run as the place to start, which keeps
        // those settings from being applied again.
        var taken = runner.ApplyLeadingSettings(_t.Host.Settings);
        Assert.Equal(2, taken);
        Assert.Equal(3, _t.Host.Settings.GetInt("idMenu"));
        Assert.Equal(0, _t.Host.Settings.GetInt("idSyariat"));
        runner.Run(new HeadlessDriver(_t.Host), taken);

        Assert.Equal(1, _t.Host.Settings.GetInt("idSyariat"));
        Assert.Equal(60, _t.Frame);
    }

    [Fact]
    public void Quit_ends_the_run_there()
    {
        // The frame count stays at 2 because the five frames after quit are not played.
        Run("frames 2", "quit", "frames 5");

        Assert.Equal(2, _t.Frame);
        Assert.True(_t.Host.QuitRequested);
    }
}
