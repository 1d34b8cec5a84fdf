/*
 * Checks the way from the title card to the menu, with and without a failing analytics check. Both
 * tests start the game without naming a scene and run frames until the menu is active; the times
 * compared are the game's own, so the speed of the machine has no effect.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class StartupTests
{
    [Fact]
    public void The_title_card_opens_the_menu_three_seconds_after_it_settles()
    {
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore() });
        var host = new HeadlessHost(world, 1f / 60f);
        Assert.Equal(SceneNames.Startup, world.ActiveScene.Name);
        var anim = world.Find("cartao")!.Get<Animator>()!;
        Assert.True(host.RunUntil(() => anim.CurrentStateName() == "splash2", 5));
        // Measured from the first frame in which the card is seen in its settled state, not from
        // the start of the game.
        double settledAt = world.Time.Time;
        Assert.True(host.RunUntil(() => world.ActiveScene.Name == SceneNames.Menu, 10));
        // At 60 frames per second, three seconds are 180 frames; the upper bound leaves about six
        // more for the scene change.
        Assert.InRange(world.Time.Time - settledAt, 2.95, 3.1);
        Assert.Equal(60, world.Time.TargetFrameRate);
    }

    [Fact]
    public void A_failed_analytics_check_is_logged_and_the_menu_still_opens()
    {
        var analytics = new FailingAnalytics(7);
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), Analytics = analytics, Log = new ErrorLog { EchoToConsole = false } });
        var host = new HeadlessHost(world);
        Assert.True(host.RunUntil(() => world.ActiveScene.Name == SceneNames.Menu, 10));
        Assert.False(analytics.CollectionEnabled);
        // The status given to the fake must end the logged line, so the log tells which result
        // came back.
        Assert.Contains(world.Log.Lines, l => l.Contains("analytics") && l.EndsWith("7"));
    }
}

/// <summary>Analytics whose dependency check has already finished with a problem.</summary>
internal sealed class FailingAnalytics(int status) : IAnalytics
{
    public bool CollectionEnabled { get; private set; }
    /// <summary>
    /// The task is complete when returned, so the game gets the status without any waiting.
    /// </summary>
    public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(status);
    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
}
