using System.Numerics;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>A small game around one fixture scene; every other scene of the game exists and is empty.</summary>
internal sealed class LessonGame
{
    public static readonly string[] Clips = { "motor", "passos", "freio", "buzina", "ponto", "ganhou", "perdeu" };

    private LessonGame(World world, HeadlessHost host, ISettingsStore settings)
    {
        World = world;
        Host = host;
        Settings = settings;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ISettingsStore Settings { get; }

    public static LessonGame Open(string scene, Action<World> build, ISettingsStore? settings = null, IAdvertising? advertising = null,
        float frameTime = 1f / 60f, int seed = 7)
    {
        var catalogue = new SceneCatalogue(SceneNames.Startup);
        foreach (var name in SceneNames.All) catalogue.Add(name, _ => { });
        catalogue.Add(scene, build);
        var assets = new AssetLibrary();
        foreach (var clip in Clips) assets.AddClip(clip, () => AudioClip.FromSamples(clip, new float[500], 1000)); // 0.5 s each
        settings ??= new MemorySettingsStore();
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Assets = assets,
            Settings = settings,
            Services = new GameServices(advertising ?? new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = new ErrorLog { EchoToConsole = false },
            Seed = seed,
            GameAssemblies = new[] { typeof(TrafficLessonsGame).Assembly },
        });
        world.Start(scene);
        return new LessonGame(world, new HeadlessHost(world, frameTime), settings);
    }

    public GameObject Player => World.FindWithTag(PlayerCar.Tag)!;
    public controlecarro Controller => Player.Get<controlecarro>()!;
    public float PlayerX => Player.Transform.Position.X;

    public GameObject Inactive(string name) => World.FindIncludingInactive(name)!;
    public bool IsActive(string name) => World.Find(name) is not null;

    /// <summary>Clicks start and waits while the start panel slides away, as a child does before pressing anything under it.</summary>
    public void StartLesson()
    {
        Host.Step();
        if (!Host.ClickNow("btcomecar")) throw new InvalidOperationException("the start button is not there to click");
        if (!Host.RunUntil(() => World.Find("comeco") is null, 2)) throw new InvalidOperationException("the start panel did not go");
    }

    /// <summary>Puts the player at this x and runs one frame there.</summary>
    public void At(float x)
    {
        MoveTo(x);
        Host.Step();
    }

    public void MoveTo(float x)
    {
        var p = Player.Transform.Position;
        Player.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    public int Count(string name) => World.FindAll(name).Count;
}

/// <summary>Scenes made for the tests.</summary>
internal static class Fixtures
{
    /// <summary>
    /// A car lesson reduced to what the controller's rules use: the car with <c>controlecarro</c>,
    /// the panels, sounds and points text, the templates the traffic stages copy (plain props named
    /// as the real ones), the stop-sign words and the signs of "fase4".
    /// </summary>
    public static void ControllerOnly(World world)
    {
        string scene = world.ActiveScene.Name;
        var ui = world.Object("interface", Vector3.Zero);
        var car = world.Object(PlayerCar.Name, new Vector3(0, PlayerCar.Height, -70), heading: PlayerCar.Heading)
            .Tagged(PlayerCar.Tag).Collider(PlayerCar.BoxSize, PlayerCar.BoxCenter).Moving();
        var c = car.Add<controlecarro>();
        c.Lesson = LessonCatalogue.Find(world.ActiveScene.Name);
        c.pontostxt = world.Label("pontostxt", ui, Vector2.Zero, new Vector2(100, 100), "", 40, Color.Black);
        c.somacerto = world.Object("somponto", Vector3.Zero).Sound("ponto");
        c.freio = world.Object("somfreio", Vector3.Zero).Sound("freio");
        c.ganhou = world.Object("ganhou", Vector3.Zero, ui).Inactive();
        c.perdeu = world.Object("perdeu", Vector3.Zero, ui).Inactive();
        c.adUnitId = "unit-under-test";
        c.testDevices = new[] { "device-a", "device-b" };

        // The walkers of the crosswalk lessons and the crossing cars keep the names their copies are found by.
        c.carrov1 = Prop(scene switch { "fase3" => "personagemdescer", "fase4" => "personagemsubir", _ => "carroiavertical" });
        c.carrov2 = Prop("carroiavertical");
        c.carrov3 = Prop("carroiavertical");
        c.pedestresubir = Prop("personagemsubir");
        c.carroia1 = Prop("carroia1");
        c.carroia2 = Prop("carroia2");
        c.carroia3 = Prop("carroia3");
        c.carroia4 = Prop("carroia4");
        c.carroia5 = Prop("carroia5");
        c.carroia6 = Prop("carroia6");
        c.carroia7 = Prop("carroia7");
        c.carroia8 = Prop("carroia8");
        c.stop = world.Object("stop", new Vector3(180, 20, -100)).Add<Text3D>();
        c.stop2 = world.Object("stop2", new Vector3(440, 20, -100)).Add<Text3D>();
        c.stop3 = world.Object("stop3", new Vector3(720, 20, -100)).Add<Text3D>();
        c.vert1 = world.Object("vert1", new Vector3(100, 0, -100)).Inactive();
        c.vert2 = world.Object("vert2", new Vector3(110, 0, -100)).Inactive();
        c.vert3 = world.Object("vert3", new Vector3(120, 0, -100)).Inactive();
        c.vert4 = world.Object("vert4", new Vector3(130, 0, -100)).Inactive();

        // Something the car must not touch, well off its road until a test moves it there.
        world.Object("barreira", new Vector3(0, 9.6f, 500)).Tagged(controlecarro.ObstacleTag).Collider(new Vector3(4, 20, 4));
        // The start panel stays up, so that in the lessons whose car drives itself it stays where a test puts it.
        world.Object("comeco", Vector3.Zero, ui);
    }

    /// <summary>The real car and the real shared lesson parts, as a lesson scene builds them.</summary>
    public static void Scaffolded(World world)
    {
        var car = PlayerCar.Build(world);
        var controller = car.Root.Add<controlecarro>();
        var row = LessonCatalogue.Find(world.ActiveScene.Name);
        var stage = LessonStage.Build(world, row ?? LessonCatalogue.Get("fase1"), new AdvertisingSettings(), LessonPlayer.OfCar(car), controller,
            LessonControls.Drive | LessonControls.Horn);
        if (row is null)
        {
            // A scene that is no lesson: the parts are the first lesson's, but nothing is handed a lesson.
            controller.Lesson = null;
            stage.Drive!.Kind = null;
            stage.Horn!.InCarLesson = false;
        }
        world.Object("barreira", new Vector3(0, 9.6f, 500)).Tagged(controlecarro.ObstacleTag).Collider(new Vector3(4, 20, 4));
    }

    /// <summary>A walker with the pedestrian controller and the walk button.</summary>
    public static void Walker(World world)
    {
        var ui = world.Object("interface", Vector3.Zero);
        var walker = world.Object("personagem", new Vector3(0, 12, -120), heading: 90).Tagged(PlayerCar.Tag)
            .Collider(new Vector3(6, 24, 6)).Moving();
        var controller = walker.Add<Game.Lessons.Pedestrian.personagemcontroler>();
        controller.Lesson = LessonCatalogue.Find(world.ActiveScene.Name);
        var animator = walker.Add<Animator>(a => a.Controller = AnimatorController.Single("idle",
            new[] { new AnimatorState("idle"), new AnimatorState("andando") },
            new AnimatorTransition(null, "andando", "andando"), new AnimatorTransition(null, "idle", "idle")));
        var steps = world.Object("sompassos", Vector3.Zero, walker).Inactive().Sound("passos", loop: true, playOnActivate: true);
        var button = world.Button("btandar", ui, new Vector2(740, -330), new Vector2(360, 360), Color.White);
        button.GameObject.Add<carro>(c =>
        {
            c.speed = 20;
            c.Kind = LessonCatalogue.Find(world.ActiveScene.Name)?.Kind;
            c.carroobj = walker;
            c.andando = steps;
            c.personagem = animator;
        });
        var win = world.Object("ganhou", Vector3.Zero, ui).Inactive();
        world.Button("btproxfase", win, Vector2.Zero, new Vector2(100, 100), Color.White, onClick: controller.proxfase);
        controller.ganhou = win;
        controller.perdeu = world.Object("perdeu", Vector3.Zero, ui).Inactive();
    }

    /// <summary>Moves an object and runs a frame; the obstacle is then where the car is.</summary>
    public static void PutObstacleOnCar(LessonGame game) =>
        game.World.Find("barreira")!.Transform.Position = game.Player.Transform.Position;

    private static Template Prop(string name) => new(name, _ => { });
}

/// <summary>Advertising whose interstitial has loaded as soon as it is asked for (or never, when told so).</summary>
internal sealed class InstantAdvertising(bool loads) : IAdvertising
{
    public List<(string AdUnitId, AdRequest Request)> Requests { get; } = new();
    public int Shown { get; private set; }
    public bool Loads => loads;

    public void Initialize(string applicationId) { }

    public IInterstitial CreateInterstitial(string adUnitId) => new Interstitial(this, adUnitId);

    private sealed class Interstitial(InstantAdvertising owner, string adUnitId) : IInterstitial
    {
        private bool _requested;

        public void LoadAd(AdRequest request)
        {
            _requested = true;
            owner.Requests.Add((adUnitId, request));
        }

        public bool IsLoaded() => _requested && owner.Loads;

        public void Show() => owner.Shown++;
    }
}
