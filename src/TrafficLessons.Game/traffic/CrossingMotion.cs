using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>The straight run along z shared by the crossing cars and walkers.</summary>
internal static class CrossingMotion
{
    /// <summary>Moves the object by speed × frame time along z and returns its new z.</summary>
    public static float Advance(Transform transform, float speed, float frameTime)
    {
        var position = transform.Position;
        float z = position.Z + speed * frameTime;
        transform.Position = new Vector3(position.X, position.Y, z);
        return z;
    }
}
