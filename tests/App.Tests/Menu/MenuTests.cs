/*
 * Runs the lesson menu in its real scene and checks what a choice stores, which scene follows, and
 * how the opening and leaving animations lock buttons and play sounds. Tests open the scene
 * through Open, wait for the opening to pass when they need a settled menu, and then tap, drag or
 * hold the back key. Expected times come from the shipped tuning values D and S, so they move with
 * the content pack. Cards are addressed by their index in the strip, which differs from the lesson
 * number; MenuLayout.StripLessons translates between them.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Tests.Support;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Menu;

/// <summary>The lesson menu in its real scene: choosing, the opening and leaving animations, the back key, the sky.</summary>
public class MenuTests
{
    /// <summary>
    /// Read from the shipped pack rather than written as numbers, so a change of tuning moves the
    /// expected times with it.
    /// </summary>
    private static readonly float D = Pack.Shipped.Tuning.Menu.DurasiAnimasi, S = Pack.Shipped.Tuning.Menu.SwitchAnimasi;
    private const string Menu = "Menu_Scene", Chooser = "Syariat_Scene";

    /// <summary>
    /// Stores 1 for the call to prayer beforehand, so a test can tell a value left alone (still 1)
    /// from one overwritten with 0. No lesson is stored, which makes the strip start at its default
    /// card.
    /// </summary>
    private static ScreenHarness Open(bool android = false) =>
        ScreenHarness.Start(Menu, st => st.SetInt(SettingsKeys.IdAdzan, 1), android);

    /// <summary>Brings lesson <paramref name="lesson"/> to the marker with next, and returns its card's name.</summary>
    private static string Bring(ScreenHarness s, int lesson)
    {
        // Needs a strip still at its start card. The presses are the forward distance round a ring
        // of five: with a start index of 2, a card at index 0 would take (0 - 2 + 5) % 5 = 3.
        // Adding 5 keeps the remainder from going negative.
        var index = Array.IndexOf(MenuLayout.StripLessons, lesson);
        for (var k = 0; k < (index - MenuLayout.StartButton + 5) % 5; k++)
        {
            s.Tap("btn_next");
            // Lets the strip finish one step before the next press.
            s.Wait(0.4);
        }
        return $"btn_menu[{index}]";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_prayer_lesson_stores_only_the_lesson_and_opens_the_chooser_at_once(int lesson)
    {
        var s = Open();
        s.Wait(2.5);
        var card = Bring(s, lesson);

        s.Tap(card);

        Assert.Equal(Chooser, s.Scene);
        Assert.Equal(lesson, s.Host.Settings.GetInt(SettingsKeys.IdMenu));
        // Still the value Open stored, which shows that choosing a prayer lesson does not write
        // this key.
        Assert.Equal(1, s.Host.Settings.GetInt(SettingsKeys.IdAdzan));
    }

    [Fact]
    public void The_call_to_prayer_stores_lesson_0_and_the_general_call()
    {
        var s = Open();
        s.Wait(2.5);

        s.Tap("btn_adzan");

        Assert.Equal(Chooser, s.Scene);
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.IdMenu));
        // Open stored 1 here, so 0 proves that the tap wrote the key.
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.IdAdzan));
    }

    [Theory]
    [InlineData(1.0, false)] // the opening is still playing, the other buttons are locked
    [InlineData(0.5, true)]  // half a second into the leaving animation
    public void A_lesson_chosen_during_an_animation_still_opens_the_chooser_at_once(double after, bool leaving)
    {
        var s = Open();
        if (leaving)
        {
            s.Wait(2.5);
            s.Tap("btn_back");
        }
        s.Wait(after);
        // Confirms that the lock is really in force, as otherwise the case would show nothing
        // about choosing during the opening.
        if (!leaving) Assert.False(s.Node("btn_back").Image!.CatchesTaps);

        s.Tap("btn_menu[2]");

        // No frame is stepped by the test after the tap, so a chooser that waited for the
        // animation to end would fail here.
        Assert.Equal(Chooser, s.Scene);
        Assert.Equal(1, s.Host.Settings.GetInt(SettingsKeys.IdMenu));
    }

    [Fact]
    public void The_opening_locks_after_0_2_s_pops_everything_in_with_its_sounds_and_unlocks_after_the_wait()
    {
        var s = Open();
        s.ClearEvents();

        s.WaitUntil(0.15);
        // Together with the next check this brackets the lock at 0.2 s: buttons still answer at
        // 0.15 s and no longer do at 0.25 s.
        Assert.True(s.Node("btn_back").Image!.CatchesTaps);
        s.WaitUntil(0.25);
        Assert.All(new[] { "btn_adzan", "btn_back", "btn_next", "btn_prev" }, b => Assert.False(s.Node(b).Image!.CatchesTaps));
        // Just before the lock is due to lift, which happens S seconds after it was set at 0.2 s.
        s.WaitUntil(0.2 + S - 0.05);
        Assert.False(s.Node("btn_back").Image!.CatchesTaps);
        s.WaitUntil(Math.Max(0.2 + 7 * D, 0.2 + S) + 0.02); // the sequence has played and the wait is over

        Assert.All(new[] { "img_title", "pnl_menu", "btn_prev", "btn_next", "btn_back" }, n => Assert.Equal(1f, s.Node(n).Scale.X));
        Assert.Equal(-120f, s.Node("btn_adzan").Y);
        Assert.Equal(-185f, s.Node("img_karakter").X);
        // The order matters as well as the number: seven sounds over a sequence that lasts seven
        // times D.
        Assert.Equal(new[] { "menu", "menu", "button", "button", "button", "button", "menu" }, FxClips(s));
        Assert.True(s.Node("btn_back").Image!.CatchesTaps);
    }

    [Fact]
    public void Back_plays_the_leaving_animation_in_its_own_order_and_then_goes_home()
    {
        var s = Open();
        s.Wait(2.5);
        s.ClearEvents();

        s.Tap("btn_back");
        // The leaving begins with the same 0.2 s delay as the opening, followed by seven
        // animations of D each; the last 0.02 s is slack for the final frame.
        s.Wait(0.2 + 7 * D + 0.02);

        Assert.Equal(Menu, s.Scene);
        Assert.Equal(new[] { "button", "button", "menu", "button", "button", "menu", "menu" }, FxClips(s));
        Assert.All(new[] { "btn_back", "img_title", "btn_prev", "btn_next", "pnl_menu" }, n => Assert.Equal(0f, s.Node(n).Scale.X));
        Assert.Equal(150f, s.Node("btn_adzan").Y);
        Assert.Equal(185f, s.Node("img_karakter").X);
        // With the wait above this adds up to S + 0.22 s after the tap, just past the scene change
        // at 0.2 s + S. It relies on S being longer than 7 D, which the check that the menu is
        // still showing also needs.
        s.Wait(S - 7 * D);
        Assert.Equal(SceneNames.FixedHome, s.Scene);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_back_key_starts_the_leaving_once_a_frame_while_held_and_only_on_android(bool android, int runs)
    {
        var s = Open(android);
        s.Wait(2.5);

        s.Host.Input.BackHeldByScript = true;
        s.Frames(3);
        s.Host.Input.BackHeldByScript = false;

        // Three held frames give three leaving routines running side by side; the handler does not
        // hold back a repeat while one is under way.
        Assert.Equal(runs, s.Host.Routines.Running.Count(r => r.Name == "IE_back_anim" && !r.Finished));
        s.Wait(2.5);
        Assert.Equal(android ? SceneNames.FixedHome : Menu, s.Scene);
    }

    [Theory]
    [InlineData(null, 1)] // a fresh install starts with Subuh
    [InlineData(0, 1)]    // the call to prayer is the sign, not a card: Subuh again
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void The_menu_opens_with_the_last_chosen_lesson_at_the_marker(int? stored, int centred)
    {
        var s = ScreenHarness.Start(Menu, st =>
        {
            // With null the key is not written at all, which is how a fresh install looks and is a
            // different case from a stored 0.
            if (stored is { } lesson) st.SetInt(SettingsKeys.IdMenu, lesson);
        });
        s.Wait(3);

        AtMarker(s, s.Node($"btn_menu[{Array.IndexOf(MenuLayout.StripLessons, centred)}]"), 0.5);
    }

    [Fact]
    public void Back_from_the_chooser_finds_the_lesson_just_chosen_at_the_marker()
    {
        var s = Open();
        s.Wait(2.5);
        // The returned name stays valid after the trip to the chooser, while a Node kept from here
        // would belong to the scene that was left.
        var isya = Bring(s, 5);
        s.Tap(isya);
        Assert.Equal(Chooser, s.Scene);
        s.Wait(3);

        s.Tap("btn_back");
        s.Wait(1);

        Assert.Equal(Menu, s.Scene);
        s.Wait(3);
        Assert.Equal(s.Node("center_menu").World.PivotPoint.X, s.Node(isya).World.PivotPoint.X, 0.5);
    }

    [Fact]
    public void No_button_covers_the_character_s_face()
    {
        var s = Open();
        s.Wait(3);

        var picture = s.Node("img_karakter").World;
        // Sorts the corners on each axis, so a picture whose Min and Max come out swapped still
        // gives a positive size.
        var (min, max) = (Vector2.Min(picture.Min, picture.Max), Vector2.Max(picture.Min, picture.Max));
        var size = max - min;
        var (from, to) = MenuLayout.KarakterFace;
        // The face is given as fractions of the picture with Y measured from the top, while canvas
        // Y grows upwards, so the two are swapped. For a picture from Y 0 to 100 and fractions 0.1
        // to 0.3, the face spans Y 70 to 90.
        var face = new Rect(new Vector2(min.X + from.X * size.X, max.Y - to.Y * size.Y), new Vector2(min.X + to.X * size.X, max.Y - from.Y * size.Y));
        foreach (var button in ScreenHarness.Shown(s.Root).Where(n => n.Button != null))
        {
            var b = button.World;
            var (bMin, bMax) = (Vector2.Min(b.Min, b.Max), Vector2.Max(b.Min, b.Max));
            // Strict comparisons, so a button that merely touches the face's edge does not count
            // as covering it.
            var overlaps = bMin.X < face.Max.X && bMax.X > face.Min.X && bMin.Y < face.Max.Y && bMax.Y > face.Min.Y;
            Assert.False(overlaps, $"{button.Name} covers the character's face");
        }
    }

    private readonly record struct Rect(Vector2 Min, Vector2 Max);

    [Fact]
    public void Only_the_morning_clouds_are_switched_on()
    {
        var s = Open();
        s.Frames(1);

        var c = s.Controller<Menu_Controller>();
        Assert.Equal((true, false, false, false), (c.awan_pagi_anim.Enabled, c.awan_siang_anim.Enabled, c.awan_malam_anim.Enabled, c.bintang_anim.Enabled));
    }

    [Fact]
    public void Dragging_the_strip_by_a_card_and_letting_go_settles_on_the_next_lesson()
    {
        var s = Open();
        s.Wait(2.5);

        // Slightly more than one card's spacing to the left, which should bring index 3 to the
        // marker in place of index 2.
        s.Drag("btn_menu[2]", -520, 0.5f);
        s.Wait(6); // it glides on past the card, then the pull brings it back

        Assert.Equal(3, ScreenHarness.FieldOf<int>(s.Controller<Scroll_Menu_Controller>(), "minButtonNum"));
        // The last argument is an integer and therefore a number of decimals to round to, not a
        // tolerance of 0.
        Assert.Equal(s.Node("center_menu").World.PivotPoint.X, s.Node("btn_menu[3]").World.PivotPoint.X, 0);
        Assert.Equal(1.3f, s.Node("btn_menu[3]").Scale.X, 2);
    }

    [Theory]
    [InlineData(-700, 0.15f)]
    [InlineData(-1400, 0.25f)]
    [InlineData(600, 0.1f)]
    public void A_flicked_strip_has_spent_its_glide_and_rests_on_a_card_within_three_seconds(float dx, float seconds)
    {
        var s = Open();
        s.Wait(6);

        s.Drag("scroll_menu", dx, seconds);
        s.Wait(3);

        // The glide no longer works against the pull: the nearest card is on the marker, enlarged.
        var strip = s.Controller<Scroll_Menu_Controller>();
        // Which card ends up nearest depends on the flick, so the test asks the controller and
        // checks that this card has settled.
        AtMarker(s, s.Node($"btn_menu[{ScreenHarness.FieldOf<int>(strip, "minButtonNum")}]"), 1.5);
    }

    [Fact]
    public void A_minute_on_the_menu_leaves_the_number_of_live_tweens_where_it_settled()
    {
        var s = Open();
        s.Wait(10);
        // Measured after ten seconds, when the opening's own tweens are over, so the baseline
        // holds just the steady per-frame ones.
        var settled = s.Host.Tweens.LiveCount;

        s.Wait(60);

        Assert.Equal(settled, s.Host.Tweens.LiveCount);
    }

    /// <summary>The card rests on the marker, within <paramref name="units"/>, enlarged.</summary>
    private static void AtMarker(ScreenHarness s, Node card, double units)
    {
        // Because units is a double it acts as a tolerance in canvas units, whereas the 2 in the
        // scale check means two decimals.
        Assert.Equal(s.Node("center_menu").World.PivotPoint.X, card.World.PivotPoint.X, units);
        Assert.Equal(1.3f, card.Scale.X, 2);
    }

    /// <summary>
    /// Reduces the event log to the effects played, in order and by bare name:
    /// "audio/fx/button.ogg" becomes "button".
    /// </summary>
    private static string[] FxClips(ScreenHarness s) =>
        s.TakeEvents().Where(e => e.Channel == "fx" && e.Op == "play").Select(e => Path.GetFileNameWithoutExtension(e.Clip!)).ToArray();
}
