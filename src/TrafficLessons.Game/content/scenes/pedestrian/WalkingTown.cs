using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Pedestrian;

/// <summary>How the walker gets across a street.</summary>
public enum StreetCrossing
{
    /// <summary>A zebra with a pedestrian light on each side; each red sends three cars along the street.</summary>
    Light,
    /// <summary>A zebra and nothing else: the child looks and waits for the cars.</summary>
    Zebra,
    /// <summary>A footbridge: up the steps, over the street, down again.</summary>
    Footbridge,
}

/// <summary>
/// The town of the walking lessons: the road and its three streets, built like the driving lessons'
/// town, with what each street of the lesson needs where the walker crosses it.
/// </summary>
public static class WalkingTown
{
    public const string ZebraMesh = "faixa_rua";
    public const string FootbridgeMesh = "passarela";
    private static readonly string[] LightNames = { semaforoped.Light1, semaforoped.Light2, semaforoped.Light3 };

    /// <summary>
    /// The town with the given crossing at each of the three streets; returns the group the lesson adds
    /// to. <paramref name="lightTraffic"/> gives the cars that each street's light sends (by default
    /// <see cref="PedestrianTraffic.RedStream"/>, which keeps the street busy for the whole red).
    /// </summary>
    public static GameObject Build(World world, IReadOnlyList<StreetCrossing> crossings, Func<int, TrafficLightTraffic>? lightTraffic = null)
    {
        Town.Build(world, WalkLayout.Streets);
        var group = world.Object("travessias", Vector3.Zero);
        for (int i = 0; i < WalkLayout.Streets.Count; i++)
        {
            var street = WalkLayout.Streets[i];
            var at = world.Object($"travessia{i + 1}", new Vector3(street.CenterX, 0, WalkLayout.WalkerZ), group);
            switch (crossings[i])
            {
                case StreetCrossing.Light:
                    Zebra(world, at, street);
                    Lights(world, group, i, street, lightTraffic?.Invoke(i + 1) ?? PedestrianTraffic.RedStream(i + 1));
                    break;
                case StreetCrossing.Zebra:
                    Zebra(world, at, street);
                    break;
                case StreetCrossing.Footbridge:
                    world.Model("passarela", FootbridgeMesh, new Vector3(0, 0, WalkLayout.FootbridgeZ - WalkLayout.WalkerZ), parent: at)
                        .Scaled(new Vector3(WalkLayout.FootbridgeStretch, 1, 1));
                    break;
            }
        }
        return group;
    }

    /// <summary>The middle of each footbridge's span, for the walker's height on the steps.</summary>
    public static float[] FootbridgeMiddles(IReadOnlyList<StreetCrossing> crossings) =>
        Enumerable.Range(0, crossings.Count).Where(i => crossings[i] == StreetCrossing.Footbridge)
            .Select(i => WalkLayout.Streets[i].CenterX).ToArray();

    /// <summary>Where the stairs of each footbridge reach the ground, on the walker's side.</summary>
    public static float[] FootbridgeFeet(IReadOnlyList<StreetCrossing> crossings) =>
        FootbridgeMiddles(crossings).Select(m => m - SceneryModels.FootbridgeStairsFoot * WalkLayout.FootbridgeStretch).ToArray();

    /// <summary>Puts the footbridges' walk on the walker, matching the stretched footbridges beside the walk.</summary>
    public static global::TrafficLessons.Game.Lessons.Pedestrian.FootbridgeWalk FollowFootbridges(GameObject walker, IReadOnlyList<StreetCrossing> crossings) =>
        walker.Add<global::TrafficLessons.Game.Lessons.Pedestrian.FootbridgeWalk>(f =>
        {
            f.walkZ = WalkLayout.WalkerZ;
            f.bridgeZ = WalkLayout.FootbridgeZ;
            f.choiceAhead = WalkLayout.FootbridgeChoiceAhead;
            f.groundY = PlayerWalker.Height;
            f.bridges = FootbridgeMiddles(crossings);
            f.deckTop = SceneryModels.FootbridgeDeckTop;
            f.halfSpan = SceneryModels.FootbridgeHalfSpan * WalkLayout.FootbridgeStretch;
            f.stairsFoot = SceneryModels.FootbridgeStairsFoot * WalkLayout.FootbridgeStretch;
        });

    private static void Zebra(World world, GameObject at, Crossing street) =>
        world.Model("faixa", ZebraMesh, Vector3.Zero, parent: at).Scaled(new Vector3(street.Width / PedestrianModels.ZebraLength, 1, 1));

    /// <summary>
    /// The pedestrian light at the zebra, named "semaforoN": it switches its figures and sends the cars.
    /// A second light of the street, without figures, shares its clock, so that the clock runs at one
    /// unit a second (11 s of red, 17 s of green). It is made first: in every frame the lit light then
    /// switches on the clock's last value of the frame, so its figures always agree with the street's
    /// red flag, also when the light lesson sets the clock just after the wrap.
    /// </summary>
    private static void Lights(World world, GameObject group, int index, Crossing street, TrafficLightTraffic traffic)
    {
        string name = LightNames[index];
        var at = new Vector3(street.NearEdgeX - WalkLayout.LightFromKerb, WorldLayout.PavementTop, WalkLayout.LightZ);
        world.Object(name + " relogio", at, group).Add<semaforoped>();
        PedestrianLights.Build(world, name, at, traffic, parent: group);
    }

    /// <summary>
    /// Cars every <paramref name="period"/> seconds along the streets that have no light: where the
    /// green man is lit, the light holds the cars back.
    /// </summary>
    public static void SteadyTraffic(World world, GameObject group, IReadOnlyList<StreetCrossing> crossings, float period, TrafficLightTraffic traffic) =>
        world.Object("respawvertical", Vector3.Zero, group).Add<respawvertical>(r =>
        {
            r.temporespaw = period;
            r.streetsServed = crossings.Select(c => c != StreetCrossing.Light).ToArray();
            r.carroverticalsobe = traffic.UpNear;
            r.carroverticalsobe2 = traffic.UpFar;
            r.carroverticaldesce2 = traffic.Down;
        });

    /// <summary>
    /// Cars parked along the far kerb between the streets, with a gap at each driveway where a car
    /// turns off the road across the pavement; the parked cars hide it until it is close.
    /// </summary>
    public static void ParkedCars(World world, GameObject group)
    {
        var parked = world.Object("estacionados", Vector3.Zero, group);
        int n = 0;
        for (int block = 0; block < WalkLayout.Streets.Count - 1; block++)
        {
            float from = WalkLayout.Streets[block].FarEdgeX + 22f;
            float to = WalkLayout.Streets[block + 1].NearEdgeX - 22f;
            for (float x = from; x <= to; x += 38f)
            {
                if (WalkLayout.DrivewayX.Any(d => MathF.Abs(x - d) < WalkLayout.DrivewayGap)) continue;
                n++;
                world.Model($"estacionado{n}", TrafficCars.ModelMesh(n % TrafficCars.ModelCount + 1), new Vector3(x, PlayerCar.Height, WalkLayout.ParkedZ),
                    heading: 270f, parent: parked);
            }
        }
        foreach (float x in WalkLayout.DrivewayX)
        {
            var driveway = world.Object($"entrada{x:0}", new Vector3(x, 0, 0), group);
            world.Model("rampa", RoadKit.CrossingRoad, new Vector3(0, 0.02f, 63f), parent: driveway).Scaled(new Vector3(0.5f, 1, 1));
        }
    }

    /// <summary>A car that comes down the street towards the zebra and stops short of it, for good.</summary>
    public static void CarThatStops(World world, GameObject group, int street, int model, float startZ, float speed)
    {
        var template = TrafficCars.StoppingCrossing(model, -MathF.Abs(speed), name: $"carropara{street}");
        world.Copy(template, new Vector3(WalkLayout.DownLaneX[street - 1], PlayerCar.Height, startZ))
            .Transform.EulerAngles = new Vector3(0, 180f, 0);
    }
}
