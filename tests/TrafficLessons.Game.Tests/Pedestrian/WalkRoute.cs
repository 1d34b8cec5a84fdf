using TrafficLessons.Game.Content.Scenes.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// A place where a careful child stops on the walk: short of <see cref="StopX"/>, looks both ways
/// there when <see cref="Look"/> says so, then waits until what they see lets them go.
/// </summary>
internal sealed record Stop(string Name, float StopX, bool Look, Func<WalkDriver, bool> MayGo)
{
    public override string ToString() => Name;
}

/// <summary>The stops of a careful walk through each walking lesson.</summary>
internal static class WalkRoute
{
    private static float Kerb(int street) => WalkLayout.Streets[street - 1].StopLineX;

    private static Stop Light(int street) => new($"light {street}", Kerb(street), false, d => StreetView.LightIsGreen(d.World, street));

    /// <summary>A light on a street with steady traffic: green, and no car coming that would meet the child.</summary>
    private static Stop LightAndTraffic(int street) => new($"light {street} with traffic", Kerb(street), false,
        d => StreetView.LightIsGreen(d.World, street) && StreetView.ClearToCross(d.World, street, d.X, d.Speed));

    private static Stop Zebra(int street, bool look) =>
        new($"zebra {street}", Kerb(street), look, d => StreetView.ClearToCross(d.World, street, d.X, d.Speed));

    /// <summary>Before a driveway, far enough back that the turning car cannot touch the child.</summary>
    private static Stop Driveway(float x) =>
        new($"driveway {x}", x - 30f, false, d => StreetView.DrivewayClear(d.World, x, d.X, d.Speed));

    /// <summary>Walking over a footbridge needs no stop.</summary>
    private static readonly Stop[] None = [];

    public static IReadOnlyList<Stop> Of(string scene) => scene switch
    {
        "pedestre1" or "pedestre2" => [Light(1), Light(2), Light(3)],
        "pedestre3" or "pedestre4" => [Zebra(1, look: true), Zebra(2, look: true), Zebra(3, look: true)],
        "pedestre5" => None,
        "pedestre6" => [Light(1), Driveway(WalkLayout.DrivewayX[0]), Light(2), Driveway(WalkLayout.DrivewayX[1]), Light(3)],
        "pedestre7" => [Zebra(1, look: false), Zebra(2, look: false), Zebra(3, look: false)],
        "pedestre8" => [LightAndTraffic(1), Zebra(2, look: false)],
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "no careful walk for this scene"),
    };
}
