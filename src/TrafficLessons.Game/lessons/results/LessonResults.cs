using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Results;

/// <summary>
/// What a run is worth: its points out of the lesson's most (one point for each scoring window of its
/// plan), and the best points of each lesson, kept under a key of our own ("estrelas" + the lesson's
/// key, e.g. "estrelasfase1"), read with a default of 0.
/// </summary>
public static class LessonResults
{
    public const string BestKeyPrefix = Records.LessonRecords.BestStarsPrefix;

    /// <summary>The most stars a win panel or a menu tile shows.</summary>
    public const int MostShown = 7;

    /// <summary>The key of the lesson's best stars, the one the parents' page shows; made once per lesson.</summary>
    public static string BestKey(LessonDefinition lesson) => Records.LessonRecords.BestStarsKey(lesson);

    /// <summary>The points a careful run can earn: one per scoring window of its plan.</summary>
    public static int MostPoints(LessonDefinition lesson) =>
        lesson.Driving?.Windows.Length ?? lesson.RoadWorks?.Windows.Length ?? lesson.Walker?.Windows.Length ?? 0;

    public static int Best(ISettingsStore settings, LessonDefinition lesson) =>
        Math.Clamp(settings.GetInt(BestKey(lesson)), 0, MostPoints(lesson));

    /// <summary>Keeps the points of a won run when they beat the best so far; a lesson whose win writes no key keeps nothing.</summary>
    public static void RecordWin(ISettingsStore settings, LessonDefinition lesson, int points)
    {
        if (!lesson.WinWritesKeys) return;
        int earned = Math.Clamp(points, 0, MostPoints(lesson));
        if (earned > Best(settings, lesson)) settings.SetInt(BestKey(lesson), earned);
    }
}
