using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The horn button: every press plays the horn again from the start. Once the car lesson is over
/// (lost or won) it looks disabled and takes no more presses.
/// </summary>
public sealed class buzina : Behaviour
{
    public AudioSource? buzinasom;

    private UiButton? _button;
    private bool _inCarLesson;

    public override void Start()
    {
        _button = GameObject.Get<UiButton>();
        _inCarLesson = LessonCatalogue.Find(ActiveScene.Name)?.Kind == LessonKind.Car;
    }

    public override void Update()
    {
        if (_button is not null) _button.Interactable = !(_inCarLesson && controlecarro.acabou);
    }

    public override void OnPointerPressed()
    {
        if (buzinasom is null) return;
        if (buzinasom.IsPlaying) buzinasom.Stop();
        buzinasom.Play();
    }
}
