using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>What the drive and brake buttons do to the car they hold each frame: move it along the road (x) at their speed.</summary>
internal static class AlongTheRoad
{
    /// <summary>Moves the object by <paramref name="speed"/> × <paramref name="deltaTime"/> along x; its new x, or null with no object.</summary>
    public static float? Advance(GameObject? car, float speed, float deltaTime)
    {
        if (car is null) return null;
        var position = car.Transform.Position;
        float x = position.X + speed * deltaTime;
        car.Transform.Position = new Vector3(x, position.Y, position.Z);
        return x;
    }
}
