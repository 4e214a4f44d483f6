/*
 * Compares the sprites and texts of the viewer with file names and notes worked out from the
 * content pack. Open stores the child, lesson, tradition and call before the scene starts, then
 * waits out the opening; Expected names the file a step must show. One test builds the scene tree
 * without running it and collects its pictures with SpriteKeys, so that unused ones are found as
 * well. The notes are looked for in the joined text that Texts reads from the cards of a page.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Scenes.Materi;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// The viewer shows the child chosen when it opens: in every step of every lesson of both traditions the
/// picture, the photo, the zoom and the step list's thumbnails are that child's (the girl's NU ruku' and sujud
/// as NU teaches them), nothing of the other child is in the scene, the call keeps its muadzin, and the notes
/// for girls show to the girl only.
/// </summary>
public class ChosenChildTests
{
    private static readonly ContentPack P = Pack.Shipped;

    private static ScreenHarness Open(Anak anak, int idMenu, int idSyariat, int idAdzan = 0)
    {
        var s = ScreenHarness.Start(SceneNames.FixedMateri, settings: st =>
        {
            // The child is stored as the number of its enum value.
            st.SetInt(SettingsKeys.IdKarakter, (int)anak);
            st.SetInt(SettingsKeys.IdMenu, idMenu);
            st.SetInt(SettingsKeys.IdSyariat, idSyariat);
            st.SetInt(SettingsKeys.IdAdzan, idAdzan);
        });
        s.Wait(Viewer.Opening);
        return s;
    }

    /// <summary>The file a step's picture of one kind (ilustrasi, foto, zoom) must be, written out from the pack's naming.</summary>
    private static string Expected(Anak anak, bool nu, int step, string kind) =>
        anak == Anak.Laki ? $"images/steps/{kind}_{step:00}.png"
        : nu && step is 6 or 8 or 10 ? $"images/steps/girl/nu/{kind}_{step:00}.png"
        : $"images/steps/girl/{kind}_{step:00}.png";

    public static TheoryData<Anak, int> ChildAndTradition => new()
    {
        { Anak.Laki, 1 }, { Anak.Laki, 2 }, { Anak.Perempuan, 1 }, { Anak.Perempuan, 2 },
    };

    [Theory]
    [MemberData(nameof(ChildAndTradition))]
    public void Every_step_of_every_prayer_shows_the_chosen_child_as_the_tradition_teaches(Anak anak, int idSyariat)
    {
        // Tradition 1 is NU and 2 is MD, the only two in the data.
        var nu = idSyariat == 1;
        for (var lesson = 1; lesson <= 5; lesson++)
        {
            // A new viewer for each lesson, since child, lesson and tradition are set before the
            // scene starts.
            var s = Open(anak, lesson, idSyariat);
            var c = s.Controller<Materi_Controller>();
            // The list is chosen by the lesson's number of rakaat, not by the lesson itself, so
            // lessons with equal rakaat share one.
            var list = (nu ? P.Nu : P.Md).ListFor(P.Lessons[lesson].Rakaat);
            // A step can come back in a later rakaat; Distinct checks it once.
            foreach (var step in list.Pages.SelectMany(p => p.Steps).Distinct())
            {
                // Calls the list button's handler directly, which spares turning the list to the
                // page the step is on.
                c.Klik_List_Materi(step);
                Assert.Equal(Expected(anak, nu, step, "ilustrasi"), ScreenHarness.SpriteOf(c.img_illustrasi_materi));
                Assert.Equal(Expected(anak, nu, step, "foto"), ScreenHarness.SpriteOf(c.img_foto_materi));
                Assert.Equal(Expected(anak, nu, step, "zoom"), ScreenHarness.SpriteOf(c.img_zoom));
            }

            // The lesson's step list: each button's thumbnail is its step's picture.
            var panel = s.Node($"pnl_list_{list.Pages.Count switch { 4 => 2, 5 => 3, _ => 4 }}_rakaat{(nu ? "" : "_MD")}");
            // The panel's name follows from the page count: 4 pages mean 2 rakaat, 5 mean 3,
            // others 4, so an MD list of 5 pages is pnl_list_3_rakaat_MD. Its step buttons are
            // known by the label of their tap handler.
            var buttons = Descendants(panel).Where(n => n.Button?.OnTap?.Label?.StartsWith("Klik_List_Materi(", StringComparison.Ordinal) == true).ToList();
            // Without this, a changed label would leave the loop below empty and the test green.
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                // The first digits in the label are the step: Klik_List_Materi(12) gives 12.
                var step = int.Parse(Regex.Match(button.Button!.OnTap!.Label!, @"\d+").Value);
                Assert.Equal(Expected(anak, nu, step, "ilustrasi"), ScreenHarness.SpriteOf(button.Children[0]));
            }
        }
    }

    [Theory]
    [InlineData(Anak.Laki, "/girl/")]
    [InlineData(Anak.Perempuan, "images/steps/ilustrasi_")]
    [InlineData(Anak.Perempuan, "images/steps/foto_")]
    [InlineData(Anak.Perempuan, "images/steps/zoom_")]
    public void The_viewer_holds_no_picture_of_the_other_child(Anak anak, string otherChild)
    {
        var root = MateriScene.Build(P, Pack.Text, anak);

        var keys = SpriteKeys(root);

        // Proves that step pictures were gathered at all; an empty set would pass the next check.
        Assert.Contains(keys, k => k.StartsWith("images/steps/", StringComparison.Ordinal));
        // The boy's files lie directly in images/steps/ and the girl's in the girl folder below
        // it. So images/steps/girl/foto_06.png does not contain images/steps/foto_, and the girl's
        // own pictures raise no false alarm.
        Assert.DoesNotContain(keys, k => k.Contains(otherChild, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Anak.Laki, 0)]
    [InlineData(Anak.Perempuan, 0)]
    [InlineData(Anak.Perempuan, 1)]
    public void The_call_keeps_its_muadzin_and_tells_a_girl_that_she_answers_it(Anak anak, int call)
    {
        var s = Open(anak, idMenu: 0, idSyariat: 1, idAdzan: call);
        var c = s.Controller<Materi_Controller>();

        // The expected picture does not depend on the child: boy and girl see the same muadzin.
        Assert.Equal(PackKey(P.Adzan.Calls[call].Illustration), ScreenHarness.SpriteOf(c.img_illustrasi_materi));
        // Texts undoes the line breaks of the cards: one after a hyphen disappears, any other
        // becomes a space. A caption that wraps is therefore still found in one piece.
        var said = string.Join(" ", c.pnl_lafadz_adzan[call].Children.SelectMany(Texts));
        var forGirls = Assert.Single(P.Adzan.AfterCall, n => n.ForGirl);
        // Comparing two booleans covers both children: the girl must see the note and the boy must
        // not.
        Assert.Equal(anak == Anak.Perempuan, said.Contains(forGirls.Caption, StringComparison.Ordinal));
        // The last note meant for everyone must be there for both, so the girl's note is an
        // addition and does not replace it.
        Assert.Contains(P.Adzan.AfterCall.Last(n => !n.ForGirl).Latin!, said, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(1, 8)]
    [InlineData(1, 10)]
    [InlineData(2, 6)]
    [InlineData(2, 8)]
    public void Ruku_and_sujud_have_a_page_for_girls_that_only_the_girl_sees(int idSyariat, int step)
    {
        var tradition = idSyariat == 1 ? P.Nu : P.Md;
        // Single both demands exactly one note for girls at this step and returns it.
        var note = Assert.Single(tradition.Readings[step]!.Notes, n => n.ForGirl);
        Assert.StartsWith("Untuk anak perempuan", note.Caption, StringComparison.Ordinal);
        foreach (var anak in new[] { Anak.Laki, Anak.Perempuan })
        {
            var s = Open(anak, idMenu: 2, idSyariat);
            var c = s.Controller<Materi_Controller>();
            c.Klik_List_Materi(step);
            // The note needs its caption in all three layers, in nodes such as pnl_latin_NU[6];
            // otherwise it would vanish when the child changes layer.
            foreach (var layer in new[] { "lafadz", "latin", "arti" })
            {
                var said = string.Join(" ", s.Node($"pnl_{layer}_{(idSyariat == 1 ? "NU" : "MD")}[{step}]").Children.SelectMany(Texts));
                Assert.Equal(anak == Anak.Perempuan, said.Contains(note.Caption, StringComparison.Ordinal));
            }
        }
    }

    /// <summary>
    /// Turns a full path of the pack into a sprite key: relative to the pack's root and with
    /// forward slashes, so that it matches on Windows as well.
    /// </summary>
    private static string PackKey(string path) => Path.GetRelativePath(P.Root, path).Replace('\\', '/');

    /// <summary>
    /// Walks the tree depth first, each node before its children. The starting node is not
    /// included, so SpriteKeys adds the root itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>The texts a reading page shows: its own card, or the cards of a note's stack, lines joined.</summary>
    private static IEnumerable<string> Texts(Node page) =>
        (page.Image != null ? [page] : page.Children).Select(n => n.Image?.Sprite?.Source)
            .OfType<TextSprite>().Select(t => t.Card.Text.Replace("-\n", "-").Replace('\n', ' '));

    /// <summary>Every picture the scene could show: its nodes' and its controllers' fields and lists.</summary>
    private static HashSet<string> SpriteKeys(Node root)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Takes a field of any type: a sprite gives its key, a collection is walked to any depth,
        // and null or anything else is passed over. Strings are kept out because they too are
        // enumerable, as characters.
        void Add(object? value)
        {
            if (value is SpriteRef s) keys.Add(s.Key);
            else if (value is IEnumerable items and not string)
                foreach (var item in items) Add(item);
        }
        foreach (var node in Descendants(root).Prepend(root))
        {
            Add(node.Image?.Sprite);
            // Private fields count as well: a picture that sits in a controller's list but on no
            // node yet can still be shown later.
            foreach (var controller in node.Controllers)
                foreach (var f in controller.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    Add(f.GetValue(controller));
        }
        return keys;
    }
}
