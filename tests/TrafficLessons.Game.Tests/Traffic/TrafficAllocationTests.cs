/*
 * Guards the frame loop against garbage: three lights, two oncoming cars and a walker run
 * together, and the bytes allocated on this thread are compared before and after a stretch of
 * frames.
 */
using System.Numerics;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class TrafficAllocationTests
{
    [Fact]
    public void Lights_and_moving_traffic_allocate_nothing_in_a_steady_frame()
    {
        var t = TrafficWorld.Open("fase5", w =>
        {
            TrafficLights.Build(w, semaforo.Light1, new Vector3(180, 0, -100), traffic: TrafficLightTraffic.Standard());
            TrafficLights.Build(w, semaforo.Light2, new Vector3(440, 0, -100), traffic: TrafficLightTraffic.Standard());
            TrafficLights.Build(w, semaforo.Light3, new Vector3(700, 0, -100), traffic: TrafficLightTraffic.Standard());
            w.Copy(TrafficCars.Oncoming(1, -1f), new Vector3(800, 9.6f, -37));
            w.Copy(TrafficCars.Oncoming(2), new Vector3(1300, 9.6f, -37));
            w.Copy(TrafficWalkers.Up(1f), new Vector3(411.5f, 12, -110));
        }, 1f / 60f);
        // Light 2 opens red and sends its cars in the second frame; light 1 turns red at 4 s.
        t.Host.RunSeconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Measures 120 frames, from 1 s to 3 s. The first second has already taken the cost of
        // light 2's cars, and the window closes before light 1 sends its own at 4 s.
        t.Host.RunSeconds(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
