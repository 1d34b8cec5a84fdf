using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Shell;

/// <summary>Puts the game together: its scenes, assets, settings and services, in a new world.</summary>
public static class TrafficLessonsGame
{
    /// <summary>A new game, with its first scene open (the title card unless another is asked for).</summary>
    public static World Create(GameOptions options)
    {
        var log = options.Log ?? new ErrorLog();
        var file = options.Settings ?? new FileSettingsStore(options.SettingsPath ?? FileSettingsStore.DefaultPath(), log,
            ProfileSettingsStore.KnownInAnyProfile(Lessons.Records.ProgressKeys.IsKnown));
        var settings = new ProfileSettingsStore(file, ProfileRoster.IsShared);
        settings.Prepare(GameKeys.All);
        if (options.Profile is int profile) ProfileChoice.ChooseForRun(settings, profile);
        else ProfileChoice.StartWithFirstChild(settings);
        var advertising = new HouseAdvertising();
        var services = new GameServices(advertising, options.Analytics ?? new OfflineAnalytics(), new DeviceLanguage(options.Language), options.Clock);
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
        foreach (var lesson in LessonCatalogue.All) catalogue.Add(lesson.Scene, w => lesson.Build(w, lesson, ads));
        return catalogue;
    }
}
