using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The view of one frame, taken from the first active object with a camera: where it stands, which
/// way its +z looks, its field of view and sky colours, in the game's frame and as raylib's camera.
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
            return From(camera);
        }
        return default;
    }

    private static SceneView From(Engine.Camera camera)
    {
        var transform = camera.Transform;
        var rotation = transform.Rotation;
        var position = transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float fov = float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 5f, 150f) : 55f;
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
        };
    }
}
