/*
 * Exercises Scroll_Menu_Controller on a bare strip built by the Strip helper, with card positions
 * chosen so that results can be worked out by hand. A card's distance from the marker is the
 * strip's X plus the card's own X, so a card is centred when the strip stands at minus its X. The
 * tests step frames, press and drag through the pointer or call next and previous directly, then
 * compare positions, scales and internal fields. Many start at card 2, where the strip's position
 * and the stored step agree at -500.
 */
using System.Numerics;

namespace AyoSholat.App.Tests.Menu;

/// <summary>The snapping strip: start-up, nearest card, wrap, pull and growth, drags, next and previous.</summary>
public class StripTests
{
    /// <summary>Five cards 500 apart, index 2 at the marker once the strip has started.</summary>
    private static readonly float[] Five = { -500, 0, 500, 1000, 1500 };

    /// <summary>
    /// The strip starts at (1 - startButton) × 500: index 0 gives 500, index 4 gives -1500.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 0)]
    [InlineData(2, -500)]
    [InlineData(4, -1500)]
    public void Start_up_places_the_strip_in_whole_500_unit_steps(int startButton, float stripX)
    {
        var s = new Strip(Five, startButton);

        Assert.Equal(new Vector2(stripX, 0), s.StripNode.AnchoredPosition);
        // The stored step is the same for all start cards, so it matches the strip's position just
        // for index 2.
        Assert.Equal(-500, s.MoveX);
    }

    [Fact]
    public void Start_up_truncates_the_spacing_and_starts_fresh_lists_of_one_entry_per_card()
    {
        var s = new Strip(new[] { 0f, 333.9f, 667.8f });

        // The spacing is kept as a whole number: 333.9 becomes 333.
        Assert.Equal(333, s.Field<int>("btnDistance_menu"));
        // The helper hands over nine entries of 9, so three zeros show that the list was replaced
        // and not appended to.
        Assert.Equal(new float[] { 0, 0, 0 }, s.C.distReposition);
        Assert.Equal(new float[] { 0, 0, 0 }, s.Field<List<float>>("distance_button"));
    }

    [Fact]
    public void Of_two_equally_near_cards_the_higher_index_is_pulled_to_the_marker_and_enlarged()
    {
        // Start index 1 leaves the strip at 0, so both cards are 250 from the marker.
        var s = new Strip(new[] { -250f, 250f }, startButton: 1);

        s.T.Step();
        Assert.Equal(1, s.Nearest);
        // The sign is marker minus card: 0 - (-250) = 250 for the left card and 0 - 250 = -250 for
        // the right one.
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
        // With the strip at 0, a card's anchored X is also its distance from the marker. At a
        // threshold of 999 the first card goes to -1000 + 2500 = 1500 and the last to 1000 - 2500
        // = -1500.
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
        // Lets card 2 grow first, so its return to normal size during the drag means something.
        s.Wait(1);
        Assert.Equal(1.3f, s.Card(2).Scale.X, 2);

        var at = Vector2.Zero; // card 2, on the marker
        s.Press(at);
        // The press needs a frame of its own to reach the app before the moves begin.
        s.T.Step();
        s.MoveBy(at, -380, 20);
        Assert.True(s.Dragging);
        var held = s.StripNode.X;
        Assert.Equal(-500 - 380, held, 0);
        // The finger rests for half a second, time enough for a pull to show if it were still
        // active.
        s.Wait(0.5f);

        Assert.Equal(held, s.StripNode.X); // no pull
        Assert.All(s.C.btn_menu, card => Assert.Equal(1f, card.Scale.X, 3)); // no card enlarged

        s.Release(at + new Vector2(-380, 0));
        Assert.False(s.Dragging);
        s.Wait(4);

        var nearest = s.Card(s.Nearest);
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
            // The stored step falls by 500 a press, to -6500 after twelve.
            Assert.Equal(-500 - 500 * k, s.MoveX);
            Assert.Equal(s.MoveX, s.StripNode.X);
            Assert.Equal((2 + k) % 5, s.Nearest);
            // Cards must keep wrapping round as the strip travels, or the row would soon leave the
            // marker behind.
            Assert.All(s.C.btn_menu, card => Assert.InRange(card.World.PivotPoint.X, -1250, 1250));
        }
        for (var k = 1; k <= 24; k++)
        {
            s.C.Klik_Prev_Menu();
            s.Wait(0.4f);
        }

        // Twenty-four steps back from -6500 is -6500 + 12000 = 5500.
        Assert.Equal(5500, s.StripNode.X);
        // Net twelve steps back from card 2. The second remainder guards against a negative first
        // one; here -10 % 5 is 0, so card 0 is nearest.
        Assert.Equal(((2 - 12) % 5 + 5) % 5, s.Nearest);
        Assert.All(s.C.btn_menu, card => Assert.InRange(card.World.PivotPoint.X, -1250, 1250));
    }

    [Fact]
    public void After_a_drag_next_heads_for_the_stored_step_and_not_for_the_neighbour_of_the_card_shown()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(0.5f);
        s.Press(Vector2.Zero);
        s.T.Step();
        s.MoveBy(Vector2.Zero, -1000, 30);
        s.MoveBy(new Vector2(-1000, 0), 0, 1); // held still before letting go
        s.Release(new Vector2(-1000, 0));
        s.Wait(4);
        Assert.Equal(-1500, s.StripNode.X, 0); // card 4 is shown

        s.C.Klik_Next_Menu();
        s.Wait(0.5f);

        // The drag moved the strip to -1500 but left the stored step at -500, and next subtracts
        // 500 from that.
        Assert.Equal(-1000, s.StripNode.X); // one step on from -500, which is back toward card 3
        Assert.Equal(3, s.Nearest);
    }

    [Fact]
    public void The_per_frame_tweens_do_not_pile_up_however_long_the_strip_runs()
    {
        var s = new Strip(Five, startButton: 2);
        s.Wait(10);
        var settled = s.T.Host.Tweens.LiveCount;

        s.Wait(60);

        Assert.Equal(settled, s.T.Host.Tweens.LiveCount);
        // Six times thirteen allows 78 tweens; the lower bound of 1 shows that the strip really is
        // running them.
        Assert.InRange(settled, 1, (Five.Length + 1) * 13); // one per card and frame, living 0.2 s (12 frames)
    }
}
