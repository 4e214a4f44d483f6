using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// Where everything of the lesson viewer sits, in canvas units (1920 × 1080, origin at the centre, Y up),
/// once the opening has brought it in. The guided tutorial's hand stops at ten places (<see cref="HandPlaces"/>);
/// the buttons its captions describe are laid out under those places: 1 tradition, 2 home, 3 hint,
/// 4 sound, 5 photo, 6 illustration, 7 step list, 8 next page, 9 back, 10 the text-layer buttons.
///
/// Left of the book stands the step list; the book's left page holds the explanation and the picture,
/// its right page the title, the reading heading and the reading. The page buttons of the list and its
/// page number sit under the book's spine; the text-layer (or call) buttons stick out at the right edge.
/// The book reaches far enough right that home and hint sit inside its right page, clear of its edge.
/// Lesson 0 hides the step list, its page buttons and the text-layer buttons: there the hand points at
/// what the lesson shows in their stead (<see cref="AdzanHandPlaces"/>).
/// </summary>
public static class MateriLayout
{
    // ---- the book: pnl_buku_materi, pivot at its bottom edge; it drops in from above to BookEndY ----
    public static readonly Vector2 BookSize = new(1215, 970);
    public const float BookX = 52.5f, BookStartY = 620, BookEndY = -440;
    /// <summary>The book's centre on the canvas once it is in place; book children are placed from it.</summary>
    public static readonly Vector2 BookCentre = new(BookX, BookEndY + BookSize.Y / 2);
    /// <summary>The spine, between two pages of one width.</summary>
    public const float SpineX = BookX;
    /// <summary>The cover's margin around the pages, and the gap at the spine.</summary>
    public const float BookMargin = 20, SpineGap = 10;

    // Left page.
    /// <summary>The explanation and the page title keep this far below the top edge of their page.</summary>
    public const float PageTopMargin = 15;
    public static readonly Box Explanation = new(new(-260, 414), new(520, 160));
    public static readonly Box PictureArea = new(new(-260, 90), new(470, 470));
    public static readonly Vector2 Zoom = new(-60, -110);
    public const float ZoomSide = 100;
    public static readonly Vector2 Illustration = new(-355, -255), Photo = new(-135, -255);
    public const float PictureButtonSide = 120;
    public const float PictureButtonLabelY = -345;
    public static readonly Vector2 PictureButtonLabelSize = new(200, 44);

    // Right page.
    public static readonly Box Title = new(new(277, 450), new(400, 90));
    public static readonly Box Heading = new(new(237, 355), new(330, 80));
    /// <summary>
    /// The reading takes the right page's whole width less a margin at the spine and at the edge, so that a
    /// whole verse stays on one line wherever the page allows it; home and hint stand above it.
    /// </summary>
    public static readonly Vector2 ReadingSize = new(562, 350);
    public static readonly Box ReadingArea = new(new(349, -10), ReadingSize);
    public static readonly Vector2 Sound = new(230, -255);
    public const float SoundSide = 120;
    public static readonly Vector2 ReadingPrev = new(368, -255), ReadingPageNumber = new(461, -255), ReadingNext = new(554, -255);
    public const float ReadingArrowSide = 96;
    public static readonly Vector2 ReadingPageNumberSize = new(90, 56);
    public static readonly Box Note = new(new(349, -360), new(556, 80));

    // ---- the step list: pnl_list_materi, pivot at its bottom edge, anchored to the canvas bottom;
    //      it rises from below to ListEndY ----
    public static readonly Vector2 ListFrameSize = new(380, 680);
    public const float ListX = -760, ListStartY = -720, ListEndY = 110;
    public static readonly Vector2 ListCentre = new(ListX, -Platform.Canvas.Height / 2 + ListEndY + ListFrameSize.Y / 2);
    public static readonly Vector2 ListViewportSize = new(340, 630);
    public const float ListViewportY = -8;
    /// <summary>
    /// Two columns of step cards, inside the frame's border with a margin, four rows clear of its bottom and
    /// of the page's name. Their names are set for a child: a capital 14 px tall in the window the app opens at.
    /// </summary>
    public const float StepButtonW = 154, StepButtonH = 132;
    /// <summary>The border of a step card, and the thicker one of the open step's card.</summary>
    public const float StepBorder = 5, OpenStepBorder = 7;
    /// <summary>
    /// Inside a step button, within the open card's border: the picture of the position over the step's
    /// name (up to three lines).
    /// </summary>
    public static readonly Box StepPicture = new(new(0, 42), new(32, 32));
    public static readonly Box StepLabel = new(new(0, -17), new(StepButtonW - 2 * OpenStepBorder - 4, 82));
    /// <summary>The size of a step's name: 26 units are a 14 px capital at 1536 × 864.</summary>
    public const float StepLabelSize = 26;
    public static readonly float[] StepColumns = { -81, 81 };
    public static readonly float[] StepRows = { 190, 54, -82, -218 };
    public const float PageLabelY = 285;
    public static readonly Vector2 PageLabelSize = new(320, 56);
    /// <summary>
    /// The list's page arrows and its page number, under the list's frame (the list's own, apart from the
    /// reading's arrows in the book); dimmed and inert on the first and last page.
    /// </summary>
    public static readonly Vector2 PrevList = new(-862, -486), PageNumber = new(-760, -486), NextList = new(-658, -486);
    public const float ListButtonSide = 100;
    /// <summary>
    /// The practice's button, under the book's spine on the row of the list's arrows, shown once the list's
    /// last page is open (in lesson 0, which has no list, once the call has opened).
    /// </summary>
    public static readonly Box PracticeButton = new(new(-20, -490), new(300, 96));
    public static readonly Vector2 PageNumberSize = new(90, 90);

    // ---- at the right edge: anchored to it with the pivot on the button's right edge. They are the book's
    //      tabs: drawn under the cover with their left ends tucked beneath it (24 units for the layer in use,
    //      54 for the others), so their labels sit right of the middle by TabLabelShift ----
    public static readonly Vector2 SideButtonSize = new(280, 110);
    public const float SideOnX = -44, SideOffX = -74;
    public const float TabLabelShift = 20;
    /// <summary>Start positions, off the screen; the two sets apart, so a tap on one never lands on the other.</summary>
    public const float LayerStartX = 300, CallStartX = 600;
    public const float ArabY = -325, LatinY = -200, ArtiY = -75;
    public const float UmumY = -325, ShubuhY = -200;

    // ---- the corners (the hint sits a little below its tutorial place, clear of the tradition button) ----
    public static readonly Vector2 Back = new(-835, 330), Auto = new(-690, 330);
    public const float BackSide = 130, AutoSide = 110;
    /// <summary>The auto button's on/off mark, at its top right.</summary>
    public static readonly Box AutoStatus = new(new(40, 40), new(46, 46));
    public static readonly Vector2 Home = new(530, 375), Hint = new(565, 226);
    public const float HomeSide = 115, HintSide = 105;
    /// <summary>Right of the book's edge; place 1 of the hand (725, 330) lies on its left part.</summary>
    public static readonly Box TraditionButton = new(new(805, 330), new(270, 102));

    /// <summary>The name label of an icon-only button, shown under it while the mouse rests there.</summary>
    public static readonly Vector2 TooltipSize = new(250, 56);

    // ---- in front ----
    public static readonly Vector2 ZoomFrameSize = new(900, 900), ZoomPictureSize = new(820, 820), ZoomBack = new(420, 400);
    public const float ZoomBackSide = 120;
    public static readonly Vector2 PopupSize = new(1000, 640);
    /// <summary>The tradition popup: above the screen until it drops to the middle.</summary>
    public static readonly PopupPlace TraditionPopup = new("pnl_syariat", OpenY: PopupPlace.Middle, ClosedY: 440);
    // Inside the popup: its title and line, the badge of the tradition in use, the change button, the close button.
    public static readonly Box PopupTitle = new(new(0, 232), new(800, 80));
    public static readonly Box PopupBody = new(new(0, 142), new(860, 100));
    public static readonly Box Badge = new(new(0, -35), new(230, 230));
    public static readonly Box ChangeTradition = new(new(0, -228), new(420, 120));
    public static readonly Vector2 PopupClose = new(440, 262);
    public const float PopupCloseSide = 110;

    // ---- times of their own, which no tuning value changes ----
    /// <summary>The zoomed photo grows in and shrinks away over this long.</summary>
    public const float ZoomSeconds = 1f;
    /// <summary>The tutorial shows its layer this long before the hand sets out.</summary>
    public const float TutorialStartSeconds = 0.5f;
    /// <summary>Each step of the tutorial (the hand's move, a caption in, a caption out) lasts this long.</summary>
    public const float TutorialStepSeconds = 2f;
    /// <summary>The hand's move from one place to the next.</summary>
    public const float HandMoveSeconds = 1f;
    /// <summary>
    /// A caption rises toward full opacity over this long; the fade-out, one tutorial step later, takes over
    /// before it gets there.
    /// </summary>
    public const float CaptionFadeInSeconds = 4f;
    public const float CaptionFadeOutSeconds = 2f;

    // ---- the tutorial: the hand's fingertip is its pivot, so its anchored position is where it points ----
    public static readonly Vector2 HandRest = new(1075, -120), HandSize = new(165, 180), HandPivot = new(0.44f, 0.95f);
    /// <summary>
    /// The hand's ten places, in the order it visits them (place k + 1 is entry k): on the button itself where
    /// it is small, on a part of the larger ones (the tradition, the step list, the text-layer buttons).
    /// </summary>
    public static readonly Vector2[] HandPlaces =
    {
        new(725, 330), Home, new(565, 230), Sound, Photo,
        Illustration, new(-750, -335), NextList, Back, new(750, -325),
    };
    /// <summary>
    /// Lesson 0's places: the same ten, except where the control of a place is hidden there. The step list
    /// (7) gives way to the call buttons, its page buttons (8) to the reading's own pager, and the text-layer
    /// buttons (10) to the reading's heading, since the call shows its three layers at once.
    /// </summary>
    public static readonly Vector2[] AdzanHandPlaces =
    {
        HandPlaces[0], HandPlaces[1], HandPlaces[2], HandPlaces[3], HandPlaces[4],
        HandPlaces[5], new(750, -200), ReadingNext, HandPlaces[8], Heading.At,
    };
    /// <summary>The places of <see cref="AdzanHandPlaces"/> with captions of lesson 0's own (0-based), as the pack's texts have them.</summary>
    public static readonly int[] AdzanOwnCaptions = Array.ConvertAll(Texts.AdzanTutorialPlaces, place => place - 1);
    /// <summary>
    /// Every caption in one place: an opaque card on the left page, over the picture, clear of the reading,
    /// of the explanation and of every place of the hand.
    /// </summary>
    public static readonly Box Caption = new(new(-242, 95), new(560, 250));
    /// <summary>The light behind the control the hand points at reaches this far past its edges.</summary>
    public const float SpotlightMargin = 14;
    /// <summary>At the top right, clear of the book, the page title and the tradition button.</summary>
    public static readonly Box Skip = new(new(800, 475), new(260, 100));

    /// <summary>A canvas point as a position inside the book (anchored at the book's centre).</summary>
    public static Vector2 InBook(Vector2 canvas) => canvas - BookCentre;

    /// <summary>A box placed on the canvas, placed inside the book instead.</summary>
    public static Box InBook(Box canvas) => canvas.MovedTo(InBook(canvas.At));

    /// <summary>A canvas point as a position inside the list frame (anchored at the frame's centre).</summary>
    public static Vector2 InList(Vector2 canvas) => canvas - ListCentre;
}
