using SkiaSharp;

namespace AyoSholat.ArtGen;

internal enum Face { Side, Front }

internal enum Hand { Open, Point }

/// <summary>
/// Joint positions of the praying figure, seen from its left side while it faces the
/// qibla (to the right), on a 600 × 600 frame with the floor at y = 510. "F" is the limb
/// nearer the viewer (the left one), "B" the far one.
/// </summary>
internal sealed record Pose(
    SKPoint Head, SKPoint Neck, SKPoint Hip,
    SKPoint KneeF, SKPoint AnkleF, SKPoint ToeF,
    SKPoint KneeB, SKPoint AnkleB, SKPoint ToeB,
    SKPoint ElbowF, SKPoint WristF, SKPoint TipF,
    SKPoint ElbowB, SKPoint WristB, SKPoint TipB,
    Face Face = Face.Side,
    Hand HandF = Hand.Open,
    bool RisingArrow = false,
    bool EarHands = false);

internal static class Poses
{
    private static SKPoint P(float x, float y) => new(x, y);

    private static Pose Standing(SKPoint elbowF, SKPoint wristF, SKPoint tipF, SKPoint elbowB, SKPoint wristB, SKPoint tipB) => new(
        P(306, 148), P(300, 218), P(300, 345),
        P(302, 428), P(302, 500), P(340, 506),
        P(292, 428), P(290, 500), P(328, 506),
        elbowF, wristF, tipF, elbowB, wristB, tipB);

    /// <summary>Qiyam with the arms hanging: the intention and i'tidal.</summary>
    public static readonly Pose Berdiri = Standing(P(302, 285), P(306, 340), P(310, 372), P(292, 285), P(294, 340), P(298, 372));

    /// <summary>Takbir: both hands raised beside the ears, palms towards the qibla.</summary>
    public static readonly Pose Takbir = Standing(P(328, 264), P(300, 196), P(294, 150), P(318, 264), P(292, 196), P(286, 150));

    /// <summary>Standing with the right hand over the left on the chest.</summary>
    public static readonly Pose Sedekap = Standing(P(312, 296), P(342, 268), P(362, 254), P(300, 296), P(338, 274), P(360, 262));

    /// <summary>Qunut: both hands raised before the chest, palms up.</summary>
    public static readonly Pose Qunut = Standing(P(326, 294), P(362, 262), P(392, 250), P(314, 294), P(352, 266), P(382, 256));

    /// <summary>Rising to the next rakaat: standing with an arrow showing the movement.</summary>
    public static readonly Pose Bangkit = Berdiri with { RisingArrow = true };

    /// <summary>The caller: fingertips by the ears.</summary>
    public static readonly Pose Adzan = Standing(P(340, 236), P(306, 184), P(298, 148), P(330, 236), P(298, 186), P(290, 150)) with { EarHands = true };

    /// <summary>Ruku': back and head level, legs straight, palms on the knees.</summary>
    public static readonly Pose Ruku = new(
        P(452, 330), P(392, 336), P(268, 346),
        P(276, 426), P(280, 500), P(318, 506),
        P(266, 426), P(268, 500), P(306, 506),
        P(336, 384), P(286, 420), P(286, 452),
        P(326, 384), P(276, 420), P(276, 452));

    /// <summary>Sujud: forehead and nose, palms, knees and toes on the floor, elbows raised.</summary>
    public static readonly Pose Sujud = new(
        P(432, 462), P(372, 440), P(262, 404),
        P(300, 492), P(200, 494), P(196, 508),
        P(290, 492), P(190, 494), P(186, 508),
        P(388, 478), P(414, 504), P(448, 506),
        P(378, 478), P(404, 504), P(438, 506));

    /// <summary>Iftirasy: seated on the left foot, the right foot upright, hands on the thighs.</summary>
    public static readonly Pose Duduk = new(
        P(284, 262), P(276, 332), P(266, 452),
        P(362, 488), P(252, 500), P(222, 504),
        P(352, 486), P(246, 480), P(262, 508),
        P(286, 400), P(340, 462), P(372, 470),
        P(276, 400), P(330, 462), P(362, 470));

    /// <summary>Tasyahud awal: iftirasy with the right index finger pointing.</summary>
    public static readonly Pose TasyahudAwal = Duduk with { HandF = Hand.Point };

    /// <summary>Tawarruk: seated on the floor, the left foot brought under the right shin.</summary>
    public static readonly Pose Tawarruk = new(
        P(280, 282), P(272, 352), P(262, 476),
        P(360, 494), P(292, 506), P(262, 508),
        P(350, 490), P(244, 482), P(250, 508),
        P(284, 420), P(338, 476), P(370, 482),
        P(274, 420), P(328, 476), P(360, 482),
        HandF: Hand.Point);

    /// <summary>Salam: seated, the head turned to the right, towards the viewer.</summary>
    public static readonly Pose Salam = Tawarruk with { Face = Face.Front, HandF = Hand.Open };

    /// <summary>The pose of each step number.</summary>
    public static Pose ForStep(int step) => step switch
    {
        1 or 7 => Berdiri,
        2 => Takbir,
        3 or 4 or 5 => Sedekap,
        6 => Ruku,
        8 or 10 => Sujud,
        9 => Duduk,
        11 => Bangkit,
        12 => Qunut,
        13 => TasyahudAwal,
        14 => Tawarruk,
        15 => Salam,
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };
}
