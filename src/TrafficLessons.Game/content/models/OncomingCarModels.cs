/*
 * Builds one coloured mesh per vehicle out of simple solids, with the static tables telling other
 * code where separate headlight and light-bar objects belong. Each maker starts its own
 * MeshBuilder and passes it through the helpers below and those of CarParts, which append
 * triangles to it, then calls Build last. Most cars follow one path: LowerBody, a cabin, front and
 * back fittings, mirrors, wheels. The makers share no mutable state, but they do share
 * measurements: a cabin or wheel call repeats the body's half width and top height, and lens
 * places must agree with HeadlightPositions, so change such numbers together.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The eight traffic cars "carro_ia1" to "carro_ia8" (also used on the crossing roads) and the
/// ambulance. Complete with baked wheels. Frame: faces local +z, origin on the centre line and the
/// middle of the length, wheel bottoms at y = -9.1.
/// </summary>
public static class OncomingCarModels
{
    /// <summary>
    /// The radius for all cars but the ambulance, which passes its own 4.4 to WheelsRadius. The
    /// sports car's fenders use it too, so they follow a change here.
    /// </summary>
    private const float WheelRadius = 4.0f;
    /// <summary>
    /// Also decides how far in the wheels sit, because WheelsRadius subtracts half of it from the
    /// body's half width.
    /// </summary>
    private const float WheelWidth = 2.6f;

    /// <summary>Where the two "farol" objects go on each car (right, left): the centres of its baked lenses.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3[]> HeadlightPositions = new Dictionary<string, Vector3[]>
    {
        ["carro_ia1"] = Pair(5.0f, -3.2f, 15.1f),
        ["carro_ia2"] = Pair(5.2f, -3.0f, 17.1f),
        ["carro_ia3"] = Pair(5.0f, -3.4f, 16.1f),
        ["carro_ia4"] = Pair(5.2f, -3.2f, 17.1f),
        ["carro_ia5"] = Pair(5.4f, -3.0f, 19.1f),
        ["carro_ia6"] = Pair(5.0f, -3.4f, 16.6f),
        ["carro_ia7"] = Pair(5.0f, -5.6f, 17.1f),
        ["carro_ia8"] = Pair(4.6f, -3.0f, 13.1f),
        ["ambulancia"] = Pair(5.4f, -3.0f, 18.1f),
    };

    /// <summary>Where "ambulancia_luz" goes on the ambulance: the middle of the cab roof.</summary>
    public static readonly Vector3 AmbulanceLightBarPosition = new(0, 6.6f, 7.6f);

    /// <summary>
    /// The +x point comes first; StandardFront reads index 0 and relies on its x being positive.
    /// </summary>
    private static Vector3[] Pair(float x, float y, float z) => [new(x, y, z), new(-x, y, z)];

    /// <summary>A hatchback.</summary>
    public static Mesh Hatchback(string name)
    {
        var paint = Palette.Orange;
        var b = new MeshBuilder();
        // Gives a box from y = -7.0 to -0.6 and z = -15 to 15. The -0.6 returns below as the
        // cabin's base and as the body top for the wheel arches.
        LowerBody(b, paint, halfWidth: 7.6f, top: -0.6f, front: 15f, back: -15f, bevel: 1.6f);
        // The cabin narrows from the first footprint, at y = -0.6, to the second, at y = 4.0. The
        // pairs run from front to back and follow that slope: 4.1 and -0.3 lie just behind the
        // front edges 4.5 and 0, while equal numbers such as -4.6 and -4.6 stand upright.
        CarParts.Cabin(b, -0.6f, 4.0f, new Footprint(6.9f, -13.8f, 4.5f), new Footprint(5.8f, -12.9f, 0f), 1.1f, paint, paint,
            (4.1f, -0.3f), (-4.6f, -4.6f), (-13.4f, -12.6f));
        StandardFront(b, "carro_ia1", 7.6f, 15f);
        StandardBack(b, 7.6f, -15f);
        CarParts.Mirrors(b, 7.4f, 0.3f, 3.6f, paint);
        Wheels(b, 7.6f, -0.6f, 9.5f, -9.5f);
        return b.Build(name);
    }

    /// <summary>A tall van with a white stripe.</summary>
    public static Mesh Van(string name)
    {
        var paint = Palette.Turquoise;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.8f, -0.6f, 17f, -17f, 1.5f);
        CarParts.Cabin(b, -0.6f, 6.0f, new Footprint(7.2f, -16.7f, 10.5f), new Footprint(6.5f, -16.3f, 6.2f), 1.4f, Palette.White, paint,
            (10.1f, 5.9f), (3.5f, 3.5f), (-4.5f, -4.5f), (-10.5f, -10.5f), (-16.3f, -16.0f));
        // At 30.5 long the stripe ends at z = ±15.25, just short of ±15.5, where the 1.5 bevel of
        // the 34 long body begins. The stripes of the minibus and the ambulance keep the same 0.25
        // margin.
        CarParts.OnBothSides(b, Polygon2D.RoundedRect(30.5f, 1.0f, 0.4f, 1), 7.8f, -2.4f, 0, Palette.White);
        StandardFront(b, "carro_ia2", 7.8f, 17f);
        StandardBack(b, 7.8f, -17f);
        CarParts.Mirrors(b, 7.6f, 0.4f, 10.0f, paint);
        Wheels(b, 7.8f, -0.6f, 11f, -11f);
        return b.Build(name);
    }

    /// <summary>A taxi: yellow saloon with a checked band and a roof sign.</summary>
    public static Mesh Taxi(string name)
    {
        var paint = Palette.TaxiYellow;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.6f, -1.0f, 16f, -16f, 1.5f);
        CarParts.Cabin(b, -1.0f, 3.8f, new Footprint(6.9f, -8.6f, 6.0f), new Footprint(5.7f, -6.6f, 2.2f), 1.0f, paint, paint,
            (5.6f, 1.9f), (-1.3f, -2.0f), (-8.2f, -6.2f));
        b.Add(Shapes.BevelBox(5.4f, 1.8f, 2.6f, 0.5f).At(0, 5.5f, -2.2f), Palette.White);
        // Slightly larger than the sign in x and z, so the black band stands 0.05 proud all round
        // instead of sharing faces with the white box.
        b.Add(Shapes.Box(5.5f, 0.5f, 2.7f).At(0, 5.3f, -2.2f), Palette.Black);
        // Squares 1.6 long at a step of 3.2 leave gaps as long as themselves. Seven of them have
        // centres from z = -9.6 to 9.6, which keeps the band centred on the car.
        for (var i = 0; i < 7; i++)
            CarParts.OnBothSides(b, Polygon2D.RoundedRect(1.6f, 1.2f, 0, 1), 7.6f, -3.3f, -9.6f + i * 3.2f, Palette.Black);
        StandardFront(b, "carro_ia3", 7.6f, 16f);
        StandardBack(b, 7.6f, -16f);
        CarParts.Mirrors(b, 7.4f, -0.2f, 5.2f, paint);
        Wheels(b, 7.6f, -1.0f, 10.5f, -10.5f);
        return b.Build(name);
    }

    /// <summary>A pickup with a crate in its open bed.</summary>
    public static Mesh Pickup(string name)
    {
        var paint = Palette.Purple;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.8f, -0.8f, 17f, -17f, 1.4f);
        CarParts.Cabin(b, -0.8f, 4.4f, new Footprint(7.1f, -2.6f, 8.0f), new Footprint(6.0f, -2.3f, 4.4f), 1.1f, paint, paint,
            (7.6f, 4.1f), (-2.2f, -1.9f));
        // the bed: floor, two sides, the tailgate and the wall behind the cab
        b.Add(Shapes.Box(14.4f, 0.3f, 13.6f).At(0, -0.7f, -10.0f), Palette.DarkGrey);
        // The walls span y = -0.9 to 1.7, so they sink 0.1 into the body top at -0.8 and leave no
        // gap.
        b.AddMirroredX(Shapes.BevelBox(0.9f, 2.6f, 14.2f, 0.3f).At(7.3f, 0.4f, -9.9f), paint);
        b.Add(Shapes.BevelBox(15.5f, 2.6f, 0.9f, 0.3f).At(0, 0.4f, -16.5f), paint);
        // Reaches from z = -3.65 to -2.75, just behind the cabin's rear edge at -2.6.
        b.Add(Shapes.BevelBox(15.5f, 2.6f, 0.9f, 0.3f).At(0, 0.4f, -3.2f), paint);
        // The crate's underside is at y = -0.7, a little below the bed floor's top at -0.55, so it
        // rests without a visible gap.
        b.Add(Shapes.BevelBox(5.0f, 4.0f, 5.0f, 0.5f).At(2.0f, 1.3f, -11.0f), Color.Hex(0xC8873E));
        StandardFront(b, "carro_ia4", 7.8f, 17f);
        StandardBack(b, 7.8f, -17f);
        CarParts.Mirrors(b, 7.6f, 0.2f, 7.4f, paint);
        Wheels(b, 7.8f, -0.8f, 11f, -11f);
        return b.Build(name);
    }

    /// <summary>A small bus with a row of windows and a white roof.</summary>
    public static Mesh Minibus(string name)
    {
        var paint = Palette.Lime;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.9f, -0.6f, 19f, -19f, 1.5f);
        // Between the sloped pairs at the two ends, the upright ones stand 6 apart from z = 11 to
        // -13, giving the even row of windows.
        CarParts.Cabin(b, -0.6f, 6.0f, new Footprint(7.3f, -18.7f, 17.8f), new Footprint(6.8f, -18.4f, 15.6f), 2.0f, Palette.White, Palette.White,
            (17.4f, 15.3f), (11f, 11f), (5f, 5f), (-1f, -1f), (-7f, -7f), (-13f, -13f), (-18.4f, -18.1f));
        CarParts.OnBothSides(b, Polygon2D.RoundedRect(34.5f, 0.9f, 0.4f, 1), 7.9f, -1.9f, 0, Palette.White);
        StandardFront(b, "carro_ia5", 7.9f, 19f);
        StandardBack(b, 7.9f, -19f);
        CarParts.Mirrors(b, 7.7f, 0.6f, 17.0f, paint);
        Wheels(b, 7.9f, -0.6f, 12.5f, -12.5f);
        return b.Build(name);
    }

    /// <summary>A patrol car: white with blue doors and a yellow star (no sirens).</summary>
    public static Mesh Patrol(string name)
    {
        var paint = Palette.White;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.6f, -1.0f, 16.5f, -16.5f, 1.5f);
        CarParts.Cabin(b, -1.0f, 3.8f, new Footprint(6.9f, -9.0f, 6.0f), new Footprint(5.7f, -7.0f, 2.2f), 1.0f, Palette.PatrolBlue, paint,
            (5.6f, 1.9f), (-1.5f, -2.2f), (-8.6f, -6.6f));
        CarParts.OnBothSides(b, Polygon2D.RoundedRect(13f, 3.0f, 0.6f, 1), 7.6f, -4.0f, -1.2f, Palette.PatrolBlue);
        // Placed 0.2 further out than the blue door panel, so the star shows on top of it.
        CarParts.OnBothSides(b, Polygon2D.Star(5, 1.5f, 0.65f), 7.8f, -4.0f, -1.2f, Palette.Yellow);
        StandardFront(b, "carro_ia6", 7.6f, 16.5f);
        StandardBack(b, 7.6f, -16.5f);
        CarParts.Mirrors(b, 7.4f, -0.2f, 5.2f, paint);
        Wheels(b, 7.6f, -1.0f, 10.8f, -10.8f);
        return b.Build(name);
    }

    /// <summary>A low sports car with a wedge nose and a spoiler.</summary>
    public static Mesh SportsCar(string name)
    {
        var paint = Palette.HotPink;
        var b = new MeshBuilder();
        // Cross-sections in order from tail to nose, which the loft joins one to the next. The top
        // falls from -1.6 at z = -13 to -4.5 at z = 17, and that makes the wedge LowerBody's box
        // cannot give.
        var sections = new (float Z, float HalfWidth, float Bottom, float Top, float Radius)[]
        {
            (-17f, 7.4f, -7.0f, -2.0f, 1.2f), (-13f, 7.8f, -7.2f, -1.6f, 1.6f), (-1f, 7.8f, -7.2f, -1.9f, 1.6f),
            (9f, 7.8f, -7.2f, -3.0f, 1.4f), (17f, 7.2f, -7.0f, -4.5f, 0.9f),
        };
        b.Add(Shapes.Loft(sections.Select(s => Shapes.Section(s.Z, s.HalfWidth, s.Bottom, s.Top, s.Radius, 1)).ToList()), paint);
        CarParts.Cabin(b, -2.2f, 1.4f, new Footprint(6.5f, -9.5f, 4.5f), new Footprint(5.0f, -6.8f, -0.6f), 0.8f, paint, paint,
            (4.2f, -0.9f), (-9.1f, -6.5f));
        b.Add(Shapes.BevelBox(14.6f, 0.6f, 3.0f, 0.25f).At(0, 1.0f, -15.6f), Palette.Black);
        // The posts run from y = -2.1 to 0.9, starting inside the tail and ending inside the
        // spoiler board, whose underside is at 0.7.
        b.AddMirroredX(Shapes.Box(0.6f, 3.0f, 1.4f).At(5.0f, -0.6f, -15.4f), Palette.Black);
        b.AddMirroredX(Shapes.Prism(8, 1.8f, 0.2f, 22.5f).TurnedZ(90).At(7.85f, -4.6f, -1.0f), Palette.White);
        // A prism stands upright, so the quarter turn about z makes the disc face sideways. The
        // black one reaches x = 8.05 and the white one 7.95, which keeps the black centre visible.
        b.AddMirroredX(Shapes.Prism(8, 0.9f, 0.3f, 22.5f).TurnedZ(90).At(7.9f, -4.6f, -1.0f), Palette.Black);
        // These numbers repeat the "carro_ia7" entry of HeadlightPositions by hand, since this car
        // skips StandardFront; change both together.
        CarParts.HeadlightLenses(b, 5.0f, -5.6f, 17f);
        CarParts.Grille(b, 5.0f, 1.0f, -6.2f, 17.05f);
        CarParts.TailLights(b, 5.2f, -3.6f, -17f);
        CarParts.Plate(b, -5.2f, -17.05f);
        CarParts.Mirrors(b, 7.3f, -1.6f, 3.6f, paint);
        CarParts.Fender(b, 7.8f, 10.5f, WheelRadius, 3.4f, paint);
        CarParts.Fender(b, 7.8f, -10.5f, WheelRadius, 3.4f, paint);
        // The body top slopes, so one height stands in for both axles: -2.6 lies between about
        // -3.3 over the front wheels and -1.7 over the rear ones.
        Wheels(b, 7.8f, -2.6f, 10.5f, -10.5f);
        return b.Build(name);
    }

    /// <summary>A round little mini with a white roof and bonnet stripes.</summary>
    public static Mesh Mini(string name)
    {
        var paint = Palette.Sky;
        var b = new MeshBuilder();
        LowerBody(b, paint, 7.4f, -0.6f, 13f, -13f, 2.0f);
        CarParts.Cabin(b, -0.6f, 4.6f, new Footprint(6.8f, -11.8f, 5.0f), new Footprint(6.0f, -11.0f, 2.0f), 1.3f, Palette.White, paint,
            (4.6f, 1.7f), (-3.4f, -3.4f), (-11.4f, -10.7f));
        b.AddMirroredX(Shapes.Box(1.0f, 0.2f, 7.2f).At(1.6f, -0.55f, 9.0f), Palette.White);
        // Round lenses replace the standard ones; the turn about x points them forward. Their x
        // and y must match the "carro_ia8" entry of HeadlightPositions.
        b.AddMirroredX(Shapes.Prism(8, 0.8f, 0.5f, 22.5f).TurnedX(90).At(4.6f, -3.0f, 13f), Palette.HeadlightLens);
        CarParts.Grille(b, 4.6f, 1.8f, -3.4f, 13.05f);
        // Needed here because bumpers otherwise come from StandardFront, which this car does not
        // call; StandardBack adds none.
        CarParts.Bumpers(b, 7.4f, -6.2f, 13.1f, -13.1f);
        StandardBack(b, 7.4f, -13f);
        CarParts.Mirrors(b, 7.2f, 0.3f, 4.6f, paint);
        Wheels(b, 7.4f, -0.6f, 8.2f, -8.2f);
        return b.Build(name);
    }

    /// <summary>The ambulance: white, red stripe and crosses; its light bar is the separate "ambulancia_luz".</summary>
    public static Mesh Ambulance(string name)
    {
        var paint = Palette.White;
        var b = new MeshBuilder();
        LowerBody(b, paint, 8.0f, -0.6f, 18f, -18f, 1.5f);
        // The rear box spans z = -18 to 6 and y = -1.0 to 10.6. It overlaps the body below and the
        // cab, which starts at z = 5.4, so the joins stay closed.
        b.Add(Shapes.BevelBox(16f, 11.6f, 24f, 1.3f).At(0, 4.8f, -6f), paint);
        // AmbulanceLightBarPosition depends on this roof: its z of 7.6 is the middle of the upper
        // footprint, 5.4 to 9.8, and its y of 6.6 is 5.4 + 1.2. Move the bar's position along with
        // the cab.
        CarParts.Cabin(b, -0.6f, 5.4f, new Footprint(7.3f, 5.4f, 13.6f), new Footprint(6.6f, 5.4f, 9.8f), 1.2f, paint, paint,
            (13.2f, 9.6f));
        CarParts.OnBothSides(b, Polygon2D.RoundedRect(32.5f, 1.6f, 0.5f, 1), 8.0f, -2.8f, 0, Palette.Red);
        CarParts.OnBothSides(b, Polygon2D.Cross(6.4f, 2.2f), 8.0f, 5.2f, -6.0f, Palette.Red);
        var flatCross = Shapes.Extrude(Polygon2D.Cross(7f, 2.4f), 0.2f);
        // Lays the cross flat by turning its thickness upwards. It then spans y = 10.55 to 10.75,
        // so it is rooted in the box's top at 10.6 and shows 0.15 above it.
        b.Add(flatCross.WithAxes(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY).At(0, 10.65f, -6f), Palette.Red);
        b.Add(flatCross.At(0, 3.6f, -18.05f), Palette.Red);
        b.AddMirroredX(Shapes.Box(4.6f, 2.6f, 0.3f).At(3.2f, 8.8f, -18.0f), Palette.Glass);
        StandardFront(b, "ambulancia", 8.0f, 18f);
        CarParts.TailLights(b, 6.0f, -3.0f, -18f);
        CarParts.Plate(b, -3.4f, -18.05f);
        CarParts.Mirrors(b, 7.8f, 0.4f, 13.0f, paint);
        WheelsRadius(b, 8.0f, -0.6f, 12f, -11.5f, 4.4f);
        return b.Build(name);
    }

    /// <summary>The ambulance's light bar: red lamps either side of a white one on a dark base; origin at the middle of its base.</summary>
    public static Mesh AmbulanceLightBar(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.BevelBox(10f, 0.6f, 2.4f, 0.2f).At(0, 0.3f, 0), Palette.DarkGrey);
        // Each lamp covers x = 1.1 to 4.7, leaving 0.1 to the white lamp's edge at 1.0 and staying
        // within the base's half width of 5.
        b.AddMirroredX(Shapes.BevelBox(3.6f, 1.4f, 2.0f, 0.45f).At(2.9f, 1.2f, 0), Palette.BrakeGlow);
        b.Add(Shapes.BevelBox(2.0f, 1.2f, 1.8f, 0.4f).At(0, 1.1f, 0), Palette.White);
        return b.Build(name);
    }

    private static void LowerBody(MeshBuilder b, Color paint, float halfWidth, float top, float front, float back, float bevel)
    {
        // WheelsRadius passes the same -7.0 to the wheel arches, so the two must change together.
        const float bottom = -7.0f;
        b.Add(Shapes.BevelBox(halfWidth * 2, top - bottom, front - back, bevel).At(0, (top + bottom) / 2, (front + back) / 2), paint);
    }

    /// <summary>
    /// The model must be a key of HeadlightPositions, or the lookup throws. Only the lens's x and y
    /// are used; z comes from the front argument, which the table's z exceeds by 0.1.
    /// </summary>
    private static void StandardFront(MeshBuilder b, string model, float halfWidth, float front)
    {
        var lens = HeadlightPositions[model][0];
        CarParts.HeadlightLenses(b, lens.X, lens.Y, front);
        // The width follows the lens spacing: lenses at x = ±5.0 give 10 - 3.4 = 6.6.
        CarParts.Grille(b, lens.X * 2 - 3.4f, 1.6f, lens.Y - 0.2f, front + 0.05f);
        // Adds the rear bumper as well, at the mirrored z, so it fits only a body whose back is at
        // -front.
        CarParts.Bumpers(b, halfWidth, -6.2f, front + 0.1f, -front - 0.1f);
    }

    private static void StandardBack(MeshBuilder b, float halfWidth, float back)
    {
        CarParts.TailLights(b, halfWidth - 2.0f, -2.8f, back);
        CarParts.Plate(b, -3.6f, back - 0.05f);
    }

    private static void Wheels(MeshBuilder b, float halfWidth, float bodyTop, float frontZ, float rearZ) =>
        WheelsRadius(b, halfWidth, bodyTop, frontZ, rearZ, WheelRadius);

    /// <summary>
    /// Arches are added axle by axle, the wheels in one call for both. A half width of 7.6 puts the
    /// wheel centres at 7.6 - 1.3 + 0.3 = 6.6, so the outer faces stand 0.3 outside the body.
    /// </summary>
    private static void WheelsRadius(MeshBuilder b, float halfWidth, float bodyTop, float frontZ, float rearZ, float radius)
    {
        foreach (var z in new[] { frontZ, rearZ }) CarParts.WheelArches(b, halfWidth, -7.0f, bodyTop, z, radius);
        CarParts.Wheels(b, halfWidth - WheelWidth / 2 + 0.3f, frontZ, rearZ, radius, WheelWidth);
    }
}
