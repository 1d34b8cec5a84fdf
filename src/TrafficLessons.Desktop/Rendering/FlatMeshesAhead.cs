using System.Collections.Concurrent;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Flat layouts worked out on a worker thread before the first frame, for the meshes the first scene
/// holds, so the first frame only uploads them. A layout is pure data; each is taken once.
/// </summary>
internal static class FlatMeshesAhead
{
    private static readonly ConcurrentDictionary<Engine.Mesh, FlatMesh> Laid = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lays out every mesh the world's objects hold (on the worker that made the world, before anything else touches it).</summary>
    public static void LayOut(Engine.World world)
    {
        var holders = world.AllMeshes;
        for (int i = 0; i < holders.Count; i++)
        {
            if (holders[i].Mesh is not { } mesh) continue;
            if (mesh.Parts is { } parts)
            {
                LayOut(parts.Core);
                foreach (var detail in parts.Details) LayOut(detail.Mesh);
            }
            else LayOut(mesh);
        }
    }

    private static void LayOut(Engine.Mesh mesh)
    {
        if (mesh.TriangleCount == 0 || Laid.ContainsKey(mesh)) return;
        if (FlatMesh.Of(mesh) is { } flat) Laid.TryAdd(mesh, flat);
    }

    /// <summary>The layout made ahead for this mesh, if any (and it is forgotten here).</summary>
    public static FlatMesh? Take(Engine.Mesh mesh) => Laid.TryRemove(mesh, out var flat) ? flat : null;
}
