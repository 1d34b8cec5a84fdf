using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.TrafficSides;

/// <summary>
/// The window draws with the engine's screen projection (no window needed to check): a point of the
/// world lands on the same pixel through raylib's camera and the renderer's projection matrix as the
/// engine says, on both sides of traffic, and the rectangle that decides what lies under a panel covers it.
/// </summary>
public class RendererProjectionTests
{
    private const int W = 1280, H = 720;

    public static TheoryData<TrafficSide, float, float, float> Points => new()
    {
        { TrafficSide.Right, 200, 10, -37 }, { TrafficSide.Left, 200, 10, -37 },
        { TrafficSide.Right, 120, 0, -100 }, { TrafficSide.Left, 120, 0, -100 },
        { TrafficSide.Left, 400, 30, 20 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_world_point_lands_where_the_engine_says_through_the_renderers_matrices(TrafficSide side, float x, float y, float z)
    {
        var world = Fixtures.Scene(w => Fixtures.ChaseCamera(w));
        world.TrafficSide = side;
        var view = SceneView.Find(world);
        var projection = view.Projection(W, H);
        var point = new Vector3(x, y, z);
        Assert.True(projection.TryToScreen(point, out var expected));

        var camera = view.RaylibCamera;
        // raylib takes its matrices transposed (column vectors): turned back to row vectors here
        var clip = Vector4.Transform(new Vector4(Handedness.ToRaylib(point), 1),
            Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up) * Matrix4x4.Transpose(Handedness.ProjectionMatrix(projection, SceneView.NearPlane, SceneView.FarPlane)));
        var drawn = new Vector2((clip.X / clip.W + 1) / 2 * W, (1 - clip.Y / clip.W) / 2 * H);
        Assert.Equal(expected.X, drawn.X, 2);
        Assert.Equal(expected.Y, drawn.Y, 2);
        Assert.InRange(clip.Z / clip.W, -1, 1);

        var bounds = ScreenBounds.Of(camera, W, H, SceneView.NearPlane, view.Mirrored);
        Assert.True(bounds.TryRectangle(Handedness.ToRaylib(point), 1f, out var rect));
        Assert.InRange(expected.X, rect.X, rect.X + rect.Width);
        Assert.InRange(expected.Y, rect.Y, rect.Y + rect.Height);
    }
}
