using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// What a driver sees before a roundabout: the blue roundabout sign, the give-way sign and the
/// give-way marking across the lane. The signs are in the frame of <see cref="SignModels"/> (foot of
/// the pole at the origin, face looking towards -x); the marking in the road's frame like the stop line.
/// </summary>
public static class RoundaboutModels
{
    /// <summary>The marking is this long along x, centred on its origin: a dashed line with a row of teeth before it.</summary>
    public const float GiveWayDepth = 5f;

    /// <summary>
    /// A blue round sign with a white rim and three white arrows chasing each other round its middle,
    /// counter-clockwise as the driver sees them: traffic goes round the island that way.
    /// </summary>
    public static Mesh RoundaboutSign(string name)
    {
        var b = new MeshBuilder();
        SignModels.Pole(b);
        b.Add(SignModels.Plate(Shapes.Prism(18, 5.6f, 0.5f), SignModels.PlateBack - 0.25f), Palette.White);
        b.Add(SignModels.Plate(Shapes.Prism(18, 5.05f, 0.2f), SignModels.PlateBack - 0.55f), Palette.SignBlue);
        b.Add(SignModels.Plate(Shapes.Prism(18, 5.45f, 0.2f), SignModels.PlateBack + 0.05f), Palette.Grey);
        for (var k = 0; k < 3; k++)
        {
            // The face is drawn in x–y and stood in the y–z plane, where drawn +x becomes world +z: the
            // driver's left. Drawn clockwise, the arrows read counter-clockwise from the driver's seat.
            var flat = Shapes.Extrude(CurvedArrow(2.9f, 0.95f, k * 120f + 100f, 75f), 0.2f);
            b.Add(OnFace(flat, SignModels.PlateBack - 0.75f), Palette.White);
        }
        return b.Build(name);
    }

    /// <summary>The give-way sign: a triangle standing on its point, red border, white middle.</summary>
    public static Mesh GiveWaySign(string name)
    {
        var b = new MeshBuilder();
        SignModels.Pole(b);
        b.Add(OnFace(Shapes.Extrude(Polygon2D.Regular(3, 6.6f, -90f), 0.5f), SignModels.PlateBack - 0.25f), Palette.SignRed);
        b.Add(OnFace(Shapes.Extrude(Polygon2D.Regular(3, 4.2f, -90f), 0.2f), SignModels.PlateBack - 0.55f), Palette.White);
        b.Add(OnFace(Shapes.Extrude(Polygon2D.Regular(3, 6.4f, -90f), 0.2f), SignModels.PlateBack + 0.05f), Palette.Grey);
        return b.Build(name);
    }

    /// <summary>
    /// The give-way marking across the player's lane (from the near kerb to the middle line): a line
    /// of white dashes and, on the driver's side of it, a row of white teeth pointing at the driver.
    /// </summary>
    public static Mesh GiveWayLine(string name)
    {
        var b = new MeshBuilder();
        float from = WorldLayout.NearKerbZ + 0.5f;
        float to = WorldLayout.CentreLineZ - 0.5f;
        const float dash = 3f, gap = 2f;
        for (var z = from; z + dash <= to + 0.01f; z += dash + gap)
            b.Add(RoadModels.Slab(1.0f, 2.5f, WorldLayout.RoadTop, RoadModels.LaidMarkTop, z, z + dash), Palette.Line);
        const float tooth = 3.2f, toothGap = 1.6f;
        for (var z = from; z + tooth <= to + 0.01f; z += tooth + toothGap)
        {
            // drawn in x–y, laid on the road: drawn x along the road (x), drawn y across it (z)
            Vector2[] outline = [new(0.5f, z), new(0.5f, z + tooth), new(-2.5f, z + tooth / 2)];
            var flat = Shapes.Extrude(outline, RoadModels.LaidMarkTop - WorldLayout.RoadTop)
                .WithAxes(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY)
                .At(0, (WorldLayout.RoadTop + RoadModels.LaidMarkTop) / 2, 0);
            b.Add(flat, Palette.Line);
        }
        return b.Build(name);
    }

    /// <summary>A flat shape drawn in x–y stood on the sign's face, in front of its plate at depth x.</summary>
    private static Shape OnFace(Shape flat, float x) =>
        flat.WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX).At(x, SignModels.FaceCentreHeight, 0);

    /// <summary>
    /// An arrow bent round a circle of <paramref name="radius"/>, from <paramref name="fromDegrees"/>
    /// clockwise over <paramref name="sweepDegrees"/>, with its head at the end.
    /// </summary>
    private static Vector2[] CurvedArrow(float radius, float width, float fromDegrees, float sweepDegrees)
    {
        const int steps = 8;
        float inner = radius - width / 2, outer = radius + width / 2;
        var outline = new List<Vector2>();
        for (var i = 0; i <= steps; i++) outline.Add(OnCircle(outer, fromDegrees - sweepDegrees * i / steps));
        float end = fromDegrees - sweepDegrees;
        outline.Add(OnCircle(radius + width * 1.1f, end));
        outline.Add(OnCircle(radius, end - 32f));
        outline.Add(OnCircle(radius - width * 1.1f, end));
        for (var i = steps; i >= 0; i--) outline.Add(OnCircle(inner, fromDegrees - sweepDegrees * i / steps));
        return outline.ToArray();
    }

    private static Vector2 OnCircle(float radius, float degrees)
    {
        float a = Shape.Radians(degrees);
        return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
    }
}
