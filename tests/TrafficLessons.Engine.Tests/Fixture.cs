/*
 * Gives the engine tests a running world with no outside services and a behaviour that writes down
 * its hooks. Fixture.Make turns scene delegates into a catalogue, starts the world on the first of
 * them and wraps it in a host that steps it. Tests put a Probe on their objects while a scene is
 * built, then step the host and read the probe's Events in order.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>Services that do nothing, for worlds that do not need them.</summary>
internal sealed class QuietServices : IAdvertising, IInterstitial, IAnalytics
{
    public bool CollectionEnabled { get; private set; }
    public void Initialize(string applicationId) { }
    /// <summary>
    /// The same object serves as its own interstitial, and it never reports one as loaded.
    /// </summary>
    public IInterstitial CreateInterstitial(string adUnitId) => this;
    public void LoadAd(AdRequest request) { }
    public bool IsLoaded() => false;
    public void Show() { }
    public Task<int> CheckAndFixDependenciesAsync() => Task.FromResult(0);
    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public static GameServices Make()
    {
        var quiet = new QuietServices();
        return new GameServices(quiet, quiet, new DeviceLanguage("en"));
    }
}

/// <summary>A world made of scenes written inline by the test.</summary>
internal static class Fixture
{
    /// <summary>
    /// At least one scene is needed, as the first names the starting scene. That scene is built
    /// before this returns, so variables a test fills inside its build delegate can be read at
    /// once.
    /// </summary>
    public static (World World, HeadlessHost Host) Make(params (string Name, Action<World> Build)[] scenes)
    {
        var catalogue = new SceneCatalogue(scenes[0].Name);
        foreach (var (name, build) in scenes) catalogue.Add(name, build);
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Services = QuietServices.Make(),
            Log = new ErrorLog { EchoToConsole = false },
            Seed = 1,
            GameAssemblies = new[] { typeof(Fixture).Assembly },
        });
        world.Start();
        // Frames last 0.02 seconds, so 50 of them make one second of world time.
        return (world, new HeadlessHost(world, 0.02f));
    }
}

/// <summary>A behaviour that records what happened to it.</summary>
internal sealed class Probe : Behaviour
{
    public readonly List<string> Events = new();
    public Action<Probe>? OnUpdate;

    public override void Created() => Events.Add("created");
    public override void Start() => Events.Add("start");
    public override void Update()
    {
        // The entry is added before the test's own action runs, so that action already finds the
        // current update in Events.
        Events.Add("update");
        OnUpdate?.Invoke(this);
    }
    public override void OnContact(GameObject other) => Events.Add("contact:" + other.Name);
    public override void OnPointerPressed() => Events.Add("pressed");
    public override void OnPointerReleased() => Events.Add("released");

    public void Load(string scene) => LoadScene(scene);
    public Routine Run(System.Collections.IEnumerator steps) => StartRoutine(steps);
    public static Wait For(float seconds) => WaitSeconds(seconds);
    public GameObject? Lookup(string name) => Find(name);
}
