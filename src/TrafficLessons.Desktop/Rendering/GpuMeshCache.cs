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
    private readonly Dictionary<Engine.MeshParts, GpuMesh[]> _combinations = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>Uploads a mesh now, ahead of its first draw, and keeps it for the whole run (a mesh made in parts: its core with each choice of details, which is what is drawn).</summary>
    public void Keep(Engine.Mesh mesh, long frame)
    {
        if (mesh.Parts is { } parts) Get(parts, 0, frame);
        else Get(mesh, frame).KeptForRun = true;
    }

    /// <summary>
    /// A mesh made in parts as its core and the details whose bits are set in <paramref name="shown"/>,
    /// joined into one mesh: one draw, however many walls show. Every choice is uploaded at the first,
    /// and kept for the whole run.
    /// </summary>
    public GpuMesh Get(Engine.MeshParts parts, int shown, long frame)
    {
        if (!_combinations.TryGetValue(parts, out var every)) _combinations.Add(parts, every = UploadEveryChoice(parts));
        var gpu = every[shown];
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    private static GpuMesh[] UploadEveryChoice(Engine.MeshParts parts)
    {
        var core = GpuMesh.LaidOut(parts.Core);
        var details = parts.Details.Select(d => GpuMesh.LaidOut(d.Mesh)).ToArray();
        var seeThrough = parts.Details.Select(d => FlatMesh.HasSeeThroughCorner(d.Mesh)).ToArray();
        var every = new GpuMesh[1 << details.Length];
        bool coreSeeThrough = FlatMesh.HasSeeThroughCorner(parts.Core);
        var chosen = new List<FlatMesh>(details.Length + 1);
        for (int shown = 0; shown < every.Length; shown++)
        {
            chosen.Clear();
            chosen.Add(core);
            bool translucent = coreSeeThrough;
            for (int d = 0; d < details.Length; d++)
            {
                if ((shown & (1 << d)) == 0) continue;
                chosen.Add(details[d]);
                translucent |= seeThrough[d];
            }
            var joined = FlatMesh.Join(chosen) ?? throw new ArgumentException($"mesh \"{parts.Core.Name}\" and its details have more corners than {FlatMesh.MaxCorners}", nameof(parts));
            every[shown] = GpuMesh.Upload(joined, translucent, joined.Bounds());
            every[shown].KeptForRun = true;
        }
        return every;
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
        foreach (var every in _combinations.Values)
            foreach (var gpu in every) gpu.Dispose();
        _combinations.Clear();
    }
}
