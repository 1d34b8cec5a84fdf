using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The two sides of traffic a playthrough table runs on: the world as built (right) and its mirror
/// image (left), where the side buttons stand elsewhere on the screen but every rule is the same.
/// </summary>
internal static class TrafficSides
{
    public static readonly TrafficSide[] Both = [TrafficSide.Right, TrafficSide.Left];

    /// <summary>Every row of a table once on each side: the side is one more column, the last.</summary>
    public static IEnumerable<object[]> OnBoth(IEnumerable<object[]> rows) =>
        rows.SelectMany(row => Both.Select(side => row.Append(side).ToArray()));

    /// <summary>The stored choice a game started on this side finds, as the parents' page writes it.</summary>
    public static KeyValuePair<string, int> Stored(TrafficSide side) => KeyValuePair.Create(SettingsKeys.TrafficSide, side == TrafficSide.Left ? 1 : 0);

    /// <summary>The scene the game opened is shown on the side asked for (else the column would test nothing).</summary>
    public static World Checked(World world, TrafficSide side) =>
        world.TrafficSide == side ? world : throw new InvalidOperationException($"the scene was built keeping {world.TrafficSide}, not {side}");
}
