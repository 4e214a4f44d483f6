/*
 * Checks how the three text-layer buttons switch the lesson viewer between its texts, by running
 * the real scene and reading back the controller's flags, sprites, positions and panels. The tests
 * start a viewer on a stored lesson, let its opening play out and then tap, clearing the event log
 * beforehand wherever sounds are counted. Layers are numbered 0, 1 and 2 in one shared order,
 * which lets a single index line up buttons, flags, looks and panels.
 */
using AyoSholat.App.Screens.Materi;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The Arabic, Latin and meaning layers: one group of radio buttons.</summary>
public class TextLayerTests
{
    /// <summary>
    /// The order must stay that of the layer numbers in the theory's data, since the assertions
    /// index this array with them.
    /// </summary>
    private static Node[] Buttons(Materi_Controller c) => new[] { c.btn_arab_materi, c.btn_latin_materi, c.btn_arti_materi };

    [Theory]
    [InlineData("btn_arab_materi", 0)]
    [InlineData("btn_latin_materi", 1)]
    [InlineData("btn_arti_materi", 2)]
    public void A_layer_button_turns_its_layer_on_and_the_other_two_off(string button, int layer)
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(4);
        // Start from another layer, so every look and place has to change.
        v.Tap(layer == 0 ? "btn_arti_materi" : "btn_arab_materi");
        v.Wait(D);
        // Drops the sound of the preparatory tap, which would otherwise be added to the count of
        // three below.
        v.ClearEvents();

        v.Tap(button);
        // Taken before the wait, so the count covers the tap's own frame and would miss a sound
        // that started later.
        var sounds = v.TakeEvents();
        v.Wait(D);

        var flags = new[] { v.Get<bool>("isLafadz"), v.Get<bool>("isLatin"), v.Get<bool>("isArti") };
        // Exactly one flag may be set: for layer 1 the expected sequence is false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == layer), flags);
        var looks = new[] { c.dataimg_btn_arab, c.dataimg_btn_latin, c.dataimg_btn_arti };
        for (var i = 0; i < 3; i++)
        {
            // Entry 0 of a look pair is the sprite for the layer that is on, entry 1 the one for a
            // layer that is off.
            Assert.Same(looks[i][i == layer ? 0 : 1], Buttons(c)[i].Image!.Sprite);
            Assert.Equal(i == layer ? -44 : -74, Buttons(c)[i].X);
        }
        Assert.Same(c.dataimg_title_bacaan[layer], c.img_title_bacaan.Image!.Sprite);
        var panels = new[] { c.pnl_lafadz_NU, c.pnl_latin_NU, c.pnl_arti_NU };
        for (var i = 0; i < 3; i++) Assert.Equal(i == layer, panels[i][4].ActiveSelf);
        Assert.True(c.pnl_sub_bacaan_NU[4].ActiveSelf);
        // The three slides each sound as they start, all in the tap's frame.
        Assert.Equal(3, sounds.Count(e => e is { Channel: "fx", Op: "play", Clip: "audio/fx/button.ogg" }));
    }

    [Fact]
    public void The_layer_already_on_repeats_everything_and_no_tap_turns_two_layers_on()
    {
        var v = Start(idMenu: 1, idSyariat: 2);
        var c = v.C;
        v.Wait(Opening);
        foreach (var name in new[] { "btn_latin_materi", "btn_latin_materi", "btn_arti_materi", "btn_arab_materi", "btn_arab_materi" })
        {
            v.ClearEvents();
            v.Tap(name);
            Assert.Equal(1, new[] { v.Get<bool>("isLafadz"), v.Get<bool>("isLatin"), v.Get<bool>("isArti") }.Count(f => f));
            Assert.Equal(3, v.TakeEvents().Count(e => e.Clip == "audio/fx/button.ogg"));
            // All the intention panels are counted together, so a panel left on by the previous
            // layer would make three.
            Assert.Equal(2, c.pnl_niat_MD.Concat(c.pnl_niat_lafadz_MD).Concat(c.pnl_niat_latin_MD).Concat(c.pnl_niat_arti_MD).Count(n => n.ActiveSelf));
        }
        v.Wait(D);
        Assert.Equal(new float[] { -44, -74, -74 }, Buttons(c).Select(b => b.X));
        Assert.True(c.pnl_niat_lafadz_MD[1].ActiveSelf);
    }

    [Fact]
    public void A_layer_change_leaves_the_recitation_playing()
    {
        var v = Start(idMenu: 4, idSyariat: 1);
        v.Wait(Opening);
        v.Tap("btn_suara_materi");
        v.ClearEvents();

        v.Tap("btn_arti_materi");

        Assert.True(v.Channel("belajar").IsPlaying);
        Assert.True(v.Get<bool>("isPlaySound"));
        Assert.DoesNotContain(v.TakeEvents(), e => e.Channel == "belajar");
    }

    [Fact]
    public void In_the_call_to_prayer_a_layer_button_sets_intention_panels_of_entry_0_that_stay_hidden()
    {
        var v = Start(idMenu: 0, idSyariat: 1);
        var c = v.C;
        v.Wait(D + 7 * D);

        // Lesson 0 leaves the layer buttons parked beyond the canvas's edge, where no click reaches them;
        // the handler itself still does its work when it runs.
        Assert.Null(v.Host.Pointer.HitTest(c.btn_latin_materi.World.Center));
        // Called directly because a tap could not land on the button, as the null hit test has
        // just shown.
        c.Klik_Materi_Latin();
        v.Frames(1);

        Assert.True(v.Get<bool>("isLatin"));
        Assert.Same(c.dataimg_title_bacaan[1], c.img_title_bacaan.Image!.Sprite);
        Assert.True(c.pnl_niat_NU[0].ActiveSelf);
        Assert.True(c.pnl_niat_latin[0].ActiveSelf);
        // The panel's own flag is on, yet it does not show because something above it in the tree
        // is off; the two properties have to be checked separately.
        Assert.False(c.pnl_niat_NU[0].ActiveInHierarchy);
        Assert.True(c.pnl_lafadz_adzan[0].ActiveInHierarchy);
        Assert.False(c.pnl_bacaan_NU.ActiveSelf);
    }
}
