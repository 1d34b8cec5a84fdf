using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Panels;

/// <summary>The win panel: plays its fanfare once it is fully open.</summary>
public sealed class ganhou : LessonPanel
{
    public AudioSource? somganhou;

    protected override AudioSource? PanelSound => somganhou;
}
