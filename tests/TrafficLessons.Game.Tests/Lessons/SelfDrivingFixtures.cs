using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>
/// Small scenes for the lessons whose car drives itself: the real car with its lesson controller, a
/// start panel that covers nothing but its own button, the lesson's own buttons, the panels, sounds
/// and points text, and a few tagged things the tests move onto the car (far away until then).
/// </summary>
internal static class SelfDrivingFixtures
{
    public const string StartButton = "btcomecar";
    public const string LaneButton = "btdesviar";
    public static readonly Vector3 FarAway = new(0, 9.6f, 900);

    /// <summary>The road-works car: <see cref="carrodesviar"/>, its lane animation and the lane button.</summary>
    public static void RoadWorks(World world) => RoadWorks(world, startZ: carrodesviar.StartLaneZ);

    public static void RoadWorks(World world, float startZ)
    {
        var ui = world.Object("interface", Vector3.Zero);
        var car = PlayerCar.Build(world, 0f, startZ);
        var animator = LaneChangeAnimation.AddTo(car, laneSpeed: 30f);
        var c = car.Root.Add<carrodesviar>();
        c.carro = animator;
        c.carroandando = world.Object("somcarro", Vector3.Zero, car.Root).Sound("motor", loop: true);
        Shared(world, ui, c);
        world.Button(LaneButton, ui, new Vector2(-760, -350), new Vector2(300, 300), Color.White, onClick: c.subiu);
        world.Object("obra", FarAway).Tagged(carrodesviar.ObstacleTag).Collider(new Vector3(10, 20, 10));
    }

    /// <summary>The direction car: <see cref="carrovirar"/> with both pairs of turn buttons, hidden until a junction.</summary>
    public static void Direction(World world)
    {
        var ui = world.Object("interface", Vector3.Zero);
        var car = PlayerCar.Build(world, 0f, -70f);
        var c = car.Root.Add<carrovirar>();
        c.freio1 = car.BrakeLight1;
        c.freio2 = car.BrakeLight2;
        c.carroandandosom = world.Object("somcarro", Vector3.Zero, car.Root).Sound("motor", loop: true, playOnActivate: true);
        Shared(world, ui, c);
        c.btcima = world.Button("btcima", ui, new Vector2(760, 200), new Vector2(300, 300), Color.White, onClick: c.subir).GameObject.Inactive();
        c.btbaixo = world.Button("btbaixo", ui, new Vector2(760, -200), new Vector2(300, 300), Color.White, onClick: c.descer).GameObject.Inactive();
        c.btcima2 = world.Button("btcima2", ui, new Vector2(-760, 200), new Vector2(300, 300), Color.White, onClick: c.subir2).GameObject.Inactive();
        c.btbaixo2 = world.Button("btbaixo2", ui, new Vector2(-760, -200), new Vector2(300, 300), Color.White, onClick: c.descer2).GameObject.Inactive();
        world.Object("barreira", FarAway).Tagged(carrovirar.ObstacleTag).Collider(new Vector3(10, 20, 10));
        world.Object("estrela1", FarAway + new Vector3(100, 0, 0)).Tagged(carrovirar.PointTag).Collider(new Vector3(6, 20, 6));
        world.Object("estrela2", FarAway + new Vector3(200, 0, 0)).Tagged(carrovirar.PointTag).Collider(new Vector3(6, 20, 6));
        world.Object("chegada", FarAway + new Vector3(300, 0, 0)).Tagged(carrovirar.GoalTag).Collider(new Vector3(6, 20, 60));
    }

    private static void Shared(World world, GameObject ui, LessonController c)
    {
        c.Lesson = LessonCatalogue.Find(world.ActiveScene.Name);
        c.pontostxt = world.Label("pontostxt", ui, new Vector2(-800, 450), new Vector2(100, 100), "", 40, Color.Black);
        c.somacerto = world.Object("somponto", Vector3.Zero).Sound("ponto");
        c.freio = world.Object("somfreio", Vector3.Zero).Sound("freio");
        c.ganhou = world.Object("ganhou", Vector3.Zero, ui).Inactive();
        c.perdeu = world.Object("perdeu", Vector3.Zero, ui).Inactive();
        var panel = world.Panel("comeco", ui, new Vector2(0, 0), new Vector2(600, 400), Color.White);
        var start = world.Button(StartButton, panel, Vector2.Zero, new Vector2(300, 150), Color.White);
        var slide = start.GameObject.Add<botoes>(b => b.comeco = panel);
        start.AddClickHandler(slide.comecar);
    }

    /// <summary>Clicks start and runs until the start panel has slid away.</summary>
    public static void Begin(LessonGame game)
    {
        Assert.True(game.Host.ClickNow(StartButton));
        Assert.True(game.Host.RunUntil(() => !game.IsActive("comeco"), 2));
    }

    public static void MoveOntoCar(LessonGame game, string name) =>
        game.World.Find(name)!.Transform.Position = game.Player.Transform.Position;
}
