using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Dalil;

/// <summary>
/// Where everything of the dalil screen sits, in canvas units (1920 × 1080, origin at the centre, Y up).
/// The title and the panel are anchored to the top edge: they drop in from above to their "in" Y and rise
/// back out to their "out" Y, where they start. The arrows flank the panel, the stars mark the pages
/// beneath it, the close button sits in the top-right corner.
/// </summary>
public static class DalilLayout
{
    /// <summary>The opening and the leaving each begin this long after the start or the tap.</summary>
    public const float AnimationWaitSeconds = 0.2f;

    public static readonly Vector2 TitleSize = new(620, 150);
    public const float TitleInY = -85, TitleOutY = 100;

    public static readonly Vector2 PanelSize = new(1400, 740);
    public const float PanelInY = -540, PanelOutY = 545;
    /// <summary>The page strip's viewport inside the panel, and so one page's size.</summary>
    public static readonly Vector2 PageSize = new(1260, 660);

    public static readonly Vector2 Prev = new(-820, -10), Next = new(820, -10);
    public const float ArrowSide = 140;
    public static readonly Vector2 Close = new(835, 430);
    public const float CloseSide = 120;
    /// <summary>The close button's hover label.</summary>
    public static readonly Vector2 CloseTooltipSize = new(220, 56);

    public const float StarsY = -462, StarSide = 100, StarSpacing = 124;
    public static float StarX(int i, int count) => (i - (count - 1) / 2f) * StarSpacing;

    // ---- inside a page (origin at the page's centre), top to bottom: title, Arabic, Latin, meaning, and
    //      the source beside the recitation button on the bottom row, below everything else ----
    public static readonly Box PageTitle = new(new(0, 272), new(1180, 76));
    public static readonly Box Arabic = new(new(0, 132), new(1180, 196));
    public static readonly Box Latin = new(new(0, -34), new(1180, 112));
    public static readonly Box Meaning = new(new(0, -162), new(1180, 124));
    public static readonly Box Reference = new(new(-150, -284), new(860, 60));
    public static readonly Vector2 Sound = new(520, -276);
    public const float SoundSide = 104;
}
