namespace TrafficLessons.Game.Shell;

/// <summary>One lesson of the catalogue: its scene, topic, unlock key and next lesson.</summary>
public sealed record LessonEntry(string Scene, string Topic, string UnlockKey, string? Next, bool FromMenu);

/// <summary>Every scene of the game by name.</summary>
public static class SceneNames
{
    /// <summary>The title card the game opens with; no code loads it by name.</summary>
    public const string Startup = "inicio";
    public const string Menu = "menu";

    public static readonly IReadOnlyList<LessonEntry> Lessons = BuildLessons();

    public static IEnumerable<string> All => new[] { Startup, Menu }.Concat(Lessons.Select(l => l.Scene));

    public static bool IsCarLesson(string scene) => scene.Contains("fase", StringComparison.Ordinal);
    public static bool IsPedestrianLesson(string scene) => scene.Contains("pedestre", StringComparison.Ordinal);

    public static LessonEntry? Lesson(string scene) => Lessons.FirstOrDefault(l => l.Scene == scene);

    private static LessonEntry[] BuildLessons()
    {
        string[] carTopics =
        {
            "stop sign", "stop sign", "crosswalk", "crosswalk", "traffic light", "traffic light", "traffic light",
            "speed bump", "speed bump", "speed limit", "speed limit", "speed limit", "road works", "road works",
            "mandatory direction", "mandatory direction", "roundabout", "roundabout", "emergency vehicles", "emergency vehicles",
        };
        string[] pedestrianTopics =
        {
            "pedestrian traffic light", "pedestrian traffic light", "look both ways before crossing", "look both ways before crossing",
            "footbridge", "", "", "",
        };
        var list = new List<LessonEntry>();
        for (int n = 1; n <= 20; n++)
        {
            // From the last two lessons the next-lesson button goes back to the menu.
            string next = n <= 18 ? $"fase{n + 1}" : n == 19 ? "fase20" : Menu;
            list.Add(new LessonEntry($"fase{n}", carTopics[n - 1], $"fase{n}", next, FromMenu: true));
        }
        for (int n = 1; n <= 8; n++)
            list.Add(new LessonEntry($"pedestre{n}", pedestrianTopics[n - 1], $"faseped{n}", n < 8 ? $"pedestre{n + 1}" : Menu, FromMenu: n <= 7));
        return list.ToArray();
    }
}
