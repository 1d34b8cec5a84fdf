using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>
/// Analytics that never leaves the machine: the dependency check completes off the frame loop with a
/// status (0 when the service can run), and collection only counts events in memory.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    private readonly Func<int> _check;
    private volatile bool _enabled;

    /// <param name="check">Works out the dependency status; the default finds nothing missing.</param>
    public OfflineAnalytics(Func<int>? check = null) => _check = check ?? (() => 0);

    public bool CollectionEnabled => _enabled;

    public Task<int> CheckAndFixDependenciesAsync() => Task.Run(_check);

    public void SetAnalyticsCollectionEnabled(bool enabled) => _enabled = enabled;
}
