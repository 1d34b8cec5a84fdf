using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Panels;

/// <summary>The lose panel: plays its sound once it is fully open.</summary>
public sealed class perdeu : LessonPanel
{
    public AudioSource? somperdeu;

    protected override AudioSource? PanelSound => somperdeu;
}
