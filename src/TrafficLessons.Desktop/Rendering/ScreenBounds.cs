using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Where a sphere of the scene lands in the window: the exact rectangle (window pixels, y down) that
/// its picture through the camera fills, to know when something is wholly under an opaque panel.
/// </summary>
internal readonly struct ScreenBounds
{
    private readonly Matrix4x4 _view;
    private readonly float _focal, _halfWidth, _halfHeight, _near;
    private readonly bool _mirrored;

    private ScreenBounds(Matrix4x4 view, float focal, float halfWidth, float halfHeight, float near, bool mirrored)
    {
        _mirrored = mirrored;
        _view = view;
        _focal = focal;
        _halfWidth = halfWidth;
        _halfHeight = halfHeight;
        _near = near;
    }

    /// <param name="mirrored">The picture is mirrored left-right (the left side of traffic).</param>
    public static ScreenBounds Of(in Camera3D camera, int width, int height, float near, bool mirrored = false) =>
        new(Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up),
            height / 2f / MathF.Tan(camera.FovY * MathF.PI / 360f), width / 2f, height / 2f, near, mirrored);

    /// <summary>
    /// The rectangle the sphere (raylib's frame) fills in the window; false when part of it is at or
    /// behind the near plane, where its picture has no such bounds.
    /// </summary>
    public bool TryRectangle(Vector3 center, float radius, out Rectangle rect)
    {
        rect = default;
        var v = Vector3.Transform(center, _view);
        float depth = -v.Z;
        if (!(depth - radius > _near)) return false;
        var (left, right) = Extent(v.X, depth, radius);
        var (down, up) = Extent(v.Y, depth, radius);
        if (_mirrored) (left, right) = (-right, -left);
        rect = new Rectangle(_halfWidth + left * _focal, _halfHeight - up * _focal, (right - left) * _focal, (up - down) * _focal);
        return true;
    }

    /// <summary>The tangents of the two lines from the eye that touch the circle across one axis, smaller first.</summary>
    private static (float Low, float High) Extent(float across, float depth, float radius)
    {
        float angle = MathF.Atan2(across, depth);
        float spread = MathF.Asin(radius / MathF.Sqrt(across * across + depth * depth));
        return (MathF.Tan(angle - spread), MathF.Tan(angle + spread));
    }
}
