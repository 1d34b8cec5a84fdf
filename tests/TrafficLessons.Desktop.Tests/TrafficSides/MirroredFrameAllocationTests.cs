/*
 * Measures the managed memory allocated while a small scene is drawn with traffic on the left. The
 * scene is built and warmed up first, then 30 frames are drawn between two readings of the
 * allocation counter. That counter belongs to the current thread, so the frames and both readings
 * stay inside one callback to the window's Run.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Models;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.TrafficSides;

/// <summary>A steady frame of the mirrored picture allocates nothing: words turned back, painted numbers turned round.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class MirroredFrameAllocationTests
{
    private readonly RenderWindow _window;

    public MirroredFrameAllocationTests(RenderWindow window) => _window = window;

    /// <summary>
    /// Draws without stepping the world, so warm-up and measured frames show the same unchanged
    /// scene.
    /// </summary>
    private static void Frame(World world, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    [SkippableFact]
    public void A_steady_frame_on_the_left_side_allocates_nothing()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        long allocated = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var world = Fixtures.Scene(w =>
            {
                ModelKit.Register(w.Assets);
                Fixtures.ChaseCamera(w);
                w.Model("estrada", "estrada", Vector3.Zero);
                w.Model("faixa", "faixa_20", new Vector3(60, 0, 0));
                w.Model("carro", "carrocorrida", new Vector3(0, 9.6f, -70), heading: 90);
                var sign = w.Model("placa", "placa_pare", new Vector3(150, 1, -100));
                w.Model("face", "placa_pare_face", Vector3.Zero, parent: sign, material: "parept");
                w.Object("palavra", new Vector3(150, 20, -100), heading: 90f).Add<Text3D>(t => { t.Text = "STOP!"; t.Height = 2; });
                w.Button("btandar", null, new Vector2(760, -380), new Vector2(220, 220), Color.Hex(0x4CAF50), "arrow-up");
            });
            // Set before the warm-up, so that work done only for the first mirrored frames falls
            // outside the measurement.
            world.TrafficSide = TrafficSide.Left;
            while (!renderer.AllMeshesAhead) Frame(world, renderer);
            // Five more frames after the meshes are ready let remaining first-use work finish
            // before counting.
            for (int i = 0; i < 5; i++) Frame(world, renderer);
            // The counter only grows, and a garbage collection does not lower it, so a difference
            // of 0 covers all 30 frames.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) Frame(world, renderer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // There is no tolerance: a single 24-byte object per frame would already give 720.
        Assert.Equal(0, allocated);
    }
}
