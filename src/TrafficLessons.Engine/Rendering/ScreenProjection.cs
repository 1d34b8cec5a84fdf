using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Where the scene's points land in the window, through the first active camera: the one projection
/// that the window's renderer draws with and that tests read. On the left side of traffic the picture
/// is the mirror image left-right of the world as built, so screen x is mirrored here, and only here.
/// Pixels are window pixels with y down; the camera looks along its object's +z with +x to its right.
/// </summary>
public readonly struct ScreenProjection
{
    /// <summary>Field of view used when a camera's own is not a number; a camera's is kept between these bounds.</summary>
    public const float DefaultFieldOfView = 55f, NarrowestFieldOfView = 5f, WidestFieldOfView = 150f;

    private ScreenProjection(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, float fieldOfView, int width, int height, bool mirrored)
    {
        Eye = eye;
        Right = right;
        Up = up;
        Forward = forward;
        FieldOfView = fieldOfView;
        Width = width;
        Height = height;
        Mirrored = mirrored;
    }

    public Vector3 Eye { get; }
    /// <summary>The camera's own right in the world (not the screen's: on the left side that is its left).</summary>
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The picture is mirrored left-right (the left side of traffic).</summary>
    public bool Mirrored { get; }
    public bool IsValid => Width > 0 && Height > 0;

    /// <summary>Pixels from the centre to the edge of the view, per unit of sideways offset at unit depth.</summary>
    private float Focal => Height / 2f / MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The projection of the world's first active camera, or false when it has none.</summary>
    public static bool TryFind(World world, int width, int height, out ScreenProjection projection)
    {
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsRemoved || !obj.ActiveInHierarchy) continue;
            var camera = obj.Get<Camera>();
            if (camera is null) continue;
            projection = Of(camera, width, height, world.TrafficSide);
            return true;
        }
        projection = default;
        return false;
    }

    public static ScreenProjection Of(Camera camera, int width, int height, TrafficSide side)
    {
        var rotation = camera.Transform.Rotation;
        return new ScreenProjection(camera.Transform.Position,
            Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation),
            UsableFieldOfView(camera.FieldOfView), width, height, side == TrafficSide.Left);
    }

    public static float UsableFieldOfView(float fieldOfView) =>
        float.IsFinite(fieldOfView) ? Math.Clamp(fieldOfView, NarrowestFieldOfView, WidestFieldOfView) : DefaultFieldOfView;

    /// <summary>A world point in the camera's frame: across to its right, up, and depth ahead.</summary>
    public Vector3 ToCamera(Vector3 worldPoint)
    {
        var d = worldPoint - Eye;
        return new Vector3(Vector3.Dot(d, Right), Vector3.Dot(d, Up), Vector3.Dot(d, Forward));
    }

    /// <summary>The pixel a world point lands on; false when it is not in front of the camera.</summary>
    public bool TryToScreen(Vector3 worldPoint, out Vector2 pixel)
    {
        var c = ToCamera(worldPoint);
        if (!(c.Z > 1e-4f))
        {
            pixel = default;
            return false;
        }
        float across = c.X / c.Z * Focal;
        if (Mirrored) across = -across;
        pixel = new Vector2(Width / 2f + across, Height / 2f - c.Y / c.Z * Focal);
        return true;
    }

    /// <summary>
    /// A pixel of the picture as the world as built would have shown it: on the left side of traffic, a
    /// point on the screen is mirrored back before anything in the world is looked for under it.
    /// </summary>
    public Vector2 Unmirrored(Vector2 pixel) => Mirrored ? new Vector2(Width - pixel.X, pixel.Y) : pixel;

    /// <summary>
    /// The perspective from the camera's frame (x right, y up, z ahead; row vectors) to clip space with
    /// depth from -1 at <paramref name="near"/> to 1 at <paramref name="far"/>, with the mirror in it.
    /// </summary>
    public Matrix4x4 CameraToClip(float near, float far)
    {
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = Width / (float)Math.Max(1, Height);
        float across = (Mirrored ? -f : f) / aspect;
        return new Matrix4x4(
            across, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }
}
