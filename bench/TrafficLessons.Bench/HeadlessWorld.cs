/*
 * Builds and starts a world whose single catalogued scene is the caller's build action, ready for
 * a HeadlessHost to step. One Quiet object fills two of the service slots and is also the
 * interstitial it hands out, so advertising and analytics calls return at once and no ad is ever
 * reported as loaded.
 */
using TrafficLessons.Engine;

/// <summary>A world of one scene built by the bench, with services that do nothing.</summary>
internal static class HeadlessWorld
{
    private sealed class Quiet : IAdvertising, IInterstitial, IAnalytics
    {
        public bool CollectionEnabled => false;
        public void Initialize(string applicationId) { }
        /// <summary>
        /// Returns this same object, so asking for an interstitial allocates nothing.
        /// </summary>
        public IInterstitial CreateInterstitial(string adUnitId) => this;
        public void LoadAd(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(0);
        public void SetAnalyticsCollectionEnabled(bool enabled) { }
    }

    public static World Make(Action<World> build)
    {
        var quiet = new Quiet();
        var world = new World(new WorldSetup
        {
            Scenes = new SceneCatalogue("banco").Add("banco", build),
            Services = new GameServices(quiet, quiet, new DeviceLanguage("en")),
            Seed = 1,
        });
        world.Start();
        return world;
    }
}
