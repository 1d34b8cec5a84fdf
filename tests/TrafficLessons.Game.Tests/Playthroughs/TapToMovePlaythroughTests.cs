using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Tap to move, played through on the real scenes at 60 and 30 frames per second: a lesson of every
/// kind is won along its careful run with taps in place of holds, just as with holds; the rules stay
/// the same, so a tap that leaves the car going through a stop loses there.
/// </summary>
[Collection(GameCollection.Name)]
public class TapToMovePlaythroughTests
{
    private const float CarHalfLength = 16f;
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 30f];

    /// <summary>One lesson of each kind, with the button a careful child keeps going in it.</summary>
    private static readonly string[] EveryKind =
    [
        "fase1",      // stop sign: drive
        "fase5",      // traffic light: drive
        "fase8",      // speed bumps: brake in a car that drives itself
        "fase10",     // speed limit: brake
        "fase13",     // road works: lane changes in a car that drives itself
        "fase15",     // mandatory direction: turns
        "fase17",     // roundabout: brake to give way
        "fase19",     // emergency vehicle: drive, and wait for the ambulance
        "pedestre1",  // pedestrian light: walk
        "pedestre3",  // look both ways: walk and look
        "pedestre5",  // footbridge: walk and choose the bridge
    ];

    public static TheoryData<string, bool, float> CarefulRuns()
    {
        var cases = new TheoryData<string, bool, float>();
        foreach (var scene in EveryKind)
            foreach (var frame in FrameTimes)
                foreach (bool taps in new[] { false, true })
                    cases.Add(scene, taps, frame);
        return cases;
    }

    [Theory]
    [MemberData(nameof(CarefulRuns))]
    public void The_careful_run_wins_with_holds_and_with_taps_in_their_place(string scene, bool taps, float frame)
    {
        var d = LessonDriver.Open(scene, frameTime: frame, stored: (SettingsKeys.TapToMove, taps ? 1 : 0));
        d.ClickStart();
        new CarefulRunPlayer(d, taps).Play();
        d.Host.Run(2);

        Assert.True(d.Won, $"the careful run of {scene} should win {(taps ? "with taps" : "with holds")} (x = {d.X})");
        Assert.False(d.Lost);
        Assert.Equal(2, d.Settings.GetInt(LessonCatalogue.Find(scene)!.Key));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void A_tap_drives_on_until_the_next_tap_so_a_car_left_going_through_the_stop_sign_loses_there(float frame)
    {
        var d = LessonDriver.Open("fase1", frameTime: frame, stored: (SettingsKeys.TapToMove, 1));
        d.ClickStart();
        Assert.True(d.Host.Click(LessonDriver.DriveButton));
        d.Host.Step();
        float from = d.X;
        d.Wait(1);
        Assert.True(d.X > from + 0.9f * d.Speed * 1, $"after one tap the car should drive on by itself (from {from} to {d.X})");
        Assert.True(carro.pertou, "the car counts as driven while it is on");

        float line = RoadView.LineAt(d.World, CarefulRoute.Of("fase1")[0].Line);
        Assert.True(d.RunUntil(() => d.Over, 30), "a car left going should meet the rule at the stop sign");
        Assert.True(d.RunUntil(() => d.Lost, 2), "going through the stop sign loses, taps or not");
        Assert.InRange(d.X + CarHalfLength, line, line + 120f);
        Assert.False(carro.pertou, "once the lesson is over the car stops as if the finger were lifted");
    }

    /// <summary>Each tap of a pair lands in its own frame or both in one: the button is on after the first, off after the second, whatever lies between.</summary>
    [Theory]
    [InlineData(LessonDriver.DriveButton, "fase1", 1)]
    [InlineData(LessonDriver.DriveButton, "fase1", 20)]
    [InlineData(LessonDriver.BrakeButton, "fase8", 1)]
    [InlineData(LessonDriver.BrakeButton, "fase8", 20)]
    public void The_second_tap_stops_what_the_first_started(string button, string scene, int framesHeld)
    {
        var d = LessonDriver.Open(scene, stored: (SettingsKeys.TapToMove, 1));
        d.ClickStart();
        Func<bool> on = button == LessonDriver.DriveButton ? () => carro.pertou : () => freiar.pertou;
        var look = d.Host.World.Find(button)!.Get<UiButton>()!;

        Assert.True(d.Host.Press(button));
        d.Host.Run(framesHeld);
        d.Host.Release(button);
        d.Host.Run(3);
        Assert.True(on(), "after a tap the button stays on");
        Assert.True(look.SwitchedOn, "and looks pushed in, though no finger is on it");

        Assert.True(d.Host.Press(button));
        d.Host.Step();
        Assert.False(on(), "the second tap's press stops it");
        d.Host.Run(framesHeld);
        d.Host.Release(button);
        d.Host.Run(3);
        Assert.False(on(), "and its release does not start it again");
        Assert.False(look.SwitchedOn, "nor does it look pushed in");
    }

    [Fact]
    public void Without_the_choice_the_button_is_held_as_ever()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        Assert.True(d.Host.Click(LessonDriver.DriveButton));
        d.Host.Run(2);
        float at = d.X;
        d.Wait(1);
        Assert.Equal(at, d.X);
        Assert.False(carro.pertou);
    }

    /// <summary>A button left on when the child leaves through the pause panel is not on in the lesson that opens next: nothing there has been tapped yet.</summary>
    [Theory]
    [InlineData("fase1", LessonDriver.DriveButton, "btreset")]
    [InlineData("fase10", LessonDriver.BrakeButton, "btreset")]
    [InlineData("fase10", LessonDriver.BrakeButton, "btmenu")]
    public void A_button_left_on_is_off_in_the_next_lesson(string scene, string button, string leaveBy)
    {
        var d = LessonDriver.Open(scene, stored: (SettingsKeys.TapToMove, 1));
        d.ClickStart();
        Assert.True(d.Host.Click(button));
        d.Host.Run(3);
        Assert.True(carro.pertou || freiar.pertou);
        Assert.True(d.Host.ClickNow("btpausa"));
        Assert.True(d.Host.ClickNow(leaveBy));
        d.Host.Run(3);
        if (leaveBy == "btmenu")
        {
            Assert.True(d.RunUntil(() => d.World.ActiveScene.Name == "menu", 5));
            d.World.LoadScene(scene);
            d.Host.Run(3);
        }
        Assert.Equal(scene, d.World.ActiveScene.Name);
        Assert.False(carro.pertou, "the drive button of the new lesson is not on");
        Assert.False(freiar.pertou, "nor its brake, so the speed rule sees no brake held");
    }
}
