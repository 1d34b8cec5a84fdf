/*
 * Plays the pedestrian lessons as a child who makes one mistake, and checks that the lesson is
 * lost and, where it matters, at which place and for which cause. A test opens a scene with
 * WalkDriver, does everything right up to the mistake, often by following the stops of WalkRoute,
 * and then walks on. StreetView reads the lights and cars, so the mistake is timed by what the
 * street looks like and not by fixed seconds. Start delays, frame rates and traffic sides vary
 * from case to case, because they change which cars the child meets.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>A child who breaks the lesson's rule loses, where they broke it (the look and car tables on both sides of traffic).</summary>
[Collection(GameCollection.Name)]
public class WalkCarelessTests
{
    /// <summary>
    /// Ten starts, 3 s apart, so that the child arrives at different points in the rhythm of lights
    /// and cars. The light test runs them as separate cases, the footbridge test loops over them
    /// within each case.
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
        // Returns at once if the light is already red; otherwise the child waits at the line until
        // it turns, so the step is taken on red whatever the delay.
        Assert.True(d.Host.RunUntil(() => !StreetView.LightIsGreen(d.World, 1), 30));
        d.WalkStraight();
        Assert.True(d.Lost, $"stepping on at red after {delay} s should lose (x = {d.X})");
        Assert.False(d.Won);
        // The loss must fall within the range of the first light's own rule, which tells it from a
        // later hit further along.
        Assert.True(WalkerPlan.StreetLights[0].Street.Holds(d.X), $"lost at x = {d.X}");
    }

    public static TheoryData<string, double> DesignedLessonStarts()
    {
        var cases = new TheoryData<string, double>();
        // The delays run 0, 1.5, 3 and so on up to 27, which is 19 starts for each scene and 57
        // cases in all. Steps of 1.5 add up exactly in a double.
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
    /// The second value is the one button the child uses, and null stands for no look at all.
    /// OnBoth adds the side of traffic as the third argument of the test.
    /// </summary>
    public static IEnumerable<object[]> OneWayLooks() => Playthroughs.TrafficSides.OnBoth(new TheoryData<string, string?>
    {
        { "pedestre3", "btolharcima" }, { "pedestre3", "btolharbaixo" }, { "pedestre4", "btolharcima" }, { "pedestre4", null },
    });

    [Theory]
    [MemberData(nameof(OneWayLooks))]
    public void In_the_look_lessons_looking_one_way_only_loses_at_the_first_street(string scene, string? only, TrafficSide side)
    {
        var d = WalkDriver.Open(scene, side: side);
        d.Start();
        Assert.True(d.WalkUpTo(WalkLayout.Streets[0].StopLineX));
        if (only is not null)
        {
            d.Look(only);
        }
        // Waits for a clear street, so that no car can be the reason for the loss and only the
        // missing look is left.
        Assert.True(d.Host.RunUntil(() => StreetView.ClearToCross(d.World, 1, d.X, d.Speed), 30));
        // The result is not checked, since the lesson is expected to stop the child before x =
        // 200. The extra 1.1 s lets a loss that shows a little later still count.
        d.WalkUpTo(200);
        d.Host.RunSeconds(1.1);
        Assert.True(d.Lost);
        Assert.InRange(d.X, 155f, 200f);
    }

    /// <summary>Where a careless child goes at once instead of waiting for the car that is coming.</summary>
    public static IEnumerable<object[]> CarComing => Playthroughs.TrafficSides.OnBoth(new TheoryData<string, int>
    {
        { "pedestre2", 1 },
        { "pedestre3", 1 },
        { "pedestre4", 2 },
        { "pedestre6", 1 },
        { "pedestre7", 1 },
        { "pedestre8", 2 },
    });

    [Theory]
    [MemberData(nameof(CarComing))]
    public void Stepping_onto_the_street_while_a_car_is_coming_is_a_hit(string scene, int street, TrafficSide side)
    {
        var d = WalkDriver.Open(scene, side: side);
        d.Start();
        var route = WalkRoute.Of(scene);
        var kerb = WalkLayout.Streets[street - 1].StopLineX;
        // The stops before this street are done properly. The 1 taken off the kerb leaves out the
        // stop at the kerb itself, where the child is to go wrong; for the first stop on a route
        // the list is empty.
        d.WalkCarefully(route.TakeWhile(s => s.StopX < kerb - 1).ToArray(), stopAtEnd: kerb);
        // Where the rule asks for it, the child does look, so the loss can only come from the car.
        // The exact comparison needs a stop at precisely this kerb; without one, First throws.
        if (WalkRoute.Of(scene).First(s => s.StopX == kerb).Look) d.LookBothWays();
        // Holds the child until setting off now would put walker and car in the same lane at the
        // same time. Leaving at any other moment might slip through a gap.
        Assert.True(d.Host.RunUntil(() => StreetView.WouldMeetACar(d.World, street, d.X, d.Speed), 60), "a car should come");
        d.WalkStraight();
        Assert.True(d.Lost, $"going while the car comes should lose (x = {d.X})");
        Assert.True(personagemcontroler.acabou);
        var s = WalkLayout.Streets[street - 1];
        // The 5 on either side allows for the widths of walker and car, as d.X is only the
        // walker's centre.
        Assert.InRange(d.X, s.NearEdgeX - 5f, s.FarEdgeX + 5f);
    }

    [Fact]
    public void Walking_past_a_driveway_without_waiting_for_the_turning_car_is_a_hit()
    {
        var d = WalkDriver.Open("pedestre6");
        d.Start();
        var route = WalkRoute.Of("pedestre6");
        // Only the first stop is done with care. The child then walks to x = 245 and on past the
        // driveway without the wait that belongs there.
        d.WalkCarefully(route.Take(1).ToArray(), stopAtEnd: 245f);
        d.WalkStraight();
        Assert.True(d.Lost);
        Assert.InRange(d.X, WalkLayout.DrivewayX[0] - 15f, WalkLayout.DrivewayX[0] + 15f);
    }
    /// <summary>
    /// Streets with a light where nothing but the cars stops a child who walks on red: the red sends
    /// cars that keep coming until just before the green man lights.
    /// </summary>
    public static TheoryData<string, int, float> RedsWithoutARule()
    {
        // Five streets at two frame rates make 10 cases, and each plays all the moments of
        // MomentsOfRed. The rates are there because a hit must not depend on how far a car moves
        // in one frame.
        var cases = new TheoryData<string, int, float>();
        foreach (var (scene, street) in new[] { ("pedestre2", 1), ("pedestre2", 2), ("pedestre2", 3), ("pedestre6", 1), ("pedestre8", 1) })
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, street, rate);
        return cases;
    }

    /// <summary>Seconds into the 11 s red at which the careless child steps off the kerb: every moment up to 1.5 s before the green man.</summary>
    private static readonly double[] MomentsOfRed = [0.5, 1, 2, 3, 4, 5, 6, 7, 8, 9, 9.5];

    [Theory]
    [MemberData(nameof(RedsWithoutARule))]
    public void Stepping_on_at_any_moment_of_a_red_meets_a_car_on_that_street(string scene, int street, float rate)
    {
        var s = WalkLayout.Streets[street - 1];
        // Failures are gathered and reported together, so one run shows each moment of the red
        // that lets the child through.
        var failures = new List<string>();
        foreach (var moment in MomentsOfRed)
        {
            // A new game for each moment, because the one before has ended in a loss.
            var d = WalkDriver.Open(scene, 1f / rate);
            d.Start();
            d.WalkCarefully(WalkRoute.Of(scene).TakeWhile(stop => stop.StopX < s.StopLineX - 1).ToArray(), stopAtEnd: s.StopLineX);
            // Waits for green first and only then for red. A light found red on arrival may have
            // been so for some time, and the moment has to be counted from the start of a red.
            Assert.True(d.Host.RunUntil(() => StreetView.LightIsGreen(d.World, street), 40), "the light should turn green");
            Assert.True(d.Host.RunUntil(() => !StreetView.LightIsGreen(d.World, street), 40), "the light should turn red");
            d.Wait(moment);
            // Guards the timing: if the red were shorter than the moment, the child would cross on
            // green and the case would prove nothing.
            Assert.False(StreetView.LightIsGreen(d.World, street), $"still red {moment} s into the red");
            d.WalkStraight();
            // A loss alone is not enough. The cause must be a hit on the walker and its spot must
            // lie on this street, so a hit at a later street counts as a failure.
            var controller = d.Walker.Get<personagemcontroler>()!;
            if (!d.Lost || d.Won) failures.Add($"{moment} s into the red: won {d.Won}, lost {d.Lost} at x = {d.X}");
            else if (controller.Cause != LoseCause.Walker || controller.CauseSpot.X < s.NearEdgeX - 5f || controller.CauseSpot.X > s.FarEdgeX + 5f)
                failures.Add($"{moment} s into the red: lost by {controller.Cause} at x = {controller.CauseSpot.X}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The lessons after the footbridge check the looks wherever the walk crosses without a light:
    /// the stop of the careful walk at which the careless child does everything right except look.
    /// </summary>
    public static TheoryData<string, int, float> LooksAfterTheFootbridge()
    {
        var cases = new TheoryData<string, int, float>();
        // The number is the stop's index in the scene's WalkRoute, counted from 0, so adding or
        // moving a stop there shifts these cases.
        foreach (var (scene, stop) in new[] { ("pedestre6", 1), ("pedestre6", 3), ("pedestre7", 0), ("pedestre7", 1), ("pedestre7", 2), ("pedestre8", 1) })
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, stop, rate);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LooksAfterTheFootbridge))]
    public void Crossing_without_a_light_without_looking_loses_there_with_the_did_not_look_picture(string scene, int stopIndex, float rate)
    {
        var d = WalkDriver.Open(scene, 1f / rate);
        d.Start();
        var route = WalkRoute.Of(scene);
        var stop = route[stopIndex];
        // Catches an index that no longer points at a stop with a look, before the walk gives a
        // misleading result.
        Assert.True(stop.Look, $"{stop} should be a stop where the careful child looks");
        d.WalkCarefully(route.Take(stopIndex).ToArray(), stopAtEnd: stop.StopX);
        // The child sets off when the careful child would, so only the look is missing. Over ends
        // the wait early if the lesson finishes first; the cause checked below then tells why.
        Assert.True(d.Host.RunUntil(() => stop.MayGo(d) || d.Over, 60), $"waited too long at {stop}");
        d.WalkStraight();

        Assert.True(d.Lost, $"crossing at {stop} without looking should lose");
        Assert.False(d.Won);
        var controller = d.Walker.Get<personagemcontroler>()!;
        Assert.Equal(LoseCause.DidNotLook, controller.Cause);
        // Show is the range in which the buttons appear and Check the one in which the looks are
        // tested. Half a unit before the stop must lie in exactly one Show range, or Single
        // throws.
        var check = controller.plan.Looks.Single(l => l.Show.Holds(stop.StopX - 0.5f)).Check;
        Assert.InRange(controller.CauseSpot.X, check.From, check.To);
        // The panel has to show the same cause that the controller recorded. Find returns it only
        // while it is active.
        Assert.Equal(LoseCause.DidNotLook, d.World.Find("perdeu")!.Get<LoseCausePanel>()!.Shown);
    }

    [Theory]
    [InlineData("pedestre6")]
    [InlineData("pedestre7")]
    [InlineData("pedestre8")]
    public void The_look_buttons_show_only_where_the_looks_are_checked(string scene)
    {
        var d = WalkDriver.Open(scene);
        d.Start();
        // Find does not return inactive objects, so null here means that the buttons are hidden at
        // the start.
        Assert.Null(d.World.Find("btolharcima"));
        Assert.Null(d.World.Find("btolharbaixo"));
        var route = WalkRoute.Of(scene);
        var firstLook = route.First(stop => stop.Look);
        // Up to the first stop with a look, the route is walked with care, so the lesson is still
        // running when the buttons are checked.
        d.WalkCarefully(route.TakeWhile(stop => !stop.Look).ToArray(), stopAtEnd: firstLook.StopX);
        Assert.NotNull(d.World.Find("btolharcima"));
        Assert.NotNull(d.World.Find("btolharbaixo"));
    }
    /// <summary>The footbridges: a child who does not take one walks on under it, across the street among the cars.</summary>
    public static TheoryData<string, int, float> Footbridges()
    {
        var cases = new TheoryData<string, int, float>();
        // Four bridges at two rates give 8 cases, each played once for every entry in Delays.
        foreach (var (scene, street) in new[] { ("pedestre5", 1), ("pedestre5", 2), ("pedestre5", 3), ("pedestre8", 3) })
        foreach (var rate in new[] { 60f, 30f })
            cases.Add(scene, street, rate);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Footbridges))]
    public void Walking_on_under_a_footbridge_instead_of_taking_it_meets_a_car_on_its_street_whenever_the_child_starts(
        string scene, int street, float rate)
    {
        var s = WalkLayout.Streets[street - 1];
        var route = WalkRoute.Of(scene);
        // The bridge is the one stop with a tap that lies less than 100 before the stop line and
        // short of the street. None or two such stops would make Single throw.
        var bridge = route.Single(stop => stop.Tap is not null && stop.StopX > s.StopLineX - 100f && stop.StopX < s.NearEdgeX);
        var failures = new List<string>();
        foreach (var delay in Delays)
        {
            var d = WalkDriver.Open(scene, 1f / rate);
            d.Start(delay);
            // Earlier stops, bridges among them, are done properly. At this one the child arrives
            // but does not tap, and so walks on at street level.
            d.WalkCarefully(route.TakeWhile(stop => stop != bridge).ToArray(), stopAtEnd: bridge.StopX);
            d.WalkStraight();
            // CauseSpot is a point on the ground plan: its Y is compared with WalkerZ, so it holds
            // the world's z. A spot more than 20 beyond the walker's line is reported as a hit on
            // the bridge, not on the street under it.
            var controller = d.Walker.Get<personagemcontroler>()!;
            if (!d.Lost || d.Won) failures.Add($"start after {delay} s: won {d.Won}, lost {d.Lost} at x = {d.X}");
            else if (controller.Cause != LoseCause.Walker || controller.CauseSpot.X < s.NearEdgeX - 5f || controller.CauseSpot.X > s.FarEdgeX + 5f)
                failures.Add($"start after {delay} s: lost by {controller.Cause} at x = {controller.CauseSpot.X}");
            else if (controller.CauseSpot.Y > WalkLayout.WalkerZ + 20f)
                failures.Add($"start after {delay} s: hit up on the bridge");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
