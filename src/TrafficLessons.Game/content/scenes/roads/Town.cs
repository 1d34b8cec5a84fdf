using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>
/// The town every intersection lesson is set in: grass all round, the player's road along x from
/// behind the start to beyond the goal, three crossing roads along z meeting it at junctions, the
/// finish line, and the buildings and trees of the blocks between the roads.
/// </summary>
public static class Town
{
    /// <summary>The crossing roads reach this far from the player's road each way.</summary>
    private const int CrossingPiecesEachWay = 4;

    /// <summary>The town with the finish line where the car's nose is at the goal (<paramref name="finishLineX"/>).</summary>
    public static GameObject Build(World world, IReadOnlyList<Crossing> crossings, float finishLineX) =>
        Build(world, crossings, TownReach.Standard with { FinishLineX = finishLineX });

    /// <summary>The town with its road as far as <paramref name="reach"/> says (the road of the lessons won at 840 when null).</summary>
    public static GameObject Build(World world, IReadOnlyList<Crossing> crossings, TownReach? reach = null)
    {
        reach ??= TownReach.Standard;
        var town = world.Object("cidade", Vector3.Zero);
        Ground(world, town, reach);
        PlayerRoad(world, town, crossings, reach);
        foreach (var crossing in crossings) CrossingRoad(world, town, crossing);
        RoadMarks.FinishLine(world, town, reach.FinishLineX);
        Scenery.Build(world, town, crossings, reach);
        return town;
    }

    private static void Ground(World world, GameObject town, TownReach reach)
    {
        var ground = world.Object("chao", Vector3.Zero, town);
        float half = RoadKit.GrassTile / 2;
        int n = 0;
        for (float x = WorldLayout.RoadFromX - 200f + half; x < reach.RoadToX + 200f; x += RoadKit.GrassTile)
            for (float z = -600f + half; z < 600f; z += RoadKit.GrassTile)
                world.Model($"grama{++n}", RoadKit.Grass, new Vector3(x, 0, z), parent: ground);
    }

    /// <summary>Straight pieces between the junctions and gaps; the last piece of each stretch is shortened to fit.</summary>
    private static void PlayerRoad(World world, GameObject town, IReadOnlyList<Crossing> crossings, TownReach reach)
    {
        var road = world.Object("estrada", Vector3.Zero, town);
        var breaks = crossings.Select(c => (From: c.NearEdgeX, To: c.FarEdgeX)).Concat(reach.Gaps).OrderBy(b => b.From);
        float from = WorldLayout.RoadFromX;
        int n = 0;
        foreach (var (breakFrom, breakTo) in breaks)
        {
            Stretch(world, road, from, breakFrom, ref n);
            from = breakTo;
        }
        Stretch(world, road, from, reach.RoadToX, ref n);
    }

    private static void Stretch(World world, GameObject road, float from, float to, ref int n)
    {
        for (float x = from; x < to - 0.01f; x += RoadKit.PieceLength)
        {
            float length = MathF.Min(RoadKit.PieceLength, to - x);
            world.Model($"estrada{++n}", RoadKit.Road, new Vector3(x + length / 2, 0, 0), parent: road)
                .Scaled(new Vector3(length / RoadKit.PieceLength, 1, 1));
        }
    }

    /// <summary>The junction on the player's road and the crossing road's pieces on both sides of it.</summary>
    private static void CrossingRoad(World world, GameObject town, Crossing crossing)
    {
        float stretch = crossing.Width / RoadKit.ModelledCrossingWidth;
        var root = world.Object($"cruzamento{crossing.CenterX:0}", new Vector3(crossing.CenterX, 0, 0), town);
        world.Model("juncao", RoadKit.Junction, Vector3.Zero, parent: root).Scaled(new Vector3(stretch, 1, 1));
        float half = RoadKit.PieceLength / 2;
        for (int i = 0; i < CrossingPiecesEachWay; i++)
        {
            float reach = half + i * RoadKit.PieceLength;
            world.Model($"rua_alem{i + 1}", RoadKit.CrossingRoad, new Vector3(0, 0, WorldLayout.FarPavementEdgeZ + reach), parent: root)
                .Scaled(new Vector3(stretch, 1, 1));
            world.Model($"rua_aquem{i + 1}", RoadKit.CrossingRoad, new Vector3(0, 0, WorldLayout.NearPavementEdgeZ - reach), parent: root)
                .Scaled(new Vector3(stretch, 1, 1));
        }
    }
}
