using TrafficLessons.Game.Lessons;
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
        world.Model("faixapedestre", RoadKit.Crosswalk, new Vector3(WorldLayout.ZebraX, 0, 0), parent: parent);

    /// <summary>
    /// A chequered band over the whole road where the car's nose is when the lesson is won: three rows
    /// of white squares on the asphalt, each square a stop-line stripe reshaped.
    /// </summary>
    public static void FinishLine(World world, GameObject parent, float noseX = WorldLayout.FinishLineX)
    {
        var finish = world.Object("chegada", new Vector3(noseX, 0, 0), parent);
        if (world.Assets.Mesh(RoadKit.StopLine) is not { } stripe) return;
        float squareZ = (WorldLayout.FarKerbZ - WorldLayout.NearKerbZ) / FinishSquaresAcross;
        float shrink = squareZ / stripe.Bounds.Size.Z;
        float stripeMiddleZ = stripe.Bounds.Center.Z;
        int n = 0;
        for (int row = 0; row < FinishRows; row++)
            for (int column = row % 2; column < FinishSquaresAcross; column += 2)
            {
                float centreZ = WorldLayout.NearKerbZ + (column + 0.5f) * squareZ;
                // shrinking the stripe along z also moves its middle towards z = 0 of its frame
                float widen = squareZ / stripe.Bounds.Size.X;
                var at = new Vector3((row + 0.5f) * squareZ, 0, centreZ - stripeMiddleZ * shrink);
                world.Model($"chegada{++n}", RoadKit.StopLine, at, parent: finish).Scaled(new Vector3(widen, 1, shrink));
            }
    }

    private const int FinishRows = 3;
    private const int FinishSquaresAcross = 14;

    /// <summary>The stop line is 3 wide along x, centred on its origin.</summary>
    private const float StopLineHalfWidth = 1.5f;
    private const float OncomingHalfShift = 38.5f;
    private const float OncomingLineSetBack = 3.5f;
}
