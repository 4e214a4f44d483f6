/*
 * Follows the pictures, the zoom view and the hint by the scale of their nodes: zero is hidden,
 * one is fully shown, and anything between is a tween under way. Assertions placed right after a
 * tap, with no frame run, check what must happen at once; those after `Frames` or `Wait` check
 * what takes time. Tests that look at sound call `ClearEvents` just before the tap, so that only
 * the events it causes are compared.
 */
using System.Numerics;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The photograph or the illustration in one place, the zoom view, and the hint's silencing of a recitation.</summary>
public class PictureTests
{
    [Fact]
    public void The_photo_button_shows_the_photograph_and_the_zoom_button_over_the_tween_and_hides_the_illustration_at_once()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);

        v.Tap("btn_gambar_materi");

        Assert.Equal(Vector3.Zero, c.img_illustrasi_materi.Scale);
        v.Frames(1);
        // One frame into the tween the scale must lie strictly between the ends, which rules out
        // both a jump to full size and a tween that has not started.
        Assert.InRange(c.img_foto_materi.Scale.X, 0.01f, 0.99f);
        Assert.Equal(c.img_foto_materi.Scale, c.btn_zoom_materi.Scale);
        v.Wait(D);
        Assert.Equal(Vector3.One, c.img_foto_materi.Scale);
        Assert.Equal(Vector3.One, c.btn_zoom_materi.Scale);

        // A second tap must change nothing: the button selects the photograph and does not toggle
        // it.
        v.Tap("btn_gambar_materi");
        v.Wait(D);
        Assert.Equal(Vector3.One, c.img_foto_materi.Scale);
        Assert.Equal(Vector3.Zero, c.img_illustrasi_materi.Scale);
    }

    [Fact]
    public void The_illustration_button_hides_the_photograph_and_the_zoom_button_at_once()
    {
        var v = Start(idMenu: 0);
        var c = v.C;
        v.Wait(4.1);
        v.Tap("btn_gambar_materi");
        v.Wait(D);

        v.Tap("btn_ilustrasi_materi");

        Assert.Equal(Vector3.Zero, c.img_foto_materi.Scale);
        Assert.Equal(Vector3.Zero, c.btn_zoom_materi.Scale);
        v.Frames(1);
        Assert.InRange(c.img_illustrasi_materi.Scale.X, 0.01f, 0.99f);
        v.Wait(D);
        Assert.Equal(Vector3.One, c.img_illustrasi_materi.Scale);
        Assert.Same(c.dataimg_ilustrasi_adzan[0], c.img_illustrasi_materi.Image!.Sprite);
    }

    [Fact]
    public void The_zoom_view_grows_for_a_fixed_second_behind_which_the_backdrop_is_up_at_once()
    {
        var v = Start(idMenu: 3, idSyariat: 2);
        var c = v.C;
        v.Wait(Opening);
        v.Tap("btn_gambar_materi");
        v.Wait(D);
        // Drops the sounds of the steps so far, so the next check sees the zoom tap's sound alone.
        v.ClearEvents();

        v.Tap("btn_zoom_materi");

        Assert.True(c.pnl_popup.ActiveSelf);
        Assert.Equal(new[] { "audio/fx/menu.ogg" }, v.TakeEvents().Select(e => e.Clip));
        // 0.9 and 0.1 seconds add up to the full second: still growing at the first check, at full
        // size by the second.
        v.Wait(0.9);
        Assert.InRange(c.pnl_zoom.Scale.X, 0.5f, 0.999f);
        v.Wait(0.1);
        Assert.Equal(Vector3.One, c.pnl_zoom.Scale);

        // The backdrop keeps the sound button behind it from being tapped.
        v.TapAt(c.btn_suara_materi.World.Center);
        Assert.False(v.Get<bool>("isPlaySound"));

        v.Tap("btn_zoom_kembali_materi");

        Assert.False(c.pnl_popup.ActiveSelf);
        // Exactly one sound is expected, so the tap stopped by the backdrop must not have made one
        // either.
        Assert.Equal(new[] { "audio/fx/menu.ogg" }, v.TakeEvents().Select(e => e.Clip));
        // Closing takes the same second in two halves, although the backdrop has already gone.
        v.Wait(0.5);
        Assert.InRange(c.pnl_zoom.Scale.X, 0.001f, 0.5f);
        v.Wait(0.5);
        Assert.Equal(Vector3.Zero, c.pnl_zoom.Scale);
    }

    [Fact]
    public void The_zoom_button_can_only_be_reached_while_the_photograph_shows()
    {
        var v = Start(idMenu: 1, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);

        // Taps the spot where the button stands and not the button by name, because the point is
        // that nothing there answers before the photograph is up.
        v.TapAt(c.btn_zoom_materi.World.Center);

        Assert.False(c.pnl_popup.ActiveSelf);
        Assert.Equal(Vector3.Zero, c.pnl_zoom.Scale);
    }

    [Fact]
    public void The_hint_silences_a_recitation_and_turns_the_sound_button_idle_before_the_tutorial()
    {
        var v = Start(idMenu: 5, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        // A recitation has to be playing first; its start is then cleared from the events so that
        // only the stop remains to be found.
        v.PickStep(4);
        v.Tap("btn_suara_materi");
        v.ClearEvents();

        v.Tap("btn_hint_materi");

        Assert.True(v.Get<bool>("isPlayHint"));
        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
        // `Assert.Single` also proves that the hint causes no other audio event than the stop of
        // this step's recitation.
        Assert.Equal(new AudioEvent("belajar", "stop", c.audio_bacaan_NU[4].Key), Assert.Single(v.TakeEvents()));
        Assert.True(v.RoutineRunning("IE_tutorial_anim"));
        Assert.True(c.pnl_popup.ActiveSelf);
        Assert.True(c.pnl_tutorial.ActiveSelf);
    }

    [Fact]
    public void Without_a_recitation_the_hint_leaves_the_sound_alone()
    {
        var v = Start(idMenu: 4, idSyariat: 2);
        v.Wait(Opening);
        v.ClearEvents();

        v.Tap("btn_hint_materi");

        // Only the recitation channel is checked; a sound on another channel would not fail the
        // test.
        Assert.DoesNotContain(v.TakeEvents(), e => e.Channel == "belajar");
        Assert.True(v.Get<bool>("isPlayHint"));
    }
}
