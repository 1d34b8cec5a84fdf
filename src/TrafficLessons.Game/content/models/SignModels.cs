using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Road signs on a pole. Origin at the foot of the pole; the sign's face looks towards local -x (the
/// way a player coming along +x sees it), its centre <see cref="FaceCentreHeight"/> above the foot.
/// </summary>
public static class SignModels
{
    public const float FaceCentreHeight = 19f;
    internal const float PlateBack = -0.55f;

    /// <summary>The centre of the stop sign's face ("placa_pare_face" is modelled in the sign's own frame: place it at the sign's position).</summary>
    public static readonly Vector3 StopFaceCentre = new(-1.15f, FaceCentreHeight, 0);

    /// <summary>
    /// Where a stop sign's own word (a 3D text facing -x) goes: on its word plate, in the middle of the
    /// face, so that it reads as what the sign says.
    /// </summary>
    public static readonly Vector3 StopWordPosition = new(-1.5f, FaceCentreHeight, 0);

    /// <summary>The word's letter height: "PARE!", the longest word a sign shows, fits across the face with a margin.</summary>
    public const float StopWordHeight = 2.3f;

    /// <summary>Where the speed limit's number (a 3D text facing -x) goes on "placa_velocidade".</summary>
    public static readonly Vector3 SpeedNumberPosition = new(-1.45f, FaceCentreHeight, 0);

    /// <summary>The stop sign without its face: pole, white octagonal rim, grey back.</summary>
    public static Mesh StopSign(string name)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Plate(Shapes.Prism(8, 5.6f, 0.5f, 22.5f), PlateBack - 0.25f), Palette.White);
        b.Add(Plate(Shapes.Prism(8, 5.45f, 0.2f, 22.5f), PlateBack + 0.05f), Palette.Grey);
        return b.Build(name);
    }

    /// <summary>
    /// The stop sign's face: a flat octagon 0.2 thick in the y–z plane, looking towards -x, in the
    /// sign's frame (centre at <see cref="StopFaceCentre"/>, front at x = -1.25). White, so that its material ("parept",
    /// "pareen") gives it its red and its word.
    /// </summary>
    public static Mesh StopFace(string name) =>
        new MeshBuilder().Add(Plate(Shapes.Prism(8, 4.9f, 0.2f, 22.5f), StopFaceCentre.X), Color.White).Build(name);

    /// <summary>
    /// A red octagon just in front of the stop sign's face (front at x = -1.4), for a sign that shows
    /// a word of its own at <see cref="StopWordPosition"/>: it covers the face's printed word, so
    /// that the sign never shows two.
    /// </summary>
    public static Mesh StopWordPlate(string name) =>
        new MeshBuilder().Add(Plate(Shapes.Prism(8, 4.9f, 0.1f, 22.5f), -1.35f), Palette.SignRed).Build(name);

    /// <summary>A speed limit: white disc in a red ring; the scene adds the number at <see cref="SpeedNumberPosition"/>.</summary>
    public static Mesh SpeedLimit(string name)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Plate(Shapes.Prism(18, 5.6f, 0.5f), PlateBack - 0.25f), Palette.SignRed);
        b.Add(Plate(Shapes.Prism(18, 4.3f, 0.2f), PlateBack - 0.55f), Palette.White);
        b.Add(Plate(Shapes.Prism(18, 5.45f, 0.2f), PlateBack + 0.05f), Palette.Grey);
        return b.Build(name);
    }

    /// <summary>Which way a mandatory-direction arrow points, in the world frame of a sign standing unturned.</summary>
    public enum Arrow { Ahead, TowardsPlusZ, TowardsMinusZ }

    /// <summary>A blue round mandatory-direction sign with a white rim and a white arrow.</summary>
    public static Mesh Direction(string name, Arrow arrow)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Plate(Shapes.Prism(18, 5.6f, 0.5f), PlateBack - 0.25f), Palette.White);
        b.Add(Plate(Shapes.Prism(18, 5.05f, 0.2f), PlateBack - 0.55f), Palette.SignBlue);
        b.Add(Plate(Shapes.Prism(18, 5.45f, 0.2f), PlateBack + 0.05f), Palette.Grey);
        // drawn pointing along +x in x–y, then stood in the y–z plane: local x becomes the world z (or y)
        var flat = Shapes.Extrude(Polygon2D.Arrow(7.2f, 1.7f, 3.2f, 4.8f), 0.2f);
        var up = arrow switch { Arrow.Ahead => 90f, Arrow.TowardsPlusZ => 0f, _ => 180f };
        var standing = flat.TurnedZ(up).WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        b.Add(standing.At(PlateBack - 0.75f, FaceCentreHeight, 0), Palette.White);
        return b.Build(name);
    }

    /// <summary>
    /// The road-works warning: a red-rimmed white triangle, point up, with a black worker digging
    /// beside a heap, on a pole.
    /// </summary>
    public static Mesh WorksAhead(string name)
    {
        var b = new MeshBuilder();
        Pole(b);
        b.Add(Standing(Shapes.Extrude(Polygon2D.Regular(3, 7.4f, 90), 0.5f), PlateBack - 0.25f, 0.9f), Palette.SignRed);
        b.Add(Standing(Shapes.Extrude(Polygon2D.Regular(3, 5.6f, 90), 0.2f), PlateBack - 0.6f, 0.9f), Palette.White);
        b.Add(Standing(Shapes.Extrude(Polygon2D.Regular(3, 7.2f, 90), 0.2f), PlateBack + 0.05f, 0.9f), Palette.Grey);
        // the worker, drawn in x–y with x across the face (towards -z in the world) and y up
        b.Add(Worker(Shapes.Extrude(Polygon2D.Regular(10, 0.55f), 0.2f).At(-0.6f, 1.1f, 0)), Palette.Black);
        b.Add(Worker(Shapes.Extrude([new(-1.3f, 0.45f), new(-0.1f, 0.45f), new(0.5f, -1.6f), new(-0.5f, -1.6f)], 0.2f)), Palette.Black);
        b.Add(Worker(Shapes.Extrude([new(-0.45f, -1.6f), new(0.45f, -1.6f), new(-0.2f, -3.0f), new(-1.1f, -3.0f)], 0.2f)), Palette.Black);
        b.Add(Worker(Shapes.Extrude([new(0.2f, -1.6f), new(0.9f, -1.6f), new(1.2f, -3.0f), new(0.5f, -3.0f)], 0.2f)), Palette.Black);
        b.Add(Worker(Shapes.Extrude([new(-0.3f, 0.1f), new(0.0f, -0.2f), new(2.1f, -2.3f), new(1.8f, -2.6f)], 0.2f)), Palette.Black);
        b.Add(Worker(Shapes.Extrude([new(1.4f, -3.0f), new(3.4f, -3.0f), new(2.9f, -2.2f), new(2.0f, -2.0f)], 0.2f)), Palette.Black);
        return b.Build(name);
    }

    // a part of the works sign's worker, drawn in x–y, enlarged and centred on the face
    private static Shape Worker(Shape flat) =>
        Standing(flat.Scaled(1.35f, 1.35f, 1f).At(-1.1f, 0.5f, 0), PlateBack - 0.8f, 0f);

    // a flat outline drawn in x–y, stood in the y–z plane in front of the plate (x across the face, towards -z), raised by lift
    private static Shape Standing(Shape flat, float x, float lift) =>
        flat.WithAxes(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX).At(x, FaceCentreHeight + lift, 0);

    internal static void Pole(MeshBuilder b)
    {
        b.Add(Shapes.Prism(10, 0.5f, FaceCentreHeight).At(0, FaceCentreHeight / 2, 0), Palette.Pole);
        b.Add(Shapes.Box(0.5f, 2.0f, 1.6f).At(-0.3f, FaceCentreHeight, 0), Palette.Grey);
        b.Add(Shapes.BevelBox(2.0f, 0.8f, 2.0f, 0.25f).At(0, 0.4f, 0), Palette.DarkGrey);
    }

    // a round plate standing along y, turned to stand in the y–z plane with its middle at depth x
    internal static Shape Plate(Shape standingAlongY, float x) => standingAlongY.TurnedZ(90).At(x, FaceCentreHeight, 0);
}
