/*
 * Builds a strip of three pages, 1000 wide each, and checks which of them are active as it turns
 * and as its viewport is scaled. The constructor fills _pages and starts the scene; Active then
 * lists the indexes of the active pages as text, so that one comparison covers all three.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>A paged strip that shows only its page in view: the others are inactive, and all are while the strip is scaled to nothing.</summary>
public class PagedScrollPagesInViewTests
{
    private readonly TestHost _t = new();
    private Node _viewport = null!;
    private readonly List<Node> _pages = new();
    private PagedScroll _scroll = null!;

    public PagedScrollPagesInViewTests()
    {
        _t.Scene("Materi_Scene", root =>
        {
            _viewport = root.Add(new Node("pnl_list", 1000, 600) { Image = new ImageRef(catchesTaps: true) });
            var content = _viewport.Add(new Node("content", 3000, 600));
            for (var p = 0; p < 3; p++) _pages.Add(content.Add(new Node($"page[{p}]", 1000, 600) { AnchoredPosition = new Vector2(p * 1000, 0) }));
            // Settling takes 0.1 s, so the 60 frames stepped after a turn, one second, see it
            // through.
            _scroll = new PagedScroll(content, pageCount: 3, pageWidth: 1000) { SettleTime = 0.1f, ShowOnlyPageInView = true };
            _viewport.Scroll = _scroll;
        });
        _t.Start("Materi_Scene");
    }

    private string Active() => string.Join(",", Enumerable.Range(0, 3).Where(p => _pages[p].ActiveSelf));

    [Fact]
    public void Only_the_page_in_view_is_active_from_the_start_and_after_a_turn()
    {
        // Read before any step: the pages must already be right once the scene has started.
        Assert.Equal("0", Active());

        _scroll.Next();
        _t.Step(60);

        Assert.Equal("1", Active());
    }

    [Fact]
    public void The_page_turned_to_and_those_beside_it_can_come_into_view_next()
    {
        // Asks about indexes -1 to 3, so the places before the first page and after the last must
        // be refused too.
        string Near() => string.Join(",", Enumerable.Range(-1, 5).Where(_scroll.MayComeIntoView));

        Assert.Equal("0,1", Near());
        _scroll.Next();
        Assert.Equal("0,1,2", Near()); // at once, while the content still slides
        _scroll.Next();
        Assert.Equal("1,2", Near());
    }

    [Fact]
    public void No_page_is_active_while_the_strip_is_scaled_to_nothing()
    {
        _viewport.Scale = Vector3.Zero;
        // The scale takes a frame to show in the pages' active state, hence a step after each
        // change.
        _t.Step();
        Assert.Equal("", Active());

        _viewport.Scale = Vector3.One;
        _t.Step();
        Assert.Equal("0", Active());
    }
}
