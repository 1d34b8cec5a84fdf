using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// A speed bump across the whole player's road (the striped hump "lombada", 8 long along x), with a
/// box the car touches. It starts armed: touching it loses until the brake is held.
/// </summary>
public static class SpeedBumps
{
    /// <summary>Full size of the bump's box: its length along x, a little higher than the hump, the road's width.</summary>
    public static readonly Vector3 BoxSize = new(8f, 3f, 86f);
    public static readonly Vector3 BoxCenter = new(0f, 1.5f, -50f);

    /// <summary>How far before a bump's middle the car first touches it, and how far after it the car is clear.</summary>
    public static float TouchReach => PlayerCar.BoxSize.Z / 2 + BoxSize.X / 2;

    public static GameObject Build(World world, string name, float x, GameObject? parent = null) =>
        world.Model(name, "lombada", new Vector3(x, 0, 0), parent: parent)
            .Tagged(freiar.ArmedTag)
            .Collider(BoxSize, BoxCenter);
}
