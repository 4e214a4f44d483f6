namespace AyoSholat.App.Core;

/// <summary>
/// Where a popup panel rests: its node's name, and its anchored Y when open and when closed (the panel is
/// anchored to the top centre of the canvas, so <see cref="Middle"/> puts its centre in the middle of the screen).
/// </summary>
public sealed record PopupPlace(string Panel, float OpenY, float ClosedY)
{
    /// <summary>The anchored Y, below the top edge, of a panel whose centre is the canvas centre: −540.</summary>
    public const float Middle = -Platform.Canvas.Height / 2;
}
