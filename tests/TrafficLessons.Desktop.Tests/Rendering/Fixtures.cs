/*
 * Builds the worlds that the rendering tests draw. Game creates the real game with in-memory
 * settings and a fixed seed, so runs repeat; Scene starts a world whose only scene is the caller's
 * build function, which can fill it with ChaseCamera and BoxObject.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>Worlds for the rendering tests: the real game, or a small scene of boxes built on the spot.</summary>
public static class Fixtures
{
    public static ErrorLog QuietLog() => new() { EchoToConsole = false };

    public static World Game(string? scene, ErrorLog? log = null) =>
        TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = scene, Log = log ?? QuietLog(), Seed = 1 });

    /// <summary>The real game in the language of that index (1 to 14).</summary>
    public static World Game(string? scene, int lingua) =>
        TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore([KeyValuePair.Create("lingua", lingua)]),
            StartScene = scene,
            Log = QuietLog(),
            Seed = 1,
        });

    /// <summary>
    /// The build function is registered under one name in a fresh catalogue, and the world is
    /// already started when it is returned.
    /// </summary>
    public static World Scene(Action<World> build, ErrorLog? log = null)
    {
        var catalogue = new SceneCatalogue("fixture");
        catalogue.Add("fixture", build);
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage(null)),
            Log = log ?? QuietLog(),
        });
        world.Start();
        return world;
    }

    /// <summary>The lessons' usual view: behind and above the player's lane, looking along +x and a little down.</summary>
    public static GameObject ChaseCamera(World world)
    {
        var camera = world.CreateObject("camera");
        // z -70 is the player's own lane, which DrawingConventionTests expects at the middle of
        // the screen. Heading 90 turns the view from +z to +x.
        camera.Transform.LocalPosition = new Vector3(-70, 45, -70);
        camera.Transform.LocalEulerAngles = new Vector3(18, 90, 0);
        camera.Add<Camera>();
        return camera;
    }

    public static GameObject BoxObject(World world, string name, Vector3 position, Vector3 size, Color color, float heading = 0)
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        obj.Add<MeshHolder>(m => m.Mesh = Box(name, size, color));
        return obj;
    }

    /// <summary>A box whose faces wind counter-clockwise seen from outside.</summary>
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        // The bits of a corner's number choose its sides: 1 for x, 2 for y, 4 for z. Corner 5 (4 +
        // 1) is at +x, -y, +z.
        var h = size / 2;
        var positions = new Vector3[8];
        for (int i = 0; i < 8; i++)
            positions[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Four corners per face, in the order -z, +z, -x, +x, -y, +y. Their order sets the
        // winding: for 2, 6, 7 the cross product (b - a) × (c - a) points to +y, outwards.
        // Swapping two corners would turn a face inside out.
        int[] quads = { 0, 2, 3, 1, 4, 5, 7, 6, 0, 4, 6, 2, 1, 3, 7, 5, 0, 1, 5, 4, 2, 6, 7, 3 };
        var indices = new List<int>();
        // Splits each face along its first and third corners: 0, 2, 3, 1 becomes triangles 0, 2, 3
        // and 0, 3, 1.
        for (int f = 0; f < quads.Length; f += 4)
            indices.AddRange(new[] { quads[f], quads[f + 1], quads[f + 2], quads[f], quads[f + 2], quads[f + 3] });
        return new Mesh(name, positions, Enumerable.Repeat(color, 8).ToArray(), indices.ToArray());
    }
}
