using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Reads the window's input once a frame: the primary pointer (the first touch, else the left mouse button)
/// as presses, moves and releases in canvas units, with every press and release the window heard since the
/// last frame (see <see cref="MouseButtonHook"/>); Escape as the back key; F11 for fullscreen; and the hand
/// cursor over a button that would take a tap.
/// </summary>
public sealed class PointerInput
{
    private readonly PointerTracker _pointer = new();
    private bool _handCursor;

    /// <summary>
    /// Queues this frame's pointer events and sets the back key, before the host's frame. Returns whether the
    /// person did anything at all (moved the mouse, pressed a key or a button, turned the wheel).
    /// </summary>
    public bool Poll(AppHost host, in CanvasViewport viewport)
    {
        var touches = RL.GetTouchPointCount();
        var down = touches > 0 || RL.IsMouseButtonDown(MouseButton.Left);
        var window = touches > 0 ? RL.GetTouchPosition(0) : RL.GetMousePosition();
        var pressedOrReleased = _pointer.Frame(host.Pointer, MouseButtonHook.Edges, down, window, viewport);

        host.Input.BackKeyDown = RL.IsKeyDown(KeyboardKey.Escape);
        var key = RL.GetKeyPressed();
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
        var delta = RL.GetMouseDelta();
        return down || pressedOrReleased || key != 0 || host.Input.BackKeyDown || delta.X != 0 || delta.Y != 0 || RL.GetMouseWheelMove() != 0;
    }

    /// <summary>After the frame: the hand cursor where a tap would press a button.</summary>
    public void UpdateCursor(AppHost host, in CanvasViewport viewport)
    {
        var hand = false;
        if (RL.IsCursorOnScreen())
        {
            host.Pointer.UpdateHover(viewport.ToCanvas(RL.GetMousePosition()));
            hand = host.Pointer.Hover != null;
        }
        else
        {
            host.Pointer.ClearHover();
        }
        if (hand == _handCursor) return;
        _handCursor = hand;
        RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
