using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// On the lose panel: as it opens, its large picture shows the rule that was broken (the cause the
/// controller named), and once the panel's own sound is over the lesson's spoken instruction is
/// heard again.
/// </summary>
public sealed class LoseCausePanel : Behaviour
{
    public const float PromptAfterSeconds = 1.4f;

    public LessonController? Controller;
    public UiImage? Picture;
    /// <summary>The lesson's own prompt source (the start panel's), whose clip is heard again.</summary>
    public AudioSource? LessonPrompt;
    public AudioSource? PromptAgain;

    private bool _shown;
    private float _clock;
    private bool _promptPlayed;

    public LoseCause Shown { get; private set; }

    public override void Update()
    {
        if (!_shown)
        {
            _shown = true;
            Shown = Controller?.Cause ?? LoseCause.None;
            if (Picture is not null) Picture.Icon = LoseCauses.Picture(Shown);
        }
        if (_promptPlayed) return;
        _clock += DeltaTime;
        if (_clock < PromptAfterSeconds || PromptAgain is null) return;
        _promptPlayed = true;
        if (LessonPrompt?.Clip is not { } clip) return;
        PromptAgain.Clip = clip;
        PromptAgain.Play();
    }
}
