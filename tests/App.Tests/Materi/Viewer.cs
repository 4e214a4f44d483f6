using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Materi;

/// <summary>
/// The lesson viewer in the screen harness, with the shipped content pack and the lesson given by the
/// stored settings, plus what its tests need: its controller, its step buttons and its opening's length.
/// </summary>
internal sealed class Viewer : ScreenHarness
{
    public static readonly float D = Pack.Shipped.Tuning.Materi.DurasiAnimasi, S = Pack.Shipped.Tuning.Materi.SwitchAnimasi;
    /// <summary>
    /// From the start until either opening is over: the prayer lesson's sequence has fully played (d + 12 d) and
    /// its lock is lifted (d + s), and so is the call to prayer's (d + 2 s).
    /// </summary>
    public static readonly float Opening = MathF.Max(D + 12 * D, MathF.Max(D + S, D + 2f));

    private Viewer(AppHost host, StringWriter errors) : base(host, errors) { }

    public Materi_Controller C => Root.Controllers.OfType<Materi_Controller>().Single();

    /// <summary>
    /// Starts "Materi_Scene" with the given stored settings (null leaves a key absent). <paramref name="adjust"/>
    /// may change the freshly built scene before its controllers are created.
    /// </summary>
    public static Viewer Start(int? idMenu = 1, int? idSyariat = 1, int? idAdzan = null, bool android = false,
        float bgMusic = 1f, Action<Materi_Controller>? adjust = null)
    {
        var (host, errors) = Launch(SceneNames.FixedMateri, s =>
            {
                s.SetFloat(SettingsKeys.BgMusic, bgMusic);
                if (idMenu is { } m) s.SetInt(SettingsKeys.IdMenu, m);
                if (idSyariat is { } t) s.SetInt(SettingsKeys.IdSyariat, t);
                if (idAdzan is { } a) s.SetInt(SettingsKeys.IdAdzan, a);
            }, android, pack: null,
            adjust == null ? null : root => adjust(root.Controllers.OfType<Materi_Controller>().Single()));
        return new Viewer(host, errors);
    }

    /// <summary>Taps the shown button of step <paramref name="step"/> (the first on the page showing).</summary>
    public void TapStep(int step) => Tap(StepButton(step));

    /// <summary>Pages the step list forward until step <paramref name="step"/> shows, then taps it.</summary>
    public void PickStep(int step)
    {
        for (var page = 0; page < 8; page++)
        {
            if (ShownStepButton(step) is { } button)
            {
                Tap(button);
                return;
            }
            Tap("btn_next_list");
            Wait(0.5);
        }
        throw new InvalidOperationException($"step {step} is on no page of the list");
    }

    public Node StepButton(int step) =>
        ShownStepButton(step) ?? throw new InvalidOperationException($"no shown button for step {step}");

    private Node? ShownStepButton(int step) => Shown(Root).FirstOrDefault(n => n.Button?.OnTap?.Label == $"Klik_List_Materi({step})");

    /// <summary>A field of <see cref="Materi_Controller"/> by name, public or private.</summary>
    public T Get<T>(string field) => FieldOf<T>(C, field);
}
