using System.Numerics;
using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>One game mesh in video memory, laid out by <see cref="FlatMesh"/> and drawn indexed, with what drawing needs to know of it.</summary>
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
    /// <summary>Uploaded ahead of need and never released before the end of the run.</summary>
    public bool KeptForRun { get; set; }
    /// <summary>Where a face word goes on this mesh, worked out on first need.</summary>
    public FaceFrame? Face { get; set; }

    public static GpuMesh Upload(Engine.Mesh source)
    {
        bool translucent = FlatMesh.HasSeeThroughCorner(source);
        int triangles = source.TriangleCount;
        if (triangles == 0) return new GpuMesh(default, false, translucent, source.Bounds);
        return Upload(LaidOut(source), translucent, source.Bounds);
    }

    /// <summary>The mesh laid out for flat shading (the layout made ahead, if there is one).</summary>
    public static FlatMesh LaidOut(Engine.Mesh source) =>
        FlatMeshesAhead.Take(source) ?? FlatMesh.Of(source) ?? throw new ArgumentException($"mesh \"{source.Name}\" has more corners than {FlatMesh.MaxCorners}", nameof(source));

    /// <summary>A mesh already laid out (several joined into one, say), with the box around it.</summary>
    public static GpuMesh Upload(FlatMesh flat, bool translucent, Engine.BoxBounds bounds)
    {
        int triangles = flat.Indices.Length / 3;
        if (triangles == 0) return new GpuMesh(default, false, translucent, bounds);
        var mesh = new Raylib_cs.Mesh(flat.CornerCount, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        flat.CopyTo(mesh.VerticesAs<Vector3>(), mesh.NormalsAs<Vector3>(), mesh.ColorsAs<Raylib_cs.Color>(), mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        ForgetMainMemoryCopy(ref mesh);
        return new GpuMesh(mesh, true, translucent, bounds);
    }

    /// <summary>
    /// Whether the window library still holds the mesh's corners (positions, normals, colours) in main
    /// memory besides video memory. It does not: drawing reads them from video memory only, so the copy
    /// made for the upload is freed at once. The game's own mesh stays, to upload again should the
    /// video copy be released; so does the window library's index list (2 bytes a corner of a
    /// triangle, against 28 a corner), because it draws a mesh indexed only while it holds one.
    /// </summary>
    public bool HasMainMemoryCopy => _mesh.Vertices != null || _mesh.Normals != null || _mesh.Colors != null;

    private static void ForgetMainMemoryCopy(ref Raylib_cs.Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
    }

    public void Dispose()
    {
        if (!_uploaded) return;
        _uploaded = false;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
