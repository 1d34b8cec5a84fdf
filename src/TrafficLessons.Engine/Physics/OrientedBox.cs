using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>A box in world space: centre, three unit axes and half extents along them.</summary>
internal readonly struct OrientedBox
{
    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        Radius = half.Length();
    }

    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 Half { get; }
    /// <summary>Radius of the bounding sphere, for a cheap first test.</summary>
    public float Radius { get; }

    /// <summary>
    /// An axis-aligned box that holds every box this one could be found to overlap with: the
    /// box's own extent with a margin for rounding and for the tolerance of the overlap test. A box
    /// that is not finite reaches everywhere.
    /// </summary>
    public void Bounds(out Vector3 min, out Vector3 max)
    {
        var extent = new Vector3(
            Half.X * MathF.Abs(AxisX.X) + Half.Y * MathF.Abs(AxisY.X) + Half.Z * MathF.Abs(AxisZ.X),
            Half.X * MathF.Abs(AxisX.Y) + Half.Y * MathF.Abs(AxisY.Y) + Half.Z * MathF.Abs(AxisZ.Y),
            Half.X * MathF.Abs(AxisX.Z) + Half.Y * MathF.Abs(AxisY.Z) + Half.Z * MathF.Abs(AxisZ.Z));
        var far = Vector3.Abs(Center);
        float margin = 1e-4f * (1 + Radius) + 1e-5f * MathF.Max(far.X, MathF.Max(far.Y, far.Z));
        extent += new Vector3(margin);
        min = Center - extent;
        max = Center + extent;
        if (!IsFinite(min) || !IsFinite(max))
        {
            min = new Vector3(float.NegativeInfinity);
            max = new Vector3(float.PositiveInfinity);
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private float ProjectedRadius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>Separating-axis test over the 15 candidate axes; touching faces count as overlap.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var d = other.Center - Center;
        if (d.LengthSquared() > (Radius + other.Radius) * (Radius + other.Radius)) return false;
        Span<Vector3> a = stackalloc Vector3[3] { AxisX, AxisY, AxisZ };
        Span<Vector3> b = stackalloc Vector3[3] { other.AxisX, other.AxisY, other.AxisZ };
        for (int i = 0; i < 3; i++)
        {
            if (Separates(a[i], d, other)) return false;
            if (Separates(b[i], d, other)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                if (axis.LengthSquared() < 1e-10f) continue; // parallel edges: covered by the face axes
                if (Separates(Vector3.Normalize(axis), d, other)) return false;
            }
        return true;
    }

    private bool Separates(Vector3 axis, Vector3 d, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(d, axis)) > ProjectedRadius(axis) + other.ProjectedRadius(axis) + 1e-5f;
}
