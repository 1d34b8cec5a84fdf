using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Content.Sounds;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>
/// Every mesh, material and sound the kits register is placed by some scene: a kit name that no scene
/// asks for is dead content, kept alive only by its own tests; a name a scene asks for that no kit
/// registers is a hole in the picture or a silence. Each scene is built and run for a few
/// frames under every choice a child makes on the menu that changes what is shown (the language picks
/// the stop sign's word, the colour picks the car's body, muting the music the button's look). The
/// voice prompts are not a kit of our own making: one recording per language and lesson, checked
/// against their files elsewhere.
/// </summary>
[Collection(GameCollection.Name)]
public class KitNamesTests
{
    private const int FramesRun = 3;

    [Fact]
    public void Every_kit_name_is_placed_by_some_scene_and_every_name_placed_is_in_a_kit()
    {
        var kits = new AssetLibrary();
        ModelKit.Register(kits);
        MenuMaterials.Register(kits);
        SoundKit.Register(kits);

        var asked = new HashSet<string>(StringComparer.Ordinal);
        var recording = new AssetLibrary();
        foreach (var name in kits.MeshNames.ToArray()) recording.AddMesh(name, () => { asked.Add("mesh " + name); return kits.Mesh(name)!; });
        foreach (var name in kits.MaterialNames.ToArray()) recording.AddMaterial(name, () => { asked.Add("material " + name); return kits.Material(name)!; });
        foreach (var name in kits.ClipNames.ToArray()) recording.AddClip(name, () => { asked.Add("sound " + name); return kits.Clip(name); });
        VoiceClips.Register(recording);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var scene in SceneNames.All)
            foreach (var choice in MenuChoices())
                missing.UnionWith(Run(recording, scene, choice).Where(line => line.StartsWith("missing ", StringComparison.Ordinal)));
        Assert.True(missing.Count == 0, "the scenes ask for names no kit registers: " + string.Join(", ", missing));

        var registered = kits.MeshNames.Select(n => "mesh " + n)
            .Concat(kits.MaterialNames.Select(n => "material " + n))
            .Concat(kits.ClipNames.Select(n => "sound " + n));
        var unused = registered.Except(asked).Order().ToArray();
        Assert.True(unused.Length == 0, "no scene places " + string.Join(", ", unused));
    }

    /// <summary>Each stored value that a menu button sets and that changes what a scene shows.</summary>
    private static IEnumerable<(string Key, int Value)> MenuChoices()
    {
        foreach (var language in Languages.All) yield return (SettingsKeys.Language, language.Index);
        foreach (var colour in Enumerable.Range(0, 5).Where(c => carrocor.BodyMesh(c) is not null)) yield return (SettingsKeys.CarColour, colour);
        yield return (SettingsKeys.MusicMuted, 1);
    }

    /// <summary>Builds the scene under the choice, runs it a few frames and gives the lines it logged.</summary>
    private static IReadOnlyList<string> Run(AssetLibrary assets, string scene, (string Key, int Value) choice)
    {
        var log = new ErrorLog { EchoToConsole = false };
        assets.Log = log; // the library reports each missing name once, to the log of the run that asked
        var advertising = new HouseAdvertising();
        var world = new World(new WorldSetup
        {
            Scenes = TrafficLessonsGame.Catalogue(new AdvertisingSettings()),
            Assets = assets,
            Settings = new MemorySettingsStore([KeyValuePair.Create(choice.Key, choice.Value)]),
            Services = new GameServices(advertising, new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = log,
            GameAssemblies = [typeof(TrafficLessonsGame).Assembly],
        });
        advertising.Attach(world);
        world.Start(scene);
        var host = new HeadlessHost(world, 1f / 60f);
        for (int i = 0; i < FramesRun; i++) host.Step();
        return log.Lines;
    }
}
