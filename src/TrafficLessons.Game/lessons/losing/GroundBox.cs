using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// The ground a thing's collider covers, as a box along x and z (the vectors' Y is the world z; a turned box is held by the
/// smallest such box around it), and how to push two of them apart.
/// </summary>
public readonly record struct GroundBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The collider's ground box, or null when the thing has none.</summary>
    public static GroundBox? Of(GameObject thing)
    {
        if (thing.Get<BoxCollider>() is not { } collider) return null;
        var m = thing.Transform.WorldMatrix;
        var centre = Vector3.Transform(collider.Center, m);
        var half = collider.Size / 2;
        var ax = new Vector3(m.M11, m.M12, m.M13) * half.X;
        var ay = new Vector3(m.M21, m.M22, m.M23) * half.Y;
        var az = new Vector3(m.M31, m.M32, m.M33) * half.Z;
        var extent = new Vector2(
            MathF.Abs(ax.X) + MathF.Abs(ay.X) + MathF.Abs(az.X),
            MathF.Abs(ax.Z) + MathF.Abs(ay.Z) + MathF.Abs(az.Z));
        var middle = new Vector2(centre.X, centre.Z);
        return new GroundBox(middle - extent, middle + extent);
    }

    public Vector2 Middle => (Min + Max) / 2;

    /// <summary>
    /// The shortest move along x or along z that takes <paramref name="other"/> out of this box, in
    /// world x and z (zero when they do not overlap).
    /// </summary>
    public Vector2 PushOut(GroundBox other)
    {
        float overlapX = MathF.Min(Max.X, other.Max.X) - MathF.Max(Min.X, other.Min.X);
        float overlapZ = MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Min.Y, other.Min.Y);
        if (overlapX <= 0 || overlapZ <= 0) return Vector2.Zero;
        var apart = other.Middle - Middle;
        if (overlapX <= overlapZ) return new Vector2(apart.X >= 0 ? overlapX : -overlapX, 0);
        return new Vector2(0, apart.Y >= 0 ? overlapZ : -overlapZ);
    }

    /// <summary>Where two boxes meet: the middle of the ground they share, or between them when they only touch.</summary>
    public Vector2 MeetingPoint(GroundBox other) => new(
        (MathF.Max(Min.X, other.Min.X) + MathF.Min(Max.X, other.Max.X)) / 2,
        (MathF.Max(Min.Y, other.Min.Y) + MathF.Min(Max.Y, other.Max.Y)) / 2);
}
