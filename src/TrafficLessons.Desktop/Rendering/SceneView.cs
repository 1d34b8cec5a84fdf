using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The view of one frame, taken from the first active object with a camera: where it stands, which
/// way its +z looks, its field of view and sky colours, in the game's frame and as raylib's camera,
/// and whether the picture is mirrored (the left side of traffic: see <see cref="ScreenProjection"/>).
/// </summary>
internal struct SceneView
{
    public const float NearPlane = 0.5f;
    public const float FarPlane = 4000f;

    public bool HasCamera;
    public Engine.Camera? Camera;
    public Vector3 Position;
    public Vector3 Forward;
    public Vector3 Up;
    public float FieldOfView;
    public Camera3D RaylibCamera;
    public TrafficSide Side;

    /// <summary>The picture is drawn as its mirror image left-right.</summary>
    public readonly bool Mirrored => Side == TrafficSide.Left;

    /// <summary>Where the world lands in a window of this size: the projection the renderer draws with.</summary>
    public readonly ScreenProjection Projection(int width, int height) => ScreenProjection.Of(Camera!, width, height, Side);

    /// <summary>Elevation of the view direction above the horizon, in radians.</summary>
    public readonly float Elevation => MathF.Asin(Math.Clamp(Forward.Y, -1f, 1f));

    /// <summary>Heading of the view direction about y (0 looks along +z, π/2 along +x), in radians.</summary>
    public readonly float Heading => MathF.Atan2(Forward.X, Forward.Z);

    public static SceneView Find(World world)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsRemoved || !obj.ActiveInHierarchy) continue;
            var camera = obj.Get<Engine.Camera>();
            if (camera is null) continue;
            return From(camera, world.TrafficSide);
        }
        return default;
    }

    private static SceneView From(Engine.Camera camera, TrafficSide side)
    {
        var transform = camera.Transform;
        var rotation = transform.Rotation;
        var position = transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float fov = ScreenProjection.UsableFieldOfView(camera.FieldOfView);
        var eye = Handedness.ToRaylib(position);
        return new SceneView
        {
            HasCamera = true,
            Camera = camera,
            Position = position,
            Forward = forward,
            Up = up,
            FieldOfView = fov,
            RaylibCamera = new Camera3D(eye, eye + Handedness.ToRaylib(forward), Handedness.ToRaylib(up), fov, CameraProjection.Perspective),
            Side = side,
        };
    }
}
