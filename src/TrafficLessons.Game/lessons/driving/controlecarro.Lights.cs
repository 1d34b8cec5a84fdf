using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The traffic-light rule of the car lesson controller.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Standing or driving in a watched light's stop zone while that light is red loses; a light is
    /// watched only once its stage has been set off.
    /// </summary>
    private void WatchLights(float px)
    {
        foreach (var watch in _plan.Lights)
        {
            var (stageSetOff, red) = watch.Light switch
            {
                1 => (carro1, semaforo.vermelhob),
                2 => (carro2, semaforo.vermelhob2),
                _ => (carro3, semaforo.vermelhob3),
            };
            if (stageSetOff && !acabou && red && watch.StopZone.Holds(px)) parar();
        }
    }
}
