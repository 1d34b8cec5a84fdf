using TrafficLessons.Game.Content.Prefabs;

namespace TrafficLessons.Game.Content.Scenes.Pedestrian;

/// <summary>
/// What one walking lesson puts along the walk, from its catalogue row: its streets in walking order
/// and how each is crossed, the cars its lights send, the waves of cars on the streets without a
/// light, the parked cars with their driveways, the cars that stop short of the zebra, the school.
/// The traffic is given as makers of templates, so that every build of the scene has its own.
/// </summary>
public sealed record WalkingTownPlan(StreetCrossing[] Streets)
{
    /// <summary>The cars street N's light sends; null: the standard crossing cars on every street.</summary>
    public Func<int, TrafficLightTraffic>? LightTraffic { get; init; }
    /// <summary>Waves of cars on the streets without a light; null: none.</summary>
    public SteadyWaves? Waves { get; init; }
    /// <summary>Cars parked along the far kerb, with a car turning in at each driveway (these are the controller's oncoming cars).</summary>
    public bool ParkedCars { get; init; }
    /// <summary>On each street a car comes down and stops short of the zebra; null: none.</summary>
    public CarsThatStop? StoppingCars { get; init; }
    /// <summary>The school stands at the end of the walk.</summary>
    public bool School { get; init; }
}

/// <summary>A wave of cars every <see cref="Period"/> seconds, made of <see cref="Traffic"/>'s cars.</summary>
public sealed record SteadyWaves(float Period, Func<TrafficLightTraffic> Traffic);

/// <summary>The car that stops on street N is model <see cref="Models"/>[N - 1]; they start at <see cref="StartZ"/> and drive at <see cref="Speed"/>.</summary>
public sealed record CarsThatStop(int[] Models, float StartZ, float Speed);
