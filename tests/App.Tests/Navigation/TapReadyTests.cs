using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Navigation;

/// <summary>
/// No screen swallows a child's taps for long: a second and a half after a screen's first frame, every button
/// it shows once its opening is over is there under the finger and acts on a tap.
/// </summary>
public class TapReadyTests
{
    private const double Ready = 1.5, Settled = 12;

    [Theory]
    [InlineData("Home_Scene", 1, 1)]
    [InlineData("Menu_Scene", 1, 1)]
    [InlineData("Syariat_Scene", 1, 1)]
    [InlineData("Dalil_Scene", 1, 1)]
    [InlineData("Materi_Scene", 0, 1)] // the call to prayer
    [InlineData("Materi_Scene", 1, 1)] // Subuh, NU
    [InlineData("Materi_Scene", 4, 2)] // Maghrib, MD
    public void Every_button_of_a_screen_takes_a_tap_a_second_and_a_half_after_it_appears(string scene, int lesson, int tradition)
    {
        var settled = Open(scene, lesson, tradition);
        settled.WaitUntil(Settled);
        var widths = Buttons(settled).Where(b => Takes(settled, b)).ToDictionary(b => b.Name, b => MathF.Abs(b.World.Size.X));
        Assert.NotEmpty(widths);

        var s = Open(scene, lesson, tradition);
        s.WaitUntil(Ready);

        var late = widths.Keys.Where(name =>
        {
            var button = s.Root.Find(name);
            return button == null || !button.ActiveInHierarchy || !Takes(s, button) || MathF.Abs(button.World.Size.X) < widths[name] / 2;
        });
        Assert.Empty(late);
    }

    [Fact]
    public void Play_on_home_answers_a_tap_a_second_and_a_half_after_home_appears()
    {
        var s = Open("Home_Scene", 1, 1);
        s.WaitUntil(Ready);

        s.Tap("btn_play");
        s.Wait(1);

        Assert.True(s.Node("pnl_bermain").ActiveInHierarchy);
        Assert.True(s.Node("pnl_popup").ActiveSelf);
    }

    private static ScreenHarness Open(string scene, int lesson, int tradition) =>
        ScreenHarness.Start(scene, st =>
        {
            st.SetInt(SettingsKeys.IdMenu, lesson);
            st.SetInt(SettingsKeys.IdSyariat, tradition);
        });

    private static IEnumerable<Node> Buttons(ScreenHarness s) =>
        ScreenHarness.Shown(s.Root).Where(n => n.Button != null);

    /// <summary>A tap at the button's centre reaches it and it acts.</summary>
    private static bool Takes(ScreenHarness s, Node button) =>
        button.Button is { Interactable: true, OnTap: not null } && button.Image is { CatchesTaps: true } &&
        s.Host.Pointer.HitTest(button.World.Center) == button;
}
