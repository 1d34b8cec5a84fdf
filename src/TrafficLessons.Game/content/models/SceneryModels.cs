using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>The roundabout island and the footbridge.</summary>
public static class SceneryModels
{
    public const float IslandRadius = 20f;

    /// <summary>
    /// A roundabout island: a red-and-white kerb ring 20 in radius, grass, flowers, bushes and a small
    /// tree in the middle. Origin at its centre at ground level (the kerb rises to y = 1.4).
    /// </summary>
    public static Mesh Roundabout(string name)
    {
        var b = new MeshBuilder();
        const int segments = 16;
        const float inner = IslandRadius - 1.8f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * 2 * MathF.PI / segments;
            var a1 = (i + 1) * 2 * MathF.PI / segments;
            var points = new List<Vector3>();
            foreach (var a in new[] { a0, a1 })
            foreach (var r in new[] { inner, IslandRadius })
            foreach (var y in new[] { 0f, 1.4f })
                points.Add(new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)));
            b.Add(Shapes.Hull(points.ToArray()), i % 2 == 0 ? Palette.Red : Palette.White);
        }
        b.Add(Shapes.Prism(segments, inner + 0.05f, 1.3f).At(0, 0.65f, 0), Palette.Grass2);
        NatureModels.RoundTreeParts(b, new Vector3(0, 1.3f, 0), 0.75f);
        for (var i = 0; i < 10; i++)
        {
            var a = i * 2 * MathF.PI / 10 + 0.3f;
            var at = new Vector3(12.5f * MathF.Cos(a), 1.9f, 12.5f * MathF.Sin(a));
            b.Add(Shapes.Blob(0.9f, subdivided: false).At(at), i % 2 == 0 ? Palette.Flower1 : Palette.Flower2);
        }
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.8f;
            b.Add(Shapes.Blob(2.4f, subdivided: false).At(8f * MathF.Cos(a), 2.6f, 8f * MathF.Sin(a)), Palette.Leaf);
        }
        return b.Build(name);
    }

    public const float FootbridgeDeckTop = 24f;
    /// <summary>Half the span of the deck along x; the stairs run on from here to <see cref="FootbridgeStairsFoot"/>.</summary>
    public const float FootbridgeHalfSpan = 22f;
    public const float FootbridgeStairsFoot = 58f;
    private const int Steps = 12;

    /// <summary>
    /// A footbridge whose walkway runs along local x: a blue deck (top at y = 24, 14 wide in z) spans
    /// x = -22 to 22 over a crossing road, and a flight of twelve steps goes down on each side to the
    /// ground at x = ±58. Yellow rails. Origin at the middle of the span at ground level.
    /// </summary>
    public static Mesh Footbridge(string name)
    {
        var b = new MeshBuilder();
        const float halfWidth = 7f;
        b.Add(Shapes.BevelBox(FootbridgeHalfSpan * 2, 2f, halfWidth * 2, 0.4f).At(0, FootbridgeDeckTop - 1, 0), Palette.Blue);
        foreach (var x in new[] { -FootbridgeHalfSpan + 2, FootbridgeHalfSpan - 2 })
        foreach (var z in new[] { -halfWidth + 1.5f, halfWidth - 1.5f })
            b.Add(Shapes.Box(2f, FootbridgeDeckTop - 2, 2f).At(x, (FootbridgeDeckTop - 2) / 2, z), Palette.SoftWhite);

        var run = (FootbridgeStairsFoot - FootbridgeHalfSpan) / Steps;
        var rise = FootbridgeDeckTop / Steps;
        foreach (var side in new[] { 1f, -1f })
        {
            for (var i = 0; i < Steps; i++)
            {
                var outer = FootbridgeStairsFoot - run * i;
                var x0 = side > 0 ? outer - run : -outer;
                var x1 = side > 0 ? outer : -outer + run;
                b.Add(RoadModels.Slab(x0, x1, 0, rise * (i + 1), -halfWidth + 0.5f, halfWidth - 0.5f), i % 2 == 0 ? Palette.SoftWhite : Palette.LightGrey);
            }
            foreach (var z in new[] { -halfWidth + 0.4f, halfWidth - 0.4f })
            {
                var foot = new Vector3(side * FootbridgeStairsFoot, rise, z);
                var head = new Vector3(side * FootbridgeHalfSpan, FootbridgeDeckTop, z);
                b.Add(Shapes.Bar(foot + new Vector3(0, 6.5f, 0), head + new Vector3(0, 6.5f, 0), 0.7f), Palette.Yellow);
                for (var k = 0; k <= Steps; k += 3)
                {
                    var p = Vector3.Lerp(foot, head, k / (float)Steps);
                    b.Add(Shapes.Box(0.6f, 6.5f, 0.6f).At(p.X, p.Y + 3.25f, z), Palette.Yellow);
                }
            }
        }
        foreach (var z in new[] { -halfWidth + 0.4f, halfWidth - 0.4f })
        {
            b.Add(RoadModels.Slab(-FootbridgeHalfSpan, FootbridgeHalfSpan, FootbridgeDeckTop - 2.2f, FootbridgeDeckTop + 2.4f, z - 0.35f, z + 0.35f), Palette.Blue);
            b.Add(Shapes.Bar(new Vector3(-FootbridgeHalfSpan, FootbridgeDeckTop + 6.5f, z), new Vector3(FootbridgeHalfSpan, FootbridgeDeckTop + 6.5f, z), 0.7f), Palette.Yellow);
            for (var x = -FootbridgeHalfSpan + 2.75f; x < FootbridgeHalfSpan; x += 5.5f)
                b.Add(Shapes.Box(0.6f, 6.5f, 0.6f).At(x, FootbridgeDeckTop + 3.25f, z), Palette.Yellow);
        }
        return b.Build(name);
    }
}
