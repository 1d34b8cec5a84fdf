using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Shell;

/// <summary>Puts the game together: its scenes, assets, settings and services, in a new world.</summary>
public static class TrafficLessonsGame
{
    /// <summary>A new game, with its first scene open (the title card unless another is asked for).</summary>
    public static World Create(GameOptions options)
    {
        var log = options.Log ?? new ErrorLog();
        var settings = options.Settings ?? new FileSettingsStore(options.SettingsPath ?? FileSettingsStore.DefaultPath(), log);
        var advertising = new HouseAdvertising();
        var services = new GameServices(advertising, options.Analytics ?? new OfflineAnalytics(), new DeviceLanguage(options.Language));
        var assets = new AssetLibrary { Log = log };
        GameAssets.Register(assets);
        var world = new World(new WorldSetup
        {
            Scenes = Catalogue(options.Advertising),
            Assets = assets,
            Settings = settings,
            Services = services,
            Log = log,
            Seed = options.Seed,
            GameAssemblies = new[] { typeof(TrafficLessonsGame).Assembly },
        });
        advertising.Attach(world);
        world.Start(options.StartScene);
        return world;
    }

    public static SceneCatalogue Catalogue(AdvertisingSettings ads)
    {
        var catalogue = new SceneCatalogue(SceneNames.Startup);
        catalogue.Add(SceneNames.Startup, w => StartupScene.Build(w, ads));
        catalogue.Add(SceneNames.Menu, MenuScene.Build);
        foreach (var lesson in SceneNames.Lessons) catalogue.Add(lesson.Scene, PlaceholderScenes.Lesson);
        catalogue.Add("fase1", w => FaseStopSign.Fase1(w, ads));
        catalogue.Add("fase2", w => FaseStopSign.Fase2(w, ads));
        catalogue.Add("fase3", w => FaseCrosswalk.Fase3(w, ads));
        catalogue.Add("fase4", w => FaseCrosswalk.Fase4(w, ads));
        catalogue.Add("fase5", w => FaseTrafficLight.Fase5(w, ads));
        catalogue.Add("fase6", w => FaseTrafficLight.Fase6(w, ads));
        catalogue.Add("fase7", w => FaseTrafficLight.Fase7(w, ads));
        return catalogue;
    }
}
