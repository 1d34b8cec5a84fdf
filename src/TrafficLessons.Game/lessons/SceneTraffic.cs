namespace TrafficLessons.Game.Lessons;

/// <summary>How the autonomous traffic of a lesson scene behaves beyond its templates.</summary>
public sealed record SceneTraffic
{
    public static readonly SceneTraffic Plain = new();

    /// <summary>The oncoming cars drive with their headlights on.</summary>
    public bool OncomingHeadlights { get; init; }
    /// <summary>The crossing cars drive with their headlights on.</summary>
    public bool CrossingHeadlights { get; init; }
    /// <summary>The crossing streets are longer (the footbridge lesson): crossing cars are removed only at z ≤ -230 or z ≥ 150.</summary>
    public bool LongStreets { get; init; }
    /// <summary>Light 2 sends its crossing cars when it turns red.</summary>
    public bool Light2SendsCrossingCars { get; init; } = true;
    /// <summary>The light (1 or 2) that sends an ambulance across each time it turns green; 0: none.</summary>
    public int AmbulanceAtLight { get; init; }
    /// <summary>Where on the near side of its crossing road (z) the ambulance starts.</summary>
    public float AmbulanceStartZ { get; init; } = -169f;
}
