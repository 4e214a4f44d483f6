/*
 * Drives the step list and the reading pages through the running viewer: `Start` opens a lesson in
 * a tradition, waiting for `Opening` brings the list up, and taps or drags then turn it. What is
 * on screen is compared with the shipped pack's own lists, so the expected steps are not written
 * out here. The page number in `id_halaman` counts from 1 while `Pages` is indexed from 0, hence
 * the `- 1` and `- 2` offsets. List turns are checked after half a second, reading turns straight
 * after the tap. `AssertPageShown` does the comparison of steps for the list tests.
 */
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>Turning the pages of the step list, and of a reading too long for one page.</summary>
public class PagingTests
{
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(4, 2, 5)]
    [InlineData(2, 1, 6)]
    public void The_page_buttons_turn_the_shown_list_and_the_page_number_follows(int lesson, int tradition, int pages)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        var list = (tradition == 1 ? Pack.Shipped.Nu : Pack.Shipped.Md).ListFor(Pack.Shipped.Lessons[lesson].Rakaat);
        // Ties the case to the pack: if a list gains or loses a page, the test stops here instead
        // of failing later on a page number.
        Assert.Equal(pages, list.Pages.Count);
        v.Wait(Opening);

        // Taps once more than there are pages to turn. With 4 pages the loop ends at `page` 5,
        // where `expected` is min(5, 4) = 4, so the last tap must leave the last page standing.
        for (var page = 2; page <= pages + 1; page++)
        {
            v.Tap("btn_next_list");
            v.Wait(0.5);
            var expected = Math.Min(page, pages);
            Assert.Equal(expected, v.Get<int>("id_halaman"));
            // The number sprites are indexed by the page number itself, not by the page's place in
            // `Pages`.
            Assert.Same(c.dataimg_nomer_halaman[expected], c.img_halaman.Image!.Sprite);
            AssertPageShown(v, list.Pages[expected - 1].Steps);
        }
        v.Tap("btn_prev_list");
        v.Wait(0.5);
        // One step back from the last page: with 4 pages the number is 3 and the steps are those
        // of `Pages[2]`.
        Assert.Equal(pages - 1, v.Get<int>("id_halaman"));
        AssertPageShown(v, list.Pages[pages - 2].Steps);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_list_s_arrows_are_its_own_under_its_frame_and_dim_where_they_lead_nowhere(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);
        var pages = (tradition == 1 ? Pack.Shipped.Nu : Pack.Shipped.Md).ListFor(Pack.Shipped.Lessons[lesson].Rakaat).Pages.Count;
        // True only for an arrow that is both tappable and fully opaque, so a false result alone
        // does not tell which of the two was lost.
        bool Leads(Node arrow) => arrow.Button!.Interactable && arrow.Image!.Alpha == 1f;

        // Their own look and place: not the reading's arrows, not under the book but under the list they turn.
        Assert.NotEqual(SpriteOf(v.Node("btn_next_bacaan")), SpriteOf(c.btn_next_list));
        // World rectangles have Y growing upwards here: an arrow is under the frame when its top
        // edge is no higher than the frame's bottom edge.
        var frame = c.pnl_list_materi.World;
        foreach (var arrow in new[] { c.btn_prev_list, c.btn_next_list })
        {
            Assert.False(Rects.Overlap(arrow.World, c.pnl_buku_materi.World), $"{arrow.Name} lies on the book");
            Assert.True(arrow.World.Max.Y <= frame.Min.Y && arrow.World.Center.X > frame.Min.X && arrow.World.Center.X < frame.Max.X,
                $"{arrow.Name} is not under the list's frame");
        }

        Assert.Equal((false, true), (Leads(c.btn_prev_list), Leads(c.btn_next_list)));
        v.Tap("btn_prev_list"); // inert: the first page stays
        v.Wait(0.5);
        Assert.Equal(1, v.Get<int>("id_halaman"));
        // From page 1 it takes `pages - 1` taps to reach the last page, and after each of them
        // there is a page to go back to.
        for (var i = 1; i < pages; i++)
        {
            v.Tap("btn_next_list");
            v.Wait(0.5);
            Assert.True(Leads(c.btn_prev_list));
        }
        Assert.Equal(pages, v.Get<int>("id_halaman"));
        Assert.False(Leads(c.btn_next_list));
        v.Tap("btn_prev_list");
        v.Wait(0.5);
        // Holds only for a list of three pages or more: with two, stepping back from the last page
        // would land on the first, where the back arrow is dimmed.
        Assert.Equal((true, true), (Leads(c.btn_prev_list), Leads(c.btn_next_list)));
    }

    [Fact]
    public void A_drag_across_the_list_turns_its_page()
    {
        var v = Start(idMenu: 3, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);

        // A negative distance drags leftwards, which brings the next page. The drag starts on a
        // step button, so the list has to turn even when the finger lands on one.
        v.Drag(v.StepButton(2), -200, 0.3f);
        v.Wait(0.5);

        Assert.Equal(2, v.Get<int>("id_halaman"));
        Assert.Same(c.dataimg_nomer_halaman[2], c.img_halaman.Image!.Sprite);
        AssertPageShown(v, Pack.Shipped.Nu.ListFor(4).Pages[1].Steps);
    }

    [Fact]
    public void Before_the_opening_and_in_the_lists_never_grown_no_step_button_is_shown_or_tappable()
    {
        var v = Start(idMenu: 2, idSyariat: 2);
        // A single frame is far short of `Opening`, so the viewer is looked at before its list has
        // come up.
        v.Frames(1);
        Assert.DoesNotContain(Shown(v.Root), n => n.Button?.OnTap?.Operation == "Klik_List_Materi");

        v.Wait(Opening);
        // Only the MD four-rakaat list's first page: six buttons, each found by hit testing at its centre.
        var shown = Shown(v.Root).Where(n => n.Button?.OnTap?.Operation == "Klik_List_Materi").ToList();
        // The whole tree is searched, so a button showing from another list or page would raise
        // the count.
        Assert.Equal(Pack.Shipped.Md.ListFor(4).Pages[0].Steps.Count, shown.Count);
        // Being shown is not enough: the hit test must return this same node, which fails if
        // anything else covers the button's centre.
        foreach (var button in shown)
            Assert.Same(button, v.Host.Pointer.HitTest(button.World.Center));
    }

    [Fact]
    public void A_long_reading_turns_its_pages_and_opens_on_the_first_page_when_shown_again()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(2);
        // Step 2 stands for a reading of one page, where the page arrow is hidden, not dimmed as
        // in the step list.
        Assert.False(v.Node("btn_next_bacaan").ActiveSelf);

        v.PickStep(14);
        v.Frames(1);
        var pages = c.pnl_lafadz_NU[14].Children;
        Assert.True(pages.Count > 1);
        Assert.True(v.Find("btn_next_bacaan").ActiveSelf);
        // The sprite key carries both the page and the total: the first of three pages would end
        // in `.1.3`.
        Assert.Equal($"materi.bacaan.halaman.1.{pages.Count}", SpriteOf(v.Node("img_halaman_bacaan")));
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, pages.Count - 1)), pages.Select(p => p.ActiveSelf));

        // No time passes between the taps and the checks, so a reading's page has to change within
        // the tap itself. Two taps from page 1 lead to `pages[2]`, so the reading of step 14 needs
        // at least three pages.
        v.Tap("btn_next_bacaan");
        v.Tap("btn_next_bacaan");
        Assert.True(pages[2].ActiveSelf);
        Assert.Single(pages, p => p.ActiveSelf);
        Assert.Equal($"materi.bacaan.halaman.3.{pages.Count}", SpriteOf(v.Node("img_halaman_bacaan")));
        v.Tap("btn_prev_bacaan");
        Assert.True(pages[1].ActiveSelf);

        // Going to another layer and back must reset the page: the second page was open before,
        // and the first is expected afterwards.
        v.Tap("btn_arti_materi");
        v.Tap("btn_arab_materi");
        Assert.True(pages[0].ActiveSelf);
        Assert.Single(pages, p => p.ActiveSelf);

        v.PickStep(15);
        v.Frames(1);
        Assert.Single(c.pnl_lafadz_NU[15].Children);
        Assert.False(v.Node("btn_next_bacaan").ActiveSelf);
        Assert.False(v.Node("img_halaman_bacaan").ActiveSelf);
    }

    /// <summary>
    /// Compares the step numbers carried by the visible buttons with the page's steps, in order:
    /// the right buttons in the wrong order fail as well.
    /// </summary>
    private static void AssertPageShown(Viewer v, IReadOnlyList<int> steps)
    {
        var shown = Shown(v.Root).Where(n => n.Button?.OnTap?.Operation == "Klik_List_Materi").Select(n => n.Button!.OnTap!.Argument!.Value);
        Assert.Equal(steps, shown);
    }
}
