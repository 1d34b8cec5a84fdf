using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>How the autonomous traffic behaves in a scene, from its lesson's catalogue row.</summary>
internal static class TrafficScenes
{
    public static SceneTraffic Of(string scene) => LessonCatalogue.Find(scene)?.Traffic ?? SceneTraffic.Plain;
}
