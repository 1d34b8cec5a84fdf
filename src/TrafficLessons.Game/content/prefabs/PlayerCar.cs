using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>The parts of the player's car that scenes wire to the lesson behaviours.</summary>
public sealed record PlayerCarParts(GameObject Root, GameObject Body, GameObject BrakeLight1, GameObject BrakeLight2, IReadOnlyList<GameObject> Wheels);

/// <summary>
/// The player's car: tagged "player", at road height, facing +x (heading 90), with its body, four
/// spinning wheels, two brake lights (lit while it stands), two headlights, a box collider and a body
/// so that it feels what it touches. Local +z is the car's front; the road surface is 9.6 below its origin.
/// </summary>
public static class PlayerCar
{
    public const string Name = "carro";
    public const string Tag = WorldLayout.PlayerTag;
    public const float Height = WorldLayout.CarHeight;
    public const float Heading = WorldLayout.PlayerHeading;
    public const string BodyMesh = "carrocorrida";

    /// <summary>Full size of the car's box (width, height, length) and where its centre sits.</summary>
    public static readonly Vector3 BoxSize = new(16f, 12f, 32f);
    public static readonly Vector3 BoxCenter = new(0f, -2.5f, 0f);

    private const float WheelY = -5.1f;   // a wheel of radius 4.5 touches the road
    private const float WheelX = 7.5f;
    private const float AxleZ = 10f;
    private const float LampX = 5.5f;
    private const float LampY = -1.5f;
    private const float LampZ = 16.2f;

    public static PlayerCarParts Build(World world, float x = 0f, float z = WorldLayout.PlayerLaneZ)
    {
        var root = world.Object(Name, new Vector3(x, Height, z), heading: Heading)
            .Tagged(Tag)
            .Collider(BoxSize, BoxCenter)
            .Moving();
        var body = world.Model("carroceria", BodyMesh, Vector3.Zero, parent: root);

        var wheels = new List<GameObject>(4);
        int n = 1;
        foreach (float axle in new[] { AxleZ, -AxleZ })
            foreach (float side in new[] { -WheelX, WheelX })
            {
                var wheel = world.Model($"roda{n++}", "roda", new Vector3(side, WheelY, axle), parent: root);
                wheel.Add<spinroda>();
                wheels.Add(wheel);
            }

        var brake1 = world.Model("freio1", "farolfreio", new Vector3(-LampX, LampY, -LampZ), parent: root);
        var brake2 = world.Model("freio2", "farolfreio", new Vector3(LampX, LampY, -LampZ), parent: root);
        world.Model("farol1", "farol", new Vector3(-LampX, LampY, LampZ), parent: root);
        world.Model("farol2", "farol", new Vector3(LampX, LampY, LampZ), parent: root);
        return new PlayerCarParts(root, body, brake1, brake2, wheels);
    }
}
