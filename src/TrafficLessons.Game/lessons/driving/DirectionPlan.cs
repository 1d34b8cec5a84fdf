namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// What the mandatory-direction controller does in one lesson: the car drives itself at
/// <see cref="Speed"/>, stops at the first junction (and, where there is one, at the second, along z)
/// and turns the chosen way from <see cref="TurnFromX"/> (or <see cref="TurnFromZ"/>). The lesson is
/// won by touching the object tagged "ganhou" that the scene places on the demanded way.
/// </summary>
public sealed record DirectionPlan
{
    public float Speed { get; init; } = 35f;
    /// <summary>Speed along the road while turning, and the sideways drift of a turn, in units per second.</summary>
    public float TurnSpeed { get; init; } = 20f;
    public float TurnDrift { get; init; } = 10f;
    /// <summary>Degrees the heading turns in each frame of a turn.</summary>
    public float TurnStep { get; init; } = 1.5f;

    public ScoringWindow FirstJunction { get; init; } = new(130, 132);
    public float TurnFromX { get; init; } = 175f;
    /// <summary>While the first turn goes on, the car advances along x no further than this.</summary>
    public float HoldAtX { get; init; } = 215f;
    /// <summary>The second junction along z, with its buttons "btcima2" and "btbaixo2"; none when null.</summary>
    public ScoringWindow? SecondJunction { get; init; }
    public float TurnFromZ { get; init; } = -370f;

    public const string GoalTag = "ganhou";
}
