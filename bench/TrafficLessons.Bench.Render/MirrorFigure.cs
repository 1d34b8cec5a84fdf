using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// What drawing the left side of traffic (the picture mirrored, its writing turned back) costs: each
/// lesson is played a little with its drive button held, then held still while the same frame is drawn
/// over and over, keeping right and keeping left in turn (in pairs whose order alternates), in the same
/// window and the same run. One line per lesson: the median drawn frame of each side and the
/// difference as a share of the right side's.
/// </summary>
internal static class MirrorFigure
{
    public static void Run(SceneRenderer renderer, BenchOptions options)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var scenes = options.Scene is "all" or "demo" ? new[] { "fase1", "fase5", "fase12", "fase13", "fase16", "fase17", "pedestre3", "pedestre7" } : options.Scene.Split(',');
        Console.WriteLine($"at {width}x{height}, {Math.Max(20, options.Frames / 2)} frames a side, the world held still");
        Console.WriteLine("lesson      right ms   left ms   left - right");
        var shares = new List<double>();
        foreach (var scene in scenes)
        {
            var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = scene, Log = new ErrorLog { EchoToConsole = false }, Seed = 1 });
            for (int i = 0; i < 20; i++) RenderFigure.GameFrame(world, renderer, width, height);
            renderer.UploadAllMeshes(world);
            world.QueuePointer(PointerAction.Click, "btcomecar");
            for (int i = 0; i < 60; i++) RenderFigure.GameFrame(world, renderer, width, height);
            world.QueuePointer(PointerAction.Press, "btandar");
            for (int i = 0; i < 90; i++) RenderFigure.GameFrame(world, renderer, width, height);
            int pairs = Math.Max(20, options.Frames / 2);
            var right = new double[pairs];
            var left = new double[pairs];
            var clock = new Stopwatch();
            for (int pair = 0; pair < pairs; pair++)
            {
                foreach (var side in pair % 2 == 0 ? new[] { TrafficSide.Right, TrafficSide.Left } : new[] { TrafficSide.Left, TrafficSide.Right })
                {
                    world.TrafficSide = side;
                    clock.Restart();
                    Raylib.BeginDrawing();
                    renderer.Draw(world, width, height);
                    Raylib.EndDrawing();
                    double ms = clock.Elapsed.TotalMilliseconds;
                    if (side == TrafficSide.Right) right[pair] = ms;
                    else left[pair] = ms;
                }
            }
            double r = RenderFigure.Median(right), l = RenderFigure.Median(left);
            shares.Add((l - r) / r);
            Console.WriteLine($"{scene,-10} {r,9:F3} {l,9:F3} {(l - r) / r,13:P1}");
        }
        Console.WriteLine($"median difference over the lessons: {shares.OrderBy(s => s).ElementAt(shares.Count / 2):P1} of a frame");
    }
}
