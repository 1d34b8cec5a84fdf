using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Gathers coloured parts into one mesh. Every triangle is one colour; corners with the same
/// position and colour are shared. Triangles without area are left out.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private readonly Dictionary<(Vector3, Color), int> _corners = new();

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a part in the colour given (triangles that carry their own colour keep it).</summary>
    public MeshBuilder Add(Shape shape, Color color)
    {
        for (var t = 0; t < shape.TriangleCount; t++)
        {
            var tint = shape.TriangleColors?[t] ?? color;
            Triangle(shape.Positions[shape.Triangles[t * 3]], shape.Positions[shape.Triangles[t * 3 + 1]],
                shape.Positions[shape.Triangles[t * 3 + 2]], tint);
        }
        return this;
    }

    /// <summary>Adds every triangle gathered by another builder.</summary>
    public MeshBuilder AddAll(MeshBuilder other)
    {
        for (var i = 0; i < other._indices.Count; i += 3)
            Triangle(other._positions[other._indices[i]], other._positions[other._indices[i + 1]], other._positions[other._indices[i + 2]],
                other._colors[other._indices[i]]);
        return this;
    }

    /// <summary>Adds a part and its mirror image across the x = 0 plane (left and right wheels, lights, doors).</summary>
    public MeshBuilder AddMirroredX(Shape shape, Color color)
    {
        Add(shape, color);
        return Add(shape.Scaled(-1, 1, 1), color);
    }

    /// <summary>Adds a part and its mirror image across the z = 0 plane.</summary>
    public MeshBuilder AddMirroredZ(Shape shape, Color color)
    {
        Add(shape, color);
        return Add(shape.Scaled(1, 1, -1), color);
    }

    /// <summary>One triangle, counter-clockwise seen from outside.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-10f) return;
        _indices.Add(Corner(a, color));
        _indices.Add(Corner(b, color));
        _indices.Add(Corner(c, color));
    }

    /// <param name="holdsWriting">The mesh is writing, drawn so that it reads also in a mirrored picture.</param>
    /// <param name="parts">The same triangles in parts (a block and the details on its faces), for a renderer that leaves out what is hidden.</param>
    public Mesh Build(string name, bool holdsWriting = false, MeshParts? parts = null) =>
        new(name, _positions.ToArray(), _colors.ToArray(), _indices.ToArray()) { HoldsWriting = holdsWriting, Parts = parts };

    private int Corner(Vector3 position, Color color)
    {
        if (_corners.TryGetValue((position, color), out var index)) return index;
        index = _positions.Count;
        _positions.Add(position);
        _colors.Add(color);
        _corners[(position, color)] = index;
        return index;
    }
}
