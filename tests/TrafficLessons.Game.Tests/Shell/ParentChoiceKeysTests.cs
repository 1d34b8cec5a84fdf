using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Shell;

/// <summary>
/// The on/off choices that change how a lesson plays, read from the settings as a hand-edited file may
/// hold them: on only when stored as 1, off where nothing is stored or anything else is (2, negative,
/// huge); and a change made while a lesson runs is read in the next frame. (The volumes' keys are
/// checked where they are heard, with the sound device.)
/// </summary>
[Collection(GameCollection.Name)]
public class ParentChoiceKeysTests
{
    private const float Frame = LessonDriver.SixtyFrames;

    public static TheoryData<string, int?, bool> StoredChoices()
    {
        var cases = new TheoryData<string, int?, bool>();
        foreach (var key in new[] { SettingsKeys.TapToMove, SettingsKeys.CalmPace })
            foreach (var (stored, on) in new (int?, bool)[] { (null, false), (0, false), (1, true), (2, false), (-1, false), (1000, false), (int.MinValue, false), (int.MaxValue, false) })
                cases.Add(key, stored, on);
        return cases;
    }

    private static LessonDriver Open(string key, int? stored) =>
        stored is int value ? LessonDriver.Open("fase1", stored: (key, value)) : LessonDriver.Open("fase1");

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void A_choice_is_on_only_when_stored_as_1(string key, int? stored, bool on)
    {
        var d = Open(key, stored);
        d.ClickStart();
        if (key == SettingsKeys.CalmPace)
        {
            d.Host.Step();
            Assert.Equal(Frame * (on ? CalmPace.Calm : CalmPace.Normal), d.World.Time.DeltaTime, 6);
            return;
        }
        Assert.True(d.Host.Click(LessonDriver.DriveButton));
        d.Host.Run(2);
        float at = d.X;
        d.Wait(0.5);
        Assert.Equal(on, d.X > at);
        Assert.Equal(on, carro.pertou);
    }

    [Fact]
    public void The_calm_pace_chosen_during_a_lesson_is_read_in_the_next_frame_and_leaving_it_too()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Settings.SetInt(SettingsKeys.CalmPace, 1);
        d.Host.Step(); // read in this frame, whose game time had already begun
        d.Host.Step();
        Assert.Equal(Frame * CalmPace.Calm, d.World.Time.DeltaTime, 6);

        d.Settings.SetInt(SettingsKeys.CalmPace, 0);
        d.Host.Step();
        d.Host.Step();
        Assert.Equal(Frame, d.World.Time.DeltaTime, 6);
    }

    [Fact]
    public void Tap_to_move_chosen_during_a_lesson_works_from_the_next_press_and_given_up_holds_again()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Settings.SetInt(SettingsKeys.TapToMove, 1);
        Assert.True(d.Host.Click(LessonDriver.DriveButton));
        d.Host.Run(3);
        Assert.True(carro.pertou, "the first press after the choice taps the car on");

        d.Settings.SetInt(SettingsKeys.TapToMove, 0);
        Assert.True(d.Host.Press(LessonDriver.DriveButton));
        d.Host.Run(3);
        Assert.True(carro.pertou, "held, it drives");
        d.Host.Release(LessonDriver.DriveButton);
        d.Host.Step();
        Assert.False(carro.pertou, "and lifting the finger stops it, as ever");
    }
}
