/*
 * Runs random scenes for 300 frames and compares the contact hooks that were called with a list
 * worked out by testing every pair of colliders. Driver moves and changes the scene in its Update,
 * and a ContactLog on each object it makes writes a line when its hook runs. After each step,
 * EveryPair reads the world's colliders and builds the lines it expects. It remembers which pairs
 * touched in the frame before, so it must see each frame once and in order.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// Through the frame loop, the contact hooks that run are exactly those, in the order, that testing
/// every pair of colliders gives: with bodies made of several boxes, colliders on children of
/// bodies, turned boxes, objects switched off, colliders disabled, objects removed and objects
/// created and re-parented during the frame.
/// </summary>
public class ContactOrderTests
{
    public static TheoryData<bool, int, int, int> Scenes => new()
    {
        // turned, bodies, fixed boxes, seed
        { false, 12, 30, 1 },
        { true, 12, 30, 2 },
        { true, 40, 10, 3 },
        { true, 5, 80, 4 },
        { false, 60, 60, 5 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Contact_hooks_match_a_test_of_every_pair(bool turned, int bodies, int fixedBoxes, int seed)
    {
        // One list is shared by the driver and the ContactLog components, so it records the order
        // of hooks across objects.
        var log = new List<string>();
        Driver? driver = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            driver = w.CreateObject("condutor").Add<Driver>();
            driver.log = log;
            // The seeded source has to be in place before MakeBody and MakeFixed draw from it, or
            // the scene would not follow the seed.
            driver.random = new Random(seed);
            driver.turned = turned;
            for (int i = 0; i < bodies; i++) driver.MakeBody();
            for (int i = 0; i < fixedBoxes; i++) driver.MakeFixed();
        }));

        // Made once outside the loop, because it carries the touching pairs from one frame to the
        // next.
        var everyPair = new EveryPair();
        var all = new List<string>();
        for (int frame = 0; frame < 300; frame++)
        {
            log.Clear();
            host.Step();
            // Worked out from the colliders as the step left them. This matches the engine only
            // while the hooks themselves move or switch nothing, and ContactLog only writes a
            // line.
            var expected = everyPair.Hooks(world.Physics.Colliders);
            Assert.Equal(expected, log);
            all.AddRange(log);
        }
        // Without this, a scene in which nothing ever touched would pass with empty lists.
        Assert.NotEmpty(all);
    }

    /// <summary>Moves everything about at random in its update, and now and then changes the scene.</summary>
    private sealed class Driver : Behaviour
    {
        public List<string> log = new();
        public Random random = new(1);
        public bool turned;
        private readonly List<GameObject> _bodies = new();
        private readonly List<GameObject> _fixed = new();
        private int _made;

        public override void Update()
        {
            foreach (var b in _bodies)
            {
                // Removed bodies stay in the list until Pick clears them out, so they are skipped
                // here.
                if (b.IsRemoved) continue;
                // One time in twenty the body jumps to a new place, which ends contacts abruptly.
                // Otherwise it drifts by up to 3 units along x and z.
                b.Transform.Position = random.Next(20) == 0 ? Place() : b.Transform.Position + Step(3);
                if (turned) b.Transform.EulerAngles = b.Transform.EulerAngles + Step(20);
            }
            // Comes after the loop over the bodies because MakeBody and Pick change that list. The
            // values 8 to 11 have no case, so one frame in three leaves the scene's make-up alone.
            switch (random.Next(12))
            {
                case 0: Pick(_fixed)?.SetActive(random.Next(2) == 0); break;
                case 1: Pick(_bodies)?.SetActive(random.Next(2) == 0); break;
                case 2: if (Pick(_fixed)?.Get<BoxCollider>() is { } c) c.Enabled = !c.Enabled; break;
                case 3: if (Pick(_bodies) is { } gone) World.Remove(gone); break;
                case 4: if (Pick(_fixed) is { } gone2) World.Remove(gone2); break;
                case 5: MakeBody(); break;
                case 6: MakeFixed(); break;
                case 7:
                    // A fixed box picked up by a body becomes one of its parts.
                    if (Pick(_fixed) is { } cargo && Pick(_bodies) is { } carrier) cargo.Transform.SetParent(carrier.Transform);
                    break;
            }
        }

        public void MakeBody()
        {
            var body = Make("corpo");
            body.Add<Body>();
            switch (random.Next(3))
            {
                case 0: AddBox(body); break;
                case 1: AddBox(body); AddBox(Make("parte", body)); break; // two boxes of one body never touch each other
                default: AddBox(Make("casca", body)); break; // the box is on a child, the body on its parent
            }
            _bodies.Add(body);
        }

        public void MakeFixed()
        {
            var box = Make("fixo");
            AddBox(box);
            if (random.Next(4) == 0) AddBox(Make("anexo", box));
            _fixed.Add(box);
        }

        private GameObject Make(string name, GameObject? parent = null)
        {
            // The running number makes each name unique, so a line in the log stands for one pair
            // of objects.
            var o = World.CreateObject($"{name}{_made++}", parent);
            // A root goes anywhere in the field, while a child stays within 4 units of its parent.
            if (parent is null) o.Transform.Position = Place();
            else o.Transform.LocalPosition = Step(4);
            if (turned) o.Transform.EulerAngles = new Vector3(random.Next(360), random.Next(360), random.Next(360));
            o.Add<ContactLog>().log = log;
            return o;
        }

        private void AddBox(GameObject o) => o.Add<BoxCollider>(c =>
        {
            c.Size = new Vector3(1 + random.Next(8), 1 + random.Next(4), 1 + random.Next(8));
            c.Center = random.Next(3) == 0 ? Step(2) : Vector3.Zero;
        });

        private GameObject? Pick(List<GameObject> from)
        {
            // Removed objects are cleared out first, so a pick is an object still in the world, or
            // null when none are left.
            from.RemoveAll(o => o.IsRemoved);
            return from.Count == 0 ? null : from[random.Next(from.Count)];
        }

        // Integer places so that faces meet exactly now and then.
        private Vector3 Place() => new(random.Next(60), random.Next(8), random.Next(60));
        /// <summary>
        /// The upper bound of Next is exclusive, hence the + 1. Integer division halves the height:
        /// Step(3) gives -3 to 3 along x and z but only -1 to 1 along y.
        /// </summary>
        private Vector3 Step(int size) => new(random.Next(-size, size + 1), random.Next(-size, size + 1) / 2, random.Next(-size, size + 1));
    }

    private sealed class ContactLog : Behaviour
    {
        public List<string> log = new();
        public override void OnContact(GameObject other) => log.Add($"{GameObject.Name}<-{other.Name}");
    }

    /// <summary>Contacts as found by testing every pair of live colliders where one side moves.</summary>
    private sealed class EveryPair
    {
        /// <summary>
        /// Keys of the object pairs that touched in the last frame seen.
        /// </summary>
        private HashSet<long> _touching = new();

        public List<string> Hooks(IReadOnlyList<BoxCollider> colliders)
        {
            var next = new HashSet<long>();
            var begun = new List<(BoxCollider, BoxCollider)>();
            for (int i = 0; i < colliders.Count; i++)
            {
                var a = colliders[i];
                // The first collider of a pair must belong to a body, so two fixed boxes make no
                // contact.
                if (!a.IsLive || a.AttachedBody is null) continue;
                for (int j = 0; j < colliders.Count; j++)
                {
                    var b = colliders[j];
                    if (j == i || !b.IsLive) continue;
                    // A pair of two movers is taken once, when the lower index is the outer one. A
                    // fixed collider is taken at any index: fixed 0 and mover 3 give the pair (3,
                    // 0).
                    if (b.AttachedBody is not null && j < i) continue;
                    // Boxes of one body don't touch each other. A fixed collider has no body and
                    // so passes.
                    if (a.AttachedBody == b.AttachedBody) continue;
                    if (!a.WorldBox().Overlaps(b.WorldBox())) continue;
                    long x = a.GameObject.Id, y = b.GameObject.Id;
                    // The smaller id goes in the upper half, so ids 9 and 4 give the same key
                    // whichever comes first. This needs ids that fit in 32 bits.
                    long key = x < y ? (x << 32) | y : (y << 32) | x;
                    next.Add(key);
                    // Only a pair that did not touch in the last frame begins a contact. One that
                    // goes on touching calls no hook.
                    if (!_touching.Contains(key)) begun.Add((a, b));
                }
            }
            // Replaced and not added to, so a pair that parts and meets again counts as new.
            _touching = next;

            var hooks = new List<string>();
            foreach (var (a, b) in begun)
            {
                // Both sides are told, the mover's side first, and each pair is finished before
                // the next.
                Notify(hooks, a, b.GameObject);
                Notify(hooks, b, a.GameObject);
            }
            return hooks;
        }

        private static void Notify(List<string> hooks, BoxCollider self, GameObject other)
        {
            var own = self.GameObject;
            Add(hooks, own, other);
            var bodyObject = self.AttachedBody?.GameObject;
            // When the box is on a child, the body's object is told after it: a hit on "casca3"
            // under "corpo2" gives a line for "casca3" and then one for "corpo2". The check for
            // the same object prevents a double line when both are in one place.
            if (bodyObject is not null && bodyObject != own) Add(hooks, bodyObject, other);
        }

        private static void Add(List<string> hooks, GameObject target, GameObject other)
        {
            // Objects removed or switched off get no hook, though their names can still appear as
            // the other side.
            if (!target.IsRemoved && target.ActiveInHierarchy) hooks.Add($"{target.Name}<-{other.Name}");
        }
    }
}
