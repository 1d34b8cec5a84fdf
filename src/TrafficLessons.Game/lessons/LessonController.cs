using System.Collections;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Results;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// What every lesson controller shares: the lesson-over flag (a class-wide <c>acabou</c> that each
/// controller class declares for itself), the lose routine, the win procedure with its unlock keys,
/// the points and their text, the end-of-lesson buttons and the interstitial advertisement.
/// The controller sits on the player's car or walker, so its own x is the player's x.
/// </summary>
public abstract class LessonController : Behaviour
{
    public const float LosePanelDelay = 1f;

    /// <summary>A point has just been counted and must not be counted again until the player leaves the window.</summary>
    public bool ponto;
    public int pontos;
    public UiText? pontostxt;
    public AudioSource? somacerto;
    public AudioSource? freio;
    public GameObject? perdeu;
    public GameObject? ganhou;
    public IInterstitial? interstitial;
    public SceneHandle m_Scene;
    /// <summary>The lesson this controller runs, handed in by the scene's builder; null in a scene that is not a lesson.</summary>
    public LessonDefinition? Lesson;
    /// <summary>The advertising service's identifiers, set by the scene from the game's advertising settings.</summary>
    public string adUnitId = "";
    public IReadOnlyList<string> testDevices = Array.Empty<string>();

    /// <summary>The class-wide <c>acabou</c> of the concrete controller class.</summary>
    protected abstract bool LessonOver { get; set; }

    /// <summary>Which unlock and successor table this controller carries.</summary>
    protected abstract LessonKind Kind { get; }

    protected float PlayerX => Transform.Position.X;

    // ---- lesson start ----

    /// <summary>The opening of every controller's lesson: the scene it runs in is noted and the lesson is not over.</summary>
    protected void OpenLesson()
    {
        m_Scene = ActiveScene;
        LessonOver = false;
    }

    /// <summary>The lesson runs at the pace the parents chose, from its first frame; read again every frame, so a change shows in the next.</summary>
    protected void FollowPace() => World.Time.Pace = CalmPace.For(Settings);

    /// <summary>Asks the advertising service for an interstitial; it loads in the background and is only polled.</summary>
    protected void RequestInterstitial()
    {
        interstitial = Services.Advertising.CreateInterstitial(adUnitId);
        interstitial.LoadAd(new AdRequest(testDevices));
    }

    // ---- losing and winning ----

    /// <summary>Why the lesson was lost: the first cause named in this run; the lose panel shows its picture.</summary>
    public LoseCause Cause;
    /// <summary>Where the player was when the cause was named.</summary>
    public Vector3 CauseSpot;

    /// <summary>Names why the lesson is being lost, once: a later cause (a car running into one already stopped) does not replace it.</summary>
    public void NameCause(LoseCause cause)
    {
        if (Cause != LoseCause.None || cause == LoseCause.None) return;
        Cause = cause;
        CauseSpot = Transform.Position;
    }

    /// <summary>The lose routine for a broken rule: names the cause, then loses.</summary>
    protected void parar(LoseCause cause)
    {
        NameCause(cause);
        parar();
    }

    /// <summary>
    /// The lose routine: the lose panel opens in the first frame after 1 s of game time. A rule broken
    /// again in every frame (standing on a red street) runs this in each of them; while the panel is on
    /// its way or open, another wait would only open it again, so the first one stands.
    /// </summary>
    protected void parar()
    {
        BeforeLoseWait();
        RunLost = true;
        if (_losePanelAt is not null || perdeu is { ActiveSelf: true }) return;
        _losePanelAt = World.Time.Time + LosePanelDelay;
        if (_losePanelWatch is not { Finished: false }) WatchLosePanel();
    }

    /// <summary>
    /// This run has lost: its lose panel is on its way or has been shown. In a lesson that goes on
    /// behind the lose panel (walking on without looking) the goal still writes its keys, but such a
    /// run opens no win panel over the lose panel, earns no stars and counts no win.
    /// </summary>
    public bool RunLost { get; private set; }

    /// <summary>When the lose panel opens; null while no loss is on its way.</summary>
    private double? _losePanelAt;
    private Routine? _losePanelWatch;

    /// <summary>What happens at once, in the frame that started the lose routine.</summary>
    protected virtual void BeforeLoseWait() { }

    /// <summary>
    /// With the scene, not in its first frame: the interstitial is asked for, and the routine that opens
    /// the lose panel is started; it looks at the time in every frame, with the routines, so that losing
    /// makes nothing in its frame.
    /// </summary>
    public override void Created()
    {
        FollowPace();
        RequestInterstitial();
        WatchLosePanel();
    }

    private void WatchLosePanel() => _losePanelWatch = StartRoutine(OpenLosePanelWhenDue());

    private IEnumerator OpenLosePanelWhenDue()
    {
        while (true)
        {
            if (_losePanelAt is double at && World.Time.Time >= at)
            {
                _losePanelAt = null;
                perdeu?.SetActive(true);
            }
            yield return null;
        }
    }

    /// <summary>
    /// Ends the lesson as won, opens the win panel and writes the unlock keys. Safe to run in every
    /// frame while the win condition holds. After a loss in the same run the keys are still written,
    /// but the lose panel stays the one the child sees and no best is kept.
    /// </summary>
    /// <returns>The next lesson's stored state as read before the writes, or null when none was read.</returns>
    protected int? WinLesson()
    {
        LessonOver = true;
        if (!RunLost) ganhou?.SetActive(true);
        // A "show me" demo wins nothing: no key, no best, nothing unlocked.
        if (LessonDemo.IsRunning(World)) return null;
        if (!_bestKept && !RunLost && Lesson is { } lesson && lesson.Kind == Kind)
        {
            _bestKept = true;
            LessonResults.RecordWin(Settings, lesson, pontos);
        }
        return LessonProgress.RecordWin(Settings, Kind, Lesson);
    }

    /// <summary>This run's points have been weighed against the lesson's best.</summary>
    private bool _bestKept;

    // ---- points ----

    /// <summary>Shows the points; written before this frame's points are counted, so a new point shows a frame later.</summary>
    protected void WritePointsText()
    {
        if (pontostxt is not null) pontostxt.Text = PointsText.Of(pontos);
    }

    /// <summary>One point per passage through any of the windows, whatever the number of frames spent inside.</summary>
    protected void CountWindowPoints(float x, ReadOnlySpan<ScoringWindow> windows)
    {
        bool inside = false;
        foreach (var window in windows)
            if (window.Holds(x)) { inside = true; break; }
        if (!inside)
        {
            ponto = false;
            return;
        }
        if (ponto) return;
        pontos++;
        somacerto?.Play();
        ponto = true;
    }

    // ---- the end-of-lesson buttons ----

    /// <summary>Retry: the scene starts again from scratch, at normal speed.</summary>
    public void reset()
    {
        ReloadScene();
        TimeScale = 1f;
    }

    /// <summary>Next lesson: the successor of the scene this lesson started in.</summary>
    public void proxfase()
    {
        var next = LessonProgress.Successor(Kind, Lesson);
        if (next is not null) LoadScene(next);
    }

    /// <summary>Back to the menu, through the advertisement when one has finished loading.</summary>
    public void menu()
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
        BeforeMenu();
        LoadScene(SceneNames.Menu);
    }

    /// <summary>Runs on the way to the menu, after the advertisement.</summary>
    protected virtual void BeforeMenu() { }
}
