/*
 * Checks the built scene's geometry and list lengths through the headless Viewer harness. Two
 * tests bring the scene to a chosen moment and compare world rectangles with the canvas; the other
 * two read the controller's public fields straight after Start. Every test starts its own viewer,
 * so only the constant canvas size is shared. The two geometry tests wait out the opening before
 * they tap or switch anything.
 */
using System.Numerics;
using System.Reflection;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Support.ScreenHarness;
using static AyoSholat.App.Tests.Viewer.Viewer;

namespace AyoSholat.App.Tests.Viewer;

/// <summary>The scene's layout and lists: where the hand points, button sizes, node names and list lengths.</summary>
public class LayoutTests
{
    /// <summary>
    /// The origin is the centre of a 1920 × 1080 canvas, so visible x runs from -960 to 960 and y
    /// from -540 to 540.
    /// </summary>
    private static readonly Vector2 CanvasHalf = new(960, 540);

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void At_each_of_its_ten_places_the_hand_points_at_the_control_its_caption_describes(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);
        v.Tap("btn_hint_materi");
        // Read after the tap, which itself runs two frames, so the schedule below counts from the
        // frame that handled the release.
        var t0 = v.Time;

        for (var k = 0; k < 10; k++)
        {
            // Samples each six-second slot one second in: t0 + 1.5 for the first place, t0 + 55.5
            // for the tenth. WaitUntil takes scene time rather than a delay, so rounding to frames
            // does not add up over the ten places.
            v.WaitUntil(t0 + 0.5 + 6 * k + 1);
            var fingertip = c.img_hand.World.PivotPoint;
            var target = v.Node(Pack.Shipped.Texts.Tutorial[k].Target);
            // Node also finds inactive nodes, so the target has to be proved visible before its
            // rectangle means anything.
            Assert.True(v.IsShown(target), $"place {k + 1}: {target.Name} is not shown");
            Assert.True(target.World.Contains(fingertip), $"place {k + 1} {fingertip} is off {target.Name} ({target.World.Min}..{target.World.Max})");

            var caption = c.img_keterangan[k].World;
            Assert.False(caption.Contains(fingertip), $"caption {k} covers its place");
            Assert.True(Inside(caption.Min, caption.Max), $"caption {k} leaves the screen");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    public void Every_button_on_the_screen_is_at_least_96_units_each_way(int lesson, int tradition)
    {
        var v = Start(idMenu: lesson, idSyariat: tradition);
        var c = v.C;
        v.Wait(Opening);
        // Calling the handlers directly bypasses hit testing, and two more nodes are switched on
        // by hand. The wait then runs 66 frames before any size is read.
        c.Klik_Foto();
        c.Klik_Zoom();
        c.Klik_Syariat();
        c.pnl_tutorial.SetActive(true);
        c.btn_skip.SetActive(true);
        v.Wait(1.1);

        var buttons = Shown(v.Root).Where(n => n.Button != null && Overlaps(n.World.Min, n.World.Max)).ToList();
        // Without this floor the loop below would pass on an empty list.
        Assert.True(buttons.Count >= 12, $"only {buttons.Count} buttons shown");
        foreach (var b in buttons)
        {
            var size = b.World.Size;
            Assert.True(MathF.Abs(size.X) >= 96 && MathF.Abs(size.Y) >= 96, $"{b.Name} is {size.X} × {size.Y}");
        }
    }

    [Fact]
    public void Every_node_field_is_a_node_named_after_it_and_list_entries_are_named_by_index()
    {
        var v = Start();
        var c = v.C;
        foreach (var f in typeof(Materi_Controller).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // A field holding null matches neither pattern and is skipped.
            if (f.GetValue(c) is Node node) Assert.Equal(f.Name, node.Name);
            if (f.GetValue(c) is List<Node> list)
                for (var i = 0; i < list.Count; i++)
                {
                    Assert.Equal($"{f.Name}[{i}]", list[i].Name);
                    // The lookup by name must return this very instance, so a second node with the
                    // same name that is found first fails here.
                    Assert.Same(list[i], v.Node(list[i].Name));
                }
        }
    }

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
        // Steps are used directly as indices, so the count must exceed the largest one: a highest
        // step of 20 needs 21 entries.
        Assert.All(perStep, l => Assert.True(l.Count > sentSteps.Max()));
        var perLesson = new IReadOnlyList<object>[]
        {
            c.dataimg_background_materi, c.pnl_niat_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti,
            c.pnl_niat_MD, c.pnl_niat_lafadz_MD, c.pnl_niat_latin_MD, c.pnl_niat_arti_MD, c.audio_niat_NU,
        };
        Assert.All(perLesson, l => Assert.True(l.Count >= 6));
        var perCall = new IReadOnlyList<object>[] { c.pnl_lafadz_adzan, c.dataimg_title_adzan, c.dataimg_foto_adzan, c.dataimg_ilustrasi_adzan, c.dataimg_foto_zoom_adzan, c.audio_adzan };
        Assert.All(perCall, l => Assert.Equal(2, l.Count));
        var twoLooks = new IReadOnlyList<object>[] { c.dataimg_btn_syariat, c.dataimg_faham, c.dataimg_btn_arab, c.dataimg_btn_latin, c.dataimg_btn_arti, c.dataimg_btn_umum, c.dataimg_btn_shubuh, c.dataimg_btn_suara };
        Assert.All(twoLooks, l => Assert.True(l.Count >= 2));
        Assert.True(c.dataimg_title_bacaan.Count >= 3);
        // One entry more than the longest list has pages, which leaves room for page numbers
        // counted from 1.
        Assert.True(c.dataimg_nomer_halaman.Count > maxPages);
        Assert.Equal(10, c.img_keterangan.Count);

        // Every entry of the sixteen panel lists is a node of its own, inside its tradition's reading area.
        var nu = new[] { c.pnl_niat_NU, c.pnl_niat_lafadz, c.pnl_niat_latin, c.pnl_niat_arti, c.pnl_sub_bacaan_NU, c.pnl_lafadz_NU, c.pnl_latin_NU, c.pnl_arti_NU };
        var md = new[] { c.pnl_niat_MD, c.pnl_niat_lafadz_MD, c.pnl_niat_latin_MD, c.pnl_niat_arti_MD, c.pnl_sub_bacaan_MD, c.pnl_lafadz_MD, c.pnl_latin_MD, c.pnl_arti_MD };
        Assert.All(nu.SelectMany(l => l), n => Assert.Same(c.pnl_bacaan_NU, n.Parent));
        Assert.All(md.SelectMany(l => l), n => Assert.Same(c.pnl_bacaan_MD, n.Parent));
        // A node repeated in a list, or shared by two, would make the distinct count smaller than
        // the sum of the lengths.
        Assert.Equal(nu.Sum(l => l.Count) + md.Sum(l => l.Count), nu.Concat(md).SelectMany(l => l).Distinct().Count());

        // The step buttons send only steps whose reading exists in their tradition.
        var buttons = new List<Node>();
        Collect(c.pnl_list_2_rakaat_MD, buttons);
        Assert.All(buttons, b => Assert.NotNull(pack.Md.Readings[b.Button!.OnTap!.Argument!.Value]));
    }

    /// <summary>
    /// Walks depth first and, unlike Shown, does not test whether a node is active, so buttons on
    /// hidden pages are collected too.
    /// </summary>
    private static void Collect(Node n, List<Node> into)
    {
        if (n.Button?.OnTap?.Operation == "Klik_List_Materi") into.Add(n);
        foreach (var child in n.Children) Collect(child, into);
    }

    /// <summary>
    /// Edges count as inside: a caption ending exactly at x = 960 passes.
    /// </summary>
    private static bool Inside(Vector2 min, Vector2 max) =>
        min.X >= -CanvasHalf.X && min.Y >= -CanvasHalf.Y && max.X <= CanvasHalf.X && max.Y <= CanvasHalf.Y;

    /// <summary>
    /// Strict comparisons: a rectangle that only touches the canvas edge from outside does not
    /// overlap it.
    /// </summary>
    private static bool Overlaps(Vector2 min, Vector2 max) =>
        max.X > -CanvasHalf.X && max.Y > -CanvasHalf.Y && min.X < CanvasHalf.X && min.Y < CanvasHalf.Y;
}
