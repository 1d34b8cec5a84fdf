using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>
/// A roundabout on the player's road: the island in the middle of the road with its circling
/// traffic, and on the way to it the roundabout sign, then the give-way sign beside the give-way
/// marking where a driver waits for a gap.
/// </summary>
public static class Roundabout
{
    public const string Island = "rotatoria";
    public const string Sign = "placa_rotatoria";
    public const string GiveWaySign = "placa_preferencia";
    public const string GiveWayLine = "linha_preferencia";

    /// <summary>
    /// A car waiting with its nose here is clear of the circling car's way past the island's left
    /// (the car is 16 wide and its ring 32 in radius).
    /// </summary>
    public const float GiveWayBeforeCentre = 45f;
    private const float SignBeforeCentre = 80f;
    private const float SignZ = WorldLayout.NearSignZ;

    /// <summary>Where a car waiting at the give-way line of the roundabout centred at <paramref name="centreX"/> has its nose.</summary>
    public static float GiveWayNoseX(float centreX) => centreX - GiveWayBeforeCentre;

    /// <summary>
    /// Builds roundabout <paramref name="number"/> ("rotatoria1"...) centred at <paramref name="centreX"/>;
    /// its traffic waits until the lesson switches it on as the car passes <paramref name="switchedOnAtX"/>.
    /// Returns that traffic's animation.
    /// </summary>
    public static Animator Build(World world, GameObject parent, int number, float centreX, float switchedOnAtX, int carModel)
    {
        // children are placed in world coordinates: the group stands at the origin
        var root = world.Object($"rotatoria{number}lugar", Vector3.Zero, parent);
        world.Model($"ilha{number}", Island, new Vector3(centreX, WorldLayout.RoadTop, RoundaboutTraffic.CentreZ), parent: root);
        float line = GiveWayNoseX(centreX);
        world.Model($"linhapreferencia{number}", GiveWayLine, new Vector3(line + RoundaboutModels.GiveWayDepth / 2, 0, 0), parent: root);
        world.Model($"placapreferencia{number}", GiveWaySign, new Vector3(line + 2f, WorldLayout.PavementTop, SignZ), parent: root);
        world.Model($"placarotatoria{number}", Sign, new Vector3(centreX - SignBeforeCentre, WorldLayout.PavementTop, SignZ), parent: root);
        return RoundaboutTraffic.Build(world, $"rotatoria{number}", centreX, switchedOnAtX, carModel, root);
    }
}
