using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Road works and the junction furniture of the direction lessons. Origin at the middle of the foot;
/// place them at y = 0.5 to stand on the road. Boards stand in the y–z plane facing ±x, so with no
/// heading they stand across a lane of the player's road.
/// </summary>
public static class RoadWorksModels
{
    /// <summary>Where the lamps sit on a barrier (their lit domes go there), in its own frame.</summary>
    public static readonly Vector3[] BarrierLamps = { new(0, 9.4f, -10.5f), new(0, 9.4f, 10.5f) };

    /// <summary>The closing barrier of a junction is this wide; its lamps are at <see cref="ClosingBarrierLamps"/>.</summary>
    public const float ClosingBarrierWidth = 64f;
    public static readonly Vector3[] ClosingBarrierLamps = { new(0, 12.4f, -30f), new(0, 12.4f, 0f), new(0, 12.4f, 30f) };

    public const float FinishGateWidth = 64f;

    private static readonly Color LampHousing = Color.Hex(0xB85A10);
    private static readonly Color LampLit = Color.Hex(0xFFE14D);
    private static readonly Color Dirt = Color.Hex(0x9A6A3C);
    private static readonly Color DarkDirt = Color.Hex(0x5E3C1E);
    private static readonly Color Pit = Color.Hex(0x1E1712);
    private static readonly Color Plank = Color.Hex(0xD9A45B);

    /// <summary>An orange cone with two white bands on a black square foot, 9.6 tall.</summary>
    public static Mesh Cone(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.BevelBox(7.2f, 0.6f, 7.2f, 0.25f).At(0, 0.3f, 0), Palette.Black);
        (float From, float To, Color Color)[] bands =
        [
            (0.6f, 3.4f, Palette.TrafficOrange), (3.4f, 4.8f, Palette.White), (4.8f, 6.2f, Palette.TrafficOrange),
            (6.2f, 7.4f, Palette.White), (7.4f, 9.6f, Palette.TrafficOrange),
        ];
        const float top = 9.6f;
        static float RadiusAt(float y) => 3.0f + (0.45f - 3.0f) * (y - 0.6f) / (top - 0.6f);
        foreach (var (from, to, color) in bands)
            b.Add(Shapes.Frustum(12, RadiusAt(from), RadiusAt(to), to - from).At(0, (from + to) / 2, 0), color);
        return b.Build(name);
    }

    /// <summary>A road-works barrier across a lane: two red-and-white striped boards on white legs, an orange lamp on each leg; boards in the y–z plane facing ±x, 24 wide, 10 tall.</summary>
    public static Mesh Barrier(string name)
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { -10.5f, 10.5f })
        {
            b.Add(Shapes.Bar(new Vector3(-2.6f, 0.4f, z), new Vector3(0, 8.6f, z), 0.8f), Palette.White);
            b.Add(Shapes.Bar(new Vector3(2.6f, 0.4f, z), new Vector3(0, 8.6f, z), 0.8f), Palette.White);
            b.Add(Shapes.BevelBox(6.4f, 0.5f, 1.4f, 0.15f).At(0, 0.25f, z), Palette.DarkGrey);
            b.Add(Shapes.Sphere(0.9f, 8, 4).At(0, 9.4f, z), LampHousing);
        }
        foreach (var (y, height) in new[] { (7.0f, 2.2f), (3.6f, 1.8f) })
        {
            const int stripes = 8;
            const float width = 24f;
            for (var i = 0; i < stripes; i++)
            {
                var z0 = -width / 2 + i * width / stripes;
                b.Add(Shapes.Box(0.7f, height, width / stripes).At(0, y, z0 + width / stripes / 2), i % 2 == 0 ? Palette.Red : Palette.White);
            }
        }
        return b.Build(name);
    }

    /// <summary>The lit dome of a works lamp, a little bigger than its housing; the lamp flashes by showing and hiding it.</summary>
    public static Mesh LitLamp(string name) =>
        new MeshBuilder().Add(Shapes.Sphere(1.15f, 10, 5), LampLit).Build(name);

    /// <summary>
    /// The barrier that closes a road at a junction: one long red-and-white striped board on three
    /// pairs of legs, 64 wide and 13 tall, with a lamp on each pair.
    /// </summary>
    public static Mesh ClosingBarrier(string name)
    {
        var b = new MeshBuilder();
        const float half = ClosingBarrierWidth / 2;
        foreach (var lamp in ClosingBarrierLamps)
        {
            float z = lamp.Z;
            b.Add(Shapes.Bar(new Vector3(-3f, 0.4f, z), new Vector3(0, 11.6f, z), 0.9f), Palette.White);
            b.Add(Shapes.Bar(new Vector3(3f, 0.4f, z), new Vector3(0, 11.6f, z), 0.9f), Palette.White);
            b.Add(Shapes.BevelBox(7.2f, 0.5f, 1.6f, 0.15f).At(0, 0.25f, z), Palette.DarkGrey);
            b.Add(Shapes.Sphere(0.9f, 8, 4).At(lamp), LampHousing);
        }
        foreach (var (y, height) in new[] { (9.6f, 2.8f), (5.2f, 2.4f) })
        {
            const int stripes = 16;
            for (var i = 0; i < stripes; i++)
            {
                float width = ClosingBarrierWidth / stripes;
                b.Add(Shapes.Box(0.8f, height, width).At(0, y, -half + (i + 0.5f) * width), i % 2 == 0 ? Palette.Red : Palette.White);
            }
        }
        return b.Build(name);
    }

    /// <summary>
    /// A small yellow digger, 26 long along x, 14 wide, 17 tall: two tracks, the body with its cab,
    /// and the arm reaching forward towards +x with the bucket down on the road.
    /// </summary>
    public static Mesh Digger(string name)
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { -5.2f, 5.2f })
        {
            b.Add(Shapes.RoundedBar(3.6f, 3.4f, 18f, 1.2f).WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX).At(-2f, 1.7f, z), Palette.Tyre);
            foreach (var x in new[] { -8f, -2f, 4f })
                b.Add(Shapes.Prism(10, 1.1f, 3.8f).TurnedX(90).At(x, 1.7f, z), Palette.Grey);
        }
        b.Add(Shapes.BevelBox(14f, 4.6f, 12f, 0.8f).At(-2.5f, 5.7f, 0), Palette.Yellow);
        b.Add(Shapes.BevelBox(5f, 3.2f, 10f, 0.6f).At(-8.6f, 6.2f, 0), Palette.DarkGrey);
        b.Add(Shapes.BevelBox(6.5f, 6.8f, 6.4f, 0.5f).At(-3.2f, 11.4f, 2.2f), Palette.Yellow);
        b.Add(Shapes.BevelBox(6.7f, 4.2f, 5.2f, 0.3f).At(-3.2f, 12.2f, 2.2f), Palette.DarkGlass);
        b.Add(Shapes.BevelBox(7.2f, 0.6f, 7f, 0.2f).At(-3.2f, 15.1f, 2.2f), Palette.DarkGrey);
        b.Add(Shapes.Sphere(0.7f, 8, 4).At(-3.2f, 15.8f, 2.2f), Palette.TrafficOrange);
        var shoulder = new Vector3(2.5f, 8.2f, -2.6f);
        var elbow = new Vector3(9.5f, 15.4f, -2.6f);
        var wrist = new Vector3(14.5f, 6.5f, -2.6f);
        b.Add(Shapes.Bar(shoulder, elbow, 2.2f, 1.8f, Vector3.UnitZ), Palette.Yellow);
        b.Add(Shapes.Bar(elbow, wrist, 1.8f, 1.5f, Vector3.UnitZ), Palette.Yellow);
        b.Add(Shapes.Hull(
            wrist + new Vector3(-1.5f, 1f, -2.2f), wrist + new Vector3(-1.5f, 1f, 2.2f),
            wrist + new Vector3(2.8f, 0.5f, -2.2f), wrist + new Vector3(2.8f, 0.5f, 2.2f),
            new Vector3(wrist.X + 1.5f, 0.5f, -2.6f - 2.2f), new Vector3(wrist.X + 1.5f, 0.5f, -2.6f + 2.2f),
            new Vector3(wrist.X - 1.2f, 2.2f, -2.6f - 2.2f), new Vector3(wrist.X - 1.2f, 2.2f, -2.6f + 2.2f)), Palette.DarkGrey);
        return b.Build(name);
    }

    /// <summary>A hole dug in the road, 22 across: a dark pit in a ring of dirt heaps, with a plank laid beside it.</summary>
    public static Mesh Hole(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Prism(16, 7.5f, 0.2f).At(0, 0.12f, 0), Pit);
        b.Add(Shapes.Prism(16, 5f, 0.2f).At(0, 0.18f, 0), Color.Black);
        const int heaps = 7;
        for (var i = 0; i < heaps; i++)
        {
            float angle = i * 2 * MathF.PI / heaps + 0.3f;
            float r = 9f + (i % 2) * 1.2f;
            var at = new Vector3(r * MathF.Cos(angle), 0, r * MathF.Sin(angle));
            b.Add(Shapes.Dome(3.2f + (i % 3) * 0.5f, 2.4f + (i % 2) * 1.2f, 2.8f).At(at), i % 2 == 0 ? Dirt : DarkDirt);
        }
        b.Add(Shapes.BevelBox(2.6f, 0.6f, 14f, 0.2f).TurnedY(20).At(-11.5f, 0.3f, 1f), Plank);
        return b.Build(name);
    }

    /// <summary>
    /// The finish of the direction lessons: two posts with a chequered banner over a road 64 wide,
    /// the banner 26 above the road, in the y–z plane.
    /// </summary>
    public static Mesh FinishGate(string name)
    {
        var b = new MeshBuilder();
        const float half = FinishGateWidth / 2;
        foreach (var z in new[] { -half - 1.5f, half + 1.5f })
        {
            b.Add(Shapes.Prism(10, 1.2f, 30f).At(0, 15f, z), Palette.White);
            b.Add(Shapes.BevelBox(3.2f, 1f, 3.2f, 0.3f).At(0, 0.5f, z), Palette.DarkGrey);
            b.Add(Shapes.Sphere(1.8f, 10, 5).At(0, 30.5f, z), Palette.Green);
        }
        const int columns = 16;
        const int rows = 3;
        float cell = FinishGateWidth / columns;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
                b.Add(Shapes.Box(0.6f, cell, cell).At(0, 23f + (row + 0.5f) * cell, -half + (column + 0.5f) * cell),
                    (row + column) % 2 == 0 ? Palette.Black : Palette.White);
        return b.Build(name);
    }

    /// <summary>A golden star the car collects, 11 across, standing in the y–z plane, its middle at the origin.</summary>
    public static Mesh PointStar(string name)
    {
        var b = new MeshBuilder();
        var star = Shapes.Extrude(Polygon2D.Star(5, 5.5f, 2.4f), 1.4f).WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        b.Add(star, Palette.Yellow);
        b.Add(Shapes.Extrude(Polygon2D.Star(5, 3.4f, 1.5f), 1.8f).WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX), Color.Hex(0xFFB300));
        return b.Build(name);
    }
}
