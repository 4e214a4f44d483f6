using System.Globalization;
using System.Numerics;

namespace AyoSholat.Platform;

public enum MonkeyAction : byte
{
    /// <summary>A press at a canvas point, held some frames, then released there.</summary>
    TapPoint,
    /// <summary>One press of a key (Tab, Enter, an arrow, Escape, M, S, …), then some frames.</summary>
    Key,
    /// <summary>Notches of the mouse wheel at a canvas point, one a frame.</summary>
    Wheel,
    /// <summary>The same at a point inside a tappable node, named for the report; sometimes two to four times quickly.</summary>
    TapNode,
    /// <summary>A press, a move over some frames, maybe a still finger, then a release.</summary>
    Drag,
    /// <summary>The back key held some frames.</summary>
    Back,
    /// <summary>Nothing touched for some frames.</summary>
    Wait,
    /// <summary>The window closed; the app starts again.</summary>
    Close,
}

/// <summary>
/// One thing the monkey does, with everything needed to do it again. <see cref="Frames"/> is how long a tap is
/// held, a drag moves, the back key is held or a wait lasts; <see cref="Pause"/> the frames a dragging finger
/// rests before it lifts, or between the quick taps of a repeated one (<see cref="Times"/>).
/// </summary>
public readonly record struct MonkeyEvent(MonkeyAction Action, Vector2 At, Vector2 Move, int Frames, int Pause, string? Node, int Times = 1,
    KeyPress Press = default)
{
    public override string ToString() => Action switch
    {
        MonkeyAction.TapPoint => $"tap at {Point(At)} held {Frames} frame(s)",
        MonkeyAction.TapNode => $"tap on {Node} at {Point(At)} held {Frames} frame(s){(Times > 1 ? $", {Times} times {Pause} frame(s) apart" : "")}",
        MonkeyAction.Drag => $"drag{(Node == null ? "" : $" on {Node}")} from {Point(At)} by {Point(Move)} over {Frames} frame(s), still {Pause}",
        MonkeyAction.Back => $"back key held {Frames} frame(s)",
        MonkeyAction.Key => $"key {Press}, then {Frames} frame(s)",
        MonkeyAction.Wheel => $"wheel {Times} notch(es) at {Point(At)}",
        MonkeyAction.Wait => $"wait {Frames} frame(s)",
        _ => "close the app and start it again",
    };

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}
