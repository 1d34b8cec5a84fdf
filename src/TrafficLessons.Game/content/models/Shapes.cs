using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The primitive parts of the kit, each closed with outward faces and centred on its own origin
/// unless said otherwise. Round parts stand along y; turn them for other axes.
/// </summary>
public static class Shapes
{
    public static Shape Box(float width, float height, float depth) => BevelBox(width, height, depth, 0);

    /// <summary>A box whose twelve edges are cut at 45 degrees by the bevel: the friendly "rounded" box of the kit.</summary>
    public static Shape BevelBox(float width, float height, float depth, float bevel)
    {
        var h = new Vector3(width, height, depth) / 2;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        var points = new List<Vector3>();
        foreach (var sx in Signs)
        foreach (var sy in Signs)
        foreach (var sz in Signs)
        {
            points.Add(new Vector3(sx * h.X, sy * (h.Y - bevel), sz * (h.Z - bevel)));
            points.Add(new Vector3(sx * (h.X - bevel), sy * h.Y, sz * (h.Z - bevel)));
            points.Add(new Vector3(sx * (h.X - bevel), sy * (h.Y - bevel), sz * h.Z));
        }
        return ConvexHull.Of(points);
    }

    /// <summary>
    /// A bevelled block whose top footprint differs from its bottom one (a car cabin, a roof, a
    /// torso), between heights y0 and y1.
    /// </summary>
    public static Shape Taper(float y0, float y1, Footprint bottom, Footprint top, float bevel)
    {
        var points = new List<Vector3>();
        foreach (var (y, f, inward) in new[] { (y0, bottom, 1f), (y1, top, -1f) })
        {
            foreach (var (x, z) in f.Corners())
            {
                var sx = MathF.Sign(x);
                var sz = MathF.Sign(z - (f.Back + f.Front) / 2);
                points.Add(new Vector3(x - sx * bevel, y, z - sz * bevel));
                points.Add(new Vector3(x, y + inward * bevel, z - sz * bevel));
                points.Add(new Vector3(x - sx * bevel, y + inward * bevel, z));
            }
        }
        return ConvexHull.Of(points);
    }

    /// <summary>A bar along z whose four long edges are cut (an octagonal section): cheaper than a bevelled box.</summary>
    public static Shape RoundedBar(float width, float height, float length, float bevel) =>
        Extrude(Polygon2D.RoundedRect(width, height, bevel, 1), length);

    /// <summary>A prism with N sides standing along y, from -height/2 to height/2; the first corner on +x turned by startDegrees.</summary>
    public static Shape Prism(int sides, float radius, float height, float startDegrees = 0) =>
        Frustum(sides, radius, radius, height, startDegrees);

    /// <summary>A cut cone standing along y (bottom radius at -height/2, top radius at +height/2); a top radius of 0 gives a cone.</summary>
    public static Shape Frustum(int sides, float bottomRadius, float topRadius, float height, float startDegrees = 0)
    {
        var points = new List<Vector3>();
        AddRing(points, sides, bottomRadius, -height / 2, startDegrees);
        if (topRadius <= 0) points.Add(new Vector3(0, height / 2, 0));
        else AddRing(points, sides, topRadius, height / 2, startDegrees);
        return ConvexHull.Of(points);
    }

    /// <summary>A cylinder standing along y whose two rims are cut by the bevel (a tyre, a kerb stone).</summary>
    public static Shape BevelCylinder(int sides, float radius, float height, float bevel)
    {
        var points = new List<Vector3>();
        AddRing(points, sides, radius - bevel, -height / 2, 0);
        AddRing(points, sides, radius, -height / 2 + bevel, 0);
        AddRing(points, sides, radius, height / 2 - bevel, 0);
        AddRing(points, sides, radius - bevel, height / 2, 0);
        return ConvexHull.Of(points);
    }

    /// <summary>A thin round plate standing along y: a disc.</summary>
    public static Shape Disc(int sides, float radius, float thickness) => Prism(sides, radius, thickness);

    /// <summary>A low-poly ellipsoid (segments around y, rings from pole to pole).</summary>
    public static Shape Sphere(float rx, float ry, float rz, int segments = 8, int rings = 5) =>
        ConvexHull.Of(SpherePoints(new Vector3(rx, ry, rz), Vector3.Zero, segments, rings));

    public static Shape Sphere(float radius, int segments = 8, int rings = 5) => Sphere(radius, radius, radius, segments, rings);

    /// <summary>A dome: the half of an ellipsoid above y = 0, flat underneath.</summary>
    public static Shape Dome(float rx, float ry, float rz, int segments = 10, int rings = 3)
    {
        var points = new List<Vector3>();
        for (var r = 0; r <= rings; r++)
        {
            var angle = r * MathF.PI / 2 / rings;
            var y = MathF.Sin(angle);
            var k = MathF.Cos(angle);
            if (r == rings) { points.Add(new Vector3(0, ry, 0)); break; }
            for (var s = 0; s < segments; s++)
            {
                var a = s * 2 * MathF.PI / segments;
                points.Add(new Vector3(rx * k * MathF.Cos(a), ry * y, rz * k * MathF.Sin(a)));
            }
        }
        return ConvexHull.Of(points);
    }

    /// <summary>The twelve-cornered ball (an icosahedron), subdivided once for a rounder 80-face blob.</summary>
    public static Shape Blob(float radius, bool subdivided = true)
    {
        var t = (1 + MathF.Sqrt(5)) / 2;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        var points = new List<Vector3>(corners);
        if (subdivided)
        {
            var edge = Vector3.Distance(corners[0], corners[1]);
            for (var i = 0; i < corners.Count; i++)
            for (var j = i + 1; j < corners.Count; j++)
                if (MathF.Abs(Vector3.Distance(corners[i], corners[j]) - edge) < 1e-3f)
                    points.Add((corners[i] + corners[j]) / 2);
        }
        return ConvexHull.Of(points.Select(p => Vector3.Normalize(p) * radius));
    }

    /// <summary>A rounded rod between two points (the hull of two low-poly balls): limbs, handles.</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float radius, int segments = 8)
    {
        var points = new List<Vector3>();
        points.AddRange(SpherePoints(new Vector3(radius), from, segments, 4));
        points.AddRange(SpherePoints(new Vector3(radius), to, segments, 4));
        return ConvexHull.Of(points);
    }

    /// <summary>A square-section bar from one point to another: poles, rails, struts, pillars.</summary>
    public static Shape Bar(Vector3 from, Vector3 to, float thickness) => Bar(from, to, thickness, thickness, Vector3.UnitY);

    /// <summary>A rectangular bar from one point to another; width across, depth along <paramref name="side"/>.</summary>
    public static Shape Bar(Vector3 from, Vector3 to, float width, float depth, Vector3 side)
    {
        var along = Vector3.Normalize(to - from);
        if (MathF.Abs(Vector3.Dot(along, Vector3.Normalize(side))) > 0.99f) side = MathF.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var a = Vector3.Normalize(Vector3.Cross(along, side)) * (width / 2);
        var b = Vector3.Normalize(Vector3.Cross(along, a)) * (depth / 2);
        var points = new List<Vector3>();
        foreach (var end in new[] { from, to })
        foreach (var sa in Signs)
        foreach (var sb in Signs)
            points.Add(end + sa * a + sb * b);
        return ConvexHull.Of(points);
    }

    /// <summary>The convex hull of any points: a quick custom part (a wedge, a visor, a fin).</summary>
    public static Shape Hull(params Vector3[] points) => ConvexHull.Of(points);

    /// <summary>
    /// A flat outline in x–y pushed out along z from -depth/2 to depth/2. Concave outlines are fine
    /// (hands, arrows, stars, crosses).
    /// </summary>
    public static Shape Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var ring = Polygon2D.CounterClockwise(outline);
        var n = ring.Length;
        var positions = new Vector3[n * 2];
        for (var i = 0; i < n; i++)
        {
            positions[i] = new Vector3(ring[i], -depth / 2);
            positions[n + i] = new Vector3(ring[i], depth / 2);
        }
        var triangles = new List<int>();
        var cap = Polygon2D.Triangulate(ring);
        for (var t = 0; t < cap.Length; t += 3)
        {
            triangles.AddRange([n + cap[t], n + cap[t + 1], n + cap[t + 2]]);
            triangles.AddRange([cap[t], cap[t + 2], cap[t + 1]]);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            triangles.AddRange([i, j, n + j, i, n + j, n + i]);
        }
        return new Shape(positions, triangles.ToArray());
    }

    /// <summary>
    /// Sections joined in order along z (each ring drawn counter-clockwise seen from +z, all with the
    /// same number of points, z growing), closed by flat caps at both ends. The car bodies are lofts.
    /// A ring may shrink to one repeated point to close in a tip. <paramref name="bandColor"/> may
    /// colour the strip between ring k and k+1 at corner j.
    /// </summary>
    public static Shape Loft(IReadOnlyList<Vector3[]> rings, Func<int, int, Color?>? bandColor = null)
    {
        var count = rings[0].Length;
        if (rings.Any(r => r.Length != count)) throw new ArgumentException("rings differ in size", nameof(rings));
        var positions = rings.SelectMany(r => r).ToArray();
        var triangles = new List<int>();
        var colors = new List<Color?>();
        for (var k = 0; k + 1 < rings.Count; k++)
        for (var j = 0; j < count; j++)
        {
            var a = k * count + j;
            var b = k * count + (j + 1) % count;
            var c = (k + 1) * count + (j + 1) % count;
            var d = (k + 1) * count + j;
            var color = bandColor?.Invoke(k, j);
            triangles.AddRange([a, b, c, a, c, d]);
            colors.Add(color);
            colors.Add(color);
        }
        foreach (var (ringIndex, facesForward) in new[] { (0, false), (rings.Count - 1, true) })
        {
            var ring = rings[ringIndex];
            var flat = ring.Select(p => new Vector2(p.X, p.Y)).ToArray();
            if (MathF.Abs(Polygon2D.SignedArea2(flat)) < 1e-6f) continue;
            var cap = Polygon2D.Triangulate(flat);
            var offset = ringIndex * count;
            for (var t = 0; t < cap.Length; t += 3)
            {
                if (facesForward) triangles.AddRange([offset + cap[t], offset + cap[t + 1], offset + cap[t + 2]]);
                else triangles.AddRange([offset + cap[t], offset + cap[t + 2], offset + cap[t + 1]]);
                colors.Add(null);
            }
        }
        return new Shape(positions, triangles.ToArray(), colors.ToArray());
    }

    /// <summary>A rounded-rectangle section at depth z for <see cref="Loft"/>: x from -halfWidth to halfWidth, y from bottom to top.</summary>
    public static Vector3[] Section(float z, float halfWidth, float bottom, float top, float radius, int cornerSteps = 2, float centreX = 0)
    {
        var outline = Polygon2D.RoundedRect(halfWidth * 2, top - bottom, radius, cornerSteps);
        var middle = (top + bottom) / 2;
        return outline.Select(p => new Vector3(centreX + p.X, middle + p.Y, z)).ToArray();
    }

    private static readonly float[] Signs = [-1f, 1f];

    private static void AddRing(List<Vector3> points, int sides, float radius, float y, float startDegrees)
    {
        for (var i = 0; i < sides; i++)
        {
            var angle = Shape.Radians(startDegrees) + i * 2 * MathF.PI / sides;
            points.Add(new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle)));
        }
    }

    /// <summary>The corners of a low-poly ellipsoid (both poles, then rings of segments), for custom hulls.</summary>
    public static IEnumerable<Vector3> SpherePoints(Vector3 radii, Vector3 centre, int segments, int rings)
    {
        yield return centre + new Vector3(0, radii.Y, 0);
        yield return centre - new Vector3(0, radii.Y, 0);
        for (var r = 1; r < rings; r++)
        {
            var polar = r * MathF.PI / rings;
            var y = MathF.Cos(polar);
            var k = MathF.Sin(polar);
            for (var s = 0; s < segments; s++)
            {
                var a = s * 2 * MathF.PI / segments;
                yield return centre + new Vector3(radii.X * k * MathF.Cos(a), radii.Y * y, radii.Z * k * MathF.Sin(a));
            }
        }
    }
}

/// <summary>A level rectangle: x from -HalfWidth to HalfWidth, z from Back to Front.</summary>
public readonly record struct Footprint(float HalfWidth, float Back, float Front)
{
    internal IEnumerable<(float X, float Z)> Corners()
    {
        yield return (-HalfWidth, Back);
        yield return (HalfWidth, Back);
        yield return (-HalfWidth, Front);
        yield return (HalfWidth, Front);
    }
}
