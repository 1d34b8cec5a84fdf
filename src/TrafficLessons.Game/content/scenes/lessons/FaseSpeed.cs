using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase8" to "fase12", the speed lessons: the car drives itself along a longer road, over a river
/// bridge to the goal at 1110, and the child holds the brake over each speed bump and through each
/// "20" zone. Oncoming cars keep coming from the far end, fish leap beside the bridge and a factory
/// chimney smokes beside the road.
/// </summary>
/// <remarks>
/// Why the lessons are fair. The car drives at 35 units per second; the brake takes 15 off, so it
/// runs at 20 while held, as the display says. The car's box first touches a bump when its middle is
/// 20 before the bump's middle and is clear of it 20 after: a child who brakes before the car's nose
/// reaches the bump and lets go once its tail has passed it is never touching an armed bump. The
/// "20" sign stands exactly where the limit zone begins and the end-of-limit sign exactly where it
/// ends, so braking before the nose reaches the first and holding until the tail has passed the
/// second keeps the car's middle braked through the whole zone. A warning sign stands 60 before each
/// bump: once the car's nose passes it, the child still has 1.6 s at 35 a second before the bump.
/// </remarks>
public static class FaseSpeed
{
    /// <summary>Added to the car's 35 while the brake is held: it then runs at 20.</summary>
    public const float BrakeSpeed = -15f;
    /// <summary>The engine as loud as the brake's released setting from the start.</summary>
    public const float EngineVolume = freiar.DrivingVolume;
    public const float OncomingPeriod = 7f;
    public const float FishPeriod = 3f;
    public const float WarningAhead = 60f;
    public const float PaintedEvery = 70f;

    private const float NearPavementZ = -101f;
    /// <summary>The bridge deck of the river model reaches 24 either side of the river's middle.</summary>
    private const float BridgeHalfLength = 24f;

    /// <summary>The factory stands back from the near pavement, its front towards the road, in a clearing of the town (its smoke rises clear of the speed display).</summary>
    private static readonly Vector3 FactoryAt = new(560f, 0f, WorldLayout.NearPavementEdgeZ - 36f);
    private const float FactoryHalfWidth = 34f;

    /// <summary>The road runs on past the goal, over the river's bridge, to where the oncoming cars come from.</summary>
    private static readonly TownReach LongRoad = new(WorldLayout.LongRoadToX, WorldLayout.LongFinishLineX,
        [(WorldLayout.RiverX - BridgeHalfLength, WorldLayout.RiverX + BridgeHalfLength)])
    {
        Clearings = [(FactoryAt.X - FactoryHalfWidth, FactoryAt.X + FactoryHalfWidth)],
    };

    public static readonly float[] Fase8Bumps = { 350f, 625f, 900f };
    public static readonly float[] Fase9Bumps = { 110f, 280f, 410f, 560f, 670f, 895f };
    public static readonly float[] Fase12Bumps = { 630f };

    public static void Fase8(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads, Fase8Bumps);
    public static void Fase9(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads, Fase9Bumps);
    public static void Fase10(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads, []);
    public static void Fase11(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads, []);
    public static void Fase12(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads, Fase12Bumps);

    private static void Build(World world, LessonDefinition row, AdvertisingSettings ads, float[] bumpAt)
    {
        var lesson = LessonStage.Driving(world, row, ads, [], reach: LongRoad);
        var car = lesson.Car;
        car.BrakeLight1.SetActive(false);   // the car drives off at once: its brake lights are lit only by the brake
        car.BrakeLight2.SetActive(false);
        lesson.Stage.RunningSound.Volume = EngineVolume;

        var signs = lesson.Group("sinalizacao");
        var bumps = new GameObject[bumpAt.Length];
        for (int i = 0; i < bumpAt.Length; i++)
        {
            bumps[i] = SpeedBumps.Build(world, BumpName(i), bumpAt[i], signs);
            world.Model($"placalombada{i + 1}", "placa_lombada", new Vector3(bumpAt[i] - WarningAhead, WorldLayout.PavementTop, NearPavementZ), parent: signs);
        }
        var zones = row.Driving?.Speed?.LimitZones ?? [];
        for (int i = 0; i < zones.Length; i++) LimitZone(world, signs, i + 1, zones[i]);

        var speed = SpeedometerBadge.Build(world, lesson.Stage.Canvas, new Vector2(-490, 432));
        lesson.Stage.Controls["btfreiar"].GameObject.Add<freiar>(f =>
        {
            f.speed = BrakeSpeed;
            f.carroobj = car.Root;
            f.freio1 = car.BrakeLight1;
            f.freio2 = car.BrakeLight2;
            f.andando = lesson.Stage.RunningSound;
            f.velocidadetxt = speed;
            f.lombada = Bump(bumps, 0);
            f.lombada2 = Bump(bumps, 1);
            f.lombada3 = Bump(bumps, 2);
            f.lombada4 = Bump(bumps, 3);
            f.lombada5 = Bump(bumps, 4);
            f.lombada6 = Bump(bumps, 5);
            f.ArmedBumps = row.Driving?.Speed?.ArmedBumps ?? 0;
        });
        car.Root.Add<BumpBounce>(b =>
        {
            b.bumps = bumps;
            b.wheels = car.Wheels.ToArray();
            b.sprung = new[] { car.Body, car.BrakeLight1, car.BrakeLight2, car.Root.Child("farol1"), car.Root.Child("farol2") }
                .OfType<GameObject>().ToArray();
        });

        River(world, lesson);
        Spawners(world);
        SmokeStack.Build(world, "fabrica", FactoryAt);
    }

    private static string BumpName(int i) => i == 0 ? "lombada" : $"lombada{i + 1}";
    private static GameObject? Bump(GameObject[] bumps, int i) => i < bumps.Length ? bumps[i] : null;

    /// <summary>A "20" sign where the zone begins, the end-of-limit sign where it ends, and "20" painted on the lane between.</summary>
    private static void LimitZone(World world, GameObject parent, int n, ScoringWindow zone)
    {
        var start = world.Model($"placa20_{n}", "placa_velocidade", new Vector3(zone.From, WorldLayout.PavementTop, NearPavementZ), parent: parent);
        Number(world, start, "placa20numero", Palette.Black);
        var end = world.Model($"placafim20_{n}", "placa_fim_velocidade", new Vector3(zone.To, WorldLayout.PavementTop, NearPavementZ), parent: parent);
        Number(world, end, "placafim20numero", Palette.Grey);
        int k = 0;
        for (float x = zone.From + 25f; x < zone.To - 10f; x += PaintedEvery)
            world.Model($"faixa20_{n}_{++k}", "faixa_20", new Vector3(x, 0, 0), parent: parent);
    }

    private static void Number(World world, GameObject sign, string name, Color color) =>
        world.Object(name, SignModels.SpeedNumberPosition, sign, heading: 90f).Add<Text3D>(t =>
        {
            t.Text = "20";
            t.Height = 4.6f;
            t.Color = color;
        });

    private static void River(World world, DrivingLesson lesson) =>
        world.Model("rio", "rio", new Vector3(WorldLayout.RiverX, 0, 0), parent: lesson.Town);

    private static void Spawners(World world)
    {
        var cars = TrafficCars.OncomingSet();
        world.Object("respawia", Vector3.Zero).Add<respawia>(r =>
        {
            r.temporespaw = OncomingPeriod;
            (r.carroia1, r.carroia2, r.carroia3, r.carroia4) = (cars[0], cars[1], cars[2], cars[3]);
            (r.carroia5, r.carroia6, r.carroia7, r.carroia8) = (cars[4], cars[5], cars[6], cars[7]);
        });
        world.Object("respawpeixe", Vector3.Zero).Add<respawpeixe>(r =>
        {
            r.temporespaw = FishPeriod;
            r.peixe = RiverFish.Template();
        });
    }
}
