/*
 * Create turns the options into a running world: it wraps the settings store in per-profile
 * settings, settles who plays and which side traffic keeps, then passes scenes, assets and
 * services to the world and starts it. Catalogue pairs each scene name with a builder that runs
 * later, against the world it is given. Profile and side are settled before the start, because
 * scenes take their side from the settings.
 */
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
        // A number outside the profile range throws here. Without one, the first child is selected
        // as not chosen, so the title card still asks when there are several.
        if (options.Profile is int profile) ProfileChoice.ChooseForRun(settings, profile);
        else ProfileChoice.StartWithFirstChild(settings);
        var advertising = new HouseAdvertising();
        var services = new GameServices(advertising, options.Analytics ?? new OfflineAnalytics(), new DeviceLanguage(options.Language), options.Clock);
        // Ignores the run's override: with TrafficSide set to Left and nothing stored, the device
        // region's side is still stored.
        TrafficSideChoice.ChooseOnce(settings, services.DeviceLanguage);
        var assets = new AssetLibrary { Log = log };
        GameAssets.Register(assets);
        var world = new World(new WorldSetup
        {
            Scenes = Catalogue(options.Advertising, options.TrafficSide),
            Assets = assets,
            Settings = settings,
            Services = services,
            Log = log,
            Seed = options.Seed,
            GameAssemblies = new[] { typeof(TrafficLessonsGame).Assembly },
        });
        // The world needs the services first, so advertising gets its world only now, before any
        // scene opens.
        advertising.Attach(world);
        world.Start(options.StartScene);
        return world;
    }

    /// <param name="trafficSide">A side for this run in place of the stored one (not stored).</param>
    public static SceneCatalogue Catalogue(AdvertisingSettings ads, TrafficSide? trafficSide = null)
    {
        var catalogue = new SceneCatalogue(SceneNames.Startup);
        catalogue.Add(SceneNames.Startup, TrafficSideChoice.Sided(w => StartupScene.Build(w, ads), trafficSide));
        catalogue.Add(SceneNames.Menu, TrafficSideChoice.Sided(MenuScene.Build, trafficSide));
        foreach (var lesson in LessonCatalogue.All) catalogue.Add(lesson.Scene, TrafficSideChoice.Sided(w => lesson.Build(w, lesson, ads), trafficSide));
        return catalogue;
    }
}
