using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The horn button: every press plays the horn again from the start.</summary>
public sealed class buzina : Behaviour
{
    public AudioSource? buzinasom;

    public override void OnPointerPressed()
    {
        if (buzinasom is null) return;
        if (buzinasom.IsPlaying) buzinasom.Stop();
        buzinasom.Play();
    }
}
