using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>A try left from the pause card keeps the seconds it was played, and none of the time it stood paused.</summary>
[Collection(GameCollection.Name)]
public class LessonRecorderPauseTests
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 24)]
    public void Leaving_for_the_menu_from_the_pause_card_writes_the_seconds_played_before_the_pause(float frameTime)
    {
        var d = LessonDriver.Open("fase1", frameTime: frameTime);
        d.ClickStart();
        d.Wait(8);
        Assert.True(d.Host.ClickNow("btpausa"));
        d.Host.RunSeconds(20);
        Assert.Equal(0, d.Settings.GetInt("segundosfase1"));
        Assert.True(d.Host.ClickNow("btmenu"));
        d.Host.Step();
        Assert.InRange(d.Settings.GetInt("segundosfase1"), 8, 9);
    }
}
