using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// What a won lesson unlocks, and which lesson follows which. A controller carries the table of its
/// kind, so the writes depend only on the scene's name.
/// </summary>
public static class LessonProgress
{
    public const string CarPrefix = "fase";
    public const string PedestrianPrefix = "pedestre";
    public const int LastCarLesson = 20;
    public const int LastPedestrianLesson = 8;

    /// <summary>
    /// Writes the unlock keys for a win in this scene: the next lesson becomes unlocked unless it is
    /// already completed, then this one completed. The last lessons of each kind unlock nothing;
    /// "pedestre8" writes no key at all. Repeating the call changes nothing.
    /// </summary>
    /// <returns>The stored state of the next lesson as read before the writes, or null when none was read.</returns>
    public static int? RecordWin(ISettingsStore settings, LessonKind kind, string scene)
    {
        if (kind == LessonKind.Car)
        {
            int n = Number(scene, CarPrefix);
            if (n >= 1 && n < LastCarLesson) return UnlockNext(settings, SettingsKeys.CarLesson(n + 1), SettingsKeys.CarLesson(n));
            if (n == LastCarLesson) settings.SetInt(SettingsKeys.CarLesson(n), SettingsKeys.Completed);
            return null;
        }
        int p = Number(scene, PedestrianPrefix);
        if (p >= 1 && p < LastPedestrianLesson)
            return UnlockNext(settings, SettingsKeys.PedestrianLesson(p + 1), SettingsKeys.PedestrianLesson(p));
        return null;
    }

    private static int UnlockNext(ISettingsStore settings, string nextKey, string ownKey)
    {
        int next = settings.GetInt(nextKey);
        if (next <= SettingsKeys.Unlocked) settings.SetInt(nextKey, SettingsKeys.Unlocked);
        settings.SetInt(ownKey, SettingsKeys.Completed);
        return next;
    }

    /// <summary>The scene the next-lesson button loads from this one, or null when this kind has no row for it.</summary>
    public static string? Successor(LessonKind kind, string scene)
    {
        string prefix = kind == LessonKind.Car ? CarPrefix : PedestrianPrefix;
        if (Number(scene, prefix) < 1) return null;
        return SceneNames.Lesson(scene)?.Next;
    }

    /// <summary>N for a name that is the prefix followed by N in decimal without leading zeros; 0 otherwise.</summary>
    public static int Number(string scene, string prefix)
    {
        if (scene.Length <= prefix.Length || scene.Length > prefix.Length + 3) return 0;
        if (!scene.StartsWith(prefix, StringComparison.Ordinal) || scene[prefix.Length] == '0') return 0;
        int n = 0;
        for (int i = prefix.Length; i < scene.Length; i++)
        {
            char c = scene[i];
            if (c < '0' || c > '9') return 0;
            n = n * 10 + (c - '0');
        }
        return n;
    }
}
