using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Losing;

namespace TrafficLessons.Game.Lessons.Records;

/// <summary>
/// How often each lesson was lost, by why: a count per lesson and cause, under keys of our own such
/// as "perdeusinalfase3" (lost "fase3" on a red light), written only once it happens, read with a
/// default of 0. A lesson keeps at most <see cref="MostCausesKept"/> causes, so that four children's
/// files stay small: a loss to yet another cause takes the place of the cause counted least, with
/// that count plus one (the counts still add up to every loss, and a cause that keeps coming back
/// climbs to the top). The parents' page marks the lessons lost most often with their main cause.
/// </summary>
public static class LessonLosses
{
    public const string Prefix = "perdeu";
    public const int MostCausesKept = 3;

    /// <summary>Each cause's word in the key; none of these is the start of another's, so a key names one cause.</summary>
    private static readonly (LoseCause Cause, string Word)[] Words =
    [
        (LoseCause.None, "outro"),
        (LoseCause.Car, "carro"),
        (LoseCause.Walker, "pedestre"),
        (LoseCause.RoadWorks, "obras"),
        (LoseCause.Bump, "lombada"),
        (LoseCause.RedLight, "sinal"),
        (LoseCause.Crosswalk, "faixa"),
        (LoseCause.LimitZone, "limite"),
        (LoseCause.WalkOnRed, "vermelho"),
        (LoseCause.DidNotLook, "olhar"),
        (LoseCause.WrongTurn, "contramao"),
    ];

    public static IReadOnlyList<LoseCause> Causes { get; } = Words.Select(w => w.Cause).ToArray();

    /// <summary>Made once, so the frame a lesson is lost builds no strings.</summary>
    private static readonly Dictionary<string, string[]> ByLessonKey = LessonCatalogue.All.ToDictionary(
        l => l.Key, l => Words.Select(w => Prefix + w.Word + l.Key).ToArray(), StringComparer.Ordinal);

    private static int IndexOf(LoseCause cause)
    {
        for (int i = 0; i < Words.Length; i++)
            if (Words[i].Cause == cause) return i;
        return 0;
    }

    public static string Key(LessonDefinition lesson, LoseCause cause) =>
        ByLessonKey.TryGetValue(lesson.Key, out var keys) ? keys[IndexOf(cause)] : Prefix + Words[IndexOf(cause)].Word + lesson.Key;

    /// <summary>Every loss key of a lesson, for the list of the game's keys.</summary>
    public static IEnumerable<string> KeysOf(LessonDefinition lesson) => Words.Select(w => Key(lesson, w.Cause));

    public static void Count(ISettingsStore settings, LessonDefinition lesson, LoseCause cause)
    {
        string key = Key(lesson, cause);
        if (settings.TryGetInt(key, out int before))
        {
            settings.SetInt(key, (int)Math.Min(int.MaxValue, (long)Math.Max(0, before) + 1));
            return;
        }
        int kept = 0;
        string? least = null;
        int leastCount = int.MaxValue;
        foreach (var (other, _) in Words)
        {
            string otherKey = Key(lesson, other);
            if (!settings.TryGetInt(otherKey, out int count)) continue;
            kept++;
            if (Math.Max(0, count) < leastCount) { leastCount = Math.Max(0, count); least = otherKey; }
        }
        int start = 1;
        if (kept >= MostCausesKept && least is not null)
        {
            settings.Remove(least);
            start = (int)Math.Min(int.MaxValue, (long)leastCount + 1);
        }
        settings.SetInt(key, start);
    }

    public static int Read(ISettingsStore settings, LessonDefinition lesson, LoseCause cause) => Math.Max(0, settings.GetInt(Key(lesson, cause)));

    /// <summary>Every loss of the lesson, whatever the cause.</summary>
    public static long Total(ISettingsStore settings, LessonDefinition lesson)
    {
        long total = 0;
        foreach (var (cause, _) in Words) total += Read(settings, lesson, cause);
        return total;
    }

    /// <summary>The cause the lesson was lost to most often (the first named on a tie, a known cause before "none"), or null if never lost.</summary>
    public static LoseCause? MainCause(ISettingsStore settings, LessonDefinition lesson)
    {
        LoseCause? best = null;
        int most = 0;
        // "None" last, so that a known cause wins a tie.
        for (int i = 1; i <= Words.Length; i++)
        {
            var cause = Words[i % Words.Length].Cause;
            int count = Read(settings, lesson, cause);
            if (count > most) { most = count; best = cause; }
        }
        return best;
    }

    /// <summary>The lessons lost most often, most first (ties in the catalogue's order), at most <paramref name="most"/>, never one not lost.</summary>
    public static IReadOnlyList<LessonDefinition> MostLost(ISettingsStore settings, int most) =>
        LessonCatalogue.All.Select((l, i) => (Lesson: l, Order: i, Losses: Total(settings, l)))
            .Where(x => x.Losses > 0)
            .OrderByDescending(x => x.Losses).ThenBy(x => x.Order)
            .Take(most).Select(x => x.Lesson).ToArray();
}
