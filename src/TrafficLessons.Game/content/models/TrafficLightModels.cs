using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The traffic light for cars and the pedestrian light. Both stand with their origin at the foot of
/// the pole (on the ground or a pavement) and show their lamps towards local -x, the way a player
/// coming along +x sees them. Their sockets are dark, so a lamp that is switched off (its object
/// inactive) leaves a dark lens behind.
/// </summary>
public static class TrafficLightModels
{
    /// <summary>Where the three "lampada" objects go on "semaforo_poste": red (top), yellow, green.</summary>
    public static readonly Vector3[] LampPositions = [new(-1.7f, 33.6f, 0), new(-1.7f, 29.5f, 0), new(-1.7f, 25.4f, 0)];

    /// <summary>The red window (top), where "boneco_vermelho" stands, and where "boneco_verde" goes on "semaforoped_poste".</summary>
    public static readonly Vector3 RedWindowPosition = new(-1.75f, 24.3f, 0);
    public static readonly Vector3 GreenWalkerPosition = new(-1.75f, 17.9f, 0);

    private static readonly Color Backboard = Color.Hex(0xFFC61A);

    public static Mesh TrafficLightPole(string name)
    {
        var b = new MeshBuilder();
        Pole(b, 23f, 0.7f);
        b.Add(Shapes.BevelBox(3.0f, 13.8f, 5.4f, 0.8f).At(0, 29.5f, 0), Palette.Housing);
        b.Add(Shapes.BevelBox(0.6f, 15.6f, 7.6f, 0.5f).At(0.9f, 29.5f, 0), Backboard);
        foreach (var lamp in LampPositions)
        {
            b.Add(Shapes.Prism(12, 1.6f, 0.3f).TurnedZ(90).At(-1.55f, lamp.Y, 0), Palette.LensOff);
            Visor(b, lamp.Y + 1.75f, 1.8f, 1.9f);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A lit lamp: a dome 1.75 across its radius (it fills the whole lens and a little more) on a flat
    /// back at local x = 0, bulging towards -x. White: its material gives the colour.
    /// </summary>
    public static Mesh Lamp(string name) =>
        new MeshBuilder().Add(Shapes.Dome(1.75f, 0.9f, 1.75f, 12, 3).TurnedZ(90), Color.White).Build(name);

    /// <summary>The glow round a lit lamp: a thin disc 2.7 across its radius just behind the dome, in its material's paler colour.</summary>
    public static Mesh Glow(string name) =>
        new MeshBuilder().Add(Shapes.Prism(16, 2.7f, 0.1f).TurnedZ(90).At(0.05f, 0, 0), Color.White).Build(name);

    /// <summary>
    /// The glow round a lit pedestrian figure: a pale frame just outside its 5.6-wide window, so the
    /// lit figure stands out from far away and its own colour keeps its contrast on the dark lens.
    /// Origin at the window's centre; white, its material gives the colour.
    /// </summary>
    public static Mesh WindowGlow(string name)
    {
        const float inner = 5.6f, width = 0.55f, outer = inner + 2 * width, offset = (inner + width) / 2;
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
        {
            b.Add(Shapes.Box(0.1f, width, outer).At(-0.05f, side * offset, 0), Color.White);
            b.Add(Shapes.Box(0.1f, inner, width).At(-0.05f, 0, side * offset), Color.White);
        }
        return b.Build(name);
    }

    public static Mesh PedestrianLightPole(string name)
    {
        var b = new MeshBuilder();
        Pole(b, 15.2f, 0.6f);
        b.Add(Shapes.BevelBox(3.0f, 13.4f, 6.8f, 0.8f).At(0, 21.1f, 0), Palette.Housing);
        foreach (var window in new[] { RedWindowPosition, GreenWalkerPosition })
        {
            b.Add(Shapes.Box(0.3f, 5.6f, 5.6f).At(-1.55f, window.Y, 0), Palette.LensOff);
            Visor(b, window.Y + 3.0f, 2.9f, 1.4f);
        }
        return b.Build(name);
    }

    /// <summary>The green walking figure, about 5 tall, flat in the y–z plane, 0.3 thick, origin at its centre, striding towards +z.</summary>
    public static Mesh GreenWalker(string name)
    {
        var green = SignalColours.Green;
        var b = new MeshBuilder();
        const float k = 1.18f;
        b.Add(FacingMinusX(Shapes.Prism(10, 0.6f * k, 0.3f).TurnedX(90).At(0.25f * k, 1.6f * k, 0)), green);
        foreach (var (from, to, width) in new (Vector2, Vector2, float)[]
                 {
                     (new(0, 0.9f), new(-0.15f, -0.5f), 0.85f),     // body
                     (new(0, 0.7f), new(0.8f, -0.1f), 0.38f),        // front arm
                     (new(0, 0.7f), new(-0.8f, 0.0f), 0.38f),        // back arm
                     (new(-0.15f, -0.4f), new(0.6f, -2.1f), 0.45f),  // front leg
                     (new(-0.15f, -0.4f), new(-0.9f, -2.0f), 0.45f), // back leg
                 })
        {
            var bar = Shapes.Bar(new Vector3(from * k, 0), new Vector3(to * k, 0), width * k, 0.3f, Vector3.UnitZ);
            b.Add(FacingMinusX(bar), green);
        }
        return b.Build(name);
    }

    // flat parts drawn in x–y (x towards +z of the world) stood up in the y–z plane facing -x
    private static Shape FacingMinusX(Shape flat) => flat.WithAxes(Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);

    private static void Pole(MeshBuilder b, float height, float radius)
    {
        b.Add(Shapes.BevelBox(radius * 4, 1.0f, radius * 4, 0.3f).At(0, 0.5f, 0), Palette.DarkGrey);
        b.Add(Shapes.Prism(10, radius, height).At(0, height / 2, 0), Palette.Pole);
    }

    // a hood over a lamp, sloping forwards and down
    private static void Visor(MeshBuilder b, float top, float halfWidth, float reach)
    {
        var back = -1.45f;
        var front = back - reach;
        b.Add(Shapes.Hull(
            new Vector3(back, top, -halfWidth), new Vector3(back, top, halfWidth),
            new Vector3(back, top - 0.35f, -halfWidth), new Vector3(back, top - 0.35f, halfWidth),
            new Vector3(front, top - 0.5f, -halfWidth), new Vector3(front, top - 0.5f, halfWidth),
            new Vector3(front, top - 0.85f, -halfWidth), new Vector3(front, top - 0.85f, halfWidth)), Palette.Housing);
    }
}
