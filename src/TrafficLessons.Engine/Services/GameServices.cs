namespace TrafficLessons.Engine;

/// <summary>The outside services the game talks to, all behind small interfaces.</summary>
public sealed class GameServices
{
    public GameServices(IAdvertising advertising, IAnalytics analytics, IDeviceLanguage deviceLanguage, TimeProvider? clock = null)
    {
        Advertising = advertising;
        Analytics = analytics;
        DeviceLanguage = deviceLanguage;
        Clock = clock ?? TimeProvider.System;
    }

    public IAdvertising Advertising { get; }
    public IAnalytics Analytics { get; }
    public IDeviceLanguage DeviceLanguage { get; }
    /// <summary>The wall clock, for what is kept per calendar day (a test gives a fixed one).</summary>
    public TimeProvider Clock { get; }
}

/// <summary>Full-screen advertising: initialise with an application identifier, then interstitials.</summary>
public interface IAdvertising
{
    void Initialize(string applicationId);
    IInterstitial CreateInterstitial(string adUnitId);
}

/// <summary>A request for an advertisement; test devices get test content only.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices);

public interface IInterstitial
{
    /// <summary>Starts loading in the background; poll <see cref="IsLoaded"/>.</summary>
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
}

/// <summary>App analytics: a dependency check that completes off the frame loop, and a collection switch.</summary>
public interface IAnalytics
{
    /// <summary>0 when every dependency is available; another value names a problem.</summary>
    Task<int> CheckAndFixDependenciesAsync();
    void SetAnalyticsCollectionEnabled(bool enabled);
    bool CollectionEnabled { get; }
}

/// <summary>The device's system language, as a culture name such as "pt-BR"; empty when the platform cannot tell.</summary>
public interface IDeviceLanguage
{
    string CultureName { get; }
}

/// <summary>The language the runtime reports for this user, or one given for testing.</summary>
public sealed class DeviceLanguage : IDeviceLanguage
{
    public DeviceLanguage(string? overrideName = null) =>
        CultureName = overrideName ?? System.Globalization.CultureInfo.CurrentUICulture.Name;

    public string CultureName { get; }
}
