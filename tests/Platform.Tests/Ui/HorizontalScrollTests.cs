/*
 * Drives a strip 4000 wide inside a 1600 wide viewport with made-up pointer events and checks
 * where its content ends up. The constructor starts a fresh scene for each test, and Drag plays a
 * whole press, move and release, one event to a frame. The bindings write to _calls, while the
 * position is read from _content.X.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>A free strip: a drag moves it within its bounds, a flick coasts and slows down, begin and end are reported.</summary>
public class HorizontalScrollTests
{
    private readonly TestHost _t = new();
    private readonly List<string> _calls = new();
    private Node _content = null!;
    private HorizontalScroll _scroll = null!;

    public HorizontalScrollTests()
    {
        _t.Scene("Menu_Scene", root =>
        {
            var viewport = root.Add(new Node("pnl_strip", 1600, 400) { Image = new ImageRef(catchesTaps: true) });
            _content = viewport.Add(new Node("content", 4000, 400));
            _scroll = new HorizontalScroll(_content, minX: -1200, maxX: 1200)
            {
                OnBeginDrag = Binding.Named("Begin_Drag", () => _calls.Add("begin")),
                OnEndDrag = Binding.Named("End_Drag", () => _calls.Add("end")),
            };
            viewport.Scroll = _scroll;
        });
        _t.Start("Menu_Scene");
    }

    /// <summary>
    /// Spreads dx evenly over the frames, so dx / frames sets the release speed: -400 in 10 frames
    /// is 40 units a frame, or 2400 a second at 60 frames a second.
    /// </summary>
    private void Drag(float dx, int frames)
    {
        var pointer = _t.Host.Pointer;
        pointer.Enqueue(PointerPhase.Down, Vector2.Zero);
        _t.Step();
        for (var k = 1; k <= frames; k++)
        {
            pointer.Enqueue(PointerPhase.Move, new Vector2(dx * k / frames, 0));
            _t.Step();
        }
        pointer.Enqueue(PointerPhase.Up, new Vector2(dx, 0));
        _t.Step();
    }

    [Fact]
    public void The_strip_follows_the_drag_and_reports_its_begin_and_end()
    {
        // 300 units over two seconds (150 units a second): it then coasts about half that far.
        Drag(-300, 120);
        // Drag has already stepped the release frame, which may coast 2.5 units by itself; the
        // range below therefore reaches a little past -300.
        var afterRelease = _content.X;
        _t.Step(120);

        Assert.InRange(afterRelease, -306f, -299f);
        Assert.InRange(_content.X, -400f, -310f);
        Assert.Equal(new[] { "begin", "end" }, _calls);
    }

    [Fact]
    public void A_flick_coasts_on_slows_down_and_stops()
    {
        Drag(-400, 10);
        var released = _content.X;
        _t.Step(30);
        var coasting = _content.X;
        _t.Step(600);

        Assert.True(coasting < released, "the strip keeps moving after the release");
        // Exactly zero, not merely small: the position is compared for equality after 60 more
        // frames.
        Assert.Equal(0f, _scroll.Velocity);
        var stopped = _content.X;
        _t.Step(60);
        Assert.Equal(stopped, _content.X);
    }

    [Theory]
    [InlineData(-5000, -1200)]
    [InlineData(5000, 1200)]
    public void The_strip_never_leaves_its_bounds(float dx, float bound)
    {
        // 5000 units in 20 frames overshoots the bound of 1200 both while dragging and by its
        // speed at release.
        Drag(dx, 20);
        _t.Step(300);

        Assert.Equal(bound, _content.X);
    }
}
