using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase13" and "fase14", road works: the car drives itself along the town's road, where works sites
/// close one lane after the other; a works sign and a blue arrow before each site say when to change
/// lane, and the lane button is the child's only control. Where the sites and signs stand, and why
/// a change at the sign is always in time and never too early, is told by <see cref="WorksSites"/>.
/// </summary>
public static class FaseRoadWorks
{
    public static void Build(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var plan = row.RoadWorks ?? throw new ArgumentException($"\"{row.Scene}\" has no road-works plan", nameof(row));
        var town = Town.Build(world, Array.Empty<Crossing>(), plan.Goal + WorldLayout.CarHalfLength);
        WorksSites.Build(world, town, row.RoadWorks?.Sites ?? []);

        var car = PlayerCar.Build(world, WorksSites.StartX, WorldLayout.PlayerLaneZ);
        car.Body.Add<carrocor>();
        var lanes = LaneChangeAnimation.AddTo(car, plan.LaneSpeed);
        var controller = car.Root.Add<carrodesviar>();
        var stage = LessonStage.Build(world, row, ads, LessonPlayer.OfCar(car), controller);

        controller.carro = lanes;
        // the engine starts when the car does: the controller plays it once the start panel has gone
        controller.carroandando = stage.RunningSound;
        stage.RunningSound.PlayOnActivate = false;
        stage.RunningSound.GameObject.SetActive(true);
        stage.Controls["btdesviar"].AddClickHandler(controller.subiu);
    }
}
