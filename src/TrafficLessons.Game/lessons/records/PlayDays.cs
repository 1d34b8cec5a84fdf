using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Records;

/// <summary>
/// The seconds played on each of the last <see cref="Days"/> calendar days, for the parents' page's
/// chart: a ring of that many places, place i holding the day it counts ("dia3", a day number) and
/// its seconds ("diasegundos3"), so the keys stay a fixed few however long the game is played. A
/// day that comes round to a place holding an older day starts it again from 0; a day older than
/// the one its place holds (a clock put back) is not counted, so it never wipes a later day.
/// </summary>
public static class PlayDays
{
    /// <summary>Four weeks.</summary>
    public const int Days = 28;
    public const string DayPrefix = "dia";
    public const string SecondsPrefix = "diasegundos";

    private static readonly string[] DayKeys = Enumerable.Range(0, Days).Select(i => DayPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] SecondsKeys = Enumerable.Range(0, Days).Select(i => SecondsPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static IEnumerable<string> Keys => DayKeys.Concat(SecondsKeys);

    /// <summary>The local calendar day of the clock, as a day number (days since 1 January of the year 1).</summary>
    public static int Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime).DayNumber;

    private static int Place(int day) => day % Days;

    public static void Add(ISettingsStore settings, int day, int seconds)
    {
        if (seconds <= 0 || day < 0) return;
        int place = Place(day);
        int held = settings.GetInt(DayKeys[place]);
        if (held > day) return;
        long before = held == day ? Math.Max(0, settings.GetInt(SecondsKeys[place])) : 0;
        settings.SetInt(DayKeys[place], day);
        settings.SetInt(SecondsKeys[place], (int)Math.Min(int.MaxValue, before + seconds));
    }

    /// <summary>The seconds played on the day, 0 when its place holds another day.</summary>
    public static int SecondsOn(ISettingsStore settings, int day)
    {
        if (day < 0) return 0;
        int place = Place(day);
        return settings.GetInt(DayKeys[place]) == day ? Math.Max(0, settings.GetInt(SecondsKeys[place])) : 0;
    }

    /// <summary>The last <see cref="Days"/> days up to today, oldest first.</summary>
    public static int[] LastDays(ISettingsStore settings, int today)
    {
        var seconds = new int[Days];
        for (int i = 0; i < Days; i++) seconds[i] = SecondsOn(settings, today - (Days - 1) + i);
        return seconds;
    }
}
