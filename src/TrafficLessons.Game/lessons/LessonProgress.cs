using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// What a won lesson unlocks, and which lesson follows which, from the lesson's catalogue row. A
/// controller only acts on the lessons of its own kind, so the writes depend only on the scene's name.
/// </summary>
public static class LessonProgress
{
    /// <summary>
    /// Writes the unlock keys for a win in this scene: the next lesson becomes unlocked unless it is
    /// already completed, then this one completed. The last lessons of each kind unlock nothing;
    /// "pedestre8" writes no key at all. Repeating the call changes nothing.
    /// </summary>
    /// <returns>The stored state of the next lesson as read before the writes, or null when none was read.</returns>
    public static int? RecordWin(ISettingsStore settings, LessonKind kind, string scene)
    {
        var lesson = LessonCatalogue.Find(scene);
        if (lesson is null || lesson.Kind != kind || !lesson.WinWritesKeys) return null;
        if (lesson.UnlockKey is null)
        {
            settings.SetInt(lesson.Key, SettingsKeys.Completed);
            return null;
        }
        int next = settings.GetInt(lesson.UnlockKey);
        if (next <= SettingsKeys.Unlocked) settings.SetInt(lesson.UnlockKey, SettingsKeys.Unlocked);
        settings.SetInt(lesson.Key, SettingsKeys.Completed);
        return next;
    }

    /// <summary>The scene the next-lesson button loads from this one, or null when this kind has no row for it.</summary>
    public static string? Successor(LessonKind kind, string scene) =>
        LessonCatalogue.Find(scene) is { } lesson && lesson.Kind == kind ? lesson.Next : null;
}
