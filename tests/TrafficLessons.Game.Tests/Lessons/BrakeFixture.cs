/*
 * Builds a cut-down brake lesson and offers the lookups its tests read it through. Build or
 * NoBumps is passed as the scene builder; both go to one private Build, which wires the car,
 * panels, engine sound, bumps and brake button by hand. A test then calls StartLesson to clear the
 * start card, presses or releases "btfreiar" through the host, and reads lights, tags, text and
 * engine through the helpers, which find objects by the names given here.
 */
using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>
/// A speed lesson reduced to the brake: the real car with its lesson controller and panels, the
/// engine sound, the brake button with the speed display, six armed bumps 100 apart from x = 200 (or none),
/// and a small start card in a corner (it covers nothing) whose start button removes it.
/// </summary>
internal static class BrakeFixture
{
    /// <summary>
    /// Units per second along x, and negative: a car held at x = 100 for one second ends near 85.
    /// </summary>
    public const float BrakeSpeed = -15f;
    /// <summary>
    /// Differs from the 0.1 heard while braking and the 0.2 after release, so a test can tell that
    /// the brake has not yet touched the volume.
    /// </summary>
    public const float EngineVolumeAtStart = 0.5f;
    /// <summary>
    /// Paired by index with BumpNames: entry 3 is "lombada4" at x = 500. Both arrays need the same
    /// length, and Build hands exactly six entries to the brake.
    /// </summary>
    public static readonly float[] BumpX = { 200f, 300f, 400f, 500f, 600f, 700f };
    public static readonly string[] BumpNames = { "lombada", "lombada2", "lombada3", "lombada4", "lombada5", "lombada6" };

    public static void Build(World world) => Build(world, withBumps: true);

    /// <summary>The same lesson with no bump on its road.</summary>
    public static void NoBumps(World world) => Build(world, withBumps: false);

    private static void Build(World world, bool withBumps)
    {
        var ui = world.Object("interface", Vector3.Zero);
        var car = PlayerCar.Build(world);
        var c = car.Root.Add<controlecarro>();
        c.Lesson = LessonCatalogue.Find(world.ActiveScene.Name);
        c.pontostxt = world.Label("pontostxt", ui, new Vector2(-800, 450), new Vector2(100, 100), "", 40, Color.Black);
        c.somacerto = world.Object("somponto", Vector3.Zero).Sound("ponto");
        c.freio = world.Object("somfreio", Vector3.Zero).Sound("freio");
        c.ganhou = world.Object("ganhou", Vector3.Zero, ui).Inactive();
        c.perdeu = world.Object("perdeu", Vector3.Zero, ui).Inactive();

        // Starts inactive with playOnActivate, so the sound begins only when something switches
        // the object on.
        var engine = world.Object("somcarro", Vector3.Zero, car.Root).Inactive()
            .Sound("motor", volume: EngineVolumeAtStart, loop: true, playOnActivate: true);
        var speedText = world.Label("velocidadetxt", ui, new Vector2(-800, 300), new Vector2(160, 100), "40", 60, Color.Black);

        // Entries stay null when no bumps are wanted, and the brake then receives null in all six
        // bump fields.
        var bumps = new GameObject?[BumpX.Length];
        if (withBumps)
            for (int i = 0; i < bumps.Length; i++) bumps[i] = SpeedBumps.Build(world, BumpNames[i], BumpX[i]);

        var button = world.Button("btfreiar", ui, new Vector2(740, -330), new Vector2(360, 360), Color.White);
        button.GameObject.Add<freiar>(f =>
        {
            f.speed = BrakeSpeed;
            // Read from the lesson set on the controller above, so that assignment must come
            // first. A scene without a lesson, driving plan or speed plan gives 0.
            f.ArmedBumps = c.Lesson?.Driving?.Speed?.ArmedBumps ?? 0;
            f.carroobj = car.Root;
            f.freio1 = car.BrakeLight1;
            f.freio2 = car.BrakeLight2;
            f.andando = engine;
            f.velocidadetxt = speedText;
            f.lombada = bumps[0];
            f.lombada2 = bumps[1];
            f.lombada3 = bumps[2];
            f.lombada4 = bumps[3];
            f.lombada5 = bumps[4];
            f.lombada6 = bumps[5];
        });

        var card = world.Panel("comeco", ui, new Vector2(-700, -400), new Vector2(200, 120), Color.White);
        var start = world.Button("btcomecar", card, Vector2.Zero, new Vector2(160, 80), Color.White);
        var slide = start.GameObject.Add<botoes>(b => b.comeco = card);
        start.AddClickHandler(slide.comecar);
    }

    public static freiar Brake(LessonGame game) => game.World.Find("btfreiar")!.Get<freiar>()!;
    /// <summary>
    /// Looks among inactive objects too, because the engine is often switched off when a test asks
    /// for it.
    /// </summary>
    public static GameObject Engine(LessonGame game) => game.Inactive("somcarro");
    public static string SpeedText(LessonGame game) => game.World.Find("velocidadetxt")!.Get<UiText>()!.Text;
    public static bool BrakeLightsOn(LessonGame game) => game.Inactive("freio1").ActiveSelf && game.Inactive("freio2").ActiveSelf;
    /// <summary>
    /// Not the plain opposite of BrakeLightsOn: with one light lit and the other dark, both return
    /// false, so a half-switched pair fails either assertion.
    /// </summary>
    public static bool BrakeLightsOff(LessonGame game) => !game.Inactive("freio1").ActiveSelf && !game.Inactive("freio2").ActiveSelf;
    /// <summary>
    /// Follows the order of BumpNames, so tests can compare whole arrays. Needs the scene with
    /// bumps.
    /// </summary>
    public static string[] BumpTags(LessonGame game) => BumpNames.Select(n => game.World.Find(n)!.Tag).ToArray();

    /// <summary>Presses the start button, runs until the start card has gone and one frame more.</summary>
    public static void StartLesson(LessonGame game)
    {
        game.Host.Click("btcomecar");
        Assert.True(game.Host.RunUntil(() => !game.IsActive("comeco"), maxSeconds: 2));
        game.Host.Step();
    }
}
