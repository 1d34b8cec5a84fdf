using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Writing laid flat on the road as a mesh (the number painted on a lane) in a mirrored picture: turned
/// half round about the line along the view through its own middle, it reads the right way again in
/// the same place. That is the mirror across the camera's right followed by the one across the road's
/// level: for a flat mark the second changes nothing to be seen, and together they keep every face
/// turned outwards, so the mark is drawn like any other mesh (no change of culling for it).
/// </summary>
internal static class MirrorWriting
{
    /// <param name="gameWorld">The mesh's local-to-world matrix (row vectors).</param>
    /// <param name="localCenter">The middle of the mesh, in its own frame.</param>
    /// <param name="cameraRight">The camera's right in the world.</param>
    public static Matrix4x4 Readable(in Matrix4x4 gameWorld, Vector3 localCenter, Vector3 cameraRight)
    {
        var across = cameraRight with { Y = 0 };
        if (across.LengthSquared() < 1e-8f) return gameWorld;
        var c = Vector3.Transform(localCenter, gameWorld);
        return gameWorld * Across(c, Vector3.Normalize(across)) * Across(c, Vector3.UnitY);
    }

    /// <summary>The mirror across the plane through <paramref name="c"/> square to <paramref name="n"/>: p' = p - 2 ((p - c) · n) n, as a row-vector matrix.</summary>
    private static Matrix4x4 Across(Vector3 c, Vector3 n)
    {
        float d = 2 * Vector3.Dot(c, n);
        return new Matrix4x4(
            1 - 2 * n.X * n.X, -2 * n.X * n.Y, -2 * n.X * n.Z, 0,
            -2 * n.Y * n.X, 1 - 2 * n.Y * n.Y, -2 * n.Y * n.Z, 0,
            -2 * n.Z * n.X, -2 * n.Z * n.Y, 1 - 2 * n.Z * n.Z, 0,
            d * n.X, d * n.Y, d * n.Z, 1);
    }
}
