using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Reads the window's input once a frame: the primary pointer (the first touch, else the left mouse button)
/// as presses, moves and releases in canvas units, with every press and release the window heard since the
/// last frame (see <see cref="MouseButtonHook"/>); every key pressed since (see <see cref="KeyHook"/>), Escape
/// held as the back key; the wheel's notches where the pointer is; F11 for fullscreen; and the hand cursor
/// over a button that would take a tap.
/// </summary>
public sealed class PointerInput
{
    private readonly PointerTracker _pointer = new();
    private readonly List<KeyPress> _keys = new();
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
        var pressed = TakeKeys();
        foreach (var key in _keys) host.Keys.Enqueue(key);
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
        // Raylib gives the wheel's turn away from the person as positive; the app counts toward the person.
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0) host.Keys.EnqueueWheel(-wheel, viewport.ToCanvas(RL.GetMousePosition()));
        var delta = RL.GetMouseDelta();
        return down || pressedOrReleased || pressed || host.Input.BackKeyDown || delta.X != 0 || delta.Y != 0 || wheel != 0;
    }

    /// <summary>This frame's key presses into <see cref="_keys"/>; whether any key at all went down.</summary>
    private bool TakeKeys()
    {
        _keys.Clear();
        var any = false;
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            any = true;
            if (KeyHook.Installed || KeyHook.Map((KeyboardKey)code) is not { } key) continue;
            var mods = (Held(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyMods.Shift : KeyMods.None) |
                       (Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyMods.Ctrl : KeyMods.None);
            _keys.Add(new KeyPress(key, mods));
        }
        if (KeyHook.Installed) KeyHook.TakeInto(_keys);
        return any || _keys.Count > 0;
    }

    private static bool Held(KeyboardKey a, KeyboardKey b) => RL.IsKeyDown(a) || RL.IsKeyDown(b);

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
