using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// A brick factory hall with a saw-tooth roof and a tall striped chimney, 64 × 40, the chimney 44
/// tall. Origin at the middle of the foot; its big door and windows face local +z.
/// </summary>
public static class FactoryModels
{
    private const float HallWidth = 64f, HallDepth = 40f, HallHeight = 22f;
    private const float ChimneyX = 22f, ChimneyZ = -8f, ChimneyHeight = 44f;
    private const float ChimneyFoot = 4.6f, ChimneyTop = 3.4f;

    /// <summary>The middle of the chimney's open top, where the smoke comes out.</summary>
    public static readonly Vector3 ChimneyMouth = new(ChimneyX, ChimneyHeight, ChimneyZ);

    private static readonly Color Brick = Color.Hex(0xC8553D);
    private static readonly Color BrickDark = Color.Hex(0xA5432F);
    private static readonly Color Roof = Color.Hex(0x7D8794);
    private static readonly Color Soot = Color.Hex(0x2A2A2E);

    public static Mesh Factory(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.BevelBox(HallWidth, HallHeight, HallDepth, 0.8f).At(0, HallHeight / 2, 0), Brick);
        b.Add(Shapes.Box(HallWidth + 1f, 1.4f, HallDepth + 1f).At(0, HallHeight - 0.2f, 0), BrickDark);

        // three roof teeth, each with its glazing facing +x
        const int teeth = 3;
        float tooth = HallWidth / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float x0 = -HallWidth / 2 + i * tooth;
            Vector2[] side = [new(x0, HallHeight), new(x0 + tooth, HallHeight), new(x0 + tooth, HallHeight + 9f)];
            b.Add(Shapes.Extrude(side, HallDepth - 2f), Roof);
            b.Add(Shapes.Box(0.4f, 7f, HallDepth - 4f).At(x0 + tooth + 0.2f, HallHeight + 4.2f, 0), Palette.Glass);
        }

        // the front: a grey roller door and a row of windows
        b.Add(Shapes.Box(16f, 13f, 0.6f).At(-14f, 6.5f, HallDepth / 2 + 0.3f), Palette.LightGrey);
        for (float y = 1.5f; y < 13f; y += 2.2f)
            b.Add(Shapes.Box(16f, 0.3f, 0.3f).At(-14f, y, HallDepth / 2 + 0.7f), Palette.Grey);
        foreach (float x in new[] { 4f, 14f, 24f })
            b.Add(Shapes.Box(7f, 6f, 0.5f).At(x, 12f, HallDepth / 2 + 0.25f), Palette.Glass);
        foreach (float z in new[] { -10f, 4f })
        foreach (float side in new[] { -1f, 1f })
            b.Add(Shapes.Box(0.5f, 6f, 8f).At(side * (HallWidth / 2 + 0.25f), 12f, z), Palette.Glass);

        // the chimney: a brick column narrowing upwards, two white bands, a dark mouth
        b.Add(Shapes.Frustum(14, ChimneyFoot, ChimneyTop, ChimneyHeight).At(ChimneyX, ChimneyHeight / 2, ChimneyZ), Brick);
        foreach (float y in new[] { ChimneyHeight - 11f, ChimneyHeight - 5f })
        {
            float r = ChimneyFoot + (ChimneyTop - ChimneyFoot) * (y / ChimneyHeight) + 0.25f;
            b.Add(Shapes.Prism(14, r, 2.2f).At(ChimneyX, y, ChimneyZ), Palette.White);
        }
        b.Add(Shapes.Prism(14, ChimneyTop + 0.5f, 1.2f).At(ChimneyX, ChimneyHeight - 0.2f, ChimneyZ), BrickDark);
        b.Add(Shapes.Prism(14, ChimneyTop - 0.6f, 0.2f).At(ChimneyX, ChimneyHeight + 0.45f, ChimneyZ), Soot);
        return b.Build(name);
    }
}
