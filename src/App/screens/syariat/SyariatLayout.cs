using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Syariat;

/// <summary>
/// Where everything of the tradition chooser sits, in canvas units (1920 × 1080, origin at the centre,
/// Y up). The chosen lesson's banner and the question head the screen; the two traditions stand side
/// by side, each picture above its button; the bar appears below them once one is chosen.
/// </summary>
public static class SyariatLayout
{
    public static readonly Vector2 Back = new(-830, 425);
    public const float BackSide = 140;
    public static readonly Box LessonBanner = new(new(0, 440), new(684, 152));
    public static readonly Box Title = new(new(0, 300), new(560, 136));

    /// <summary>
    /// The pictures hang from the top edge of a stage across the middle of the screen (anchored there,
    /// pivot at their top): they start above the canvas and drop to these anchored Y, both to the same
    /// height, so that neither tradition looks raised above the other.
    /// </summary>
    public const float StageTop = 205;
    public const float PictureNuInY = -105, PictureMdInY = -105, PictureStartY = 520;
    public static readonly Vector2 PictureSize = new(270, 270);
    /// <summary>Each picture fades to full opacity over this long, beside the sequence, from the start of its drop.</summary>
    public const float PictureFadeSeconds = 1f;
    public const float ColumnX = 400;

    public static readonly Vector2 ButtonSize = new(470, 144);
    public const float ButtonY = -230;

    public static readonly Box Bar = new(new(0, -420), new(820, 60));
}
