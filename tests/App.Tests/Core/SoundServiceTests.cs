/*
 * Checks the sound service, Sound_Controller, through its three channels: Bg for music, Fx for
 * effects and Belajar for recitations. WithScreens stores the volumes, registers a home, a menu
 * and a lesson viewer scene and starts the host. Load then creates a scene, and Step runs frames;
 * the distinction matters, since the volume rule for the music acts in a step and not on loading.
 * Tests that look at audio events either empty the record first with TakeAll or filter it.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Core;

/// <summary>The sound service: one instance for the run, the music rule of the lesson viewer, its operations.</summary>
public class SoundServiceTests
{
    private static readonly ClipRef HomeMusic = Clips.Of("home_music", 30);
    private static readonly ClipRef MateriMusic = Clips.Of("materi_music", 30);

    private static AppTestHost WithScreens(float? bgMusic, float? fxMusic = null)
    {
        var t = new AppTestHost(stored: s =>
        {
            if (bgMusic is { } bg) s.SetFloat(SettingsKeys.BgMusic, bg);
            if (fxMusic is { } fx) s.SetFloat(SettingsKeys.FxMusic, fx);
        });
        t.Scene(SceneNames.FixedHome, () => new Music_Controller { backsound_clip = HomeMusic });
        t.Scene("Menu_Scene");
        t.Scene(SceneNames.FixedMateri, () => new Music_Controller { backsound_clip = MateriMusic });
        t.Start();
        return t;
    }

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0f, 0f)]
    public void Music_is_lowered_to_0_2_in_the_lesson_viewer_from_its_first_frame(float stored, float there)
    {
        // The lowered volume is a fixed value, not a share of the stored one: 0.5 also gives 0.2,
        // not 0.1. Silent music stays at 0 and is not raised to 0.2.
        var t = WithScreens(stored);
        t.Load(SceneNames.FixedHome);
        t.Step();

        t.Load(SceneNames.FixedMateri);
        Assert.Equal(stored, t.Bg.Volume); // created, not stepped yet
        t.Step();

        Assert.Equal(there, t.Bg.Volume);
        Assert.Equal("materi_music", t.Bg.Clip!.Key);
        // More frames must not lower it again, as they would if the rule multiplied the current
        // volume by a factor.
        t.Step(30);
        Assert.Equal(there, t.Bg.Volume);
    }

    [Fact]
    public void Leaving_the_lesson_viewer_restores_the_stored_volume_on_the_next_frame_and_the_store_is_untouched()
    {
        var t = WithScreens(1f);
        t.Load(SceneNames.FixedMateri);
        t.Step(5);
        Assert.Equal(0.2f, t.Bg.Volume);

        t.Load("Menu_Scene");
        Assert.Equal(0.2f, t.Bg.Volume);
        t.Step();

        Assert.Equal(1f, t.Bg.Volume);
        // The lowering is made on the channel alone; written to the store, it would become the
        // volume restored here.
        Assert.Equal(1f, t.Host.Settings.GetFloat(SettingsKeys.BgMusic));
        Assert.Equal("materi_music", t.Bg.Clip!.Key); // the menu keeps what plays
        Assert.True(t.Bg.IsPlaying);
    }

    [Fact]
    public void Music_that_was_silent_on_entering_the_lesson_viewer_stays_silent_whatever_is_stored_later()
    {
        var t = WithScreens(0f);
        t.Load(SceneNames.FixedMateri);
        t.Step();

        // In the viewer this silent channel does not follow the store, though a step outside the
        // viewer does.
        t.Host.Settings.SetFloat(SettingsKeys.BgMusic, 1f);
        t.Step(3);

        Assert.Equal(0f, t.Bg.Volume);
    }

    [Fact]
    public void A_second_service_in_a_later_scene_is_gone_after_its_first_frame_and_interrupts_nothing()
    {
        var t = WithScreens(1f, 1f);
        Sound_Controller copy = null!;
        t.Scene("Copy_Scene", root =>
        {
            var node = SoundServiceNode.Build(t.Host.Audio);
            copy = (Sound_Controller)node.Controllers[0];
            root.Add(node);
        });
        t.Load(SceneNames.FixedHome);
        var first = t.Sound;
        // Long enough to be still playing after the next scene's first frame, so that an
        // interruption by the copy would show below.
        t.Sound.play_sound(Clips.Of("button", 5));
        t.Host.Audio.Events.TakeAll();

        t.Load("Copy_Scene");
        t.Step();

        Assert.Same(first, Sound_Controller.instance);
        Assert.NotSame(first, copy);
        Assert.Null(copy.Node.Parent);
        Assert.DoesNotContain(copy.Node, t.Host.Scenes.PersistentRoots);
        Assert.Equal(new[] { first.Node }, t.Host.Scenes.PersistentRoots);
        Assert.Empty(t.Host.Audio.Events.Peek());
        Assert.Equal("home_music", t.Bg.Clip!.Key);
        Assert.True(t.Bg.IsPlaying);
        Assert.True(t.Fx.IsPlaying);
        Assert.Equal(1f, t.Bg.Volume);
        Assert.Equal(1f, t.Fx.Volume);
        Assert.Equal(1f, t.Belajar.Volume);
    }

    [Fact]
    public void A_second_service_never_takes_a_frame_step()
    {
        var t = WithScreens(1f);
        Node copyNode = null!;
        t.Scene("Copy_Scene", root => root.Add(copyNode = SoundServiceNode.Build(t.Host.Audio)));

        t.Load("Copy_Scene");
        var copy = (Sound_Controller)copyNode.Controllers[0];
        copy.source_bg.Volume = 0.7f; // the rule would put its own channel back to the stored 1
        t.Step(3);

        Assert.Equal(0.7f, copy.source_bg.Volume);
    }

    [Fact]
    public void Playing_the_music_that_already_plays_restarts_it_from_the_beginning()
    {
        var t = WithScreens(1f);
        // The length is one second: 45 steps stay inside it and 90 go past it, so the music still
        // plays at the end because the second call started it anew.
        var music = Clips.Of("home_music", 1f);
        t.Sound.play_backsound(music);
        t.Step(45);

        t.Sound.play_backsound(music);
        t.Step(45); // past the end it would have had without the restart

        Assert.True(t.Bg.IsPlaying);
        // Two play events prove the restart; a clip that merely loops would pass the check above.
        Assert.Equal(2, t.Host.Audio.Events.Peek().Count(e => e.Channel == "bg" && e.Op == "play" && e.Clip == "home_music"));
    }

    [Fact]
    public void Stopping_a_recitation_stops_whatever_played_and_leaves_the_channel_on_the_given_clip()
    {
        var t = WithScreens(1f);
        var clips = new[] { Clips.Of("takbir", 10), Clips.Of("ruku", 10), Clips.Of("sujud", 10) };
        t.Sound.play_materi(clips, 0);
        Assert.True(t.Belajar.IsPlaying);

        // Index 2 names a clip other than the playing one: the index does not choose what stops,
        // only the clip left on the channel.
        t.Sound.stop_materi(clips, 2);

        Assert.False(t.Belajar.IsPlaying);
        Assert.Equal("sujud", t.Belajar.Clip!.Key);
        Assert.Equal(1f, t.Belajar.Volume);
    }

    [Fact]
    public void A_recitation_index_outside_the_list_is_an_error_of_the_caller()
    {
        var t = WithScreens(1f);

        // ThrowsAny also accepts derived types, so both an array's IndexOutOfRangeException and a
        // list's ArgumentOutOfRangeException satisfy it.
        Assert.ThrowsAny<SystemException>(() => t.Sound.play_materi(new[] { Clips.Of("takbir") }, 1));
    }

    [Fact]
    public void With_no_stored_volumes_both_channels_start_silent_music_follows_the_store_and_effects_wait_for_their_toggle()
    {
        var t = WithScreens(null);
        Assert.Equal(0f, t.Bg.Volume);
        Assert.Equal(0f, t.Fx.Volume);
        Assert.Equal(1f, t.Belajar.Volume);

        t.Host.Settings.SetFloat(SettingsKeys.BgMusic, 1f);
        t.Host.Settings.SetFloat(SettingsKeys.FxMusic, 1f);
        t.Step();
        Assert.Equal(1f, t.Bg.Volume);
        // The step made the music follow the store, but not the effects: their stored 1 reaches
        // the channel only through set_volume_fxsound.
        Assert.Equal(0f, t.Fx.Volume);

        t.Sound.set_volume_fxsound(1f);
        Assert.Equal(1f, t.Fx.Volume);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)] // the channel holds 0..1, and what it holds is stored
    [InlineData(float.NaN, 0f)] // not a number is silence, never passed on to the device
    public void Setting_a_volume_stores_what_the_channel_took(float asked, float stored)
    {
        // Both start at 0.5, which no row expects, so each result has to come from the two calls.
        var t = WithScreens(0.5f, 0.5f);

        t.Sound.set_volume_bgsound(asked);
        t.Sound.set_volume_fxsound(asked);
        // Lets the rule that follows the store run once; the music channel must still hold the
        // same value afterwards.
        t.Step();

        Assert.Equal(stored, t.Host.Settings.GetFloat(SettingsKeys.BgMusic));
        Assert.Equal(stored, t.Host.Settings.GetFloat(SettingsKeys.FxMusic));
        Assert.Equal(stored, t.Bg.Volume);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1.5")]
    [InlineData("-0.25")]
    public void A_stored_volume_outside_0_to_1_starts_the_channels_silent_with_one_line(string stored)
    {
        var t = new AppTestHost(stored: s =>
        {
            SettingsKeys.LimitReads(s);
            // The invariant culture keeps "1.5" from being read differently where a comma is the
            // decimal sign. The value comes as text because the expected line repeats it as
            // written.
            s.SetFloat(SettingsKeys.BgMusic, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
            s.SetFloat(SettingsKeys.FxMusic, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        });
        t.Start();
        // The music volume follows the store in these steps, yet one line for each key is
        // expected, not one for each step.
        t.Step(10);

        Assert.Equal(0f, t.Bg.Volume);
        Assert.Equal(0f, t.Fx.Volume);
        var lines = t.Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { $"settings: \"bgMusic\" is {stored}, outside 0 to 1; read as 0", $"settings: \"fxMusic\" is {stored}, outside 0 to 1; read as 0" }, lines);
    }

    [Fact]
    public void The_service_outlives_every_scene_and_its_instance_never_changes()
    {
        var t = WithScreens(1f);
        var first = Sound_Controller.instance;

        // Home comes twice, so that a scene entered again is covered as well as a change to a new
        // one.
        foreach (var scene in new[] { SceneNames.FixedHome, "Menu_Scene", SceneNames.FixedMateri, SceneNames.FixedHome })
            t.Load(scene);

        Assert.NotNull(first);
        Assert.Same(first, Sound_Controller.instance);
        Assert.Equal(new[] { first!.Node }, t.Host.Scenes.PersistentRoots);
        Assert.Empty(t.Errors.ToString());
    }
}
