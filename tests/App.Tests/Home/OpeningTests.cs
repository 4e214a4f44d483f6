/*
 * Follows home's opening from the scene's start, on moments worked out from D, which is both the
 * first wait and the length of one tween, and S, the further wait until the buttons unlock. The
 * unlocking and the row of tweens overlap, so they are checked in separate tests. Start gives a
 * screen whose opening is still to run, Opened one that is past it with its events cleared.
 */
using AyoSholat.App.Screens.Home;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>Home's opening: the music, the lock, the title's own animation and the six tweens in their order.</summary>
public class OpeningTests
{
    [Fact]
    public void The_main_buttons_are_locked_and_the_title_still_until_the_opening_wait_is_over()
    {
        var s = Start();
        var c = s.C;

        Assert.All(s.MainButtons, b => Assert.False(b.Image!.CatchesTaps));
        Assert.False(c.title_anim.Enabled);
        Assert.True(c.awan_anim.Enabled);
        Assert.False(c.pnl_popup.ActiveSelf);

        // One frame before D + S everything is still locked and the next frame unlocks it, which
        // pins the moment to a single frame.
        s.WaitUntil(D + S - 1 / 60.0);
        Assert.All(s.MainButtons, b => Assert.False(b.Image!.CatchesTaps));
        Assert.False(c.title_anim.Enabled);
        s.Frames(1);
        Assert.All(s.MainButtons, b => Assert.True(b.Image!.CatchesTaps));
        Assert.True(c.title_anim.Enabled);

        // Unlocked before the last pieces have popped in.
        Assert.NotEqual(1f, c.btn_about.Scale.X);
        s.WaitUntil(Opening);
        Assert.All(s.MainButtons, b => Assert.Equal(1f, b.Scale.X));
        Assert.Equal(1f, c.img_title.Scale.X);
        Assert.Equal(-490f, c.img_karakter.X);
    }

    [Fact]
    public void The_pieces_come_in_one_after_another_each_with_its_sound()
    {
        var s = Start();
        var c = s.C;
        // Taking the events here also empties the list, so the sounds compared at the end are
        // those of the pieces alone.
        var music = Assert.Single(s.TakeEvents(), e => e.Op == "play");
        Assert.Equal(new AudioEvent("bg", "play", "audio/music/home.ogg"), music);

        // Piece k starts d (the first wait) + k d after the start and is in place one d later.
        Node[] order = [c.img_title, c.btn_setting, c.btn_close, c.img_karakter, c.btn_play, c.btn_about];
        // The character slides in on X while the others grow from nothing, so piece 3 is judged by
        // position.
        bool Waiting(int k) => k == 3 ? order[k].X == HomeLayout.KarakterOutX : order[k].Scale.X == 0;
        bool InPlace(int k) => k == 3 ? order[k].X == -490 : order[k].Scale.X == 1;
        for (var k = 0; k < order.Length; k++)
        {
            // One piece ends as the next begins: piece 2 is still at scale 0 at 3 D and at 1 by 4
            // D.
            s.WaitUntil(D + k * D);
            Assert.True(Waiting(k), $"piece {k} early");
            s.WaitUntil(D + (k + 1) * D);
            Assert.True(InPlace(k), $"piece {k} late");
        }

        Assert.Equal(new[] { "panel", "button", "button", "panel", "button", "button" }.Select(n => $"audio/fx/{n}.ogg"), s.Sounds());
    }

    [Fact]
    public void Coming_back_restarts_the_music_and_the_opening()
    {
        var s = Opened();
        s.Host.Scenes.Load(Names.Home);
        s.Frames(1);

        // Opened cleared the earlier events, so this one play comes from the reload.
        Assert.Equal(new AudioEvent("bg", "play", "audio/music/home.ogg"), Assert.Single(s.TakeEvents(), e => e.Op == "play"));
        Assert.Equal(0f, s.C.btn_play.Scale.X);
        Assert.False(s.C.title_anim.Enabled);
        Assert.True(s.RoutineRunning("IE_start_anim"));
    }
}
