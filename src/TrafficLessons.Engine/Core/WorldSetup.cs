using System.Reflection;

namespace TrafficLessons.Engine;

/// <summary>What a world is made from.</summary>
public sealed class WorldSetup
{
    public required SceneCatalogue Scenes { get; init; }
    public AssetLibrary Assets { get; init; } = new();
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public required GameServices Services { get; init; }
    public ErrorLog Log { get; init; } = new();
    public int? Seed { get; init; }
    /// <summary>Assemblies whose class-wide values a new game resets.</summary>
    public IReadOnlyList<Assembly> GameAssemblies { get; init; } = Array.Empty<Assembly>();
}
