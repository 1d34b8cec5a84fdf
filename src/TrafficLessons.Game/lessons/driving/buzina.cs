using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The horn button: every press plays the horn again from the start, also once the car lesson is
/// over (lost or won), when the button looks greyed.
/// </summary>
public sealed class buzina : Behaviour
{
    public AudioSource? buzinasom;

    private DimmedLook? _look;
    private bool _inCarLesson;

    public override void Start()
    {
        if (GameObject.Get<UiButton>() is { } button) _look = new DimmedLook(button);
        _inCarLesson = LessonCatalogue.Find(ActiveScene.Name)?.Kind == LessonKind.Car;
    }

    public override void Update()
    {
        _look?.Show(_inCarLesson && controlecarro.acabou);
    }

    public override void OnPointerPressed()
    {
        if (buzinasom is null) return;
        if (buzinasom.IsPlaying) buzinasom.Stop();
        buzinasom.Play();
    }
}
