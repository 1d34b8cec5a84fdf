using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>
/// Advertising of our own that never leaves the machine: an interstitial "loads" in the background
/// (it picks one of the game's house cards) and, when shown, is a full-screen card with a close
/// button drawn over whatever scene comes next.
/// </summary>
public sealed class HouseAdvertising : IAdvertising
{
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

    internal void Show(int card)
    {
        if (_world is null) return;
        Shown++;
        HouseAdCard.Build(_world, card);
    }

    private sealed class HouseInterstitial : IInterstitial
    {
        private readonly HouseAdvertising _owner;
        private Task<int>? _loading;

        public HouseInterstitial(HouseAdvertising owner, string adUnitId)
        {
            _owner = owner;
            AdUnitId = adUnitId;
        }

        public string AdUnitId { get; }

        public void LoadAd(AdRequest request)
        {
            if (_owner.ApplicationId is null) return; // not initialised: nothing loads
            _owner.Record(request);
            _loading = Task.Run(() => (AdUnitId.Length + request.TestDevices.Count) % HouseAdCard.Count);
        }

        public bool IsLoaded() => _loading is { IsCompletedSuccessfully: true };

        public void Show()
        {
            if (IsLoaded()) _owner.Show(_loading!.Result);
        }
    }
}
