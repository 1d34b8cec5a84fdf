using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Lessons;

/// <summary>Builds a lesson's scene into the world from its catalogue row.</summary>
public delegate void LessonSceneBuilder(World world, LessonDefinition lesson, AdvertisingSettings ads);

/// <summary>
/// One lesson scene: its name, kind and topic, its menu button and icon, the lesson that follows, the
/// keys its win writes, the builder of its scene, the controls it gives the child, what its
/// controller does there, its traffic and the careful run that "show me" plays. The builder hands
/// the row, or the part of it each needs, to the behaviours it makes.
/// </summary>
public sealed record LessonDefinition
{
    public required string Scene { get; init; }
    public required LessonKind Kind { get; init; }
    /// <summary>N of "fase" N or "pedestre" N.</summary>
    public required int Number { get; init; }
    /// <summary>What it teaches; null for the lessons without texts.</summary>
    public LessonTopic? Topic { get; init; }
    /// <summary>The picture on its menu button.</summary>
    public required string Icon { get; init; }
    /// <summary>The scene the next-lesson button loads.</summary>
    public required string Next { get; init; }
    /// <summary>The lesson's own key: 0 locked, 1 unlocked, 2 completed; its menu button reads it.</summary>
    public required string Key { get; init; }
    /// <summary>The next lesson's key that a win unlocks; null for the last lesson of its kind.</summary>
    public string? UnlockKey { get; init; }
    /// <summary>A win marks <see cref="Key"/> completed and unlocks <see cref="UnlockKey"/>; when false it writes nothing.</summary>
    public bool WinWritesKeys { get; init; } = true;
    /// <summary>The name of its lesson button, which reads <see cref="Key"/>.</summary>
    public required string MenuButton { get; init; }
    /// <summary>The menu shows its button.</summary>
    public bool InMenu { get; init; } = true;
    /// <summary>The menu covers itself with the loading overlay while this lesson loads.</summary>
    public bool LoadingOverlay { get; init; } = true;

    public required LessonSceneBuilder Build { get; init; }
    public LessonControls Controls { get; init; }
    public SceneTraffic Traffic { get; init; } = SceneTraffic.Plain;

    /// <summary>The plan of <see cref="controlecarro"/>, for the lessons it runs.</summary>
    public DrivingPlan? Driving { get; init; }
    /// <summary>The plan of the road-works controller.</summary>
    public RoadWorksPlan? RoadWorks { get; init; }
    /// <summary>The plan of the mandatory-direction controller.</summary>
    public DirectionPlan? Direction { get; init; }
    /// <summary>The plan of the pedestrian controller.</summary>
    public WalkerPlan? Walker { get; init; }
    /// <summary>What a walking lesson puts along the walk: its streets and their traffic.</summary>
    public WalkingTownPlan? Town { get; init; }

    /// <summary>The careful run that "show me" plays; null where the game has none.</summary>
    public CarefulRun? ShowMe { get; init; }
}
