using System.Diagnostics;
using System.Numerics;
using TrafficLessons.Engine;

// Steady-frame cost of the headless host: 200 moving objects, each looking another up by name every
// frame. Prints time and bytes allocated per frame.
//   dotnet run -c Release --project bench/TrafficLessons.Bench

const int Objects = 200;
const int WarmFrames = 2_000;
const int MeasuredFrames = 20_000;

var world = HeadlessWorld.Make(world =>
{
    for (int i = 0; i < Objects; i++)
    {
        var o = world.CreateObject($"movel{i}");
        o.Transform.Position = new Vector3(i * 3, 9.6f, -70);
        o.Add<Mover>(m => m.partner = $"movel{(i + 1) % Objects}");
    }
});
var host = new HeadlessHost(world, 1f / 60f);
host.Run(WarmFrames);

long before = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
host.Run(MeasuredFrames);
clock.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

double microsPerFrame = clock.Elapsed.TotalMicroseconds / MeasuredFrames;
Console.WriteLine($"objects: {Objects}, frames measured: {MeasuredFrames}");
Console.WriteLine($"time per frame: {microsPerFrame:F2} µs");
Console.WriteLine($"bytes allocated per frame: {allocated / (double)MeasuredFrames:F2}");

/// <summary>Moves along x and looks its partner up by name, every frame.</summary>
internal sealed class Mover : Behaviour
{
    public string partner = "";
    public float speed = 20f;
    public int found;

    public override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + speed * DeltaTime, p.Y, p.Z);
        if (Find(partner) is not null) found++;
    }
}

internal static class HeadlessWorld
{
    private sealed class Quiet : IAdvertising, IInterstitial, IAnalytics
    {
        public bool CollectionEnabled => false;
        public void Initialize(string applicationId) { }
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
