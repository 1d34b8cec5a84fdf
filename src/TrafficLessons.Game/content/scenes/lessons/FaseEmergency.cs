using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons.Stage;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase19" and "fase20", emergency vehicles: the three lights of the traffic-light lessons, and
/// each time light 1 ("fase19") or light 2 ("fase20") turns green it sends an ambulance with its
/// siren up its crossing road. The child waits at the line, lets the ambulance pass although the
/// light is green, then drives on. A red light is not watched here.
/// </summary>
/// <remarks>
/// Why it is fair. A child who waits for green and then hesitates a little still has to give way:
/// the ambulance comes up the crossing road at half the speed of the other crossing traffic, as an
/// ambulance slows through a junction, and starts near enough to be on the car's way (the 16 units of
/// the player's lane) from 1.9 s to 4.6 s into the green at light 1, and from 2.65 s to 5.35 s at
/// light 2. The second line stands 33 units further back from its crossing than the first, 0.8 s
/// more for the car, so the ambulance of "fase20" starts 15 units further down, 0.75 s further away.
/// Either way, driving on from the line at any moment up to about 3.4 s into the green meets the
/// ambulance; from 3.5 s the way is clear behind it. The careful child, who waits until it is past the
/// lane (4.75 s and 5.5 s into the green), then has more than 5 s to cross before the light's next
/// red sends its cars. The siren is heard from down the crossing road for the last 2 s of the red,
/// so the child at the line hears the ambulance coming before the green and before it shows.
/// </remarks>
public static class FaseEmergency
{
    /// <summary>Half the speed of the other crossing traffic: its 37 units and the car's lane take it 2.7 s to cross.</summary>
    public const float AmbulanceSpeed = 20f;
    /// <summary>Light 1's ambulance starts with its middle 65 units below the player's lane.</summary>
    public const float Fase19AmbulanceStartZ = -135f;
    /// <summary>Light 2's ambulance starts 80 units below the lane, as its line stands further back.</summary>
    public const float Fase20AmbulanceStartZ = -150f;

    /// <summary>How long before the green the siren is heard, before the ambulance shows.</summary>
    public const float SirenLead = 2f;

    public static void Fase19(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    public static void Fase20(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    private static void Build(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.LightCrossings);
        FaseTrafficLight.Lights(lesson, zebraAtSecond: false,
            () => TrafficLightTraffic.Standard() with { Ambulance = TrafficCars.Ambulance(AmbulanceSpeed) });
        SirenDownTheRoad(lesson, row.Traffic.AmbulanceAtLight);
    }

    /// <summary>The siren heard ahead of the ambulance, where it comes from: the foot of its light's crossing road.</summary>
    private static void SirenDownTheRoad(DrivingLesson lesson, int light)
    {
        var world = lesson.World;
        string name = light == 1 ? semaforo.Light1 : semaforo.Light2;
        if (world.Find(name)?.Get<semaforo>() is not { } sender) return;
        var crossing = WorldLayout.LightCrossings[light - 1];
        var ahead = world.Object("sireneaolonge", new Vector3(crossing.CenterX, WorldLayout.CarHeight, semaforo.NearSideFarZ), lesson.Group("sirene"));
        var siren = ahead.Sound(TrafficCars.SirenName, loop: true);
        var heard = ahead.Add<SirenAhead>(s =>
        {
            s.Siren = siren;
            s.Light = sender;
            s.Lead = SirenLead;
        });
        SoundPictures.Siren(world, lesson.Stage.Canvas, lesson.Stage.Camera, heard);
    }
}
