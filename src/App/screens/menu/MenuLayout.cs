using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Menu;

/// <summary>
/// Where everything of the lesson menu sits, in canvas units (1920 × 1080, origin at the centre, Y up),
/// and where its opening and leaving animations take it.
///
/// The strip of lesson cards fills a panel left of the character; the call-to-prayer sign hangs from
/// the top edge above the character. Cards stand CardSpacing apart, the step of next and previous, so one
/// press moves the strip by exactly one card.
/// </summary>
public static class MenuLayout
{
    /// <summary>The opening and the leaving each begin this long after the start or the tap.</summary>
    public const float AnimationWaitSeconds = 0.2f;

    // ---- the title, the back button ----
    public static readonly Box Title = new(new(-110, 425), new(620, 150));
    public static readonly Vector2 Back = new(-830, 425);
    public const float BackSide = 140;
    /// <summary>The back button's hover label.</summary>
    public static readonly Vector2 BackTooltipSize = new(250, 56);

    // ---- the strip panel (pops in by scale) and the strip inside it ----
    public static readonly Box Panel = new(new(-110, -20), new(1400, 640));
    /// <summary>The viewport that clips the strip; its centre is the marker the cards snap to.</summary>
    public static readonly Vector2 ViewportSize = new(1360, 620);
    public static readonly Vector2 CardSize = new(340, 412);
    /// <summary>Distance between two cards on the strip; next and previous move the strip this far.</summary>
    public const float CardSpacing = 500;
    /// <summary>The card at strip index <paramref name="i"/>: the strip's start-up position brings index 2 to the marker.</summary>
    public static float CardX(int i) => CardSpacing * (i - 1);
    public const int StartButton = 2;
    /// <summary>
    /// The share of its speed a flicked strip keeps after a second of gliding. Low, so that the glide is spent
    /// within about a second (a fast flick still carries it two or three cards) and the pull onto the nearest
    /// card settles it soon after: 2.5 to 2.8 s from the release to within a unit of the marker, where the
    /// scroll control's usual 0.135 left the two working against each other for 4 to 4.5 s.
    /// </summary>
    public const float StripDeceleration = 0.01f;
    /// <summary>Half the row of five cards: a card further than this from the marker moves to the other end.</summary>
    public const int WrapDistance = 1250;
    /// <summary>
    /// Lessons on the strip, by index: Subuh starts at the marker, the day's prayers follow to the right
    /// and the evening ones wrap round to its left.
    /// </summary>
    public static readonly int[] StripLessons = { 4, 5, 1, 2, 3 };
    /// <summary>
    /// The panel's scale before it pops in. Not quite zero: the strip measures its cards between world
    /// positions, and at zero every card would sit on the marker at once.
    /// </summary>
    public const float PanelStartScale = 0.001f;

    // ---- next and previous, either side of the panel, low: beside the cards' names and below the character's face ----
    public static readonly Vector2 Prev = new(-880, -215), Next = new(660, -215);
    public const float ArrowSide = 140;

    // ---- the call-to-prayer sign, anchored to the top edge: it drops to AdzanInY and rises to AdzanOutY ----
    // It starts where it rises to: there its bottom edge lies above the canvas.
    public static readonly Vector2 AdzanSize = new(380, 250);
    public const float AdzanX = 700, AdzanInY = -120, AdzanOutY = 150;
    /// <summary>The practice's sign hangs beside it, a little smaller, between it and the title, and drops and rises with it.</summary>
    public static readonly Vector2 LatihanSize = new(300, 197);
    public const float LatihanX = 355, LatihanInY = -108, LatihanOutY = 140;

    // ---- each lesson card's best practice stars on its bottom edge, below its name (in the card's own units) ----
    public static readonly Box CardStars = new(new(0, -200), new(196, 56));

    // ---- the character, anchored to the right edge: it slides in to KarakterInX and out to KarakterOutX ----
    // It starts where it leaves to. The child stands in the middle fifth of the picture, so out it is
    // beyond the edge, and in clear of the next button.
    public static readonly Vector2 KarakterSize = new(624, 720);
    public const float KarakterY = -255, KarakterInX = -185, KarakterOutX = 185;
    /// <summary>
    /// Where the child's face lies in the character's picture, as fractions of it from its top left (ArtGen
    /// draws the child standing in the middle fifth, the head at the top): nothing tappable covers it.
    /// </summary>
    public static readonly (Vector2 Min, Vector2 Max) KarakterFace = (new(0.38f, 0.10f), new(0.62f, 0.30f));
}
