using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Tests.Pedestrian;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// A crash is seen as well as heard: whatever the player runs into, or whatever runs into the player,
/// the star of impact shows where they met. Each kind of crash, by a child who just drives or walks on.
/// </summary>
[Collection(GameCollection.Name)]
public class CrashStarTests
{
    [Theory]
    [InlineData("fase1", LoseCause.Car)]          // a crossing car at a stop sign
    [InlineData("fase20", LoseCause.Car)]         // a crossing car at a light
    [InlineData("fase17", LoseCause.Car)]         // the car circling a roundabout
    [InlineData("fase13", LoseCause.RoadWorks)]   // a works barrier
    [InlineData("fase8", LoseCause.Bump)]         // a speed bump taken fast
    public void Every_crash_of_a_car_lesson_shows_the_star(string scene, LoseCause cause)
    {
        var d = LessonDriver.Open(scene);
        var star = d.World.FindIncludingInactive(ContactBump.StarName)!;
        d.ClickStart();
        // the lessons that drive by themselves have no drive button
        if (d.World.Find(LessonDriver.DriveButton) is not null) d.Hold();
        bool shown = false;
        Assert.True(d.RunUntil(() => (shown |= star.ActiveSelf) && d.Lost, 60), $"driving straight on through {scene} ends in a crash");
        Assert.Equal(cause, d.Player.Get<LessonController>()!.Cause);
        Assert.True(shown, $"the crash of {scene} shows its star");
    }

    [Theory]
    [InlineData("pedestre2")]
    [InlineData("pedestre5")]
    [InlineData("pedestre6")]
    [InlineData("pedestre8")]
    public void A_car_that_runs_into_the_walker_shows_the_star(string scene)
    {
        var w = WalkDriver.Open(scene, 1f / 60);
        w.Start(0);
        var star = w.World.FindIncludingInactive(ContactBump.StarName)!;
        Assert.True(w.Host.Press(WalkDriver.WalkButton));
        bool shown = false;
        Assert.True(w.Host.RunUntil(() => (shown |= star.ActiveSelf) && w.Lost, 90), $"walking straight on through {scene} loses");
        Assert.Equal(LoseCause.Walker, w.Walker.Get<LessonController>()!.Cause);
        Assert.True(w.Host.RunUntil(() => shown |= star.ActiveSelf, 5), $"the car that meets the walker in {scene} shows the star");
    }
}
