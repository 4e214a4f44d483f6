using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// Where everything of the home screen sits, in canvas units (1920 × 1080, origin at the centre, Y up),
/// and the end values of its animations.
///
/// The title stands top left, the character on the right; under the title the big play button with the
/// settings, about and exit buttons in a row beneath it, each with its name under it. The store and
/// share buttons sit in the top-right corner. The title and the four main buttons start at scale 0 and
/// pop in; the character starts off the right edge and walks in.
///
/// The popup panels are anchored to the top edge: at anchored Y 350 they wait above the screen, at −540
/// their centre is the canvas centre.
/// </summary>
public static class HomeLayout
{
    // ---- the title, with its own gentle float ----
    public static readonly Vector2 Title = new(-330, 300), TitleSize = new(1100, 320);

    // ---- the character: anchored to the right edge; in at X −490, out past the edge at 345 ----
    public static readonly Vector2 KarakterSize = new(520, 600);
    public const float KarakterY = -180;
    public const int KarakterInX = -490, KarakterOutX = 345;

    // ---- the four main buttons, labelled underneath ----
    public static readonly Vector2 Play = new(-330, -20);
    public const float PlaySide = 240;
    public const float RowY = -300, SmallSide = 150;
    public static readonly Vector2 SettingButton = new(-560, RowY), AboutButton = new(-330, RowY), ExitButton = new(-100, RowY);
    /// <summary>A label's centre below its button's centre.</summary>
    public const float LabelBelow = 112;
    public static readonly Vector2 LabelSize = new(230, 56);

    // ---- store links and sharing, top right ----
    public const float CornerY = 430, CornerSide = 120;
    public static readonly Vector2 Rate = new(560, CornerY), More = new(700, CornerY), Share = new(840, CornerY);

    // ---- the popups: each panel waits above the screen and slides down to the middle ----
    public const float PopupOpenY = -540, PopupClosedY = 350;
    public static readonly PopupPlace Bermain = new("pnl_bermain", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace About = new("pnl_about", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace Setting = new("pnl_setting", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace Close = new("pnl_close", PopupOpenY, PopupClosedY);
    public const float PopupDelaySeconds = 0.3f;
    public static readonly Vector2 PanelSize = new(1000, 640);
    public static readonly Vector2 AboutSize = new(1240, 680);
    /// <summary>Inside a panel (origin at its centre): the heading, the close button in the top-right corner.</summary>
    public const float HeadingY = 220, CloseInset = 70;
    public static readonly Vector2 HeadingSize = new(760, 100);
}
