using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Input;

/// <summary>Keys and the wheel: which buttons the focus reaches and in what order, what a key presses, the back key's presses.</summary>
public class KeyboardTests
{
    private readonly TestHost _t = new();
    private readonly List<string> _taps = new();

    private Node Button(string name, float x, float y) => Nodes.Button(name, () => _taps.Add(name), w: 120, h: 100, x: x, y: y);

    private void Press(string key)
    {
        Assert.True(KeyPress.TryParse(key, out var press));
        _t.Host.Keys.Enqueue(press);
        _t.Step();
    }

    private List<string> Order() => _t.Host.Keys.Focus.Order().Select(n => n.Name).ToList();

    /// <summary>Rows from the top, each from the left; a button a little lower than its neighbour still shares their row.</summary>
    [Fact]
    public void Tab_goes_in_reading_order_and_round_the_end_both_ways()
    {
        _t.Scene("A", root =>
        {
            root.Add(Button("bottom_left", -600, -300));
            root.Add(Button("top_right", 600, 400));
            root.Add(Button("top_left", -600, 380));
            root.Add(Button("middle", 0, 0));
            root.Add(Button("top_middle", 0, 420));
        });
        _t.Start("A");

        Assert.Equal(["top_left", "top_middle", "top_right", "middle", "bottom_left"], Order());
        var seen = new List<string>();
        for (var k = 0; k < 7; k++)
        {
            Press("tab");
            seen.Add(_t.Host.Keys.Focus.Current!.Name);
        }
        // The first press shows the ring where the focus starts; the next ones move it.
        Assert.Equal(["top_left", "top_middle", "top_right", "middle", "bottom_left", "top_left", "top_middle"], seen);
        Press("shift+tab");
        Press("shift+tab");
        Assert.Equal("bottom_left", _t.Host.Keys.Focus.Current!.Name);
        Assert.True(_t.Host.Keys.Focus.Visible);
    }

    /// <summary>Only a button a tap at its centre would reach, and which would act, takes the focus or a key.</summary>
    [Theory]
    [InlineData("shown", true)]
    [InlineData("scaled to nothing", false)]
    [InlineData("inactive parent", false)]
    [InlineData("off the canvas", false)]
    [InlineData("under a catcher", false)]
    [InlineData("locked", false)]
    [InlineData("not interactable", false)]
    [InlineData("clipped by its viewport", false)]
    public void Hidden_parked_covered_and_locked_buttons_take_no_key(string state, bool reached)
    {
        Node target = null!;
        _t.Scene("A", root =>
        {
            var parent = root.Add(new Node("parent", 1920, 1080));
            target = parent.Add(Button("target", 0, 0));
            switch (state)
            {
                case "scaled to nothing": target.Scale = Vector3.Zero; break;
                case "inactive parent": parent.SetActive(false); break;
                case "off the canvas": target.AnchoredPosition = new Vector2(1200, 0); break;
                case "under a catcher": root.Add(Nodes.Image("shade", catchesTaps: true, w: 1920, h: 1080)); break;
                case "locked": target.Image!.CatchesTaps = false; break;
                case "not interactable": target.Button!.Interactable = false; break;
                case "clipped by its viewport":
                    parent.Size = new Vector2(200, 200);
                    parent.ClipsChildren = true;
                    target.AnchoredPosition = new Vector2(400, 0);
                    break;
            }
            target.Button!.Keys = [Key.Right];
        });
        _t.Start("A");

        Assert.Equal(reached, _t.Host.Keys.Focus.Current == target);
        Press("enter");
        Press("right");
        Assert.Equal(reached ? 2 : 0, _taps.Count);
    }

    /// <summary>Where two shown buttons answer one key, the one that lists it first gets it; hidden, the other does.</summary>
    [Fact]
    public void A_key_goes_to_the_button_that_lists_it_first()
    {
        Node reading = null!, list = null!;
        _t.Scene("A", root =>
        {
            list = root.Add(Button("list_next", 600, -300));
            list.Button!.Keys = [Key.PageDown, Key.Right];
            reading = root.Add(Button("reading_next", 300, 0));
            reading.Button!.Keys = [Key.Right, Key.PageDown];
        });
        _t.Start("A");

        Press("right");
        Press("pagedown");
        reading.SetActive(false);
        Press("right");

        Assert.Equal(["reading_next", "list_next", "list_next"], _taps);
    }

    /// <summary>
    /// On the desktop each press of Escape is answered once; on Android the key is answered on every frame it is
    /// held. Either way a press starts once, and one that closed something is used up until the next press.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 4, 4)]
    public void The_back_key_is_answered_per_press_on_the_desktop_and_per_held_frame_on_android(bool android, int held, int answered)
    {
        var t = new TestHost(android: android);
        t.Scene("A");
        t.Start("A");
        var input = t.Host.Input;
        var (count, starts) = (0, 0);
        void Frame()
        {
            t.Step();
            if (input.BackAnswered) count++;
            if (input.BackStarted) starts++;
        }

        if (held == 1)
        {
            t.Host.Keys.Enqueue(new KeyPress(Key.Escape));
            Frame();
        }
        else
        {
            input.BackHeldByScript = true;
            for (var k = 0; k < held; k++)
            {
                Frame();
                if (k == 0) input.ConsumeBack();
                Assert.True(input.BackConsumed);
            }
            input.BackHeldByScript = false;
        }
        Frame();
        Assert.False(input.BackConsumed);

        Assert.Equal(answered, count);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_held_escape_alone_is_no_press_on_the_desktop()
    {
        var t = new TestHost(android: false);
        t.Scene("A");
        t.Start("A");
        t.Host.Input.BackKeyDown = true;
        t.Step();
        Assert.False(t.Host.Input.BackAnswered);
    }

    [Fact]
    public void Ctrl_q_ends_the_app_and_q_alone_does_not()
    {
        _t.Scene("A");
        _t.Start("A");
        Press("q");
        Assert.False(_t.Host.QuitRequested);
        Press("ctrl+q");
        Assert.True(_t.Host.QuitRequested);
    }

    [Theory]
    [InlineData("escape", Key.Escape, KeyMods.None)]
    [InlineData("Shift+Tab", Key.Tab, KeyMods.Shift)]
    [InlineData("ctrl+q", Key.Q, KeyMods.Ctrl)]
    [InlineData("pagedown", Key.PageDown, KeyMods.None)]
    public void Key_names_read_as_scripts_write_them(string name, Key key, KeyMods mods)
    {
        Assert.True(KeyPress.TryParse(name, out var press));
        Assert.Equal(new KeyPress(key, mods), press);
        Assert.True(KeyPress.TryParse(press.ToString(), out var again));
        Assert.Equal(press, again);
    }

    [Theory]
    [InlineData("")]
    [InlineData("f11")]
    [InlineData("alt+tab")]
    [InlineData("shift+")]
    [InlineData("enterr")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(KeyPress.TryParse(name, out _));

    /// <summary>A notch drags an endless strip one step and lets it go without speed, telling its controller as a finger's drag does.</summary>
    [Theory]
    [InlineData(1, -300)]
    [InlineData(-2, 600)]
    public void A_notch_of_the_wheel_drags_a_strip_one_step_and_lets_go(int notches, float moved)
    {
        Node viewport = null!;
        var (began, ended) = (0, 0);
        _t.Scene("A", root =>
        {
            viewport = root.Add(Nodes.Image("strip", catchesTaps: true, w: 1200, h: 300));
            var content = viewport.Add(new Node("content", 300, 300));
            viewport.Scroll = new HorizontalScroll(content)
            {
                WheelStep = 300,
                OnBeginDrag = Binding.Named("begin", () => began++),
                OnEndDrag = Binding.Named("end", () => ended++),
            };
        });
        _t.Start("A");
        var scroll = (HorizontalScroll)viewport.Scroll!;

        for (var k = 0; k < Math.Abs(notches); k++)
        {
            _t.Host.Keys.EnqueueWheel(Math.Sign(notches), new Vector2(0, 0));
            _t.Step();
        }
        Assert.True(scroll.Dragging);
        _t.Step(60);

        Assert.Equal(moved, scroll.Content.X, 0.01f);
        Assert.Equal((1, 1), (began, ended));
        Assert.Equal(0f, scroll.Velocity);
        Assert.False(scroll.Dragging);
    }

    /// <summary>A touchpad's parts of a notch add up to whole ones; nothing moves until they do.</summary>
    [Fact]
    public void Parts_of_notches_add_up_and_pages_stop_at_the_ends()
    {
        Node viewport = null!;
        _t.Scene("A", root =>
        {
            viewport = root.Add(Nodes.Image("pages", catchesTaps: true, w: 400, h: 300));
            var content = viewport.Add(new Node("content", 400, 300));
            for (var p = 0; p < 3; p++) content.Add(new Node($"page{p}", 400, 300) { AnchoredPosition = new Vector2(p * 400, 0) });
            viewport.Scroll = new PagedScroll(content, 3, 400);
        });
        _t.Start("A");
        var pages = (PagedScroll)viewport.Scroll!;

        foreach (var part in new[] { 0.4f, 0.4f })
        {
            _t.Host.Keys.EnqueueWheel(part, new Vector2(500, 400)); // beside the pages: the only pages on the screen
            _t.Step();
        }
        Assert.Equal(1, pages.Page);
        _t.Host.Keys.EnqueueWheel(0.4f, new Vector2(500, 400));
        _t.Step();
        Assert.Equal(2, pages.Page);
        _t.Host.Keys.EnqueueWheel(5, Vector2.Zero);
        _t.Step();
        Assert.Equal(3, pages.Page);
        _t.Host.Keys.EnqueueWheel(-9, Vector2.Zero);
        _t.Step();
        Assert.Equal(1, pages.Page);
    }
}
