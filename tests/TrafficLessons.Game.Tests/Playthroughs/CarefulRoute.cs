using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// A place where a careful driver stops: the nose just short of the named line, a short stop at the
/// least (a stop sign means stop), then waiting until what the child sees lets them go.
/// </summary>
internal sealed record Checkpoint(string Line, Func<LessonDriver, float, bool> MayGo, double AtLeast = 0)
{
    public override string ToString() => Line;
}

/// <summary>The checkpoints of a careful run of each lesson: the game's own careful run, the one its "show me" demo plays.</summary>
internal static class CarefulRoute
{
    public static IReadOnlyList<Checkpoint> Of(string scene) =>
        LessonCatalogue.Find(scene)?.ShowMe?.Planned?.Invoke().OfType<StopAtLine>().Select(stop => new Checkpoint(stop.Line, (d, at) => stop.MayGo(d.World, at), stop.AtLeast)).ToArray()
        ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, "no careful route for this scene");
}
