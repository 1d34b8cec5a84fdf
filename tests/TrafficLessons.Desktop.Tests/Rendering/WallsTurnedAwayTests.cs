using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using Camera = TrafficLessons.Engine.Camera;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// A building is drawn as its block and the windows of each wall, leaving out the walls whose windows
/// the block hides from the eye: the picture must be the one the whole building gives, from in front,
/// behind, aslant, grazing along a wall and from high above.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class WallsTurnedAwayTests
{
    /// <summary>Pixels that may differ: where two faces meet along an edge, the one drawn first keeps a pixel at the same depth.</summary>
    private const int EdgePixels = 16;

    private readonly RenderWindow _window;

    public WallsTurnedAwayTests(RenderWindow window) => _window = window;

    public static TheoryData<string, Vector3, int> Eyes => new()
    {
        // where the eye is, and how many of the four walls' windows are drawn; the tower is 30 × 72 × 30, its front towards +z
        { "in front", new Vector3(0, 5, 120), 3 },
        { "aslant in front", new Vector3(-90, 8, 90), 2 },
        { "behind", new Vector3(20, 5, -140), 3 },
        { "grazing along the front wall", new Vector3(260, 3, 14), 3 },
        { "far down the street", new Vector3(-600, 5, 70), 3 },
        { "high above: the top windows of every wall may show past the roof's edge", new Vector3(40, 260, 60), 4 },
    };

    [SkippableTheory]
    [MemberData(nameof(Eyes))]
    public void TheBuildingLooksTheSameWithTheHiddenWindowsLeftOut(string where, Vector3 eye, int wallsDrawn)
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var (whole, inParts, drawn) = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            // Two worlds alike, so that both pictures are taken at the same moment (the clouds drift).
            World Street() => Fixtures.Scene(w =>
            {
                var tower = w.CreateObject("predio");
                tower.Add<MeshHolder>(m => m.Mesh = BuildingModels.Tower("predio2"));
                LookingAt(w, eye, new Vector3(0, 30, 0));
            });
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            renderer.MeshPass.LeavesOutHiddenDetail = false;
            var whole = Screen.Capture(Street(), renderer, 2);
            renderer.MeshPass.LeavesOutHiddenDetail = true;
            var inParts = Screen.Capture(Street(), renderer, 2);
            return (whole, inParts, renderer.MeshPass.DetailsDrawnLastFrame);
        });
        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
            for (int x = 0; x < whole.Width; x++)
                if (Screen.Distance(whole.At(x, y), inParts.At(x, y)) > 0) differing++;
        Assert.True(differing <= EdgePixels, $"{where}: {differing} pixels differ from the whole building's picture");
        Assert.Equal(wallsDrawn, drawn);
    }

    private static void LookingAt(World world, Vector3 eye, Vector3 target)
    {
        var camera = world.CreateObject("camera");
        var towards = target - eye;
        float level = MathF.Sqrt(towards.X * towards.X + towards.Z * towards.Z);
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalEulerAngles = new Vector3(MathF.Atan2(-towards.Y, level) * 180 / MathF.PI, MathF.Atan2(towards.X, towards.Z) * 180 / MathF.PI, 0);
        camera.Add<Camera>();
    }
}
