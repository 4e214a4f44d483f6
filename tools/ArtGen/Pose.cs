using SkiaSharp;

namespace AyoSholat.ArtGen;

internal enum Face { Side, Front }

/// <summary>The near hand: open, pointing with the index finger, or raised with the palm towards the qibla.</summary>
internal enum Hand { Open, Point, Up }

/// <summary>Poses drawn facing the viewer instead of from the side.</summary>
internal enum FrontKind { None, Caller, Supplication, Seated }

/// <summary>Where a front-facing head looks: ahead, or turned in profile to the child's right or left.</summary>
internal enum Turn { Ahead, Right, Left }

/// <summary>A small round detail picture beside the figure.</summary>
internal enum Inset { None, Finger, SalamLeft }

/// <summary>
/// Joint positions of the praying figure, seen from the side while it faces the qibla (to the
/// right), on a 600 × 600 frame with the floor at y = 510. A child facing right shows us its
/// right side, so "F" is the right limb (nearer the viewer) and "B" the left one behind it.
/// Front-facing poses (<see cref="Front"/>) are drawn from their own layout in Figure.Front.cs.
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
    bool ArmOverHead = false,
    bool LeftFootOut = false,
    FrontKind Front = FrontKind.None,
    Turn Turn = Turn.Ahead,
    bool MouthOpen = false,
    Inset Inset = Inset.None)
{
    /// <summary>The box the figure takes up on the 600 frame (before fitting it to the frame).</summary>
    public SKRect Bounds()
    {
        if (Front == FrontKind.Seated) return new SKRect(180, 120, 420, 510);
        if (Front != FrontKind.None) return new SKRect(190, 90, 410, 510);
        SKPoint[] pts = [Neck, Hip, KneeF, AnkleF, ToeF, KneeB, AnkleB, ToeB, ElbowF, WristF, TipF, ElbowB, WristB, TipB];
        var r = new SKRect(Head.X - 54, Head.Y - 58, Head.X + 54, Head.Y + 54);
        foreach (var p in pts)
            r.Union(new SKRect(p.X - 14, p.Y - 14, p.X + 14, p.Y + 4));
        r.Bottom = Math.Max(r.Bottom, 510);
        return r;
    }

    /// <summary>Scales the figure about the floor so that low poses (sitting, sujud) fill the frame as well as standing ones.</summary>
    public SKMatrix Fit()
    {
        var b = Bounds();
        var s = Math.Min(1.3f, Math.Min(420f / (510 - b.Top), 480f / b.Width));
        s = Math.Max(s, 1f);
        return new SKMatrix(s, 0, 300 - b.MidX * s, 0, s, 510 - 510 * s, 0, 0, 1);
    }
}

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

    /// <summary>Takbir: both hands raised beside the ears, palms towards the qibla, thumbs by the earlobes.</summary>
    public static readonly Pose Takbir = Standing(P(334, 262), P(312, 200), P(314, 136), P(324, 262), P(304, 202), P(306, 140))
        with { HandF = Hand.Up, ArmOverHead = true };

    /// <summary>Standing with the right hand over the left on the chest.</summary>
    public static readonly Pose Sedekap = Standing(P(300, 300), P(330, 288), P(352, 272), P(290, 300), P(336, 294), P(358, 282));

    /// <summary>Qunut: facing us, both hands raised before the chest, palms up.</summary>
    public static readonly Pose Qunut = Berdiri with { Front = FrontKind.Supplication };

    /// <summary>Rising to the next rakaat: knees still bent, hands on the knees, an arrow upwards.</summary>
    public static readonly Pose Bangkit = new(
        P(326, 196), P(304, 264), P(262, 384),
        P(340, 428), P(306, 500), P(344, 506),
        P(330, 428), P(296, 500), P(334, 506),
        P(322, 330), P(336, 386), P(346, 412),
        P(312, 330), P(326, 386), P(336, 412),
        RisingArrow: true);

    /// <summary>The caller: facing us, fingertips in the ears, the mouth open.</summary>
    public static readonly Pose Adzan = Berdiri with { Front = FrontKind.Caller, MouthOpen = true };

    /// <summary>Ruku': back and head level, legs straight, palms on the knees.</summary>
    public static readonly Pose Ruku = new(
        P(452, 330), P(392, 336), P(268, 346),
        P(276, 426), P(280, 500), P(318, 506),
        P(266, 426), P(268, 500), P(306, 506),
        P(336, 384), P(286, 420), P(286, 452),
        P(326, 384), P(276, 420), P(276, 452));

    /// <summary>Sujud: forehead and nose, palms beside the head, knees and toes on the floor; elbows raised, away from the body.</summary>
    public static readonly Pose Sujud = new(
        P(452, 456), P(398, 420), P(268, 396),
        P(302, 490), P(206, 484), P(202, 506),
        P(292, 490), P(196, 484), P(192, 506),
        P(340, 446), P(378, 503), P(416, 507),
        P(330, 446), P(368, 503), P(406, 507),
        ArmOverHead: true);

    /// <summary>Ruku' as NU's books teach a girl: the elbows kept in at her sides, the hands on the knees.</summary>
    public static readonly Pose RukuRapat = Ruku with
    {
        ElbowF = P(334, 370), WristF = P(288, 416), TipF = P(286, 448),
        ElbowB = P(324, 370), WristB = P(278, 416), TipB = P(276, 448),
    };

    /// <summary>Sujud as NU's books teach a girl: the stomach near the thighs, the elbows in at her sides, forehead and palms on the floor.</summary>
    public static readonly Pose SujudRapat = new(
        P(440, 456), P(380, 432), P(252, 424),
        P(320, 490), P(210, 486), P(206, 506),
        P(310, 490), P(200, 486), P(196, 506),
        P(332, 466), P(368, 503), P(404, 507),
        P(322, 466), P(358, 503), P(394, 507),
        ArmOverHead: true);

    /// <summary>Iftirasy: seated on the left foot, the right foot upright with the toes bent, hands on the thighs.</summary>
    public static readonly Pose Duduk = new(
        P(284, 262), P(276, 332), P(266, 452),
        P(362, 490), P(250, 462), P(248, 506),
        P(352, 488), P(252, 494), P(206, 504),
        P(286, 400), P(336, 458), P(368, 468),
        P(276, 400), P(326, 458), P(358, 468));

    /// <summary>Tasyahud awal: iftirasy with the right index finger raised.</summary>
    public static readonly Pose TasyahudAwal = Duduk with { HandF = Hand.Point, Inset = Inset.Finger };

    /// <summary>Tawarruk: seated on the floor, the left foot brought under the right shin, the right foot upright.</summary>
    public static readonly Pose Tawarruk = new(
        P(282, 290), P(272, 360), P(258, 478),
        P(364, 494), P(244, 468), P(240, 506),
        P(350, 492), P(300, 500), P(300, 500),
        P(284, 428), P(338, 480), P(370, 488),
        P(274, 428), P(328, 480), P(360, 488),
        HandF: Hand.Point, LeftFootOut: true, Inset: Inset.Finger);

    /// <summary>Salam: seated facing us, the head turned to the right; the inset shows the turn to the left.</summary>
    public static readonly Pose Salam = Tawarruk with { Front = FrontKind.Seated, Turn = Turn.Right, HandF = Hand.Open, Inset = Inset.SalamLeft };

    /// <summary>The steps whose movement NU's books teach a girl differently (ruku' and both sujud), each with her pose.</summary>
    public static readonly IReadOnlyDictionary<int, Pose> GirlNu = new Dictionary<int, Pose>
    {
        [6] = RukuRapat,
        [8] = SujudRapat,
        [10] = SujudRapat,
    };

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
