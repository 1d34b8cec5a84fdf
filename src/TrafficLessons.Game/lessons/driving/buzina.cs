using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The horn button: every press plays the horn again from the start, also once the car lesson is
/// over (lost or won), when the button looks greyed.
/// </summary>
public sealed class buzina : Behaviour
{
    public AudioSource? buzinasom;

    /// <summary>The button sits in a car lesson, as its builder says: there it looks greyed once the lesson is over.</summary>
    public bool InCarLesson;

    private DimmedLook? _look;

    public override void Start()
    {
        if (GameObject.Get<UiButton>() is { } button) _look = new DimmedLook(button);
    }

    public override void Update()
    {
        _look?.Show(InCarLesson && controlecarro.acabou);
    }

    public override void OnPointerPressed()
    {
        if (buzinasom is null) return;
        if (buzinasom.IsPlaying) buzinasom.Stop();
        buzinasom.Play();
    }
}
