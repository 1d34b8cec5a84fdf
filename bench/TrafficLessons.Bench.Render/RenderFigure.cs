using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The renderer's cost in the window: frames of the game (a world step and the renderer's full draw)
/// against the bare raylib loop of the same meshes (<see cref="BareLoop"/>), in the same run and
/// window, alternating in rounds so that both see the same machine.
/// </summary>
internal static class RenderFigure
{
    private const int Rounds = 6;

    public static void Run(World world, SceneRenderer renderer, BenchOptions options, Stopwatch started)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        GameFrame(world, renderer, width, height);
        double firstFrame = started.Elapsed.TotalMilliseconds;
        double sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        renderer.UploadAllMeshes(world);

        var (gameMs, bareMs, bare) = SideBySide(world, renderer, Math.Max(10, options.Frames / Rounds), width, height);
        Console.WriteLine($"scene {options.Scene} at {width}x{height}, multisampling {(options.Multisampling ? "4x" : "off")}: {bare} meshes drawn by the renderer and the bare loop");
        Console.WriteLine($"game frame (step + draw + swap): {gameMs:F2} ms   bare raylib loop: {bareMs:F2} ms   ratio {gameMs / bareMs:F2}");
        Console.WriteLine($"first frame drawn {firstFrame:F0} ms after Main began, {sinceProcessStart:F0} ms after the process started");
    }

    /// <summary>Median game frame and bare frame over alternating rounds; the bare loop draws what the game's last frame drew.</summary>
    public static (double Game, double Bare, int Meshes) SideBySide(World world, SceneRenderer renderer, int framesPerRound, int width, int height)
    {
        var bare = new BareLoop(renderer.Shader, renderer.Flat);
        for (int i = 0; i < 20; i++) GameFrame(world, renderer, width, height);
        bare.Take(world, renderer);
        for (int i = 0; i < 20; i++) bare.Frame();

        var game = new double[Rounds];
        var plain = new double[Rounds];
        var clock = new Stopwatch();
        for (int round = 0; round < Rounds; round++)
        {
            clock.Restart();
            for (int i = 0; i < framesPerRound; i++) GameFrame(world, renderer, width, height);
            game[round] = clock.Elapsed.TotalMilliseconds / framesPerRound;

            bare.Take(world, renderer);
            clock.Restart();
            for (int i = 0; i < framesPerRound; i++) bare.Frame();
            plain[round] = clock.Elapsed.TotalMilliseconds / framesPerRound;
        }
        return (Median(game), Median(plain), bare.Count);
    }

    public static void GameFrame(World world, SceneRenderer renderer, int width, int height)
    {
        world.Step(1f / 60);
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height);
        Raylib.EndDrawing();
    }

    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
