using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The signs and road marks of the speed lessons. Signs stand on a pole like the kit's other signs
/// (origin at the foot, face towards local -x, face centre 19 up); the painted number lies on the
/// player's lane in the road's own frame (place it at (x, 0, 0)).
/// </summary>
public static class SpeedSignModels
{
    private const float FaceCentre = SignModels.FaceCentreHeight;
    private const float PlateBack = -0.55f;

    /// <summary>Speed bump ahead: a red-rimmed white triangle, point up, with a black hump on a black line.</summary>
    public static Mesh BumpWarning(string name)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Plate(Shapes.Prism(3, 7.4f, 0.5f), PlateBack - 0.25f), Palette.SignRed);
        b.Add(Plate(Shapes.Prism(3, 5.3f, 0.2f), PlateBack - 0.55f), Palette.White);
        b.Add(Plate(Shapes.Prism(3, 7.2f, 0.2f), PlateBack + 0.05f), Palette.Grey);

        // the hump and the road under it, drawn in the sign's face
        var hump = new List<Vector2>();
        const int steps = 10;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            hump.Add(new Vector2(-2.2f * MathF.Cos(a), 1.5f * MathF.Sin(a)));
        }
        b.Add(Face(Shapes.Extrude(hump, 0.2f), -1.9f), Palette.Black);
        b.Add(Face(Shapes.Box(6.4f, 0.55f, 0.2f), -2.2f), Palette.Black);
        return b.Build(name);
    }

    /// <summary>
    /// End of the speed limit: a white disc in a dark rim crossed by thin black diagonal lines; the scene
    /// puts the ended limit's number (in grey) at <see cref="SignModels.SpeedNumberPosition"/>.
    /// </summary>
    public static Mesh EndOfLimit(string name)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Plate(Shapes.Prism(18, 5.6f, 0.5f), PlateBack - 0.25f), Palette.DarkGrey);
        b.Add(Plate(Shapes.Prism(18, 5.0f, 0.2f), PlateBack - 0.55f), Palette.White);
        b.Add(Plate(Shapes.Prism(18, 5.45f, 0.2f), PlateBack + 0.05f), Palette.Grey);
        const float radius = 4.8f;
        for (int i = -3; i <= 3; i++)
        {
            float offset = i * 0.62f;
            float chord = 2 * MathF.Sqrt(radius * radius - offset * offset);
            var line = Shapes.Box(0.2f, 0.3f, chord).At(0, offset, 0).TurnedX(-45f);
            b.Add(line.At(PlateBack - 0.75f, FaceCentre, 0), Palette.Black);
        }
        return b.Build(name);
    }

    /// <summary>
    /// "20" painted in white on the player's lane (centred on z = -70), 16 long along x, read by a
    /// driver coming along +x: its digits stand with their tops towards +x and read from +z to -z.
    /// </summary>
    public static Mesh PaintedTwenty(string name)
    {
        var b = new MeshBuilder();
        const float width = 7f, gap = 2.6f;
        float firstLeft = WorldLayout.PlayerLaneZ + (width * 2 + gap) / 2;   // the reader's left is +z
        Digit(b, Two, firstLeft);
        Digit(b, Zero, firstLeft - width - gap);
        return b.Build(name, holdsWriting: true);
    }

    // The seven segments of a digit: top, upper left, upper right, middle, lower left, lower right, bottom.
    private static readonly bool[] Two = { true, false, true, true, true, false, true };
    private static readonly bool[] Zero = { true, true, true, false, true, true, true };

    /// <summary>One digit, 7 wide (its left edge at z = <paramref name="left"/>) and 16 tall along x, strokes 1.7 wide.</summary>
    private static void Digit(MeshBuilder b, bool[] segments, float left)
    {
        const float w = 7f, h = 16f, s = 1.7f;
        float right = left - w;
        float bottom = -h / 2, middle = 0f, top = h / 2;
        void Across(float at) => b.Add(RoadModels.Slab(at - s / 2, at + s / 2, WorldLayout.RoadTop, RoadModels.LaidMarkTop, right, left), Palette.Line);
        void Along(float z, float from, float to) =>
            b.Add(RoadModels.Slab(from, to, WorldLayout.RoadTop, RoadModels.LaidMarkTop, z - s, z), Palette.Line);
        if (segments[0]) Across(top - s / 2);
        if (segments[1]) Along(left, middle, top);
        if (segments[2]) Along(right + s, middle, top);
        if (segments[3]) Across(middle);
        if (segments[4]) Along(left, bottom, middle);
        if (segments[5]) Along(right + s, bottom, middle);
        if (segments[6]) Across(bottom + s / 2);
    }

    private static void Pole(MeshBuilder b)
    {
        b.Add(Shapes.Prism(10, 0.5f, FaceCentre).At(0, FaceCentre / 2, 0), Palette.Pole);
        b.Add(Shapes.Box(0.5f, 2.0f, 1.6f).At(-0.3f, FaceCentre, 0), Palette.Grey);
        b.Add(Shapes.BevelBox(2.0f, 0.8f, 2.0f, 0.25f).At(0, 0.4f, 0), Palette.DarkGrey);
    }

    // a plate standing along y, turned to stand in the y–z plane with its middle at depth x
    private static Shape Plate(Shape standingAlongY, float x) => standingAlongY.TurnedZ(90).At(x, FaceCentre, 0);

    // a drawing in x–y (x to the viewer's right) laid on the sign's face, its origin this far above the face centre
    private static Shape Face(Shape drawing, float belowCentre) =>
        drawing.WithAxes(-Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX).At(PlateBack - 0.75f, FaceCentre + belowCentre, 0);
}
