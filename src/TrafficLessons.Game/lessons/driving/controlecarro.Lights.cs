using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The traffic-light rules of the car lesson controller.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Standing or driving in front of a red light's stop line loses; a light is watched only once its
    /// stage has been set off. "fase5" and "fase7" watch all three lights, "fase6" only the first.
    /// </summary>
    private void WatchLights(float px)
    {
        if (_lesson == 5 || _lesson == 7)
        {
            WatchLight(carro1, semaforo.vermelhob, 145f, 170f, px);
            WatchLight(carro2, semaforo.vermelhob2, 395f, 410f, px);
            WatchLight(carro3, semaforo.vermelhob3, 675f, 680f, px);
        }
        else if (_lesson == 6)
        {
            WatchLight(carro1, semaforo.vermelhob, 145f, 170f, px);
        }
    }

    private void WatchLight(bool stageSetOff, bool red, float zoneFrom, float zoneTo, float px)
    {
        if (stageSetOff && !acabou && red && px > zoneFrom && px < zoneTo) parar();
    }

    /// <summary>"fase7": the second light's cycle jumps to 10 s as the car passes the first crossing's line.</summary>
    private static void SetLight2Clock() => semaforo.tempo2 = 10f;
}
