using System.Reflection;
using TrafficLessons.Game.Lessons.Records;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// Every key name the game reads or writes: each lesson's progress and the family's choices, and
/// every setting named in <see cref="SettingsKeys"/> (read from its constants, so a key added
/// there is in the list without being written twice).
/// </summary>
public static class GameKeys
{
    public static IEnumerable<string> All => ProgressKeys.All.Concat(Named).Distinct(StringComparer.Ordinal);

    private static IEnumerable<string> Named =>
        typeof(SettingsKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
