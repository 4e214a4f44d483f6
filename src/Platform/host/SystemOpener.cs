using System.Diagnostics;

namespace AyoSholat.Platform;

/// <summary>
/// Hands a link that the app has already checked or built to the system's opener, started directly (no
/// shell) with the link as its one argument.
/// </summary>
internal static class SystemOpener
{
    /// <summary>Starts the opener; on failure returns the reason instead of throwing.</summary>
    public static string? TryOpen(string link)
    {
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", link } };
            else if (OperatingSystem.IsMacOS()) psi = new ProcessStartInfo("open") { ArgumentList = { link } };
            else psi = new ProcessStartInfo("xdg-open") { ArgumentList = { link } };
            psi.UseShellExecute = false;
            psi.RedirectStandardOutput = true;
            psi.RedirectStandardError = true;
            using var _ = Process.Start(psi);
            return null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return e.Message;
        }
    }
}
