using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// A game mesh laid out for flat shading and drawn indexed: a corner is shared by every triangle of
/// the same flat face that meets it (same position, same face normal, same colour), so a bevelled
/// box's square face is four corners, not six. The normal is the outward (b - a) × (c - a) of the
/// game's triangle. Corners stay in the game's local space but each triangle is listed as a, c, b: the
/// z mirror applied at draw time reverses the winding, and listing it reversed makes it
/// counter-clockwise from outside again, as raylib culls.
/// </summary>
internal sealed class FlatMesh
{
    /// <summary>Face normals closer than this (per component) count as one flat face.</summary>
    private const float SameFace = 1e-4f;

    /// <summary>Indices are 16-bit on the way to the card.</summary>
    public const int MaxCorners = ushort.MaxValue + 1;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Engine.Color> _colors = new();
    private readonly Dictionary<(Vector3 Position, (int, int, int) Normal, Engine.Color Color), int> _corners = new();

    public ushort[] Indices { get; private set; } = Array.Empty<ushort>();
    public int CornerCount => _positions.Count;

    /// <summary>The mesh's corners and triangles; null when it has more corners than 16-bit indices reach.</summary>
    public static FlatMesh? Of(Engine.Mesh source)
    {
        var flat = new FlatMesh();
        var positions = source.Positions;
        var colors = source.Colors;
        var indices = source.Indices;
        var listed = new ushort[source.TriangleCount * 3];
        for (int t = 0; t < source.TriangleCount; t++)
        {
            int ia = indices[t * 3], ib = indices[t * 3 + 1], ic = indices[t * 3 + 2];
            var normal = FaceNormal(positions[ia], positions[ib], positions[ic]);
            int a = flat.Corner(positions[ia], normal, colors[ia]);
            int c = flat.Corner(positions[ic], normal, colors[ic]);
            int b = flat.Corner(positions[ib], normal, colors[ib]);
            if (flat.CornerCount > MaxCorners) return null;
            listed[t * 3] = (ushort)a;
            listed[t * 3 + 1] = (ushort)c;
            listed[t * 3 + 2] = (ushort)b;
        }
        flat.Indices = listed;
        return flat;
    }

    /// <summary>Several laid-out meshes as one, in the order given; null when the corners would not fit 16-bit indices.</summary>
    public static FlatMesh? Join(IReadOnlyList<FlatMesh> parts)
    {
        var joined = new FlatMesh();
        var indices = new List<ushort>();
        foreach (var part in parts)
        {
            int first = joined._positions.Count;
            if (first + part._positions.Count > MaxCorners) return null;
            joined._positions.AddRange(part._positions);
            joined._normals.AddRange(part._normals);
            joined._colors.AddRange(part._colors);
            foreach (var index in part.Indices) indices.Add((ushort)(first + index));
        }
        joined.Indices = indices.ToArray();
        return joined;
    }

    /// <summary>The box around the corners.</summary>
    public Engine.BoxBounds Bounds() => Engine.BoxBounds.Of(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));

    public void CopyTo(Span<Vector3> vertices, Span<Vector3> normals, Span<Raylib_cs.Color> colors, Span<ushort> indices)
    {
        for (int i = 0; i < _positions.Count; i++)
        {
            vertices[i] = _positions[i];
            normals[i] = _normals[i];
            colors[i] = _colors[i].ToRaylib();
        }
        Indices.CopyTo(indices);
    }

    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        return length > 1e-12f ? normal / length : Vector3.UnitY;
    }

    public static bool HasSeeThroughCorner(Engine.Mesh source)
    {
        foreach (var c in source.Colors)
            if (c.A < 0.999f) return true;
        return false;
    }

    private int Corner(Vector3 position, Vector3 normal, Engine.Color color)
    {
        var key = (position, Quantised(normal), color);
        if (_corners.TryGetValue(key, out int index)) return index;
        index = _positions.Count;
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _corners.Add(key, index);
        return index;
    }

    private static (int, int, int) Quantised(Vector3 n) =>
        ((int)MathF.Round(n.X / SameFace), (int)MathF.Round(n.Y / SameFace), (int)MathF.Round(n.Z / SameFace));
}
