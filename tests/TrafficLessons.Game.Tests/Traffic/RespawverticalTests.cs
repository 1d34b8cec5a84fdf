/*
 * Checks the wave timer of respawvertical in a scene built around that one object. Spawner sets
 * the period and gives it marker templates, which stay where they are copied, so a car's position
 * still tells where it was sent. The tests step the world and use Cars to count the copies, nine
 * to a wave.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class RespawverticalTests
{
    private static Action<World> Spawner(float period) => world =>
        world.Object("respawvertical", Vector3.Zero).Add<respawvertical>(r =>
        {
            r.temporespaw = period;
            r.carroverticalsobe = TrafficWorld.Marker(LightFixture.UpNear);
            r.carroverticalsobe2 = TrafficWorld.Marker(LightFixture.UpFar);
            r.carroverticaldesce2 = TrafficWorld.Marker(LightFixture.Down);
        });

    /// <summary>
    /// Only names ending in "(Clone)" are counted, so the sum covers sent cars and leaves the
    /// templates out.
    /// </summary>
    private static int Cars(TrafficWorld t) =>
        t.All(LightFixture.Copy(LightFixture.UpNear)).Count + t.All(LightFixture.Copy(LightFixture.UpFar)).Count +
        t.All(LightFixture.Copy(LightFixture.Down)).Count;

    [Fact]
    public void A_wave_sends_three_cars_at_each_street_in_the_frame_the_timer_reaches_the_period()
    {
        var t = TrafficWorld.Open("pedestre5", Spawner(2f), 1f / 60f);
        Assert.True(t.Host.RunUntil(() => Cars(t) > 0, 5));
        Assert.InRange(t.World.Time.Time, 2.0 - 1e-3, 2.0 + 1.0 / 60 + 1e-3);

        var expected = new (string Template, Vector3 At, float Heading)[]
        {
            (LightFixture.UpFar, new(212, 9.6f, -169), 0), (LightFixture.Down, new(180, 9.6f, 100.4f), 180), (LightFixture.UpNear, new(213, 9.6f, -117.4f), 0),
            (LightFixture.UpFar, new(490, 9.6f, -169), 0), (LightFixture.Down, new(460, 9.6f, 100.4f), 180), (LightFixture.UpNear, new(490, 9.6f, -117.4f), 0),
            (LightFixture.UpFar, new(760, 9.6f, -169), 0), (LightFixture.Down, new(738, 9.6f, 100.4f), 180), (LightFixture.UpNear, new(760, 9.6f, -117.4f), 0),
        };
        foreach (var (template, at, heading) in expected)
        {
            // Position is compared exactly and Single wants one match, so a missing, doubled or
            // shifted car fails here.
            var car = Assert.Single(t.All(LightFixture.Copy(template)), c => c.Transform.Position == at);
            Assert.Equal(heading, car.Transform.EulerAngles.Y, 3);
        }

        // The second wait is measured from the first wave, which shows that the timer starts again
        // and needs the full period.
        double first = t.World.Time.Time;
        Assert.True(t.Host.RunUntil(() => Cars(t) > 9, 5));
        Assert.InRange(t.World.Time.Time - first, 2.0 - 1e-3, 2.0 + 1.0 / 60 + 1e-3);
        Assert.Equal(18, Cars(t));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_period_of_0_or_less_sends_a_wave_in_every_frame(float period)
    {
        var t = TrafficWorld.Open("pedestre5", Spawner(period), 1f / 60f);
        t.Step(3);
        Assert.Equal(27, Cars(t));
    }

    [Fact]
    public void A_long_frame_past_the_period_still_sends_one_wave()
    {
        var t = TrafficWorld.Open("pedestre5", Spawner(0.5f), 1f / 60f);
        t.Host.FrameTime = 1f / 3f;
        t.Step();
        Assert.Equal(0, Cars(t));
        t.Step();                     // t = 2/3 s, well past 0.5: one wave, and the overshoot is dropped
        Assert.Equal(9, Cars(t));
        // If the extra 1/6 s were kept, this frame would bring the timer to about 1/2 and send a
        // second wave; starting from zero it reaches only 1/3.
        t.Step();
        Assert.Equal(9, Cars(t));
    }
}
