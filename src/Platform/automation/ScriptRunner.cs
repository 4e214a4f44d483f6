/*
 * Steps through parsed commands in file order, turning each into queued input, a settings write, a
 * dump, a screenshot or a number of frames. Input only waits in the host's queues until `RunFrame`
 * is called, so the gesture helpers alternate between queueing and running frames. A false from
 * `RunFrame` ends the whole run quietly, while a missing node or a failed screenshot throws with
 * the script's file and line. The count from `ApplyLeadingSettings` is meant to be passed to `Run`
 * as its start; with the default of 0 those lines are applied again.
 */
using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>Carries out an automation script against a running app, frame by frame.</summary>
public sealed class ScriptRunner
{
    private readonly string _file;
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly TextWriter _output;

    public ScriptRunner(string file, IReadOnlyList<ScriptCommand> commands, TextWriter output)
    {
        _file = file;
        _commands = commands;
        _output = output;
    }

    /// <summary>
    /// Applies the settings lines that come before any other command, as the app's own writes do, so that
    /// they are in place before the first scene is created. Returns how many lines it took.
    /// </summary>
    public int ApplyLeadingSettings(SettingsStore settings)
    {
        // Ends as the index of the first command that is not a setting: for SetInt, SetFloat, Tap
        // it returns 2, and for a script that opens with a tap, 0.
        var i = 0;
        for (; i < _commands.Count; i++)
        {
            var c = _commands[i];
            if (c.Verb == ScriptVerb.SetInt) settings.SetInt(c.Text, c.N);
            else if (c.Verb == ScriptVerb.SetFloat) settings.SetFloat(c.Text, c.A);
            else break;
        }
        return i;
    }

    /// <summary>Runs the commands from <paramref name="start"/>. Throws <see cref="ScriptError"/> for a line that cannot be done.</summary>
    public void Run(IFrameDriver driver, int start = 0)
    {
        var host = driver.Host;
        for (var i = start; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.Verb)
            {
                case ScriptVerb.Wait:
                    if (!Wait(driver, c.A)) return;
                    break;
                case ScriptVerb.Frames:
                    for (var k = 0; k < c.N; k++)
                        if (!driver.RunFrame()) return;
                    break;
                case ScriptVerb.Tap:
                    if (!Tap(driver, Centre(host, c))) return;
                    break;
                case ScriptVerb.TapXY:
                    if (!Tap(driver, new Vector2(c.A, c.B))) return;
                    break;
                case ScriptVerb.Drag:
                    if (!Drag(driver, Centre(host, c), c.A, c.B)) return;
                    break;
                case ScriptVerb.BackDown:
                    // Only a flag, and no frame runs here: the script needs Wait or Frames before
                    // BackUp, or no frame sees the key held.
                    host.Input.BackHeldByScript = true;
                    break;
                case ScriptVerb.BackUp:
                    host.Input.BackHeldByScript = false;
                    break;
                case ScriptVerb.Key:
                    host.Keys.Enqueue(c.Press);
                    if (!driver.RunFrame()) return;
                    break;
                case ScriptVerb.Wheel:
                    // One notch a frame, with the pointer in the middle of the canvas.
                    for (var k = 0; k < Math.Abs(c.N); k++)
                    {
                        // The sign of N gives the direction and its size the number of frames: -3
                        // sends -1 in three frames, and 0 does nothing.
                        host.Keys.EnqueueWheel(Math.Sign(c.N), Vector2.Zero);
                        if (!driver.RunFrame()) return;
                    }
                    break;
                case ScriptVerb.Dump:
                    _output.WriteLine(StateDump.Write(host));
                    // Flushed at once so that whoever reads the output has the state while the
                    // script is still going on.
                    _output.Flush();
                    break;
                case ScriptVerb.Screenshot:
                    if (driver.Screenshot(c.Text) is { } problem)
                        throw new ScriptError(_file, c.Line, problem);
                    break;
                case ScriptVerb.SetInt:
                    host.Settings.SetInt(c.Text, c.N);
                    break;
                case ScriptVerb.SetFloat:
                    host.Settings.SetFloat(c.Text, c.A);
                    break;
                case ScriptVerb.Quit:
                    host.Quit();
                    return;
            }
        }
    }

    private static bool Wait(IFrameDriver driver, float seconds)
    {
        if (driver is HeadlessDriver)
        {
            // Headless time is counted as 60 frames a second. The small slack absorbs float error:
            // 0.1f * 60.0 is slightly over 6 and would otherwise round up to 7 frames.
            var frames = (long)Math.Ceiling(seconds * 60.0 - 1e-6);
            for (var k = 0L; k < frames; k++)
                if (!driver.RunFrame()) return false;
            return true;
        }
        // Other drivers are timed by the host's clock, so the number of frames depends on how far
        // each one moves it.
        var start = driver.Host.Clock.Time;
        while (driver.Host.Clock.Time - start < seconds - 1e-6)
            if (!driver.RunFrame()) return false;
        return true;
    }

    private static bool Tap(IFrameDriver driver, Vector2 at)
    {
        var pointer = driver.Host.Pointer;
        // Down and Up go into separate frames, so a tap costs two frames and the press lasts from
        // one to the next.
        pointer.Enqueue(PointerPhase.Down, at);
        if (!driver.RunFrame()) return false;
        pointer.Enqueue(PointerPhase.Up, at);
        return driver.RunFrame();
    }

    private static bool Drag(IFrameDriver driver, Vector2 from, float dx, float seconds)
    {
        var pointer = driver.Host.Pointer;
        pointer.Enqueue(PointerPhase.Down, from);
        if (!driver.RunFrame()) return false;
        // At least one step, so a drag of 0 seconds still moves, and the upper bound keeps the
        // cast to int in range. Half a second gives 30 steps.
        var steps = (int)Math.Clamp(Math.Ceiling(seconds * 60.0 - 1e-6), 1, int.MaxValue);
        for (var k = 1; k <= steps; k++)
        {
            // Measured from the starting point instead of adding up small moves, so rounding does
            // not build up: dx 300 in 30 steps is 10, 20, and so on up to 300.
            pointer.Enqueue(PointerPhase.Move, from + new Vector2(dx * k / steps, 0));
            if (!driver.RunFrame()) return false;
        }
        pointer.Enqueue(PointerPhase.Up, from + new Vector2(dx, 0));
        return driver.RunFrame();
    }

    /// <summary>
    /// The name is looked up when the command is reached, so it must belong to a node active at
    /// that moment; a script may have to wait for a scene first.
    /// </summary>
    private Vector2 Centre(AppHost host, ScriptCommand c)
    {
        var node = NodeLookup.FindActive(host, c.Text)
                   ?? throw new ScriptError(_file, c.Line, $"no active node named '{c.Text}' in scene '{host.Scenes.ActiveSceneName}'");
        return node.World.Center;
    }
}
