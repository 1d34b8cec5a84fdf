using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// Whether an object is active in the hierarchy, as kept by the object, is exactly what a fresh walk
/// up its parents gives, after any mix of activations, re-parenting, creation, removal and copies of a
/// template taken back, with reads in between that refresh parts of the tree, and also when read by
/// a created hook that runs in the middle of an activation. Objects that left the world are read too,
/// as a behaviour still holding one would read it.
/// </summary>
public class ActiveCacheTests
{
    public static TheoryData<int, int> Trees => new()
    {
        // objects, seed
        { 40, 1 },
        { 120, 2 },
        { 6, 3 },
        { 40, 4 },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void The_kept_active_flag_matches_a_fresh_walk_up_the_parents(int objects, int seed)
    {
        Shuffler? shuffler = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            shuffler = w.CreateObject("misturador").Add<Shuffler>();
            shuffler.random = new Random(seed);
            for (int i = 0; i < objects; i++) shuffler.Make();
        }));

        for (int frame = 0; frame < 150; frame++)
        {
            host.Step();
            Assert.Empty(shuffler!.mismatches);
            foreach (var o in world.Objects.Concat(shuffler.gone))
                Assert.True(Fresh(o) == o.ActiveInHierarchy, $"{o.Name} after frame {frame}");
        }
        // the walk went through every kind of change, copies taken back included
        Assert.True(shuffler!.copiesTakenBack > 0);
        Assert.True(shuffler.createdHooksChecked > 0);
    }

    private static bool Fresh(GameObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (!p.ActiveSelf) return false;
        return true;
    }

    private static void Check(World world, List<string> mismatches, string when)
    {
        foreach (var o in world.Objects)
            if (o.ActiveInHierarchy != Fresh(o)) mismatches.Add($"{o.Name} {when}");
    }

    /// <summary>
    /// Checks every object when its created hook runs, which for an object made under an inactive
    /// parent is in the middle of the activation that switches it on.
    /// </summary>
    private sealed class Witness : Behaviour
    {
        public Shuffler? shuffler;
        protected override bool Reusable => true;
        protected override void OnReused() { }

        public override void Created()
        {
            if (shuffler is null) return;
            shuffler.createdHooksChecked++;
            Check(World, shuffler.mismatches, $"in the created hook of {GameObject.Name}");
        }
    }

    /// <summary>Changes the tree at random in its update, reading flags in between and checking them.</summary>
    private sealed class Shuffler : Behaviour
    {
        public Random random = new(1);
        public readonly List<string> mismatches = new();
        public int copiesTakenBack;
        public int createdHooksChecked;
        /// <summary>Objects that left the world, some read again by what still holds them.</summary>
        public readonly HashSet<GameObject> gone = new();
        private readonly List<GameObject> _objects = new();
        private int _made;

        /// <summary>A sign on a post, its lamp made switched off.</summary>
        private static readonly Template Sign = new("placa", root =>
        {
            var post = root.World.CreateObject("poste", root);
            root.World.CreateObject("lampada", post).SetActive(false);
            root.Add<Witness>();
        });

        public override void Update()
        {
            for (int step = 0; step < 12; step++)
            {
                foreach (var removed in _objects.Where(o => o.IsRemoved)) gone.Add(removed);
                _objects.RemoveAll(o => o.IsRemoved);
                if (_objects.Count == 0) Make();
                var o = _objects[random.Next(_objects.Count)];
                string change = Change(o);
                // Reads refresh part of the tree, so later changes must reach flags already worked out.
                var read = _objects[random.Next(_objects.Count)];
                if (read.ActiveInHierarchy != Fresh(read)) mismatches.Add($"{read.Name} after {change} on {o.Name}");
            }
        }

        private string Change(GameObject o)
        {
            switch (random.Next(8))
            {
                case 0:
                case 1:
                case 2:
                    o.SetActive(random.Next(2) == 0);
                    return "an activation";
                case 3:
                    o.Transform.SetParent(NewParent(o)?.Transform, keepWorldPosition: random.Next(2) == 0);
                    return "a new parent";
                case 4:
                    o.Transform.SetParent(null);
                    return "leaving its parent";
                case 5:
                    Make(o);
                    return "a new child";
                case 6:
                    if (random.Next(3) == 0) World.Remove(o);
                    return "a removal";
                default:
                    Copy();
                    return "a copy";
            }
        }

        public void Make(GameObject? parent = null)
        {
            parent ??= _objects.Count > 0 && random.Next(3) > 0 ? _objects[random.Next(_objects.Count)] : null;
            var o = World.CreateObject($"no{_made++}", parent);
            if (random.Next(4) == 0) o.SetActive(false);
            o.Add<Witness>().shuffler = this;
            _objects.Add(o);
        }

        private void Copy()
        {
            int parked = World.ParkedCopies(Sign);
            var copy = World.Copy(Sign, Vector3.Zero);
            if (World.ParkedCopies(Sign) < parked) copiesTakenBack++;
            copy.Get<Witness>()!.shuffler = this;
            foreach (var part in new[] { copy, copy.Child("poste")!, copy.Child("poste/lampada")! })
                if (!_objects.Contains(part)) _objects.Add(part);
            if (random.Next(2) == 0) World.Remove(copy);
        }

        /// <summary>Any object that would not put this one under itself.</summary>
        private GameObject? NewParent(GameObject o)
        {
            var candidate = _objects[random.Next(_objects.Count)];
            for (var p = candidate; p is not null; p = p.Parent)
                if (p == o) return null;
            return candidate;
        }
    }
}
