namespace TrafficLessons.Game.Shell.Services;

/// <summary>The identifiers the game hands to the advertising service; settings with defaults, not literals in the behaviours.</summary>
public sealed record AdvertisingSettings
{
    public string ApplicationId { get; init; } = "trafficlessons-house-app";
    public string InterstitialAdUnitId { get; init; } = "trafficlessons-house-interstitial";
    public IReadOnlyList<string> TestDevices { get; init; } = new[] { "trafficlessons-test-device-1", "trafficlessons-test-device-2" };
}
