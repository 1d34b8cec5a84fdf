using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// A place where a careful child stops on the walk: short of <see cref="StopX"/>, looks both ways
/// there when <see cref="Look"/> says so, taps <see cref="Tap"/> where it names a button, then
/// waits until what they see lets them go.
/// </summary>
internal sealed record Stop(string Name, float StopX, bool Look, Func<WalkDriver, bool> MayGo, string? Tap = null)
{
    public override string ToString() => Name;
}

/// <summary>The stops of a careful walk through each walking lesson: the game's own careful walk, the one its "show me" demo plays.</summary>
internal static class WalkRoute
{
    public static IReadOnlyList<Stop> Of(string scene) =>
        LessonCatalogue.Find(scene)?.ShowMe?.Planned?.Invoke().OfType<WalkStop>().Select(s => new Stop(s.Name, s.StopX, s.Look, d => s.MayGo(d.World, d.X, d.Speed), s.Tap)).ToArray()
        ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, "no careful walk for this scene");
}
