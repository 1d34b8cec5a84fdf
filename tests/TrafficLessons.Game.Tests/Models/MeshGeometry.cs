using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>
/// Checks on a mesh's surface taken by position only (the colours split corners that share a
/// position, so the corners are first welded where they coincide).
/// </summary>
internal static class MeshGeometry
{
    /// <summary>Triangles whose area is (nearly) zero, as their first index.</summary>
    public static List<int> DegenerateTriangles(Mesh mesh, float minArea = 1e-5f)
    {
        var result = new List<int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            if (Vector3.Cross(b - a, c - a).Length() / 2 < minArea) result.Add(t);
        }
        return result;
    }

    /// <summary>
    /// Directed edges (between welded corners) that are not matched by the same edge run the other
    /// way. Empty for a surface made of closed parts that are consistently wound.
    /// </summary>
    public static List<(int From, int To)> UnmatchedEdges(Mesh mesh)
    {
        var ids = Weld(mesh);
        var count = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var from = ids[mesh.Indices[t + e]];
                var to = ids[mesh.Indices[t + (e + 1) % 3]];
                count[(from, to)] = count.GetValueOrDefault((from, to)) + 1;
            }
        return count.Where(kv => count.GetValueOrDefault((kv.Key.Item2, kv.Key.Item1)) != kv.Value).Select(kv => kv.Key).ToList();
    }

    /// <summary>
    /// The unmatched edges that nothing buries: a hole one could see through. A part left open where
    /// it is pressed into another (a window's back in its wall) has its open edges inside a closed
    /// piece of the mesh, or inside an open piece that is itself sealed that way (a sill with its back
    /// in the wall), and they are not listed.
    /// </summary>
    public static List<(int From, int To)> OpenEdgesInSight(Mesh mesh)
    {
        var ids = Weld(mesh);
        var open = UnmatchedEdges(mesh);
        if (open.Count == 0) return open;
        var where = new Vector3[ids.Max() + 1];
        for (var i = 0; i < ids.Length; i++) where[ids[i]] = mesh.Positions[i];
        var piece = Pieces(mesh, ids);
        var openEdgesOf = open.GroupBy(e => piece[e.From]).ToDictionary(g => g.Key, g => g.ToList());
        var closed = new List<List<(Vector3 A, Vector3 B, Vector3 C)>>();
        var openCorners = new Dictionary<int, List<Vector3>>();
        var faces = new Dictionary<int, List<(Vector3, Vector3, Vector3)>>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var p = piece[ids[mesh.Indices[t]]];
            if (!faces.TryGetValue(p, out var list)) faces[p] = list = new();
            list.Add((mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]));
        }
        foreach (var (p, list) in faces)
            if (!openEdgesOf.ContainsKey(p)) closed.Add(list);
        Vector3 Middle((int From, int To) e) => (where[e.From] + where[e.To]) / 2;
        bool InClosed(Vector3 point) => closed.Any(surface => Inside(point, surface));
        // An open piece whose open edges are all buried is sealed: its corners' hull is solid too.
        var sealedHulls = openEdgesOf.Where(kv => kv.Value.All(e => InClosed(Middle(e))))
            .Select(kv => ConvexHull.Of(faces[kv.Key].SelectMany(f => new[] { f.Item1, f.Item2, f.Item3 }))).ToList();
        return open.Where(e => !InClosed(Middle(e)) && !sealedHulls.Any(h => InsideHull(Middle(e), h))).ToList();
    }

    private static bool InsideHull(Vector3 point, Shape hull)
    {
        for (var t = 0; t < hull.TriangleCount; t++)
        {
            var a = hull.Positions[hull.Triangles[t * 3]];
            var normal = Vector3.Cross(hull.Positions[hull.Triangles[t * 3 + 1]] - a, hull.Positions[hull.Triangles[t * 3 + 2]] - a);
            if (Vector3.Dot(Vector3.Normalize(normal), point - a) > -1e-4f) return false;
        }
        return true;
    }

    /// <summary>Whether a point lies inside a closed surface: a ray from it crosses the surface an odd number of times.</summary>
    private static bool Inside(Vector3 point, IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> surface)
    {
        // A direction no face or edge of the kit lines up with.
        var ray = Vector3.Normalize(new Vector3(0.5773f, 0.6181f, 0.5331f));
        var crossings = 0;
        foreach (var (a, b, c) in surface)
        {
            var ab = b - a;
            var ac = c - a;
            var p = Vector3.Cross(ray, ac);
            var det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-9f) continue;
            var toPoint = point - a;
            var u = Vector3.Dot(toPoint, p) / det;
            if (u < 0 || u > 1) continue;
            var q = Vector3.Cross(toPoint, ab);
            var v = Vector3.Dot(ray, q) / det;
            if (v < 0 || u + v > 1) continue;
            if (Vector3.Dot(ac, q) / det > 1e-5f) crossings++;
        }
        return crossings % 2 == 1;
    }

    /// <summary>For each welded corner, the connected piece it belongs to.</summary>
    private static int[] Pieces(Mesh mesh, int[] ids)
    {
        var parent = Enumerable.Range(0, ids.Max() + 1).ToArray();
        int Find(int i) => parent[i] == i ? i : parent[i] = Find(parent[i]);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = Find(ids[mesh.Indices[t]]);
            parent[Find(ids[mesh.Indices[t + 1]])] = a;
            parent[Find(ids[mesh.Indices[t + 2]])] = a;
        }
        for (var i = 0; i < parent.Length; i++) parent[i] = Find(i);
        return parent;
    }

    /// <summary>The signed volume of each connected piece (positive when its faces look outwards).</summary>
    public static List<float> PieceVolumes(Mesh mesh)
    {
        var ids = Weld(mesh);
        var piece = Pieces(mesh, ids);
        var volumes = new Dictionary<int, double>();
        var origin = mesh.Bounds.Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]] - origin;
            var b = mesh.Positions[mesh.Indices[t + 1]] - origin;
            var c = mesh.Positions[mesh.Indices[t + 2]] - origin;
            var of = piece[ids[mesh.Indices[t]]];
            volumes[of] = volumes.GetValueOrDefault(of) + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return volumes.Values.Select(v => (float)v).ToList();
    }

    public static (Vector3 Min, Vector3 Max) Extent(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    private static int[] Weld(Mesh mesh)
    {
        var ids = new int[mesh.Positions.Length];
        var seen = new Dictionary<(long, long, long), int>();
        for (var i = 0; i < ids.Length; i++)
        {
            var p = mesh.Positions[i];
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!seen.TryGetValue(key, out var id)) seen[key] = id = seen.Count;
            ids[i] = id;
        }
        return ids;
    }
}
