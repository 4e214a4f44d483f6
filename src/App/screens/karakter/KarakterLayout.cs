using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Karakter;

/// <summary>
/// Where everything of the first run's choice sits, in canvas units (1920 × 1080, origin at the centre, Y up):
/// the question on a card at the top, the boy's portrait on the left and the girl's on the right, each with
/// its answer on a tag under it. The card and both portraits start at scale 0 and pop in.
/// </summary>
public static class KarakterLayout
{
    public static readonly Box Card = new(new(0, 345), new(1240, 250));
    /// <summary>The question and the line under it, relative to the card's centre.</summary>
    public static readonly Box Question = new(new(0, 40), new(1140, 100));
    public static readonly Box Hint = new(new(0, -62), new(1140, 64));

    public const float PortraitSide = 400, PortraitX = 390, PortraitY = -85;
    public static readonly Vector2 Laki = new(-PortraitX, PortraitY), Perempuan = new(PortraitX, PortraitY);
    /// <summary>An answer's tag centre below its portrait's centre, in the portrait's own units.</summary>
    public const float TagBelow = 268;
    public static readonly Vector2 TagSize = new(560, 96);

    /// <summary>The chosen portrait grows to this before the screen gives way to home; the other pops out.</summary>
    public static readonly Vector3 ChosenScale = new(1.12f, 1.12f, 1);
}
