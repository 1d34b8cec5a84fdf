/*
 * Plays children who break a rule in the lesson scenes opened through WalkDriver, and checks that
 * they lose and where. Each test first behaves correctly up to one point, waits there until the
 * world is in the state that makes the next move wrong, and then walks on. StreetView answers what
 * can be seen of lights and cars at that moment, while WalkLayout and WalkRoute supply the
 * positions. Checking the x of the loss separates the intended mistake from an accident elsewhere.
 */
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>A child who breaks the lesson's rule loses, where they broke it.</summary>
[Collection(GameCollection.Name)]
public class WalkCarelessTests
{
    /// <summary>
    /// Start times three seconds apart, so the walker reaches the light at different points of its
    /// cycle.
    /// </summary>
    private static readonly double[] Delays = [0, 3, 6, 9, 12, 15, 18, 21, 24, 27];

    public static TheoryData<double> StartDelays()
    {
        var cases = new TheoryData<double>();
        foreach (var delay in Delays) cases.Add(delay);
        return cases;
    }

    [Theory]
    [MemberData(nameof(StartDelays))]
    public void In_the_light_lesson_stepping_on_at_red_loses_on_the_kerb_whenever_the_child_starts(double delay)
    {
        var d = WalkDriver.Open("pedestre1");
        d.Start(delay);
        Assert.True(d.WalkUpTo(WalkLayout.Streets[0].StopLineX));
        // LightIsGreen also gives false when no light is found, so this waits for "not green" and
        // ends at once if the light is red already.
        Assert.True(d.Host.RunUntil(() => !StreetView.LightIsGreen(d.World, 1), 30));
        d.WalkStraight();
        Assert.True(d.Lost, $"stepping on at red after {delay} s should lose (x = {d.X})");
        Assert.False(d.Won);
        // The loss must fall within the stretch belonging to street 1, not somewhere further along
        // the walk.
        Assert.True(WalkerPlan.StreetLights[0].Street.Holds(d.X), $"lost at x = {d.X}");
    }

    /// <summary>
    /// Delays run from 0 to 27 s in steps of 1.5, which gives 19 starts for each scene and 57 cases
    /// in all.
    /// </summary>
    public static TheoryData<string, double> DesignedLessonStarts()
    {
        var cases = new TheoryData<string, double>();
        foreach (var scene in new[] { "pedestre6", "pedestre7", "pedestre8" })
            for (double delay = 0; delay < 28; delay += 1.5) cases.Add(scene, delay);
        return cases;
    }

    [Theory]
    [MemberData(nameof(DesignedLessonStarts))]
    public void In_the_lessons_after_the_footbridge_walking_straight_on_without_waiting_meets_a_car_whenever_the_child_starts(
        string scene, double delay)
    {
        var d = WalkDriver.Open(scene);
        d.Start(delay);
        d.WalkStraight();
        Assert.True(d.Lost, $"walking straight on after {delay} s should lose (x = {d.X})");
        Assert.False(d.Won);
    }

    /// <summary>
    /// The row with null looks neither way.
    /// </summary>
    [Theory]
    [InlineData("pedestre3", "btolharcima")]
    [InlineData("pedestre3", "btolharbaixo")]
    [InlineData("pedestre4", "btolharcima")]
    [InlineData("pedestre4", null)]
    public void In_the_look_lessons_looking_one_way_only_loses_at_the_first_street(string scene, string? only)
    {
        var d = WalkDriver.Open(scene);
        d.Start();
        Assert.True(d.WalkUpTo(WalkLayout.Streets[0].StopLineX));
        if (only is not null)
        {
            d.Look(only);
        }
        // Waits for a gap in the traffic, so that the missing look is what loses and not a car.
        Assert.True(d.Host.RunUntil(() => StreetView.ClearToCross(d.World, 1, d.X, d.Speed), 30));
        d.WalkUpTo(200);
        // Leaves time for the lose panel, which follows the missed look by about a second.
        d.Host.RunSeconds(1.1);
        Assert.True(d.Lost);
        Assert.InRange(d.X, 155f, 200f);
    }

    /// <summary>Where a careless child goes at once instead of waiting for the car that is coming.</summary>
    public static TheoryData<string, int> CarComing => new()
    {
        { "pedestre2", 1 },
        { "pedestre3", 1 },
        { "pedestre4", 2 },
        { "pedestre6", 1 },
        { "pedestre7", 1 },
        { "pedestre8", 2 },
    };

    [Theory]
    [MemberData(nameof(CarComing))]
    public void Stepping_onto_the_street_while_a_car_is_coming_is_a_hit(string scene, int street)
    {
        var d = WalkDriver.Open(scene);
        d.Start();
        var route = WalkRoute.Of(scene);
        var kerb = WalkLayout.Streets[street - 1].StopLineX;
        // Does all stops before this kerb properly; the margin of 1 leaves out the kerb itself,
        // where the walker is then brought to a halt.
        d.WalkCarefully(route.TakeWhile(s => s.StopX < kerb - 1).ToArray(), stopAtEnd: kerb);
        // Looks where the route asks for it, so a missed look cannot be the reason for losing.
        // First throws if the route has no stop at exactly this x.
        if (WalkRoute.Of(scene).First(s => s.StopX == kerb).Look) d.LookBothWays();
        // Holds the child back until setting off now would put it in a car's lane while the car is
        // on the crossing.
        Assert.True(d.Host.RunUntil(() => StreetView.WouldMeetACar(d.World, street, d.X, d.Speed), 60), "a car should come");
        d.WalkStraight();
        Assert.True(d.Lost, $"going while the car comes should lose (x = {d.X})");
        // Points to a hit: a missed look alone opens the panel but leaves this flag down.
        Assert.True(personagemcontroler.acabou);
        var s = WalkLayout.Streets[street - 1];
        Assert.InRange(d.X, s.NearEdgeX - 5f, s.FarEdgeX + 5f);
    }

    [Fact]
    public void Walking_past_a_driveway_without_waiting_for_the_turning_car_is_a_hit()
    {
        var d = WalkDriver.Open("pedestre6");
        d.Start();
        var route = WalkRoute.Of("pedestre6");
        // Only the first stop of the route is handled with care; the walker then halts at 245,
        // ahead of the driveway.
        d.WalkCarefully(route.Take(1).ToArray(), stopAtEnd: 245f);
        d.WalkStraight();
        Assert.True(d.Lost);
        // The hit must happen within 15 of the first driveway, so a car on a later street does not
        // satisfy the test.
        Assert.InRange(d.X, WalkLayout.DrivewayX[0] - 15f, WalkLayout.DrivewayX[0] + 15f);
    }
}
