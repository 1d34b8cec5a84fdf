using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// Every lesson in one window, as a player meets it: the lesson opens (from the menu, the way the
/// game loads it), the start button is pressed and the drive (or walk) button held, and every frame
/// is timed and its allocations counted. Then the game frame against the bare loop of the same
/// meshes, side by side. One line per lesson.
/// </summary>
internal static class LessonRun
{
    public static void Run(SceneRenderer renderer, BenchOptions options, ErrorLog log)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // With --detail, the types allocated in the first frame after each load are sampled too.
        using var trace = options.Detail ? new AllocTrace() : null;
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = "menu", Log = log, Seed = 1 });
        for (int i = 0; i < 3; i++) RenderFigure.GameFrame(world, renderer, width, height);
        renderer.UploadAllMeshes(world);
        double steadyMenu = MedianFrame(world, renderer, 60, width, height);
        Console.WriteLine($"at {width}x{height}, multisampling {(options.Multisampling ? "4x" : "off")}; menu frame {steadyMenu:F2} ms");
        Console.WriteLine("lesson      load ms  frames  median ms  worst ms  worst/median  bytes/frame  frames allocating  game ms  bare ms  game/bare");
        var lessons = options.Scene == "all" ? LessonCatalogue.All.Select(l => l.Scene).ToArray() : options.Scene.Split(',');
        foreach (var scene in lessons)
        {
            world.LoadScene(scene);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            world.ApplyPendingLoad();
            RenderFigure.GameFrame(world, renderer, width, height);
            double load = clock.Elapsed.TotalMilliseconds;

            var times = new double[options.Frames];
            long allocated = 0;
            int allocating = 0;
            for (int f = 0; f < options.Frames; f++)
            {
                if (f == 30) world.QueuePointer(PointerAction.Click, "btcomecar");
                if (f == 60) world.QueuePointer(PointerAction.Press, "btandar");
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                AllocTrace.On = f == 0;
                world.Step(1f / 60);
                AllocTrace.On = false;
                long stepBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                Raylib.BeginDrawing();
                renderer.Draw(world, width, height);
                Raylib.EndDrawing();
                times[f] = clock.Elapsed.TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                allocated += bytes;
                if (bytes > 0) allocating++;
                if (options.Detail && (bytes > 0 || f > 0 && times[f] > 1.5 * times[f - 1] && times[f] > 20))
                    Console.WriteLine($"  frame {f}: {times[f]:F1} ms, {bytes} bytes ({stepBytes} in the world's step, {bytes - stepBytes} drawing)");
                if (world.IsLoadPending) world.ApplyPendingLoad();
            }
            double median = RenderFigure.Median(times), worst = times.Max();
            var (game, bare, _) = RenderFigure.SideBySide(world, renderer, 20, width, height);
            Console.WriteLine($"{scene,-10} {load,8:F1} {options.Frames,7} {median,10:F2} {worst,9:F2} {worst / median,13:F2} {allocated / (double)options.Frames,12:F0} {allocating,18} {game,8:F2} {bare,8:F2} {game / bare,10:F2}");
        }
    }

    private static double MedianFrame(World world, SceneRenderer renderer, int frames, int width, int height)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            RenderFigure.GameFrame(world, renderer, width, height);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return RenderFigure.Median(times);
    }
}
