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
/// is timed and its allocations counted. Then the game frame against a plain raylib program drawing
/// the same picture (<see cref="BareLoop"/>), side by side, with the interface and for the scene
/// alone. One line per lesson: beside the median and worst frame, the 99th percentile, the numbers
/// of the three slowest frames, and the worst against the median of the plain program drawing one
/// and the same frame over and over (what the machine alone makes of an even load).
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
        Console.WriteLine($"at {width}x{height}, multisampling {(options.Multisampling ? "4x" : "off")}; menu frame {steadyMenu:F2} ms; the plain program draws solid meshes in {(options.PlainInGameOrder ? "the game's order (nearest first)" : "the scene's order")}, lit by {(options.PlainWithGameShader ? "the game's shader" : "a shader lighting every pixel")}");
        Console.WriteLine("                                                                                                                 with the interface           scene alone");
        Console.WriteLine("lesson      load ms  frames  median ms  p99 ms  worst ms  worst/median  slowest      bytes/frame  frames allocating  game ms  plain ms  game/plain  game ms  plain ms  game/plain  plain worst/median");
        var lessons = options.Scene == "all" ? LessonCatalogue.All.Select(l => l.Scene).ToArray() : options.Scene.Split(',');
        foreach (var scene in lessons)
        {
            world.LoadScene(scene);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            world.ApplyPendingLoad();
            RenderFigure.GameFrame(world, renderer, width, height);
            double load = clock.Elapsed.TotalMilliseconds;

            var frames = new FrameLog(options.Frames);
            long allocated = 0;
            int allocating = 0;
            for (int f = 0; f < options.Frames; f++)
            {
                if (f == 30) world.QueuePointer(PointerAction.Click, "btcomecar");
                if (f == 60) world.QueuePointer(PointerAction.Press, "btandar");
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                int collections = GC.CollectionCount(0);
                long switches = Preemption.Switches();
                clock.Restart();
                AllocTrace.On = f == 0;
                world.Step(1f / 60);
                AllocTrace.On = false;
                double step = clock.Elapsed.TotalMilliseconds;
                long stepBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                Raylib.BeginDrawing();
                renderer.Draw(world, width, height);
                double drawn = clock.Elapsed.TotalMilliseconds;
                Raylib.EndDrawing();
                double total = clock.Elapsed.TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                frames.Add(f, total, step, drawn - step, total - drawn, renderer.MeshesDrawn, GC.CollectionCount(0) - collections, Preemption.Switches() - switches);
                allocated += bytes;
                if (bytes > 0) allocating++;
                if (options.Detail && bytes > 0)
                    Console.WriteLine($"  frame {f}: {total:F1} ms, {bytes} bytes ({stepBytes} in the world's step, {bytes - stepBytes} drawing)");
                if (world.IsLoadPending) world.ApplyPendingLoad();
            }
            double median = frames.Median, worst = frames.Worst;
            if (options.Detail) frames.PrintSlowest(5, 1.3);
            var (with, without, _) = RenderFigure.SideBySide(world, renderer, 20, width, height, options);
            double sameSpread = SameFrameSpread(world, renderer, options.Frames);
            Console.WriteLine($"{scene,-10} {load,8:F1} {options.Frames,7} {median,10:F2} {frames.Percentile99,7:F2} {worst,9:F2} {worst / median,13:F2} {frames.WorstFrames(3),-12} {allocated / (double)options.Frames,12:F0} {allocating,18} {with.Game,8:F2} {with.Bare,9:F2} {with.Ratio,11:F2} {without.Game,8:F2} {without.Bare,9:F2} {without.Ratio,11:F2} {sameSpread,19:F2}");
        }
    }

    /// <summary>
    /// The machine's own spread: the bare loop draws the lesson's last frame over and over, as many
    /// times as the drive had frames, each timed. Every frame is the same work, so its worst against
    /// its median is what the window, the software rasteriser and the machine add by themselves.
    /// </summary>
    private static double SameFrameSpread(World world, SceneRenderer renderer, int frames)
    {
        using var bare = new BareLoop(renderer.Flat);
        bare.Take(world, renderer);
        var times = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            bare.Frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times.Max() / RenderFigure.Median(times);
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
