using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>One street of the walk: the stretch before it where its light is watched or the look is checked.</summary>
/// <param name="ClockJump">Walking through here sets the street's light clock to 22 (the light lessons).</param>
/// <param name="Show">The look buttons appear here.</param>
/// <param name="Check">Stepping onto the street: a red light loses; a look not made loses.</param>
/// <param name="Clear">Behind the street: the look buttons go and both looks must be made again.</param>
public readonly record struct PedestrianStreet(ScoringWindow ClockJump, ScoringWindow Show, ScoringWindow Check, ScoringWindow Clear);

/// <summary>A line past which one oncoming car is sent, once per lesson, to the x given.</summary>
public readonly record struct SpawnLine(float PastX, float CarX);

/// <summary>
/// What the pedestrian lesson controller checks along the walk of one lesson: the goal, the scoring
/// windows and the spawn lines of every walking lesson, and which of the street rules apply.
/// </summary>
public sealed record PedestrianPlan(bool WatchesLights, bool ChecksLooks)
{
    public const float GoalX = 845f;
    public const float SpawnY = 9.6f;
    public const float SpawnZ = -37f;
    public const float SpawnHeading = -90f;
    /// <summary>The clock value that the light lessons give each light as the walker comes near its street.</summary>
    public const float ClockJumpValue = 22f;

    /// <summary>The three streets in walking order.</summary>
    public static readonly PedestrianStreet[] Streets =
    [
        new(new(31, 32), new(145, 155), new(155, 160), new(240, 245)),
        new(new(305, 306), new(425, 435), new(435, 440), new(525, 530)),
        new(new(592, 593), new(705, 715), new(715, 720), new(785, 790)),
    ];

    /// <summary>One point behind each street; they are the streets' clear windows.</summary>
    public static readonly ScoringWindow[] ScoringWindows = [new(240, 245), new(525, 530), new(785, 790)];

    public static readonly SpawnLine[] SpawnLines = [new(240, 382), new(525, 669), new(785, 931)];

    /// <summary>Only being hit loses.</summary>
    public static readonly PedestrianPlan Common = new(WatchesLights: false, ChecksLooks: false);
    public static readonly PedestrianPlan Lights = new(WatchesLights: true, ChecksLooks: false);
    public static readonly PedestrianPlan Looks = new(WatchesLights: false, ChecksLooks: true);

    /// <summary>The plan of a scene: the light rule in "pedestre1", the look rule in "pedestre3" and "pedestre4".</summary>
    public static PedestrianPlan For(string scene) => scene switch
    {
        "pedestre1" => Lights,
        "pedestre3" or "pedestre4" => Looks,
        _ => Common,
    };
}
