using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using AyoSholat.App.Tests.Content;
using AyoSholat.Tests.Support;

namespace AyoSholat.App.Tests.Automation;

/// <summary>
/// The real executable started against an X display that refuses it: the window library fails half-way
/// into opening the window, and the app must still end with its one line and exit code 1, never a crash.
/// The display is a TCP one on this machine (display n listens on port 6000 + n).
/// </summary>
public class WindowStartTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public enum Refusal
    {
        /// <summary>Something listens, takes the connection and hangs up at once.</summary>
        HangsUp,
        /// <summary>Nothing listens: the connection itself is refused.</summary>
        NobodyListens,
    }

    [Theory]
    [InlineData(Refusal.HangsUp)]
    [InlineData(Refusal.NobodyListens)]
    public void A_display_that_refuses_the_window_ends_the_run_with_one_line_and_code_1(Refusal refusal)
    {
        using var display = RefusingDisplay.Open(keepListening: refusal == Refusal.HangsUp);

        var (code, stdout, stderr) = RunApp(display.Name);

        Assert.True(code == 1, $"exit code {code}; standard error:\n{stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Ayo Sholat needs a display: ", line);
        Assert.Contains("--headless", line);
        Assert.Equal("", stdout);
        Assert.False(File.Exists(_dir.File("settings.json")), "no settings are written for a run that never started");
        if (refusal == Refusal.HangsUp) Assert.True(display.Connections > 0, "the window library never tried the display");
    }

    private (int Code, string Stdout, string Stderr) RunApp(string display)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "AyoSholat.exe" : "AyoSholat");
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--settings", _dir.File("settings.json"), "--content", Pack.Dir })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XAUTHORITY"] = _dir.File("no-xauthority");

        using var app = Process.Start(start)!;
        var stdout = app.StandardOutput.ReadToEndAsync();
        var stderr = app.StandardError.ReadToEndAsync();
        if (!app.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            app.Kill(entireProcessTree: true);
            throw new TimeoutException("the app did not end within 60 s");
        }
        return (app.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>An X display number on the loopback whose port refuses every client.</summary>
    private sealed class RefusingDisplay : IDisposable
    {
        private const int FirstPort = 6000;
        private readonly TcpListener _listener;
        private readonly bool _listening;
        private int _connections;

        private RefusingDisplay(TcpListener listener, int number, bool keepListening)
        {
            _listener = listener;
            Name = $"127.0.0.1:{number}";
            _listening = keepListening;
            if (keepListening) _ = HangUpOnEveryone();
            else listener.Stop(); // the port was free a moment ago and now nothing answers on it
        }

        public string Name { get; }
        public int Connections => Volatile.Read(ref _connections);

        public static RefusingDisplay Open(bool keepListening)
        {
            for (var number = 40; number < 100; number++)
            {
                var listener = new TcpListener(IPAddress.Loopback, FirstPort + number);
                try
                {
                    listener.Start();
                    return new RefusingDisplay(listener, number, keepListening);
                }
                catch (SocketException)
                {
                    // taken: a real display, or another test
                }
            }
            throw new InvalidOperationException("no free X display port between 6040 and 6099");
        }

        private async Task HangUpOnEveryone()
        {
            try
            {
                while (true)
                {
                    using var client = await _listener.AcceptTcpClientAsync();
                    Interlocked.Increment(ref _connections);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // stopped
            }
        }

        public void Dispose()
        {
            if (_listening) _listener.Stop();
        }
    }
}
