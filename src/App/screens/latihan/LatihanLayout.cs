using System.Numerics;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>
/// Where everything of the practice sits, in canvas units (1920 × 1080, origin at the centre, Y up).
///
/// Along the top: Back on the left, the question on a paper strip in the middle, the round's number and
/// the stars won so far on the right. Beneath, one of three panels: the cards to put in order, on their
/// numbered places, with Check below; the question's picture or text above three choices; or the
/// recitation button above three step pictures. A won star flies from the answer to the score. At the end
/// the result panel drops down from above the screen with one to three stars, Again and Back.
/// </summary>
public static class LatihanLayout
{
    // ---- the top row ----
    public static readonly Box Back = Box.Square(new(-835, 445), 120);
    /// <summary>The labels Back and the recitation button show while the mouse rests on them.</summary>
    public static readonly Vector2 TooltipSize = new(280, 52), ListenTooltipSize = new(320, 52);
    public static readonly Box Question = new(new(-40, 440), new(1300, 120));
    public static readonly Box QuestionText = Box.Sized(new(1240, 100));
    /// <summary>The round and the score on a paper card of their own, readable over any sky.</summary>
    public static readonly Box ScoreCard = new(new(785, 440), new(300, 150));
    public static readonly Box Round = new(new(785, 482), new(270, 50));
    /// <summary>The score's star, where a won star lands, and the count beside it.</summary>
    public static readonly Box ScoreStar = Box.Square(new(730, 412), 80);
    public static readonly Box ScoreText = new(new(830, 412), new(110, 70));

    // ---- the cards: up to six places in a row, a card resting on each; Check beneath ----
    public const int MostCards = RencanaLatihan.KartuPaling;
    public static readonly Vector2 CardSize = new(270, 360), PlaceSize = new(286, 376);
    public const float CardY = 20, CardSpacing = 300;
    public static readonly Box PlaceNumber = new(new(0, -225), new(90, 60));
    /// <summary>Inside a card (origin at its centre): the step's picture above its name; a phrase fills the card.</summary>
    public static readonly Box CardPicture = new(new(0, 50), new(230, 230));
    public static readonly Box CardName = new(new(0, -125), new(250, 96));
    public static readonly Box CardPhrase = Box.Sized(new(246, 330));
    public static readonly Box Check = new(new(0, -380), new(400, 120));
    /// <summary>Seconds a card takes to settle on its place (after a drop, a swap or showing the right order).</summary>
    public const float CardSettleSeconds = 0.25f;

    /// <summary>The X of place <paramref name="place"/> in a row of <paramref name="count"/>, centred.</summary>
    public static float PlaceX(int place, int count) => (place - (count - 1) / 2f) * CardSpacing;

    /// <summary>Where place <paramref name="place"/> of a full row stands as the scene is built.</summary>
    public static Vector2 Place(int place) => new(PlaceX(place, MostCards), CardY);

    // ---- a picture or a text, and three choices ----
    public static readonly Box Picture = new(new(0, 110), new(440, 440));
    public const float PictureFrameMargin = 20;
    /// <summary>A question in words (a phrase, a prayer's name) on a wide paper card, the text inside its border.</summary>
    public static readonly Box PromptCard = new(new(0, 110), new(1200, 320));
    public static readonly Box Prompt = Box.Sized(new(1120, 260));
    public static readonly Vector2 ChoiceSize = new(520, 150);
    public static readonly Box ChoiceText = Box.Sized(new(480, 124));
    public static Box Choice(int i) => new(new((i - 1) * 580, -330), ChoiceSize);

    // ---- listening: the recitation button above three step pictures ----
    public static readonly Box Listen = Box.Square(new(0, 250), 150);
    public static readonly Vector2 StepChoiceSize = new(400, 400);
    public static readonly Box StepChoicePicture = Box.Sized(new(360, 360));
    public static Box StepChoice(int i) => new(new((i - 1) * 460, -140), StepChoiceSize);

    /// <summary>Enough hidden holders for the most pictures a round shows: six cards of a picture and a name, its question, its counters.</summary>
    public const int PicturesAhead = 2 * MostCards + 4;

    // ---- the won star's flight ----
    public const float StarSide = 120, StarFlightSeconds = 0.6f;

    // ---- the result: a panel hanging from the top edge, above the screen until it drops to the middle ----
    public static readonly PopupPlace Result = new("pnl_hasil", PopupPlace.Middle, 380);
    public static readonly Vector2 ResultSize = new(1000, 700);
    public static readonly Box ResultHeading = new(new(0, 240), new(860, 90));
    public static Box ResultStar(int i) => Box.Square(new((i - 1) * 220, 70), 180);
    public static readonly Box ResultCount = new(new(0, -90), new(700, 70));
    public static readonly Vector2 ResultButtonSize = new(360, 120);
    public static readonly Box Again = new(new(-220, -230), ResultButtonSize), Leave = new(new(220, -230), ResultButtonSize);

    // ---- pauses ----
    /// <summary>Seconds the answer stays in view before the next round: a right one briefly, a missed one long enough to see the right answer.</summary>
    public const float AfterRight = 1.3f, AfterWrong = 2.6f;
}
