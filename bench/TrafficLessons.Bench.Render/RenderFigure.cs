using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The renderer's cost in the window: frames of the game (a world step and the renderer's full draw)
/// against a bare raylib loop that draws the same uploaded meshes with the same shader and nothing
/// else, in the same run and window, alternating in rounds so that both see the same machine.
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

        var bare = BareLoop.From(world, renderer);
        int framesPerRound = Math.Max(10, options.Frames / Rounds);
        for (int i = 0; i < 30; i++) { GameFrame(world, renderer, width, height); bare.Frame(width, height); }

        var game = new List<double>();
        var plain = new List<double>();
        var clock = new Stopwatch();
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            for (int i = 0; i < framesPerRound; i++) GameFrame(world, renderer, width, height);
            game.Add(clock.Elapsed.TotalMilliseconds / framesPerRound);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            clock.Restart();
            for (int i = 0; i < framesPerRound; i++) bare.Frame(width, height);
            plain.Add(clock.Elapsed.TotalMilliseconds / framesPerRound);
        }
        double gameMs = Median(game), bareMs = Median(plain);
        Console.WriteLine($"scene {options.Scene} at {width}x{height}: {bare.Count} meshes in view of the bare loop, {renderer.MeshesDrawn} drawn by the renderer");
        Console.WriteLine($"game frame (step + draw + swap): {gameMs:F2} ms   bare raylib loop: {bareMs:F2} ms   ratio {gameMs / bareMs:F2}");
        Console.WriteLine($"rounds of {framesPerRound} frames, game: {string.Join(" ", game.Select(v => v.ToString("F2")))}  bare: {string.Join(" ", plain.Select(v => v.ToString("F2")))}");
        Console.WriteLine($"allocated in measured game frames: {allocated} bytes");
        Console.WriteLine($"first frame drawn {firstFrame:F0} ms after Main began, {sinceProcessStart:F0} ms after the process started");
    }

    private static void GameFrame(World world, SceneRenderer renderer, int width, int height)
    {
        world.Step(1f / 60);
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height);
        Raylib.EndDrawing();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The meshes of the scene as they stand, drawn the plainest raylib way: a list of mesh, matrix and tint.</summary>
    private sealed class BareLoop
    {
        private readonly List<(GpuMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Tint)> _draws = new();
        private readonly LitShader _shader;
        private readonly Camera3D _camera;

        private BareLoop(LitShader shader, Camera3D camera)
        {
            _shader = shader;
            _camera = camera;
        }

        public int Count => _draws.Count;

        public static BareLoop From(World world, SceneRenderer renderer)
        {
            var view = SceneView.Find(world);
            var loop = new BareLoop(renderer.Shader, view.RaylibCamera);
            foreach (var holder in world.AllMeshes)
            {
                if (!MeshPass.IsShown(holder)) continue;
                var gpu = renderer.Meshes.Get(holder.Mesh!, 0);
                if (!gpu.IsDrawable) continue;
                var tint = holder.Material?.Color ?? TrafficLessons.Engine.Color.White;
                loop._draws.Add((gpu, Handedness.ModelMatrix(holder.Transform.WorldMatrix), tint.ToRaylib()));
            }
            return loop;
        }

        public void Frame(int width, int height)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(200, 236, 255, 255));
            Rlgl.SetClipPlanes(SceneView.NearPlane, SceneView.FarPlane);
            Raylib.BeginMode3D(_camera);
            foreach (var (mesh, model, tint) in _draws)
            {
                _shader.SetTint(tint);
                Raylib.DrawMesh(mesh.Mesh, _shader.Material, model);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
