using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using Color = TrafficLessons.Engine.Color;
using RColor = Raylib_cs.Color;
using Material = TrafficLessons.Engine.Material;
using Camera = TrafficLessons.Engine.Camera;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// A surface that glows (a lit lamp) is drawn in its own colour, not shaded by the sun; the surfaces
/// drawn before and after it are shaded as ever.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class GlowingMaterialTests
{
    private static readonly Color Paint = Color.Hex(0xB45AA0);

    private readonly RenderWindow _window;

    public GlowingMaterialTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void A_glowing_box_shows_its_own_colour_between_shaded_ones()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (nearPlain, glowing, farPlain) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            GameObject? near = null, lamp = null, far = null;
            var world = Fixtures.Scene(w =>
            {
                var camera = w.CreateObject("camera");
                camera.Transform.LocalPosition = new Vector3(0, 10, -60);
                camera.Add<Camera>();
                // solid meshes are drawn nearest first: one shaded box before the glowing one, one after it
                near = Fixtures.BoxObject(w, "near", new Vector3(-22, 10, -25), new Vector3(10, 10, 10), Color.White);
                lamp = Fixtures.BoxObject(w, "lamp", new Vector3(0, 10, 0), new Vector3(14, 14, 14), Color.White);
                far = Fixtures.BoxObject(w, "far", new Vector3(30, 10, 10), new Vector3(14, 14, 14), Color.White);
            });
            near!.Get<MeshHolder>()!.Material = new Material("plain", Paint);
            lamp!.Get<MeshHolder>()!.Material = new Material("lit", Paint) { Glows = true };
            far!.Get<MeshHolder>()!.Material = new Material("plain", Paint);
            var screen = Screen.Capture(world, renderer, 2);
            var view = SceneView.Find(world).RaylibCamera;
            RColor Middle(GameObject box) => screen.At(Raylib_cs.Raylib.GetWorldToScreen(Handedness.ToRaylib(box.Transform.Position), view));
            return (Middle(near), Middle(lamp), Middle(far));
        });

        var paint = Paint.ToRaylib();
        Assert.True(Screen.Distance(glowing, paint) <= 3, $"the glowing box is drawn {glowing}, not its own {paint}");
        Assert.True(Screen.Distance(nearPlain, paint) > 40, $"the shaded box before it is drawn {nearPlain}: not shaded");
        // the same face seen the same way: the box drawn after the glowing one is shaded just as the one before it
        Assert.True(Screen.Distance(farPlain, nearPlain) <= 3, $"the shaded box after it is drawn {farPlain}, the one before it {nearPlain}");
    }
}
