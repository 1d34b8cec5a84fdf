using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Panels;

/// <summary>
/// The win or lose panel: its opening animation grows it; once its local x scale reaches 7.7 the
/// animation stops (the panel keeps its size), the car's running sound is silenced in every frame
/// and the panel's own sound plays once.
/// </summary>
public abstract class LessonPanel : Behaviour
{
    public const float OpenScale = 7.7f;

    public AudioSource? somcarro;
    public Animator? anim;
    public bool somperdeub;

    protected abstract AudioSource? PanelSound { get; }

    public override void Start() => anim = GameObject.Get<Animator>();

    public override void Update()
    {
        if (Transform.LocalScale.X < OpenScale) return;
        if (anim is not null) anim.Enabled = false;
        somcarro?.Stop();
        if (somperdeub) return;
        PanelSound?.Play();
        somperdeub = true;
    }
}
