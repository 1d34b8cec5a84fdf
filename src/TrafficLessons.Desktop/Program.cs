using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Desktop;

/// <summary>
/// Placeholder window loop so the renderer can be seen before the real application shell lands:
/// opens the scene given as the first argument (the title card by default) and draws it.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var log = new ErrorLog();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Traffic Lessons");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        var world = TrafficLessonsGame.Create(new GameOptions { Log = log, StartScene = args.Length > 0 ? args[0] : null });
        using (var renderer = new SceneRenderer(log))
        {
            while (!Raylib.WindowShouldClose())
            {
                world.Step(Raylib.GetFrameTime());
                Raylib.BeginDrawing();
                renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
