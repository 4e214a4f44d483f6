using AyoSholat.App.Content;
using AyoSholat.App.Screens.Home;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Home;

/// <summary>The home screen in the screen harness, with what its tests need: its controller, its timings and its opening's length.</summary>
internal sealed class HomeScreen : ScreenHarness
{
    public static readonly SceneNames Names = Pack.Shipped.Tuning.Scenes;
    public static readonly float D = Pack.Shipped.Tuning.Home.DurasiAnimasi, S = Pack.Shipped.Tuning.Home.SwitchAnimasi;
    /// <summary>From the start until the opening sequence has fully played (d + 6 d).</summary>
    public static readonly float Opening = D + 6 * D;
    /// <summary>A popup's slide: the wait, then one tween.</summary>
    public static readonly float Slide = 0.3f + D;

    private HomeScreen(AppHost host, StringWriter errors) : base(host, errors) { }

    public Home_Controller C => Controller<Home_Controller>();
    public Node[] MainButtons => [C.btn_play, C.btn_setting, C.btn_close, C.btn_about];

    public static HomeScreen Start(Action<SettingsStore>? settings = null, bool android = false, Action<Home_Controller>? adjust = null,
        (IShell?, IMailComposer?) outside = default)
    {
        var (host, errors) = Launch(SceneNames.FixedHome, settings, android, pack: null,
            adjust == null ? null : root => adjust(root.Controllers.OfType<Home_Controller>().Single()), outside);
        return new HomeScreen(host, errors);
    }

    /// <summary>Started and past its opening, the buttons unlocked.</summary>
    public static HomeScreen Opened(Action<SettingsStore>? settings = null, bool android = false, (IShell?, IMailComposer?) outside = default)
    {
        var s = Start(settings, android, outside: outside);
        s.WaitUntil(Opening);
        s.ClearEvents();
        return s;
    }

    /// <summary>The effects played since the last look, by clip.</summary>
    public List<string?> Sounds() => TakeEvents().Where(e => e.Channel == "fx" && e.Op == "play").Select(e => e.Clip).ToList();
}
