using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// A game mesh laid out for flat shading: every triangle gets its own three corners carrying the face
/// normal (the outward (b - a) × (c - a) of the game's triangle). Corners stay in the game's local
/// space but each triangle is listed as a, c, b: the z mirror applied at draw time reverses the winding,
/// and listing it reversed makes it counter-clockwise from outside again, as raylib culls.
/// </summary>
internal static class FlatMesh
{
    public static void Fill(Engine.Mesh source, Span<Vector3> vertices, Span<Vector3> normals, Span<Raylib_cs.Color> colors)
    {
        var positions = source.Positions;
        var sourceColors = source.Colors;
        var indices = source.Indices;
        for (int t = 0; t < source.TriangleCount; t++)
        {
            int ia = indices[t * 3], ib = indices[t * 3 + 1], ic = indices[t * 3 + 2];
            var a = positions[ia];
            var b = positions[ib];
            var c = positions[ic];
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            normal = length > 1e-12f ? normal / length : Vector3.UnitY;
            int o = t * 3;
            vertices[o] = a; vertices[o + 1] = c; vertices[o + 2] = b;
            normals[o] = normals[o + 1] = normals[o + 2] = normal;
            colors[o] = sourceColors[ia].ToRaylib();
            colors[o + 1] = sourceColors[ic].ToRaylib();
            colors[o + 2] = sourceColors[ib].ToRaylib();
        }
    }

    public static bool HasSeeThroughCorner(Engine.Mesh source)
    {
        foreach (var c in source.Colors)
            if (c.A < 0.999f) return true;
        return false;
    }
}
