namespace TrafficLessons.Engine;

/// <summary>The scenes of the game by name, each a builder that fills an empty scene.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    public SceneCatalogue(string startupScene) => StartupScene = startupScene;

    /// <summary>The scene the game opens with.</summary>
    public string StartupScene { get; }
    public IReadOnlyList<string> Names => _names;

    public SceneCatalogue Add(string name, Action<World> build)
    {
        if (!_builders.ContainsKey(name)) _names.Add(name);
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<World>? Builder(string name) => _builders.GetValueOrDefault(name);
}
