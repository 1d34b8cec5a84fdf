using System.Numerics;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// The convex hull of a small point set, as a closed shape with outward faces. Most rounded parts of
/// the kit (bevelled boxes, prisms, cones, low-poly spheres, capsules) are hulls of a few points,
/// which makes their winding right by construction. Points that lie on a hull edge or inside a face
/// are dropped, so no face is degenerate. Brute force over point triples: meant for up to 64 points.
/// </summary>
public static class ConvexHull
{
    public const int MaxPoints = 64;

    public static Shape Of(IEnumerable<Vector3> points)
    {
        var pts = Distinct(points);
        if (pts.Count < 4) throw new ArgumentException("a hull needs at least four distinct points", nameof(points));
        if (pts.Count > MaxPoints) throw new ArgumentException($"a hull takes at most {MaxPoints} points", nameof(points));

        var p = new Vec[pts.Count];
        for (var i = 0; i < p.Length; i++) p[i] = new Vec(pts[i].X, pts[i].Y, pts[i].Z);
        var min = p[0];
        var max = p[0];
        foreach (var v in p) { min = Vec.Min(min, v); max = Vec.Max(max, v); }
        var extent = Math.Max((max - min).Length, 1e-9);
        var planeTolerance = extent * 1e-5;

        var faceMasks = new List<ulong>();
        var scratch = new FaceScratch(pts.Count);
        var triangles = new List<int>();
        var n = p.Length;
        for (var i = 0; i < n; i++)
        for (var j = i + 1; j < n; j++)
        for (var k = j + 1; k < n; k++)
        {
            var tripleMask = (1UL << i) | (1UL << j) | (1UL << k);
            if (OnFoundFace(faceMasks, tripleMask)) continue;

            var normal = Vec.Cross(p[j] - p[i], p[k] - p[i]);
            var length = normal.Length;
            if (length < extent * extent * 1e-9) continue;
            normal /= length;
            var d = Vec.Dot(normal, p[i]);

            bool above = false, below = false;
            ulong onPlane = 0;
            for (var q = 0; q < n; q++)
            {
                var s = Vec.Dot(normal, p[q]) - d;
                if (s > planeTolerance) above = true;
                else if (s < -planeTolerance) below = true;
                else onPlane |= 1UL << q;
                if (above && below) break;
            }
            if (above && below) continue;
            if (!above && !below) throw new ArgumentException("the points are flat; a hull needs volume", nameof(points));
            if (above) normal = -normal;

            faceMasks.Add(onPlane);
            AddFace(p, onPlane, normal, extent, triangles, scratch);
        }
        return new Shape(pts.ToArray(), triangles.ToArray());
    }

    /// <summary>Whether the three points already lie on one face found (a plain loop: this runs for every triple).</summary>
    private static bool OnFoundFace(List<ulong> faceMasks, ulong tripleMask)
    {
        for (var f = 0; f < faceMasks.Count; f++)
            if ((faceMasks[f] & tripleMask) == tripleMask) return true;
        return false;
    }

    /// <summary>Working space for the faces of one hull, made once per hull instead of once per face.</summary>
    private sealed class FaceScratch(int points)
    {
        public readonly double[] U = new double[points], V = new double[points];
        public readonly int[] Index = new int[points];
        public readonly int[] Ring = new int[2 * points + 1];
    }

    /// <summary>
    /// Triangulates one face: its points, sorted in the face's plane, go round its convex outline
    /// counter-clockwise (points on an edge dropped), and the outline is cut into a fan.
    /// </summary>
    private static void AddFace(Vec[] p, ulong onPlane, Vec normal, double extent, List<int> triangles, FaceScratch s)
    {
        var u = Vec.Cross(Math.Abs(normal.X) < 0.9 ? new Vec(1, 0, 0) : new Vec(0, 1, 0), normal);
        u /= u.Length;
        var v = Vec.Cross(normal, u);
        var m = 0;
        for (var q = 0; q < p.Length; q++)
        {
            if ((onPlane & (1UL << q)) == 0) continue;
            s.U[m] = Vec.Dot(p[q], u);
            s.V[m] = Vec.Dot(p[q], v);
            s.Index[m++] = q;
        }
        // Sorted by u, then v: insertion sort, as a face has few points.
        for (var i = 1; i < m; i++)
        {
            double ku = s.U[i], kv = s.V[i];
            int ki = s.Index[i], j = i - 1;
            for (; j >= 0 && (s.U[j] > ku || s.U[j] == ku && s.V[j] > kv); j--)
            {
                s.U[j + 1] = s.U[j];
                s.V[j + 1] = s.V[j];
                s.Index[j + 1] = s.Index[j];
            }
            s.U[j + 1] = ku;
            s.V[j + 1] = kv;
            s.Index[j + 1] = ki;
        }
        // The lower chain left to right, then the upper one back; a point where the outline does not
        // turn left is taken out.
        var tolerance = extent * extent * 1e-10;
        var ring = s.Ring;
        var k = 0;
        for (var i = 0; i < m; i++)
        {
            while (k >= 2 && Turn(s, ring[k - 2], ring[k - 1], i) <= tolerance) k--;
            ring[k++] = i;
        }
        for (int i = m - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Turn(s, ring[k - 2], ring[k - 1], i) <= tolerance) k--;
            ring[k++] = i;
        }
        k--; // back at the first point
        for (var t = 1; t + 1 < k; t++)
        {
            triangles.Add(s.Index[ring[0]]);
            triangles.Add(s.Index[ring[t]]);
            triangles.Add(s.Index[ring[t + 1]]);
        }
    }

    private static double Turn(FaceScratch s, int a, int b, int c) =>
        (s.U[b] - s.U[a]) * (s.V[c] - s.V[a]) - (s.V[b] - s.V[a]) * (s.U[c] - s.U[a]);

    private static List<Vector3> Distinct(IEnumerable<Vector3> points)
    {
        var result = new List<Vector3>();
        foreach (var point in points)
        {
            var seen = false;
            for (var r = 0; r < result.Count && !seen; r++) seen = Vector3.DistanceSquared(result[r], point) < 1e-10f;
            if (!seen) result.Add(point);
        }
        return result;
    }

    private readonly record struct Vec(double X, double Y, double Z)
    {
        public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
        public static Vec operator -(Vec a) => new(-a.X, -a.Y, -a.Z);
        public static Vec operator /(Vec a, double k) => new(a.X / k, a.Y / k, a.Z / k);
        public double Length => Math.Sqrt(X * X + Y * Y + Z * Z);
        public static double Dot(Vec a, Vec b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;
        public static Vec Cross(Vec a, Vec b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
        public static Vec Min(Vec a, Vec b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));
        public static Vec Max(Vec a, Vec b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));
    }
}
