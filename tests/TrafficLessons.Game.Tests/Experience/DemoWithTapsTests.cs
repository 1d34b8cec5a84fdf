using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>With tap to move chosen, "show me" taps where it would hold, as the child will, and still wins.</summary>
[Collection(GameCollection.Name)]
public class DemoWithTapsTests
{
    [Theory]
    [InlineData("fase1")]      // drive
    [InlineData("fase10")]     // brake in a car that drives itself
    [InlineData("fase17")]     // brake to give way
    [InlineData("pedestre3")]  // walk and look
    [InlineData("pedestre5")]  // walk and choose the footbridge
    public void The_demo_taps_the_buttons_on_and_off_and_wins(string scene)
    {
        var d = LessonDriver.Open(scene, stored: (SettingsKeys.TapToMove, 1));
        d.Host.Step();
        Assert.True(d.Host.ClickNow("btmostrar"));
        bool droveUnheld = false;
        Assert.True(d.RunUntil(() =>
        {
            var button = d.World.Find(LessonDriver.DriveButton) ?? d.World.Find(LessonDriver.BrakeButton);
            bool going = carro.pertou || freiar.pertou || button?.Get<carro>()?.andarpersonagem == true;
            if (going && button?.Get<UiElement>() is { IsHeld: false }) droveUnheld = true;
            return d.Over;
        }, 180), $"the demo of {scene} should reach the end (x = {d.X})");
        Assert.True(d.Won, $"the demo of {scene} should win with taps (x = {d.X})");
        Assert.True(droveUnheld, "the hand taps: the button goes on without being held");
    }
}
