using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>
/// The careful run of each lesson, read from what the child sees: where to stop and what to wait
/// for, what to brake through, which button to tap where. The "show me" demo plays it, and the
/// playthrough tests play the same run to show that a careful child wins.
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

    /// <summary>The stops of the lessons driven with the drive button or braked at lines; null for the others. A fresh list each call.</summary>
    public static IReadOnlyList<StopAtLine>? StopsOf(string scene) => scene switch
    {
        "fase1" or "fase2" => [StopSign("linhaparada1"), StopSign("linhaparada2"), StopSign("linhaparada3")],
        "fase3" => [StopSign("linhaparada1"), Zebra(RoadSight.WalkerDown), StopSign("linhaparada3")],
        "fase4" => [StopSign("linhaparada1"), Zebra(RoadSight.WalkerUp), StopSign("linhaparada3")],
        "fase5" or "fase7" => [Light("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")],
        "fase6" =>
        [
            Light("linhaparada1", "semaforo1"), LightAndZebra("linhaparada2", "semaforo2", RoadSight.WalkerUp), Light("linhaparada3", "semaforo3"),
        ],
        "fase17" => [GiveWay(1), GiveWay(2)],
        "fase18" => [GiveWay(1), GiveWay(3), GiveWay(2)],
        "fase19" => [LightAndAmbulance("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")],
        "fase20" => [Light("linhaparada1", "semaforo1"), LightAndAmbulance("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3")],
        _ => null,
    };

    private static readonly string[] Bumps = ["lombada", "lombada2", "lombada3", "lombada4", "lombada5", "lombada6"];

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

    /// <summary>The direction lessons: at each junction, the turn its sign shows.</summary>
    public static IReadOnlyList<TapWhenShown>? TurnsOf(string scene) => scene switch
    {
        "fase15" => [new TapWhenShown("btbaixo"), new TapWhenShown("btcima2")],
        "fase16" => [new TapWhenShown("btcima")],
        _ => null,
    };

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

    /// <summary>The stops of a careful walk through each walking lesson; null for the others.</summary>
    public static IReadOnlyList<WalkStop>? WalksOf(string scene) => scene switch
    {
        "pedestre1" or "pedestre2" => [WalkLight(1), WalkLight(2), WalkLight(3)],
        "pedestre3" or "pedestre4" => [WalkZebra(1, look: true), WalkZebra(2, look: true), WalkZebra(3, look: true)],
        "pedestre5" => Footbridges(1, 2, 3),
        "pedestre6" => [WalkLight(1), Driveway(WalkLayout.DrivewayX[0]), WalkLight(2), Driveway(WalkLayout.DrivewayX[1]), WalkLight(3)],
        "pedestre7" => [WalkZebra(1, look: true), WalkZebra(2, look: true), WalkZebra(3, look: true)],
        "pedestre8" => [WalkLight(1), WalkZebra(2, look: true), .. Footbridges(3)],
        _ => null,
    };

    /// <summary>Whether the game has a careful run for this lesson, so its start panel offers "show me".</summary>
    public static bool Knows(LessonDefinition lesson) =>
        StopsOf(lesson.Scene) is not null || WalksOf(lesson.Scene) is not null || lesson.Driving?.Speed is not null || lesson.RoadWorks is not null || TurnsOf(lesson.Scene) is not null;

    /// <summary>The whole careful run of the lesson open in the world, or null where the game has none yet.</summary>
    public static IReadOnlyList<CarefulStep>? Of(World world, LessonDefinition lesson)
    {
        if (StopsOf(lesson.Scene) is { } stops) return stops;
        if (WalksOf(lesson.Scene) is { } walk) return walk;
        if (lesson.Driving?.Speed is not null) return BrakingOf(world);
        if (lesson.RoadWorks is not null) return LaneChangesOf(world);
        return TurnsOf(lesson.Scene);
    }
}
