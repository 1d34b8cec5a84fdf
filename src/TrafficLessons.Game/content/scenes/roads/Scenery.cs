using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>
/// The blocks between the roads: a row of trees along each pavement, then buildings with their doors
/// towards the player's road, and a second row of taller buildings behind the far side for the skyline.
/// The pattern is fixed, so every lesson of a kind looks the same each time it is played.
/// </summary>
public static class Scenery
{
    private const float TreeRowNearZ = -121f;
    private const float TreeRowFarZ = 21f;
    private const float TreeSpacing = 26f;
    /// <summary>A building's front stands this far back from the pavement's edge.</summary>
    private const float FrontSetBack = 18f;
    private const float BackRowFarZ = 150f;
    private const float BackRowNearZ = -260f;
    private const float BuildingGap = 14f;
    /// <summary>Room kept free on both sides of a crossing road for its pavements.</summary>
    private const float CrossingPavementRoom = 14f;

    public static void Build(World world, GameObject town, IReadOnlyList<Crossing> crossings, TownReach reach)
    {
        var scenery = world.Object("paisagem", Vector3.Zero, town);
        var blocks = Blocks(crossings, reach);
        int tree = 0, building = 0;
        foreach (var (from, to) in blocks)
        {
            Trees(world, scenery, from, to, TreeRowNearZ, ref tree);
            Trees(world, scenery, from, to, TreeRowFarZ, ref tree);
            Buildings(world, scenery, from, to, nearSide: true, WorldLayout.NearPavementEdgeZ - FrontSetBack, ref building, firstModel: 0);
            Buildings(world, scenery, from, to, nearSide: false, WorldLayout.FarPavementEdgeZ + FrontSetBack, ref building, firstModel: 2);
            Buildings(world, scenery, from, to, nearSide: false, BackRowFarZ, ref building, firstModel: 1);
            Buildings(world, scenery, from, to, nearSide: true, BackRowNearZ, ref building, firstModel: 3);
        }
    }

    /// <summary>The stretches of x along the player's road that no crossing road or gap passes through.</summary>
    private static List<(float From, float To)> Blocks(IReadOnlyList<Crossing> crossings, TownReach reach)
    {
        var blocks = new List<(float, float)>();
        var breaks = crossings.Select(c => (From: c.NearEdgeX, To: c.FarEdgeX)).Concat(reach.Gaps).Concat(reach.Clearings)
            .OrderBy(b => b.From);
        float from = WorldLayout.RoadFromX;
        foreach (var (breakFrom, breakTo) in breaks)
        {
            blocks.Add((from, breakFrom - CrossingPavementRoom));
            from = breakTo + CrossingPavementRoom;
        }
        blocks.Add((from, reach.RoadToX));
        return blocks;
    }

    private static void Trees(World world, GameObject parent, float from, float to, float z, ref int n)
    {
        for (float x = from + TreeSpacing / 2; x < to - 4f; x += TreeSpacing)
        {
            n++;
            world.Model($"arvore{n}", RoadKit.Trees[n % RoadKit.Trees.Length], new Vector3(x, 0, z), heading: n * 47 % 360, parent);
        }
    }

    /// <summary>A row of buildings whose fronts line up along <paramref name="frontZ"/>, facing the player's road.</summary>
    private static void Buildings(World world, GameObject parent, float from, float to, bool nearSide, float frontZ, ref int n, int firstModel)
    {
        float x = from + BuildingGap / 2;
        int k = firstModel + n;
        while (true)
        {
            int model = k % RoadKit.Buildings.Length;
            var (width, depth) = Footprint(world, RoadKit.Buildings[model]);
            if (x + width > to) break;
            float centreZ = nearSide ? frontZ - depth / 2 : frontZ + depth / 2;
            // doors face local +z: heading 0 turns them towards a road on the +z side, 180 towards one on the -z side
            world.Model($"predio{++n}", RoadKit.Buildings[model], new Vector3(x + width / 2, 0, centreZ), nearSide ? 0f : 180f, parent);
            x += width + BuildingGap;
            k++;
        }
    }

    /// <summary>A building's width along its front and its depth, from its model (a plain block when the model is missing).</summary>
    private static (float Width, float Depth) Footprint(World world, string mesh)
    {
        var size = world.Assets.Mesh(mesh)?.Bounds.Size ?? new Vector3(FallbackFootprint, 0, FallbackFootprint);
        return (size.X, size.Z);
    }

    private const float FallbackFootprint = 36f;
}
