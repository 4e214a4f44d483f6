/*
 * Checks the snapping card strip on its own, using the small scene that Strip builds instead of
 * the whole menu. The strip's position is the negative of the centred card's position inside it,
 * so most expected values follow from the card spacing of 500. Each frame the controller finds the
 * nearest card, wraps cards that have gone too far and pulls the strip onto the marker, unless a
 * drag is in progress. The tests advance frames by hand and then compare positions, the nearest
 * index and recorded taps.
 */
using System.Numerics;

namespace AyoSholat.App.Tests.Menu;

/// <summary>The snapping strip: start-up, nearest card, wrap, pull and growth, drags and glides, next and previous.</summary>
public class StripTests
{
    /// <summary>Five cards 500 apart, index 2 at the marker once the strip has started.</summary>
    private static readonly float[] Five = { -500, 0, 500, 1000, 1500 };

    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 0)]
    [InlineData(2, -500)]
    [InlineData(4, -1500)]
    public void Start_up_places_the_strip_in_whole_500_unit_steps(int startButton, float stripX)
    {
        var s = new Strip(Five, startButton);

        // The strip is shifted by the negative of the start card's position: card 0 lies at -500,
        // giving 500, and card 4 at 1500, giving -1500.
        Assert.Equal(new Vector2(stripX, 0), s.StripNode.AnchoredPosition);
        // The arrows' target starts at -500 in all four cases, whichever card the strip starts on.
        Assert.Equal(-500, s.MoveX);
    }

    [Fact]
    public void Start_up_truncates_the_spacing_and_starts_fresh_lists_of_one_entry_per_card()
    {
        var s = new Strip(new[] { 0f, 333.9f, 667.8f });

        Assert.Equal(333, s.Field<int>("btnDistance_menu"));
        // Strip fills this list with nine 9s beforehand, so three zeros show that start-up
        // replaced the list rather than adding to it. No frame has run yet, hence no distances.
        Assert.Equal(new float[] { 0, 0, 0 }, s.C.distReposition);
        Assert.Equal(new float[] { 0, 0, 0 }, s.Field<List<float>>("distance_button"));
    }

    [Fact]
    public void Of_two_equally_near_cards_the_higher_index_is_pulled_to_the_marker_and_enlarged()
    {
        var s = new Strip(new[] { -250f, 250f }, startButton: 1);

        s.T.Step();
        Assert.Equal(1, s.Nearest);
        // Each entry is the marker's X minus the card's: 0 - (-250) = 250 and 0 - 250 = -250.
        // Equal sizes make the tie that index 1 wins.
        Assert.Equal(new float[] { 250, -250 }, s.C.distReposition);
        Assert.Equal(-250 * 2.5f / 60, s.StripNode.X, 3); // 2.5 × one frame of the gap
        s.Wait(4);

        Assert.Equal(-250, s.StripNode.X, 0);
        Assert.Equal(1.3f, s.Card(1).Scale.X, 3);
        Assert.Equal(1f, s.Card(0).Scale.X, 3);
    }

    [Theory]
    [InlineData(1000, -1000, 1000)] // exactly at the threshold: both tests are strict, nothing moves
    [InlineData(999, 1500, -1500)]  // beyond it: a whole row (5 × 500) to the other end
    public void A_card_wraps_only_beyond_the_threshold_and_keeps_its_height(int wrapAt, float firstX, float lastX)
    {
        // Start card 1 leaves the strip at X 0, so a card's own X is also its distance from the
        // marker. With a threshold of 999, card 0 goes from -1000 to -1000 + 2500 = 1500, and card
        // 4 from 1000 to -1500.
        var s = new Strip(new[] { -1000f, -500, 0, 500, 1000 }, startButton: 1, wrapAt, cardY: new[] { 10f, 20, 30, 40, 50 });

        s.T.Step();

        Assert.Equal(new Vector2(firstX, 10), s.Card(0).AnchoredPosition);
        Assert.Equal(new Vector2(lastX, 50), s.Card(4).AnchoredPosition);
        Assert.Equal(new Vector2(0, 30), s.Card(2).AnchoredPosition);
    }

    [Fact]
    public void While_dragged_the_strip_follows_the_finger_only_and_on_release_it_glides_onto_the_nearest_card()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(1);
        Assert.Equal(1.3f, s.Card(2).Scale.X, 2);

        var at = Vector2.Zero; // card 2, on the marker
        s.Press(at);
        s.T.Step();
        s.MoveBy(at, -380, 20);
        Assert.True(s.Dragging);
        var held = s.StripNode.X;
        Assert.Equal(-500 - 380, held, 0);
        // Holds the finger still for half a second, long enough for a pull to show if dragging did
        // not suspend it.
        s.Wait(0.5f);

        Assert.Equal(held, s.StripNode.X); // no pull
        Assert.All(s.C.btn_menu, card => Assert.Equal(1f, card.Scale.X, 3)); // no card enlarged

        s.Release(at + new Vector2(-380, 0));
        Assert.False(s.Dragging);
        s.Wait(4);

        var nearest = s.Card(s.Nearest);
        // Cards are placed relative to the strip, so one sits on the marker when its X and the
        // strip's X cancel out.
        Assert.Equal(-nearest.X, s.StripNode.X, 0);
        Assert.Equal(0, nearest.World.PivotPoint.X, 0);
        Assert.Equal(1.3f, nearest.Scale.X, 2);
        Assert.Empty(s.Tapped); // a drag is no tap
    }

    [Fact]
    public void Next_and_previous_move_the_strip_500_units_a_press_without_end()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);

        for (var k = 1; k <= 12; k++)
        {
            s.C.Klik_Next_Menu();
            s.Wait(0.4f);
            // The target keeps falling without wrapping, to -6500 after twelve presses; the cards
            // are what move round to fill the row.
            Assert.Equal(-500 - 500 * k, s.MoveX);
            Assert.Equal(s.MoveX, s.StripNode.X);
            Assert.Equal((2 + k) % 5, s.Nearest);
            // Half a row of five cards is 1250, the default wrap threshold, so a card outside this
            // range was not wrapped.
            Assert.All(s.C.btn_menu, card => Assert.InRange(card.World.PivotPoint.X, -1250, 1250));
        }
        for (var k = 1; k <= 24; k++)
        {
            s.C.Klik_Prev_Menu();
            s.Wait(0.4f);
        }

        // Twelve presses forward reached -6500, and 24 back add 12000, giving 5500.
        Assert.Equal(5500, s.StripNode.X);
        // C# keeps the sign of the dividend in a remainder, so 5 is added before the second one.
        // Here 2 - 12 = -10 gives index 0.
        Assert.Equal(((2 - 12) % 5 + 5) % 5, s.Nearest);
        Assert.All(s.C.btn_menu, card => Assert.InRange(card.World.PivotPoint.X, -1250, 1250));
    }

    /// <summary>Drags of every length both ways, held still before the release or flicked, so that every card comes to the marker.</summary>
    public static TheoryData<float, bool> Drags()
    {
        var cases = new TheoryData<float, bool>();
        // Lengths run from under one card to 2700, more than a whole row of 2500, so cards wrap
        // during the drag as well. Eight lengths, held or flicked, make sixteen cases.
        foreach (var dx in new[] { -2300f, -1400, -1000, -520, 480, 950, 1600, 2700 })
            foreach (var flick in new[] { false, true })
                cases.Add(dx, flick);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void After_any_drag_next_and_previous_move_exactly_one_card_from_the_card_shown(float dx, bool flick)
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);
        DragBy(s, dx, flick);
        s.Wait(8);
        var shown = s.Nearest;

        // The expected index follows the presses from the card shown and is wrapped only when
        // compared: with card 4 showing, the first press expects 5, which is index 0.
        foreach (var (press, expected) in new[] { (1, shown + 1), (1, shown + 2), (-1, shown + 1), (-1, shown), (-1, shown - 1) })
        {
            if (press > 0) s.C.Klik_Next_Menu();
            else s.C.Klik_Prev_Menu();
            s.Wait(0.5f);

            Assert.Equal((expected % 5 + 5) % 5, s.Nearest);
            // Compared without tolerance, since a step has to end exactly on the marker and not
            // merely close to it.
            Assert.Equal(0, s.Card(s.Nearest).World.PivotPoint.X); // on the marker, not between two
        }
    }

    [Theory]
    [InlineData(-1400f, 1)]
    [InlineData(1400f, -1)]
    public void An_arrow_pressed_while_the_strip_glides_stops_the_glide_one_card_on_from_the_nearest(float dx, int press)
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);
        DragBy(s, dx, flick: true);
        s.Wait(0.2f);
        var glide = s.T.Host.Scenes.ActiveRoot!.Find("viewport")!.Scroll!;
        Assert.True(MathF.Abs(glide.Velocity) > 500); // still gliding fast
        // Read right before the press, because the glide keeps changing which card is nearest.
        var nearest = s.Nearest;

        if (press > 0) s.C.Klik_Next_Menu();
        else s.C.Klik_Prev_Menu();
        s.Wait(1.5f);

        Assert.Equal(((nearest + press) % 5 + 5) % 5, s.Nearest);
        Assert.Equal(0, s.Card(s.Nearest).World.PivotPoint.X);
    }

    [Fact]
    public void Quick_presses_each_count_though_the_step_before_is_still_moving()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);

        s.C.Klik_Next_Menu();
        // Three frames are 0.05 s, so the second press arrives while the first step is still
        // moving.
        s.T.Step(3);
        s.C.Klik_Next_Menu();
        s.Wait(0.5f);

        Assert.Equal(4, s.Nearest);
        // Both presses count from the target, not from where the strip happens to be: -500 - 2 ×
        // 500 = -1500.
        Assert.Equal(-1500, s.StripNode.X);
    }

    [Fact]
    public void A_press_on_a_gliding_strip_stops_it_and_opens_nothing_while_one_on_a_still_strip_opens_the_card()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);
        DragBy(s, -1400, flick: true);
        s.Wait(0.2f);
        var glide = s.T.Host.Scenes.ActiveRoot!.Find("viewport")!.Scroll!;
        Assert.True(MathF.Abs(glide.Velocity) > 500); // still gliding fast

        s.Press(Vector2.Zero);
        s.T.Step();
        var caught = s.StripNode.X;
        s.Release(Vector2.Zero);

        Assert.Empty(s.Tapped);
        Assert.Equal(0, glide.Velocity);
        Assert.InRange(MathF.Abs(s.StripNode.X - caught), 0, 20); // only the pull onto the nearest card moves it now
        s.Wait(6);
        s.Press(Vector2.Zero);
        s.T.Step();
        s.Release(Vector2.Zero);
        // A single entry shows both that this press opened the card on the marker and that the
        // earlier one, which stopped the glide, left nothing behind.
        Assert.Equal(new[] { s.Nearest }, s.Tapped);
    }

    /// <summary>A drag from the marker: held still a frame before the release, or let go while moving fast (a flick).</summary>
    private static void DragBy(Strip s, float dx, bool flick)
    {
        s.Press(Vector2.Zero);
        // A queued press takes effect with the next frame, so it needs a step of its own before
        // the movement starts.
        s.T.Step();
        // Fewer frames for the same distance mean a faster finger: -1400 in 8 frames is 175 units
        // a frame, in 30 frames about 47.
        s.MoveBy(Vector2.Zero, dx, flick ? 8 : 30);
        if (!flick) s.MoveBy(new Vector2(dx, 0), 0, 1);
        s.Release(new Vector2(dx, 0));
    }

    [Fact]
    public void The_per_frame_tweens_do_not_pile_up_however_long_the_strip_runs()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(10);
        var settled = s.T.Host.Tweens.LiveCount;

        s.Wait(60);

        Assert.Equal(settled, s.T.Host.Tweens.LiveCount);
        // The upper bound is (5 + 1) × 13 = 78: five cards and the strip itself, with one frame to
        // spare over a tween's twelve. The lower bound of 1 keeps the test from passing when no
        // tweens run at all.
        Assert.InRange(settled, 1, (Five.Length + 1) * 13); // one per card and frame, living 0.2 s (12 frames)
    }
}
