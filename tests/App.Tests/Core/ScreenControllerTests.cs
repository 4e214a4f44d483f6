/*
 * Runs small test screens in an AppTestHost to check behaviour that screens share. Screen builds
 * one scene with three buttons and a Test_Controller, and returns the host, the controller and a
 * list that takes the name of each button whose action runs. The tests then step frames, tap or
 * play sounds, and read the outcome from the controller, that list or the host's audio. The music
 * test builds two scenes of its own, since it needs a change of scene.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Core;

/// <summary>What every screen shares: the sound trio, the screen's music, the back-key rule and the tap lock.</summary>
public class ScreenControllerTests
{
    private static (AppTestHost, Test_Controller, List<string>) Screen(bool android)
    {
        var t = new AppTestHost(android, s => s.SetFloat(SettingsKeys.FxMusic, 1f));
        var taps = new List<string>();
        Test_Controller screen = null!;
        // The callback has to run during Show, because screen is still null until it does and is
        // returned right after.
        t.Show(SceneNames.FixedHome, root =>
        {
            screen = new Test_Controller
            {
                button_clip = Clips.Of("button"),
                menu_clip = Clips.Of("menu"),
                panel_clip = Clips.Of("panel"),
            };
            Node Button(string name, float x) => root.Add(new Node(name, 200, 120)
            {
                AnchoredPosition = new Vector2(x, 0),
                Image = new ImageRef(catchesTaps: true),
                Button = new ButtonRef(Binding.Named(name, () => taps.Add(name))),
            });
            screen.btn_play = Button("btn_play", -400);
            screen.btn_about = Button("btn_about", 0);
            Button("btn_music", 400); // a toggle, not on the lock's list
            root.Controllers.Add(screen);
        });
        return (t, screen, taps);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_back_key_is_answered_on_every_frame_it_is_held_and_only_on_android(bool android, int answered)
    {
        var (t, screen, _) = Screen(android);

        // Three frames held and three released tell the cases apart: an answer per press would
        // give 1, an answer on each frame 6.
        t.Host.Input.BackHeldByScript = true;
        t.Step(3);
        t.Host.Input.BackHeldByScript = false;
        t.Step(3);

        Assert.Equal(answered, screen.backFrames);
    }

    [Fact]
    public void The_tap_lock_stops_taps_on_its_buttons_only_and_keeps_them_interactable()
    {
        var (t, screen, taps) = Screen(false);
        var music = t.Host.Scenes.ActiveRoot!.Find("btn_music")!;

        screen.Lock(false);
        t.Tap(screen.btn_play);
        t.Tap(screen.btn_about);
        t.Tap(music);
        Assert.True(screen.btn_play.Button!.Interactable);
        screen.Lock(true);
        t.Tap(screen.btn_play);

        // Of the four taps, the two on locked buttons leave no entry; the music tap during the
        // lock and the play tap after it remain.
        Assert.Equal(new[] { "btn_music", "btn_play" }, taps);
    }

    [Fact]
    public void Two_sounds_of_the_trio_in_one_frame_leave_the_second_on_the_effects_channel()
    {
        var (t, screen, _) = Screen(false);
        // Empties the record, so that the later Peek holds just the three sounds played here.
        t.Host.Audio.Events.TakeAll();

        screen.Play_Button_SoundFx();
        screen.Play_Menu_SoundFx();
        screen.Play_Panel_SoundFx();

        Assert.Equal(
            new[] { new AudioEvent("fx", "play", "button"), new AudioEvent("fx", "play", "menu"), new AudioEvent("fx", "play", "panel") },
            t.Host.Audio.Events.Peek());
        Assert.Equal("panel", t.Fx.Clip!.Key);
    }

    [Theory]
    [InlineData(true, "menu_music")]
    [InlineData(false, "home_music")]
    public void A_screen_starts_its_music_when_created_and_one_without_music_keeps_what_plays(bool hasMusic, string playing)
    {
        var t = new AppTestHost(stored: s => s.SetFloat(SettingsKeys.BgMusic, 1f));
        t.Scene("Home_Scene", () => new Music_Controller { backsound_clip = Clips.Of("home_music", 30) });
        t.Scene("Menu_Scene", () => new Music_Controller { backsound_clip = hasMusic ? Clips.Of("menu_music", 30) : null });
        t.Start();
        t.Load("Home_Scene");
        t.Host.Audio.Events.TakeAll();

        t.Load("Menu_Scene");

        Assert.Equal(playing, t.Bg.Clip!.Key);
        Assert.True(t.Bg.IsPlaying);
        // The count tells music that plays on from music that was started again, which the clip
        // and IsPlaying alone would not.
        Assert.Equal(hasMusic ? 1 : 0, t.Host.Audio.Events.TakeAll().Count(e => e.Op == "play"));
    }
}
