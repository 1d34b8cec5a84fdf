namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// What the road-works controller does in one lesson: the car drives itself at <see cref="Speed"/>
/// and the lane button moves it between the lanes z = -70 and z = -27 at <see cref="LaneSpeed"/>;
/// a point in each window; the goal at x = 1110.
/// </summary>
public sealed record RoadWorksPlan(ScoringWindow[] Windows)
{
    public float Speed { get; init; } = 25f;
    public float LaneSpeed { get; init; } = 30f;
    public float Goal { get; init; } = WorldLayout.LongGoalX;
}
