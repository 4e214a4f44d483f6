using AyoSholat.Bench.Viewer;
using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/AyoSholat.Bench -- --filter '*'

// A quick figure without the benchmark runner: bytes allocated over 600 frames of the ready lesson viewer.
if (args is ["--viewer-alloc"])
{
    foreach (var state in new[] { "prayer", "call", "tutorial" })
        Console.WriteLine($"Materi_Scene ({state}): {ViewerFrames.AllocatedOver(state, ViewerFrames.FramesPerOp)} bytes over {ViewerFrames.FramesPerOp} frames in all; " +
                          $"the viewer's controllers' per-frame steps alone: {ViewerFrames.ControllerUpdatesOver(state, ViewerFrames.FramesPerOp)} bytes");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
