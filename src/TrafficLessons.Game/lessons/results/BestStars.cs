using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Results;

/// <summary>
/// On a lesson's menu tile: the row of its most stars, shown once the lesson is completed, with its
/// best run's stars lit. Read when the menu opens.
/// </summary>
public sealed class BestStars : Behaviour
{
    public LessonDefinition? Lesson;
    public GameObject? Row;
    public UiImage[] Stars = [];

    /// <summary>Stars lit on the tile.</summary>
    public int Lit { get; private set; }

    public override void Start()
    {
        if (Lesson is null || Row is null) return;
        bool completed = Settings.GetInt(Lesson.Key) == SettingsKeys.Completed;
        Row.SetActive(completed && Stars.Length > 0);
        Lit = completed ? Math.Min(LessonResults.Best(Settings, Lesson), Stars.Length) : 0;
        for (int i = 0; i < Stars.Length; i++) Stars[i].IconColor = i < Lit ? WinStars.Earned : WinStars.NotEarned;
    }
}
