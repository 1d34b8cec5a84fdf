using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Records;

/// <summary>
/// What a parent's page shows of each lesson, kept under keys of our own named after the lesson's key
/// ("tentativasfase1", "vitoriasfase1", "segundosfase1"; the best stars under "estrelasfase1"), each
/// read with a default of 0: how many times it was started, how many of those were won, and the
/// seconds spent playing it.
/// </summary>
public static class LessonRecords
{
    public const string TriesPrefix = "tentativas";
    public const string WinsPrefix = "vitorias";
    public const string SecondsPrefix = "segundos";
    /// <summary>The best points of a won run, kept by the win.</summary>
    public const string BestStarsPrefix = "estrelas";

    private sealed record Keys(string Tries, string Wins, string Seconds, string BestStars);

    /// <summary>Made once, so a lesson's frames that count something build no strings.</summary>
    private static readonly Dictionary<string, Keys> ByLessonKey = LessonCatalogue.All.ToDictionary(
        l => l.Key, l => new Keys(TriesPrefix + l.Key, WinsPrefix + l.Key, SecondsPrefix + l.Key, BestStarsPrefix + l.Key), StringComparer.Ordinal);

    private static Keys Of(LessonDefinition lesson) =>
        ByLessonKey.TryGetValue(lesson.Key, out var keys) ? keys
            : new Keys(TriesPrefix + lesson.Key, WinsPrefix + lesson.Key, SecondsPrefix + lesson.Key, BestStarsPrefix + lesson.Key);

    public static string TriesKey(LessonDefinition lesson) => Of(lesson).Tries;
    public static string WinsKey(LessonDefinition lesson) => Of(lesson).Wins;
    public static string SecondsKey(LessonDefinition lesson) => Of(lesson).Seconds;
    public static string BestStarsKey(LessonDefinition lesson) => Of(lesson).BestStars;

    public static LessonRecord Read(ISettingsStore settings, LessonDefinition lesson) => new(
        Results.LessonResults.Best(settings, lesson),
        Math.Max(0, settings.GetInt(TriesKey(lesson))),
        Math.Max(0, settings.GetInt(WinsKey(lesson))),
        Math.Max(0, settings.GetInt(SecondsKey(lesson))));

    public static void CountTry(ISettingsStore settings, LessonDefinition lesson) => Add(settings, TriesKey(lesson), 1);

    public static void CountWin(ISettingsStore settings, LessonDefinition lesson) => Add(settings, WinsKey(lesson), 1);

    public static void AddSeconds(ISettingsStore settings, LessonDefinition lesson, int seconds)
    {
        if (seconds > 0) Add(settings, SecondsKey(lesson), seconds);
    }

    /// <summary>
    /// Back to a fresh start, as on a new installation: every key of progress the game wrote is
    /// forgotten (the menu opens the first lesson of each kind when it next shows, and each lesson's
    /// pointing hand comes back). The language, the car's colour and the music switch stay as they are,
    /// and so do keys the game does not know.
    /// </summary>
    public static void ResetProgress(ISettingsStore settings)
    {
        foreach (var (key, _) in settings.Snapshot())
            if (ProgressKeys.IsProgress(key)) settings.Remove(key);
    }

    /// <summary>A count that never wraps round, whatever the file held.</summary>
    private static void Add(ISettingsStore settings, string key, int amount)
    {
        long sum = (long)Math.Max(0, settings.GetInt(key)) + amount;
        settings.SetInt(key, (int)Math.Min(int.MaxValue, sum));
    }
}

/// <summary>One lesson's figures for the parent's page.</summary>
public readonly record struct LessonRecord(int BestStars, int Tries, int Wins, int Seconds)
{
    /// <summary>"0:42", "12:05", "1:02:09".</summary>
    public static string Duration(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return h > 0 ? string.Format(invariant, "{0}:{1:00}:{2:00}", h, m, s) : string.Format(invariant, "{0}:{1:00}", m, s);
    }
}
