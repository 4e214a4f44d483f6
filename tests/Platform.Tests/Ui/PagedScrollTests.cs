/*
 * Turns a strip of three pages by pointer drags and by direct calls, and checks the reported
 * pages, the page number and the resting position. Drag plays press, moves and release, one event
 * to a frame; tests that read the resting position step 120 frames more to let the strip settle.
 * Pages count from 1 here, so page n rests at X = -(n - 1) * 1000: page 2 at -1000.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>Dragging a paged strip turns its page, calls its page-changed binding and settles on the page.</summary>
public class PagedScrollTests
{
    private readonly TestHost _t = new();
    private readonly List<int> _pages = new();
    private readonly List<string> _taps = new();
    private Node _viewport = null!, _content = null!;
    private PagedScroll _scroll = null!;

    public PagedScrollTests()
    {
        _t.Scene("Materi_Scene", root =>
        {
            _viewport = root.Add(new Node("pnl_list", 1000, 600) { Image = new ImageRef(catchesTaps: true) });
            _content = _viewport.Add(new Node("content", 3000, 600));
            _content.Add(Nodes.Button("Klik_List_Materi(1)", () => _taps.Add("1")));
            _scroll = new PagedScroll(_content, pageCount: 3, pageWidth: 1000)
            {
                OnPageChanged = Binding.OfValue(p => _pages.Add(p)),
            };
            _viewport.Scroll = _scroll;
        });
        _t.Start("Materi_Scene");
    }

    private void Drag(Vector2 from, float dx, int frames)
    {
        var pointer = _t.Host.Pointer;
        pointer.Enqueue(PointerPhase.Down, from);
        _t.Step();
        for (var k = 1; k <= frames; k++)
        {
            pointer.Enqueue(PointerPhase.Move, from + new Vector2(dx * k / frames, 0));
            _t.Step();
        }
        pointer.Enqueue(PointerPhase.Up, from + new Vector2(dx, 0));
        _t.Step();
    }

    [Fact]
    public void Dragging_left_past_a_third_of_a_page_turns_to_the_next_page_and_settles_there()
    {
        // 450 units is past a third of the 1000 wide page, about 333; at 15 units a frame the
        // release is quick as well.
        Drag(new Vector2(300, 0), -450, 30);
        _t.Step(120);

        Assert.Equal(new[] { 2 }, _pages);
        Assert.Equal(2, _scroll.Page);
        Assert.Equal(-1000, _content.X);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_turns_the_page_without_tapping_it()
    {
        Drag(new Vector2(0, 0), -450, 30);

        // Checked with no further step: the change is reported by the release frame, before the
        // strip has settled.
        Assert.Equal(new[] { 2 }, _pages);
        Assert.Empty(_taps);
    }

    [Fact]
    public void A_short_slow_drag_settles_back_on_the_same_page_without_a_change()
    {
        // 150 units is short of a third of a page, and 2.5 units a frame, 150 a second, is too
        // slow to flick it over.
        Drag(new Vector2(300, 0), -150, 60);
        _t.Step(120);

        Assert.Empty(_pages);
        Assert.Equal(0, _content.X);
    }

    [Fact]
    public void Dragging_right_on_the_first_page_stays_on_it()
    {
        // Far and fast enough to turn a page, so only the lack of a page before the first keeps it
        // at 1.
        Drag(new Vector2(300, 0), 600, 30);
        _t.Step(120);

        Assert.Empty(_pages);
        Assert.Equal(1, _scroll.Page);
        Assert.Equal(0, _content.X);
    }

    [Fact]
    public void Next_and_previous_turn_pages_within_the_count_and_report_each_change()
    {
        _scroll.Next();
        _scroll.Next();
        _scroll.Next(); // already on the last page
        _scroll.Previous();
        _t.Step(120);

        // Three calls to Next give two reports, as the one on the last page changes nothing;
        // Previous then reports 2 again.
        Assert.Equal(new[] { 2, 3, 2 }, _pages);
        Assert.Equal(-1000, _content.X);
    }
}
