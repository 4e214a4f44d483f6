/*
 * Feeds text scripts to Launcher.Run and checks the JSON lines it prints. Run writes the script to
 * a temporary folder, starts in Materi_Scene and returns one parsed element per output line, in
 * the order of the script's dump commands. The tests read these through Viewer, Node and Audio, so
 * they see only what a dump exposes and hold no live controller. Lesson and tradition are
 * therefore set by each script's first lines, ahead of any wait.
 */
using System.Text.Json;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The viewer driven as the acceptance checks drive it: a script of taps and waits, read back from dumps.</summary>
public class ScriptTests
{
    private static List<JsonElement> Run(string script, bool android = false)
    {
        // A new folder for each run keeps one run's settings.json away from another's, also when
        // test classes run in parallel.
        var dir = Path.Combine(Path.GetTempPath(), "ayo-viewer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, "s.txt");
            File.WriteAllText(file, script);
            var output = new StringWriter();
            var errors = new StringWriter();
            // No settings.json has been written to the new folder, so the run begins with nothing
            // stored but what the script sets.
            var code = Launcher.Run(new LaunchOptions(true, file, Path.Combine(dir, "settings.json"), Pack.Dir, "Materi_Scene", android, false), output, errors);
            // The error text serves as the failure message, so a broken script shows its reason.
            // The check after it also rejects a run that returns 0 yet wrote an error.
            Assert.True(code == 0, errors.ToString());
            Assert.Equal("", errors.ToString());
            // Each line must be a whole JSON document, and ToList parses them all here, so
            // malformed output fails inside Run. The documents stay undisposed because an element
            // can't be read once its document is disposed.
            return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        }
        finally
        {
            // This runs after a failed assertion too, so no folder stays behind. The returned
            // dumps are in memory and don't need it.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// GetProperty throws on a missing name, so a controller, node or channel absent from the dump
    /// fails the test at the lookup.
    /// </summary>
    private static JsonElement Viewer(JsonElement dump) => dump.GetProperty("controllers").GetProperty("Materi_Controller");
    private static JsonElement Node(JsonElement dump, string name) => dump.GetProperty("nodes").GetProperty(name);
    private static JsonElement Audio(JsonElement dump, string channel) => dump.GetProperty("audio").GetProperty(channel);

    [Fact]
    public void A_step_its_Latin_layer_and_its_recitation_then_Back_to_the_menu()
    {
        // The two page taps follow each other without a wait and both must count, taking
        // id_halaman from 1 to 3. Step 12 is then picked by its handler and argument, not by a
        // node's name.
        var dumps = Run("""
            setint idMenu 1
            setint idSyariat 1
            setfloat bgMusic 1
            setfloat fxMusic 1
            wait 7
            tap btn_next_list
            tap btn_next_list
            wait 0.5
            tap Klik_List_Materi(12)
            tap btn_latin_materi
            tap btn_suara_materi
            dump
            tap btn_back_materi
            dump
            """);

        var d = dumps[0];
        Assert.Equal(12, Viewer(d).GetProperty("id_materi").GetInt32());
        Assert.Equal(3, Viewer(d).GetProperty("id_halaman").GetInt32());
        Assert.True(Viewer(d).GetProperty("isLatin").GetBoolean());
        Assert.True(Node(d, "pnl_latin_NU[12]").GetProperty("visible").GetBoolean());
        Assert.False(Node(d, "pnl_lafadz_NU[12]").GetProperty("active").GetBoolean());
        Assert.Equal("images/ui/halaman_3.png", Node(d, "img_halaman").GetProperty("sprite").GetString());
        Assert.Equal("audio/nu/bacaan_12.ogg", Audio(d, "belajar").GetProperty("clip").GetString());
        Assert.True(Audio(d, "belajar").GetProperty("playing").GetBoolean());
        // No music under the recitation; it plays on, silent.
        Assert.Equal(0, Audio(d, "bg").GetProperty("volume").GetDouble(), 3);
        Assert.True(Audio(d, "bg").GetProperty("playing").GetBoolean());

        // This dump directly follows the tap on Back, so the scene change and the stop must both
        // be done by then. The stop is searched for, since other events may stand beside it.
        var back = dumps[1];
        Assert.Equal("Menu_Scene", back.GetProperty("scene").GetString());
        Assert.False(Audio(back, "belajar").GetProperty("playing").GetBoolean());
        Assert.Contains(back.GetProperty("events").EnumerateArray(),
            e => e.GetProperty("channel").GetString() == "belajar" && e.GetProperty("op").GetString() == "stop");
    }

    [Fact]
    public void The_back_key_on_Android_stops_the_call_to_prayer_on_the_way_to_the_menu()
    {
        // The key is held for two frames and released before the dump, so both the press and the
        // release have been handled when the scene is read.
        var dumps = Run("""
            setint idMenu 0
            wait 5
            tap btn_shubuh_materi
            tap btn_suara_materi
            back down
            frames 2
            back up
            dump
            """, android: true);

        var d = Assert.Single(dumps);
        Assert.Equal("Menu_Scene", d.GetProperty("scene").GetString());
        Assert.False(Audio(d, "belajar").GetProperty("playing").GetBoolean());
    }

    /// <summary>A script's keys and wheel act as a person's: the wheel turns the step list, Enter plays the focused recitation, Escape leaves.</summary>
    [Fact]
    public void A_script_presses_keys_and_turns_the_wheel()
    {
        // One wheel notch turns one page, from 1 to 2. No line of the script moves the focus, so
        // the viewer itself must put it on the sound button for Enter to play the recitation.
        var dumps = Run("""
            setint idMenu 2
            setint idSyariat 1
            wait 7
            wheel 1
            wait 0.5
            key enter
            dump
            key escape
            frames 2
            dump
            """);

        Assert.Equal(2, dumps.Count);
        Assert.Equal("btn_suara_materi", dumps[0].GetProperty("focus").GetString());
        Assert.True(dumps[0].GetProperty("focusShown").GetBoolean());
        Assert.Equal(2, Viewer(dumps[0]).GetProperty("id_halaman").GetInt32());
        Assert.True(Audio(dumps[0], "belajar").GetProperty("playing").GetBoolean());
        Assert.Equal("Menu_Scene", dumps[1].GetProperty("scene").GetString());
        Assert.False(Audio(dumps[1], "belajar").GetProperty("playing").GetBoolean());
    }

    [Fact]
    public void The_full_walk_of_the_tutorial_parks_the_hand_at_1075_minus_120()
    {
        // The dumps fall 31 s and 31 + 31.5 = 62.5 s after the tap on the hint button: the first
        // inside the walk, the second past its end.
        var dumps = Run("""
            setint idMenu 4
            setint idSyariat 2
            wait 7
            tap btn_hint_materi
            wait 31
            dump
            wait 31.5
            dump
            """);

        Assert.True(Viewer(dumps[0]).GetProperty("isPlayHint").GetBoolean());
        Assert.Contains("IE_tutorial_anim", dumps[0].GetProperty("routines").EnumerateArray().Select(r => r.GetString()));
        var end = dumps[1];
        Assert.False(Viewer(end).GetProperty("isPlayHint").GetBoolean());
        // The comparison has no tolerance, so the hand must end exactly on the position it also
        // has at start-up, not just near it.
        Assert.Equal(new[] { 1075.0, -120.0 }, Node(end, "img_hand").GetProperty("pos").EnumerateArray().Select(x => x.GetDouble()));
        Assert.False(Node(end, "pnl_tutorial").GetProperty("active").GetBoolean());
        Assert.False(Node(end, "pnl_popup").GetProperty("active").GetBoolean());
        // An empty list shows that neither the walk nor the lesson's opening left a routine
        // running.
        Assert.Empty(end.GetProperty("routines").EnumerateArray());
    }
}
