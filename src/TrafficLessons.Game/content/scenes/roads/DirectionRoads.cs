using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>Which way the first junction's sign sends the car, and so which way of the road along z is open.</summary>
public enum Turn { TowardsPlusZ, TowardsMinusZ }

/// <summary>
/// The roads of a mandatory-direction lesson: the player's road along x ends at a T-junction with a
/// road along z (the first junction); in "fase15" that road's way towards -z ends at a second
/// T-junction with a road along x, whose way towards +x is the open one. At each junction a round blue sign shows the turn to take; the
/// other way is closed by a barrier, and the open way has golden stars (points) and, at its end,
/// the finish gate (the goal).
/// </summary>
/// <remarks>
/// Where the car runs: it stops with its centre at x ≈ 131 (nose 147) in front of the first
/// junction, turns from x = 175 and goes no further than x = 215 along x, so it runs along z at x
/// between about 196 (60 frames a second: the turn's 61 frames take 1 s) and 216 (30 frames a
/// second: they take 2 s); the road along z, 60 wide around x = 206, holds both. Likewise after
/// the second stop (centre z ≈ -348.5) the second turn ends between z ≈ -391 and -411, inside the
/// second road, 60 wide around z = -400. A car that takes the closed way towards -x there meets its
/// barrier before its centre is back at x = 132, where the first junction's buttons would show again.
/// </remarks>
public static class DirectionRoads
{
    public const float StartX = -20f;
    public const float CrossRoadX = 206f;
    public const float CrossRoadWidth = 60f;
    public const float SecondRoadZ = -400f;
    public const float SecondRoadWidth = 60f;

    /// <summary>The barrier on the closed way towards -x at the second junction, just past the junction's edge.</summary>
    public const float ClosedWestX = 165f;

    private const float RoadFromX = -400f;
    private const float PieceLength = RoadKit.PieceLength;
    private const float ModelledWidth = RoadKit.ModelledCrossingWidth;
    /// <summary>A crossing-road piece's kerb and pavement reach this far past its asphalt.</summary>
    private const float CrossingPavement = 10.5f;
    private const float StarHeight = 16f;
    /// <summary>A star's box reaches across the whole band the car may run in (x 196–216 on the road along z, z -391 to -411 on the second road).</summary>
    private static readonly Vector3 StarBox = new(28f, 15f, 28f);
    private static readonly Vector3 GateBox = new(4f, 30f, Models.RoadWorksModels.FinishGateWidth);

    /// <summary>
    /// The lesson's roads and what stands on them; <paramref name="first"/> is the turn the first sign
    /// shows. A second junction needs the way towards -z.
    /// </summary>
    public static GameObject Build(World world, DirectionPlan plan, Turn first)
    {
        bool secondJunction = plan.SecondJunction is not null;
        var town = world.Object("cidade", Vector3.Zero);
        Ground(world, town);
        PlayerRoad(world, town);
        var marks = world.Object("sinalizacao", Vector3.Zero, town);
        RoadMarks.StopLine(world, marks, "linhaparada1", plan.FirstJunction.To + WorldLayout.CarHalfLength);

        if (secondJunction && first != Turn.TowardsMinusZ) throw new ArgumentException("the second junction is on the way towards -z", nameof(secondJunction));
        CrossRoad(world, town, upTo: 413f, downTo: secondJunction ? SecondRoadZ + SecondRoadWidth / 2 + CrossingPavement : -513f);
        DirectionSign(world, marks, "placadirecao1", new Vector3(250f, 0f, -50f), first);
        DirectionSign(world, marks, "placadirecao1b", new Vector3(112f, WorldLayout.PavementTop, WorldLayout.NearSignZ), first);

        var way = world.Object("caminho", Vector3.Zero, town);
        if (first == Turn.TowardsPlusZ)
        {
            RoadWorksProps.ClosingBarrier(world, way, "fechado1", new Vector3(CrossRoadX, 0, -165f), 90f);
            Star(world, way, "estrela1", new Vector3(CrossRoadX, 0, 90f));
            Star(world, way, "estrela2", new Vector3(CrossRoadX, 0, 210f));
            Goal(world, way, new Vector3(CrossRoadX, 0, 320f), 90f);
        }
        else
        {
            RoadWorksProps.ClosingBarrier(world, way, "fechado1", new Vector3(CrossRoadX, 0, 40f), 90f);
            Star(world, way, "estrela1", new Vector3(CrossRoadX, 0, -170f));
            Star(world, way, "estrela2", new Vector3(CrossRoadX, 0, -290f));
            if (plan.SecondJunction is { } stop) SecondJunction(world, town, marks, way, stop);
            else Goal(world, way, new Vector3(CrossRoadX, 0, -420f), 90f);
        }
        Trees(world, town, secondJunction);
        return town;
    }

    /// <summary>The second road, its sign (straight on, as the camera behind the first road sees it: towards +x), the barrier towards -x, the stars and the goal towards +x.</summary>
    private static void SecondJunction(World world, GameObject town, GameObject marks, GameObject way, ScoringWindow stop)
    {
        SecondRoad(world, town);
        // The stop line across the road along z, just ahead of the nose of the stopped car. The line
        // is modelled across the player's lane, z = -92.5 to -54 of its frame: turned to run along x,
        // that stretch lies over the car's band on the road along z.
        const float lineAcrossX = 73.25f;
        float lineZ = stop.From - WorldLayout.CarHalfLength - 1.5f;
        world.Model("linhaparada2", RoadKit.StopLine, new Vector3(CrossRoadX + lineAcrossX, 0, lineZ), heading: 90f, parent: marks);
        world.Model("placadirecao2", "placa_direcao", new Vector3(250f, WorldLayout.PavementTop, -364f), parent: marks);
        RoadWorksProps.ClosingBarrier(world, way, "fechado2", new Vector3(ClosedWestX, 0, SecondRoadZ), 0f);
        Star(world, way, "estrela3", new Vector3(CrossRoadX + 124f, 0, SecondRoadZ));
        Star(world, way, "estrela4", new Vector3(CrossRoadX + 244f, 0, SecondRoadZ));
        Goal(world, way, new Vector3(CrossRoadX + 394f, 0, SecondRoadZ), 0f);
    }

    private static void Ground(World world, GameObject town)
    {
        var ground = world.Object("chao", Vector3.Zero, town);
        float tile = RoadKit.GrassTile;
        int n = 0;
        for (float x = -600f + tile / 2; x < 1000f; x += tile)
            for (float z = -800f + tile / 2; z < 600f; z += tile)
                world.Model($"grama{++n}", RoadKit.Grass, new Vector3(x, 0, z), parent: ground);
    }

    /// <summary>The player's road up to the junction, which ends it: asphalt over both pavements, as wide as the road along z.</summary>
    private static void PlayerRoad(World world, GameObject town)
    {
        var road = world.Object("estrada", Vector3.Zero, town);
        float to = CrossRoadX - CrossRoadWidth / 2;
        int n = 0;
        for (float x = RoadFromX; x < to - 0.01f; x += PieceLength)
        {
            float length = MathF.Min(PieceLength, to - x);
            world.Model($"estrada{++n}", RoadKit.Road, new Vector3(x + length / 2, 0, 0), parent: road)
                .Scaled(new Vector3(length / PieceLength, 1, 1));
        }
        world.Model("juncao1", RoadKit.Junction, new Vector3(CrossRoadX, 0, 0), parent: road)
            .Scaled(new Vector3(CrossRoadWidth / ModelledWidth, 1, 1));
    }

    /// <summary>The road along z through the first junction, from the junction's edges (z = 13 and -113) out to the given ends.</summary>
    private static void CrossRoad(World world, GameObject town, float upTo, float downTo)
    {
        var road = world.Object("ruaz", new Vector3(CrossRoadX, 0, 0), town);
        int n = 0;
        AlongZ(world, road, WorldLayout.FarPavementEdgeZ, upTo, ref n);
        AlongZ(world, road, downTo, WorldLayout.NearPavementEdgeZ, ref n);
    }

    private static void AlongZ(World world, GameObject road, float from, float to, ref int n)
    {
        float stretch = CrossRoadWidth / ModelledWidth;
        for (float z = from; z < to - 0.01f; z += PieceLength)
        {
            float length = MathF.Min(PieceLength, to - z);
            world.Model($"ruaz{++n}", RoadKit.CrossingRoad, new Vector3(0, 0, z + length / 2), parent: road)
                .Scaled(new Vector3(stretch, 1, length / PieceLength));
        }
    }

    /// <summary>The road along x at the second junction, both ways from a square of asphalt where the road along z meets it.</summary>
    private static void SecondRoad(World world, GameObject town)
    {
        var road = world.Object("ruax", new Vector3(0, 0, SecondRoadZ), town);
        float stretch = SecondRoadWidth / ModelledWidth;
        float half = CrossRoadWidth / 2;
        int n = 0;
        foreach (var (from, to) in new[] { (-200f, CrossRoadX - half), (CrossRoadX + half, 900f) })
            for (float x = from; x < to - 0.01f; x += PieceLength)
            {
                float length = MathF.Min(PieceLength, to - x);
                // a crossing-road piece turned to run along x: its length along x, its width along z
                world.Model($"ruax{++n}", RoadKit.CrossingRoad, new Vector3(x + length / 2, 0, 0), heading: 90f, parent: road)
                    .Scaled(new Vector3(stretch, 1, length / PieceLength));
            }
        // the junction piece spans z = -113 to 13 in its own frame: squeeze it onto the second road and its pavements
        float across = SecondRoadWidth + 2 * CrossingPavement;
        float squeeze = across / (WorldLayout.FarPavementEdgeZ - WorldLayout.NearPavementEdgeZ);
        float middle = (WorldLayout.FarPavementEdgeZ + WorldLayout.NearPavementEdgeZ) / 2;
        world.Model("juncao2", RoadKit.Junction, new Vector3(CrossRoadX, 0, -middle * squeeze), parent: road)
            .Scaled(new Vector3(CrossRoadWidth / ModelledWidth, 1, squeeze));
    }

    private static void DirectionSign(World world, GameObject parent, string name, Vector3 foot, Turn turn) =>
        world.Model(name, turn == Turn.TowardsPlusZ ? "placa_direcao_zmais" : "placa_direcao_zmenos", foot, parent: parent);

    /// <summary>A golden star over the road, worth a point when the car drives through it.</summary>
    private static void Star(World world, GameObject parent, string name, Vector3 atGround) =>
        world.Model(name, "estrela_ponto", atGround with { Y = StarHeight }, parent: parent).Tagged(carrovirar.PointTag)
            .Collider(StarBox, new Vector3(0, -StarBox.Y / 2 + 4f, 0));

    /// <summary>The finish gate across the open road: driving under it wins.</summary>
    private static void Goal(World world, GameObject parent, Vector3 at, float heading) =>
        world.Model("chegada", "chegada", at with { Y = WorldLayout.RoadTop }, heading, parent).Tagged(carrovirar.GoalTag)
            .Collider(GateBox, new Vector3(0, GateBox.Y / 2, 0));

    /// <summary>Trees along the pavements of every road, kept out of the junctions.</summary>
    private static void Trees(World world, GameObject town, bool secondRoad)
    {
        var trees = world.Object("arvores", Vector3.Zero, town);
        int n = 0;
        void Tree(float x, float z)
        {
            n++;
            world.Model($"arvore{n}", RoadKit.Trees[n % RoadKit.Trees.Length], new Vector3(x, 0, z), heading: n * 47 % 360, trees);
        }
        float half = CrossRoadWidth / 2;
        for (float x = RoadFromX + 13f; x < CrossRoadX - half - 16f; x += 26f)
        {
            Tree(x, -121f);
            Tree(x, 21f);
        }
        for (float z = -100f; z < 100f; z += 26f) Tree(CrossRoadX + half + 24f, z);
        // only beyond the road along z: trees on its near side would stand between the camera and the car
        for (float z = 34f; z < 413f; z += 26f) Tree(CrossRoadX + half + 16f, z);
        float downEnd = secondRoad ? SecondRoadZ + SecondRoadWidth / 2 + CrossingPavement + 8f : -513f;
        for (float z = -134f; z > downEnd; z -= 26f) Tree(CrossRoadX + half + 16f, z);
        if (!secondRoad) return;
        for (float x = -190f; x < 900f; x += 26f)
        {
            if (x > CrossRoadX - half - 20f && x < CrossRoadX + half + 20f) continue;
            Tree(x, SecondRoadZ - SecondRoadWidth / 2 - 18f);
            if (x > CrossRoadX + half + 20f) Tree(x, SecondRoadZ + SecondRoadWidth / 2 + 18f);
        }
    }
}
