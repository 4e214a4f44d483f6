using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// Where everything of the home screen sits, in canvas units (1920 × 1080, origin at the centre, Y up),
/// and the end values of its animations.
///
/// The title stands top left, the character on the right; under the title the big play button, with the
/// settings, about and exit buttons in a row beneath it, each with its name on a tag under it. The store
/// and share buttons sit in the top-right corner. The title and the four main buttons start at scale 0
/// and pop in; the character starts past the right edge and walks in.
///
/// The popup panels hang from the top edge: at their closed anchored Y they wait above the screen, at their
/// open one their centre is the canvas centre. Places inside a panel are relative to the panel's centre.
/// </summary>
public static class HomeLayout
{
    // ---- the sky: clouds drifting right, one screen width a loop, drawn three times side by side so the loop never shows ----
    public static readonly Vector2[] Clouds = { new(-620, 400), new(80, 450), new(640, 250) };
    public const float CloudLoopWidth = Platform.Canvas.Width, CloudLoopSeconds = 150;

    // ---- the title, floating gently once the opening is over ----
    public static readonly Box Title = new(new(-330, 300), new(1100, 320));
    public const float TitleBobSeconds = 3.2f, TitleBobUnits = 10;
    /// <summary>Leaving: the play popup closes, and the buttons go this long after the tap.</summary>
    public const float LeavingWaitSeconds = 1f;

    // ---- the character: anchored to the right edge; it walks in, and out past the edge ----
    public static readonly Vector2 KarakterSize = new(520, 600);
    public const float KarakterY = -190;
    public const int KarakterInX = -490, KarakterOutX = 345;

    // ---- the four main buttons, each with its name on a tag under it ----
    public static readonly Vector2 Play = new(-330, -20);
    public const float PlaySide = 220;
    public const float RowY = -300, RowSide = 150;
    public static readonly Vector2 SettingButton = new(-560, RowY), AboutButton = new(-330, RowY), ExitButton = new(-100, RowY);
    /// <summary>A tag's centre below its button's centre, in the button's own units.</summary>
    public const float TagBelowRow = 112, TagBelowPlay = 150;
    public static readonly Vector2 TagSize = new(230, 54);

    // ---- store links and sharing, top right ----
    public const float CornerY = 440, CornerSide = 116;
    public static readonly Vector2 Rate = new(460, CornerY), More = new(650, CornerY), Share = new(840, CornerY);
    public const float TagBelowCorner = 96;
    public static readonly Vector2 CornerTagSize = new(180, 44);

    // ---- the popups: each panel waits above the screen and slides down to the middle ----
    public const float PopupOpenY = PopupPlace.Middle, PopupClosedY = 350;
    public static readonly PopupPlace Bermain = new("pnl_bermain", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace About = new("pnl_about", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace Setting = new("pnl_setting", PopupOpenY, PopupClosedY);
    public static readonly PopupPlace Close = new("pnl_close", PopupOpenY, PopupClosedY);
    public const float PopupDelaySeconds = 0.3f;

    /// <summary>Play, settings and exit panels; the about panel is wider. Both stay under twice the closed Y high, so closed they are off the screen.</summary>
    public static readonly Vector2 PanelSize = new(1000, 640), AboutSize = new(1240, 680);
    public static readonly Box Heading = new(new(0, 215), new(700, 96));
    public static readonly Box Body = new(new(0, 85), new(840, 150));
    public const float CloseSide = 110, CloseInset = 72;

    // Play popup: the two ways on, one above the other.
    public static readonly Vector2 WaySize = new(480, 130);
    public static readonly Box Belajar = new(new(0, -65), WaySize), Dalil = new(new(0, -205), WaySize);

    // Settings popup: the three toggles side by side, each with its tag, and the reset of the practice stars under them.
    public static readonly Vector2 MusicToggle = new(-300, -40), EffectsToggle = new(0, -40), KarakterToggle = new(300, -40);
    public const float ToggleSide = 150;
    /// <summary>The parent's reset of the practice stars, along the settings panel's foot, and its yes-or-no question.</summary>
    public static readonly Box ResetStars = new(new(0, -228), new(340, 96));
    public static readonly PopupPlace Hapus = new("pnl_hapus", PopupOpenY, PopupClosedY);
    public static readonly Box HapusQuestion = new(new(0, 110), new(840, 160));

    // About popup.
    public static readonly Box AboutHeading = Heading.MovedTo(new(0, 245));
    public static readonly Box AboutVersion = new(new(0, 168), new(900, 56));
    public static readonly Box AboutBody = new(new(0, 30), new(1080, 220));
    public static readonly Box AboutKeys = new(new(0, -118), new(1080, 72));
    public static readonly Box AboutLicence = new(new(0, -212), new(1060, 100));

    // The share sheet, shown over any screen in the about popup's panel: the heading, the text being shared,
    // the note that it was copied, and the button that sends it by e-mail; the close button in its corner.
    public static readonly PopupPlace SharePopup = new("img_share_card", PopupOpenY, PopupClosedY);
    public static readonly Box ShareText = new(new(0, 50), new(1080, 270));
    public static readonly Box ShareNote = new(new(0, -125), new(1000, 56));
    public static readonly Box ShareEmail = new(new(0, -235), new(480, 120));

    // Exit popup: yes on the left, no on the right.
    public static readonly Vector2 AnswerSize = new(260, 110);
    public static readonly Box Yes = new(new(-170, -120), AnswerSize), No = new(new(170, -120), AnswerSize);
}
