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
    public static readonly Vector2 Back = new(-835, 445);
    public const float BackSide = 120;
    public static readonly Vector2 Question = new(-40, 440), QuestionSize = new(1300, 120);
    public static readonly Vector2 Round = new(770, 470), RoundSize = new(300, 56);
    public static readonly Vector2 ScoreStar = new(700, 400), ScoreText = new(820, 400);
    public const float ScoreStarSide = 84;
    public static readonly Vector2 ScoreTextSize = new(140, 70);

    // ---- the cards: up to six places in a row, a card resting on each; Check beneath ----
    public const int MostCards = RencanaLatihan.KartuPaling;
    public static readonly Vector2 CardSize = new(270, 360);
    public const float CardY = 20, CardSpacing = 300;
    public static readonly Vector2 PlaceSize = new(286, 376);
    public static readonly Vector2 PlaceNumber = new(0, -225), PlaceNumberSize = new(90, 60);
    /// <summary>Inside a card (origin at its centre): the step's picture above its name; a phrase fills the card.</summary>
    public static readonly Vector2 CardPicture = new(0, 50), CardPictureSize = new(230, 230);
    public static readonly Vector2 CardName = new(0, -125), CardNameSize = new(250, 96);
    public static readonly Vector2 CardPhraseSize = new(246, 330);
    public static readonly Vector2 Check = new(0, -380), CheckSize = new(400, 120);
    /// <summary>Seconds a card takes to settle on its place (after a drop, a swap or showing the right order).</summary>
    public const float CardSettleSeconds = 0.25f;

    /// <summary>The X of place <paramref name="place"/> in a row of <paramref name="count"/>, centred.</summary>
    public static float PlaceX(int place, int count) => (place - (count - 1) / 2f) * CardSpacing;

    // ---- a picture or a text, and three choices ----
    public static readonly Vector2 Picture = new(0, 110), PictureSize = new(440, 440);
    public static readonly Vector2 Prompt = new(0, 110), PromptSize = new(1400, 300);
    public const float ChoiceY = -330, ChoiceSpacing = 580;
    public static readonly Vector2 ChoiceSize = new(520, 150), ChoiceTextSize = new(480, 124);
    public static float ChoiceX(int i) => (i - 1) * ChoiceSpacing;

    // ---- listening: the recitation button above three step pictures ----
    public static readonly Vector2 Listen = new(0, 250);
    public const float ListenSide = 150;
    public const float StepChoiceY = -140, StepChoiceSpacing = 460;
    public static readonly Vector2 StepChoiceSize = new(400, 400), StepChoicePictureSize = new(360, 360);
    public static float StepChoiceX(int i) => (i - 1) * StepChoiceSpacing;

    // ---- the won star's flight ----
    public const float StarSide = 120, StarFlightSeconds = 0.6f;

    // ---- the result: a panel hanging from the top edge, above the screen until it drops to the middle ----
    public static readonly PopupPlace Result = new("pnl_hasil", PopupPlace.Middle, 380);
    public static readonly Vector2 ResultSize = new(1000, 700);
    public static readonly Vector2 ResultHeading = new(0, 240), ResultHeadingSize = new(860, 90);
    public const float ResultStarsY = 70, ResultStarSpacing = 220, ResultStarSide = 180;
    public static readonly Vector2 ResultCount = new(0, -90), ResultCountSize = new(700, 70);
    public static readonly Vector2 Again = new(-220, -230), Leave = new(220, -230), ResultButtonSize = new(360, 120);
    public static float ResultStarX(int i) => (i - 1) * ResultStarSpacing;

    // ---- pauses ----
    /// <summary>Seconds the answer stays in view before the next round: a right one briefly, a missed one long enough to see the right answer.</summary>
    public const float AfterRight = 1.3f, AfterWrong = 2.6f;
}
