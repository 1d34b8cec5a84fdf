using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Lessons;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Shell;

/// <summary>Two children on one file, each playing real lessons: what one does is never the other's.</summary>
[Collection(GameCollection.Name)]
public class ProfilePlayTests
{
    /// <summary>Holds drive from the start until the lesson is lost; returns the cause the lose panel shows.</summary>
    internal static LoseCause LoseCarelessly(LessonDriver d)
    {
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 45));
        d.Release();
        d.Host.RunSeconds(0.5);
        return d.World.Find("perdeu")!.Get<LoseCausePanel>()!.Shown;
    }

    private static LessonDefinition Lesson(string scene) => LessonCatalogue.All.Single(l => l.Scene == scene);

    [Fact]
    public void Two_children_win_a_lesson_each_and_their_progress_never_mixes()
    {
        var file = new MemorySettingsStore([KeyValuePair.Create("primeira", 1), KeyValuePair.Create("fase1", 1), KeyValuePair.Create("lingua", 1)]);
        var fase1 = Lesson("fase1");

        // the first child wins the first lesson at once
        var first = LessonDriver.Open("fase1", file, profile: 1);
        first.ClickStart();
        LessonRecordTests.PlayCarefully(first, "fase1");
        Assert.True(first.Won);
        first.Host.RunSeconds(1);

        // the second child (a new profile) loses it once, then wins it, in another language
        var second = LessonDriver.Open("fase1", file, profile: 2);
        second.World.Settings.SetInt(SettingsKeys.Language, 5);
        var cause = LoseCarelessly(second);
        Assert.True(second.Host.ClickNow("btreset"));
        second.ClickStart();
        LessonRecordTests.PlayCarefully(second, "fase1");
        Assert.True(second.Won);
        second.Host.RunSeconds(1);

        var store = ProfileChoice.Store(second.World.Settings)!;
        var one = store.ViewOf(1);
        var two = store.ViewOf(2);
        Assert.Equal((1, 1), (one.GetInt("tentativasfase1"), one.GetInt("vitoriasfase1")));
        Assert.Equal((2, 1), (two.GetInt("tentativasfase1"), two.GetInt("vitoriasfase1")));
        Assert.Equal(0, LessonLosses.Total(one, fase1));
        Assert.Equal(1, LessonLosses.Read(two, fase1, cause));
        Assert.Equal((1, 5), (one.GetInt(SettingsKeys.Language), two.GetInt(SettingsKeys.Language)));
        Assert.True(one.GetInt("estrelasfase1") > 0 && two.GetInt("estrelasfase1") > 0);
        // each win unlocked the next lesson for its own child only
        Assert.Equal(SettingsKeys.Completed, one.GetInt("fase1"));
        Assert.Equal(SettingsKeys.Completed, two.GetInt("fase1"));

        // in the file: the first child's keys plain, the second's all behind its prefix
        foreach (var (key, _) in file.Snapshot())
        {
            var (owner, _) = ProfileSettingsStore.Split(key);
            Assert.True(owner is 1 or 2, key);
        }
        Assert.DoesNotContain(file.Snapshot(), k => k.Key.StartsWith("perdeu", StringComparison.Ordinal));
        Assert.Equal(1, file.GetInt("p2." + LessonLosses.Key(fase1, cause)));
        Assert.Equal(1, file.GetInt("vitoriasfase1"));
        Assert.Equal(1, file.GetInt("p2.vitoriasfase1"));
    }

    [Fact]
    public void A_lost_try_counts_for_the_cause_the_lose_panel_showed()
    {
        var d = LessonDriver.Open("fase1");
        var cause = LoseCarelessly(d);
        Assert.NotEqual(LoseCause.None, cause);
        var fase1 = Lesson("fase1");
        Assert.Equal(1, LessonLosses.Read(d.World.Settings, fase1, cause));
        Assert.Equal(1, LessonLosses.Total(d.World.Settings, fase1));
        Assert.Equal(cause, LessonLosses.MainCause(d.World.Settings, fase1));
        Assert.True(d.Host.ClickNow("btreset"));
        Assert.Equal(cause, LoseCarelessly(d));
        Assert.Equal(2, LessonLosses.Read(d.World.Settings, fase1, cause));
    }

    [Fact]
    public void Time_played_is_kept_per_calendar_day_in_a_ring_of_four_weeks_whatever_the_months_of_play()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero));
        var file = new MemorySettingsStore();
        int firstDay = PlayDays.Today(clock);
        // ninety days, each with a try of a few seconds more than the day before
        for (int day = 0; day < 90; day++)
        {
            var d = LessonDriver.Open("fase1", file, clock: clock);
            d.ClickStart();
            d.Wait(5 + day % 7);
            Assert.True(d.Host.ClickNow("btpausa"));
            d.Host.Step();
            Assert.True(d.Host.ClickNow("btmenu"), "the pause card's way home");
            d.Host.RunSeconds(0.2);
            clock.NextDay();
        }
        Assert.True(file.GetInt("segundosfase1") > 0, string.Join(",", file.Snapshot().Select(k => k.Key + "=" + k.Value)));
        int today = PlayDays.Today(clock) - 1;
        Assert.Equal(firstDay + 89, today);
        var dayKeys = file.Snapshot().Where(k => k.Key.StartsWith(PlayDays.DayPrefix, StringComparison.Ordinal)).ToArray();
        Assert.True(dayKeys.Length <= 2 * PlayDays.Days, $"{dayKeys.Length} day keys");

        var chart = PlayDays.LastDays(file, today);
        for (int i = 0; i < PlayDays.Days; i++)
        {
            int day = 90 - PlayDays.Days + i;
            Assert.True(chart[i] >= 5 + day % 7 - 1 && chart[i] <= 5 + day % 7 + 1, $"day {day}: {chart[i]} s; chart {string.Join(",", chart)}");
        }
        // a day out of the last four weeks reads nothing, though its place holds a later one
        Assert.Equal(0, PlayDays.SecondsOn(file, today - PlayDays.Days));
        // a gap in play: the days not played read 0 even where their places hold older days
        Assert.All(PlayDays.LastDays(file, today + 11).Skip(PlayDays.Days - 11), s => Assert.Equal(0, s));
    }
}
