namespace TrafficLessons.Game.Tests;

/// <summary>Game tests share class-wide values, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
