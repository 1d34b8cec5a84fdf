/*
 * Culls bounding spheres against a camera's view volume. Of combines view and projection and reads
 * six inward-facing planes from the result; MayShow then tests a sphere against them. Centre and
 * radius must be in the same world frame as the camera.
 */
using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>The six planes of the view volume (raylib's frame), to skip meshes that are wholly outside it.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public static Frustum Of(in Raylib_cs.Camera3D camera, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, near, far);
        var m = view * projection;
        // Planes of a row-vector clip matrix (depth from 0 to 1), from its columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // A visible point has -w <= x <= w, hence c4 + c1 and c4 - c1; depth starts at 0, so near
        // is c3 alone.
        return new Frustum
        {
            _left = Normalised(c4 + c1),
            _right = Normalised(c4 - c1),
            _bottom = Normalised(c4 + c2),
            _top = Normalised(c4 - c2),
            _near = Normalised(c3),
            _far = Normalised(c4 - c3),
        };
    }

    /// <summary>
    /// Conservative: a sphere beyond a corner of the volume can still pass all six tests.
    /// </summary>
    public readonly bool MayShow(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    private static bool Inside(in Plane plane, Vector3 center, float radius) => Plane.DotCoordinate(plane, center) >= -radius;

    /// <summary>
    /// Unit normals make the plane dot product a true distance, which Inside needs to compare it
    /// with a radius.
    /// </summary>
    private static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
