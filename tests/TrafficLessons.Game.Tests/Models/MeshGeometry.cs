using System.Numerics;
using TrafficLessons.Engine;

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

    /// <summary>The signed volume of each connected piece (positive when its faces look outwards).</summary>
    public static List<float> PieceVolumes(Mesh mesh)
    {
        var ids = Weld(mesh);
        var parent = Enumerable.Range(0, ids.Max() + 1).ToArray();
        int Find(int i) => parent[i] == i ? i : parent[i] = Find(parent[i]);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = Find(ids[mesh.Indices[t]]);
            parent[Find(ids[mesh.Indices[t + 1]])] = a;
            parent[Find(ids[mesh.Indices[t + 2]])] = a;
        }
        var volumes = new Dictionary<int, double>();
        var origin = mesh.Bounds.Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]] - origin;
            var b = mesh.Positions[mesh.Indices[t + 1]] - origin;
            var c = mesh.Positions[mesh.Indices[t + 2]] - origin;
            var piece = Find(ids[mesh.Indices[t]]);
            volumes[piece] = volumes.GetValueOrDefault(piece) + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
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
