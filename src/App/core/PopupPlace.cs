namespace AyoSholat.App.Core;

/// <summary>
/// Where a popup panel rests: its node's name, and its anchored Y when open and when closed (the panel is
/// anchored to the top centre of the canvas, so −540 puts its centre in the middle of the screen).
/// </summary>
public sealed record PopupPlace(string Panel, float OpenY, float ClosedY);
