/*
 * Sets up a walking scene that a test can drive frame by frame without a screen. Open registers
 * the scenes, starts the world on the one asked for, whose builder is Build, and wraps it in a
 * HeadlessHost. Build creates the objects under fixed names and wires them to the controller and
 * buttons; the properties further down find them again by those names, so a name must change in
 * both places. WalkTo, Hold and At step the host themselves, while HitByObstacle only moves the
 * obstacle and leaves the next step to the caller.
 */
using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>What the small walking scene holds besides the walker and its buttons.</summary>
internal sealed record WalkScene
{
    /// <summary>The three pedestrian lights, named "semaforo1" to "semaforo3".</summary>
    public bool Lights { get; init; }
    /// <summary>Whether the look buttons are on screen when the scene starts.</summary>
    public bool LookButtonsShown { get; init; } = true;
    /// <summary>
    /// Becomes the speed of the walk button's carro, so it sets how long a walk to a given x takes.
    /// </summary>
    public float WalkSpeed { get; init; } = 20f;
    /// <summary>
    /// The x at which the walker is built; the lights, when asked for, stand at 160, 440 and 720.
    /// </summary>
    public float StartX { get; init; }
}

/// <summary>
/// A small game around one walking scene: the real walker with the pedestrian controller, the walk
/// button, the two look buttons, the panels and sounds, marker cars for the spawns, and optionally
/// the three pedestrian lights. Every other scene of the game exists and is empty.
/// </summary>
internal sealed class PedestrianGame
{
    /// <summary>
    /// Names of the marker templates that the lights spawn. Pass one to Copies to find what has
    /// been spawned from it.
    /// </summary>
    public const string UpNear = "sobe";
    public const string UpFar = "sobe2";
    public const string Down = "desce2";
    public const string Obstacle = "barreira";

    private PedestrianGame(World world, HeadlessHost host, ISettingsStore settings)
    {
        World = world;
        Host = host;
        Settings = settings;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// The store the world was opened with. Handing it to a second Open lets a test see what
    /// carries over from one game to the next.
    /// </summary>
    public ISettingsStore Settings { get; }

    public static PedestrianGame Open(string scene, WalkScene? options = null, ISettingsStore? settings = null, float frameTime = 1f / 60f)
    {
        options ??= new WalkScene();
        var catalogue = new SceneCatalogue(SceneNames.Startup);
        // An empty builder for each name lets the game load any of its scenes without building the
        // real content.
        foreach (var name in SceneNames.All) catalogue.Add(name, _ => { });
        // Comes after the empty builders, so that the scene under test ends up with Build even
        // when its name is in the list.
        catalogue.Add(scene, world => Build(world, options));
        var assets = new AssetLibrary();
        GameAssets.Register(assets);
        // Without a store from the caller each game gets a fresh one in memory, so tests don't see
        // each other's settings.
        settings ??= new MemorySettingsStore();
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Assets = assets,
            Settings = settings,
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = new ErrorLog { EchoToConsole = false },
            Seed = 7,
            GameAssemblies = [typeof(TrafficLessonsGame).Assembly],
        });
        world.Start(scene);
        return new PedestrianGame(world, new HeadlessHost(world, frameTime), settings);
    }

    private static void Build(World world, WalkScene options)
    {
        var ui = world.Object("interface", Vector3.Zero);
        var walker = PlayerWalker.Build(world, options.StartX, 3f);
        var controller = walker.Root.Add<personagemcontroler>();
        // The lesson is found by the scene's name. When there is none, the lesson stays null, no
        // traffic is placed and the walk button's Kind is null too, which leaves a bare scene.
        controller.Lesson = LessonCatalogue.Find(world.ActiveScene.Name);
        if (controller.Lesson is { } row) LessonTraffic.Place(world, row.Traffic);
        walker.Root.Add<WalkerHalt>(h => h.Walker = walker.Walk);
        (controller.carroia1, controller.carroia2, controller.carroia3, controller.carroia4) =
            (Marker("carroia1"), Marker("carroia2"), Marker("carroia3"), Marker("carroia4"));
        (controller.carroia5, controller.carroia6, controller.carroia7, controller.carroia8) =
            (Marker("carroia5"), Marker("carroia6"), Marker("carroia7"), Marker("carroia8"));
        controller.pontostxt = world.Label("pontostxt", ui, new Vector2(-800, 450), new Vector2(100, 100), "", 40, Color.Black);
        controller.somacerto = world.Object("somponto", Vector3.Zero).Sound("ponto");
        controller.freio = world.Object("somfreio", Vector3.Zero).Sound("freio");
        // Both result panels start inactive. Won and Lost ask whether they can be found as active
        // objects, so a panel left active here would read as a finished lesson.
        controller.ganhou = world.Object("ganhou", Vector3.Zero, ui).Inactive();
        controller.perdeu = world.Object("perdeu", Vector3.Zero, ui).Inactive();

        // Starts inactive and plays when activated, so switching the object on starts the looping
        // steps; the walk button's carro gets it as andando.
        var footsteps = world.Object("sompassos", Vector3.Zero, walker.Root).Inactive().Sound("passos", loop: true, playOnActivate: true);
        var walk = world.Button("btandar", ui, new Vector2(740, -330), new Vector2(300, 300), Color.White);
        walk.GameObject.Add<carro>(c =>
        {
            c.speed = options.WalkSpeed;
            c.Kind = controller.Lesson?.Kind;
            c.carroobj = walker.Root;
            c.andando = footsteps;
            c.personagem = walker.Walk;
        });
        var click = world.Object("somclique", Vector3.Zero).Sound("clique");
        // The look buttons come after the walk button because each is given that button's object
        // as andar.
        controller.btolharcima = LookButton<olharcima>(world, ui, "btolharcima", new Vector2(-740, -330), walker, walk.GameObject, click, options);
        controller.btolharbaixo = LookButton<olharbaixo>(world, ui, "btolharbaixo", new Vector2(-400, -330), walker, walk.GameObject, click, options);

        if (options.Lights)
        {
            var streets = new[] { (semaforoped.Light1, 160f), (semaforoped.Light2, 440f), (semaforoped.Light3, 720f) };
            foreach (var (name, x) in streets)
            {
                var light = world.Object(name, new Vector3(x, 1, -6));
                var red = world.Object("vermelho", Vector3.Zero, light);
                // The light starts red: the green child is inactive until semaforoped changes it.
                var green = world.Object("verde", Vector3.Zero, light).Inactive();
                light.Add<semaforoped>(s =>
                {
                    s.vermelho = red;
                    s.verde = green;
                    s.carroverticalsobe = Marker(UpNear);
                    s.carroverticalsobe2 = Marker(UpFar);
                    s.carroverticaldesce2 = Marker(Down);
                });
            }
        }

        // Waits at z = 500, far from the walker, until HitByObstacle brings it over.
        world.Object(Obstacle, new Vector3(0, 9.6f, 500)).Tagged(personagemcontroler.ObstacleTag).Collider(new Vector3(4, 20, 4));
        world.Object("camera", Vector3.Zero).Add<WalkerCamera>(c => { c.target = walker.Root; c.rig = walker.CameraRig; });
    }

    private static GameObject LookButton<T>(World world, GameObject ui, string name, Vector2 at, PlayerWalkerParts walker,
        GameObject walkButton, AudioSource click, WalkScene options) where T : LookButton, new()
    {
        var button = world.Button(name, ui, at, new Vector2(250, 250), Color.White);
        button.GameObject.Add<T>(b =>
        {
            b.camera = walker.CameraRig;
            b.personagemanim = walker.Look;
            b.andar = walkButton;
            b.clique = click;
        });
        // Hidden only after the component has its references, so it is ready when the controller
        // shows the button.
        if (!options.LookButtonsShown) button.GameObject.Inactive();
        return button.GameObject;
    }

    /// <summary>A template that only marks where it was copied.</summary>
    private static Template Marker(string name) => new(name, _ => { });

    public GameObject Walker => World.FindWithTag(PlayerWalker.Tag)!;
    public personagemcontroler Controller => Walker.Get<personagemcontroler>()!;
    public float X => Walker.Transform.Position.X;
    /// <summary>
    /// The local position, so it gives the swing of the rig without the distance walked.
    /// </summary>
    public float CameraX => World.FindIncludingInactive("camerarig")!.Transform.LocalPosition.X;
    /// <summary>
    /// Find passes over inactive objects, so false means either hidden or not there at all.
    /// </summary>
    public bool IsActive(string name) => World.Find(name) is not null;
    public bool Won => IsActive("ganhou");
    public bool Lost => IsActive("perdeu");
    public bool Playing(string sound) => World.FindIncludingInactive(sound)!.Get<AudioSource>()!.IsPlaying;
    /// <summary>
    /// Spawned copies carry the template's name with "(Clone)" added: Copies(UpNear) looks for
    /// "sobe(Clone)".
    /// </summary>
    public IReadOnlyList<GameObject> Copies(string template) => World.FindAll(template + "(Clone)");

    /// <summary>Holds the walk button until the walker is past x (or the lesson stops it), then lets go.</summary>
    public bool WalkTo(float x, double maxSeconds = 120)
    {
        Host.Press("btandar");
        // The wait also ends when the lesson is over or the time runs out, so x is checked once
        // more. A child stopped at 158 on the way to 160 gives false.
        bool reached = Host.RunUntil(() => X > x || personagemcontroler.acabou, maxSeconds) && X > x;
        Host.Release("btandar");
        // One more frame, so that the game has handled the release before the test reads anything.
        Host.Step();
        return reached;
    }

    /// <summary>Holds a button for about this long (whole frames), then releases it.</summary>
    public void Hold(string button, double seconds)
    {
        Host.Press(button);
        Host.RunSeconds(seconds);
        Host.Release(button);
        Host.Step();
    }

    /// <summary>Puts the walker at this x and runs one frame there.</summary>
    public void At(float x)
    {
        // Only x changes; height and depth stay as they were. The step lets the controller react
        // to the new place.
        var p = Walker.Transform.Position;
        Walker.Transform.Position = new Vector3(x, p.Y, p.Z);
        Host.Step();
    }

    /// <summary>Moves the obstacle onto the walker.</summary>
    public void HitByObstacle() => World.Find(Obstacle)!.Transform.Position = Walker.Transform.Position;
}
