/*
 * Steps the scene's clock through its opening and checks it at set moments: the tweens alive after
 * the first D, the tap lock before and after it lifts, then the sounds and resting places at the
 * end. Lessons 1 to 5 bring in a step list, a lesson past 5 goes without one, and lesson 0, the
 * call to prayer, has a shorter opening with a wait of its own. Locked, NeverLocked and Lists name
 * the node groups the tests share. The log is cleared after Start, so the sounds counted are those
 * of the opening.
 */
using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The two openings: what moves, how many tweens and sounds, and when the tap lock is lifted.</summary>
public class OpeningTests
{
    /// <summary>
    /// The buttons that take no taps during the opening. The tradition button must stay first: the
    /// lesson 0 test leaves it out with Skip(1), because there it never becomes tappable.
    /// </summary>
    private static Node[] Locked(Materi_Controller c) => new[]
    {
        c.btn_syariat_materi, c.btn_hint_materi, c.btn_auto_materi, c.btn_back_materi, c.btn_gambar_materi,
        c.btn_ilustrasi_materi, c.btn_suara_materi, c.btn_next_list, c.btn_prev_list,
    };

    private static Node[] NeverLocked(Materi_Controller c) => new[]
    {
        c.btn_arab_materi, c.btn_latin_materi, c.btn_arti_materi, c.btn_umum_materi, c.btn_shubuh_materi,
        c.btn_zoom_materi, c.btn_zoom_kembali_materi,
    };

    /// <summary>
    /// The order is what the list numbers in the test data refer to: 0 to 2 are one tradition's
    /// lists of two, three and four rakaat, 3 to 5 the other's. Lesson 4 with tradition 2 expects
    /// 4, the second tradition's list of three.
    /// </summary>
    private static Node[] Lists(Materi_Controller c) => new[]
    {
        c.pnl_list_2_rakaat, c.pnl_list_3_rakaat, c.pnl_list_4_rakaat, c.pnl_list_2_rakaat_MD, c.pnl_list_3_rakaat_MD, c.pnl_list_4_rakaat_MD,
    };

    /// <summary>
    /// The third number is the index in Lists of the one list that ends at full scale. The row with
    /// tradition 0 expects the same list as tradition 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 2)]
    [InlineData(1, 2, 3)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 2, 5)]
    [InlineData(4, 2, 4)]
    [InlineData(5, 2, 5)]
    public void A_prayer_lesson_brings_in_its_book_its_list_and_its_buttons_with_twelve_tweens_and_sounds(int lesson, int tradition, int list)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.ClearEvents();

        v.WaitUntil(D);
        // The twelve tweens are already alive together at this moment, although their sounds
        // follow one after another.
        Assert.Equal(12, v.Host.Tweens.LiveCount);
        Assert.All(Locked(c), b => Assert.False(b.Image!.CatchesTaps));
        Assert.All(NeverLocked(c), b => Assert.True(b.Image!.CatchesTaps));

        // S after the first D the routine ends: it has lifted the lock and switched the auto
        // animation on.
        v.WaitUntil(D + S);
        Assert.All(Locked(c), b => Assert.True(b.Image!.CatchesTaps));
        Assert.True(c.auto_anim.Enabled);
        Assert.False(v.RoutineRunning("IE_materi_anim"));

        v.WaitUntil(Opening);
        // The order counts as well as the number: three menu sounds come first, then nine button
        // sounds, one for each tween.
        var sounds = v.TakeEvents().Where(e => e.Channel == "fx").Select(e => e.Clip).ToList();
        Assert.Equal(Enumerable.Repeat("audio/fx/menu.ogg", 3).Concat(Enumerable.Repeat("audio/fx/button.ogg", 9)), sounds);
        Assert.Equal(0, v.Host.Tweens.LiveCount);
        Assert.Equal(-440, c.pnl_buku_materi.Y);
        Assert.Equal(110, c.pnl_list_materi.Y);
        for (var i = 0; i < 6; i++) Assert.Equal(i == list ? Vector3.One : Vector3.Zero, Lists(c)[i].Scale);
        foreach (var b in new[] { c.btn_next_list, c.btn_prev_list, c.btn_syariat_materi, c.btn_hint_materi, c.btn_back_materi, c.btn_auto_materi })
            Assert.Equal(Vector3.One, b.Scale);
        // The first tab rests 30 units further right than the other two, so it sticks out more.
        Assert.Equal(new float[] { -44, -74, -74 }, new[] { c.btn_arab_materi.X, c.btn_latin_materi.X, c.btn_arti_materi.X });
    }

    [Fact]
    public void A_lesson_beyond_5_plays_the_opening_without_a_step_list_in_eleven_tweens()
    {
        // The adjustment has to take effect before the opening reads the stored lesson and indexes
        // the lists with it. Without the longer lists, entry 6 would be out of range.
        var v = Start(idMenu: 6, idSyariat: 1, adjust: c =>
        {
            // The app reads a stored lesson past 5 as 0; a scene whose lists cover entry 6 lets it through.
            AppHost.Current!.Settings.Limit(SettingsKeys.IdMenu, 0, 6);
            // The lists the opening reads at entry 6, made long enough.
            c.dataimg_background_materi.Add(c.dataimg_background_materi[1]);
            foreach (var l in new[] { c.pnl_niat_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti })
                l.Add(new Node($"extra{l.Count}"));
        });
        var c = v.C;
        v.ClearEvents();

        v.WaitUntil(D);
        Assert.Equal(11, v.Host.Tweens.LiveCount);
        // After the first D the tweens take one D each, so eleven of them end at 12 D.
        v.WaitUntil(D + 11 * D);

        var sounds = v.TakeEvents().Where(e => e.Channel == "fx").Select(e => e.Clip).ToList();
        Assert.Equal(Enumerable.Repeat("audio/fx/menu.ogg", 2).Concat(Enumerable.Repeat("audio/fx/button.ogg", 9)), sounds);
        Assert.All(Lists(c), l => Assert.Equal(Vector3.Zero, l.Scale));
        Assert.Equal(Vector3.One, c.btn_next_list.Scale);
        Assert.Equal(-74, c.btn_arti_materi.X);
        // An empty error text shows that the opening got through entry 6 without reporting an
        // exception.
        Assert.Equal("", v.ErrorText.ToString());
    }

    /// <summary>
    /// Runs with a long and a short wait to show that the lock follows switch_animasi and not the
    /// end of the tweens.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(0.5f)]
    public void The_call_to_prayer_opens_in_seven_tweens_and_lifts_its_lock_after_the_scene_s_wait(float wait)
    {
        var v = Start(idMenu: 0, adjust: c => c.switch_animasi = wait);
        var c = v.C;
        v.ClearEvents();

        v.WaitUntil(D);
        Assert.Equal(7, v.Host.Tweens.LiveCount);
        Assert.All(Locked(c), b => Assert.False(b.Image!.CatchesTaps));
        // Looks 0.05 before and 0.02 after the moment the lock should lift, which pins it to the
        // configured wait.
        v.WaitUntil(D + wait - 0.05);
        Assert.All(Locked(c), b => Assert.False(b.Image!.CatchesTaps));

        v.WaitUntil(D + wait + 0.02);
        Assert.All(Locked(c).Skip(1), b => Assert.True(b.Image!.CatchesTaps));
        Assert.False(c.btn_syariat_materi.Image!.CatchesTaps);
        Assert.True(c.auto_anim.Enabled);

        // Either the seven tweens or the wait may end last, depending on the case, so the later of
        // the two is waited for.
        v.WaitUntil(MathF.Max(D + 7 * D, D + wait) + 0.05);
        var sounds = v.TakeEvents().Where(e => e.Channel == "fx").Select(e => e.Clip).ToList();
        Assert.Equal(new[] { "audio/fx/menu.ogg" }.Concat(Enumerable.Repeat("audio/fx/button.ogg", 6)), sounds);
        Assert.Equal(new float[] { -44, -74 }, new[] { c.btn_umum_materi.X, c.btn_shubuh_materi.X });
        Assert.Equal(Vector3.One, c.btn_syariat_materi.Scale);
        // Lesson 0 opens no step list, so the arrow that pages it stays at zero scale.
        Assert.Equal(Vector3.Zero, c.btn_next_list.Scale);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 2, false)]
    public void In_the_call_to_prayer_the_tradition_is_a_plain_label_with_no_hand_and_no_hover(int lesson, int tradition, bool label)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);

        var looks = label ? c.dataimg_label_syariat : c.dataimg_btn_syariat;
        Assert.Same(looks[tradition == 1 ? 0 : 1], c.btn_syariat_materi.Image!.Sprite);
        // Puts the pointer on the button's centre. As a label it must let the pointer through, so
        // nothing is hovered; as a button it is the hovered node itself.
        v.Host.Pointer.UpdateHover(c.btn_syariat_materi.World.Center);
        Assert.Equal(label ? null : c.btn_syariat_materi, v.Host.Pointer.Hover); // the hand cursor and the hover look follow Hover
        if (label)
        {
            // Looks up lesson 0's own caption for the first place. As the label cannot be pressed,
            // its text must not contain "Tekan", the Indonesian for "press".
            var caption = Pack.Shipped.Texts.TutorialAdzan[Array.IndexOf(MateriLayout.AdzanOwnCaptions, 0)];
            Assert.Equal(["btn_syariat_materi"], caption.Targets);
            Assert.DoesNotContain("Tekan", caption.Text);
        }
    }

    [Fact]
    public void In_the_call_to_prayer_the_tradition_button_shows_but_opens_nothing()
    {
        var v = Start(idMenu: 0, idSyariat: 1);
        var c = v.C;
        v.Wait(D + 7 * D);

        v.Tap("btn_syariat_materi");

        Assert.True(v.IsShown(c.btn_syariat_materi));
        Assert.False(c.pnl_popup.ActiveSelf);
        // 440 is where the closed panel is parked, so the tap has not started to bring it in.
        Assert.Equal(440, c.pnl_syariat.Y);
    }

    [Fact]
    public void Taps_on_the_locked_buttons_do_nothing_until_the_lock_is_lifted()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        // Just after the first tween: the book is already in place, but the lock is still on.
        v.WaitUntil(D + D + 0.1);
        Assert.Equal(-440, c.pnl_buku_materi.Y);

        v.Tap("btn_gambar_materi");
        v.Tap("btn_suara_materi");
        // Waits D, the time in which an accepted tap would have opened the picture, as the second
        // half of the test shows.
        v.Wait(D);
        Assert.Equal(Vector3.Zero, c.img_foto_materi.Scale);
        Assert.False(v.Get<bool>("isPlaySound"));

        v.WaitUntil(D + S);
        v.Tap("btn_gambar_materi");
        v.Tap("btn_suara_materi");
        v.Wait(D);
        Assert.Equal(Vector3.One, c.img_foto_materi.Scale);
        Assert.True(v.Get<bool>("isPlaySound"));
    }

    /// <summary>
    /// The tweens run on without the routine that created them, but lifting the lock and starting
    /// the auto animation are steps of that routine. Skipping the tutorial stops it before it gets
    /// there, so the tabs still arrive at their places while the lock stays.
    /// </summary>
    [Fact]
    public void Stopping_the_routines_during_the_opening_leaves_the_lock_on_and_the_auto_animation_off()
    {
        var v = Start(idMenu: 3, idSyariat: 2);
        var c = v.C;
        v.WaitUntil(D + 0.1);
        // The hint button is locked now; the tutorial is started directly and skipped with its own button.
        c.Klik_Hint();
        v.Wait(0.6);

        v.Tap("btn_skip");
        v.WaitUntil(D + S + 1);

        Assert.False(v.RoutineRunning("IE_materi_anim"));
        Assert.All(Locked(c), b => Assert.False(b.Image!.CatchesTaps));
        Assert.False(c.auto_anim.Enabled);
        v.WaitUntil(Opening);
        Assert.Equal(-74, c.btn_arti_materi.X);
    }
}
