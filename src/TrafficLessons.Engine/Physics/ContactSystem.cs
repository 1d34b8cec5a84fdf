namespace TrafficLessons.Engine;

/// <summary>
/// Finds boxes that start to touch. A pair is checked when at least one side belongs to a body; its
/// contact hooks run once, in the frame the boxes start to overlap, and again only after they part.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<BoxCollider> _colliders = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNext = new();
    private readonly List<(BoxCollider, BoxCollider)> _begun = new();
    private OrientedBox[] _boxes = new OrientedBox[64];
    private bool[] _live = new bool[64];
    private bool[] _moving = new bool[64];

    internal void Register(BoxCollider collider) => _colliders.Add(collider);

    internal void Forget(Predicate<BoxCollider> which) => _colliders.RemoveAll(which);

    internal void ClearContacts() => _touching.Clear();

    internal void Step()
    {
        int n = _colliders.Count;
        if (_boxes.Length < n)
        {
            _boxes = new OrientedBox[n * 2];
            _live = new bool[n * 2];
            _moving = new bool[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            _live[i] = c.IsLive;
            if (!_live[i]) continue;
            _moving[i] = c.AttachedBody is not null;
            _boxes[i] = c.WorldBox();
        }

        _touchingNext.Clear();
        _begun.Clear();
        for (int i = 0; i < n; i++)
        {
            if (!_live[i] || !_moving[i]) continue;
            var a = _colliders[i];
            for (int j = 0; j < n; j++)
            {
                if (j == i || !_live[j]) continue;
                if (_moving[j] && j < i) continue; // body-body pairs are visited once
                var b = _colliders[j];
                if (SameBody(a, b)) continue;
                if (!_boxes[i].Overlaps(_boxes[j])) continue;
                long key = PairKey(a, b);
                _touchingNext.Add(key);
                if (!_touching.Contains(key)) _begun.Add((a, b));
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);

        foreach (var (a, b) in _begun)
        {
            Notify(a, b.GameObject);
            Notify(b, a.GameObject);
        }
    }

    private static bool SameBody(BoxCollider a, BoxCollider b)
    {
        var body = a.AttachedBody;
        return body is not null && body == b.AttachedBody;
    }

    private static long PairKey(BoxCollider a, BoxCollider b)
    {
        long x = a.GameObject.Id, y = b.GameObject.Id;
        return x < y ? (x << 32) | y : (y << 32) | x;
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
