using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// The window library inside Raylib's own file: its open window and one of its functions that set an input
/// callback, found by name in the file's symbol table (Raylib does not export them; see <see cref="NativeSymbols"/>).
/// </summary>
internal static class WindowLibrary
{
    /// <summary>The open window and the address of <paramref name="setter"/> ("glfwSetKeyCallback", …); false where either cannot be found.</summary>
    public static bool TryFind(string setter, out nint window, out nint setterAddress)
    {
        window = setterAddress = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var raylib)) return false;
        if (!NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow) ||
            !NativeLibrary.TryGetExport(raylib, "IsMouseButtonDown", out var isDown)) return false;
        var found = NativeSymbols.Find(initWindow, "InitWindow", isDown, "IsMouseButtonDown", "glfwGetCurrentContext", setter);
        if (found == null) return false;
        unsafe
        {
            window = ((delegate* unmanaged<nint>)found[0])();
        }
        setterAddress = found[1];
        return window != 0;
    }
}
