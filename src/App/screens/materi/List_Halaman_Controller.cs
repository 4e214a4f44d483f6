using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// Turns the pages of the viewer's step list. Each of the six lists is a paged viewport (a
/// <see cref="PagedScroll"/> whose page changes reach <c>Materi_Controller.Set_No_Halaman</c>); only the
/// list that the opening grew to full size is ever shown, so the next and previous buttons turn that one.
/// Each list's scroll keeps only its page in view active, so off-page buttons neither show outside the
/// list's frame nor take taps over the book.
/// </summary>
public sealed class List_Halaman_Controller : Controller
{
    /// <summary>The six step lists, each a viewport node with a <see cref="PagedScroll"/>.</summary>
    public List<Node> pnl_list = null!;
    /// <summary>The page arrows, dimmed and inert where they lead nowhere.</summary>
    public Node btn_next_list = null!, btn_prev_list = null!;

    private int _shownPage = -1;

    /// <summary>Every frame, late: the arrows follow the page the shown list is on, however it was turned (an arrow, a drag, the auto reading).</summary>
    public override void LateUpdate()
    {
        var scroll = Shown_Scroll();
        var (page, count) = scroll == null ? (1, 1) : (scroll.Page, scroll.PageCount);
        var key = page * 1000 + count;
        if (key == _shownPage) return;
        _shownPage = key;
        Panah.Tampil(btn_prev_list, page > 1);
        Panah.Tampil(btn_next_list, page < count);
    }

    public void Klik_Next_List() => Shown_Scroll()?.Next();

    public void Klik_Prev_List() => Shown_Scroll()?.Previous();

    /// <summary>The index in <see cref="pnl_list"/> of the list that is shown (grown from scale 0); -1 before the opening.</summary>
    public int Shown_List()
    {
        for (var i = 0; i < pnl_list.Count; i++)
            if (pnl_list[i].Scale.X != 0) return i;
        return -1;
    }

    /// <summary>The scroll of the list that is shown; none before the opening.</summary>
    public PagedScroll? Shown_Scroll() => Shown_List() is var i and >= 0 ? pnl_list[i].Scroll as PagedScroll : null;
}
