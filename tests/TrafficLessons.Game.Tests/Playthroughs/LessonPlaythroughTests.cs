/*
 * Plays each intersection lesson twice over, once carefully and once recklessly, in a new seeded
 * game per case. The careful run follows the checkpoints of CarefulRoute, stopping the car at each
 * line until the checkpoint lets it go, then holds the button to the goal. The reckless run never
 * lets go. Both then read the panels and the settings store the game was opened on.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Each intersection lesson played from start to end on its real scene, on both sides of traffic: a
/// child who keeps the rule wins, one who holds the button from start to end loses.
/// </summary>
[Collection(GameCollection.Name)]
public class LessonPlaythroughTests
{
    /// <summary>
    /// DriveUpTo subtracts this from the line, so the nose stops there, not the centre: a line at
    /// 400 stops the car's centre just short of 384.
    /// </summary>
    private const float CarHalfLength = 16f;
    /// <summary>A careful run, waits included, is over well within this much game time.</summary>
    private const double CarefulLimit = 60;

    /// <summary>
    /// The second name is the key that a win must set to 1 and a loss must leave at 0.
    /// </summary>
    public static IEnumerable<object[]> Lessons => TrafficSides.OnBoth(new TheoryData<string, string>
    {
        { "fase1", "fase2" }, { "fase2", "fase3" }, { "fase3", "fase4" }, { "fase4", "fase5" },
        { "fase5", "fase6" }, { "fase6", "fase7" }, { "fase7", "fase8" },
    });

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_careful_driver_wins_and_unlocks_the_next_lesson(string scene, string next, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side);
        d.ClickStart();
        double started = d.Time;
        foreach (var checkpoint in CarefulRoute.Of(scene))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength), $"the car should reach {checkpoint} at {line} with the lesson still on (x = {d.X})");
            d.Wait(checkpoint.AtLeast);
            // Over also ends this wait, so a lesson lost while standing fails at the next
            // assertion instead of running out the 30 seconds.
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 30), $"the way past {checkpoint} should clear");
            Assert.False(d.Over, $"standing at {checkpoint} should not end the lesson");
        }
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
        d.Host.Run(2);

        Assert.True(d.Won, $"a careful run of {scene} should be won (x = {d.X})");
        Assert.False(d.Lost);
        // The count starts once the start panel has gone, because ClickStart returns only then.
        Assert.InRange(d.Time - started, 10, CarefulLimit);
        Assert.Equal(2, d.Settings.GetInt(scene));
        Assert.Equal(1, d.Settings.GetInt(next));
        Assert.True(int.Parse(d.PointsShown) > 0, $"points should be counted, shown \"{d.PointsShown}\"");
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Holding_the_button_from_start_to_end_loses(string scene, string next, TrafficSide side)
    {
        var d = LessonDriver.Open(scene, side);
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 40), $"holding the button through {scene} should end the lesson (x = {d.X})");
        // Over is true for either panel, so the win has to be ruled out separately.
        Assert.False(d.Won, $"driving straight through {scene} should not win");
        Assert.True(d.RunUntil(() => d.Lost, 1.5), "the lose panel should open");
        Assert.True(d.X < 840f);
        Assert.Equal(0, d.Settings.GetInt(scene));
        Assert.Equal(0, d.Settings.GetInt(next));
    }
}
