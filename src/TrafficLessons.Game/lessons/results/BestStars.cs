using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Results;

/// <summary>
/// On a lesson's menu tile: the row of its most stars, shown once the lesson is completed, with its
/// best run's stars lit. Read when the menu opens.
/// </summary>
public sealed class BestStars : Behaviour
{
    public LessonDefinition? fase;
    public GameObject? fileira;
    public UiImage[] estrelas = [];

    /// <summary>Stars lit on the tile.</summary>
    public int Lit { get; private set; }

    public override void Start()
    {
        if (fase is null || fileira is null) return;
        bool completed = Settings.GetInt(fase.Key) == SettingsKeys.Completed;
        fileira.SetActive(completed && estrelas.Length > 0);
        Lit = completed ? Math.Min(LessonResults.Best(Settings, fase), estrelas.Length) : 0;
        for (int i = 0; i < estrelas.Length; i++) estrelas[i].IconColor = i < Lit ? WinStars.Earned : WinStars.NotEarned;
    }
}
