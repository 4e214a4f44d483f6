using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>
/// A card that a finger or the mouse drags along its row: the card is its own viewport and content, so a
/// press that moves sideways drags it, and a press that stays is a tap of its button. Let go, it settles on
/// <see cref="TargetX"/>, which the practice sets to the place it was dropped on (or, once checked, the
/// place it belongs).
/// </summary>
public sealed class GeserKartu : ScrollControl
{
    public GeserKartu(Node card, float settleSeconds) : base(card) => SettleSeconds = settleSeconds;

    public float TargetX { get; set; }
    public float SettleSeconds { get; }

    /// <summary>Puts the card on <paramref name="x"/> at once (a new round).</summary>
    public void Place(float x)
    {
        TargetX = x;
        Content.X = x;
    }

    public override void Step(float dt)
    {
        if (!Dragging) SettleOn(TargetX, SettleSeconds, dt);
    }
}
