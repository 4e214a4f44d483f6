/*
 * Drives the viewer's sound button through taps and waits, and checks three things against each
 * other: the events and state of the "belajar" channel, the isPlaySound flag and the button's
 * sprite. Each test starts a viewer of its own, and clears the recorded events wherever it is
 * about to count them. ListOf and Clips let the theory rows name a clip list, since attribute
 * arguments can't hold the controller's lists. The later tests cover recitations that end without
 * a second tap, and taps that must play nothing.
 */
using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The sound button and the rule that picks the recitation of what the book shows.</summary>
public class RecitationTests
{
    public enum Clips { Adzan, NiatNU, BacaanNU, BacaanMD }

    /// <summary>
    /// The discard arm serves BacaanMD, so a value added to Clips would read audio_bacaan_MD until
    /// it gets an arm of its own.
    /// </summary>
    private static List<ClipRef> ListOf(Materi_Controller c, Clips list) => list switch
    {
        Clips.Adzan => c.audio_adzan,
        Clips.NiatNU => c.audio_niat_NU,
        Clips.BacaanNU => c.audio_bacaan_NU,
        _ => c.audio_bacaan_MD,
    };

    /// <summary>
    /// The index doesn't always follow the step. Lesson 3 on step 1 in NU reads audio_niat_NU[3],
    /// while lesson 2 on step 1 in MD reads audio_bacaan_MD[1] whatever the lesson. Tradition 0
    /// counts as MD.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, Clips.Adzan, 0)]      // lesson 0, general call, whatever the tradition
    [InlineData(0, 2, 1, 0, Clips.Adzan, 1)]      // lesson 0, dawn call
    [InlineData(3, 1, 0, 1, Clips.NiatNU, 3)]     // NU intention: the lesson's prayer
    [InlineData(4, 1, 0, 1, Clips.NiatNU, 4)]
    [InlineData(1, 1, 0, 12, Clips.BacaanNU, 12)] // NU, another step
    [InlineData(2, 2, 0, 1, Clips.BacaanMD, 1)]   // MD intention: one clip for every prayer
    [InlineData(5, 0, 0, 1, Clips.BacaanMD, 1)]
    [InlineData(4, 2, 0, 13, Clips.BacaanMD, 13)] // MD, another step
    public void The_sound_button_plays_and_stops_the_clip_the_rule_picks(int lesson, int tradition, int call, int step, Clips list, int index)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition, idAdzan: call);
        var c = v.C;
        v.Wait(Opening);
        // Lesson 0 has no step list, and a prayer lesson already opens on step 1, so only the
        // other rows pick a step.
        if (lesson != 0 && step != 1) v.PickStep(step);
        var clip = ListOf(c, list)[index].Key;
        // Drops what start-up recorded, such as the music's play on "bg", so that Assert.Single
        // counts the tap's own event alone.
        v.ClearEvents();

        v.Tap("btn_suara_materi");

        Assert.Equal(new AudioEvent("belajar", "play", clip), Assert.Single(v.TakeEvents()));
        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.True(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[1], c.btn_suara_materi.Image!.Sprite);

        v.Tap("btn_suara_materi");

        Assert.Equal(new AudioEvent("belajar", "stop", clip), Assert.Single(v.TakeEvents()));
        Assert.False(v.Channel("belajar").IsPlaying);
        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
        // A stop that left the channel turned down would make the next recitation silent.
        Assert.Equal(1f, v.Channel("belajar").Volume);
    }

    [Fact]
    public void A_recitation_that_ends_by_itself_turns_the_button_idle_and_the_next_tap_plays_it_again()
    {
        var v = Start(idMenu: 2, idSyariat: 2);
        var c = v.C;
        // At 1.5 s the clip's end falls between the two waits: 1.2 s in it still plays, and at 1.2
        // + 0.5 = 1.7 s it is over.
        c.audio_bacaan_MD[1].Duration = 1.5f;
        v.Wait(Opening);
        v.Tap("btn_suara_materi");
        v.Wait(1.2);
        Assert.True(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[1], c.btn_suara_materi.Image!.Sprite);

        v.Wait(0.5);

        Assert.False(v.Channel("belajar").IsPlaying);
        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
        v.ClearEvents();

        v.Tap("btn_suara_materi");

        Assert.Equal(new AudioEvent("belajar", "play", c.audio_bacaan_MD[1].Key), Assert.Single(v.TakeEvents()));
        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.Same(c.dataimg_btn_suara[1], c.btn_suara_materi.Image!.Sprite);
    }

    [Fact]
    public void A_tap_in_the_frame_after_the_recitation_ended_plays_it_again_instead_of_stopping_nothing()
    {
        var v = Start(idMenu: 0, adjust: c => c.audio_adzan[0].Duration = 1f);
        v.Wait(4.1);
        // The handler is called directly, and the loop then steps single frames, so the test stops
        // at the first frame that finds the channel silent.
        v.C.Klik_Suara();
        while (v.Channel("belajar").IsPlaying) v.Frames(1);
        Assert.True(v.Get<bool>("isPlaySound")); // the viewer has not had its frame since the end
        v.ClearEvents();

        v.C.Klik_Suara(); // as the auto button does when its routine steps before the viewer

        // The flag still says playing here, so a toggle that went by the flag alone would send a
        // stop. The play shows that the channel's own state decides.
        Assert.Equal("play", Assert.Single(v.TakeEvents()).Op);
        Assert.True(v.Get<bool>("isPlaySound"));
    }

    [Theory]
    [InlineData(0, 1, 0)] // the general call
    [InlineData(1, 1, 1)] // the NU intention of the dawn prayer
    [InlineData(4, 2, 1)] // the MD intention
    public void Without_a_sound_device_a_recitation_lasts_as_long_as_its_recording(int lesson, int tradition, int call)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition, idAdzan: call);
        v.Wait(Opening);
        v.Tap("btn_suara_materi");
        var clip = v.Channel("belajar").Clip!;
        var seconds = new ClipLengths().Of(clip);
        // A length near zero would leave the first wait below with nothing to prove.
        Assert.True(seconds > 1, $"{clip.Key} is {seconds} s long");

        // The waits bracket the end by 0.1 s on each side: a clip of 4 s must still show as
        // playing at 3.9 s and be idle at 4.1 s.
        v.Wait(seconds - 0.1);
        Assert.True(v.Get<bool>("isPlaySound"), $"{clip.Key} ended early");
        v.Wait(0.2);
        Assert.False(v.Get<bool>("isPlaySound"), $"{clip.Key} still shows as playing");
    }

    [Fact]
    public void The_sound_button_ignores_taps_while_the_opening_holds_the_lock()
    {
        var v = Start(idMenu: 1, idSyariat: 1);
        v.Wait(D + 0.2);
        v.ClearEvents();

        v.Tap("btn_suara_materi");

        Assert.False(v.Get<bool>("isPlaySound"));
        // Only "belajar" is checked, as other channels may sound during the opening.
        Assert.DoesNotContain(v.TakeEvents(), e => e.Channel == "belajar");
        v.WaitUntil(D + S + 0.1);
        v.Tap("btn_suara_materi");
        // This also shows that the first tap was dropped and not kept for later: had it started
        // the clip, the second tap would have stopped it.
        Assert.True(v.Get<bool>("isPlaySound"));
    }

    [Fact]
    public void A_clip_list_too_short_is_an_error_after_which_the_button_turns_idle_again()
    {
        // Entries 0 to 4 stay, so step 6 in MD asks for audio_bacaan_MD[6], past the end of the
        // list.
        var v = Start(idMenu: 2, idSyariat: 2, adjust: c => c.audio_bacaan_MD.RemoveRange(5, c.audio_bacaan_MD.Count - 5));
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(6);

        v.Tap("btn_suara_materi");

        // The failed read is counted as a host error that names the handler, and the scene stays
        // loaded instead of the run ending.
        Assert.Equal(1, v.Host.Errors.Count);
        Assert.Contains("Klik_Suara", v.ErrorText.ToString());
        Assert.Equal("Materi_Scene", v.Scene);
        // Nothing plays, and the button says so from the next frame on.
        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
    }
}
