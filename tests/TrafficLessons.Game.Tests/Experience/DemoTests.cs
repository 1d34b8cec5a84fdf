/*
 * Opens lessons through LessonDriver, clicks btmostrar and follows the demo from outside, by the
 * driver's state and the objects found in the world. One test lets it run to the win and back to
 * the start panel, the other breaks it off with a tap on the cover.
 */
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>"Show me" plays the lesson's careful run by itself and wins, wins nothing, and any tap ends it back at the start panel.</summary>
[Collection(GameCollection.Name)]
public class DemoTests
{
    public static TheoryData<string> LessonsWithARun()
    {
        var scenes = new TheoryData<string>();
        // Lessons without a known careful run are left out; one that gains a run joins the test by
        // itself.
        foreach (var lesson in TrafficLessons.Game.Lessons.LessonCatalogue.All)
            if (CarefulRuns.Knows(lesson)) scenes.Add(lesson.Scene);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(LessonsWithARun))]
    public void The_demo_wins_by_itself_unlocks_nothing_and_comes_back_to_the_start_panel(string scene)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Step();
        // Compared again at the end, so a win that saved anything would show.
        var before = d.Settings.Snapshot();
        Assert.True(d.Host.ClickNow("btmostrar"));
        Assert.True(d.RunUntil(() => d.Over, 120), $"the demo of {scene} should reach the end (x = {d.X})");
        Assert.True(d.Won, $"the demo of {scene} should win (x = {d.X})");
        Assert.NotNull(d.World.Find("maodemo"));
        // Waits for the panel and for Over to clear, with one second of slack.
        Assert.True(d.RunUntil(() => d.World.Find("comeco") is not null && !d.Over, LessonDemo.AfterTheEnd + 1), "the demo ends at the start panel");
        Assert.Null(d.World.Find(LessonDemo.CoverName));
        Assert.Equal(before, d.Settings.Snapshot());
    }

    [Theory]
    [InlineData("fase3", 4)]
    [InlineData("fase10", 3)]
    public void Any_tap_ends_the_demo_back_at_the_start_panel(string scene, double after)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Step();
        Assert.True(d.Host.ClickNow("btmostrar"));
        d.Wait(after);
        // Proves the demo is under way, so the panel found later is a new one.
        Assert.Null(d.World.Find("comeco"));
        Assert.False(d.Host.Press("btpausa"), "while the demo plays the child's taps land on its cover, not on the buttons");
        Assert.True(d.Host.ClickNow(LessonDemo.CoverName));
        d.Host.Step();
        Assert.NotNull(d.World.Find("comeco"));
        Assert.Null(d.World.Find(LessonDemo.CoverName));
        Assert.Equal(1f, d.World.Time.TimeScale);
        Assert.True(d.X < 10, "the lesson starts again from its start");
    }
}
