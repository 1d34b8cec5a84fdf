using TrafficLessons.Game.Lessons.Hints;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Records;

/// <summary>
/// Every key the game keeps in its settings, in two kinds: the family's choices (language, car
/// colour, music switch, traffic side, the parents' choices of volumes and ways to play), and progress, which a reset forgets: each lesson's unlock key, best stars,
/// tries, wins, seconds played, losses by cause and the first press that sends the pointing hand
/// away, the seconds played per day, and the marks that the first lessons were opened. The list of
/// profiles is the game's too, and never progress. The keys are taken from the code that writes them.
/// </summary>
public static class ProgressKeys
{
    public static readonly IReadOnlyList<string> FamilyChoices =
        [SettingsKeys.Language, SettingsKeys.CarColour, SettingsKeys.MusicMuted,
            // the side of the road traffic keeps
            SettingsKeys.TrafficSide,
            // what the parents chose for the child on their page
            SettingsKeys.MusicVolume, SettingsKeys.VoiceVolume, SettingsKeys.EffectsVolume,
            SettingsKeys.TapToMove, SettingsKeys.CalmPace, SettingsKeys.ReducedMotion, SettingsKeys.LargeText];

    private static readonly HashSet<string> Progress = Build();
    private static readonly HashSet<string> Choices = new(FamilyChoices, StringComparer.Ordinal);

    /// <summary>The key that remembers the lesson's first press of its main button.</summary>
    public static string FirstPressKey(LessonDefinition lesson) => HandHint.KeyPrefix + lesson.Key;

    /// <summary>The keys of one lesson's progress.</summary>
    public static IEnumerable<string> Of(LessonDefinition lesson)
    {
        yield return lesson.Key;
        yield return LessonRecords.BestStarsKey(lesson);
        yield return LessonRecords.TriesKey(lesson);
        yield return LessonRecords.WinsKey(lesson);
        yield return LessonRecords.SecondsKey(lesson);
        yield return FirstPressKey(lesson);
        foreach (var key in LessonLosses.KeysOf(lesson)) yield return key;
    }

    public static bool IsProgress(string key) => Progress.Contains(key);

    /// <summary>Every key the game writes itself (progress and the family's choices).</summary>
    public static IEnumerable<string> All => Progress.Concat(Choices);

    /// <summary>A key the game writes; any other in the file was left by something else.</summary>
    public static bool IsKnown(string key) => Progress.Contains(key) || Choices.Contains(key) || IsRosterKey(key);

    private static bool IsRosterKey(string key)
    {
        for (int p = 1; p <= Engine.ProfileSettingsStore.MaximumProfiles; p++)
            if (key == ProfileRoster.PictureKey(p)) return true;
        return false;
    }

    private static HashSet<string> Build()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal)
        {
            SettingsKeys.CarLessonsInitialised,
            SettingsKeys.PedestrianLessonsInitialised,
        };
        keys.UnionWith(PlayDays.Keys);
        foreach (var lesson in LessonCatalogue.All)
        {
            keys.UnionWith(Of(lesson));
            if (lesson.UnlockKey is not null) keys.Add(lesson.UnlockKey);
        }
        return keys;
    }
}
