using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>The pause button stops a lesson where it is and gives the child resume, retry and the menu.</summary>
[Collection(GameCollection.Name)]
public class PauseTests
{
    [Theory]
    [InlineData("fase1")]
    [InlineData("fase5")]
    [InlineData("fase7")]
    public void Pause_stops_the_lesson_and_resume_goes_on_from_there(string scene)
    {
        var d = LessonDriver.Open(scene);
        Assert.False(d.World.IsReachable(d.World.Find("btpausa")!), "the start panel covers the pause button");
        d.ClickStart();
        d.Hold();
        d.Wait(1);
        Assert.True(d.Host.ClickNow("btpausa"));
        float x = d.X;
        double time = d.Time;
        var moving = Snapshot(d);
        d.Wait(3);

        Assert.Equal(x, d.X);
        Assert.Equal(time, d.Time);
        Assert.Equal(moving, Snapshot(d));
        Assert.False(d.Host.Press(LessonDriver.DriveButton), "the pause panel covers the drive button");
        Assert.False(d.World.AllAudioSources.Any(s => s.IsPlaying && s.Loop), "no running sound while paused");

        Assert.True(d.Host.ClickNow("btcontinuar"));
        Assert.Null(d.World.Find("pausa"));
        d.Wait(1);
        Assert.True(d.X > x + 10, $"the held button drives on after resume (from {x} to {d.X})");
        Assert.True(d.Time > time);
    }

    [Theory]
    [InlineData("btreset", "fase3")]
    [InlineData("btmenu", "menu")]
    public void From_the_pause_panel_retry_and_menu_leave_at_normal_speed(string button, string scene)
    {
        var d = LessonDriver.Open("fase3");
        d.ClickStart();
        d.Hold();
        d.Wait(1);
        Assert.True(d.Host.ClickNow("btpausa"));
        d.Release();
        Assert.True(d.Host.ClickNow(button));
        d.Host.Step();
        Assert.Equal(scene, d.World.ActiveScene.Name);
        Assert.Equal(1f, d.World.Time.TimeScale);
        if (scene == "fase3") Assert.NotNull(d.World.Find("comeco"));
    }

    [Fact]
    public void Once_the_lesson_is_lost_the_pause_button_goes()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 40));
        d.Host.Step();
        Assert.Null(d.World.Find("btpausa"));
        Assert.False(d.Host.Click("btcontinuar"));
    }

    /// <summary>Where every moving thing of the scene is, to see that nothing moves while paused.</summary>
    private static string Snapshot(LessonDriver d) =>
        string.Join(";", d.World.Objects.Where(o => o.ActiveInHierarchy && o.Name.EndsWith("(Clone)", StringComparison.Ordinal))
            .Select(o => $"{o.Name}@{o.Transform.Position}"));
}
