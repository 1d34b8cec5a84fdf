/*
 * Tests the speed rules of the driving controller: 35 units a second when free, 20 on the brake,
 * and a loss for being in a limit zone with the brake released. Each test opens a scene with
 * BrakeFixture, calls StartLesson to let the car go, then works the "btfreiar" button and reads
 * the car's X and the static acabou. NoBumps is used for the zone tests, so that a bump cannot end
 * the lesson first.
 */
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class SpeedRuleTests
{
    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    public void The_car_drives_itself_at_35_once_the_start_card_has_gone_and_at_20_on_the_brake(float frameTime, int framesPerSecond)
    {
        var game = LessonGame.Open("fase10", BrakeFixture.Build, frameTime: frameTime);
        // The frame count is the inverse of the frame time, so both rows run exactly one second.
        game.Host.Run(framesPerSecond);
        Assert.Equal(0f, game.PlayerX);                     // the start card is still up

        BrakeFixture.StartLesson(game);
        float from = game.PlayerX;
        game.Host.Run(framesPerSecond);                     // one second
        // The margin of 0.2 is smaller than one frame of driving at 35, which is 0.58 at 60 frames
        // a second and 1.17 at 30, so one frame too many or too few fails.
        Assert.InRange(game.PlayerX - from, 34.8f, 35.2f);

        game.Host.Press("btfreiar");
        // Lets the press take effect before the distance is measured, so no frame at 35 is mixed
        // in.
        game.Host.Step();
        from = game.PlayerX;
        game.Host.Run(framesPerSecond);
        Assert.InRange(game.PlayerX - from, 19.8f, 20.2f);
    }

    [Fact]
    public void Once_the_lesson_is_over_the_car_stands()
    {
        var game = LessonGame.Open("fase8", BrakeFixture.Build);
        BrakeFixture.StartLesson(game);
        Assert.True(game.Host.RunUntil(() => controlecarro.acabou, 20), "the first bump, never braked for, ends the lesson");
        float x = game.PlayerX;
        game.Host.RunSeconds(2);
        Assert.Equal(x, game.PlayerX);
        Assert.True(game.IsActive("perdeu"));
    }

    /// <summary>Places in and out of each lesson's limit zones.</summary>
    [Theory]
    [InlineData("fase10", 286f, true)]
    [InlineData("fase10", 399f, true)]
    [InlineData("fase10", 811f, true)]
    [InlineData("fase10", 924f, true)]
    [InlineData("fase10", 151f, false)]     // only "fase11" limits from 150
    [InlineData("fase10", 284f, false)]     // just short of the zone (the car drives on 0.6 in the frame)
    [InlineData("fase10", 400.5f, false)]   // just past it
    [InlineData("fase11", 151f, true)]
    [InlineData("fase11", 284f, true)]
    [InlineData("fase11", 850f, true)]
    [InlineData("fase12", 151f, false)]
    [InlineData("fase12", 300f, true)]
    [InlineData("fase12", 900f, true)]
    [InlineData("fase12", 600f, false)]
    [InlineData("fase8", 300f, false)]      // the bump lessons have no limit zone
    [InlineData("fase9", 850f, false)]
    public void Inside_a_limit_zone_without_the_brake_loses(string scene, float x, bool limited)
    {
        var game = LessonGame.Open(scene, BrakeFixture.NoBumps);
        BrakeFixture.StartLesson(game);
        game.At(x);
        Assert.Equal(limited, controlecarro.acabou);
        if (!limited) return;

        // The first game left the static acabou true, so the last assertion also relies on a newly
        // opened lesson starting with it false.
        var held = LessonGame.Open(scene, BrakeFixture.NoBumps);
        BrakeFixture.StartLesson(held);
        held.Host.Press("btfreiar");
        // The brake must already be held in the frame that finds the car inside the zone.
        held.Host.Step();
        held.At(x);
        Assert.False(controlecarro.acabou);
    }

    [Theory]
    [InlineData("fase10", 285f, 400f, 1f / 60f)]
    [InlineData("fase11", 150f, 400f, 1f / 60f)]
    [InlineData("fase12", 810f, 925f, 1f / 30f)]
    public void Holding_the_brake_through_a_zone_never_loses_and_a_single_released_frame_inside_it_does(string scene, float from, float to,
        float frameTime)
    {
        // Held from before the zone to after it: the lesson goes on.
        var careful = LessonGame.Open(scene, BrakeFixture.NoBumps, frameTime: frameTime);
        BrakeFixture.StartLesson(careful);
        careful.MoveTo(from - 40f);
        careful.Host.Press("btfreiar");
        // A loss also ends the wait, so it is reported by the assertion below and not as a
        // timeout. The longest run, 40 + 250 + 5 units at 20 a second, takes about 15 of the 30
        // seconds.
        Assert.True(careful.Host.RunUntil(() => careful.PlayerX > to + 5f || controlecarro.acabou, 30));
        careful.Host.Release("btfreiar");
        careful.Host.RunSeconds(1);
        Assert.False(controlecarro.acabou);

        // The same, but let go for one frame in the middle of the zone.
        var slip = LessonGame.Open(scene, BrakeFixture.NoBumps, frameTime: frameTime);
        BrakeFixture.StartLesson(slip);
        slip.MoveTo(from - 40f);
        slip.Host.Press("btfreiar");
        // Stops halfway, for example past 342.5 in "fase10", so the single released frame lies
        // well inside the zone.
        Assert.True(slip.Host.RunUntil(() => slip.PlayerX > (from + to) / 2, 30));
        Assert.False(controlecarro.acabou);
        slip.Host.Release("btfreiar");
        slip.Host.Step();
        Assert.True(controlecarro.acabou);
    }
}
