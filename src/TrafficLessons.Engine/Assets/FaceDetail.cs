using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// Detail on one flat face of a solid block, in the mesh's own space: the windows and sills on a
/// building's wall. The face is a rectangle (<see cref="FaceCenter"/>, <see cref="HalfSize"/> along
/// <see cref="Along"/> and <see cref="Up"/>) with the solid block behind it. Seen from behind the
/// face's plane, every line of sight to the detail that crosses the plane inside the rectangle runs
/// through the block, so the detail is hidden; a renderer leaves it out then.
/// </summary>
public sealed class FaceDetail
{
    private readonly Vector3[] _corners;

    public FaceDetail(Mesh mesh, Vector3 faceCenter, Vector3 outward, Vector3 along, Vector2 halfSize)
    {
        Mesh = mesh;
        FaceCenter = faceCenter;
        Outward = Vector3.Normalize(outward);
        Along = Vector3.Normalize(along - Vector3.Dot(along, Outward) * Outward);
        Up = Vector3.Cross(Outward, Along);
        HalfSize = halfSize;
        _corners = OutsideCorners(mesh.Bounds);
    }

    public Mesh Mesh { get; }
    public Vector3 FaceCenter { get; }
    public Vector3 Outward { get; }
    public Vector3 Along { get; }
    public Vector3 Up { get; }
    public Vector2 HalfSize { get; }

    /// <summary>
    /// Whether any of the detail may be seen from <paramref name="eye"/> (in the mesh's own space):
    /// false only when the eye is behind the face's plane and the detail's box, seen from the eye,
    /// lies wholly within the face's rectangle (a box's outline from a point is that of its corners).
    /// </summary>
    public bool MayBeSeenFrom(Vector3 eye)
    {
        float eyeDepth = Vector3.Dot(eye - FaceCenter, Outward);
        if (eyeDepth >= 0) return true;
        foreach (var corner in _corners)
        {
            float depth = Vector3.Dot(corner - FaceCenter, Outward);
            var crossing = eye + (corner - eye) * (-eyeDepth / (depth - eyeDepth));
            var onFace = crossing - FaceCenter;
            if (MathF.Abs(Vector3.Dot(onFace, Along)) > HalfSize.X || MathF.Abs(Vector3.Dot(onFace, Up)) > HalfSize.Y) return true;
        }
        return false;
    }

    /// <summary>The corners of the detail's box, those inside the block's side of the plane brought up onto it.</summary>
    private Vector3[] OutsideCorners(BoxBounds box)
    {
        var corners = new Vector3[8];
        var half = box.Size / 2;
        for (int i = 0; i < 8; i++)
        {
            var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            float depth = Vector3.Dot(corner - FaceCenter, Outward);
            corners[i] = depth < 0 ? corner - depth * Outward : corner;
        }
        return corners;
    }
}

/// <summary>
/// A mesh's triangles in parts: the core, always drawn, and the details of its faces, drawn where they
/// may be seen. At most <see cref="MostDetails"/> details, so that a renderer can keep the core with each
/// choice of details as one mesh (one draw, whichever walls show).
/// </summary>
public sealed class MeshParts
{
    public const int MostDetails = 4;

    public MeshParts(Mesh core, IReadOnlyList<FaceDetail> details)
    {
        if (details.Count > MostDetails) throw new ArgumentException($"at most {MostDetails} details", nameof(details));
        Core = core;
        Details = details;
    }

    public Mesh Core { get; }
    public IReadOnlyList<FaceDetail> Details { get; }
}
