using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Writing made of a mesh (the number painted on a lane) in a mirrored picture: turned round across
/// the camera's right, through its own middle, it reads the right way again in the same place.
/// </summary>
internal static class MirrorWriting
{
    /// <param name="gameWorld">The mesh's local-to-world matrix (row vectors).</param>
    /// <param name="localCenter">The middle of the mesh, in its own frame.</param>
    /// <param name="cameraRight">The camera's right in the world.</param>
    public static Matrix4x4 Readable(in Matrix4x4 gameWorld, Vector3 localCenter, Vector3 cameraRight)
    {
        var n = Vector3.Normalize(cameraRight);
        var c = Vector3.Transform(localCenter, gameWorld);
        // p' = p - 2 ((p - c) · n) n, as a row-vector matrix.
        var across = new Matrix4x4(
            1 - 2 * n.X * n.X, -2 * n.X * n.Y, -2 * n.X * n.Z, 0,
            -2 * n.Y * n.X, 1 - 2 * n.Y * n.Y, -2 * n.Y * n.Z, 0,
            -2 * n.Z * n.X, -2 * n.Z * n.Y, 1 - 2 * n.Z * n.Z, 0,
            0, 0, 0, 1);
        float d = 2 * Vector3.Dot(c, n);
        across.M41 = d * n.X;
        across.M42 = d * n.Y;
        across.M43 = d * n.Z;
        return gameWorld * across;
    }
}
