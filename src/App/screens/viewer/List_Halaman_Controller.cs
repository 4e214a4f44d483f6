using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Viewer;

/// <summary>
/// Turns the pages of the viewer's step list. Each of the six lists is a paged viewport (a
/// <see cref="PagedScroll"/> whose page changes reach <c>Materi_Controller.Set_No_Halaman</c>); only the
/// list that the opening grew to full size is ever shown, so the next and previous buttons turn that one.
///
/// The pages of a list sit side by side. Every frame, only the page nearest the viewport stays active and
/// the pages of lists still at scale 0 are inactive, so that off-page buttons neither show outside the
/// list's frame nor take taps over the book.
/// </summary>
public sealed class List_Halaman_Controller : Controller
{
    /// <summary>The six step lists, each a viewport node with a <see cref="PagedScroll"/>.</summary>
    public List<Node> pnl_list = null!;

    public override void Start() => Show_Pages();

    public override void Update() => Show_Pages();

    public void Klik_Next_List() => Shown_Scroll()?.Next();

    public void Klik_Prev_List() => Shown_Scroll()?.Previous();

    /// <summary>The scroll of the list that is shown (grown from scale 0); none before the opening.</summary>
    private PagedScroll? Shown_Scroll()
    {
        for (var i = 0; i < pnl_list.Count; i++)
            if (pnl_list[i].Scale.X != 0 && pnl_list[i].Scroll is PagedScroll scroll) return scroll;
        return null;
    }

    private void Show_Pages()
    {
        for (var i = 0; i < pnl_list.Count; i++)
        {
            var list = pnl_list[i];
            if (list.Scroll is not PagedScroll scroll) continue;
            var shown = list.Scale.X != 0;
            var pages = scroll.Content.Children;
            for (var p = 0; p < pages.Count; p++)
            {
                var offset = scroll.Content.X + p * scroll.PageWidth;
                var active = shown && MathF.Abs(offset) < scroll.PageWidth / 2f;
                if (pages[p].ActiveSelf != active) pages[p].SetActive(active);
            }
        }
    }
}
