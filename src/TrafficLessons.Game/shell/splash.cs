using System.Collections;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// The title card: sets the frame rate, starts analytics and opens the menu 3 s after the card's
/// animation reaches "splash2"; where the children's pictures are up, the tap on one opens it instead.
/// </summary>
public sealed class splash : Behaviour
{
    public const float MenuWaitSeconds = 3f;

    public Animator? splashanim;
    public bool inter;
    /// <summary>The children's pictures, when the family has more than one child; null otherwise.</summary>
    public ProfilePicker? Picker;

    public override void Start()
    {
        TargetFrameRate = 60;
        var analytics = Services.Analytics;
        var log = Log;
        // Nothing waits for the check; its completion touches only the analytics service and the log.
        analytics.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            int status = check.IsCompletedSuccessfully ? check.Result : -1;
            if (status == 0) analytics.SetAnalyticsCollectionEnabled(true);
            else log.Error($"Could not resolve all analytics dependencies: {status}");
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public override void Update()
    {
        if (splashanim is null || Picker is not null) return;
        if (splashanim.CurrentStateName(0) == "splash2" && !inter)
        {
            StartRoutine(MenuWait());
            inter = true;
        }
    }

    private IEnumerator MenuWait()
    {
        yield return WaitSeconds(MenuWaitSeconds);
        LoadScene(SceneNames.Menu);
    }
}
