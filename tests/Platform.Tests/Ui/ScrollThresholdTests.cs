using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>
/// The three thresholds of the scroll controls, each just short of it and just past it: how far a press
/// moves before it drags, how fast a release flicks a page over, and how far a slow drag turns it.
/// </summary>
public class ScrollThresholdTests
{
    private const float PageWidth = 1000;
    private readonly TestHost _t = new();
    private readonly List<string> _calls = new();
    private Node _content = null!;
    private PagedScroll _paged = null!;

    private void Strip(bool paged)
    {
        _t.Scene("Menu_Scene", root =>
        {
            var viewport = root.Add(new Node("pnl_strip", PageWidth, 400) { Image = new ImageRef(catchesTaps: true) });
            _content = viewport.Add(new Node("content", 3 * PageWidth, 400));
            _content.Add(Nodes.Button("Klik_Menu(2)", () => _calls.Add("tap"), w: 300, h: 300));
            viewport.Scroll = paged
                ? _paged = new PagedScroll(_content, pageCount: 3, PageWidth) { OnPageChanged = Binding.OfValue(p => _calls.Add($"page {p}")) }
                : new HorizontalScroll(_content) { OnBeginDrag = Binding.Named("Start_Drag", () => _calls.Add("drag")) };
        });
        _t.Start("Menu_Scene");
    }

    /// <summary>Presses at the centre, moves by each of <paramref name="moves"/> in its own frame, and releases.</summary>
    private void Press(params float[] moves)
    {
        var pointer = _t.Host.Pointer;
        var at = Vector2.Zero;
        pointer.Enqueue(PointerPhase.Down, at);
        _t.Step();
        foreach (var dx in moves)
        {
            at += new Vector2(dx, 0);
            pointer.Enqueue(PointerPhase.Move, at);
            _t.Step();
        }
        pointer.Enqueue(PointerPhase.Up, at);
        _t.Step();
    }

    [Theory]
    [InlineData(11.9f, "tap")]
    [InlineData(12f, "drag")]
    public void A_press_becomes_a_drag_once_it_has_moved_the_drag_start_distance(float moved, string outcome)
    {
        Strip(paged: false);

        Press(-moved);

        Assert.Equal(new[] { outcome }, _calls);
    }

    [Theory]
    [InlineData(594f, false)]
    [InlineData(606f, true)]
    public void A_short_drag_released_faster_than_the_flick_speed_turns_the_page(float speed, bool turns)
    {
        Strip(paged: true);
        var lastFrame = speed * FrameClock.HeadlessStep;

        Press(-12, -lastFrame);
        _t.Step(60);

        Assert.Equal(turns ? 2 : 1, _paged.Page);
        Assert.Equal(turns ? -PageWidth : 0, _content.X);
    }

    [Theory]
    [InlineData(329f, false)]
    [InlineData(338f, true)]
    public void A_slow_drag_past_a_third_of_a_page_turns_it(float distance, bool turns)
    {
        Strip(paged: true);
        // 5 units a frame is 300 units a second, well below the flick speed.
        var moves = Enumerable.Repeat(-5f, (int)(distance / 5)).Append(-(distance % 5)).ToArray();

        Press(moves);
        _t.Step(60);

        Assert.Equal(turns ? new[] { "page 2" } : Array.Empty<string>(), _calls);
        Assert.Equal(turns ? -PageWidth : 0, _content.X);
    }

    [Fact]
    public void An_endless_strip_follows_any_drag_and_glides_on_after_it()
    {
        Strip(paged: false);

        Press(Enumerable.Repeat(-100f, 60).ToArray());
        var released = _content.X;
        _t.Step(10);

        Assert.InRange(released, -6000 - 6000 * FrameClock.HeadlessStep, -6000); // the release frame glides already
        Assert.True(_content.X < released - 100, "the strip glides on in the direction of the drag");
    }
}
