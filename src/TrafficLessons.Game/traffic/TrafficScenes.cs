using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// How the autonomous traffic behaves in the open scene: what its lesson's builder placed in the
/// scene (<see cref="LessonTraffic"/>), or the plain traffic in a scene without one. The traffic's
/// behaviours read it once, when they start, since their copies are made long after the build.
/// </summary>
internal static class TrafficScenes
{
    public static SceneTraffic Of(World world) =>
        world.Find(LessonTraffic.ObjectName)?.Get<LessonTraffic>()?.Traffic ?? SceneTraffic.Plain;
}
