using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase19" and "fase20", emergency vehicles: the three lights of the traffic-light lessons, and
/// each time light 1 ("fase19") or light 2 ("fase20") turns green it sends an ambulance with its
/// siren up its crossing road. The child waits at the line, lets the ambulance pass although the
/// light is green, then drives on. A red light is not watched here.
/// </summary>
/// <remarks>
/// Why it is fair: the ambulance starts 99 units below the player's lane the frame after the green
/// and crosses at 40, in the lane from 1.8 s to 3.1 s after the green. A car that drives off from the
/// first line as the light turns green has its nose at the ambulance's side of the road 1.2 s later
/// and its tail past it at 2.4 s; from the second line 2 s and 3.2 s. Either way the two meet. A
/// car that waits until the ambulance has crossed has the crossing to itself until the next red.
/// </remarks>
public static class FaseEmergency
{
    public static void Fase19(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    public static void Fase20(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    private static void Build(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.LightCrossings);
        FaseTrafficLight.Lights(lesson, zebraAtSecond: false, () => TrafficLightTraffic.Standard(withAmbulance: true));
    }
}
