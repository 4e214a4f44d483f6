using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Hears every press and release of the left mouse button as the windowing library reports it, not only the
/// button's state once a frame: a touchpad's tap-to-click presses and releases within a few milliseconds,
/// both between two frames, and the state alone would show nothing. The callback is put in front of
/// Raylib's own, which it then calls, so Raylib's state stays as it was. Raylib does not export its GLFW
/// functions; they are found by name in its library file's symbol table (see <see cref="NativeSymbols"/>).
/// Where that cannot be done (Windows, a stripped library), <see cref="Install"/> returns false and the
/// window reads the button's state once a frame, as before.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;

    private static delegate* unmanaged<nint, int, int, int, void> _chained;

    /// <summary>The edges heard since the frame last took them.</summary>
    public static ButtonEdges Edges { get; } = new();

    public static bool Installed { get; private set; }

    /// <summary>Chains the callback onto the open window's; false (and nothing changed) where the functions cannot be found.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!WindowLibrary.TryFind("glfwSetMouseButtonCallback", out var window, out var setter)) return false;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setter;
        _chained = set(window, &OnButton);
        Installed = true;
        return true;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib's own callback first, so that the state the frame reads already knows this edge.
        if (_chained != null) _chained(window, button, action, mods);
        if (button == LeftButton) Edges.Add(new ButtonEdge(action != Release, RL.GetMousePosition()));
    }
}
