using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Menu;

/// <summary>
/// The lesson strip as an endless carousel. Every frame it measures each card's distance to the centre
/// marker, moves cards that drifted too far to the other end of the row, and (unless a drag is under
/// way) pulls the strip toward the nearest card and enlarges that card. Next and previous move the strip
/// one card on from the card at the marker, wherever a drag or a glide left the strip. The finger's drag
/// is the platform's scroll control; it only tells this controller when a drag begins and ends.
/// </summary>
public sealed class Scroll_Menu_Controller : Controller
{
    /// <summary>Step of next and previous, and of the start-up position, in anchored units: one card of the layout.</summary>
    private const int Step = (int)MenuLayout.CardSpacing;
    /// <summary>How long the cards take to grow or shrink, and the strip to take one step, in seconds.</summary>
    private const float TweenTime = 0.2f;
    private static readonly Vector3 Enlarged = new(1.3f);

    private int btnLength;
    /// <summary>The strip: the rectangle holding the cards, whose anchored X moves.</summary>
    public RectRef pnl_menu = null!;
    public List<Node> btn_menu = new();
    /// <summary>The marker the nearest card comes to rest on.</summary>
    public RectRef center_menu = null!;
    public int startButton_menu;
    /// <summary>
    /// The lesson each card opens, by card. When the stored last lesson is one of them, the strip starts with
    /// its card at the marker, so a child coming back finds the lesson they left; otherwise it starts at
    /// <see cref="startButton_menu"/>.
    /// </summary>
    public List<int> lesson_menu = new();
    private List<float> distance_button = new();
    /// <summary>Per card: marker X minus card X, between world positions; filled every frame.</summary>
    public List<float> distReposition = new();
    private bool dragging_button;
    private int btnDistance_menu;
    private int minButtonNum;
    /// <summary>Wrap threshold, in world units.</summary>
    public int dispost_axis;
    private int moveX_button;
    /// <summary>Until this time (the clock's) a step of next or previous is still moving the strip.</summary>
    private double stepEnds = double.NegativeInfinity;

    public override void Start()
    {
        moveX_button = -Step;
        btnLength = btn_menu.Count;
        distance_button = Zeros(btnLength);
        distReposition = Zeros(btnLength);
        btnDistance_menu = (int)MathF.Abs(btn_menu[1].X - btn_menu[0].X);
        var stored = lesson_menu.IndexOf(Host.Settings.GetInt(SettingsKeys.IdMenu));
        if (stored >= 0) startButton_menu = stored;
        pnl_menu.AnchoredPosition = new Vector2(Step - Step * startButton_menu, 0);
    }

    /// <summary>
    /// Every frame, late: the pass measures the cards where this frame's drag, glide and tweens left them,
    /// and the scale tweens it plays each get one frame to move before the next pass replaces them.
    /// </summary>
    public override void LateUpdate() => Drag_Scroll_Menu();

    /// <summary>One measure, wrap and snap pass over every card.</summary>
    public void Drag_Scroll_Menu()
    {
        var markerX = center_menu.WorldPosition.X;
        var rowLength = (float)(btnLength * btnDistance_menu);
        for (var i = 0; i < btn_menu.Count; i++)
        {
            var button = btn_menu[i];
            var d = markerX - button.World.PivotPoint.X;
            distReposition[i] = d;
            distance_button[i] = MathF.Abs(d);
            Tweens.Play(TweenSpec.Scale(button, Vector3.One, TweenTime));
            if (d > dispost_axis) button.AnchoredPosition = new Vector2(button.X + rowLength, button.Y);
            if (d < -dispost_axis) button.AnchoredPosition = new Vector2(button.X - rowLength, button.Y);
        }

        // The nearest card; among equally near ones the last wins.
        var nearest = Min(distance_button);
        for (var i = 0; i < distance_button.Count; i++)
            if (distance_button[i] == nearest) minButtonNum = i;

        if (dragging_button) return;
        LerpToButton(-btn_menu[minButtonNum].X);
        Tweens.Play(TweenSpec.Scale(btn_menu[minButtonNum], Enlarged, TweenTime));
    }

    /// <summary>Moves the strip a fraction of the way to <paramref name="position"/>: 2.5 × the frame's duration, at most all of it.</summary>
    public void LerpToButton(float position)
    {
        var x = pnl_menu.X;
        var t = Math.Clamp(Host.Clock.DeltaTime * 2.5f, 0f, 1f);
        pnl_menu.AnchoredPosition = new Vector2(x + (position - x) * t, pnl_menu.Y);
    }

    /// <summary>The lesson of the card nearest the marker: the one a practice started from the menu is of.</summary>
    public int Lesson_Tengah => lesson_menu[minButtonNum];

    /// <summary>The keyboard's focus starts on the card in the middle.</summary>
    public override Node? FocusStart => btn_menu.Count > 0 ? btn_menu[minButtonNum] : null;

    public void Start_Drag() => dragging_button = true;

    public void End_Drag() => dragging_button = false;

    public void Klik_Next_Menu() => StepBy(-Step);

    public void Klik_Prev_Menu() => StepBy(Step);

    /// <summary>
    /// One card on from the card the strip shows: the one at the marker, or the nearest if a drag or a glide
    /// left the strip between two. A press while a step is still moving goes on from that step's card, so
    /// quick presses each count. A glide under way stops, so that it does not carry the strip past the card.
    /// </summary>
    private void StepBy(int offset)
    {
        var stepping = Host.Clock.Time < stepEnds;
        var from = stepping ? moveX_button : (int)MathF.Round(-btn_menu[minButtonNum].X);
        moveX_button = from + offset;
        StopGlide();
        stepEnds = Host.Clock.Time + TweenTime;
        Tweens.Play(TweenSpec.AnchorX(pnl_menu.Node, moveX_button, TweenTime));
        Drag_Scroll_Menu();
    }

    private void StopGlide() => pnl_menu.Node.Parent?.Scroll?.Stop();

    private static List<float> Zeros(int count) => new(new float[count]);

    private static float Min(List<float> values)
    {
        var m = values[0];
        for (var i = 1; i < values.Count; i++)
            if (values[i] < m) m = values[i];
        return m;
    }
}
