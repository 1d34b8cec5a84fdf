using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Demo;

/// <summary>What a child at the wheel can see of the road, read from the scene's objects by name: what a careful run waits for.</summary>
public static class RoadSight
{
    public const string CrossingCar = "carroiavertical(Clone)";
    public const string WalkerDown = "personagemdescer(Clone)";
    public const string WalkerUp = "personagemsubir(Clone)";

    /// <summary>A car has passed the player's lane once it is this far beyond it (a car is about 32 long).</summary>
    private const float PastLaneBy = 30f;
    private const float PastLaneBelowZ = WorldLayout.PlayerLaneZ - PastLaneBy;
    private const float PastLaneAboveZ = WorldLayout.PlayerLaneZ + PastLaneBy;

    /// <summary>
    /// Whether a car on the crossing road near <paramref name="x"/> is still coming towards the
    /// player's lane or on it. A car that has gone by, or none at all, leaves the way clear.
    /// </summary>
    public static bool CrossingCarComing(World world, float fromX, float toX)
    {
        foreach (var car in world.FindAll(CrossingCar))
        {
            if (!car.ActiveInHierarchy) continue;
            var p = car.Transform.Position;
            if (p.X < fromX || p.X > toX) continue;
            bool goingDown = car.Transform.Forward.Z < 0;
            if (goingDown ? p.Z > PastLaneBelowZ : p.Z < PastLaneAboveZ) return true;
        }
        return false;
    }

    public const string Ambulance = "ambulancia(Clone)";
    public const string CirclingCar = "carrorotatoria";
    /// <summary>How far past the island's middle the circling car must be before a driver at the give-way line takes the gap.</summary>
    private const float GoneByPastMiddle = 8f;

    /// <summary>Whether an ambulance on the crossing road near x is still coming up to the player's lane or on it.</summary>
    public static bool AmbulanceComing(World world, float fromX, float toX)
    {
        foreach (var ambulance in world.FindAll(Ambulance))
        {
            var p = ambulance.Transform.Position;
            if (p.X >= fromX && p.X <= toX && p.Z < PastLaneAboveZ) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the car going round roundabout <paramref name="roundabout"/> has passed in front of a
    /// driver at its give-way line and is on the island's far half, on its way round.
    /// </summary>
    public static bool CirclingCarGoneBy(World world, int roundabout)
    {
        var traffic = world.Find("rotatoria" + roundabout) ?? throw new InvalidOperationException($"no roundabout {roundabout}");
        var car = traffic.Child(CirclingCar) ?? throw new InvalidOperationException($"roundabout {roundabout} has no car going round");
        return car.Transform.Position.X > traffic.Transform.Position.X + GoneByPastMiddle;
    }

    /// <summary>Where the car going round roundabout n is, from the island's middle (x along the road, y towards +z).</summary>
    public static System.Numerics.Vector2 CirclingCarAt(World world, int roundabout)
    {
        var traffic = world.Find("rotatoria" + roundabout) ?? throw new InvalidOperationException($"no roundabout {roundabout}");
        var p = traffic.Child(CirclingCar)!.Transform.Position - traffic.Transform.Position;
        return new System.Numerics.Vector2(p.X, p.Z);
    }

    /// <summary>Whether a pedestrian of that name is still to reach the far pavement (walking down: below -93; up: above -7).</summary>
    public static bool WalkerStillCrossing(World world, string name)
    {
        var walker = world.Find(name);
        if (walker is null) return false;
        float z = walker.Transform.Position.Z;
        return walker.Transform.Forward.Z < 0 ? z > WorldLayout.NearKerbZ : z < WorldLayout.FarKerbZ;
    }

    /// <summary>Whether the named traffic light shows green.</summary>
    public static bool LightIsGreen(World world, string light)
    {
        var root = world.Find(light) ?? throw new InvalidOperationException($"no light \"{light}\"");
        return root.Child("verde")?.ActiveInHierarchy == true;
    }

    /// <summary>Where a painted line begins along the road (its near edge), by the line's name.</summary>
    public static float LineAt(World world, string line)
    {
        var obj = world.Find(line) ?? throw new InvalidOperationException($"no line \"{line}\"");
        var mesh = obj.Get<MeshHolder>()?.Mesh;
        float halfWidth = mesh is null ? 0f : mesh.Bounds.Size.X / 2 - mesh.Bounds.Center.X;
        return obj.Transform.Position.X - halfWidth;
    }
}
