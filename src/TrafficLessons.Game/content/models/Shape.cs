using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// A closed piece of geometry before it is coloured and merged into a mesh: corner positions and
/// triangles (counter-clockwise seen from outside). A triangle may carry its own colour; one without
/// takes the colour the piece is added with. Shapes are values: every transform returns a new shape.
/// </summary>
public sealed class Shape
{
    public Shape(Vector3[] positions, int[] triangles, Color?[]? triangleColors = null)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in triples", nameof(triangles));
        if (triangleColors is not null && triangleColors.Length != triangles.Length / 3)
            throw new ArgumentException("one colour slot per triangle", nameof(triangleColors));
        Positions = positions;
        Triangles = triangles;
        TriangleColors = triangleColors;
    }

    public Vector3[] Positions { get; }
    public int[] Triangles { get; }
    public Color?[]? TriangleColors { get; }
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>
    /// The shape under a transform (row-vector convention of System.Numerics). A mirroring transform
    /// reverses every triangle so that the faces still look outwards.
    /// </summary>
    public Shape Transformed(Matrix4x4 transform)
    {
        var moved = new Vector3[Positions.Length];
        for (var i = 0; i < moved.Length; i++) moved[i] = Vector3.Transform(Positions[i], transform);
        if (transform.GetDeterminant() >= 0) return new Shape(moved, Triangles, TriangleColors);
        var flipped = (int[])Triangles.Clone();
        for (var t = 0; t < flipped.Length; t += 3) (flipped[t + 1], flipped[t + 2]) = (flipped[t + 2], flipped[t + 1]);
        return new Shape(moved, flipped, TriangleColors);
    }

    public Shape At(float x, float y, float z) => Transformed(Matrix4x4.CreateTranslation(x, y, z));
    public Shape At(Vector3 position) => Transformed(Matrix4x4.CreateTranslation(position));
    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Turned about the y axis by degrees (90 takes +z to +x, like a heading).</summary>
    public Shape TurnedY(float degrees) => Transformed(Matrix4x4.CreateRotationY(Radians(degrees)));
    /// <summary>Turned about the x axis by degrees (90 takes +y to +z).</summary>
    public Shape TurnedX(float degrees) => Transformed(Matrix4x4.CreateRotationX(Radians(degrees)));
    /// <summary>Turned about the z axis by degrees (90 takes +x to +y).</summary>
    public Shape TurnedZ(float degrees) => Transformed(Matrix4x4.CreateRotationZ(Radians(degrees)));

    /// <summary>
    /// The shape with its own x, y and z axes laid along the given directions (for example a flat
    /// outline drawn in x–y stood up in the y–z plane of a sign).
    /// </summary>
    public Shape WithAxes(Vector3 xAxis, Vector3 yAxis, Vector3 zAxis) => Transformed(new Matrix4x4(
        xAxis.X, xAxis.Y, xAxis.Z, 0,
        yAxis.X, yAxis.Y, yAxis.Z, 0,
        zAxis.X, zAxis.Y, zAxis.Z, 0,
        0, 0, 0, 1));

    /// <summary>
    /// The shape without the faces that look along any of <paramref name="directions"/>: for a part
    /// pressed into another (a window into its wall), the faces buried inside, which no camera can
    /// see and which would still cost their corners every frame. The shape is no longer closed.
    /// </summary>
    public Shape WithoutFacesLooking(params Vector3[] directions)
    {
        var kept = new List<int>(Triangles.Length);
        var colors = TriangleColors is null ? null : new List<Color?>(TriangleCount);
        for (var t = 0; t < TriangleCount; t++)
        {
            var a = Positions[Triangles[t * 3]];
            var normal = Vector3.Normalize(Vector3.Cross(Positions[Triangles[t * 3 + 1]] - a, Positions[Triangles[t * 3 + 2]] - a));
            if (directions.Any(d => Vector3.Dot(normal, Vector3.Normalize(d)) > 0.9998f)) continue;
            kept.Add(Triangles[t * 3]);
            kept.Add(Triangles[t * 3 + 1]);
            kept.Add(Triangles[t * 3 + 2]);
            colors?.Add(TriangleColors![t]);
        }
        return new Shape(Positions, kept.ToArray(), colors?.ToArray());
    }

    /// <summary>Every triangle given the same colour slot (for pieces merged from several shapes).</summary>
    public Shape Colored(Color color)
    {
        var colors = new Color?[TriangleCount];
        Array.Fill(colors, color);
        return new Shape(Positions, Triangles, colors);
    }

    /// <summary>The signed volume enclosed; positive when the faces look outwards.</summary>
    public float SignedVolume()
    {
        double sum = 0;
        for (var t = 0; t < Triangles.Length; t += 3)
        {
            var a = Positions[Triangles[t]];
            var b = Positions[Triangles[t + 1]];
            var c = Positions[Triangles[t + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        return (float)(sum / 6);
    }

    /// <summary>Several shapes as one (their colour slots kept).</summary>
    public static Shape Join(params Shape[] parts)
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        var colors = new List<Color?>();
        foreach (var part in parts)
        {
            var offset = positions.Count;
            positions.AddRange(part.Positions);
            foreach (var i in part.Triangles) triangles.Add(i + offset);
            for (var t = 0; t < part.TriangleCount; t++) colors.Add(part.TriangleColors?[t]);
        }
        return new Shape(positions.ToArray(), triangles.ToArray(), colors.ToArray());
    }

    internal static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
