/*
 * Checks the animated car that circles a roundabout: that it stands still until its Animator is
 * enabled, that it then keeps to the ring at the right speed and direction, and that it meets a
 * player who drives straight on. Roundabout builds the scene and hands back the world, the
 * Animator and the car. The tests enable the Animator themselves, at the moment they choose, and
 * then follow the car's position frame by frame.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class RoundaboutTrafficTests
{
    private const float CentreX = 192.5f;
    private const float SwitchOnX = 60f;

    private static (TrafficWorld World, Animator Traffic, GameObject Car) Roundabout(float frame = 1f / 60f,
        float centreX = CentreX, float switchOnX = SwitchOnX)
    {
        var t = TrafficWorld.Open("fase17", w => RoundaboutTraffic.Build(w, "rotatoria1", centreX, switchOnX, model: 3), frame);
        t.Step();
        var root = t.Find("rotatoria1")!;
        return (t, root.Get<Animator>()!, root.Child(RoundaboutTraffic.CarName)!);
    }

    /// <summary>
    /// Gives the offset on the ground plane: the result's Y holds the world's Z, and height is left
    /// out.
    /// </summary>
    private static Vector2 FromCentre(GameObject car, float centreX = CentreX) =>
        new(car.Transform.Position.X - centreX, car.Transform.Position.Z - RoundaboutTraffic.CentreZ);

    [Fact]
    public void The_circling_car_waits_until_switched_on_then_goes_round_the_island_counter_clockwise_lap_after_lap()
    {
        var (t, traffic, car) = Roundabout();
        Assert.Equal(TrafficCars.ObstacleTag, car.Tag);
        Assert.NotNull(car.Get<BoxCollider>());
        var parked = car.Transform.Position;
        t.Host.RunSeconds(3);
        Assert.Equal(parked, car.Transform.Position);

        traffic.Enabled = true;
        float angle = MathF.Atan2(FromCentre(car).Y, FromCentre(car).X);
        float turned = 0, travelled = 0;
        var previous = car.Transform.Position;
        // Stops 0.1 s short of two laps, so the turn count below must come out just under 2.
        for (double s = 0; s < RoundaboutTraffic.LapSeconds * 2 - 0.1; s += 1 / 60.0)
        {
            t.Step();
            var now = car.Transform.Position;
            Assert.InRange(FromCentre(car).Length(), RoundaboutTraffic.RingRadius - 0.2f, RoundaboutTraffic.RingRadius + 0.01f);
            var moved = now - previous;
            Assert.True(Vector3.Dot(Vector3.Normalize(moved), car.Transform.Forward) > 0.99f, "the car faces the way it drives");
            float a = MathF.Atan2(FromCentre(car).Y, FromCentre(car).X);
            // Wraps the difference into -π to π, so crossing the seam of Atan2 does not look like
            // a turn backwards: from 3.13 to -3.13 the raw difference is -6.26, which becomes
            // about +0.02.
            float step = MathF.IEEERemainder(a - angle, 2 * MathF.PI);
            Assert.True(step > 0, "counter-clockwise seen from above: from +x towards +z");
            turned += step;
            travelled += moved.Length();
            angle = a;
            previous = now;
        }
        Assert.InRange(turned / (2 * MathF.PI), 1.95f, 2.0f);
        // The distance lacks the last 0.1 s but is divided by two full laps, so the lower bound
        // has to be the looser one.
        Assert.InRange(travelled / (RoundaboutTraffic.LapSeconds * 2), RoundaboutTraffic.CarSpeed * 0.97f, RoundaboutTraffic.CarSpeed * 1.01f);
        t.Host.RunSeconds(0.1);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.5f, "two laps bring it back to where it started");
    }

    /// <summary>The three roundabouts of the lessons, where their traffic is switched on, at 60 and 30 frames per second.</summary>
    public static TheoryData<float, float, float> Roundabouts()
    {
        var cases = new TheoryData<float, float, float>();
        foreach (var frame in new[] { 1f / 60f, 1f / 30f })
        {
            cases.Add(192.5f, 60f, frame);
            cases.Add(470f, 340f, frame);
            cases.Add(737.5f, 610f, frame);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Roundabouts))]
    public void A_car_that_drives_straight_on_from_the_switch_on_line_finds_the_circling_car_across_its_lane(
        float centreX, float switchOnX, float frame)
    {
        var (t, traffic, car) = Roundabout(frame, centreX, switchOnX);
        float x = switchOnX - 20f;
        // The player is only a number here: x grows at PlayerSpeed from 20 units before the line
        // and no car is built for it. The Animator is enabled before the step, so it already runs
        // in the frame that crosses the line. The three run-ups from line to centre are 132.5, 130
        // and 127.5 units long, and one window of 4 units either side must hold for each.
        while (x < centreX)
        {
            x += RoundaboutTraffic.PlayerSpeed * frame;
            if (x > switchOnX) traffic.Enabled = true;
            t.Step();
        }
        var p = car.Transform.Position;
        Assert.InRange(p.X, centreX - 4f, centreX + 4f);
        Assert.InRange(p.Z, -80f, -77f);
    }
}
