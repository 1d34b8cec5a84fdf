using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>
/// How far a town's road runs, where its finish line lies, the stretches where the road gives way to
/// something else (a river under its own bridge), which the road pieces and the scenery leave free,
/// and the stretches where only the scenery leaves room (for a lesson's own building).
/// </summary>
public sealed record TownReach(float RoadToX, float FinishLineX, IReadOnlyList<(float From, float To)> Gaps)
{
    /// <summary>The town of the lessons whose goal is at 840.</summary>
    public static readonly TownReach Standard = new(WorldLayout.RoadToX, WorldLayout.FinishLineX, []);

    public IReadOnlyList<(float From, float To)> Clearings { get; init; } = [];
}
