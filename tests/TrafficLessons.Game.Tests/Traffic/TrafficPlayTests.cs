using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>The real templates together: a light's crossing cars, oncoming traffic and the player's road.</summary>
[Collection(GameCollection.Name)]
public class TrafficPlayTests
{
    private const string CrossingCopy = "carroiavertical(Clone)";

    [Theory]
    [InlineData(semaforo.Light1)]
    [InlineData(semaforo.Light2)]
    [InlineData(semaforo.Light3)]
    public void The_crossing_cars_of_a_red_phase_are_off_the_players_road_when_the_light_turns_green(string name)
    {
        var t = TrafficWorld.Open("fase5",
            w => TrafficLights.Build(w, name, new Vector3(180, 0, -100), traffic: TrafficLightTraffic.Standard()), 1f / 60f);
        int light = semaforo.LightNumber(name);
        // Light 2 opens the first lesson of a run part-way through its red phase; the next phases are whole.
        for (int phase = 0; phase < 3; phase++)
        {
            Assert.True(t.Host.RunUntil(() => LightFixture.RedFlag(light), 30));
            t.Step();
            Assert.Equal(3, t.All(CrossingCopy).Count);
            Assert.True(t.Host.RunUntil(() => !LightFixture.RedFlag(light), 30));
            foreach (var car in t.All(CrossingCopy))
            {
                var box = car.Get<BoxCollider>()!;
                float z = car.Transform.Position.Z, half = box.Size.Z / 2;
                Assert.True(z - half > PlayersRoadFarZ || z + half < PlayersRoadNearZ, $"a crossing car is on the road at z = {z}");
            }
            if (phase > 0) Assert.Null(t.Find(CrossingCopy));
        }
    }

    private const float PlayersRoadNearZ = -93f;
    private const float PlayersRoadFarZ = -7f;

    [Fact]
    public void An_oncoming_car_waits_before_the_first_crossing_while_its_crossing_cars_pass_then_drives_off_the_road()
    {
        var t = TrafficWorld.Open("fase5",
            w => TrafficLights.Build(w, semaforo.Light1, new Vector3(180, 0, -100), traffic: TrafficLightTraffic.Standard()), 1f / 60f);
        Assert.True(t.Host.RunUntil(() => semaforo.vermelhob, 10));
        // Sent as the player passes x = 125 while light 1 is red.
        t.World.Copy(TrafficCars.Oncoming(4), new Vector3(382, 9.6f, -37)).Transform.LocalEulerAngles = new Vector3(0, 270, 0);
        var car = t.Find("carroia4(Clone)")!.Get<carroia>()!;
        int heldFrames = 0, heldWithNoneLeft = 0;
        Assert.True(t.Host.RunUntil(() =>
        {
            if (car.parar)
            {
                heldFrames++;
                Assert.InRange(car.x, 245f, 260f);
                // The frame in which the last one leaves may still see it, depending on the order of updates.
                if (t.Find(CrossingCopy) is null) heldWithNoneLeft++;
            }
            return t.Find("carroia4(Clone)") is null;
        }, 40));
        Assert.InRange(heldFrames, 60, 6 * 60);
        Assert.InRange(heldWithNoneLeft, 0, 1);
        Assert.True(car.x <= -80f);
    }
}
