using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>What a child at the kerb can see of a street: the lights and the cars coming along it.</summary>
internal static class StreetView
{
    /// <summary>A child needs this long to decide and start, besides the walk itself.</summary>
    private const float Margin = 0.6f;
    private const float WalkerHalfWidth = 2f;

    public static bool LightIsGreen(World world, int street) =>
        world.Find("semaforo" + street)?.Child("verde")?.ActiveInHierarchy == true;

    /// <summary>
    /// Whether every car that is still coming towards the zebra of this street would reach it only
    /// after a child starting now from <paramref name="fromX"/> has walked clear of the car's lane.
    /// A car that has stopped, or gone by, is no danger.
    /// </summary>
    public static bool ClearToCross(World world, int street, float fromX, float walkSpeed)
    {
        var s = WalkLayout.Streets[street - 1];
        foreach (var car in CarsOn(world, s.NearEdgeX - 12f, s.FarEdgeX + 12f))
            if (!ClearOf(car, fromX, walkSpeed)) return false;
        return true;
    }

    /// <summary>Whether the cars crossing the walk near <paramref name="laneX"/> (a driveway) leave the way clear.</summary>
    public static bool DrivewayClear(World world, float laneX, float fromX, float walkSpeed)
    {
        foreach (var car in CarsOn(world, laneX - 12f, laneX + 12f))
            if (!ClearOf(car, fromX, walkSpeed)) return false;
        return true;
    }

    /// <summary>Whether a child who walks on now from <paramref name="fromX"/> would be in a car's lane while the car is on the zebra.</summary>
    public static bool WouldMeetACar(World world, int street, float fromX, float walkSpeed)
    {
        var s = WalkLayout.Streets[street - 1];
        foreach (var (car, speed) in CarsOn(world, s.NearEdgeX - 12f, s.FarEdgeX + 12f))
        {
            if (speed == 0f) continue;
            var (halfLength, halfWidth) = Extent(car);
            var p = car.Transform.Position;
            float reach = halfLength + WalkerHalfWidth;
            // the times at which the car's box covers the walker's z
            float t0 = (speed > 0 ? (WalkLayout.WalkerZ - reach) - p.Z : p.Z - (WalkLayout.WalkerZ + reach)) / MathF.Abs(speed);
            float t1 = t0 + 2 * reach / MathF.Abs(speed);
            // the times at which the walker's box covers the car's x
            float w0 = (p.X - halfWidth - WalkerHalfWidth - fromX) / walkSpeed;
            float w1 = (p.X + halfWidth + WalkerHalfWidth - fromX) / walkSpeed;
            if (t1 > 0 && w0 < t1 - 0.1f && t0 + 0.1f < w1) return true;
        }
        return false;
    }

    private static (float HalfLength, float HalfWidth) Extent(GameObject car)
    {
        var size = car.Get<BoxCollider>()?.Size ?? new System.Numerics.Vector3(16, 12, 32);
        bool turned = MathF.Abs(car.Transform.Forward.X) > 0.5f;
        return ((turned ? size.X : size.Z) / 2, (turned ? size.Z : size.X) / 2);
    }

    private static bool ClearOf((GameObject Car, float Speed) c, float fromX, float walkSpeed)
    {
        var (car, speed) = c;
        var p = car.Transform.Position;
        // The car's extent along z and x in the world (cars drive along z; driveway cars are turned).
        var (halfLength, halfWidth) = Extent(car);
        float gapZ = speed > 0 ? WalkLayout.WalkerZ - WalkerHalfWidth - (p.Z + halfLength) : (p.Z - halfLength) - (WalkLayout.WalkerZ + WalkerHalfWidth);
        if (speed == 0f) return MathF.Abs(p.Z - WalkLayout.WalkerZ) > halfLength + WalkerHalfWidth;
        if (gapZ < -2 * (halfLength + WalkerHalfWidth)) return true;   // gone by
        float arrives = MathF.Max(gapZ, 0f) / MathF.Abs(speed);
        float clearOfLane = (p.X + halfWidth + WalkerHalfWidth + 1f - fromX) / walkSpeed;
        return arrives > clearOfLane + Margin;
    }

    private static IEnumerable<(GameObject Car, float Speed)> CarsOn(World world, float fromX, float toX)
    {
        foreach (var o in world.Objects)
        {
            if (o.IsRemoved || !o.ActiveInHierarchy || !o.CompareTag(TrafficCars.ObstacleTag)) continue;
            float x = o.Transform.Position.X;
            if (x < fromX || x > toX) continue;
            if (o.Get<carroiavertical>() is { } moving) yield return (o, moving.speed);
            else if (o.Get<carroiaverticalpare>() is { } stopping) yield return (o, stopping.speed);
        }
    }
}
