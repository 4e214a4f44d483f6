using System.Numerics;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Turns what the window heard of the primary pointer in one frame into the host's presses, moves and
/// releases: first every press and release in the order they happened, each where it happened (so a click
/// quicker than a frame is still a tap, at its own spot), then a move to where the pointer is now while it
/// is held. Last, the button's state settles any edge the window did not report (no input callback, or a
/// release outside the window): a press still down is pressed, a press let go is released.
/// </summary>
internal sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    public bool Down => _down;

    /// <summary>Queues this frame's pointer events. Returns whether a press or a release was queued.</summary>
    public bool Frame(PointerRouter pointer, ButtonEdges edges, bool downNow, Vector2 windowNow, in CanvasViewport viewport)
    {
        var changed = false;
        while (edges.TryTake(out var edge))
        {
            if (edge.Down == _down) continue; // a second press without a release between (or the reverse): nothing new
            var at = viewport.ToCanvas(edge.Window);
            pointer.Enqueue(edge.Down ? PointerPhase.Down : PointerPhase.Up, at);
            _down = edge.Down;
            _last = at;
            changed = true;
        }

        var now = viewport.ToCanvas(windowNow);
        if (downNow && !_down)
        {
            pointer.Enqueue(PointerPhase.Down, now);
            changed = true;
        }
        else if (downNow && now != _last)
        {
            pointer.Enqueue(PointerPhase.Move, now);
        }
        else if (!downNow && _down)
        {
            pointer.Enqueue(PointerPhase.Up, now);
            changed = true;
        }
        _down = downNow;
        _last = now;
        return changed;
    }
}
