using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Raylib writes every info line to standard output by default. Only warnings and worse are wanted, and
/// on standard error, so that standard output stays the script's (dump lines). While the window opens, the
/// lines go to a <see cref="WindowOpening"/> watch instead, which can tell that the opening failed.
/// </summary>
public static unsafe class RaylibLog
{
    private static WindowOpening? _opening;

    public static void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Hands every line to <paramref name="opening"/> until it is disposed.</summary>
    internal static IDisposable Watch(WindowOpening opening)
    {
        _opening = opening;
        return new Unwatch();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var tag = level >= (int)TraceLogLevel.Error ? "error" : "warning";
            var line = $"raylib {tag}: {ShownText.Of(message, ShownText.MessageMax)}";
            if (_opening is { } opening) opening.Take(message, line);
            else Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // A log line must never bring the window down.
        }
    }

    private sealed class Unwatch : IDisposable
    {
        public void Dispose() => _opening = null;
    }
}
