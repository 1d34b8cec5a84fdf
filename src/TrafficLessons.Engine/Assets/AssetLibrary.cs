namespace TrafficLessons.Engine;

/// <summary>
/// Meshes, materials and clips by name. The game registers a maker for each name; an asset is made
/// on first use and served from memory afterwards. A name nobody registered logs one line and gives null.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Func<Mesh>> _meshMakers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Material>> _materialMakers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AudioClip?>> _clipMakers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    // Kind and name kept apart, so asking again for a missing asset in every frame builds no string.
    private readonly HashSet<(string Kind, string Name)> _reportedMissing = new();
    private readonly object _gate = new();

    public ErrorLog? Log { get; set; }

    public void AddMesh(string name, Func<Mesh> make) => _meshMakers[name] = make;
    public void AddMaterial(string name, Func<Material> make) => _materialMakers[name] = make;
    public void AddClip(string name, Func<AudioClip?> make) => _clipMakers[name] = make;

    public IEnumerable<string> MeshNames => _meshMakers.Keys;
    public IEnumerable<string> MaterialNames => _materialMakers.Keys;
    public IEnumerable<string> ClipNames => _clipMakers.Keys;

    public Mesh? Mesh(string name) => Get(name, _meshes, _meshMakers, "mesh");
    public Material? Material(string name) => Get(name, _materials, _materialMakers, "material");
    public AudioClip? Clip(string name) => Get(name, _clips, _clipMakers, "sound");

    private T? Get<T>(string name, Dictionary<string, T> cache, Dictionary<string, Func<T>> makers, string kind)
    {
        lock (_gate)
        {
            if (cache.TryGetValue(name, out var cached)) return cached;
            if (makers.TryGetValue(name, out var make))
            {
                var made = make();
                cache[name] = made;
                return made;
            }
            if (_reportedMissing.Add((kind, name))) Log?.Error($"missing {kind} \"{name}\"");
            return default;
        }
    }
}
