/*
 * Builds small node trees on a headless host, taps them at canvas points and compares the names of
 * the buttons that acted. StartWith runs the builder while the scene starts, so a node caught in a
 * local is ready once it returns, and flags, scale or activity are changed on the live tree after
 * that. Buttons made by the Button helper append their name to _taps, which records both who acted
 * and in what order. Points are measured from the canvas centre, with y upwards. The last test
 * counts allocated bytes instead.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Input;

/// <summary>A tap goes to the topmost visible node whose image catches taps; only a working button acts on it.</summary>
public class TapTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host and the list of taps
    /// start fresh.
    /// </summary>
    private readonly TestHost _t = new();
    private readonly List<string> _taps = new();

    /// <summary>
    /// The name is also what lands in _taps, so buttons in one tree need different names to be told
    /// apart.
    /// </summary>
    private Node Button(string name, float x = 0, float y = 0) => Nodes.Button(name, () => _taps.Add(name), x: x, y: y);

    private void StartWith(Action<Node> build)
    {
        _t.Scene("A", build);
        _t.Start("A");
    }

    [Fact]
    public void The_topmost_catcher_takes_the_tap()
    {
        StartWith(root =>
        {
            root.Add(Button("below"));
            // The group is given no image and covers x -200 to 200, so the second tap also shows
            // that such a node lets taps through.
            var group = root.Add(new Node("group", 400, 400));
            group.Add(Button("above", x: 50));
        });

        // At 0 both buttons overlap. At -80 the tap is 130 from the upper button's centre (50) but
        // only 80 from the lower one's (0).
        _t.Tap(new Vector2(0, 0));
        _t.Tap(new Vector2(-80, 0)); // only the lower one reaches here

        Assert.Equal(new[] { "above", "below" }, _taps);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void A_button_acts_only_when_interactable_and_its_image_catches_taps(bool interactable, bool catches, bool acts)
    {
        Node button = null!;
        StartWith(root => button = root.Add(Button("btn_play")));
        button.Button!.Interactable = interactable;
        button.Image!.CatchesTaps = catches;

        _t.Tap(button);

        // Only a single act counts as acting, so a button that fired twice would fail the row that
        // expects true.
        Assert.Equal(acts, _taps.Count == 1);
    }

    [Fact]
    public void A_locked_button_lets_the_tap_through_to_what_lies_behind_it()
    {
        Node locked = null!;
        StartWith(root =>
        {
            // Both buttons share one position, and the sibling added later lies on top.
            root.Add(Button("behind"));
            locked = root.Add(Button("btn_close"));
        });
        locked.Image!.CatchesTaps = false;

        _t.Tap(locked);

        Assert.Equal(new[] { "behind" }, _taps);
    }

    [Fact]
    public void A_button_that_is_not_interactable_still_swallows_the_tap()
    {
        Node off = null!;
        StartWith(root =>
        {
            root.Add(Button("behind"));
            off = root.Add(Button("btn_off"));
        });
        // Only the button is switched off; its image still catches the tap, so nothing behind it
        // gets a turn.
        off.Button!.Interactable = false;

        _t.Tap(off);

        Assert.Empty(_taps);
    }

    [Fact]
    public void A_backdrop_that_catches_taps_swallows_taps_meant_for_buttons_behind_it()
    {
        Node play = null!;
        StartWith(root =>
        {
            play = root.Add(Button("btn_play"));
            // Added after the play button and as large as the canvas, so it covers that button; it
            // has no button of its own to act.
            var backdrop = root.Add(new Node("pnl_backdrop", 1920, 1080) { Image = new ImageRef(catchesTaps: true) });
            backdrop.Add(Button("Cancel_Play", y: 300));
        });

        _t.Tap(play);
        // A child lies above its own parent, so the backdrop does not swallow this one.
        _t.Tap(new Vector2(0, 300));

        Assert.Equal(new[] { "Cancel_Play" }, _taps);
    }

    [Fact]
    public void A_node_at_scale_0_is_not_hit_and_neither_are_its_children()
    {
        Node popup = null!;
        StartWith(root =>
        {
            root.Add(Button("behind"));
            popup = root.Add(new Node("pnl_popup", 600, 400) { Image = new ImageRef(catchesTaps: true) });
            popup.Add(Button("Yes_Close"));
        });
        popup.Scale = Vector3.Zero;

        _t.Tap(Vector2.Zero);
        // The same point is tapped at both scales: first the button behind gets it, then the
        // popup's child on top of it.
        popup.Scale = Vector3.One;
        _t.Tap(Vector2.Zero);

        Assert.Equal(new[] { "behind", "Yes_Close" }, _taps);
    }

    [Fact]
    public void An_inactive_parent_hides_its_children_from_taps()
    {
        Node panel = null!;
        StartWith(root =>
        {
            panel = root.Add(new Node("pnl_about", 600, 400));
            panel.Add(Button("Klik_Close_About"));
        });
        // The panel has no image, so its child is the only catcher here, and the single entry must
        // come from the tap after reactivation.
        panel.SetActive(false);

        _t.Tap(Vector2.Zero);
        panel.SetActive(true);
        _t.Tap(Vector2.Zero);

        Assert.Single(_taps);
    }

    [Fact]
    public void A_press_released_elsewhere_is_no_tap()
    {
        StartWith(root =>
        {
            root.Add(Button("a", x: -300));
            root.Add(Button("b", x: 300));
        });

        // Enqueued by hand because Tap presses and releases at one point; the step between gives
        // the press a frame of its own.
        _t.Host.Pointer.Enqueue(PointerPhase.Down, new Vector2(-300, 0));
        _t.Step();
        _t.Host.Pointer.Enqueue(PointerPhase.Up, new Vector2(300, 0));
        _t.Step();

        Assert.Empty(_taps);
    }

    [Fact]
    public void Hits_follow_anchors_pivots_and_parent_scale()
    {
        StartWith(root =>
        {
            // Anchored to the top-right corner, pivot at its own top-right: it spans x 1760..960, y 440..540.
            var corner = root.Add(Button("corner"));
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
            var scaled = root.Add(new Node("half", 400, 400) { Scale = new Vector3(0.5f), AnchoredPosition = new Vector2(-600, 0) });
            scaled.Add(Button("inner", x: 100));
        });

        // The button's top-right corner sits at the canvas corner (960, 540), so this is 60 left
        // of it and 40 below.
        _t.Tap(new Vector2(900, 500));
        _t.Tap(new Vector2(-550, 0)); // -600 + 100 * 0.5
        // With the parent's scale ignored the button would be centred at -600 + 100 = -500, and
        // this point, 80 away, would hit it.
        _t.Tap(new Vector2(-420, 0)); // outside the scaled button's 100-unit half width

        Assert.Equal(new[] { "corner", "inner" }, _taps);
    }

    [Fact]
    public void Taps_and_drags_allocate_nothing_of_their_own()
    {
        // A plain counter, as adding names to _taps would grow the list and count as allocation.
        var taps = 0;
        Node content = null!;
        StartWith(root =>
        {
            root.Add(Nodes.Button("counter", () => taps++, x: 600));
            var viewport = root.Add(new Node("strip", 800, 300) { Image = new ImageRef(catchesTaps: true) });
            content = viewport.Add(new Node("content", 2000, 300));
            viewport.Scroll = new HorizontalScroll(content);
        });
        // One tap on the counter, then one drag of 150 units to the left in five moves on the
        // strip. The strip ends at x 400, so the drag stays clear of the counter at 600.
        void Round()
        {
            _t.Tap(new Vector2(600, 0));
            var pointer = _t.Host.Pointer;
            pointer.Enqueue(PointerPhase.Down, Vector2.Zero);
            _t.Step();
            for (var k = 1; k <= 5; k++)
            {
                pointer.Enqueue(PointerPhase.Move, new Vector2(-30 * k, 0));
                _t.Step();
            }
            pointer.Enqueue(PointerPhase.Up, new Vector2(-150, 0));
            _t.Step();
        }
        // Warm-up, so that first-time compilation and buffers that grow once are paid for before
        // measuring.
        for (var i = 0; i < 200; i++) Round();
        // The fewest bytes of three rounds: the runtime recompiling the loop while it runs can allocate a few
        // kilobytes once on the calling thread, which is not the input's own cost.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++) Round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A delegate made per tap or per drag would be 64 bytes each, 128 000 a round.
        Assert.InRange(fewest, 0, 1024);
        // 200 warm-up rounds and 3 * 1000 measured ones, one tap each; this shows the measured
        // taps really acted.
        Assert.Equal(3200, taps);
    }
}
