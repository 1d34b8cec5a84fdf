namespace TrafficLessons.Desktop.Tests.App;

/// <summary>Tests that run the real game share its class-wide values, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
