using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The lesson controller of the pedestrian lessons, on the walker. This holds its share of the lesson
/// lifecycle (start, the end-of-lesson buttons, the pedestrian unlock and successor tables); the walk
/// button reads its <see cref="acabou"/>. The pedestrian rules themselves (goal, lights, look checks,
/// spawns, obstacles) come with the pedestrian lessons.
/// </summary>
public sealed class personagemcontroler : LessonController
{
    /// <summary>The pedestrian lesson is over (lost or won); the walker stands still.</summary>
    [ClassWide] public static bool acabou;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Pedestrian;

    public override void Start()
    {
        CaptureScene();
        acabou = false;
        RequestInterstitial();
    }
}
