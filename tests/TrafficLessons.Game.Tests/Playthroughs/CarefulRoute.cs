namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// A place where a careful driver stops: the nose just short of the named line, a short stop at the
/// least (a stop sign means stop), then waiting until what the child sees lets them go.
/// </summary>
internal sealed record Checkpoint(string Line, Func<LessonDriver, float, bool> MayGo, double AtLeast = 0)
{
    public override string ToString() => Line;
}

/// <summary>The checkpoints of a careful run of each lesson.</summary>
internal static class CarefulRoute
{
    /// <summary>How far past its stop line a crossing's cars drive (the crossing roads are at most 72 wide).</summary>
    private const float CrossingReach = 90f;
    private const double FullStop = 0.5;

    private static Checkpoint StopSign(string line) =>
        new(line, (d, at) => !RoadView.CrossingCarComing(d.World, at, at + CrossingReach), FullStop);

    private static Checkpoint Zebra(string walker) =>
        new("linhafaixa", (d, _) => !RoadView.WalkerStillCrossing(d.World, walker));

    private static Checkpoint Light(string line, string light) =>
        new(line, (d, _) => RoadView.LightIsGreen(d.World, light));

    private static Checkpoint LightAndZebra(string line, string light, string walker) =>
        new(line, (d, _) => RoadView.LightIsGreen(d.World, light) && !RoadView.WalkerStillCrossing(d.World, walker));

    /// <summary>Waits at the give-way line until the car going round has passed in front.</summary>
    private static Checkpoint GiveWay(int roundabout) =>
        new("linhapreferencia" + roundabout, (d, _) => RoadView.CirclingCarGoneBy(d.World, roundabout));

    /// <summary>
    /// Waits for green, then a moment more to look and listen, and lets an ambulance on the crossing
    /// road pass before going.
    /// </summary>
    private static Checkpoint LightAndAmbulance(string line, string light)
    {
        double? greenSince = null;
        return new(line, (d, at) =>
        {
            if (!RoadView.LightIsGreen(d.World, light)) greenSince = null;
            else greenSince ??= d.Time;
            return greenSince is { } since && d.Time - since >= LookAndListen && !RoadView.AmbulanceComing(d.World, at, at + CrossingReach);
        });
    }

    private const double LookAndListen = 0.5;

    public static IReadOnlyList<Checkpoint> Of(string scene) => scene switch
    {
        "fase1" or "fase2" => new[] { StopSign("linhaparada1"), StopSign("linhaparada2"), StopSign("linhaparada3") },
        "fase3" => new[] { StopSign("linhaparada1"), Zebra(RoadView.WalkerDown), StopSign("linhaparada3") },
        "fase4" => new[] { StopSign("linhaparada1"), Zebra(RoadView.WalkerUp), StopSign("linhaparada3") },
        "fase5" or "fase7" => new[]
        {
            Light("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3"),
        },
        "fase6" => new[]
        {
            Light("linhaparada1", "semaforo1"), LightAndZebra("linhaparada2", "semaforo2", RoadView.WalkerUp),
            Light("linhaparada3", "semaforo3"),
        },
        "fase17" => new[] { GiveWay(1), GiveWay(2) },
        "fase18" => new[] { GiveWay(1), GiveWay(3), GiveWay(2) },
        "fase19" => new[]
        {
            LightAndAmbulance("linhaparada1", "semaforo1"), Light("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3"),
        },
        "fase20" => new[]
        {
            Light("linhaparada1", "semaforo1"), LightAndAmbulance("linhaparada2", "semaforo2"), Light("linhaparada3", "semaforo3"),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "no careful route for this scene"),
    };
}
