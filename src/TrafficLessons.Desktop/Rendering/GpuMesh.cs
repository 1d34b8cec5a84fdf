using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// One game mesh uploaded for drawing: every triangle gets its own three corners carrying the face
/// normal, so the light shades each face flat. Corners are stored in the game's local space with the
/// winding reversed, because the z mirror applied at draw time reverses it again.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Raylib_cs.Mesh _mesh;
    private bool _uploaded;

    private GpuMesh(Raylib_cs.Mesh mesh, bool uploaded, bool translucent, Engine.BoxBounds bounds)
    {
        _mesh = mesh;
        _uploaded = uploaded;
        IsTranslucent = translucent;
        Bounds = bounds;
        BoundingRadius = bounds.Size.Length() / 2;
    }

    public Raylib_cs.Mesh Mesh => _mesh;
    /// <summary>False for a mesh without triangles: there is nothing to draw.</summary>
    public bool IsDrawable => _uploaded;
    /// <summary>Some corner is see-through: drawn after the solid meshes, without writing depth.</summary>
    public bool IsTranslucent { get; }
    public Engine.BoxBounds Bounds { get; }
    public float BoundingRadius { get; }
    /// <summary>The frame in which it was last drawn; long unused meshes are released.</summary>
    public long LastUsedFrame { get; set; }
    /// <summary>Where a face word goes on this mesh, worked out on first need.</summary>
    public FaceFrame? Face { get; set; }

    public static GpuMesh Upload(Engine.Mesh source)
    {
        var positions = source.Positions;
        var colors = source.Colors;
        var indices = source.Indices;
        int triangles = source.TriangleCount;
        bool translucent = false;
        foreach (var c in colors)
            if (c.A < 0.999f) { translucent = true; break; }
        if (triangles == 0) return new GpuMesh(default, false, translucent, source.Bounds);

        var mesh = new Raylib_cs.Mesh(triangles * 3, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var vertexColors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int t = 0; t < triangles; t++)
        {
            int ia = indices[t * 3], ib = indices[t * 3 + 1], ic = indices[t * 3 + 2];
            var a = positions[ia];
            var b = positions[ib];
            var c = positions[ic];
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            normal = length > 1e-12f ? normal / length : Vector3.UnitY;
            int o = t * 3;
            // a, c, b: the mirror at draw time turns this back into the game's outward winding.
            vertices[o] = a; vertices[o + 1] = c; vertices[o + 2] = b;
            normals[o] = normals[o + 1] = normals[o + 2] = normal;
            vertexColors[o] = colors[ia].ToRaylib();
            vertexColors[o + 1] = colors[ic].ToRaylib();
            vertexColors[o + 2] = colors[ib].ToRaylib();
        }
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh, true, translucent, source.Bounds);
    }

    public void Dispose()
    {
        if (!_uploaded) return;
        _uploaded = false;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
