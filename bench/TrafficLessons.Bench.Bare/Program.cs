using Raylib_cs;

// Opens a window the way the game does (same size, same flags), draws one frame and closes: the
// start-up of a raylib program that does nothing else, to hold the game's start-up against. Like
// the game, it reports the time from launch to its first frame when TRAFFICLESSONS_STARTUP_FIGURE
// holds the launch moment (nanoseconds since 1970).
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (args.Contains("--msaa") ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(1280, 720, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
if (long.TryParse(Environment.GetEnvironmentVariable("TRAFFICLESSONS_STARTUP_FIGURE"), out long launched))
    Console.Error.WriteLine($"first frame drawn {(DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 1e4 - launched / 1e6:F0} ms after launch");
Raylib.CloseWindow();
