using Raylib_cs;
using RL = Raylib_cs.Raylib;

// A window that clears and writes one line, 60 frames a second, until it is closed or has drawn the
// number of frames given (default 120: two seconds, long enough to be seen).
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 120;
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
RL.InitWindow(1280, 720, "Bare window");
RL.SetTargetFPS(60);
for (var i = 0; i < frames && !RL.WindowShouldClose(); i++)
{
    RL.BeginDrawing();
    RL.ClearBackground(new Color(0xf4, 0xee, 0xe0, 0xff));
    RL.DrawText("Bare window", 40, 40, 40, new Color(0x1f, 0x2a, 0x33, 0xff));
    RL.EndDrawing();
}
RL.CloseWindow();
