using System.Collections;
using TrafficLessons.Engine;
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
    /// <summary>The advertising service's identifiers, set by the scene from the game's advertising settings.</summary>
    public string adUnitId = "";
    public IReadOnlyList<string> testDevices = Array.Empty<string>();

    /// <summary>The class-wide <c>acabou</c> of the concrete controller class.</summary>
    protected abstract bool LessonOver { get; set; }

    /// <summary>Which unlock and successor table this controller carries.</summary>
    protected abstract LessonKind Kind { get; }

    protected float PlayerX => Transform.Position.X;

    // ---- lesson start ----

    protected void CaptureScene() => m_Scene = ActiveScene;

    /// <summary>Asks the advertising service for an interstitial; it loads in the background and is only polled.</summary>
    protected void RequestInterstitial()
    {
        interstitial = Services.Advertising.CreateInterstitial(adUnitId);
        interstitial.LoadAd(new AdRequest(testDevices));
    }

    // ---- losing and winning ----

    /// <summary>The lose routine: the lose panel opens in the first frame after 1 s of game time.</summary>
    protected void parar()
    {
        BeforeLoseWait();
        StartRoutine(OpenLosePanelLater());
    }

    /// <summary>What happens at once, in the frame that started the lose routine.</summary>
    protected virtual void BeforeLoseWait() { }

    private IEnumerator OpenLosePanelLater()
    {
        yield return WaitSeconds(LosePanelDelay);
        perdeu?.SetActive(true);
    }

    /// <summary>
    /// Ends the lesson as won, opens the win panel and writes the unlock keys. Safe to run in every
    /// frame while the win condition holds.
    /// </summary>
    /// <returns>The next lesson's stored state as read before the writes, or null when none was read.</returns>
    protected int? WinLesson()
    {
        LessonOver = true;
        ganhou?.SetActive(true);
        return LessonProgress.RecordWin(Settings, Kind, m_Scene.Name);
    }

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
        var next = LessonProgress.Successor(Kind, m_Scene.Name);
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
