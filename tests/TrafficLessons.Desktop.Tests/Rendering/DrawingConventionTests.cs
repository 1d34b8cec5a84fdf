using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>How the game's left-handed world is put into raylib's right-handed one (no window needed).</summary>
public sealed class DrawingConventionTests
{
    /// <summary>Where a game point lands across the screen (-1 left, 1 right) through the scene's camera as the renderer builds it.</summary>
    private static float ScreenX(World world, Vector3 gamePoint)
    {
        var view = SceneView.Find(world);
        Assert.True(view.HasCamera);
        var camera = view.RaylibCamera;
        var m = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180, 16f / 9, 1, 5000);
        var clip = Vector4.Transform(new Vector4(Handedness.ToRaylib(gamePoint), 1), m);
        Assert.True(clip.W > 0, "the point is in front of the camera");
        return clip.X / clip.W;
    }

    [Fact]
    public void FromBehindThePlayerTheOncomingLaneIsOnTheLeftAndTheKerbOnTheRight()
    {
        var world = Fixtures.Scene(w => Fixtures.ChaseCamera(w));
        float oncoming = ScreenX(world, new Vector3(200, 10, -37));
        float own = ScreenX(world, new Vector3(200, 10, -70));
        float kerb = ScreenX(world, new Vector3(200, 10, -100));
        Assert.True(oncoming < own && own < kerb, $"oncoming {oncoming}, own lane {own}, kerb {kerb}");
        Assert.InRange(own, -0.05f, 0.05f);
    }

    [Fact]
    public void ACarHeadingNinetyDrivesAlongXWithPlusZOnItsLeft()
    {
        var world = Fixtures.Scene(w => { });
        var car = world.CreateObject("carro");
        car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var model = Matrix4x4.Transpose(Handedness.ModelMatrix(car.Transform.WorldMatrix));
        // Back in raylib's row-vector form: the nose (+z) drives along +x, the left door (-x) faces the game's +z.
        var nose = Vector3.TransformNormal(Vector3.UnitZ, model);
        var left = Vector3.TransformNormal(-Vector3.UnitX, model);
        Assert.Equal(1, nose.X, 4);
        Assert.Equal(Handedness.ToRaylib(Vector3.UnitZ), left, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void AFaceThatLooksOutwardsInTheGameIsAFrontFaceForRaylib()
    {
        // One triangle on top of a box: counter-clockwise seen from above, its normal (b - a) × (c - a) is +y.
        var mesh = new Mesh("top", new[] { new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(1, 1, 0) },
            new[] { Color.White, Color.White, Color.White }, new[] { 0, 1, 2 });
        Assert.True(Vector3.Cross(mesh.Positions[1] - mesh.Positions[0], mesh.Positions[2] - mesh.Positions[0]).Y > 0);

        var (vertices, normals, _) = Corners(mesh);
        var model = Matrix4x4.Transpose(Handedness.ModelMatrix(Matrix4x4.Identity));
        var a = Vector3.Transform(vertices[0], model);
        var b = Vector3.Transform(vertices[1], model);
        var c = Vector3.Transform(vertices[2], model);

        // raylib keeps triangles counter-clockwise towards the viewer: (b - a) × (c - a) must point up, out of the box.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
        Assert.All(normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void AFlatTriangleGetsAnUpwardNormalInPlaceOfNone()
    {
        var mesh = new Mesh("line", new[] { Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX },
            new[] { Color.White, Color.White, Color.White }, new[] { 0, 1, 2 });
        var (_, normals, _) = Corners(mesh);
        Assert.All(normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    public static TheoryData<string, int, int> SharedCorners => new()
    {
        // part, corners drawn (shared within each flat face only), triangles
        { "box", 6 * 4, 12 },
        { "bevelled box", 6 * 4 + 12 * 4 + 8 * 3, 44 },
        { "prism of 8 sides", 2 * 8 + 8 * 4, 2 * 6 + 8 * 2 },
    };

    [Theory]
    [MemberData(nameof(SharedCorners))]
    public void CornersAreSharedWithinAFlatFaceAndNeverAcrossAnEdge(string part, int corners, int triangles)
    {
        var shape = part switch
        {
            "box" => TrafficLessons.Game.Content.Models.Shapes.Box(2, 3, 4),
            "bevelled box" => TrafficLessons.Game.Content.Models.Shapes.BevelBox(2, 3, 4, 0.3f),
            _ => TrafficLessons.Game.Content.Models.Shapes.Prism(8, 2, 3),
        };
        var mesh = new TrafficLessons.Game.Content.Models.MeshBuilder().Add(shape, Color.White).Build(part);
        var flat = FlatMesh.Of(mesh)!;
        Assert.Equal(triangles * 3, flat.Indices.Length);
        Assert.Equal(corners, flat.CornerCount);

        // Every triangle drawn carries its own face normal at all three corners: the shading stays flat.
        var (vertices, normals, _) = Corners(mesh);
        for (int t = 0; t < triangles; t++)
        {
            var a = vertices[t * 3];
            var game = Vector3.Normalize(Vector3.Cross(vertices[t * 3 + 2] - a, vertices[t * 3 + 1] - a));
            for (int k = 0; k < 3; k++) Assert.Equal(game, normals[t * 3 + k], new VectorTolerance(1e-3f));
        }
    }

    /// <summary>The corners of every triangle as drawn, three per triangle, through the mesh's indices.</summary>
    private static (Vector3[] Vertices, Vector3[] Normals, Raylib_cs.Color[] Colors) Corners(Mesh mesh)
    {
        var flat = FlatMesh.Of(mesh)!;
        var vertices = new Vector3[flat.CornerCount];
        var normals = new Vector3[flat.CornerCount];
        var colors = new Raylib_cs.Color[flat.CornerCount];
        var indices = new ushort[flat.Indices.Length];
        flat.CopyTo(vertices, normals, colors, indices);
        return (indices.Select(i => vertices[i]).ToArray(), indices.Select(i => normals[i]).ToArray(), indices.Select(i => colors[i]).ToArray());
    }

    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Plates => new()
    {
        // size of the plate, where the word's centre goes, which way it runs, which way is up
        { new Vector3(10, 10, 0.2f), new Vector3(0, 0, -0.2f), Vector3.UnitX, Vector3.UnitY },
        { new Vector3(0.2f, 9.8f, 9.8f), new Vector3(-0.2f, 0, 0), -Vector3.UnitZ, Vector3.UnitY },
        // lying flat, it is read from above
        { new Vector3(10, 0.2f, 8), new Vector3(0, 0.2f, 0), Vector3.UnitX, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void TheWordOfASignGoesJustInFrontOfItsFace(Vector3 size, Vector3 nearCenter, Vector3 right, Vector3 up)
    {
        var frame = FaceFrame.Of(new BoxBounds(Vector3.Zero, size));
        Assert.Equal(right, frame.Right);
        Assert.Equal(up, frame.Up);
        // Just off the face on the side it looks to (the plate is 0.2 thick), by a sliver.
        Assert.Equal(nearCenter, frame.Center, new VectorTolerance(0.2f));
        Assert.True(Vector3.Dot(frame.Center, Vector3.Normalize(nearCenter)) > 0.1f, $"{frame.Center} is inside the plate");
    }

    [Fact]
    public void TheStopSignFaceOfTheKitGetsItsWordOnTheSideThatLooksAtTheDriver()
    {
        var face = TrafficLessons.Game.Content.Models.SignModels.StopFace("placa_pare_face");
        var frame = FaceFrame.Of(face.Bounds);
        // The face looks towards -x (at a player coming along +x): the word floats on that side.
        Assert.True(frame.Center.X < face.Bounds.Center.X - face.Bounds.Size.X / 2);
        Assert.Equal(-Vector3.UnitZ, frame.Right);
    }

    [Fact]
    public void TheViewVolumeKeepsWhatIsAheadAndDropsWhatIsBehind()
    {
        var camera = new Raylib_cs.Camera3D(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 55, Raylib_cs.CameraProjection.Perspective);
        var frustum = Frustum.Of(camera, 16f / 9, 0.5f, 1000);
        Assert.True(frustum.MayShow(new Vector3(100, 0, 0), 1));
        Assert.False(frustum.MayShow(new Vector3(-100, 0, 0), 1));
        Assert.False(frustum.MayShow(new Vector3(2000, 0, 0), 1));
        Assert.False(frustum.MayShow(new Vector3(10, 0, 200), 1));
        // A big mesh whose centre is just out of view still shows its edge.
        Assert.True(frustum.MayShow(new Vector3(10, 0, 200), 200));
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
