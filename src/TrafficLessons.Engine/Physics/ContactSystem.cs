namespace TrafficLessons.Engine;

/// <summary>
/// Finds boxes that start to touch. A pair is checked when at least one side belongs to a body; its
/// contact hooks run once, in the frame the boxes start to overlap, and again only after they part.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<BoxCollider> _colliders = new();
    /// <summary>Room for many more touching pairs than a lesson has, so a new touch allocates nothing.</summary>
    private const int PairRoom = 256;

    private HashSet<long> _touching = new(PairRoom, PairKeyHash.Instance);
    private HashSet<long> _touchingNext = new(PairRoom, PairKeyHash.Instance);
    private readonly List<(BoxCollider, BoxCollider)> _begun = new(PairRoom);
    private readonly BroadPhase _broadPhase = new();
    private OrientedBox[] _boxes = new OrientedBox[64];
    private Body?[] _bodies = new Body?[64];

    internal IReadOnlyList<BoxCollider> Colliders => _colliders;

    internal void Register(BoxCollider collider) => _colliders.Add(collider);

    internal void Forget(Predicate<BoxCollider> which) => _colliders.RemoveAll(which);

    internal void ClearContacts() => _touching.Clear();

    internal void Step()
    {
        int n = _colliders.Count;
        if (_boxes.Length < n)
        {
            _boxes = new OrientedBox[n * 2];
            _bodies = new Body?[n * 2];
        }
        _broadPhase.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            if (!c.IsLive)
            {
                _bodies[i] = null; // holds nothing of objects that are gone
                continue;
            }
            _bodies[i] = c.AttachedBody;
            _boxes[i] = c.WorldBox();
            _broadPhase.Add(i, _boxes[i], moving: _bodies[i] is not null);
        }

        // Pairs come moving side first and in collider order, so the hooks run in the order a test
        // of every pair would call them.
        _touchingNext.Clear();
        _begun.Clear();
        foreach (long pair in _broadPhase.FindPairs())
        {
            int i = (int)(pair >> 32), j = (int)(uint)pair;
            if (_bodies[i] == _bodies[j]) continue; // parts of one body
            if (!_boxes[i].Overlaps(_boxes[j])) continue;
            var a = _colliders[i];
            var b = _colliders[j];
            long key = PairKey(a, b);
            _touchingNext.Add(key);
            if (!_touching.Contains(key)) _begun.Add((a, b));
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);

        foreach (var (a, b) in _begun)
        {
            Notify(a, b.GameObject);
            Notify(b, a.GameObject);
        }
    }

    private static long PairKey(BoxCollider a, BoxCollider b)
    {
        long x = a.GameObject.Id, y = b.GameObject.Id;
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    /// <summary>
    /// Spreads pair keys over the hash buckets: the default hash of a long folds its halves together,
    /// and the halves of a pair of neighbours' ids are close, so most pairs would share a bucket.
    /// </summary>
    private sealed class PairKeyHash : IEqualityComparer<long>
    {
        public static readonly PairKeyHash Instance = new();
        public bool Equals(long x, long y) => x == y;
        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    /// <summary>Contact hooks go to the collider's own object and, when different, to its body's object.</summary>
    private static void Notify(BoxCollider self, GameObject other)
    {
        var own = self.GameObject;
        NotifyObject(own, other);
        var bodyObject = self.AttachedBody?.GameObject;
        if (bodyObject is not null && bodyObject != own) NotifyObject(bodyObject, other);
    }

    private static void NotifyObject(GameObject target, GameObject other)
    {
        if (target.IsRemoved) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsLive: true } behaviour) behaviour.OnContact(other);
    }
}
