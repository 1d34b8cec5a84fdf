using System.Diagnostics;
using System.Numerics;
using TrafficLessons.Engine;

// Steady-frame cost of the headless host: 200 moving objects, each looking another up by name every
// frame. Prints time and bytes allocated per frame.
//   dotnet run -c Release --project bench/TrafficLessons.Bench
// With a lesson's name, the same figures for that lesson played on the brake (see LessonBench):
//   dotnet run -c Release --project bench/TrafficLessons.Bench -- fase9
if (args.Length > 0)
{
    LessonBench.Run(args[0]);
    return;
}

const int Objects = 200;
const int MeasuredFrames = 20_000;
const int Rounds = 5;
// Long enough for the runtime to finish recompiling the hot paths, even when pinned to one core.
var warmUp = TimeSpan.FromSeconds(2);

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
var warming = Stopwatch.StartNew();
while (warming.Elapsed < warmUp) host.Run(1_000);

var times = new double[Rounds];
long allocated = 0;
for (int round = 0; round < Rounds; round++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    host.Run(MeasuredFrames);
    clock.Stop();
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    times[round] = clock.Elapsed.TotalMicroseconds / MeasuredFrames;
}
Array.Sort(times);

Console.WriteLine($"objects: {Objects}, frames measured: {Rounds} × {MeasuredFrames}");
Console.WriteLine($"time per frame: {times[Rounds / 2]:F2} µs (median; fastest {times[0]:F2}, slowest {times[^1]:F2})");
Console.WriteLine($"bytes allocated per frame: {allocated / (double)(Rounds * MeasuredFrames):F2}");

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
