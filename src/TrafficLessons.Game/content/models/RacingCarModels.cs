using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The player's open-wheel racing car: body without wheels ("carrocorrida" in four paints), the
/// spinning wheel "roda", the brake light "farolfreio" and the headlight "farol".
/// Frame: faces local +z, x across, origin on the centre line with the wheel bottoms at y = -9.1.
/// </summary>
public static class RacingCarModels
{
    public const float WheelRadius = 4.5f;
    public const float WheelWidth = 3f;

    /// <summary>Where the four "roda" objects go on the car (their hubs).</summary>
    public static readonly Vector3[] WheelPositions =
    [
        new(6.5f, CarParts.Ground + WheelRadius, 10f), new(-6.5f, CarParts.Ground + WheelRadius, 10f),
        new(6.5f, CarParts.Ground + WheelRadius, -10f), new(-6.5f, CarParts.Ground + WheelRadius, -10f),
    ];

    /// <summary>Where the two "farolfreio" objects go (the right one first), their backs in the dark housings.</summary>
    public static readonly Vector3[] BrakeLightPositions = [new(2.1f, -3.4f, -15.75f), new(-2.1f, -3.4f, -15.75f)];

    /// <summary>Where the two "farol" objects go on the nose.</summary>
    public static readonly Vector3[] HeadlightPositions = [new(1.6f, -4.9f, 15.75f), new(-1.6f, -4.9f, 15.75f)];

    public static Mesh Body(string name, Color paint)
    {
        var b = new MeshBuilder();

        // the tub: rounded sections from tail to nose, with a white stripe along the top
        var sections = new (float Z, float HalfWidth, float Bottom, float Top, float Radius)[]
        {
            (-15.6f, 3.6f, -6.0f, -2.2f, 1.2f), (-14.2f, 4.2f, -6.3f, -1.2f, 1.6f), (-9.5f, 4.4f, -6.5f, -0.5f, 2.0f),
            (-4.0f, 4.6f, -6.6f, -0.2f, 2.2f), (1.0f, 4.5f, -6.6f, -0.7f, 2.2f), (6.0f, 3.9f, -6.5f, -1.9f, 1.8f),
            (11.0f, 3.4f, -6.4f, -2.8f, 1.4f), (15.6f, 3.2f, -6.2f, -3.6f, 0.8f),
        };
        var rings = sections.Select(s => StripedSection(s.Z, s.HalfWidth, s.Bottom, s.Top, s.Radius)).ToList();
        b.Add(Shapes.Loft(rings, (_, j) => j == StripeBand ? Palette.White : null), paint);

        // side pods between the wheels, each with a white roundel
        var pod = Shapes.RoundedBar(3.2f, 4.0f, 9.4f, 1.0f).At(5.0f, -4.4f, 0f);
        b.AddMirroredX(pod, paint);
        b.AddMirroredX(Shapes.Prism(8, 1.7f, 0.3f, 22.5f).TurnedZ(90).At(6.6f, -4.4f, 0f), Palette.White);

        // cockpit, driver's helmet with its visor, windscreen and engine cover
        b.Add(Shapes.Box(4.4f, 0.8f, 4.6f).At(0, -0.35f, -3.8f), Palette.Black);
        b.Add(Shapes.Sphere(2.2f, 8, 4).At(0, 1.0f, -4.2f), Palette.Yellow);
        b.Add(Shapes.Sphere(1.7f, 0.75f, 1.0f, 6, 3).At(0, 1.25f, -2.6f), Palette.DarkGlass);
        b.Add(Shapes.Taper(-1.0f, 1.0f, new Footprint(2.4f, -1.4f, 1.8f), new Footprint(2.0f, -1.4f, -0.8f), 0), Palette.Glass);
        b.Add(Shapes.Taper(-0.6f, 2.6f, new Footprint(1.3f, -11.5f, -7.0f), new Footprint(0.8f, -10.2f, -7.2f), 0), paint);

        // rear wing on one strut, front wing under the nose
        b.Add(Shapes.Box(0.8f, 3.6f, 1.4f).At(0, 0.8f, -13.4f), Palette.DarkGrey);
        b.Add(Shapes.RoundedBar(3.4f, 0.9f, 13.2f, 0.35f).TurnedY(90).At(0, 3.0f, -13.8f), paint);
        b.AddMirroredX(Shapes.Box(0.5f, 2.6f, 3.8f).At(6.6f, 2.6f, -13.8f), Palette.White);
        b.Add(Shapes.RoundedBar(2.4f, 0.6f, 15.0f, 0.25f).TurnedY(90).At(0, -6.4f, 15.7f), Palette.White);

        // axles out to the wheel hubs, tail-light housings and the exhaust
        b.Add(Shapes.Box(10.4f, 0.7f, 0.7f).At(0, CarParts.Ground + WheelRadius, 10f), Palette.DarkGrey);
        b.Add(Shapes.Box(10.4f, 0.7f, 0.7f).At(0, CarParts.Ground + WheelRadius, -10f), Palette.DarkGrey);
        b.Add(Shapes.Box(6.8f, 1.6f, 0.3f).At(0, -3.4f, -15.6f), Palette.Black);
        b.Add(Shapes.Prism(6, 0.55f, 1.2f).TurnedX(90).At(0, -5.3f, -15.9f), Palette.Grey);
        return b.Build(name);
    }

    /// <summary>The spinning wheel: axle along local x, origin at the hub centre, radius 4.5, 3 wide.</summary>
    public static Mesh Wheel(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.BevelCylinder(12, WheelRadius, WheelWidth, 0.55f).TurnedZ(90), Palette.Tyre);
        b.Add(Shapes.Prism(8, 2.5f, WheelWidth + 0.3f, 22.5f).TurnedZ(90), Palette.White);
        b.Add(Shapes.Prism(8, 1.0f, WheelWidth + 0.6f, 22.5f).TurnedZ(90), Palette.DarkGrey);
        // two bolts through the hub so the spinning shows
        b.Add(Shapes.Box(WheelWidth + 0.5f, 0.7f, 0.7f).At(0, 1.75f, 0), Palette.Red);
        b.Add(Shapes.Box(WheelWidth + 0.5f, 0.7f, 0.7f).At(0, -1.75f, 0), Palette.Red);
        return b.Build(name);
    }

    /// <summary>The lit brake light: a small red block, origin at its centre, 2.4 × 1.2 × 0.6.</summary>
    public static Mesh BrakeLight(string name) =>
        new MeshBuilder().Add(Shapes.BevelBox(2.4f, 1.2f, 0.6f, 0.2f), Palette.BrakeGlow).Build(name);

    /// <summary>The lit headlight: a bright lens, origin at its centre, 2.6 × 1.6 × 0.6, facing +z.</summary>
    public static Mesh Headlight(string name)
    {
        var s = CarParts.HeadlightSize;
        return new MeshBuilder().Add(Shapes.BevelBox(s.X, s.Y, s.Z, 0.25f), Palette.HeadlightGlow).Build(name);
    }

    // the ring gets two extra points on its top edge; the strip between them is the stripe
    private const int StripeBand = 6;

    private static Vector3[] StripedSection(float z, float halfWidth, float bottom, float top, float radius)
    {
        var ring = Shapes.Section(z, halfWidth, bottom, top, radius, 2).ToList();
        var stripe = MathF.Min(1.1f, halfWidth - radius - 0.1f);
        ring.InsertRange(StripeBand, [new Vector3(stripe, top, z), new Vector3(-stripe, top, z)]);
        return ring.ToArray();
    }
}
