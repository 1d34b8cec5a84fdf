using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// A lesson's first play in a fresh process, as under `dotnet run`: opened from the menu, its start card
/// shown for half a second, then started and driven. Prints the worst world step of the play (where
/// the just-in-time compiler shows), the frame it came in, the steps' total, the worst frame and the
/// bytes the first step after the load allocates. Each run is a fresh process.
/// </summary>
internal static class FirstPlay
{
    public static void Run(SceneRenderer renderer, BenchOptions options, ErrorLog log)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = "menu", Log = log, Seed = 1 });
        for (int i = 0; i < 3; i++) RenderFigure.GameFrame(world, renderer, width, height);
        renderer.UploadAllMeshes(world);
        world.LoadScene(options.Scene);
        world.ApplyPendingLoad();
        double worstStep = 0, steps = 0, worstFrame = 0;
        int worstStepFrame = 0;
        long firstBytes = 0;
        var clock = new Stopwatch();
        // Half a second of start card at 60 frames a second, as a child sees it before pressing start.
        var cardShown = Stopwatch.StartNew();
        for (int f = 0; f < options.Frames; f++)
        {
            if (f == 30)
            {
                while (cardShown.Elapsed.TotalMilliseconds < 500) RenderFigure.GameFrame(world, renderer, width, height);
                world.QueuePointer(PointerAction.Click, "btcomecar");
            }
            if (f == 60) world.QueuePointer(PointerAction.Press, "btandar");
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            world.Step(1f / 60);
            double step = clock.Elapsed.TotalMilliseconds;
            if (f == 0) firstBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Raylib.BeginDrawing();
            renderer.Draw(world, width, height);
            Raylib.EndDrawing();
            double frame = clock.Elapsed.TotalMilliseconds;
            if (f >= 30)
            {
                if (step > worstStep) worstStepFrame = f;
                worstStep = Math.Max(worstStep, step);
                steps += step;
                worstFrame = Math.Max(worstFrame, frame);
            }
            if (world.IsLoadPending) world.ApplyPendingLoad();
        }
        Console.WriteLine($"{options.Scene}: worst step {worstStep:F2} ms (frame {worstStepFrame}), steps {steps:F1} ms in all, worst frame {worstFrame:F1} ms, first step after the load {firstBytes} bytes");
    }
}
