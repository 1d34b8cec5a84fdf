using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The road kit. Pieces of the player's road ("estrada", "estrada_juncao_larga") and the marks laid on
/// it ("faixa_pedestre", "linha_parada", "lombada") are modelled in the road's own frame: origin on the
/// line z = 0 of the world at ground level (y = 0), x = 0 at the middle of the piece; placed at
/// (x, 0, 0) they fall on the player's road, which spans z = -93 to -7. Crossing-road pieces
/// ("estrada_cruzamento_larga") run along z with their origin on their centre line. Road surfaces are
/// slabs from the ground to y = 0.5; painted lines are thin slabs on top; pavements stand 1 high.
/// </summary>
public static class RoadModels
{
    public const float SegmentLength = 100f;
    /// <summary>Width of the crossing road as modelled: room for the crossing cars' two lanes 20 apart. Scenes stretch it to each crossing's width.</summary>
    public const float WideCrossingWidth = 44f;

    internal const float BakedLineTop = WorldLayout.RoadTop + 0.1f;
    internal const float LaidMarkTop = WorldLayout.RoadTop + 0.2f;

    /// <summary>A straight piece of the player's road, 100 long along x, with its lines, kerbs and pavements.</summary>
    public static Mesh Road(string name)
    {
        var b = new MeshBuilder();
        var half = SegmentLength / 2;
        b.Add(Slab(-half, half, 0, WorldLayout.RoadTop, WorldLayout.NearKerbZ, WorldLayout.FarKerbZ), Palette.Asphalt);
        b.Add(Slab(-half, half, WorldLayout.RoadTop, BakedLineTop, WorldLayout.NearKerbZ + 1.5f, WorldLayout.NearKerbZ + 2.5f), Palette.Line);
        b.Add(Slab(-half, half, WorldLayout.RoadTop, BakedLineTop, WorldLayout.FarKerbZ - 2.5f, WorldLayout.FarKerbZ - 1.5f), Palette.Line);
        for (var x = -half + 5; x < half; x += 20)
            b.Add(Slab(x, x + 10, WorldLayout.RoadTop, BakedLineTop, WorldLayout.CentreLineZ - 0.5f, WorldLayout.CentreLineZ + 0.5f), Palette.LineYellow);
        AlongX(b, -half, half, WorldLayout.NearKerbZ - WorldLayout.KerbWidth, WorldLayout.NearKerbZ, WorldLayout.NearPavementEdgeZ);
        AlongX(b, -half, half, WorldLayout.FarKerbZ, WorldLayout.FarKerbZ + WorldLayout.KerbWidth, WorldLayout.FarPavementEdgeZ);
        return b.Build(name);
    }

    /// <summary>
    /// The piece of the player's road where a crossing road meets it: plain asphalt as long as the
    /// crossing road is wide, reaching over both pavements (z = -113 to 13), so the crossing road's
    /// pieces join it at z = 13 and z = -113.
    /// </summary>
    public static Mesh Junction(string name, float width)
    {
        var b = new MeshBuilder();
        b.Add(Slab(-width / 2, width / 2, 0, WorldLayout.RoadTop, WorldLayout.NearPavementEdgeZ, WorldLayout.FarPavementEdgeZ), Palette.Asphalt);
        return b.Build(name);
    }

    /// <summary>A straight piece of a crossing road, 100 long along z, with a dashed middle line, edge lines, kerbs and pavements.</summary>
    public static Mesh CrossingRoad(string name, float width)
    {
        var b = new MeshBuilder();
        var half = SegmentLength / 2;
        var w = width / 2;
        b.Add(Slab(-w, w, 0, WorldLayout.RoadTop, -half, half), Palette.Asphalt);
        b.Add(Slab(w - 2.5f, w - 1.5f, WorldLayout.RoadTop, BakedLineTop, -half, half), Palette.Line);
        b.Add(Slab(-w + 1.5f, -w + 2.5f, WorldLayout.RoadTop, BakedLineTop, -half, half), Palette.Line);
        for (var z = -half + 5; z < half; z += 20)
            b.Add(Slab(-0.5f, 0.5f, WorldLayout.RoadTop, BakedLineTop, z, z + 10), Palette.LineYellow);
        AlongZ(b, -half, half, w, w + WorldLayout.KerbWidth, w + WorldLayout.KerbWidth + WorldLayout.PavementWidth * 0.5f);
        AlongZ(b, -half, half, -w - WorldLayout.KerbWidth, -w, -w - WorldLayout.KerbWidth - WorldLayout.PavementWidth * 0.5f);
        return b.Build(name);
    }

    /// <summary>Zebra crossing across the whole player's road, 16 long along x, centred on x = 0.</summary>
    public static Mesh Crosswalk(string name)
    {
        var b = new MeshBuilder();
        const int stripes = 10;
        var step = (WorldLayout.FarKerbZ - WorldLayout.NearKerbZ - 2) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var z0 = WorldLayout.NearKerbZ + 1 + i * step + step * 0.25f;
            b.Add(Slab(-8, 8, WorldLayout.RoadTop, LaidMarkTop, z0, z0 + step * 0.5f), Palette.Line);
        }
        return b.Build(name);
    }

    /// <summary>A white stop line 3 wide across the player's lane (from the near kerb to the middle line), centred on x = 0.</summary>
    public static Mesh StopLine(string name) =>
        new MeshBuilder().Add(Slab(-1.5f, 1.5f, WorldLayout.RoadTop, LaidMarkTop, WorldLayout.NearKerbZ + 0.5f, WorldLayout.CentreLineZ - 0.5f), Palette.Line).Build(name);

    /// <summary>A speed bump across the whole player's road: a rounded hump 8 long along x, 1.6 high, striped yellow and black.</summary>
    public static Mesh SpeedBump(string name)
    {
        Vector2[] profile = [new(-4f, WorldLayout.RoadTop - 0.05f), new(4f, WorldLayout.RoadTop - 0.05f), new(3.1f, WorldLayout.RoadTop + 0.9f), new(1.6f, WorldLayout.RoadTop + 1.6f), new(-1.6f, WorldLayout.RoadTop + 1.6f), new(-3.1f, WorldLayout.RoadTop + 0.9f)];
        var b = new MeshBuilder();
        const int stripes = 14;
        var step = (WorldLayout.FarKerbZ - WorldLayout.NearKerbZ) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var z0 = WorldLayout.NearKerbZ + i * step;
            var stripe = Shapes.Extrude(profile, step).At(0, 0, z0 + step / 2);
            b.Add(stripe, i % 2 == 0 ? Palette.Yellow : Palette.Black);
        }
        return b.Build(name);
    }

    /// <summary>An axis-aligned slab between two x, two y and two z values.</summary>
    internal static Shape Slab(float x0, float x1, float y0, float y1, float z0, float z1) =>
        Shapes.Box(x1 - x0, y1 - y0, z1 - z0).At((x0 + x1) / 2, (y0 + y1) / 2, (z0 + z1) / 2);

    // a kerb between kerbFrom and kerbTo (z) and a pavement out to pavementEdge, in 10-long slabs of two shades
    private static void AlongX(MeshBuilder b, float x0, float x1, float kerbFrom, float kerbTo, float pavementEdge)
    {
        b.Add(Slab(x0, x1, 0, WorldLayout.PavementTop + 0.2f, kerbFrom, kerbTo), Palette.Kerb);
        var (p0, p1) = pavementEdge < kerbFrom ? (pavementEdge, kerbFrom) : (kerbTo, pavementEdge);
        var shade = 0;
        for (var x = x0; x < x1 - 0.01f; x += 10, shade++)
            b.Add(Slab(x, MathF.Min(x + 10, x1), 0, WorldLayout.PavementTop, p0, p1), shade % 2 == 0 ? Palette.Pavement : Palette.Pavement2);
    }

    private static void AlongZ(MeshBuilder b, float z0, float z1, float kerbFrom, float kerbTo, float pavementEdge)
    {
        b.Add(Slab(kerbFrom, kerbTo, 0, WorldLayout.PavementTop + 0.2f, z0, z1), Palette.Kerb);
        var (p0, p1) = pavementEdge < kerbFrom ? (pavementEdge, kerbFrom) : (kerbTo, pavementEdge);
        var shade = 0;
        for (var z = z0; z < z1 - 0.01f; z += 10, shade++)
            b.Add(Slab(p0, p1, 0, WorldLayout.PavementTop, z, MathF.Min(z + 10, z1)), shade % 2 == 0 ? Palette.Pavement : Palette.Pavement2);
    }
}
