/*
 * Starts the lesson scene through Viewer, waits out its opening and compares the world rectangles
 * of nodes with each other and with the book's geometry from MateriLayout. A test picks a lesson
 * and a tradition, reaches the state it needs by tapping or letting time pass, and only then reads
 * the rectangles, since they move while the scene animates. Y grows upwards, so Max.Y is a top
 * edge. The last test measures no geometry: it compares list lengths and node parents with the
 * shipped content, using Collect to find step buttons. Inside and CanvasHalf serve the check that
 * captions stay on screen.
 */
using System.Numerics;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The scene's layout and lists: where the hand points, button sizes, node names and list lengths.</summary>
public class LayoutTests
{
    /// <summary>
    /// The canvas is 1920 by 1080 with its origin in the middle, so x runs from -960 to 960 and y
    /// from -540 to 540.
    /// </summary>
    private static readonly Vector2 CanvasHalf = new(960, 540);

    /// <summary>
    /// Follows the whole tutorial by the clock. Place k begins 0.5 + 6k seconds after the tap on
    /// the hint button; the controls and their light are checked 1 second into it, the caption 4
    /// seconds in. For k = 2 that is 13.5 and 16.5 seconds after the tap.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    [InlineData(0, 1)] // lesson 0: its own controls and captions at places 1, 7, 8 and 10
    public void At_each_of_its_ten_places_the_hand_points_at_a_control_its_caption_lights(int lesson, int tradition)
    {
        // The hint button ignores taps until the opening lifts its lock, so the opening is waited
        // out first; lesson 0 opens on a timetable of its own.
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        v.Tap("btn_hint_materi");
        var t0 = v.Time;
        // The three highlight nodes, in index order. An active one's Echo is the control it draws
        // again, which lets the lit controls be compared with the caption's targets, order
        // included.
        var echoes = Enumerable.Range(0, 3).Select(i => v.Node($"img_sorot[{i}]")).ToList();
        var texts = Pack.Shipped.Texts;

        for (var k = 0; k < 10; k++)
        {
            // The index of lesson 0's own caption for place k, or -1 where the common one serves.
            // Own captions follow the ten common ones in img_keterangan, so own = 2 means
            // TutorialAdzan[2] and img_keterangan[12].
            var own = lesson == 0 ? Array.IndexOf(MateriLayout.AdzanOwnCaptions, k) : -1;
            var caption = own < 0 ? texts.Tutorial[k] : texts.TutorialAdzan[own];
            var captionNode = c.img_keterangan[own < 0 ? k : 10 + own];
            v.WaitUntil(t0 + 0.5 + 6 * k + 1);
            // The hand's pivot is its fingertip, so this one point says where it points, whatever
            // the size of the picture.
            var fingertip = c.img_hand.World.PivotPoint;
            var targets = caption.Targets.Select(v.Node).ToList();
            Assert.All(targets, t => Assert.True(v.IsShown(t), $"place {k + 1}: {t.Name} is not shown"));
            // One hit is enough: a caption may name several controls while the hand can rest on
            // only one of them. The check before this one still wants the others shown.
            Assert.True(targets.Any(t => t.World.Contains(fingertip)),
                $"place {k + 1} {fingertip} is on none of {string.Join(", ", caption.Targets)}");
            // Lit: each control drawn again above the backdrop, on a light that holds them all.
            Assert.Equal(targets, echoes.Where(e => e.ActiveSelf).Select(e => e.Echo));
            // Holding both opposite corners of an upright rectangle means holding the whole of it.
            var light = v.Node("img_cahaya").World;
            Assert.All(targets, t => Assert.True(light.Contains(t.World.Min) && light.Contains(t.World.Max), $"place {k + 1}: {t.Name} is outside the light"));

            v.WaitUntil(t0 + 0.5 + 6 * k + 4); // the caption at its clearest
            var card = captionNode.World;
            Assert.True(captionNode.Image!.Alpha > 0.8f, $"caption of place {k + 1} is not the one showing");
            Assert.False(card.Contains(fingertip), $"the caption of place {k + 1} covers its place");
            Assert.All(targets, t => Assert.False(Rects.Overlap(card, t.World), $"the caption of place {k + 1} covers {t.Name}"));
            Assert.True(Inside(card.Min, card.Max), $"caption of place {k + 1} leaves the screen");
        }
        // The tenth place starts at 54.5 seconds and lasts 6, so 60.6 seconds after the tap is
        // just past its end. The highlights and the light must be switched off by then, or they
        // would stay lit over the page.
        v.WaitUntil(t0 + 0.5 + 6 * 9 + 6.1); // the hand has left for its rest
        Assert.All(echoes, e => Assert.False(e.ActiveSelf));
        Assert.False(v.Node("img_cahaya").ActiveSelf);
    }

    /// <summary>
    /// Compares the caption cards with whatever is being read, for lesson 0 and for both
    /// traditions. Cards whose turn has not come are compared too, so the test need not sit through
    /// the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    public void No_caption_lies_over_the_reading_the_title_or_the_skip_button(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        v.Tap("btn_hint_materi");
        v.Wait(1);
        // The title, the heading and the skip button, plus the shown nodes of the open reading.
        // Lesson 0 has its own reading panel; elsewhere the active one of the two tradition panels
        // is taken. Nodes without a sprite draw nothing a caption could hide, so they are left
        // out.
        var kept = new[] { c.img_title_materi, c.img_title_bacaan, c.btn_skip }
            .Concat(ScreenHarness.Shown(lesson == 0 ? c.pnl_bacaan_adzan : c.pnl_bacaan_NU.ActiveSelf ? c.pnl_bacaan_NU : c.pnl_bacaan_MD)
                .Where(n => n.Image?.Sprite != null))
            .ToList();
        Assert.True(kept.Count >= 3);
        foreach (var caption in c.img_keterangan)
            foreach (var n in kept)
                Assert.False(Rects.Overlap(caption.World, n.World), $"{caption.Name} lies over {n.Name}");
        // The skip button keeps clear of the page title too.
        Assert.False(Rects.Overlap(c.btn_skip.World, c.img_title_materi.World));
        Assert.False(Rects.Overlap(c.btn_skip.World, c.pnl_buku_materi.World));
    }

    /// <summary>
    /// Derives the right page's rectangle from the book and wants five controls at least 8 units
    /// inside it on all four sides.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Home_hint_and_the_readings_pager_sit_inside_the_right_page_clear_of_its_edge(int lesson)
    {
        var v = Start(idMenu: lesson, idSyariat: 1);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        if (lesson != 0) v.PickStep(14); // the final tasyahud, a reading of several pages
        var book = c.pnl_buku_materi.World;
        // The right page starts half the spine's gap to the right of the spine, and the book's
        // margin above its lower edge. The upper corner is the book's own, drawn in by that margin
        // on both axes.
        var pageMin = new Vector2(MateriLayout.SpineX + MateriLayout.SpineGap / 2, book.Min.Y + MateriLayout.BookMargin);
        var pageMax = book.Max - new Vector2(MateriLayout.BookMargin);
        const float clear = 8;

        var inside = new[] { v.Find("Klik_Home"), c.btn_hint_materi, v.Find("btn_next_bacaan"), v.Find("btn_prev_bacaan"), c.btn_suara_materi };
        foreach (var n in inside)
        {
            var w = n.World;
            Assert.True(w.Min.X >= pageMin.X + clear && w.Max.X <= pageMax.X - clear && w.Min.Y >= pageMin.Y + clear && w.Max.Y <= pageMax.Y - clear,
                $"{n.Name} ({w.Min}..{w.Max}) is not clear inside the right page ({pageMin}..{pageMax})");
        }
        // The tradition button stands outside the book, past its edge.
        Assert.True(c.btn_syariat_materi.World.Min.X >= book.Max.X + clear, "the tradition button touches the book");
    }

    /// <summary>
    /// Holds the reading's width between two limits. With a margin of 8 and an allowed waste of 24
    /// on each side, a page 800 wide takes a reading from 752 to 784 wide.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_reading_takes_the_right_pages_width_less_a_margin_below_home_and_hint(int lesson)
    {
        var v = Start(idMenu: lesson, idSyariat: 1);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        var book = c.pnl_buku_materi.World;
        var (pageLeft, pageRight) = (MateriLayout.SpineX + MateriLayout.SpineGap / 2, book.Max.X - MateriLayout.BookMargin);
        var reading = (lesson == 0 ? c.pnl_bacaan_adzan : c.pnl_bacaan_NU).World;
        const float margin = 8, wasted = 24;
        Assert.True(reading.Min.X >= pageLeft + margin && reading.Max.X <= pageRight - margin,
            $"the reading ({reading.Min.X}..{reading.Max.X}) reaches the page's edge ({pageLeft}..{pageRight})");
        // Narrower than the page allows, it would break verses that fit the page.
        Assert.True(reading.Size.X >= pageRight - pageLeft - 2 * wasted, $"the reading is {reading.Size.X} wide on a page of {pageRight - pageLeft}");
        // With y upwards, the lower edge of these three must be at or above the reading's upper
        // edge; touching is allowed.
        foreach (var above in new[] { v.Find("Klik_Home"), c.btn_hint_materi, c.img_title_bacaan })
            Assert.True(above.World.Min.Y >= reading.Max.Y, $"{above.Name} reaches down into the reading");
    }

    [Theory]
    [InlineData(2, "btn_arab_materi", "btn_latin_materi", "btn_arti_materi")]
    [InlineData(0, "btn_umum_materi", "btn_shubuh_materi")]
    public void The_side_buttons_are_tabs_drawn_under_the_book_with_their_labels_clear_of_it(int lesson, params string[] tabs)
    {
        var v = Start(idMenu: lesson, idSyariat: 1);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        var book = c.pnl_buku_materi;
        // The shown nodes come in drawing order, so a lower index means drawn earlier and
        // therefore underneath.
        var order = Shown(v.Root).ToList();
        foreach (var name in tabs)
        {
            var tab = v.Node(name);
            Assert.True(order.IndexOf(tab) < order.IndexOf(book), $"{name} is drawn over the book");
            // The tab has to cross the book's right edge: its left end lies under the cover and
            // more than 96 units stick out.
            var w = tab.World;
            // Its left end tucked under the cover; the label's half, right of the middle by the shift, shows.
            Assert.True(w.Min.X < book.World.Max.X && w.Max.X > book.World.Max.X + 96, $"{name} ({w.Min.X}..{w.Max.X}) is not a tab of the book");
            // The label is not centred on the tab but moved right by TabLabelShift, so its centre
            // is worked out from that. It must lie at least 80 units past the cover, or the book
            // would hide the start of the word.
            var labelCentre = (w.Min.X + w.Max.X) / 2 + MateriLayout.TabLabelShift;
            Assert.True(labelCentre - book.World.Max.X >= 80, $"the label of {name} reaches under the cover");
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    [InlineData(2, 4)]
    public void Every_step_card_of_every_page_lies_inside_the_lists_frame_with_a_margin(int tradition, int rakaat)
    {
        // The lesson decides which list opens: lesson 1 has the list of two rakaat and lesson 2
        // the one of four.
        var v = Start(idMenu: rakaat == 2 ? 1 : 2, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);
        var list = (tradition, rakaat) switch
        {
            (1, 2) => c.pnl_list_2_rakaat, (1, _) => c.pnl_list_4_rakaat,
            (_, 2) => c.pnl_list_2_rakaat_MD, _ => c.pnl_list_4_rakaat_MD,
        };
        var inner = list.World; // the viewport is the frame's inside, within its orange border
        var frame = c.pnl_list_materi.World;
        const float margin = 6, aboveFrameBottom = 48; // the frame's thick bottom border, and air above it
        // More than one page is required, so that the loop below really turns pages and does not
        // look only at the first.
        var pages = ((PagedScroll)list.Scroll!).PageCount;
        Assert.True(pages > 1);
        for (var page = 1; page <= pages; page++)
        {
            // Collected anew on each pass, because turning the page changes which cards are shown.
            var cards = ScreenHarness.Shown(list).Where(n => n.Button != null).ToList();
            Assert.NotEmpty(cards);
            foreach (var card in cards)
            {
                // Two limits apply at the bottom: 6 units above the viewport's lower edge and 48
                // above the lower edge of the frame around it.
                var w = card.World;
                Assert.True(w.Min.X >= inner.Min.X + margin && w.Max.X <= inner.Max.X - margin && w.Min.Y >= inner.Min.Y + margin,
                    $"page {page}: {card.Name} ({w.Min}..{w.Max}) leaves the frame's inside ({inner.Min}..{inner.Max})");
                Assert.True(w.Min.Y >= frame.Min.Y + aboveFrameBottom, $"page {page}: {card.Name} sits on the frame's bottom edge");
            }
            v.Tap("btn_next_list");
            // Gives the page time to turn before its cards are measured; a card caught in mid-turn
            // would be measured in the wrong place.
            v.Wait(0.5);
        }
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    public void A_step_cards_picture_and_name_sit_inside_its_border_clear_of_each_other(int tradition, int rakaat)
    {
        // Lesson 4 opens the list of three rakaat and lesson 2 the one of four, so the two cases
        // cover one list of each tradition.
        var v = Start(idMenu: rakaat == 3 ? 4 : 2, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);
        var list = tradition == 1 ? c.pnl_list_4_rakaat : c.pnl_list_3_rakaat_MD;
        // The open card's border is the thicker one: what fits inside it fits inside the plain one too.
        var inset = new Vector2(MateriLayout.OpenStepBorder);
        var cards = ScreenHarness.Shown(list).Where(n => n.Button != null).ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            var w = card.World;
            // A card has exactly two children, the picture and the name. A third child would fail
            // the count here, and the overlap check below would need to take it in.
            var parts = card.Children.Select(p => p.World).ToList();
            Assert.Equal(2, parts.Count);
            foreach (var p in parts)
                Assert.True(p.Min.X >= w.Min.X + inset.X && p.Min.Y >= w.Min.Y + inset.Y && p.Max.X <= w.Max.X - inset.X && p.Max.Y <= w.Max.Y - inset.Y,
                    $"{card.Name}: a part ({p.Min}..{p.Max}) reaches the card's border ({w.Min}..{w.Max})");
            Assert.False(Rects.Overlap(parts[0], parts[1]), $"{card.Name}: the picture lies over the name");
        }
    }

    /// <summary>
    /// Takes the page's top as the book's upper edge less its margin, and keeps both nodes at least
    /// PageTopMargin below it.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void The_page_title_and_the_explanation_keep_clear_of_the_pages_top_edge(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(lesson == 0 ? 4.1 : Opening);
        var pageTop = c.pnl_buku_materi.World.Max.Y - MateriLayout.BookMargin;
        foreach (var n in new[] { c.img_title_materi, c.img_penjelasan_materi })
            Assert.True(n.World.Max.Y <= pageTop - MateriLayout.PageTopMargin, $"{n.Name} reaches {n.World.Max.Y}, the page's top is {pageTop}");
        Assert.False(Rects.Overlap(c.img_title_materi.World, c.img_title_bacaan.World), "the title lies over the reading's heading");
    }


    /// <summary>
    /// Lessons, steps, calls and page numbers serve as direct indexes into the controller's lists,
    /// so a list that is too short would fail only when someone opens that entry. The needed
    /// lengths are taken from the shipped content where it sets them.
    /// </summary>
    [Fact]
    public void The_lists_cover_every_number_that_can_reach_them()
    {
        var v = Start();
        var c = v.C;
        var pack = Pack.Shipped;
        var sentSteps = new[] { pack.Nu, pack.Md }.SelectMany(t => t.Lists).SelectMany(l => l.AllSteps).ToList();
        var maxPages = new[] { pack.Nu, pack.Md }.SelectMany(t => t.Lists).Max(l => l.Pages.Count);

        var perStep = new IReadOnlyList<object>[]
        {
            c.pnl_sub_bacaan_NU, c.pnl_lafadz_NU, c.pnl_latin_NU, c.pnl_arti_NU, c.pnl_sub_bacaan_MD, c.pnl_lafadz_MD, c.pnl_latin_MD, c.pnl_arti_MD,
            c.dataimg_title_materi, c.dataimg_penjelasan_materi, c.dataimg_foto_materi, c.dataimg_ilustrasi_materi, c.dataimg_foto_zoom,
            c.audio_bacaan_NU, c.audio_bacaan_MD,
        };
        // A step number is itself the index, so the count must exceed the highest number: a step
        // 15 needs sixteen entries.
        Assert.All(perStep, l => Assert.True(l.Count > sentSteps.Max()));
        var perLesson = new IReadOnlyList<object>[]
        {
            c.dataimg_background_materi, c.pnl_niat_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti,
            c.pnl_niat_MD, c.pnl_niat_lafadz_MD, c.pnl_niat_latin_MD, c.pnl_niat_arti_MD, c.audio_niat_NU,
        };
        // Six entries serve lessons 0 to 5.
        Assert.All(perLesson, l => Assert.True(l.Count >= 6));
        var perCall = new IReadOnlyList<object>[] { c.pnl_lafadz_adzan, c.dataimg_title_adzan, c.dataimg_foto_adzan, c.dataimg_ilustrasi_adzan, c.dataimg_foto_zoom_adzan, c.audio_adzan };
        Assert.All(perCall, l => Assert.Equal(2, l.Count));
        var twoLooks = new IReadOnlyList<object>[] { c.dataimg_btn_syariat, c.dataimg_faham, c.dataimg_btn_arab, c.dataimg_btn_latin, c.dataimg_btn_arti, c.dataimg_btn_umum, c.dataimg_btn_shubuh, c.dataimg_btn_suara };
        Assert.All(twoLooks, l => Assert.True(l.Count >= 2));
        Assert.True(c.dataimg_title_bacaan.Count >= 3);
        // Page numbers count from 1 and index this list directly, so three pages need four
        // entries.
        Assert.True(c.dataimg_nomer_halaman.Count > maxPages);
        // Ten captions, then lesson 0's own ones for the places whose controls it hides.
        Assert.Equal(MateriLayout.HandPlaces.Length + MateriLayout.AdzanOwnCaptions.Length, c.img_keterangan.Count);

        // Every entry of the sixteen panel lists is a node of its own, inside its tradition's reading area.
        var nu = new[] { c.pnl_niat_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti, c.pnl_sub_bacaan_NU, c.pnl_lafadz_NU, c.pnl_latin_NU, c.pnl_arti_NU };
        var md = new[] { c.pnl_niat_MD, c.pnl_niat_lafadz_MD, c.pnl_niat_latin_MD, c.pnl_niat_arti_MD, c.pnl_sub_bacaan_MD, c.pnl_lafadz_MD, c.pnl_latin_MD, c.pnl_arti_MD };
        Assert.All(nu.SelectMany(l => l), n => Assert.Same(c.pnl_bacaan_NU, n.Parent));
        Assert.All(md.SelectMany(l => l), n => Assert.Same(c.pnl_bacaan_MD, n.Parent));
        // A node used in two places would be counted twice in the sums but once among the distinct
        // ones, so equal totals prove that none is shared.
        Assert.Equal(nu.Sum(l => l.Count) + md.Sum(l => l.Count), nu.Concat(md).SelectMany(l => l).Distinct().Count());

        // The step buttons send only steps whose reading exists in their tradition.
        var buttons = new List<Node>();
        Collect(c.pnl_list_2_rakaat_MD, buttons);
        // The number a button sends on a tap is looked up in the readings; a null there would
        // leave the step with nothing to show.
        Assert.All(buttons, b => Assert.NotNull(pack.Md.Readings[b.Button!.OnTap!.Argument!.Value]));
    }

    /// <summary>
    /// Walks the tree depth first and adds the nodes whose tap calls Klik_List_Materi. It follows
    /// Children whether or not they are shown, so steps on other pages of the list are found too.
    /// </summary>
    private static void Collect(Node n, List<Node> into)
    {
        if (n.Button?.OnTap?.Operation == "Klik_List_Materi") into.Add(n);
        foreach (var child in n.Children) Collect(child, into);
    }

    /// <summary>
    /// The edges count as inside: a right edge at 960 passes, one at 960.5 does not.
    /// </summary>
    private static bool Inside(Vector2 min, Vector2 max) =>
        min.X >= -CanvasHalf.X && min.Y >= -CanvasHalf.Y && max.X <= CanvasHalf.X && max.Y <= CanvasHalf.Y;
}
