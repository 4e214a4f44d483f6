using System.Globalization;
using System.Numerics;

namespace AyoSholat.Platform;

public enum MonkeyAction : byte
{
    /// <summary>A press at a canvas point, held some frames, then released there.</summary>
    TapPoint,
    /// <summary>The same at a point inside a tappable node, named for the report.</summary>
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

/// <summary>One thing the monkey does, with everything needed to do it again.</summary>
public readonly record struct MonkeyEvent(MonkeyAction Action, Vector2 At, Vector2 Move, int Frames, int StillFrames, string? Node)
{
    public override string ToString() => Action switch
    {
        MonkeyAction.TapPoint => $"tap at {Point(At)} held {Frames} frame(s)",
        MonkeyAction.TapNode => $"tap on {Node} at {Point(At)} held {Frames} frame(s)",
        MonkeyAction.Drag => $"drag{(Node == null ? "" : $" on {Node}")} from {Point(At)} by {Point(Move)} over {Frames} frame(s), still {StillFrames}",
        MonkeyAction.Back => $"back key held {Frames} frame(s)",
        MonkeyAction.Wait => $"wait {Frames} frame(s)",
        _ => "close the app and start it again",
    };

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}
