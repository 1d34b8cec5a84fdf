using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// A triangle mesh with one colour per vertex. Vertices are in the owning object's local space.
/// Triangles are listed as index triples (counter-clockwise seen from outside); the renderer shades
/// each face flat from its normal, so shared vertices need not be split by hand.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Color[] colors, int[] indices)
    {
        if (positions.Length != colors.Length) throw new ArgumentException("one colour per vertex", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in triples", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException("index out of range", nameof(indices));
        Name = name;
        Positions = positions;
        Colors = colors;
        Indices = indices;
        Bounds = BoxBounds.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }
    public BoxBounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// The mesh is writing laid flat (a number painted on the road): where the picture is mirrored for
    /// the left side of traffic, it is drawn turned half round so that it still reads.
    /// </summary>
    public bool HoldsWriting { get; init; }

    /// <summary>
    /// The same triangles in parts, where the mesh is a solid block with detail on its faces: a
    /// renderer may draw the core and only the details that the eye can see. Null for one piece.
    /// </summary>
    public MeshParts? Parts { get; init; }
}

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public readonly record struct BoxBounds(Vector3 Center, Vector3 Size)
{
    public static BoxBounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return new BoxBounds(Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new BoxBounds((min + max) / 2, max - min);
    }
}
