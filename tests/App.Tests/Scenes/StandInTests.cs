/*
 * Runs the app directly on an AppHost, without the screen harness, and taps through the menu,
 * chooser and dalil scenes. StartAt prepares the settings, starts the app in a scene and steps one
 * frame; Tap then finds a node by name and presses it. The tests check that choices travel through
 * the settings store into the viewer, and that paging stops at the first and last page.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Scenes;

/// <summary>From the plain menu and chooser to a lesson: the choices reach the viewer through the settings.</summary>
public class StandInTests
{
    private static readonly SceneNames Names = Pack.Shipped.Tuning.Scenes;

    private static AppHost StartAt(string scene, Action<SettingsStore>? before = null)
    {
        var host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        // Settings are filled before the app starts, so the first scene already sees them.
        before?.Invoke(host.Settings);
        AppRun.Start(host, new AyoSholatApp(Pack.Shipped), scene);
        host.Frame(FrameClock.HeadlessStep);
        return host;
    }

    private static void Tap(AppHost host, string name)
    {
        // Looks among active nodes; a missing or hidden one stops the test with the node and scene
        // named, which is clearer than a null reference later.
        var node = NodeLookup.FindActive(host, name) ?? throw new InvalidOperationException($"no node {name} in {host.Scenes.ActiveSceneName}");
        host.Pointer.Enqueue(PointerPhase.Down, node.World.Center);
        // Press and release get a frame each, so that the app sees them one after the other.
        host.Frame(FrameClock.HeadlessStep);
        host.Pointer.Enqueue(PointerPhase.Up, node.World.Center);
        host.Frame(FrameClock.HeadlessStep);
    }

    [Theory]
    [InlineData(2, "btn_nu", 1)]
    [InlineData(5, "btn_md", 2)]
    public void Choosing_a_lesson_and_a_tradition_opens_that_lesson(int lesson, string tradition, int idSyariat)
    {
        var host = StartAt(Names.Menu);

        Tap(host, $"Klik_Menu({lesson})");
        Assert.Equal(Names.Syariat, host.Scenes.ActiveSceneName);
        Tap(host, tradition);

        Assert.Equal(Names.Materi, host.Scenes.ActiveSceneName);
        var viewer = host.Scenes.ActiveRoot!.Controllers.OfType<Materi_Controller>().Single();
        Assert.Equal(lesson, host.Settings.GetInt(SettingsKeys.IdMenu));
        Assert.Equal(idSyariat, host.Settings.GetInt(SettingsKeys.IdSyariat));
        // The binding flags cover public and non-public fields, so a change of visibility does not
        // matter, but a new field name makes the lookup return null.
        Assert.Equal(lesson, (int)typeof(Materi_Controller).GetField("id_menu", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!.GetValue(viewer)!);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void Only_the_call_to_prayer_resets_the_stored_call(int lesson, int idAdzanAfter)
    {
        // Starts at 1 so that the reset to 0 by lesson 0 can be told from lesson 3 leaving it
        // alone.
        var host = StartAt(Names.Menu, s => s.SetInt(SettingsKeys.IdAdzan, 1));

        Tap(host, $"Klik_Menu({lesson})");

        Assert.Equal(lesson, host.Settings.GetInt(SettingsKeys.IdMenu));
        Assert.Equal(idAdzanAfter, host.Settings.GetInt(SettingsKeys.IdAdzan));
    }

    [Fact]
    public void The_dalil_pages_turn_one_at_a_time_and_stop_at_both_ends()
    {
        var host = StartAt(Names.Dalil);
        var pages = Pack.Shipped.Dalil.Pages.Count;
        // Joins the indexes of the active pages, so comparing with a single number also proves
        // that no second page is showing.
        string Showing() => string.Join(",", Enumerable.Range(0, pages).Where(i => NodeLookup.FindActive(host, $"pnl_halaman[{i}]") != null));

        Tap(host, "btn_prev");
        Assert.Equal("0", Showing());
        // Reaching the last page takes pages - 1 taps, so three of these are surplus.
        for (var i = 0; i < pages + 2; i++) Tap(host, "btn_next");
        Assert.Equal($"{pages - 1}", Showing());
        // One step back must show at once; had the surplus taps been counted, the page would not
        // have changed yet.
        Tap(host, "btn_prev");
        Assert.Equal($"{pages - 2}", Showing());

        Tap(host, "btn_back");
        Assert.Equal(Names.Home, host.Scenes.ActiveSceneName);
    }
}
