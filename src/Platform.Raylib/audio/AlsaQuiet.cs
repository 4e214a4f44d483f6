using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// On a machine without a sound card, ALSA prints dozens of lines to standard error while the device is
/// probed. The app says it in one line of its own instead, so ALSA's own error printer is switched off.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing will print either.
        }
    }

    // ALSA's handler also takes a variable argument list after these; it is not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
