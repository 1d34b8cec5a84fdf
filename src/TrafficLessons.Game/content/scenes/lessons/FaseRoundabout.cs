using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase17" and "fase18", the roundabout: the car drives itself at 25 and swerves round two
/// roundabouts (three in "fase18"), each with a car already going round its island. The child
/// holds the brake to wait at the give-way line and lets go once the circling car has passed.
/// </summary>
/// <remarks>
/// Each roundabout stands where the car's swerve is: its island's middle halfway through the shift
/// stretches of the lesson's plan, and its traffic is timed from where the plan switches it on (see
/// <see cref="Prefabs.RoundaboutTraffic"/>). The brake's -25 cancels the automatic drive, so holding it
/// stops the car where it is; letting go drives on at 25.
/// </remarks>
public static class FaseRoundabout
{
    public const float BrakeSpeed = -25f;
    /// <summary>A side road meets the player's road at each roundabout.</summary>
    private const float SideRoadWidth = 30f;
    /// <summary>The circling cars: a taxi, a hatchback and a van.</summary>
    private static readonly int[] CarModels = [3, 1, 2];

    public static void Fase17(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    public static void Fase18(World world, LessonDefinition row, AdvertisingSettings ads) => Build(world, row, ads);

    private static void Build(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var plan = row.Driving?.Roundabout ?? throw new ArgumentException($"\"{row.Scene}\" has no roundabouts in its plan", nameof(row));
        var sites = Sites(plan);
        var crossings = sites.Select(s => new Crossing(s.CentreX, SideRoadWidth, Roundabout.GiveWayNoseX(s.CentreX))).ToArray();
        var lesson = LessonStage.Driving(world, row, ads, crossings);
        var group = lesson.Group("rotatorias");
        foreach (var site in sites)
        {
            var traffic = Roundabout.Build(world, group, site.Number, site.CentreX, site.SwitchedOnAtX, CarModels[site.Number - 1]);
            switch (site.Number)
            {
                case 1: lesson.Controller.rotatoria1 = traffic; break;
                case 2: lesson.Controller.rotatoria2 = traffic; break;
                case 3: lesson.Controller.rotatoria3 = traffic; break;
            }
        }
        Brake(lesson);
    }

    /// <summary>A roundabout of the plan: its number, its island's middle and where its traffic is switched on.</summary>
    private readonly record struct Site(int Number, float CentreX, float SwitchedOnAtX);

    /// <summary>
    /// Each swerve down and the first swerve up after it bound one roundabout; its traffic is the one
    /// switched on last before its middle.
    /// </summary>
    private static Site[] Sites(RoundaboutPlan plan)
    {
        var sites = new List<Site>();
        foreach (var down in plan.Shifts.Where(s => s.Down))
        {
            var up = plan.Shifts.Where(s => !s.Down && s.Stretch.From > down.Stretch.From).MinBy(s => s.Stretch.From);
            float centre = (down.Stretch.From + up.Stretch.To) / 2;
            var start = plan.Starts.Where(s => s.Stretch.From < centre).MaxBy(s => s.Stretch.From);
            sites.Add(new Site(start.Roundabout, centre, start.Stretch.From));
        }
        return sites.OrderBy(s => s.CentreX).ToArray();
    }

    private static void Brake(DrivingLesson lesson)
    {
        var button = lesson.Stage.Controls["btfreiar"];
        button.GameObject.Add<freiar>(f =>
        {
            f.speed = BrakeSpeed;
            f.carroobj = lesson.Car.Root;
            f.freio1 = lesson.Car.BrakeLight1;
            f.freio2 = lesson.Car.BrakeLight2;
            f.andando = lesson.Stage.RunningSound;
        });
    }
}
