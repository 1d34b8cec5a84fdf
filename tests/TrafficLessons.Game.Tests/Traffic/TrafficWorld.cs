using TrafficLessons.Game.Traffic;
using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>A new game whose catalogue holds small fixture scenes, run by a headless host.</summary>
internal sealed class TrafficWorld
{
    private TrafficWorld(World world, HeadlessHost host)
    {
        World = world;
        Host = host;
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    /// <summary>Opens <paramref name="scene"/> built by <paramref name="build"/>; more scenes can be added for loads.</summary>
    public static TrafficWorld Open(string scene, Action<World> build, float frameTime = 1f / 64f,
        params (string Name, Action<World> Build)[] more)
    {
        var catalogue = new SceneCatalogue(scene).Add(scene, AsLesson(build));
        foreach (var (name, b) in more) catalogue.Add(name, AsLesson(b));
        var assets = new AssetLibrary();
        GameAssets.Register(assets);
        ModelKit.Register(assets);
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Assets = assets,
            Settings = new MemorySettingsStore(),
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = new ErrorLog { EchoToConsole = false },
            GameAssemblies = [typeof(TrafficLessonsGame).Assembly],
        });
        world.Start(scene);
        return new TrafficWorld(world, new HeadlessHost(world, frameTime));
    }

    /// <summary>In a lesson's scene the fixture places the lesson's traffic settings, as the lesson's builder does.</summary>
    private static Action<World> AsLesson(Action<World> build) => world =>
    {
        if (LessonCatalogue.Find(world.ActiveScene.Name) is { } row) LessonTraffic.Place(world, row.Traffic);
        build(world);
    };

    public void Step(int frames = 1) => Host.Run(frames);

    /// <summary>Every live object with this name.</summary>
    public IReadOnlyList<GameObject> All(string name) => World.FindAll(name);

    public GameObject? Find(string name) => World.Find(name);

    /// <summary>A stand-in for the player's car: tagged "player", with a collider and a body.</summary>
    public static GameObject Player(World world, Vector3 position, Vector3 size)
    {
        var player = world.CreateObject("carro");
        player.Tag = "player";
        player.Transform.Position = position;
        player.Add<BoxCollider>(c => c.Size = size);
        player.Add<Body>();
        return player;
    }

    /// <summary>A template that only marks where it was copied: no behaviour, so the copy stays put.</summary>
    public static Template Marker(string name) => new(name, _ => { });
}
