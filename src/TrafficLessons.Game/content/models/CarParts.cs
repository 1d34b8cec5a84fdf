using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Pieces shared by the car models. Every car faces its local +z, is centred on x and on its length,
/// and has its wheel bottoms on <see cref="Ground"/> (the road surface when the car stands at y = 9.6).
/// </summary>
public static class CarParts
{
    /// <summary>Where the wheels touch the road, relative to a car's origin.</summary>
    public const float Ground = -9.1f;

    /// <summary>Size of the lit headlight ("farol"); the baked lenses of every car are a little smaller, so a lit headlight covers its lens.</summary>
    public static readonly Vector3 HeadlightSize = new(2.6f, 1.6f, 0.6f);
    public static readonly Vector3 LensSize = new(2.3f, 1.3f, 0.5f);

    /// <summary>Four baked wheels (they do not spin): tyres with a light hub, outer faces at halfTrack + width/2.</summary>
    public static void Wheels(MeshBuilder b, float halfTrack, float frontZ, float rearZ, float radius, float width)
    {
        var tyre = Shapes.BevelCylinder(10, radius, width, 0.45f).TurnedZ(90);
        var hub = Shapes.Prism(6, radius * 0.48f, width + 0.2f).TurnedZ(90);
        foreach (var z in new[] { frontZ, rearZ })
        {
            var at = new Vector3(halfTrack, Ground + radius, z);
            b.AddMirroredX(tyre.At(at), Palette.Tyre);
            b.AddMirroredX(hub.At(at), Palette.LightGrey);
        }
    }

    /// <summary>Dark arches on the body sides behind the wheels, so the wheels look set into the body.</summary>
    public static void WheelArches(MeshBuilder b, float sideX, float bodyBottom, float bodyTop, float z, float wheelRadius)
    {
        var centreY = Ground + wheelRadius;
        var radius = wheelRadius + 0.7f;
        var arc = new List<Vector2>();
        var lowest = MathF.Asin(Math.Clamp((bodyBottom - centreY) / radius, -1f, 1f));
        for (var i = 0; i <= 8; i++)
        {
            var angle = lowest + i * (MathF.PI - 2 * lowest) / 8;
            arc.Add(new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle)));
        }
        var outline = Polygon2D.ClipBelow(arc, bodyTop - 0.35f - centreY);
        var arch = Shapes.Extrude(outline, 0.2f).WithAxes(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        b.AddMirroredX(arch.At(sideX + 0.12f, centreY, z), Palette.Black);
    }

    /// <summary>A rounded fender over a wheel that stands higher than the body around it (a low sports car).</summary>
    public static void Fender(MeshBuilder b, float sideX, float z, float wheelRadius, float width, Color paint)
    {
        var centreY = Ground + wheelRadius;
        var radius = wheelRadius + 0.6f;
        var points = new List<Vector3>();
        for (var i = 0; i <= 6; i++)
        {
            var angle = Shape.Radians(15 + i * 150f / 6);
            foreach (var x in new[] { sideX - width, sideX + 0.4f })
                points.Add(new Vector3(x, centreY + radius * MathF.Sin(angle), z + radius * MathF.Cos(angle)));
        }
        b.AddMirroredX(Shapes.Hull(points.ToArray()), paint);
    }

    /// <summary>Pale baked headlight lenses at (±x, y) on the front face at frontZ.</summary>
    public static void HeadlightLenses(MeshBuilder b, float x, float y, float frontZ) =>
        b.AddMirroredX(Shapes.BevelBox(LensSize.X, LensSize.Y, LensSize.Z, 0.2f).At(x, y, frontZ), Palette.HeadlightLens);

    public static void TailLights(MeshBuilder b, float x, float y, float rearZ) =>
        b.AddMirroredX(Shapes.Box(2.4f, 1.4f, 0.5f).At(x, y, rearZ), Palette.TailLight);

    public static void Bumpers(MeshBuilder b, float halfWidth, float y, float frontZ, float rearZ)
    {
        var bumper = Shapes.BevelBox(halfWidth * 2 - 0.6f, 1.5f, 1.2f, 0.45f);
        b.Add(bumper.At(0, y, frontZ), Palette.DarkGrey);
        b.Add(bumper.At(0, y, rearZ), Palette.DarkGrey);
    }

    public static void Grille(MeshBuilder b, float width, float height, float y, float frontZ) =>
        b.Add(Shapes.Box(width, height, 0.4f).At(0, y, frontZ), Palette.DarkGrey);

    /// <summary>A number plate: a small white plate on the back.</summary>
    public static void Plate(MeshBuilder b, float y, float rearZ) =>
        b.Add(Shapes.Box(4.2f, 1.5f, 0.3f).At(0, y, rearZ), Palette.White);

    /// <summary>Wing mirrors at the foot of the windscreen.</summary>
    public static void Mirrors(MeshBuilder b, float x, float y, float z, Color paint) =>
        b.AddMirroredX(Shapes.BevelBox(1.4f, 1.0f, 0.9f, 0.25f).At(x, y, z), paint);

    /// <summary>
    /// A glass cabin between y0 and y1 with a painted roof on top and painted pillars down its sides;
    /// each pillar runs from (its z at the bottom) to (its z at the top).
    /// </summary>
    public static void Cabin(MeshBuilder b, float y0, float y1, Footprint bottom, Footprint top, float roofThickness,
        Color roof, Color pillars, params (float Bottom, float Top)[] pillarZ)
    {
        b.Add(Shapes.Taper(y0, y1, bottom, top, 0.45f), Palette.Glass);
        var over = new Footprint(top.HalfWidth + 0.3f, top.Back - 0.3f, top.Front + 0.3f);
        var crown = new Footprint(top.HalfWidth - 0.4f, top.Back + 0.1f, top.Front - 0.5f);
        b.Add(Shapes.Taper(y1 - 0.25f, y1 + roofThickness, over, crown, 0.35f), roof);
        foreach (var (zb, zt) in pillarZ)
        {
            var pillar = Shapes.Hull(
                new Vector3(bottom.HalfWidth - 0.6f, y0, zb - 0.5f), new Vector3(bottom.HalfWidth + 0.12f, y0, zb - 0.5f),
                new Vector3(bottom.HalfWidth - 0.6f, y0, zb + 0.5f), new Vector3(bottom.HalfWidth + 0.12f, y0, zb + 0.5f),
                new Vector3(top.HalfWidth - 0.6f, y1, zt - 0.5f), new Vector3(top.HalfWidth + 0.12f, y1, zt - 0.5f),
                new Vector3(top.HalfWidth - 0.6f, y1, zt + 0.5f), new Vector3(top.HalfWidth + 0.12f, y1, zt + 0.5f));
            b.AddMirroredX(pillar, pillars);
        }
    }

    /// <summary>A thin flat shape laid on a car's right side (+x) and mirrored to the left: stripes, stars, crosses.</summary>
    public static void OnBothSides(MeshBuilder b, IReadOnlyList<Vector2> outline, float sideX, float y, float z, Color color)
    {
        var flat = Shapes.Extrude(outline, 0.2f).WithAxes(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        b.AddMirroredX(flat.At(sideX + 0.05f, y, z), color);
    }
}
