using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Records;

/// <summary>
/// Keeps a lesson's figures as it is played: a try when the start panel has gone (the lesson
/// begins), a win when the win panel opens, and the seconds of game time between the start and the
/// end of the try (a paused lesson's clock stands still). The seconds are written when the try ends,
/// when the child leaves the scene, and every <see cref="CheckpointSeconds"/> in between, so closing
/// the window loses little; they count for the lesson and for the calendar day. A lost try counts for
/// the cause the lose panel shows.
/// </summary>
public sealed class LessonRecorder : Behaviour
{
    public const float CheckpointSeconds = 30f;

    public LessonDefinition? Lesson;
    public GameObject? StartPanel;
    public GameObject? WinPanel;
    public GameObject? LosePanel;

    private bool _started;
    private bool _over;
    private float _unwritten;

    /// <summary>
    /// Watches in a paused frame too, so that leaving for the menu from the pause card still writes
    /// the try's seconds; the paused frames themselves add nothing, their frame time being 0.
    /// </summary>
    public override bool RunsWhilePaused => true;

    /// <summary>The lesson's keys are made with the scene, not in the frame the lesson begins.</summary>
    public override void Created()
    {
        if (Lesson is not null) _ = LessonRecords.TriesKey(Lesson);
    }

    public override void Update()
    {
        // A "show me" demo is not the child's try.
        if (Lesson is null || Demo.LessonDemo.IsRunning(World)) return;
        if (!_started)
        {
            if (StartPanel is { IsRemoved: false }) return;
            _started = true;
            LessonRecords.CountTry(Settings, Lesson);
        }
        if (_over) return;

        _unwritten += DeltaTime;
        bool won = WinPanel is { ActiveSelf: true };
        if (won || LosePanel is { ActiveSelf: true })
        {
            _over = true;
            if (won) LessonRecords.CountWin(Settings, Lesson);
            else LessonLosses.Count(Settings, Lesson, LosePanel?.Get<Losing.LoseCausePanel>()?.Controller?.Cause ?? Losing.LoseCause.None);
            WriteSeconds(MathF.Round(_unwritten));
        }
        else if (IsLoadPending)
        {
            WriteSeconds(MathF.Round(_unwritten));
        }
        else if (_unwritten >= CheckpointSeconds)
        {
            WriteSeconds(MathF.Floor(_unwritten));
        }
    }

    private void WriteSeconds(float whole)
    {
        LessonRecords.AddSeconds(Settings, Lesson!, (int)whole);
        PlayDays.Add(Settings, PlayDays.Today(Services.Clock), (int)whole);
        _unwritten = MathF.Max(0, _unwritten - whole);
    }
}
