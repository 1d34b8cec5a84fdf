using Raylib_cs;

// Opens a window the way the game does (same size, same flags), draws one frame and closes: the
// start-up of a raylib program that does nothing else, to hold the game's start-up against. Like
// the game, it reports the time from launch to its first frame when TRAFFICLESSONS_STARTUP_FIGURE
// holds the launch moment (nanoseconds since 1970). "--frames N" draws N frames (the memory figure
// holds a window that has run a while against the game that has).
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (args.Contains("--msaa") ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(1280, 720, "bare");
int at = Array.IndexOf(args, "--frames");
int frames = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) && n > 0 ? n : 1;
for (int i = 0; i < frames; i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    if (i == 0 && long.TryParse(Environment.GetEnvironmentVariable("TRAFFICLESSONS_STARTUP_FIGURE"), out long launched))
        Console.Error.WriteLine($"first frame drawn {(DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 1e4 - launched / 1e6:F0} ms after launch");
}
Raylib.CloseWindow();
