/*
 * Times lesson frames with each rendering saving switched on and then off, and prints one table
 * row per lesson and saving. Run builds a single world at the menu, uploads the meshes, then loads
 * each lesson into that same world and plays it up to the driving stage. Frames supplies the mean
 * for each short burst, and RenderFigure supplies the frame itself and the median over the rounds.
 */
using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// What each of the renderer's savings is worth, in one window: for each lesson (opened from the menu,
/// started, driving), the game frame with the saving and without it, alternating in rounds, so the
/// two see the same machine. A saving that does not pay is one to take out.
/// </summary>
internal static class SavingsFigure
{
    private const int Rounds = 7;

    /// <summary>
    /// The setters change the shared renderer, so Run turns a saving back on after its rounds,
    /// before the next one is measured.
    /// </summary>
    private static readonly (string Name, Action<SceneRenderer, bool> Set)[] Savings =
    {
        ("meshes nearer than the haze drawn without it", (r, on) => r.HazelessNearby = on),
        ("windows of walls turned away left out", (r, on) => r.MeshPass.LeavesOutHiddenDetail = on),
    };

    public static void Run(SceneRenderer renderer, BenchOptions options, ErrorLog log)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = "menu", Log = log, Seed = 1 });
        for (int i = 0; i < 3; i++) RenderFigure.GameFrame(world, renderer, width, height);
        renderer.UploadAllMeshes(world);
        var lessons = options.Scene == "all" ? LessonCatalogue.All.Select(l => l.Scene).ToArray() : options.Scene.Split(',');
        Console.WriteLine("lesson      saving                                             with ms  without ms  with/without");
        foreach (var scene in lessons)
        {
            world.LoadScene(scene);
            world.ApplyPendingLoad();
            // Ninety steps of 1/60 s play 1.5 s: the start click is queued at 0.5 s and the press
            // at 1 s, with no release queued, so the rounds begin with it still held.
            for (int f = 0; f < 90; f++)
            {
                if (f == 30) world.QueuePointer(PointerAction.Click, "btcomecar");
                if (f == 60) world.QueuePointer(PointerAction.Press, "btandar");
                RenderFigure.GameFrame(world, renderer, width, height);
                if (world.IsLoadPending) world.ApplyPendingLoad();
            }
            foreach (var (name, set) in Savings)
            {
                var with = new double[Rounds];
                var without = new double[Rounds];
                // The world keeps running between bursts, so the two sides time successive
                // stretches of play: 7 rounds of 20 + 20 frames advance it 280 frames per saving.
                for (int round = 0; round < Rounds; round++)
                {
                    set(renderer, true);
                    with[round] = Frames(world, renderer, 20, width, height);
                    set(renderer, false);
                    without[round] = Frames(world, renderer, 20, width, height);
                }
                set(renderer, true);
                // A ratio below 1 means the saving pays: 1.80 ms with and 2.00 ms without prints
                // 0.90.
                double a = RenderFigure.Median(with), b = RenderFigure.Median(without);
                Console.WriteLine($"{scene,-10}  {name,-50} {a,7:F2} {b,11:F2} {a / b,13:F2}");
            }
        }
    }

    /// <summary>
    /// Mean milliseconds per frame, covering the world step as well as the draw.
    /// </summary>
    private static double Frames(World world, SceneRenderer renderer, int frames, int width, int height)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) RenderFigure.GameFrame(world, renderer, width, height);
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
