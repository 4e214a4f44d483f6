using System.Diagnostics;

namespace AyoSholat;

/// <summary>What the measuring runs read of the process itself: time since it started and its peak memory.</summary>
internal static class ProcessFigures
{
    private const double Mib = 1024.0 * 1024.0;

    /// <summary>Milliseconds since the process started (the moment the user asked for the app).</summary>
    public static double MillisecondsSinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The most memory the process has held resident, in MiB.</summary>
    public static double PeakResidentMib() => Process.GetCurrentProcess().PeakWorkingSet64 / Mib;

    public static double InMib(long bytes) => bytes / Mib;
}
