using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>The clear cover over the screen while a demo plays: a tap anywhere ends the demo.</summary>
public sealed class DemoCover : Behaviour
{
    public LessonDemo? demo;

    public override void OnPointerPressed() => demo?.End();
}
