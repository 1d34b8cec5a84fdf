/*
 * Plays lessons badly on purpose and requires each run to be lost. A test opens its scene through
 * LessonDriver, starts the lesson, brings the car to a line or straight on, and reads the traffic
 * through RoadView to make sure the danger is really there before it holds the button. The ending
 * is checked in two steps: first Over, then Lost within another 1.5 s, because the lose panel may
 * follow the end of the lesson a little later.
 */
namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The lessons teach their rule and nothing less: half-kept rules lose too, and in "fase5" and
/// "fase7" driving straight through loses whenever the child starts.
/// </summary>
[Collection(GameCollection.Name)]
public class LessonFairnessTests
{
    private const float CarHalfLength = 16f;

    /// <summary>Seconds on the start panel before the child starts and holds the button; the lights' cycle is 18 s.</summary>
    private static readonly double[] Delays = { 0.5, 2, 4, 6, 8, 10, 12, 14, 16, 17.5 };

    /// <summary>
    /// Pairs both scenes with all ten delays, which gives twenty cases, each run on a freshly
    /// opened scene.
    /// </summary>
    public static TheoryData<string, double> StartDelays()
    {
        var cases = new TheoryData<string, double>();
        foreach (var scene in new[] { "fase5", "fase7" })
            foreach (var delay in Delays) cases.Add(scene, delay);
        return cases;
    }

    [Theory]
    [MemberData(nameof(StartDelays))]
    public void At_the_lights_holding_the_button_loses_whenever_the_child_starts(string scene, double delay)
    {
        var d = LessonDriver.Open(scene);
        d.Wait(delay);
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 40), "the lesson should end");
        Assert.True(d.RunUntil(() => d.Lost, 1.5), $"driving straight through after {delay} s should lose (x = {d.X})");
        Assert.False(d.Won);
    }

    [Fact]
    public void In_fase1_stopping_at_the_line_without_letting_the_car_pass_loses()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhaparada1"), CarHalfLength));
        // Guards the premise: with no crossing car between x 150 and 240 there would be nobody to
        // wait for, and the loss below would say nothing about the rule.
        Assert.True(RoadView.CrossingCarComing(d.World, 150, 240), "the crossing car should be on its way");
        d.Wait(0.2);
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 10));
        Assert.True(d.RunUntil(() => d.Lost, 1.5), "a stop that does not wait for the crossing car should lose");
        // Ties the loss to the first crossing; a car that got past x 215 and lost further on would
        // fail here.
        Assert.InRange(d.X, 160f, 215f);
    }

    [Fact]
    public void In_fase2_looking_only_one_way_loses()
    {
        var d = LessonDriver.Open("fase2");
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhaparada1"), CarHalfLength));
        // waits for the car coming down the street, then goes without looking at the one coming up
        Assert.True(d.RunUntil(() => !CarComingDown(d), 10));
        // The wait above has just ruled out cars heading down, so a true result here can only come
        // from one heading up that has not yet passed z -40.
        Assert.True(RoadView.CrossingCarComing(d.World, 150, 240), "the car coming up should still be on its way");
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 10));
        Assert.True(d.RunUntil(() => d.Lost, 1.5), "going before the second car has passed should lose");
    }

    [Theory]
    [InlineData("fase3")]
    [InlineData("fase4")]
    public void Going_while_the_pedestrian_is_still_on_the_road_loses(string scene)
    {
        var d = LessonDriver.Open(scene);
        // The two scenes send their pedestrian in opposite directions, and WalkerStillCrossing
        // looks the walker up by this name; a missing walker counts as not crossing.
        string walker = scene == "fase3" ? RoadView.WalkerDown : RoadView.WalkerUp;
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhafaixa"), CarHalfLength));
        Assert.True(RoadView.WalkerStillCrossing(d.World, walker), "the pedestrian should be crossing");
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 10));
        Assert.True(d.RunUntil(() => d.Lost, 1.5), "entering the crosswalk before the pedestrian is across should lose");
    }

    /// <summary>
    /// Looks at the whole road, whatever the car's x. A car heading towards -z counts until it
    /// reaches z -100, so one at -99 is still coming and one at -100 has gone by; with no such car
    /// the answer is false.
    /// </summary>
    private static bool CarComingDown(LessonDriver d)
    {
        foreach (var car in d.World.FindAll(RoadView.CrossingCar))
            if (car.Transform.Forward.Z < 0 && car.Transform.Position.Z > -100f) return true;
        return false;
    }
}
