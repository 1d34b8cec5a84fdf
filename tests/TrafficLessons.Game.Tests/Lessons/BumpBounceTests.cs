using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class BumpBounceTests
{
    private const float BumpX = 500f;

    private static void CarAndBump(World world)
    {
        var car = PlayerCar.Build(world);
        car.Root.Add<controlecarro>(c => c.Lesson = LessonCatalogue.Find(world.ActiveScene.Name));
        var bump = SpeedBumps.Build(world, "lombada", BumpX);
        bump.Tag = freiar.DisarmedTag;
        world.Object("comeco", Vector3.Zero);   // the start panel is up: the car stays where the test puts it
        car.Root.Add<BumpBounce>(b =>
        {
            b.bumps = [bump];
            b.wheels = car.Wheels.ToArray();
            b.sprung = [car.Body, car.BrakeLight1, car.BrakeLight2];
        });
    }

    /// <summary>Height of the front and rear wheels above where they rest; the car's axles are 10 ahead and behind its middle.</summary>
    [Theory]
    [InlineData(300f, 0f, 0f)]
    [InlineData(490f, 1.6f, 0f)]       // front wheels on top of the hump
    [InlineData(488f, 0.8f, 0f)]       // half way up
    [InlineData(500f, 0f, 0f)]         // the hump between the axles
    [InlineData(510f, 0f, 1.6f)]       // rear wheels on top
    [InlineData(530f, 0f, 0f)]
    public void The_wheels_ride_over_the_hump_and_the_body_tips_between_them(float carX, float front, float rear)
    {
        var game = LessonGame.Open("fase8", CarAndBump);
        game.Host.Step();
        float restY = game.Inactive("roda1").Transform.LocalPosition.Y;
        var body = game.Inactive("carroceria").Transform;
        game.At(carX);

        var wheels = Enumerable.Range(1, 4).Select(i => game.Inactive($"roda{i}").Transform).ToArray();
        foreach (var wheel in wheels)
        {
            float expected = wheel.LocalPosition.Z > 0 ? front : rear;
            Assert.Equal(restY + expected, wheel.LocalPosition.Y, 2);
        }
        Assert.Equal((front + rear) / 2, body.LocalPosition.Y, 2);
        var nose = Vector3.Transform(Vector3.UnitZ, body.LocalRotation);
        Assert.Equal(MathF.Sign(front - rear), MathF.Sign(MathF.Round(nose.Y, 4)));
        Assert.Equal(PlayerCar.Height, game.Player.Transform.Position.Y);   // the car itself stays on the road
    }
}
