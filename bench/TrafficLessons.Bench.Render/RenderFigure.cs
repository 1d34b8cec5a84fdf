using System.Diagnostics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The renderer's cost in the window: frames of the game (a world step and the renderer's full draw)
/// against a plain raylib program drawing the same picture (<see cref="BareLoop"/>), in the same run
/// and window, alternating in rounds so that both see the same machine.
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

        var (with, without, meshes) = SideBySide(world, renderer, Math.Max(10, options.Frames / Rounds), width, height, options);
        Console.WriteLine($"scene {options.Scene} at {width}x{height}, multisampling {(options.Multisampling ? "4x" : "off")}: {meshes} meshes drawn by the renderer and the plain program");
        Console.WriteLine($"with the interface: game frame (step + draw + swap) {with.Game:F2} ms, plain program {with.Bare:F2} ms, ratio {with.Ratio:F2}");
        Console.WriteLine($"scene alone:        game frame {without.Game:F2} ms, plain program {without.Bare:F2} ms, ratio {without.Ratio:F2}");
        Console.WriteLine($"first frame drawn {firstFrame:F0} ms after Main began, {sinceProcessStart:F0} ms after the process started");
    }

    /// <summary>The median frame of the game and of the plain program drawing the same picture, in ms.</summary>
    public readonly record struct Pair(double Game, double Bare)
    {
        public double Ratio => Game / Bare;
    }

    /// <summary>
    /// Median game frame and plain-program frame over alternating rounds, with the interface and
    /// without it (the game then draws the scene alone, and the plain program the same scene): in each
    /// round the game draws some frames, then the plain program draws the picture of the game's last
    /// frame as many times, for each of the two.
    /// </summary>
    public static (Pair WithInterface, Pair WithoutInterface, int Meshes) SideBySide(World world, SceneRenderer renderer, int framesPerRound, int width, int height, BenchOptions? options = null)
    {
        using var bare = new BareLoop(renderer.Flat, options?.PlainWithGameShader == true ? renderer.Shader : null) { GameOrder = options?.PlainInGameOrder == true };
        var times = new double[4, Rounds];
        var clock = new Stopwatch();
        int meshes = 0;
        for (int round = -1; round < Rounds; round++)
        {
            for (int variant = 0; variant < 2; variant++)
            {
                bool withInterface = variant == 0;
                renderer.WithoutInterface = !withInterface;
                bare.WithInterface = withInterface;
                // The first round warms both up and is not counted.
                int frames = round < 0 ? 20 : framesPerRound;
                clock.Restart();
                for (int i = 0; i < frames; i++) GameFrame(world, renderer, width, height);
                double game = clock.Elapsed.TotalMilliseconds / frames;
                bare.Take(world, renderer);
                if (withInterface) meshes = bare.Count;
                clock.Restart();
                for (int i = 0; i < frames; i++) bare.Frame();
                double plain = clock.Elapsed.TotalMilliseconds / frames;
                if (round < 0) continue;
                times[2 * variant, round] = game;
                times[2 * variant + 1, round] = plain;
            }
        }
        renderer.WithoutInterface = false;
        double M(int row) => Median(Enumerable.Range(0, Rounds).Select(r => times[row, r]).ToArray());
        return (new Pair(M(0), M(1)), new Pair(M(2), M(3)), meshes);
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
