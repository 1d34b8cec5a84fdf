using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>
/// The careful runs the lessons' rows choose from, read from what the child sees: where to stop and
/// what to wait for, what to brake through, which button to tap where. The "show me" demo plays a
/// lesson's run, and the playthrough tests play the same run to show that a careful child wins.
/// </summary>
public static class CarefulRuns
{
    public const float CarHalfLength = 16f;
    /// <summary>How far past its stop line a crossing's cars drive (the crossing roads are at most 72 wide).</summary>
    private const float CrossingReach = 90f;
    private const float FullStop = 0.5f;
    private const float LookAndListen = 0.5f;

    private static StopAtLine StopSign(string line) =>
        new(line, (w, at) => !RoadSight.CrossingCarComing(w, at, at + CrossingReach), FullStop);

    private static StopAtLine Zebra(string walker) =>
        new("linhafaixa", (w, _) => !RoadSight.WalkerStillCrossing(w, walker));

    private static StopAtLine Light(string line, string light) =>
        new(line, (w, _) => RoadSight.LightIsGreen(w, light));

    private static StopAtLine LightAndZebra(string line, string light, string walker) =>
        new(line, (w, _) => RoadSight.LightIsGreen(w, light) && !RoadSight.WalkerStillCrossing(w, walker));

    /// <summary>Waits at the give-way line until the car going round has passed in front.</summary>
    private static StopAtLine GiveWay(int roundabout) =>
        new("linhapreferencia" + roundabout, (w, _) => RoadSight.CirclingCarGoneBy(w, roundabout));

    /// <summary>Waits for green, then a moment more to look and listen, and lets an ambulance on the crossing road pass.</summary>
    private static StopAtLine LightAndAmbulance(string line, string light)
    {
        double? greenSince = null;
        return new(line, (w, at) =>
        {
            if (!RoadSight.LightIsGreen(w, light)) greenSince = null;
            else greenSince ??= w.Time.Time;
            return greenSince is { } since && w.Time.Time - since >= LookAndListen && !RoadSight.AmbulanceComing(w, at, at + CrossingReach);
        });
    }

    private static CarefulRun Stops(Func<IReadOnlyList<CarefulStep>> stops) => new() { Planned = stops };

    /// <summary>Stops at each stop sign until no crossing car is coming.</summary>
    public static readonly CarefulRun AtStopSigns = Stops(() => [StopSign("linhaparada1"), StopSign("linhaparada2"), StopSign("linhaparada3")]);
    /// <summary>The stop signs, and at the crosswalk the walker who crosses down or up.</summary>
    public static readonly CarefulRun ZebraDown = Stops(() => [StopSign("linhaparada1"), Zebra(RoadSight.WalkerDown), StopSign("linhaparada3")]);
    public static readonly CarefulRun ZebraUp = Stops(() => [StopSign("linhaparada1"), Zebra(RoadSight.WalkerUp), StopSign("linhaparada3")]);
    /// <summary>Waits for green at each of the three lights.</summary>
    public static readonly CarefulRun Lights = Stops(() =>
        [Light("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")]);
    /// <summary>The lights, and at the second the walker who crosses up as well.</summary>
    public static readonly CarefulRun LightsAndZebra = Stops(() =>
    [
        Light("linhaparada1", "semaforo1"), LightAndZebra("linhaparada2", "semaforo2", RoadSight.WalkerUp), Light("linhaparada3", "semaforo3"),
    ]);
    /// <summary>The lights, letting the ambulance pass at light 1 or light 2.</summary>
    public static readonly CarefulRun AmbulanceAtLight1 = Stops(() =>
        [LightAndAmbulance("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")]);
    public static readonly CarefulRun AmbulanceAtLight2 = Stops(() =>
        [Light("linhaparada1", "semaforo1"), LightAndAmbulance("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")]);

    /// <summary>Gives way at each roundabout, in the order the car meets them.</summary>
    public static CarefulRun GiveWayAt(params int[] roundabouts) => Stops(() => roundabouts.Select(GiveWay).ToArray<CarefulStep>());

    private static readonly string[] Bumps = ["lombada", "lombada2", "lombada3", "lombada4", "lombada5", "lombada6"];

    /// <summary>The speed lessons: brake through each striped bump and each "20" zone of the built scene.</summary>
    public static readonly CarefulRun Braking = new() { FromScene = BrakingOf };
    /// <summary>The road-works lessons: change lane at each works sign of the built scene.</summary>
    public static readonly CarefulRun LaneChanges = new() { FromScene = LaneChangesOf };

    /// <summary>The speed lessons: brake through each striped bump (its near edge to its far edge) and each "20" zone (its sign to its end sign).</summary>
    public static IReadOnlyList<BrakeThrough> BrakingOf(World world)
    {
        var stretches = new List<BrakeThrough>();
        foreach (var name in Bumps)
        {
            var bump = world.Find(name);
            if (bump?.Get<MeshHolder>()?.Mesh?.Bounds is not { } box) continue;
            float x = bump.Transform.Position.X;
            stretches.Add(new BrakeThrough(name, x + box.Center.X - box.Size.X / 2, x + box.Center.X + box.Size.X / 2));
        }
        for (int n = 1; world.Find($"placa20_{n}") is { } start; n++)
        {
            if (world.Find($"placafim20_{n}") is not { } end) break;
            stretches.Add(new BrakeThrough($"zone {n}", start.Transform.Position.X, end.Transform.Position.X));
        }
        return stretches.OrderBy(s => s.NoseBefore).ToList();
    }

    /// <summary>The road-works lessons: change lane as the car's nose reaches each works sign.</summary>
    public static IReadOnlyList<TapAt> LaneChangesOf(World world)
    {
        var taps = new List<TapAt>();
        for (int k = 1; world.Find($"placaobras{k}") is { } sign; k++) taps.Add(new TapAt("btdesviar", sign.Transform.Position.X));
        return taps;
    }

    /// <summary>The direction lessons: at each junction, the turn its sign shows (its button, in order).</summary>
    public static CarefulRun Turns(params string[] buttons) => Stops(() => buttons.Select(b => new TapWhenShown(b)).ToArray<CarefulStep>());

    private static float Kerb(int street) => WalkLayout.Streets[street - 1].StopLineX;

    private static WalkStop WalkLight(int street) => new($"light {street}", Kerb(street), false, (w, _, _) => StreetSight.LightIsGreen(w, street));

    private static WalkStop WalkZebra(int street, bool look) =>
        new($"zebra {street}", Kerb(street), look, (w, x, speed) => StreetSight.ClearToCross(w, street, x, speed));

    /// <summary>Before a driveway, far enough back that the turning car cannot touch the child.</summary>
    private static WalkStop Driveway(float x) =>
        new($"driveway {x}", x - 30f, true, (w, at, speed) => StreetSight.DrivewayClear(w, x, at, speed));

    /// <summary>Short of the foot of a footbridge's stairs: the child taps the footbridge button, and the walk takes the stairs.</summary>
    private static WalkStop Footbridge(int street, float foot) =>
        new($"footbridge {street}", foot - 10f, false, (_, _, _) => true, Tap: FootbridgeChoice.ButtonName);

    private static WalkStop[] Footbridges(params int[] streets)
    {
        var crossings = Enumerable.Range(1, 3).Select(s => streets.Contains(s) ? StreetCrossing.Footbridge : StreetCrossing.Zebra).ToArray();
        var feet = WalkingTown.FootbridgeFeet(crossings);
        return streets.Select((s, i) => Footbridge(s, feet[i])).ToArray();
    }

    /// <summary>Waits for the green man at each street's light.</summary>
    public static readonly CarefulRun WalkLights = Stops(() => [WalkLight(1), WalkLight(2), WalkLight(3)]);
    /// <summary>Looks both ways at each street's zebra and waits until the cars coming have passed.</summary>
    public static readonly CarefulRun WalkZebras = Stops(() => [WalkZebra(1, look: true), WalkZebra(2, look: true), WalkZebra(3, look: true)]);
    /// <summary>Takes every footbridge.</summary>
    public static readonly CarefulRun WalkFootbridges = Stops(() => Footbridges(1, 2, 3));
    /// <summary>The lights, and before each driveway a look and a wait for the car that turns in.</summary>
    public static readonly CarefulRun WalkLightsAndDriveways = Stops(() =>
        [WalkLight(1), Driveway(WalkLayout.DrivewayX[0]), WalkLight(2), Driveway(WalkLayout.DrivewayX[1]), WalkLight(3)]);
    /// <summary>The walk to school: a light, a zebra, a footbridge.</summary>
    public static readonly CarefulRun WalkToSchool = Stops(() => [WalkLight(1), WalkZebra(2, look: true), .. Footbridges(3)]);

    /// <summary>Whether the game has a careful run for this lesson, so its start panel offers "show me".</summary>
    public static bool Knows(LessonDefinition lesson) => lesson.ShowMe is not null;
}
