namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Game meshes uploaded once and drawn from video memory afterwards, found by the mesh itself (a mesh
/// swapped on a holder at run time is simply another key). Meshes not drawn for a while are released,
/// except those kept for the whole run.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const long SweepEveryFrames = 600;
    private const long ReleaseAfterFrames = 3600;

    private readonly Dictionary<Engine.Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Mesh> _stale = new();

    public int Count => _meshes.Count;

    public GpuMesh Get(Engine.Mesh mesh, long frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = GpuMesh.Upload(mesh);
            _meshes.Add(mesh, gpu);
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Uploads a mesh now, ahead of its first draw, and keeps it for the whole run (a mesh made in parts: its parts, which are what is drawn).</summary>
    public void Keep(Engine.Mesh mesh, long frame)
    {
        if (mesh.Parts is { } parts)
        {
            Keep(parts.Core, frame);
            foreach (var detail in parts.Details) Keep(detail.Mesh, frame);
            return;
        }
        Get(mesh, frame).KeptForRun = true;
    }

    /// <summary>Releases meshes that no frame has drawn for a long time (the scene that used them is gone).</summary>
    public void Sweep(long frame)
    {
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (mesh, gpu) in _meshes)
            if (!gpu.KeptForRun && frame - gpu.LastUsedFrame > ReleaseAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        _meshes.Clear();
    }
}
