using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>The lesson's traffic settings, placed in its scene by the lesson's builder for the cars and lights to read.</summary>
public sealed class LessonTraffic : Component
{
    public const string ObjectName = "transito";

    public SceneTraffic Traffic = SceneTraffic.Plain;

    public static void Place(World world, SceneTraffic traffic) =>
        world.Object(ObjectName, Vector3.Zero).Add<LessonTraffic>(t => t.Traffic = traffic);
}
