using Raylib_cs;

// Opens a window the way the game does (same size, same flags), draws one frame and closes: the
// start-up of a raylib program that does nothing else, to hold the game's start-up against.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (args.Contains("--msaa") ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(1280, 720, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
Raylib.CloseWindow();
