using TrafficLessons.Engine;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Shell;

/// <summary>How a game is put together: where settings live, which language the device pretends, the random seed, the services.</summary>
public sealed record GameOptions
{
    /// <summary>A store to use as it is (tests); otherwise the file at <see cref="SettingsPath"/>.</summary>
    public ISettingsStore? Settings { get; init; }
    /// <summary>The settings file; null for the user's data folder.</summary>
    public string? SettingsPath { get; init; }
    /// <summary>A culture name such as "pt-BR" in place of the operating system's language.</summary>
    public string? Language { get; init; }
    public int? Seed { get; init; }
    public AdvertisingSettings Advertising { get; init; } = new();
    public IAnalytics? Analytics { get; init; }
    public ErrorLog? Log { get; init; }
    /// <summary>The scene to open in place of the title card.</summary>
    public string? StartScene { get; init; }

    /// <summary>The child (1 to 4) who plays this run, in place of the title card's choice; one not there yet is made.</summary>
    public int? Profile { get; init; }
    /// <summary>The wall clock for the time played per day; the system's unless a test gives one.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>The side traffic keeps in this run, in place of the stored one; not stored. Null: the stored side.</summary>
    public TrafficSide? TrafficSide { get; init; }
}
