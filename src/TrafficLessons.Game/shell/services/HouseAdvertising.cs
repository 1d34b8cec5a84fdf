using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>
/// Advertising of our own that never leaves the machine: an interstitial "loads" while the game goes
/// on (it is ready a little while later, counted on the game's own clock so that runs repeat
/// exactly) and, when shown, is a full-screen card with a close button drawn over whatever scene
/// comes next.
/// </summary>
public sealed class HouseAdvertising : IAdvertising
{
    /// <summary>How long an interstitial takes to be ready, in seconds of program time.</summary>
    public const double LoadSeconds = 2.0;

    private World? _world;

    public string? ApplicationId { get; private set; }
    public int Shown { get; private set; }
    /// <summary>Requests made, with the test devices they named (for checks).</summary>
    public List<AdRequest> Requests { get; } = new();

    /// <summary>The world the cards are shown in.</summary>
    public void Attach(World world) => _world = world;

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public IInterstitial CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    internal void Record(AdRequest request)
    {
        lock (Requests) Requests.Add(request);
    }

    internal double Now => _world?.Time.UnscaledTime ?? 0;
    internal bool IsAttached => _world is not null;

    internal void Show(int card)
    {
        if (_world is null) return;
        Shown++;
        HouseAdCard.Build(_world, card);
    }

    private sealed class HouseInterstitial : IInterstitial
    {
        private readonly HouseAdvertising _owner;
        private double? _readyAt;
        private int _card;

        public HouseInterstitial(HouseAdvertising owner, string adUnitId)
        {
            _owner = owner;
            AdUnitId = adUnitId;
        }

        public string AdUnitId { get; }

        public void LoadAd(AdRequest request)
        {
            if (_owner.ApplicationId is null || !_owner.IsAttached) return; // not initialised: nothing loads
            _owner.Record(request);
            _card = (AdUnitId.Length + request.TestDevices.Count) % HouseAdCard.Count;
            _readyAt = _owner.Now + LoadSeconds;
        }

        public bool IsLoaded() => _readyAt is double ready && _owner.Now >= ready;

        public void Show()
        {
            if (IsLoaded()) _owner.Show(_card);
        }
    }
}
