/*
 * Checks when the app asks for the child, how the answer is stored, and which pictures follow from
 * it. Tests about a fresh or older settings file run the whole app through the nested App class,
 * on a temporary file deleted at the end; the rest start a single scene with ScreenHarness.
 * PilihKarakter is 1 while the question is open and 0 once it is answered, and IdKarakter holds
 * the answer.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Karakter;

/// <summary>
/// The first run's question, boy or girl: asked once on a fresh settings file, never on a copy that had settings
/// before it existed, and a stored value other than the two read as the boy with one line.
/// </summary>
public class ChoiceTests
{
    private static readonly SceneNames Names = Pack.Shipped.Tuning.Scenes;
    /// <summary>
    /// Taken from the shipped tuning, so the waits below follow when the animation times change
    /// there.
    /// </summary>
    private static readonly float D = Pack.Shipped.Tuning.Home.DurasiAnimasi, S = Pack.Shipped.Tuning.Home.SwitchAnimasi;
    /// <summary>The logo's and the splash's waits, and a frame.</summary>
    private const double Intro = 11.1;

    /// <summary>The whole app from its first scene, on a settings file that outlives the run.</summary>
    private sealed class App : ScreenHarness
    {
        /// <summary>
        /// Private, so Run is the way in: it hands the same error writer to the host and to the
        /// harness, and ErrorText then covers just that run.
        /// </summary>
        private App(AppHost host, StringWriter errors) : base(host, errors) { }

        public static App Run(string settingsPath)
        {
            var errors = new StringWriter();
            var host = new AppHost(new HostOptions { SettingsPath = settingsPath, ErrorOutput = errors, Text = Pack.Text });
            AppRun.Start(host, new AyoSholatApp(Pack.Shipped), null);
            return new App(host, errors);
        }

        /// <summary>
        /// Looks the node up in the current scene at each call, so home must be showing before it
        /// is read.
        /// </summary>
        public string Character => SpriteOf(Node("img_karakter"))!;
    }

    /// <summary>
    /// A new Guid for each call keeps tests that run side by side off each other's file.
    /// </summary>
    private static string TempSettings() => Path.Combine(Path.GetTempPath(), "ayo-anak-" + Guid.NewGuid().ToString("N") + ".json");

    private static string CharacterFile(Anak anak) => anak == Anak.Perempuan ? "images/ui/karakter_girl.png" : "images/ui/karakter.png";

    [Theory]
    [InlineData("btn_laki", Anak.Laki)]
    [InlineData("btn_perempuan", Anak.Perempuan)]
    public void A_fresh_settings_file_asks_once_and_home_shows_the_child_chosen(string button, Anak anak)
    {
        var path = TempSettings();
        try
        {
            var first = App.Run(path);
            first.Wait(Intro);
            Assert.Equal(Names.Karakter, first.Scene);
            // Nothing answers before both portraits are in.
            first.TapAt(first.Node(button).World.Center);
            // The early tap must leave the question open, so the mark is still 1.
            Assert.Equal(1, first.Host.Settings.GetInt(SettingsKeys.PilihKarakter));
            // Four animation lengths and the switch time: by then both portraits are in and taps
            // are answered.
            first.Wait(D + 3 * D + S);
            Assert.True(first.IsShown(first.Node("btn_laki")) && first.IsShown(first.Node("btn_perempuan")));

            first.Tap(button);
            Assert.Equal((int)anak, first.Host.Settings.GetInt(SettingsKeys.IdKarakter));
            // The answer is stored at the tap, but home follows only after the switch time; the
            // extra 0.1 s steps past that moment.
            first.Wait(S + 0.1);
            Assert.Equal(Names.Home, first.Scene);
            Assert.Equal(CharacterFile(anak), first.Character);

            // A second host on the same file: it can know the child only from what the first one
            // stored.
            var again = App.Run(path);
            again.Wait(Intro);
            Assert.Equal(Names.Home, again.Scene);
            Assert.Equal(CharacterFile(anak), again.Character);
            Assert.Empty(again.ErrorText.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_settings_file_from_before_the_choice_goes_straight_home_with_the_boy()
    {
        var path = TempSettings();
        try
        {
            // Written before the run, so the host finds settings at its start but no child among
            // them.
            File.WriteAllText(path, """
                { "ints": { "firstLoad": 1, "idMusicBg": 0, "idMusicFx": 0, "idMenu": 2, "idSyariat": 1 },
                  "floats": { "bgMusic": 1, "fxMusic": 1 } }
                """);

            var s = App.Run(path);
            s.Wait(Intro);

            Assert.Equal(Names.Home, s.Scene);
            Assert.Equal(CharacterFile(Anak.Laki), s.Character);
            // The boy is only assumed here; he is not written to the settings as if he had been
            // chosen.
            Assert.DoesNotContain(SettingsKeys.IdKarakter, s.Host.Settings.All().Select(p => p.Key));
            Assert.Empty(s.ErrorText.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_child_other_than_the_two_is_the_boy_everywhere_said_in_one_line(int stored)
    {
        var s = ScreenHarness.Start(Names.Home, settings: st =>
        {
            st.SetInt(SettingsKeys.IdKarakter, stored);
            // Menu and Materi are loaded directly below, past the screens where a user makes these
            // choices, so both values are set by hand.
            st.SetInt(SettingsKeys.IdMenu, 1);
            st.SetInt(SettingsKeys.IdSyariat, 1);
        });
        Assert.Equal(CharacterFile(Anak.Laki), ScreenHarness.SpriteOf(s.Node("img_karakter")));

        s.Host.Scenes.Load(Names.Menu);
        s.Frames(1);
        Assert.Equal(CharacterFile(Anak.Laki), ScreenHarness.SpriteOf(s.Node("img_karakter")));
        s.Host.Scenes.Load(Names.Materi);
        s.Frames(1);
        Assert.Equal("images/steps/ilustrasi_01.png", ScreenHarness.SpriteOf(s.Node("img_illustrasi_materi")));

        // Three scenes use the bad value, yet one line is allowed in all. The split drops the
        // empty piece after the last line break.
        var line = Assert.Single(s.ErrorText.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line names the key and the value as stored, for example 2 and not the boy's number
        // it is read as.
        Assert.Contains($"\"{SettingsKeys.IdKarakter}\" is {stored}", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_choice_ignores_the_back_key_and_starts_no_music()
    {
        var s = ScreenHarness.Start(Names.Karakter, android: true);
        // Stays held for the whole wait, so a single frame that answered the back key would show
        // as a change of scene.
        s.Host.Input.BackHeldByScript = true;
        s.Wait(D + 3 * D + S);

        Assert.Equal(Names.Karakter, s.Scene);
        // Looks at the music channel alone; a sound on another channel would not fail this test.
        Assert.DoesNotContain(s.TakeEvents(), e => e.Channel == "bg" && e.Op == "play");
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.IdKarakter));
    }

    /// <summary>Left and Right pick a portrait, Enter chooses it.</summary>
    [Theory]
    [InlineData(new[] { "enter" }, Anak.Laki)]
    [InlineData(new[] { "right", "enter" }, Anak.Perempuan)]
    [InlineData(new[] { "right", "left", "space" }, Anak.Laki)]
    public void Left_and_right_pick_a_portrait_and_enter_chooses_it(string[] keys, Anak chosen)
    {
        // The scene is started on its own, so the open question is marked by hand; the 0 at the
        // end then shows that choosing cleared it.
        var s = ScreenHarness.Start(Names.Karakter, st => st.SetInt(SettingsKeys.PilihKarakter, 1));
        s.Wait(D + 3 * D + S);
        // The boy has the focus from the start: Enter alone chooses him, Right then Enter the
        // girl, and Left goes back to him.
        Assert.Equal("btn_laki", s.Focused);

        s.Keys(keys);

        Assert.Equal((int)chosen, s.Host.Settings.GetInt(SettingsKeys.IdKarakter));
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.PilihKarakter));
    }
}
