using System.Runtime.InteropServices;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Hears every press of a key as the windowing library reports it, with the modifiers held at that moment:
/// a quick press (a program typing, a key tapped between two frames) and Shift+Tab whose Shift is let go
/// before the frame reads it both count. The callback goes in front of Raylib's own, which it calls first,
/// as <see cref="MouseButtonHook"/> does for the mouse. Where it cannot be put there, <see cref="Install"/>
/// returns false and the window reads Raylib's queue of pressed keys and the modifiers' state once a frame.
/// </summary>
public static unsafe class KeyHook
{
    private const int Press = 1, Repeat = 2;
    private const int ModShift = 1, ModCtrl = 2;

    private static delegate* unmanaged<nint, int, int, int, int, void> _chained;
    private static readonly KeyPress[] Ring = new KeyPress[64];
    private static int _first, _count;
    private static readonly Lock Gate = new();

    public static bool Installed { get; private set; }

    public static bool Install()
    {
        if (Installed) return true;
        if (!WindowLibrary.TryFind("glfwSetKeyCallback", out var window, out var setter)) return false;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)setter;
        _chained = set(window, &OnKey);
        Installed = true;
        return true;
    }

    /// <summary>The keys pressed since the last call, oldest first (held keys repeat only where repeating helps: Tab, arrows, pages).</summary>
    public static void TakeInto(List<KeyPress> presses)
    {
        lock (Gate)
        {
            for (; _count > 0; _count--, _first = (_first + 1) % Ring.Length) presses.Add(Ring[_first]);
        }
    }

    /// <summary>The app's key for a window key code (Raylib's codes are the window library's), if it answers that key.</summary>
    public static Key? Map(KeyboardKey code) => code switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.M => Key.M,
        KeyboardKey.S => Key.S,
        KeyboardKey.Q => Key.Q,
        _ => null,
    };

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_chained != null) _chained(window, key, scancode, action, mods);
        if (action != Press && action != Repeat) return;
        if (Map((KeyboardKey)key) is not { } mapped) return;
        if (action == Repeat && mapped is not (Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down or Key.PageUp or Key.PageDown)) return;
        var m = ((mods & ModShift) != 0 ? KeyMods.Shift : KeyMods.None) | ((mods & ModCtrl) != 0 ? KeyMods.Ctrl : KeyMods.None);
        lock (Gate)
        {
            if (_count == Ring.Length)
            {
                _first = (_first + 1) % Ring.Length;
                _count--;
            }
            Ring[(_first + _count) % Ring.Length] = new KeyPress(mapped, m);
            _count++;
        }
    }
}
