using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Models;

/// <summary>Trees, grass, the river, its fish and the smoke puff.</summary>
public static class NatureModels
{
    /// <summary>A round leafy tree, origin at the foot of the trunk, about 26 tall.</summary>
    public static Mesh RoundTree(string name)
    {
        var b = new MeshBuilder();
        RoundTreeParts(b, Vector3.Zero, 1f);
        return b.Build(name);
    }

    internal static void RoundTreeParts(MeshBuilder b, Vector3 foot, float scale)
    {
        b.Add(Shapes.Frustum(7, 1.6f * scale, 1.1f * scale, 12f * scale).At(foot + new Vector3(0, 6f * scale, 0)), Palette.Trunk);
        b.Add(Shapes.Blob(7.5f * scale).At(foot + new Vector3(0, 17.5f * scale, 0)), Palette.Leaf);
        b.Add(Shapes.Blob(4.6f * scale, subdivided: false).At(foot + new Vector3(5.2f, 14.5f, 2.4f) * scale), Palette.Leaf2);
        b.Add(Shapes.Blob(4.0f * scale, subdivided: false).At(foot + new Vector3(-4.6f, 15.5f, -3.2f) * scale), Palette.Leaf2);
    }

    /// <summary>A pine tree of three stacked cones, origin at the foot of the trunk, about 27 tall.</summary>
    public static Mesh PineTree(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Frustum(6, 1.4f, 1.1f, 7f).At(0, 3.5f, 0), Palette.Trunk);
        b.Add(Shapes.Frustum(9, 8.0f, 0, 11f).At(0, 10.5f, 0), Palette.Pine);
        b.Add(Shapes.Frustum(9, 6.4f, 0, 9.5f, 20f).At(0, 16.5f, 0), Palette.Pine2);
        b.Add(Shapes.Frustum(9, 4.6f, 0, 8.0f, 40f).At(0, 22.5f, 0), Palette.Pine);
        return b.Build(name);
    }

    /// <summary>A big ground tile 400 × 400 in a checker of two greens, top at y = 0, origin at the middle of its top.</summary>
    public static Mesh Grass(string name)
    {
        var b = new MeshBuilder();
        const int cells = 4;
        const float size = 400f / cells;
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var x = -200 + (i + 0.5f) * size;
            var z = -200 + (j + 0.5f) * size;
            b.Add(Shapes.Box(size, 1, size).At(x, -0.5f, z), (i + j) % 2 == 0 ? Palette.Grass : Palette.Grass2);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A river 40 wide running along z (x = -20 to 20, z = -300 to 200) with stone banks, and a small
    /// bridge carrying the player's road over it (deck top at y = 0.5 from z = -98 to -2, white rails
    /// at both edges). Road frame: origin at the river's middle on the world line z = 0, ground level.
    /// The water lies clear beside the bridge, where the fish jump (z = 11 and z = -105).
    /// </summary>
    public static Mesh River(string name)
    {
        var b = new MeshBuilder();
        const float half = 20f;
        b.Add(RoadModels.Slab(-half, half, 0, 0.2f, -300, 200), Palette.Water);
        for (var z = -290f; z < 195; z += 23)
            b.Add(RoadModels.Slab(-9 + (z % 3) * 2, 1 + (z % 3) * 2, 0.2f, 0.35f, z, z + 1.2f), Palette.Ripple);
        foreach (var side in new[] { -1f, 1f })
            b.Add(RoadModels.Slab(side < 0 ? -half - 3 : half, side < 0 ? -half : half + 3, 0, 0.9f, -300, 200), Palette.Stone);

        // the bridge: deck, a beam under each edge, rails with posts
        b.Add(RoadModels.Slab(-half - 4, half + 4, -0.6f, WorldLayout.RoadTop, -98, -2), Palette.Asphalt);
        b.Add(RoadModels.Slab(-half - 4, half + 4, WorldLayout.RoadTop, RoadModels.BakedLineTop, CentreMinus(0.5f), CentrePlus(0.5f)), Palette.LineYellow);
        b.Add(RoadModels.Slab(-half - 4, half + 4, WorldLayout.RoadTop, WorldLayout.PavementTop, -98, -93.5f), Palette.Pavement);
        b.Add(RoadModels.Slab(-half - 4, half + 4, WorldLayout.RoadTop, WorldLayout.PavementTop, -6.5f, -2), Palette.Pavement);
        foreach (var z in new[] { -97f, -3f })
        {
            b.Add(RoadModels.Slab(-half - 4, half + 4, -1.6f, 0.2f, z - 1, z + 1), Palette.SoftWhite);
            b.Add(RoadModels.Slab(-half - 4, half + 4, 4.6f, 5.6f, z - 0.6f, z + 0.6f), Palette.Red);
            for (var x = -half - 3.5f; x <= half + 3.6f; x += 6.25f)
                b.Add(RoadModels.Slab(x - 0.5f, x + 0.5f, WorldLayout.RoadTop, 4.7f, z - 0.5f, z + 0.5f), Palette.White);
        }
        return b.Build(name);
    }

    private static float CentreMinus(float d) => WorldLayout.CentreLineZ - d;
    private static float CentrePlus(float d) => WorldLayout.CentreLineZ + d;

    /// <summary>A cheerful orange fish about 10 long, facing local +z, origin at its middle.</summary>
    public static Mesh Fish(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Sphere(1.5f, 2.2f, 4.0f, 10, 5), Palette.Fish);
        var tail = Shapes.Extrude([new(0, 0), new(-3.2f, 2.4f), new(-2.4f, 0), new(-3.2f, -2.4f)], 0.4f)
            .WithAxes(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX).At(0, 0, -3.4f);
        b.Add(tail, Palette.Yellow);
        var fin = Shapes.Extrude([new(1.2f, 0), new(-1.8f, 0), new(-1.6f, 1.6f)], 0.35f)
            .WithAxes(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX).At(0, 1.9f, 0);
        b.Add(fin, Palette.Yellow);
        b.AddMirroredX(Shapes.Sphere(0.55f, 6, 3).At(1.05f, 0.6f, 2.4f), Palette.White);
        b.AddMirroredX(Shapes.Sphere(0.3f, 6, 3).At(1.35f, 0.65f, 2.55f), Palette.Eye);
        return b.Build(name);
    }

    /// <summary>A smoke puff of three soft balls, about 9 across, origin at its middle. Near-white: its material gives the colour it fades through.</summary>
    public static Mesh Smoke(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Blob(3.2f), Palette.Smoke);
        b.Add(Shapes.Blob(2.4f, subdivided: false).At(2.6f, -0.6f, 0.8f), Palette.Smoke);
        b.Add(Shapes.Blob(2.0f, subdivided: false).At(-2.3f, -0.9f, -0.6f), Palette.Smoke);
        return b.Build(name);
    }
}
