namespace AyoSholat.Platform.Tests.Automation;

/// <summary>Script lines parse into commands; a bad line is an error naming its line.</summary>
public class ScriptCommandTests
{
    private static List<ScriptCommand> Parse(params string[] lines) => ScriptCommand.Parse("run.txt", lines);

    [Fact]
    public void Every_command_parses_with_its_arguments_and_comments_and_blank_lines_are_skipped()
    {
        var commands = Parse(
            "# opening",
            "setint idMenu 3",
            "setfloat bgMusic 0.5",
            "",
            "wait 1.5   # half way",
            "frames 2",
            "tap btn_play",
            "tapxy -12.5 300",
            "drag pnl_list -400 0.25",
            "back down",
            "back up",
            "key shift+tab",
            "wheel -3",
            "dump",
            "screenshot out/home.png",
            "quit");

        Assert.Equal(
            new[]
            {
                new ScriptCommand(ScriptVerb.SetInt, 2, "idMenu", N: 3),
                new ScriptCommand(ScriptVerb.SetFloat, 3, "bgMusic", 0.5f),
                new ScriptCommand(ScriptVerb.Wait, 5, A: 1.5f),
                new ScriptCommand(ScriptVerb.Frames, 6, N: 2),
                new ScriptCommand(ScriptVerb.Tap, 7, "btn_play"),
                new ScriptCommand(ScriptVerb.TapXY, 8, A: -12.5f, B: 300),
                new ScriptCommand(ScriptVerb.Drag, 9, "pnl_list", -400, 0.25f),
                new ScriptCommand(ScriptVerb.BackDown, 10),
                new ScriptCommand(ScriptVerb.BackUp, 11),
                new ScriptCommand(ScriptVerb.Key, 12, Press: new KeyPress(Key.Tab, KeyMods.Shift)),
                new ScriptCommand(ScriptVerb.Wheel, 13, N: -3),
                new ScriptCommand(ScriptVerb.Dump, 14),
                new ScriptCommand(ScriptVerb.Screenshot, 15, "out/home.png"),
                new ScriptCommand(ScriptVerb.Quit, 16),
            },
            commands);
    }

    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait 1,5", "not a number")]
    [InlineData("wait -1", "negative")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("frames 1.5", "not a whole number")]
    [InlineData("tap", "takes a node name")]
    [InlineData("tapxy 10", "takes X and Y")]
    [InlineData("back sideways", "'down' or 'up'")]
    [InlineData("setint idMenu x", "not a whole number")]
    [InlineData("dump now", "takes nothing")]
    [InlineData("wait 86401", "more than a day (86400 s)")]
    [InlineData("wait 1e30", "more than a day")]
    [InlineData("frames 5184001", "more than a day of frames (5184000)")]
    [InlineData("frames 99999999999", "not a whole number")]
    [InlineData("drag pnl_list 100 90000", "more than a day")]
    [InlineData("key", "takes a key name")]
    [InlineData("key alt+f4", "unknown key 'alt+f4'")]
    [InlineData("wheel 0", "from 1 to 1000")]
    [InlineData("wheel 1001", "from 1 to 1000")]
    [InlineData("wheel 1.5", "not a whole number")]
    public void A_bad_line_is_an_error_that_names_the_file_and_the_line(string bad, string problem)
    {
        var e = Assert.Throws<ScriptError>(() => Parse("wait 1", "# fine so far", bad, "dump"));

        Assert.Equal(3, e.Line);
        Assert.StartsWith("run.txt:3: ", e.Message);
        Assert.Contains(problem, e.Problem);
    }

    [Fact]
    public void A_day_is_still_allowed()
    {
        // Both limits are inclusive: exactly a day passes, and one unit more is an error in the
        // test above.
        var commands = Parse("wait 86400", "frames 5184000");

        Assert.Equal(ScriptCommand.MaxSeconds, commands[0].A);
        Assert.Equal(ScriptCommand.MaxFrames, commands[1].N);
    }

    [Fact]
    public void A_word_of_the_script_in_an_error_is_escaped_and_cut()
    {
        var e = Assert.Throws<ScriptError>(() => Parse("\u001b]0;title\u0007" + new string('x', 100_000)));

        Assert.DoesNotContain('\u001b', e.Message);
        Assert.Contains("\\u001b]0;title\\u0007", e.Message);
        Assert.True(e.Message.Length < 500);
    }

    /// <summary>
    /// The last row differs from the first kind only by a space before the hash, which turns "#2"
    /// into a comment and leaves the plain name.
    /// </summary>
    [Theory]
    [InlineData("tap Klik_List_Materi(8)#2", "Klik_List_Materi(8)#2")]
    [InlineData("tap Klik_List_Materi(8)#2   # the second of two", "Klik_List_Materi(8)#2")]
    [InlineData("tap Klik_Menu(3) #2", "Klik_Menu(3)")]
    public void A_hash_inside_a_node_name_belongs_to_the_name_and_one_after_a_space_starts_a_comment(string line, string node)
    {
        var tap = Assert.Single(Parse(line));

        Assert.Equal(node, tap.Text);
    }
}
