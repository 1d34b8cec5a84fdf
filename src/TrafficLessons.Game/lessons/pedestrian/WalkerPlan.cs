namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// What the pedestrian controller does in one lesson: three streets along the walker's path, a point
/// behind each, an oncoming car sent at each spawn line, and the goal at x = 845. Lessons with
/// pedestrian lights or looking both ways add their rows.
/// </summary>
public sealed record WalkerPlan
{
    public ScoringWindow[] Windows { get; init; } = StreetWindows;
    /// <summary>Past each line, one oncoming car is sent at the paired x.</summary>
    public CarSpawn[] Spawns { get; init; } = StreetSpawns;
    public PedestrianLightCheck[] Lights { get; init; } = [];
    public LookCheck[] Looks { get; init; } = [];
    public float Goal { get; init; } = WorldLayout.WalkerGoalX;

    /// <summary>A point just behind each of the three streets.</summary>
    public static readonly ScoringWindow[] StreetWindows = [new(240, 245), new(525, 530), new(785, 790)];

    /// <summary>The cars sent at the first two lines turn off into the driveways; the third drives on past the goal.</summary>
    public static readonly CarSpawn[] StreetSpawns = [new(240, WorldLayout.DrivewayX[0]), new(525, WorldLayout.DrivewayX[1]), new(785, 931)];

    /// <summary>The pedestrian lights: each clock is set as the walker nears its street; the street is closed while it is red.</summary>
    public static readonly PedestrianLightCheck[] StreetLights =
    [
        new(1, new(31, 32), new(155, 160)),
        new(2, new(305, 306), new(435, 440)),
        new(3, new(592, 593), new(715, 720)),
    ];

    /// <summary>Before each street the look buttons appear, the looks are checked, and behind it they are cleared.</summary>
    public static readonly LookCheck[] StreetLooks =
    [
        new(new(145, 155), new(155, 160), new(240, 245)),
        new(new(425, 435), new(435, 440), new(525, 530)),
        new(new(705, 715), new(715, 720), new(785, 790)),
    ];

    /// <summary>
    /// Before each of the two driveways, 30 units short of the turning car's lane, where a careful
    /// child stops: the look buttons appear, the looks are checked as the child walks on, and are
    /// cleared once the driveway is behind.
    /// </summary>
    public static readonly LookCheck[] DrivewayLooks =
    [
        new(new(342, 352), new(352, 357), new(405, 410)),
        new(new(629, 639), new(639, 644), new(692, 697)),
    ];
}

/// <summary>Once the walker is past <see cref="Line"/>, an oncoming car is sent at <see cref="CarX"/>.</summary>
public readonly record struct CarSpawn(float Line, float CarX);

/// <summary>Pedestrian light 1, 2 or 3: its clock jumps to 22 s in <see cref="SetClock"/>; being in <see cref="Street"/> on red loses.</summary>
public readonly record struct PedestrianLightCheck(int Light, ScoringWindow SetClock, ScoringWindow Street)
{
    public const float ClockSetTo = 22f;
}

/// <summary>The look buttons show in <see cref="Show"/>, both looks must have been made by <see cref="Check"/>, and are cleared in <see cref="Clear"/>.</summary>
public readonly record struct LookCheck(ScoringWindow Show, ScoringWindow Check, ScoringWindow Clear);
