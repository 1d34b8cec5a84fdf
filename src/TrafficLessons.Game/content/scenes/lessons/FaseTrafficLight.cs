using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase5" to "fase7", the traffic light: a light with its stop line before each crossing; each time
/// a light turns red it sends its crossing cars. "fase6" adds the zebra crossing in front of the
/// second light, with a pedestrian who crosses as the player comes near.
/// </summary>
/// <remarks>
/// Why the lessons are fair. The lights run 18 s cycles (yellow 4 s, red 7 s, green 7 s) from clocks
/// that start 0, 5 and 10 s in, and the car covers the 250 and 280 units between the stop zones in
/// 6.25 and 7 s. Holding the button from any moment of the first cycle in "fase5" puts the car in
/// at least one light's stop zone while that light is red; the light's own crossing cars (40 units
/// per second, all gone within 6.5 s of red) never meet a car that went on green, because a car that
/// enters on green has crossed before the light has shown yellow for 4 s. Waiting for green at every
/// line wins in about 41 s when the lesson is started at once.
/// </remarks>
public static class FaseTrafficLight
{
    /// <summary>Where a light stands: on the near pavement just past its stop line, beside the player's lane.</summary>
    private const float LightPavementZ = -101f;
    private const float PastLine = 4f;

    public static void Fase5(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.LightCrossings);
        Lights(lesson, zebraAtSecond: false);
    }

    public static void Fase6(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.LightCrossings);
        Lights(lesson, zebraAtSecond: true);
        lesson.Controller.pedestresubir = TrafficWalkers.Up();
    }

    /// <summary>
    /// In "fase7" the second light's clock jumps to 10 s (red, 1 s before green) as the car passes
    /// x = 125. At 20 units per second a car that keeps going reaches the second stop zone (x = 395)
    /// 13.5 s later, when that light shows red again (5.5 s into its cycle), so driving straight
    /// through always loses there; at the usual 40 it would arrive on green.
    /// </summary>
    public const float Fase7DriveSpeed = 20f;

    /// <summary>
    /// At 20 units per second a car that goes on in the last moment of green needs about 5.6 s to
    /// clear the crossing behind the light, while the light shows yellow for 4 s and then sends its
    /// crossing cars. The car that would come up from the near pavement (z = -117.4, only 0.6 s from
    /// the player's lane) would meet such a car, coming from beside and behind where the child looks;
    /// so in "fase7" each light sends only the cars from the far ends of its street, which reach the
    /// lane after that car has gone.
    /// </summary>
    private static TrafficLightTraffic Fase7Traffic() => TrafficLightTraffic.Standard() with { UpNear = null };

    public static void Fase7(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.LightCrossings, Fase7DriveSpeed);
        Lights(lesson, zebraAtSecond: false, Fase7Traffic);
    }

    /// <summary>The three lights with their stop lines; each light sends what <paramref name="traffic"/> makes (three crossing cars by default).</summary>
    internal static void Lights(DrivingLesson lesson, bool zebraAtSecond, Func<TrafficLightTraffic>? traffic = null)
    {
        var world = lesson.World;
        var group = lesson.Group("semaforos");
        var names = new[] { semaforo.Light1, semaforo.Light2, semaforo.Light3 };
        for (int i = 0; i < names.Length; i++)
        {
            var crossing = WorldLayout.LightCrossings[i];
            RoadMarks.StopLine(world, group, $"linhaparada{i + 1}", crossing.StopLineX);
            RoadMarks.OncomingStopLine(world, group, $"linhaparadaoposta{i + 1}", crossing);
            TrafficLights.Build(world, names[i], new Vector3(crossing.StopLineX + PastLine, WorldLayout.PavementTop, LightPavementZ),
                traffic: traffic?.Invoke() ?? TrafficLightTraffic.Standard(), parent: group);
        }
        if (zebraAtSecond) RoadMarks.Crosswalk(world, group);
    }
}
