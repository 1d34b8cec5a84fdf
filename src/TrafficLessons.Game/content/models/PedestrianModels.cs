using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The pieces of the walking lessons that the rest of the kit lacks: the child's school backpack, the
/// red standing figure of the pedestrian light, and the zebra where the walker crosses a street.
/// </summary>
public static class PedestrianModels
{
    /// <summary>Where the backpack sits on the walker's torso (its back is towards local -z).</summary>
    public static readonly Vector3 BackpackPosition = new(0, 0.6f, -1.9f);

    /// <summary>Where "boneco_vermelho" goes on "semaforoped_poste": the upper window, like the red hand.</summary>
    public static readonly Vector3 RedFigurePosition = TrafficLightModels.RedWindowPosition;

    /// <summary>Length along x of the zebra piece; scale it along x to the width of the street.</summary>
    public const float ZebraLength = 10f;
    /// <summary>Half the width of the zebra across the walker's path (along z).</summary>
    public const float ZebraHalfWidth = 8f;

    /// <summary>A school backpack, 6 wide and 7 tall, its front face at local z = 0 and the bag towards -z.</summary>
    public static Mesh Backpack(string name)
    {
        var b = new MeshBuilder();
        var bag = Color.Hex(0xFFB020);
        b.Add(Shapes.BevelBox(5.6f, 6.8f, 2.6f, 0.8f).At(0, 0, -1.3f), bag);
        b.Add(Shapes.BevelBox(4.2f, 3.0f, 1.0f, 0.4f).At(0, -1.6f, -2.9f), Color.Hex(0xFF7A1A));
        b.Add(Shapes.Box(4.3f, 0.35f, 1.1f).At(0, -0.05f, -2.95f), Palette.Black);
        // the two straps over the shoulders
        b.AddMirroredX(Shapes.Bar(new Vector3(1.7f, 3.2f, -0.1f), new Vector3(1.9f, 3.6f, 2.2f), 0.8f, 0.35f, Vector3.UnitX), Color.Hex(0x2B6CD6));
        return b.Build(name);
    }

    /// <summary>The red standing figure, about 5 tall, flat in the y–z plane, 0.3 thick, origin at its centre, arms at its sides.</summary>
    public static Mesh RedFigure(string name)
    {
        var red = SignalColours.Red;
        var b = new MeshBuilder();
        const float k = 1.18f;
        b.Add(FacingMinusX(Shapes.Prism(10, 0.6f * k, 0.3f).TurnedX(90).At(0, 1.6f * k, 0)), red);
        foreach (var (from, to, width) in new (Vector2, Vector2, float)[]
                 {
                     (new(0, 0.9f), new(0, -0.5f), 0.95f),            // body
                     (new(0.55f, 0.75f), new(0.62f, -0.55f), 0.36f),   // arm
                     (new(-0.55f, 0.75f), new(-0.62f, -0.55f), 0.36f), // arm
                     (new(0.22f, -0.45f), new(0.26f, -2.1f), 0.45f),   // leg
                     (new(-0.22f, -0.45f), new(-0.26f, -2.1f), 0.45f), // leg
                 })
        {
            var bar = Shapes.Bar(new Vector3(from * k, 0), new Vector3(to * k, 0), width * k, 0.3f, Vector3.UnitZ);
            b.Add(FacingMinusX(bar), red);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A zebra where the walker crosses a street that runs along z: five white bars, each 16 long
    /// along the street (z -8 to 8), spread over x -5 to 5, laid on the road top. Scale along x.
    /// </summary>
    public static Mesh StreetZebra(string name)
    {
        var b = new MeshBuilder();
        const int bars = 5;
        const float step = ZebraLength / bars;
        for (var i = 0; i < bars; i++)
        {
            var x0 = -ZebraLength / 2 + i * step + step * 0.2f;
            b.Add(RoadModels.Slab(x0, x0 + step * 0.6f, WorldLayout.RoadTop, RoadModels.LaidMarkTop, -ZebraHalfWidth, ZebraHalfWidth), Palette.Line);
        }
        return b.Build(name);
    }

    private static Shape FacingMinusX(Shape flat) => flat.WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
}
