/*
 * Checks how the viewer is left and what must hold at that moment: the recitation stopped, the
 * routines ended, the lesson and tradition still in the settings. The tests start the viewer, wait
 * out the opening and put it in a known state. Where sounds are checked they clear the log just
 * before the step under test, so the events read afterwards belong to it alone. The last test goes
 * out to the chooser and back, and expects a viewer that starts from its first step.
 */
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The tradition popup, the three ways out, and the phone's back key.</summary>
public class ExitTests
{
    [Fact]
    public void The_tradition_popup_drops_in_behind_the_backdrop_and_closes_with_the_backdrop_gone_at_once()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.ClearEvents();

        v.Tap("btn_syariat_materi");

        Assert.True(c.pnl_popup.ActiveSelf);
        Assert.Equal(new[] { "audio/fx/panel.ogg" }, v.TakeEvents().Select(e => e.Clip));
        v.Wait(D);
        // The panel rests at -540 when open and at 440 when closed.
        Assert.Equal(-540, c.pnl_syariat.Y);
        Assert.Same(c.dataimg_faham[1], c.btn_faham_syariat.Image!.Sprite);

        v.Tap("Klik_Close_Syariat");

        Assert.False(c.pnl_popup.ActiveSelf);
        v.Frames(1);
        // One frame after the tap the panel has only begun to rise, while the backdrop is already
        // off. It needs the full D to reach 440.
        Assert.True(c.pnl_syariat.Y > -540);
        Assert.Equal(new[] { "audio/fx/panel.ogg" }, v.TakeEvents().Select(e => e.Clip));
        v.Wait(D);
        Assert.Equal(440, c.pnl_syariat.Y);
    }

    [Fact]
    public void Opening_or_closing_the_popup_where_it_already_is_slides_it_in_place_with_its_sound()
    {
        var v = Start(idMenu: 2, idSyariat: 2);
        var c = v.C;
        v.Wait(Opening);
        v.ClearEvents();

        // Called on the controller because the popup is closed and its button is out of reach. The
        // panel slides from 440 to 440, with the sound of a real closing.
        c.Klik_Close_Syariat();
        v.Wait(D);

        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.Equal(440, c.pnl_syariat.Y);
        Assert.Equal(new[] { "audio/fx/panel.ogg" }, v.TakeEvents().Select(e => e.Clip));
    }

    [Theory]
    [InlineData("btn_back_materi", "Menu_Scene")]
    [InlineData("Klik_Home", "Home_Scene")]
    [InlineData("Klik_GantiSyariat", "Syariat_Scene")]
    public void A_way_out_stops_the_recitation_first_and_loads_its_scene(string control, string scene)
    {
        var v = Start(idMenu: 1, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        // A step other than the first, so that the stop event below has to name the clip of the
        // step in use.
        v.PickStep(12);
        v.Tap("btn_suara_materi");
        // This button sits on the popup, which has to be opened and given D to slide in before the
        // tap.
        if (control == "Klik_GantiSyariat")
        {
            v.Tap("btn_syariat_materi");
            v.Wait(D);
        }
        // Drops the start of the recitation and the popup's sound, so that the stop is the first
        // event left on the channel.
        v.ClearEvents();

        v.Tap(control);

        Assert.Equal(scene, v.Scene);
        Assert.Equal(new AudioEvent("belajar", "stop", c.audio_bacaan_NU[12].Key), v.TakeEvents().First(e => e.Channel == "belajar"));
        Assert.False(v.Channel("belajar").IsPlaying);
        // Leaving must not touch the stored lesson and tradition: both still hold the values the
        // viewer was started with.
        Assert.Equal(1, v.Host.Settings.GetInt("idMenu"));
        Assert.Equal(1, v.Host.Settings.GetInt("idSyariat"));
    }

    [Theory]
    [InlineData("Klik_Back")]
    [InlineData("Klik_Home")]
    [InlineData("Klik_GantiSyariat")]
    public void A_way_out_stops_every_routine_of_the_viewer_before_the_scene_changes(string exit)
    {
        var v = Start(idMenu: 3, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.Tap("btn_hint_materi");
        v.Wait(5);
        // Without a running routine the check after the exit would show nothing.
        Assert.True(v.RoutineRunning("IE_tutorial_anim"));

        // Invokes the handler by name outside any frame, so the moment between the call and the
        // scene change can be looked at. The method has to be public for GetMethod to find it.
        typeof(AyoSholat.App.Screens.Materi.Materi_Controller).GetMethod(exit)!.Invoke(c, null);

        Assert.False(v.RoutineRunning("IE_tutorial_anim"));
        // The new scene comes in with the next frame. Here the old one is still up, yet its
        // routine has already ended.
        Assert.Equal("Materi_Scene", v.Scene);
        v.Frames(1);
        Assert.NotEqual("Materi_Scene", v.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_goes_straight_to_the_menu_on_Android_only_and_stops_the_recitation_as_Back_does(bool android)
    {
        var v = Start(idMenu: 2, idSyariat: 2, android: android);
        v.Wait(Opening);
        v.Tap("btn_suara_materi");
        v.ClearEvents();

        v.Host.Input.BackHeldByScript = true;
        // The key stays down over several frames, so on Android it is still held when the menu has
        // come in, and that must raise no error.
        v.Frames(3);

        if (android)
        {
            Assert.Equal("Menu_Scene", v.Scene);
            Assert.False(v.Channel("belajar").IsPlaying);
            Assert.Contains(v.TakeEvents(), e => e.Channel == "belajar" && e.Op == "stop");
            Assert.Equal("", v.ErrorText.ToString());
        }
        else
        {
            // On other platforms the key does nothing here: same scene, and the recitation plays
            // on.
            Assert.Equal("Materi_Scene", v.Scene);
            Assert.True(v.Channel("belajar").IsPlaying);
            Assert.True(v.Get<bool>("isPlaySound"));
        }
    }

    [Fact]
    public void After_a_change_of_tradition_the_viewer_starts_afresh_on_the_same_lesson()
    {
        var v = Start(idMenu: 5, idSyariat: 1);
        v.Wait(Opening);
        // Step 8, the latin layer and a running recitation all differ from the opening state, so
        // the values checked at the end cannot be left over from here.
        v.PickStep(8);
        v.Tap("btn_latin_materi");
        v.Tap("btn_suara_materi");
        v.Tap("btn_syariat_materi");
        v.Wait(D);
        v.Tap("Klik_GantiSyariat");
        Assert.Equal("Syariat_Scene", v.Scene);

        // The chooser stores the new tradition and opens the viewer again.
        v.Host.Settings.SetInt("idSyariat", 2);
        v.Host.Scenes.Load("Materi_Scene");
        v.Frames(1);

        Assert.Equal("Materi_Scene", v.Scene);
        Assert.Equal(5, v.Get<int>("id_menu"));
        Assert.Equal(2, v.Get<int>("id_syariat"));
        Assert.Equal(1, v.Get<int>("id_materi"));
        Assert.Equal(1, v.Get<int>("id_halaman"));
        Assert.True(v.Get<bool>("isLafadz"));
        Assert.False(v.Get<bool>("isPlaySound"));
        // The intention's panels are indexed by lesson: 5 is the lesson kept, in the list of the
        // new tradition.
        Assert.True(v.C.pnl_niat_lafadz_MD[5].ActiveSelf);
    }
}
