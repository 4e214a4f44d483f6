using AyoSholat.App.Screens.Dalil;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Screens.Syariat;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Screens;

/// <summary>
/// The curve each piece of the lesson menu's, the dalil screen's and the chooser's animations follows, read
/// from the screen frame by frame. A piece starts from where its layout puts it and ends where the screen's
/// design says; home's own are in <c>Home/EaseTests</c>.
/// </summary>
public class EaseTests
{
    /// <summary>What a piece moves: its scale, or its anchored X or Y.</summary>
    public enum Moves { Scale, X, Y }

    private static float Read(Node n, Moves what) => what switch
    {
        Moves.Scale => n.Scale.X,
        Moves.X => n.X,
        _ => n.Y,
    };

    private static readonly float MenuD = Pack.Shipped.Tuning.Menu.DurasiAnimasi;
    private static readonly float DalilD = Pack.Shipped.Tuning.Dalil.DurasiAnimasi;
    private static readonly float ChooserD = Pack.Shipped.Tuning.Syariat.DurasiAnimasi;
    /// <summary>The dalil screen's stars pop in between the arrows and the close button, one tween each.</summary>
    private static readonly int Stars = Pack.Shipped.Dalil.Pages.Count;

    /// <summary>Each opening piece: its scene, node, what it moves from where to where, its ease, and its place in the sequence.</summary>
    public static TheoryData<string, string, Moves, float, float, Ease, int> Openings => new()
    {
        { "Menu_Scene", "img_title", Moves.Scale, 0, 1, Ease.OutBounce, 0 },
        { "Menu_Scene", "pnl_menu", Moves.Scale, MenuLayout.PanelStartScale, 1, Ease.OutBounce, 1 },
        { "Menu_Scene", "btn_prev", Moves.Scale, 0, 1, Ease.OutBounce, 2 },
        { "Menu_Scene", "btn_next", Moves.Scale, 0, 1, Ease.OutBounce, 3 },
        { "Menu_Scene", "btn_adzan", Moves.Y, MenuLayout.AdzanOutY, -120, Ease.OutBounce, 4 },
        { "Menu_Scene", "btn_back", Moves.Scale, 0, 1, Ease.OutBounce, 5 },
        { "Menu_Scene", "img_karakter", Moves.X, MenuLayout.KarakterOutX, -185, Ease.OutFlash, 6 },
        { "Dalil_Scene", "pnl_materi", Moves.Y, DalilLayout.PanelOutY, -540, Ease.OutBounce, 0 },
        { "Dalil_Scene", "img_title", Moves.Y, DalilLayout.TitleOutY, -85, Ease.OutBounce, 1 },
        { "Dalil_Scene", "btn_prev", Moves.Scale, 0, 1, Ease.OutBounce, 2 },
        { "Dalil_Scene", "img_star[0]", Moves.Scale, 0, 1, Ease.OutBounce, 4 },
        { "Dalil_Scene", "btn_close", Moves.Scale, 0, 1, Ease.OutBounce, 4 + Stars },
        { "Syariat_Scene", "btn_nu", Moves.Scale, 0, 1, Ease.OutBounce, 0 },
        { "Syariat_Scene", "btn_md", Moves.Scale, 0, 1, Ease.OutBounce, 1 },
        { "Syariat_Scene", "img_nu", Moves.Y, SyariatLayout.PictureStartY, -105, Ease.OutFlash, 2 },
        { "Syariat_Scene", "img_md", Moves.Y, SyariatLayout.PictureStartY, -115, Ease.OutFlash, 3 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_piece_of_an_opening_follows_its_ease(string scene, string node, Moves what, float from, float to, Ease ease, int k)
    {
        var s = ScreenHarness.Start(scene);
        // The menu and the dalil screen wait 0.2 s before their sequence, the chooser one tween's length.
        var (d, wait) = scene switch
        {
            "Menu_Scene" => (MenuD, 0.2),
            "Dalil_Scene" => (DalilD, 0.2),
            _ => (ChooserD, (double)ChooserD),
        };
        s.WaitUntil(wait + k * d - 2 / 60.0);
        var n = s.Node(node);

        Assert.Equal(ease, EaseFit.Best(EaseFit.Progress(s, () => Read(n, what), from, to, d), d));
    }

    /// <summary>Each leaving piece, which starts 0.2 s after Back plus its place in the sequence: the pieces shrink and rise with in-bounce.</summary>
    public static TheoryData<string, string, Moves, float, float, Ease, int> Leavings => new()
    {
        { "Menu_Scene", "btn_back", Moves.Scale, 1, 0, Ease.InBounce, 0 },
        { "Menu_Scene", "btn_adzan", Moves.Y, -120, 150, Ease.InBounce, 1 },
        { "Menu_Scene", "pnl_menu", Moves.Scale, 1, 0, Ease.InBounce, 5 },
        { "Menu_Scene", "img_karakter", Moves.X, -185, 185, Ease.InFlash, 6 },
        { "Dalil_Scene", "btn_prev", Moves.Scale, 1, 0, Ease.InBounce, 0 },
        { "Dalil_Scene", "btn_close", Moves.Scale, 1, 0, Ease.InBounce, 2 },
        { "Dalil_Scene", "img_title", Moves.Y, -85, 100, Ease.InBounce, 3 },
        { "Dalil_Scene", "pnl_materi", Moves.Y, -540, 545, Ease.InBounce, 4 },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Each_piece_of_a_leaving_follows_its_ease(string scene, string node, Moves what, float from, float to, Ease ease, int k)
    {
        var s = ScreenHarness.Start(scene);
        s.Wait(4);
        float d;
        if (scene == "Menu_Scene")
        {
            d = MenuD;
            s.Controller<Menu_Controller>().Klik_Back();
        }
        else
        {
            d = DalilD;
            s.Controller<Dalil_Controller>().Klik_Back_Materi();
        }
        var n = s.Node(node);
        s.Wait(0.2 + k * d - 2 / 60.0);

        Assert.Equal(ease, EaseFit.Best(EaseFit.Progress(s, () => Read(n, what), from, to, d), d));
    }
}
