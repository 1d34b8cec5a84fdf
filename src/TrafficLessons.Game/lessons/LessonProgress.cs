using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// What a won lesson unlocks, and which lesson follows which, from the lesson's catalogue row. A
/// controller only acts on the lessons of its own kind, so the writes depend only on the row it runs.
/// </summary>
public static class LessonProgress
{
    /// <summary>
    /// Writes the unlock keys for a win in this lesson: the next lesson becomes unlocked unless it is
    /// already completed, then this one completed. The last lessons of each kind unlock nothing;
    /// "pedestre8" writes no key at all. Repeating the call changes nothing.
    /// </summary>
    /// <returns>The stored state of the next lesson as read before the writes, or null when none was read.</returns>
    public static int? RecordWin(ISettingsStore settings, LessonKind kind, LessonDefinition? lesson)
    {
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

    /// <summary>The scene the next-lesson button loads from this lesson, or null when it is not a lesson of this kind.</summary>
    public static string? Successor(LessonKind kind, LessonDefinition? lesson) =>
        lesson is not null && lesson.Kind == kind ? lesson.Next : null;
}
