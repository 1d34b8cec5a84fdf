/*
 * Converts between Euler degrees and quaternions and wraps angles; FromQuaternion passes its
 * results through Normalise, so an x of -30 comes back as 330.
 */
using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
public static class Angles
{
    private const float ToRadians = MathF.PI / 180f;
    private const float ToDegrees = 180f / MathF.PI;

    /// <summary>The same angle in [0, 360).</summary>
    public static float Normalise(float degrees)
    {
        if (!float.IsFinite(degrees)) return 0f;
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        // A tiny negative such as -0.000001 rounds to exactly 360 after the addition, which the
        // range excludes.
        return a >= 360f ? 0f : a;
    }

    public static Quaternion ToQuaternion(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * ToRadians, euler.X * ToRadians, euler.Z * ToRadians);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Rounding can push the sine just past 1, where Asin gives NaN.
        float sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Near x = ±90 the y and z turns share one axis, so z is set to 0 and y carries the
            // whole turn.
            z = 0f;
            y = MathF.Atan2(-m.M13, m.M11);
        }
        else
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        return new Vector3(Normalise(x * ToDegrees), Normalise(y * ToDegrees), Normalise(z * ToDegrees));
    }

    /// <summary>The direction a heading about y faces: 0 is +z, 90 is +x.</summary>
    public static Vector3 HeadingDirection(float headingDegrees) =>
        new(MathF.Sin(headingDegrees * ToRadians), 0f, MathF.Cos(headingDegrees * ToRadians));
}
