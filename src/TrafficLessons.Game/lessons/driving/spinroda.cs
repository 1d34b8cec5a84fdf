using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// A wheel of the player's car: while the drive button is held it turns one degree per frame about its
/// axle (its x axis), set as an absolute world angle from the growing count <see cref="x"/>.
/// </summary>
public sealed class spinroda : Behaviour
{
    /// <summary>The wheel's accumulated angle about its axle, in degrees.</summary>
    public float x;

    public override void Update()
    {
        if (!carro.pertou) return;
        var current = Transform.EulerAngles;
        float y = current.Y, z = current.Z;
        // Angles read back keep the x angle within ±90°; past that the same rotation reads as
        // (180 - x, y + 180, z + 180). Take y and z from the reading that matches the angle set last
        // frame, or the wheel would rock back and forth around 90° instead of turning.
        if (Distance(180f - current.X, x) < Distance(current.X, x))
        {
            y += 180f;
            z += 180f;
        }
        x += 1f;
        Transform.EulerAngles = new Vector3(x, y, z);
    }

    private static float Distance(float a, float b)
    {
        float d = Angles.Normalise(a - b);
        return d > 180f ? 360f - d : d;
    }
}
