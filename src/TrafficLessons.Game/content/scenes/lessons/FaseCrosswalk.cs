using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase3" and "fase4", the crosswalk: a zebra crossing before the second crossing road, where a
/// pedestrian sets off as the player's car passes 256; the first and third crossings keep their stop
/// signs. In "fase3" the pedestrian walks down and a crossing car comes at the third crossing; in
/// "fase4" the pedestrian walks up and four cars wait on the second crossing road.
/// </summary>
/// <remarks>
/// Why it is fair. The pedestrian walks at 15 units per second, so crossing the 86 units of road
/// takes about 6 s, while a car that drives on needs only 3.6 s from 256 to the crossing zone at 400:
/// it always finds the pedestrian still on the road. The zebra lies from 416 to 432 and the
/// pedestrian walks on it, so a car that waits anywhere short of the crossing zone (its centre at
/// 400 or less, its nose at 416 or less) is clear of the pedestrian, and may go once the pedestrian
/// is on the far pavement. The crossing car of "fase3" is that of the stop-sign lessons.
/// </remarks>
public static class FaseCrosswalk
{
    private static readonly int[] SignedCrossings = { 0, 2 };

    public static void Fase3(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.StopSignCrossings);
        var faces = Marks(lesson);
        var c = lesson.Controller;
        c.carrov1 = TrafficWalkers.Down();
        c.carrov2 = TrafficCars.CrossingDown(4, FaseStopSign.DownSpeed);
        lesson.Stage.DressStopSigns(faces);
    }

    public static void Fase4(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.StopSignCrossings);
        var faces = Marks(lesson);
        var c = lesson.Controller;
        c.carrov1 = TrafficWalkers.Up();
        var waiting = WaitingCars(lesson);
        c.vert1 = waiting[0];
        c.vert2 = waiting[1];
        c.vert3 = waiting[2];
        c.vert4 = waiting[3];
        lesson.Stage.DressStopSigns(faces);
    }

    /// <summary>The zebra with its stop line, and the stop signs and lines of the first and third crossings.</summary>
    private static List<MeshHolder> Marks(DrivingLesson lesson)
    {
        var world = lesson.World;
        var group = lesson.Group("sinalizacao");
        RoadMarks.Crosswalk(world, group);
        RoadMarks.StopLine(world, group, "linhafaixa", WorldLayout.CrosswalkStopLineX);
        var faces = new List<MeshHolder>();
        foreach (int i in SignedCrossings)
        {
            var crossing = WorldLayout.StopSignCrossings[i];
            RoadMarks.StopLine(world, group, $"linhaparada{i + 1}", crossing.StopLineX);
            RoadMarks.OncomingStopLine(world, group, $"linhaparadaoposta{i + 1}", crossing);
            faces.Add(StopSigns.ForPlayer(world, group, $"placapare{i + 1}", crossing).Face);
            faces.Add(StopSigns.ForOncoming(world, group, $"placapareoposta{i + 1}", crossing).Face);
        }
        return faces;
    }

    /// <summary>
    /// Two cars queued on each side of the second crossing road, giving way to the player's road;
    /// hidden until the player sets off (the controller shows them as the car passes x = 70).
    /// </summary>
    private static GameObject[] WaitingCars(DrivingLesson lesson)
    {
        var world = lesson.World;
        var group = lesson.Group("carrosparados");
        var crossing = WorldLayout.StopSignCrossings[1];
        float downLane = crossing.CenterX - crossing.Width / 4;
        float upLane = crossing.CenterX + crossing.Width / 4;
        return new[]
        {
            WaitingCar(world, group, "vert1", 2, new Vector3(downLane, 0, 36f), 180f),
            WaitingCar(world, group, "vert2", 8, new Vector3(downLane, 0, 76f), 180f),
            WaitingCar(world, group, "vert3", 5, new Vector3(upLane, 0, -136f), 0f),
            WaitingCar(world, group, "vert4", 3, new Vector3(upLane, 0, -176f), 0f),
        };
    }

    private static GameObject WaitingCar(World world, GameObject parent, string name, int model, Vector3 atGround, float heading)
    {
        var at = atGround + new Vector3(0, PlayerCar.Height, 0);
        var car = world.Model(name, TrafficCars.ModelMesh(model), at, heading, parent).Tagged(TrafficCars.ObstacleTag);
        var bounds = car.Get<MeshHolder>()!.Mesh?.Bounds;
        if (bounds is { } b) car.Collider(b.Size, b.Center);
        return car.Inactive();
    }
}
