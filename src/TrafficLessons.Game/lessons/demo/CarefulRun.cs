using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>
/// The careful run of one lesson, as its catalogue row gives it: steps known from the lesson alone
/// (where to stop, which turn to take), or steps read from the built scene (where its bumps and works
/// signs stand). The "show me" demo plays it; each call makes fresh steps, since a step may remember
/// what it has seen.
/// </summary>
public sealed record CarefulRun
{
    public Func<IReadOnlyList<CarefulStep>>? Planned { get; init; }
    public Func<World, IReadOnlyList<CarefulStep>>? FromScene { get; init; }

    public IReadOnlyList<CarefulStep> Steps(World world) => Planned?.Invoke() ?? FromScene?.Invoke(world) ?? [];
}
