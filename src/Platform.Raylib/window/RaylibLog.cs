using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Raylib writes every info line to standard output by default. Only warnings and worse are wanted, and
/// on standard error, so that standard output stays the script's (dump lines).
/// </summary>
public static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var tag = level >= (int)TraceLogLevel.Error ? "error" : "warning";
            Console.Error.WriteLine($"raylib {tag}: {ShownText.Of(message, 4 * ShownText.DefaultMax)}");
        }
        catch (Exception)
        {
            // A log line must never bring the window down.
        }
    }
}
