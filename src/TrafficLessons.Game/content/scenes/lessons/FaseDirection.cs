using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// "fase15" and "fase16", mandatory direction: the car drives itself to a T-junction and stops; a
/// round blue sign shows the way to turn and two big arrows offer the turns. In "fase16" the way
/// towards +z (to the left) is open; in "fase15" the way towards -z (to the right), which leads to a
/// second junction where the way on, towards +x, is open. Closed ways end at a barrier. The roads
/// are <see cref="DirectionRoads"/>.
/// </summary>
/// <remarks>
/// "fase16" has one junction: nothing shows "btcima2" and "btbaixo2" there, so the controller's
/// second-turn steps have nothing to start them and the lesson has no second pair of buttons.
/// </remarks>
public static class FaseDirection
{
    /// <summary>Higher and further back than in the other lessons, so that the child sees both ways at a junction.</summary>
    public static readonly System.Numerics.Vector3 CameraOffset = new(-80f, 60f, 0f);
    public const float CameraPitch = 30f;

    public static void Build(World world, LessonDefinition row, AdvertisingSettings ads)
    {
        var plan = row.Direction ?? throw new ArgumentException($"\"{row.Scene}\" has no direction plan", nameof(row));
        bool second = plan.SecondJunction is not null;
        DirectionRoads.Build(world, plan, second ? Turn.TowardsMinusZ : Turn.TowardsPlusZ);

        var car = PlayerCar.Build(world, DirectionRoads.StartX, WorldLayout.PlayerLaneZ);
        car.Body.Add<carrocor>();
        var controller = car.Root.Add<carrovirar>();
        var player = LessonPlayer.OfCar(car) with { CameraOffset = CameraOffset, CameraPitch = CameraPitch };
        var stage = LessonStage.Build(world, row, ads, player, controller);

        controller.freio1 = car.BrakeLight1;
        controller.freio2 = car.BrakeLight2;
        // the engine runs all through the lesson; the controller turns it down while the car stands
        controller.carroandandosom = stage.RunningSound;
        stage.RunningSound.GameObject.SetActive(true);
        stage.Texts.carroligado = null;

        controller.btcima = TurnButton(stage, "btcima", controller.subir);
        controller.btbaixo = TurnButton(stage, "btbaixo", controller.descer);
        if (!second) return;
        controller.btcima2 = TurnButton(stage, "btcima2", controller.subir2);
        controller.btbaixo2 = TurnButton(stage, "btbaixo2", controller.descer2);
    }

    /// <summary>A turn button, hidden until the car stands at its junction.</summary>
    private static GameObject TurnButton(LessonStageParts stage, string name, Action turn)
    {
        var button = stage.Controls[name];
        button.AddClickHandler(turn);
        return button.GameObject.Inactive();
    }
}
