/*
 * Picks steps from the viewer's list and checks which pictures, reading panels and card marks
 * follow. ActiveOf gathers the active nodes from the eight panel lists of one tradition, so
 * comparing it with a short array proves both what shows and that nothing else in those lists
 * does. Marked does the same for the step cards of the list on view. Each test waits out Opening
 * before its first tap. Titles and pictures are looked up by step number, but the intention's
 * panels by lesson number.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>Picking a step from the list: its pictures and its reading panels, and what carries over.</summary>
public class StepPickTests
{
    /// <summary>
    /// The order matters, because ActiveOf keeps it and the expected arrays are compared in
    /// sequence: the niat and sub_bacaan panels come before the layer panels. The NU intention
    /// layers carry no suffix, so pnl_niat_lafadz is the partner of pnl_niat_lafadz_MD.
    /// </summary>
    private static List<Node>[] EightLists(Materi_Controller c, bool nu) => nu
        ? new[] { c.pnl_niat_NU, c.pnl_sub_bacaan_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti, c.pnl_lafadz_NU, c.pnl_latin_NU, c.pnl_arti_NU }
        : new[] { c.pnl_niat_MD, c.pnl_sub_bacaan_MD, c.pnl_niat_lafadz_MD, c.pnl_niat_latin_MD, c.pnl_niat_arti_MD, c.pnl_lafadz_MD, c.pnl_latin_MD, c.pnl_arti_MD };

    private static Node[] ActiveOf(Materi_Controller c, bool nu) => EightLists(c, nu).SelectMany(l => l).Where(n => n.ActiveSelf).ToArray();

    /// <summary>The step cards of the list that shows which carry the open look.</summary>
    private static List<Node> Marked(Viewer v)
    {
        // Single fails the test if the scene holds none or several of a controller, so the cards
        // and the list can't come from the wrong one.
        var tanda = v.Root.Controllers.OfType<Tanda_Langkah_Controller>().Single();
        var shown = v.Root.Controllers.OfType<List_Halaman_Controller>().Single();
        var list = shown.pnl_list[shown.Shown_List()];
        // A card is marked when its sprite is dataimg_langkah[1]. The ancestor check leaves out
        // marked cards that sit in a list not on view.
        return tanda.tombol_langkah
            .Where(x => x.tombol.Image!.Sprite == tanda.dataimg_langkah[1] && Ancestors(x.tombol).Contains(list))
            .Select(x => x.tombol).ToList();
    }

    private static IEnumerable<Node> Ancestors(Node n)
    {
        // The walk starts at the parent, so a node isn't its own ancestor, and it ends at the
        // root, whose Parent is null.
        for (var p = n.Parent; p != null; p = p.Parent) yield return p;
    }

    [Theory]
    [InlineData(1, 1, 6)]
    [InlineData(4, 2, 13)]
    public void The_open_step_is_marked_in_the_list_and_the_mark_follows_the_pick(int lesson, int tradition, int step)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        v.Wait(Opening);

        Assert.Equal(new[] { v.StepButton(1) }, Marked(v)); // the intention opens the lesson

        v.PickStep(step);

        Assert.Equal(new[] { v.StepButton(step) }, Marked(v));
    }

    [Theory]
    [InlineData(2, 1)] // four rakaat, NU
    [InlineData(4, 2)] // three rakaat, MD
    [InlineData(1, 1)] // two rakaat
    public void A_step_that_stands_on_several_rakaat_pages_is_marked_only_on_the_page_it_was_picked_on(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        // Lesson 1 has two rakaat, lesson 4 three and the others four. Pages come from the shipped
        // content, so the test follows a change in the lists instead of relying on fixed step
        // numbers.
        var pages = (tradition == 1 ? Pack.Shipped.Nu : Pack.Shipped.Md).ListFor(lesson switch { 1 => 2, 4 => 3, _ => 4 }).Pages;
        var (first, later) = FirstRepeatedStep(pages);
        // The page numbers count from 1 and the list from 0, so a pair (2, 4) reads pages[1] and
        // pages[3].
        var step = pages[first - 1].Steps.Intersect(pages[later - 1].Steps).First();
        v.Wait(Opening);
        // A lesson opens on page 1, so first - 1 turns reach the wanted page; the later loop adds
        // later - first more.
        for (var p = 1; p < first; p++) TurnPage(v);
        var picked = v.StepButton(step);
        v.Tap(picked);

        for (var p = first; p < later; p++) TurnPage(v);

        // The same step number now gives another card, the one on the page in view, so the button
        // has to be looked up again after turning.
        var again = v.StepButton(step);
        Assert.NotSame(picked, again);
        Assert.Equal(new[] { picked }, Marked(v)); // the card picked, on its page no longer shown; not this one
        // The open step is unchanged although its card on this page is unmarked: the mark belongs
        // to the card tapped, not to the step number.
        Assert.Equal(step, v.C.Langkah_Terbuka);

        v.Tap(again);

        Assert.Equal(new[] { again }, Marked(v));

        // A second tap on the marked card must not toggle the mark off.
        v.Tap(again);

        Assert.Equal(new[] { again }, Marked(v));
    }

    /// <summary>The first two pages (1-based) that share a step.</summary>
    private static (int, int) FirstRepeatedStep(IReadOnlyList<StepPage> pages)
    {
        // Since b starts after a, no page is compared with itself and the earlier page comes
        // first. Pages with steps {1, 2}, {3, 4} and {4, 5} give (2, 3).
        for (var a = 0; a < pages.Count; a++)
            for (var b = a + 1; b < pages.Count; b++)
                if (pages[a].Steps.Intersect(pages[b].Steps).Any()) return (a + 1, b + 1);
        // Content without a repeated step fails here with its reason, instead of giving page
        // numbers that mean nothing.
        throw new InvalidOperationException("no step stands on two pages");
    }

    private static void TurnPage(Viewer v)
    {
        v.Tap("btn_next_list");
        // Lets the page turn settle before the next tap or card lookup.
        v.Wait(0.5);
    }

    /// <summary>
    /// No row uses step 1, because the intention takes its panels by lesson and has a test of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 6)]
    [InlineData(2, 1, 13)]
    [InlineData(1, 1, 12)]
    [InlineData(1, 2, 4)]
    [InlineData(5, 2, 14)]
    public void A_step_shows_its_pictures_and_its_panels_in_the_layer_that_is_on(int lesson, int tradition, int step)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        var nu = tradition == 1;
        v.Wait(Opening);

        v.PickStep(step);

        Assert.Equal(step, v.Get<int>("id_materi"));
        Assert.Same(c.dataimg_title_materi[step], c.img_title_materi.Image!.Sprite);
        Assert.Same(c.dataimg_penjelasan_materi[step], c.img_penjelasan_materi.Image!.Sprite);
        Assert.Same(c.dataimg_ilustrasi_materi[step], c.img_illustrasi_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_materi[step], c.img_foto_materi.Image!.Sprite);
        Assert.Same(c.dataimg_foto_zoom[step], c.img_zoom.Image!.Sprite);
        // Step 6 in NU expects exactly pnl_sub_bacaan_NU[6] and pnl_lafadz_NU[6], in the Arabic
        // layer the lesson opened with. The intention's panels from start-up must have been turned
        // off to match.
        var expected = nu ? new[] { c.pnl_sub_bacaan_NU[step], c.pnl_lafadz_NU[step] } : new[] { c.pnl_sub_bacaan_MD[step], c.pnl_lafadz_MD[step] };
        Assert.Equal(expected, ActiveOf(c, nu));
        Assert.False(c.pnl_bacaan_adzan.ActiveSelf);
        Assert.Equal(!nu, c.pnl_bacaan_MD.ActiveSelf);
        Assert.Equal(nu, c.pnl_bacaan_NU.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void Picking_the_intention_shows_the_lessons_prayer_never_entry_1_of_the_step_panels(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        var nu = tradition == 1;
        v.Wait(Opening);
        // Moving to step 6 first makes the next tap bring the intention back; otherwise its panels
        // could simply be left from start-up.
        v.TapStep(6);

        v.TapStep(1);

        // Lesson 3 in NU expects entry 3 of both intention lists, while the title below stays at
        // entry 1, the step.
        var expected = nu ? new[] { c.pnl_niat_NU[lesson], c.pnl_niat_lafadz[lesson] } : new[] { c.pnl_niat_MD[lesson], c.pnl_niat_lafadz_MD[lesson] };
        Assert.Equal(expected, ActiveOf(c, nu));
        Assert.Same(c.dataimg_title_materi[1], c.img_title_materi.Image!.Sprite);
    }

    [Fact]
    public void A_pick_during_a_recitation_stops_the_old_steps_clip_and_turns_the_sound_button_idle()
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.TapStep(4);
        v.Tap("btn_suara_materi");
        Assert.True(v.Channel("belajar").IsPlaying);
        v.ClearEvents();

        v.TapStep(6);

        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Same(c.dataimg_btn_suara[0], c.btn_suara_materi.Image!.Sprite);
        Assert.False(v.Channel("belajar").IsPlaying);
        // The one event is a stop that names clip 4, the step left behind. The pick doesn't start
        // step 6's recitation.
        var e = Assert.Single(v.TakeEvents());
        Assert.Equal(new AudioEvent("belajar", "stop", c.audio_bacaan_NU[4].Key), e);
        Assert.Equal(6, v.Get<int>("id_materi"));
    }

    [Fact]
    public void Picking_the_step_already_shown_stops_its_recitation_and_shows_its_panels_again()
    {
        var v = Start(idMenu: 3, idSyariat: 2);
        var c = v.C;
        v.Wait(Opening);
        v.PickStep(7);
        v.Tap("btn_suara_materi");

        // Picking the open step isn't skipped as no change: it still stops the sound and leaves
        // the step's panels showing.
        v.TapStep(7);

        Assert.False(v.Channel("belajar").IsPlaying);
        Assert.False(v.Get<bool>("isPlaySound"));
        Assert.Equal(new[] { c.pnl_sub_bacaan_MD[7], c.pnl_lafadz_MD[7] }, ActiveOf(c, nu: false));
    }

    [Fact]
    public void The_layer_and_the_picture_mode_carry_over_to_the_next_step()
    {
        var v = Start(idMenu: 5, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        v.Tap("btn_latin_materi");
        v.Tap("btn_gambar_materi");
        v.Wait(D);

        v.PickStep(8);

        Assert.Equal(new[] { c.pnl_sub_bacaan_NU[8], c.pnl_latin_NU[8] }, ActiveOf(c, nu: true));
        // Photo mode is the reverse of the starting look, photo at full scale and illustration at
        // zero. The pick changes only the sprite, to entry 8.
        Assert.Equal(Vector3.One, c.img_foto_materi.Scale);
        Assert.Equal(Vector3.Zero, c.img_illustrasi_materi.Scale);
        Assert.Same(c.dataimg_foto_materi[8], c.img_foto_materi.Image!.Sprite);
        Assert.True(v.IsShown(c.btn_zoom_materi));
    }

    [Fact]
    public void A_pick_plays_no_sound_and_leaves_the_page_and_the_list_alone()
    {
        var v = Start(idMenu: 4, idSyariat: 1);
        var c = v.C;
        v.Wait(Opening);
        // Page 2 is opened first, so that a pick which sent the list back to page 1 would be
        // noticed.
        v.Tap("btn_next_list");
        v.Wait(0.5);
        v.ClearEvents();

        v.TapStep(9);

        Assert.Empty(v.TakeEvents());
        Assert.Equal(2, v.Get<int>("id_halaman"));
        Assert.Equal(Vector3.One, c.pnl_list_3_rakaat.Scale);
        // The page turn has had its 0.5 s, so a tween still live here would have been started by
        // the pick.
        Assert.Equal(0, v.Host.Tweens.LiveCount);
    }
}
