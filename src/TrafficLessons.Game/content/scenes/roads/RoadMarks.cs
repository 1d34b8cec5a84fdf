using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>Lines and crossings painted on the player's road.</summary>
public static class RoadMarks
{
    /// <summary>The stop line across the player's lane; a car whose nose touches it has stopped in time.</summary>
    public static GameObject StopLine(World world, GameObject parent, string name, float noseX) =>
        world.Model(name, RoadKit.StopLine, new Vector3(noseX + StopLineHalfWidth, 0, 0), parent: parent);

    /// <summary>The oncoming lane's stop line, on the far side of a crossing for traffic coming towards -x.</summary>
    public static GameObject OncomingStopLine(World world, GameObject parent, string name, Crossing crossing) =>
        world.Model(name, RoadKit.StopLine, new Vector3(crossing.FarEdgeX + OncomingLineSetBack + StopLineHalfWidth, 0, OncomingHalfShift), parent: parent);

    /// <summary>The zebra crossing over the whole road at the crosswalk.</summary>
    public static GameObject Crosswalk(World world, GameObject parent) =>
        world.Model("faixapedestre", RoadKit.Crosswalk, new Vector3(RoadLayout.CrosswalkX, 0, 0), parent: parent);

    /// <summary>A white line over both lanes where the car's nose is when the lesson is won.</summary>
    public static void FinishLine(World world, GameObject parent)
    {
        var finish = world.Object("chegada", new Vector3(RoadLayout.FinishLineX + StopLineHalfWidth, 0, 0), parent);
        world.Model("chegada1", RoadKit.StopLine, Vector3.Zero, parent: finish);
        // the line is modelled over the player's lane (z = -92.5 to -54); moved over, it covers the oncoming lane
        world.Model("chegada2", RoadKit.StopLine, new Vector3(0, 0, OncomingHalfShift), parent: finish);
        world.Model("chegada3", RoadKit.StopLine, new Vector3(FinishLineSpacing, 0, 0), parent: finish);
        world.Model("chegada4", RoadKit.StopLine, new Vector3(FinishLineSpacing, 0, OncomingHalfShift), parent: finish);
    }

    /// <summary>The stop line is 3 wide along x, centred on its origin.</summary>
    private const float StopLineHalfWidth = 1.5f;
    private const float OncomingHalfShift = 38.5f;
    private const float FinishLineSpacing = 6f;
    private const float OncomingLineSetBack = 3.5f;
}
