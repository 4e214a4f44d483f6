using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A popup: the dim backdrop behind it, its panel resting at the closed place of its <see cref="PopupPlace"/>,
/// and its close button. The screen's controller shows the backdrop and slides the panel between its open
/// and closed Y with <see cref="TweenIdioms.PopupPanel"/>.
/// </summary>
public static class Popup
{
    /// <summary>The backdrop ("pnl_popup" unless named otherwise): stretched over the screen, dimmed, hidden; shown, it takes every tap that falls on it.</summary>
    public static Node Backdrop(string key, string name = "pnl_popup")
    {
        var backdrop = Ui.Stretch(name, Looks.BackdropLook(key));
        backdrop.Image!.Alpha = Looks.BackdropAlpha;
        backdrop.Image.CatchesTaps = true;
        backdrop.SetActive(false);
        return backdrop;
    }

    /// <summary>
    /// The panel, anchored to the top centre of the canvas at its closed Y. Its picture catches taps, so a tap
    /// between its buttons does not fall through to the backdrop or the screen.
    /// </summary>
    public static Node Panel(PopupPlace place, SpriteRef look, Vector2 size) =>
        Ui.AnchoredAt(Ui.Image(place.Panel, look, new Box(new Vector2(0, place.ClosedY), size), catchesTaps: true), Ui.TopEdge);

    /// <summary>A square close button inside <paramref name="panel"/>; unnamed, it is named after its binding.</summary>
    public static Node CloseButton(Node panel, SpriteRef look, Box box, Binding onTap) =>
        panel.Add(Ui.Button("", look, box, onTap));
}
