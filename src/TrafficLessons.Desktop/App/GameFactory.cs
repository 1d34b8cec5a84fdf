/*
 * Maps parsed launch options onto a new World for both the headless and the window run, and lists
 * the scene names the command-line parser needs before any world exists.
 */
using TrafficLessons.Desktop.Options;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Desktop.App;

/// <summary>Makes the game a launch asked for.</summary>
public static class GameFactory
{
    /// <summary>The scenes <c>--scene</c> may name.</summary>
    public static IReadOnlyCollection<string> SceneNames() => TrafficLessonsGame.Catalogue(new AdvertisingSettings()).Names.ToArray();

    /// <summary>
    /// The window run calls this on a worker while the window is still opening, so nothing here may
    /// rely on an open window or the main thread.
    /// </summary>
    public static World Create(LaunchOptions options, ErrorLog log) => TrafficLessonsGame.Create(new GameOptions
    {
        SettingsPath = options.SettingsPath,
        Language = options.Language,
        Seed = options.EffectiveSeed,
        Log = log,
        StartScene = options.Scene,
        Profile = options.Profile,
        TrafficSide = options.TrafficSide,
    });
}
