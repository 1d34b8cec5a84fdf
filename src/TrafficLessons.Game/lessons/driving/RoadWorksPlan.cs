using TrafficLessons.Game.Content.Scenes.Roads;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// What the road-works controller does in one lesson: the works sites along the road, the car driving
/// itself at <see cref="Speed"/> while the lane button moves it between the lanes z = -70 and z = -27
/// at <see cref="LaneSpeed"/>; a point for getting past each site; the goal at x = 1110.
/// </summary>
public sealed record RoadWorksPlan(WorksSite[] Sites)
{
    /// <summary>How far before a site's end its point window starts.</summary>
    public const float PointStretch = 5f;

    public float Speed { get; init; } = 25f;
    public float LaneSpeed { get; init; } = 30f;
    public float Goal { get; init; } = WorldLayout.LongGoalX;

    /// <summary>A point in the last stretch of each site, where the car is alongside its far barrier.</summary>
    public ScoringWindow[] Windows { get; } = Sites.Select(site => new ScoringWindow(site.ToX - PointStretch, site.ToX)).ToArray();
}
