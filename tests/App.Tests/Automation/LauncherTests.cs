/*
 * Drives Launcher.Run with small script files and checks its exit code, its error lines and the
 * JSON dumps it prints; one theory goes through CommandLine.Run instead. xUnit creates a new
 * instance per case, so cases share no folder, settings file or writer. Inside one test, repeated
 * runs do share them: settings carry over and output piles up in the same writer. Run writes the
 * script and launches it, and Dumps then parses what was printed.
 */
using System.Text.Json;
using AyoSholat.Platform;
using AyoSholat.Tests.Support;

namespace AyoSholat.App.Tests.Automation;

/// <summary>Headless runs of the app through its launcher: scripts, dumps, settings, errors and exit codes.</summary>
public class LauncherTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The path is the same for every run within one test, which is what lets a second run read the
    /// settings of the first.
    /// </summary>
    private string Settings => _dir.File("settings.json");

    /// <summary>
    /// Always headless. The script file is overwritten on each call, while _out and _err keep what
    /// earlier calls wrote.
    /// </summary>
    private int Run(string script, string? startScene = null, bool android = false)
    {
        var file = _dir.File("run.txt");
        File.WriteAllText(file, script);
        return Launcher.Run(new LaunchOptions(true, file, Settings, AyoSholat.App.Tests.Content.Pack.Dir, startScene, android, false), _out, _err);
    }

    /// <summary>
    /// Parses the whole output afresh, one JSON document per line. Any line that is not JSON
    /// throws, so calling this also checks that nothing but dumps was printed.
    /// </summary>
    private JsonElement[] Dumps() =>
        _out.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    [Fact]
    public void A_wait_then_a_dump_prints_one_json_line_with_every_field()
    {
        var code = Run("wait 1\ndump\n");

        Assert.Equal(0, code);
        Assert.Equal("", _err.ToString());
        var dump = Assert.Single(Dumps());
        // The comparison is by sequence, so it fixes the order of the fields as well as their
        // names; adding or moving a field in the dump means changing this list.
        Assert.Equal(
            new[] { "frame", "time", "scene", "focus", "focusShown", "nodes", "controllers", "audio", "events", "settings", "routines", "tweens", "errors" },
            dump.EnumerateObject().Select(p => p.Name));
        // Time advances 60 frames to the second: "wait 1" ends at frame 60 and time 1.0.
        Assert.Equal(60, dump.GetProperty("frame").GetInt64());
        Assert.Equal(1.0, dump.GetProperty("time").GetDouble());
        Assert.Equal("Tavenor_Scene", dump.GetProperty("scene").GetString());

        var nodeFields = new[] { "active", "visible", "scale", "pos", "world", "alpha", "fill", "sprite", "taps", "interactable", "binding" };
        var nodes = dump.GetProperty("nodes").EnumerateObject().ToList();
        Assert.NotEmpty(nodes);
        Assert.All(nodes, n => Assert.Equal(nodeFields, n.Value.EnumerateObject().Select(p => p.Name)));
        Assert.InRange(dump.GetProperty("nodes").GetProperty("img_logo").GetProperty("alpha").GetDouble(), 0.8, 0.9); // fading in

        var controllers = dump.GetProperty("controllers");
        Assert.True(controllers.TryGetProperty("Sound_Controller", out _));
        Assert.Equal("Splash_Scene", controllers.GetProperty("Tavenor_Controller").GetProperty("scene_target").GetString());

        var audio = dump.GetProperty("audio");
        Assert.Equal(new[] { "bg", "fx", "belajar" }, audio.EnumerateObject().Select(p => p.Name));
        Assert.All(audio.EnumerateObject(), ch => Assert.Equal(new[] { "clip", "volume", "playing" }, ch.Value.EnumerateObject().Select(p => p.Name)));
        Assert.Equal(JsonValueKind.Array, dump.GetProperty("events").ValueKind);
        Assert.Equal(JsonValueKind.Object, dump.GetProperty("settings").ValueKind);
        Assert.Equal(JsonValueKind.Array, dump.GetProperty("routines").ValueKind);
        Assert.Equal(2, dump.GetProperty("tweens").GetInt32()); // the logo fading in, its name still to fill
        Assert.Equal(0, dump.GetProperty("errors").GetArrayLength());
    }

    [Theory]
    [InlineData("wait 1\njump\n", 2, "unknown command 'jump'")]
    [InlineData("# a note\nwait one\n", 2, "not a number")]
    [InlineData("wait 0.5\n\ntap btn_nowhere\ndump\n", 3, "no active node named 'btn_nowhere'")]
    public void A_script_error_exits_with_2_and_one_line_naming_the_script_line(string script, int line, string problem)
    {
        var code = Run(script);

        Assert.Equal(2, code);
        var error = Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"run.txt:{line}:", error);
        Assert.Contains(problem, error);
        Assert.Empty(Dumps()); // a run that fails to parse does nothing, and the tap failed before the dump
    }

    [Fact]
    public void Leading_settings_lines_are_in_the_store_before_the_first_scene_is_created()
    {
        // The effects volume is read only when the sound service is created.
        var code = Run("setfloat fxMusic 1\nsetfloat bgMusic 0.5\nsetint firstLoad 1\nframes 1\ndump\nsetfloat fxMusic 0.25\nframes 1\ndump\n");

        Assert.Equal(0, code);
        // Between the two dumps only the stored fxMusic changes, from 1 to 0.25. The effects
        // channel stays at 1.0 in both, which shows that the stored value is not read again after
        // the sound service exists.
        var (first, second) = (Dumps()[0], Dumps()[1]);
        Assert.Equal(1.0, first.GetProperty("audio").GetProperty("fx").GetProperty("volume").GetDouble());
        Assert.Equal(0.5, first.GetProperty("audio").GetProperty("bg").GetProperty("volume").GetDouble());
        Assert.Equal(1, first.GetProperty("settings").GetProperty("firstLoad").GetInt32());
        Assert.Equal(1.0, second.GetProperty("audio").GetProperty("fx").GetProperty("volume").GetDouble());
        Assert.Equal(0.25, second.GetProperty("settings").GetProperty("fxMusic").GetDouble());
    }

    [Fact]
    public void Settings_written_in_one_run_are_there_in_the_next()
    {
        Assert.Equal(0, Run("setint idMenu 3\nsetfloat bgMusic 1\n"));
        // Both runs write to the same _out, so it is emptied to make index 0 below belong to the
        // second run, whatever the first one printed.
        _out.GetStringBuilder().Clear();

        // This script sets nothing itself, so the values found below can only have come from the
        // settings file.
        Assert.Equal(0, Run("dump\n"));

        var settings = Dumps()[0].GetProperty("settings");
        Assert.Equal(3, settings.GetProperty("idMenu").GetInt32());
        Assert.Equal(1.0, settings.GetProperty("bgMusic").GetDouble());
    }

    [Fact]
    public void A_tap_through_the_script_loads_the_next_scene()
    {
        // No wait stands between the tap and the dump, so the new scene must already be current
        // when the next command runs. The tap also needs btn_back_materi to be an active node by
        // then, or the script would exit with 2.
        Assert.Equal(0, Run("setint idMenu 1\nsetint idSyariat 1\nwait 8\ntap btn_back_materi\ndump\n", startScene: "Materi_Scene"));

        Assert.Equal("Menu_Scene", Dumps()[0].GetProperty("scene").GetString());
    }

    [Fact]
    public void Starting_in_another_scene_creates_the_sound_service_first()
    {
        // The start scene replaces the usual first one, Tavenor_Scene, yet Sound_Controller must
        // still be among the controllers.
        var code = Run("setfloat bgMusic 1\nframes 1\ndump\n", startScene: "Materi_Scene");

        Assert.Equal(0, code);
        var dump = Dumps()[0];
        Assert.Equal("Materi_Scene", dump.GetProperty("scene").GetString());
        Assert.True(dump.GetProperty("controllers").TryGetProperty("Sound_Controller", out _));
        // A stored bgMusic of 1 gives a volume of 0.2 in this scene, so the stored value is not
        // simply the channel's volume here. The tolerance is there because 0.2 has no exact binary
        // form, unlike the 0.5 and 1.0 compared elsewhere.
        Assert.Equal(0.2, dump.GetProperty("audio").GetProperty("bg").GetProperty("volume").GetDouble(), 1e-6);
    }

    [Fact]
    public void An_unknown_start_scene_exits_with_2_naming_the_scenes_there_are()
    {
        var code = Run("dump\n", startScene: "Nowhere_Scene");

        Assert.Equal(2, code);
        // The message must hold the refused name and, as a sample of the list of scenes,
        // Home_Scene.
        Assert.Contains("Nowhere_Scene", _err.ToString());
        Assert.Contains("Home_Scene", _err.ToString());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_back_key_of_a_script_is_answered_only_with_android(bool android, bool answered)
    {
        // The script never releases the key, so it is still held when the run ends and can be
        // inspected afterwards.
        Assert.Equal(0, Run("back down\nframes 1\n", android: android));

        // The run's host stays current on this thread after it ends.
        var input = AppHost.Current!.Input;
        Assert.True(input.BackHeld);
        // BackHeld has just been shown true in both rows, so the outcome turns on IsAndroid alone.
        Assert.Equal(answered, input.IsAndroid && input.BackHeld);
    }

    /// <summary>
    /// A lone space counts as empty, as the --script row shows. The NUL in the path row is printed
    /// in escaped form, which keeps the message printable and on one line.
    /// </summary>
    [Theory]
    [InlineData("--content", "", "--content needs a folder, not an empty text")]
    [InlineData("--settings", "", "--settings needs a file, not an empty text")]
    [InlineData("--script", " ", "--script needs a file, not an empty text")]
    [InlineData("--start-scene", "", "--start-scene needs a scene name, not an empty text")]
    [InlineData("--settings", "a\0b", "--settings 'a\\u0000b' is not a usable path")]
    [InlineData("--monkey-log", "", "--monkey-log needs a file, not an empty text")]
    public void An_option_with_nothing_usable_exits_with_2_and_one_line(string option, string value, string line)
    {
        var script = _dir.File("run.txt");
        File.WriteAllText(script, "dump\n");
        // Starts from options that would run and print a dump; the switch then spoils a single
        // value, so the error can only be about that one.
        var o = new LaunchOptions(true, script, Settings, AyoSholat.App.Tests.Content.Pack.Dir, null, false, false);
        o = option switch
        {
            "--content" => o with { Content = value },
            "--settings" => o with { Settings = value },
            "--script" => o with { Script = value },
            "--monkey-log" => o with { Script = null, Headless = false, Monkey = 10, MonkeyLog = value },
            _ => o with { StartScene = value },
        };

        Assert.Equal(2, Launcher.Run(o, _out, _err));
        Assert.Equal(line, Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The script holds a dump, so empty output shows that the refusal came before any command
        // ran.
        Assert.Equal("", _out.ToString());
    }

    /// <summary>
    /// Reading /dev/zero would never end and opening a pipe without a writer would block, so the
    /// launcher has to judge the path before reading it. The absent.txt row relies on TempDir.File
    /// giving a path without creating the file.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("folder", "not a regular file")]
    [InlineData("absent.txt", "script file not found")]
    [InlineData("huge", "script file is larger than 1 MiB")]
    public async Task A_script_that_is_not_a_readable_file_of_sane_size_exits_with_2_at_once(string which, string problem)
    {
        var script = which switch
        {
            "/dev/zero" => which,
            "fifo" => _dir.File("fifo"),
            "folder" => _dir.Path,
            "huge" => _dir.File("huge.txt"),
            _ => _dir.File(which),
        };
        if (which == "fifo") Fifo.Make(script);
        // "frames 1" and its newline are 9 bytes, so 200,000 of them make 1,800,000 bytes, above
        // the 1,048,576 of 1 MiB. The lines are valid commands, leaving size as the sole reason to
        // refuse.
        if (which == "huge") File.WriteAllText(script, string.Concat(Enumerable.Repeat("frames 1\n", 200_000)));

        var o = new LaunchOptions(true, script, Settings, AyoSholat.App.Tests.Content.Pack.Dir, null, false, false);
        // A launcher that does block fails the test with a TimeoutException after 20 seconds.
        var code = await Task.Run(() => Launcher.Run(o, _out, _err)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(2, code);
        Assert.Equal($"script {script}:0: {problem}", Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Each row spoils one input and leaves the other null, so the error has one possible cause.
    /// Just the start of the line is compared, as the script row goes on with a temp path.
    /// </summary>
    [Theory]
    [InlineData("frames 1\nfly\n", null, "script ")]
    [InlineData(null, "Nowhere", "no scene named 'Nowhere'")]
    public void A_bench_with_a_bad_script_line_or_start_scene_exits_with_2_and_one_line(string? script, string? startScene, string start)
    {
        var file = _dir.File("bench.txt");
        if (script != null) File.WriteAllText(file, script);
        var o = new LaunchOptions(false, script == null ? null : file, null, AyoSholat.App.Tests.Content.Pack.Dir, startScene, false, Bench: true);

        Assert.Equal(2, Launcher.Run(o, _out, _err));
        Assert.StartsWith(start, Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The upper bound in the --seed message is 2^64 - 1, the largest ulong, which is the type the
    /// seed is held in.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "Unrecognized command or argument '--frobnicate'. (--help lists the options)")]
    [InlineData("--script", "Required argument missing for option: '--script'. (--help lists the options)")]
    [InlineData("--monkey=lots", "--monkey needs a whole number, not 'lots' (--help lists the options)")]
    [InlineData("--seed=-3", "--seed needs a whole number from 0 to 18446744073709551615, not '-3' (--help lists the options)")]
    public void A_mistake_on_the_command_line_exits_with_2_and_one_line(string arg, string line)
    {
        var ran = false;

        // The callback takes the place of the launcher and would return 0, so a result of 2 with
        // ran still false shows that parsing stopped the command before any launch.
        var code = CommandLine.Run([arg], _ => { ran = true; return 0; }, _err);

        Assert.Equal(2, code);
        Assert.False(ran);
        Assert.Equal(line, Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
