using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>A world of one scene written by the test, with the game's behaviours, for cases the real scenes do not hold.</summary>
internal static class SmallScene
{
    public static (World World, HeadlessHost Host) Make(Action<World> build, AssetLibrary? assets = null, params (string Key, int Value)[] settings)
    {
        var world = new World(new WorldSetup
        {
            Scenes = new SceneCatalogue("cena").Add("cena", build),
            Assets = assets ?? new AssetLibrary(),
            Settings = new MemorySettingsStore(settings.Select(s => KeyValuePair.Create(s.Key, s.Value))),
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = new ErrorLog { EchoToConsole = false },
            GameAssemblies = new[] { typeof(botoesmenu).Assembly },
        });
        world.Start();
        return (world, new HeadlessHost(world));
    }
}
