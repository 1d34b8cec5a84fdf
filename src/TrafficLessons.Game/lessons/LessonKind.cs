namespace TrafficLessons.Game.Lessons;

/// <summary>Which table of lessons a controller carries: the car lessons ("fase…") or the pedestrian lessons ("pedestre…").</summary>
public enum LessonKind
{
    Car,
    Pedestrian,
}
