/*
 * Checks that each sound toggle keeps its icon, stored state, stored volume and channel volume in
 * step. State 0 is on with volume 1, and any other state shows as off. The tests with taps go
 * through WithSettingsOpen, which stores values before the app starts and slides the settings
 * popup in. The last test runs the whole app twice on one settings file, because only a second
 * host shows what outlives a restart.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>The music and effects toggles: the stored state shown, each tap stored with its volume, and the volume kept everywhere.</summary>
public class SoundToggleTests
{
    /// <summary>Each toggle: its button, its key, the volume key and the channel it sets.</summary>
    public static TheoryData<string, string, string, string, int> Toggles()
    {
        var data = new TheoryData<string, string, string, string, int>();
        // Two toggles in two starting states give four rows, so each toggle is tried from on and
        // from off.
        foreach (var state in new[] { 0, 1 })
        {
            data.Add("btn_sound_bg", SettingsKeys.IdMusicBg, SettingsKeys.BgMusic, "bg", state);
            data.Add("btn_sound_fx", SettingsKeys.IdMusicFx, SettingsKeys.FxMusic, "fx", state);
        }
        return data;
    }

    private static HomeScreen WithSettingsOpen(Action<SettingsStore> stored)
    {
        var s = Opened(stored);
        s.Tap("btn_setting");
        s.Wait(Slide);
        // Drops the events of the opening and of the tap on btn_setting, so that later checks see
        // only what the toggles cause.
        s.ClearEvents();
        return s;
    }

    /// <summary>
    /// State 0 gives the "on" picture: btn_sound_bg with 0 is images/ui/sound_bg_on.png, with 1 it
    /// is sound_bg_off.png.
    /// </summary>
    private static string Look(string button, int state) =>
        $"images/ui/{(button == "btn_sound_bg" ? "sound_bg" : "sound_fx")}_{(state == 0 ? "on" : "off")}.png";

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Two_taps_bring_icon_stored_state_and_volume_back_to_where_they_were(string button, string key, string volumeKey, string channel, int state)
    {
        // Volume runs opposite to state: state 1 starts at volume 0, the first tap gives state 0
        // and volume 1, the second brings both back.
        var volume = state == 0 ? 1f : 0f;
        var s = WithSettingsOpen(st =>
        {
            st.SetInt(key, state);
            st.SetFloat(volumeKey, volume);
        });
        var node = s.Node(button);
        Assert.Equal(Look(button, state), ScreenHarness.SpriteOf(node));

        s.Tap(button);
        Assert.Equal(Look(button, 1 - state), ScreenHarness.SpriteOf(node));
        Assert.Equal(1 - state, s.Host.Settings.GetInt(key));
        Assert.Equal(1 - volume, s.Host.Settings.GetFloat(volumeKey));
        Assert.Equal(1 - volume, s.Channel(channel).Volume);

        s.Tap(button);
        Assert.Equal(Look(button, state), ScreenHarness.SpriteOf(node));
        Assert.Equal(state, s.Host.Settings.GetInt(key));
        Assert.Equal(volume, s.Host.Settings.GetFloat(volumeKey));
        Assert.Equal(volume, s.Channel(channel).Volume);
        Assert.DoesNotContain(s.Sounds(), _ => true); // the toggles play nothing themselves
    }

    [Theory]
    [InlineData("btn_sound_bg", SettingsKeys.IdMusicBg, SettingsKeys.BgMusic)]
    [InlineData("btn_sound_fx", SettingsKeys.IdMusicFx, SettingsKeys.FxMusic)]
    public void Any_nonzero_stored_state_shows_off_and_the_next_tap_turns_it_on(string button, string key, string volumeKey)
    {
        var s = WithSettingsOpen(st => st.SetInt(key, 2));
        Assert.Equal(Look(button, 1), ScreenHarness.SpriteOf(s.Node(button)));

        s.Tap(button);

        // The tap turns 2 into 0. Flipping by 1 - state would store -1, which still reads as off.
        Assert.Equal(0, s.Host.Settings.GetInt(key));
        Assert.Equal(1f, s.Host.Settings.GetFloat(volumeKey));
    }

    [Fact]
    public void The_music_toggle_changes_the_volume_at_once_without_restarting_the_music()
    {
        var s = WithSettingsOpen(_ => { });
        s.ClearEvents();

        // Calls the handler directly, so the first volume check runs before any frame; the second
        // shows that a frame does not undo it.
        s.C.Klik_Bg_Sound();
        Assert.Equal(0f, s.Channel("bg").Volume);
        s.Frames(1);

        Assert.Equal(0f, s.Channel("bg").Volume);
        Assert.True(s.Channel("bg").IsPlaying);
        // A restart would leave an event on the bg channel, so none at all is allowed.
        Assert.DoesNotContain(s.TakeEvents(), e => e.Channel == "bg");
    }

    [Fact]
    public void Effects_turned_off_stay_silent_on_every_screen_and_after_a_restart()
    {
        var path = Path.Combine(Path.GetTempPath(), "ayo-toggle-" + Guid.NewGuid().ToString("N") + ".json");
        // Starts a new host on the shared file and runs it frame by frame, 60 to the second. The
        // argument leaves out the choice of child: a run that meets it gets three seconds more.
        AppHost Run(double seconds)
        {
            var host = new AppHost(new HostOptions { SettingsPath = path, ErrorOutput = TextWriter.Null, Text = Content.Pack.Text });
            AppRun.Start(host, new AyoSholatApp(Content.Pack.Shipped), null);
            for (var i = 0; i < 11 * 60; i++) host.Frame(FrameClock.HeadlessStep);
            // The first run asks for the child before home.
            if (host.Scenes.ActiveSceneName == Names.Karakter)
            {
                host.Scenes.ActiveRoot!.Controllers.OfType<App.Screens.Karakter.Karakter_Controller>().Single().Klik_Karakter((int)Anak.Laki);
                for (var i = 0; i < 3 * 60; i++) host.Frame(FrameClock.HeadlessStep);
            }
            // The first 11 seconds are already spent, so 11 + Opening leaves just home's opening
            // to run here.
            for (var i = 0; i < (seconds - 11) * 60; i++) host.Frame(FrameClock.HeadlessStep);
            return host;
        }
        // Reads the shared controller from the host and not from a scene, so it works on home and
        // on Materi alike.
        float Effects(AppHost host) => host.GetShared<Sound_Controller>()!.source_fx.Volume;
        try
        {
            var first = Run(11 + Opening); // logo, splash, the choice, home's opening
            Assert.Equal(Names.Home, first.Scenes.ActiveSceneName);
            Assert.Equal(1f, Effects(first));
            first.Scenes.ActiveRoot!.Controllers.OfType<App.Screens.Home.Home_Controller>().Single().Klik_Fx_Sound();
            Assert.Equal(0f, Effects(first));

            // The first host gets no frame after the toggle and is not closed, so the state must
            // already be in the file by now.
            var again = Run(11 + Opening);
            Assert.Equal(Names.Home, again.Scenes.ActiveSceneName);
            Assert.Equal(0f, Effects(again));
            again.Scenes.Load(Names.Materi);
            // One second on Materi gives its start-up the chance to set a volume of its own, which
            // must not happen.
            for (var i = 0; i < 60; i++) again.Frame(FrameClock.HeadlessStep);

            Assert.Equal(Names.Materi, again.Scenes.ActiveSceneName);
            Assert.Equal(0f, Effects(again));
            Assert.Equal(1, again.Settings.GetInt(SettingsKeys.IdMusicFx));
        }
        finally
        {
            // Runs after a failed assertion too; File.Delete does not complain if the file was
            // never written.
            File.Delete(path);
        }
    }
}
