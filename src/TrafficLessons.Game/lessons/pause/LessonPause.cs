using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pause;

/// <summary>
/// The lesson's way out: "btpausa" in the corner (and the keys P and Esc, or a gamepad's start
/// button) stops the lesson's clock and opens the panel "pausa" with resume ("btcontinuar"), retry
/// and menu. The panel covers the whole screen, so nothing under it can be pressed while paused.
/// Once the lesson is won or lost the corner button goes: the end panels have their own buttons.
/// </summary>
public sealed class LessonPause : Behaviour
{
    public GameObject? Panel;
    public GameObject? PauseButton;
    public GameObject? WinPanel;
    public GameObject? LosePanel;
    /// <summary>The player's running sound: silent while paused, on again at resume if it was playing.</summary>
    public AudioSource? RunningSound;
    /// <summary>What retry and menu do once the clock runs again.</summary>
    public Action? retry;
    public Action? menu;

    private bool _runningWasPlaying;

    public bool Paused { get; private set; }

    /// <summary>Keeps the running sound quiet while the world stands still.</summary>
    public override bool RunsWhilePaused => true;

    private bool LessonOver => WinPanel?.ActiveInHierarchy == true || LosePanel?.ActiveInHierarchy == true;

    public void Pause()
    {
        if (Paused || Panel is null || LessonOver) return;
        Paused = true;
        TimeScale = 0f;
        Panel.SetActive(true);
        _runningWasPlaying = RunningSound?.IsPlaying == true;
        if (_runningWasPlaying) RunningSound!.Stop();
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        TimeScale = 1f;
        Panel?.SetActive(false);
        if (_runningWasPlaying && RunningSound is { GameObject.ActiveInHierarchy: true }) RunningSound.Play();
        _runningWasPlaying = false;
    }

    public void Retry()
    {
        Leave();
        retry?.Invoke();
    }

    public void Menu()
    {
        Leave();
        menu?.Invoke();
    }

    public override void Update()
    {
        // The running sound object is switched on by the drive button while it is held; keep it quiet.
        if (Paused && RunningSound is { IsPlaying: true }) RunningSound.Stop();
        if (LessonOver && PauseButton is { ActiveSelf: true }) PauseButton.SetActive(false);
    }

    private void Leave()
    {
        Paused = false;
        TimeScale = 1f;
    }
}
