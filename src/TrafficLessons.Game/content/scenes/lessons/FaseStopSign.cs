using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase1" and "fase2", the stop sign: every crossing has a stop sign and a stop line; the crossing
/// cars set off as the player nears each crossing and run into a car that does not stop.
/// </summary>
/// <remarks>
/// Why the speeds are fair. A crossing car is sent when the player's car passes 125 (crossing 1;
/// 375 and 660 for the others) and the player's car needs 1.0–1.2 s from there to reach the first
/// lane of the crossing and 2.1–2.3 s to leave it. A car coming down from z = 68 at 85 units per
/// second is across the player's lane between 1.34 s and 1.91 s: a car that drives on without
/// stopping always meets it, one that waits at the line (its nose 3.5 before the crossing road)
/// sees it pass within 2 s and then has the road to itself. In "fase2" a second car comes up from
/// z = -168 at 35 units per second, across the player's lane between 2.1 s and 3.5 s, so a player
/// who goes as soon as the first car has passed without looking the other way meets the second.
/// </remarks>
public static class FaseStopSign
{
    public const float DownSpeed = 85f;
    public const float UpSpeed = 35f;

    public static void Fase1(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.StopSignCrossings);
        var signs = Signs(lesson, withWords: true);
        var c = lesson.Controller;
        c.carrov1 = TrafficCars.CrossingDown(3, DownSpeed);
        c.carrov2 = TrafficCars.CrossingDown(6, DownSpeed);
        c.carrov3 = TrafficCars.CrossingDown(1, DownSpeed);
        c.stop = signs[0].Word;
        c.stop2 = signs[1].Word;
        c.stop3 = signs[2].Word;
        lesson.Stage.DressStopSigns(FacesOf(signs));
    }

    public static void Fase2(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var lesson = LessonStage.Driving(world, row, ads, WorldLayout.StopSignCrossings);
        var signs = Signs(lesson, withWords: false);
        var c = lesson.Controller;
        c.carrov1 = TrafficCars.CrossingDown(7, DownSpeed);
        c.carrov2 = TrafficCars.CrossingUp(5, UpSpeed);
        lesson.Stage.DressStopSigns(FacesOf(signs));
    }

    /// <summary>
    /// At each crossing: the player's stop line with its sign (and, in "fase1", the sign's word), and
    /// the oncoming lane's stop line with its own sign. The player's three signs come first.
    /// </summary>
    private static List<StopSign> Signs(DrivingLesson lesson, bool withWords)
    {
        var world = lesson.World;
        var group = lesson.Group("sinalizacao");
        var forPlayer = new List<StopSign>();
        var forOncoming = new List<StopSign>();
        for (int i = 0; i < WorldLayout.StopSignCrossings.Length; i++)
        {
            var crossing = WorldLayout.StopSignCrossings[i];
            RoadMarks.StopLine(world, group, $"linhaparada{i + 1}", crossing.StopLineX);
            RoadMarks.OncomingStopLine(world, group, $"linhaparadaoposta{i + 1}", crossing);
            forPlayer.Add(StopSigns.ForPlayer(world, group, $"placapare{i + 1}", crossing, withWords));
            forOncoming.Add(StopSigns.ForOncoming(world, group, $"placapareoposta{i + 1}", crossing));
        }
        forPlayer.AddRange(forOncoming);
        return forPlayer;
    }

    private static MeshHolder[] FacesOf(List<StopSign> signs) => signs.Select(s => s.Face).ToArray();
}
