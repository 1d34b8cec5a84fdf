/*
 * Captures a frame, has the renderer upload the world's meshes, captures again and then asks the
 * renderer which meshes still hold a main-memory copy. The drawing and the mesh queries go through
 * RenderWindow.Run, because the OpenGL context belongs to that thread, and only plain values come
 * back for the asserts.
 */
using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// A mesh lives in video memory once uploaded: the main-memory copy its upload needed is gone, and
/// the frames that follow still draw it from video memory.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class MeshMemoryTests
{
    private readonly RenderWindow _window;

    public MeshMemoryTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void Once_uploaded_a_meshs_main_memory_copy_is_gone_and_it_is_still_drawn()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (copies, drawable, magenta, kitCopies) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            GameObject box = null!;
            var world = Fixtures.Scene(w =>
            {
                ModelKit.Register(w.Assets);
                Fixtures.ChaseCamera(w);
                box = Fixtures.BoxObject(w, "marker", new Vector3(150, 10, -70), new Vector3(30, 20, 30), Color.Hex(0xFF00FF));
            });
            Screen.Capture(world, renderer, 1);
            // Registering the kit only puts its models among the assets; this scene code places
            // none of them, so the frame above is not relied on to upload them.
            renderer.UploadAllMeshes(world);
            // Drawn again, from video memory only.
            var shot = Screen.Capture(world, renderer, 2);
            var gpu = renderer.Meshes.Get(box.Get<MeshHolder>()!.Mesh!, 0);
            int kit = 0;
            // Names that give no mesh are skipped, and the rest add to the count only if their
            // copy is still held.
            foreach (var name in world.Assets.MeshNames)
                if (world.Assets.Mesh(name) is { } mesh && renderer.Meshes.Get(mesh, 0).HasMainMemoryCopy) kit++;
            return (gpu.HasMainMemoryCopy, gpu.IsDrawable, Count(shot, c => c.R > 150 && c.B > 150 && c.G < 90), kit);
        });
        Assert.False(copies);
        Assert.True(drawable);
        // Lighting shifts the box's colour, so loose channel limits pick out its pixels; 2000 is
        // about 0.2% of the 921,600 in a 1280 by 720 window.
        Assert.True(magenta > 2000, $"{magenta} magenta pixels: the box is not drawn from video memory");
        Assert.Equal(0, kitCopies);
    }

    private static int Count(Screen screen, Func<Raylib_cs.Color, bool> match)
    {
        int count = 0;
        for (int y = 0; y < screen.Height; y++)
        for (int x = 0; x < screen.Width; x++)
            if (match(screen.At(x, y))) count++;
        return count;
    }
}
