/*
 * Compares the world values a Transform serves with those Fresh works out from local values alone.
 * In the main test a Shuffler changes a tree at random during each Update and notes differences in
 * mismatches; after each of 150 frames the test looks at that list and checks every object with
 * AssertFresh. Comparison is exact, so Fresh has to multiply in the same order as the engine or
 * rounding alone would fail it. A second test uses a chain too deep for recursion.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// World positions, rotations, scales and matrices read from transforms are exactly what a fresh
/// walk from the top of the tree gives, after any mix of moves, turns, scaling, re-parenting,
/// removal and creation made during frames, with reads in between that refresh parts of the tree.
/// </summary>
public class TransformCacheTests
{
    [Flags]
    public enum Changes { Moves = 1, TurnsAndScales = 2, Reparenting = 4, Everything = Moves | TurnsAndScales | Reparenting }

    /// <summary>
    /// Rows with one kind of change narrow down a failure. With 6 objects the same ones are hit
    /// again and again; with 120 the tree has more branches to refresh. The seed makes a failing
    /// row repeatable.
    /// </summary>
    public static TheoryData<Changes, int, int> Trees => new()
    {
        // changes, objects, seed
        { Changes.Moves, 40, 1 },
        { Changes.TurnsAndScales, 40, 2 },
        { Changes.Reparenting, 40, 3 },
        { Changes.Everything, 40, 4 },
        { Changes.Everything, 120, 5 },
        { Changes.Everything, 6, 6 },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Cached_world_values_match_a_fresh_walk(Changes changes, int objects, int seed)
    {
        Shuffler? shuffler = null;
        var (world, host) = Fixture.Make(("a", w =>
        {
            shuffler = w.CreateObject("misturador").Add<Shuffler>();
            // Set before the loop below, because Make already draws parents and values from it.
            shuffler.random = new Random(seed);
            shuffler.changes = changes;
            for (int i = 0; i < objects; i++) shuffler.Make();
        }));

        for (int frame = 0; frame < 150; frame++)
        {
            host.Step();
            // These come from reads in the middle of a frame; the loop after it checks the state
            // once the frame is done.
            Assert.Empty(shuffler!.mismatches);
            foreach (var o in world.Objects) AssertFresh(o.Transform);
        }
    }

    [Fact]
    public void A_chain_deeper_than_the_call_stack_reads_and_moves()
    {
        // A method that called itself once per level would exhaust the stack here, which ends the
        // whole process and not just the test.
        const int depth = 100_000;
        GameObject? top = null, bottom = null;
        var (_, host) = Fixture.Make(("a", w =>
        {
            top = bottom = w.CreateObject("no0");
            for (int i = 1; i < depth; i++)
            {
                bottom = w.CreateObject($"no{i}", bottom);
                bottom.Transform.LocalPosition = new Vector3(0, 1, 0);
            }
        }));
        host.Step();
        // Each object sits 1 above its parent, so the last of 100,000 is at 99,999, a value a
        // float holds exactly.
        Assert.Equal(new Vector3(0, depth - 1, 0), bottom!.Transform.Position);
        // The bottom position has been read by now, so this move must reach a value already worked
        // out 99,999 levels below.
        top!.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.Equal(new Vector3(5, depth - 1, 0), bottom.Transform.Position);
    }

    private static void AssertFresh(Transform t)
    {
        var (matrix, rotation, scale) = Fresh(t);
        Assert.Equal(matrix, t.WorldMatrix);
        Assert.Equal(rotation, t.Rotation);
        Assert.Equal(scale, t.LossyScale);
        // Worked out through the parent's matrix and not taken from the object's own, as the two
        // ways can round differently. Without a parent the local value is the world value.
        var position = t.Parent is null ? t.LocalPosition : Vector3.Transform(t.LocalPosition, Fresh(t.Parent).Matrix);
        Assert.Equal(position, t.Position);
        // Without a parent the angles must come back as they were set; a trip through a quaternion
        // can return other angles for the same rotation.
        Assert.Equal(t.Parent is null ? t.LocalEulerAngles : Angles.FromQuaternion(rotation), t.EulerAngles);
    }

    /// <summary>The world values worked out from the top-most parent down, from local values only.</summary>
    private static (Matrix4x4 Matrix, Quaternion Rotation, Vector3 Scale) Fresh(Transform t)
    {
        var chain = new List<Transform>();
        // Collects from the transform upwards, so the top-most parent ends up last and the loop
        // below runs backwards. For a transform without a parent that loop does nothing.
        for (var p = t; p is not null; p = p.Parent) chain.Add(p);
        var top = chain[^1];
        var matrix = top.LocalMatrix;
        var rotation = top.LocalRotation;
        var scale = top.LocalScale;
        for (int i = chain.Count - 2; i >= 0; i--)
        {
            // System.Numerics uses row vectors, so the child's matrix stands on the left. For
            // quaternions it is the other way round: the right factor turns first, so the child
            // stands on the right.
            matrix = chain[i].LocalMatrix * matrix;
            rotation = rotation * chain[i].LocalRotation;
            scale = chain[i].LocalScale * scale;
        }
        return (matrix, rotation, scale);
    }

    /// <summary>Changes the tree at random in its update, reading values in between and checking them.</summary>
    private sealed class Shuffler : Behaviour
    {
        public Random random = new(1);
        public Changes changes;
        public readonly List<string> mismatches = new();
        private readonly List<GameObject> _objects = new();
        private int _made;

        public override void Update()
        {
            for (int step = 0; step < 12; step++)
            {
                // One removal may take several objects with it, so the whole list is searched. If
                // none is left, Make starts a new tree, as picking from an empty list would throw.
                _objects.RemoveAll(o => o.IsRemoved);
                if (_objects.Count == 0) Make();
                var t = _objects[random.Next(_objects.Count)].Transform;
                Change(t);
                // Reads refresh part of the tree, so later changes must reach values already worked out.
                var read = _objects[random.Next(_objects.Count)].Transform;
                // The change just made may have removed this object, and its values are then of no
                // interest.
                if (read.GameObject.IsRemoved) continue;
                // Collected and not asserted here, so that the test reports them after the step.
                if (read.WorldMatrix != Fresh(read).Matrix) mismatches.Add($"matrix of {read.GameObject.Name} after a change to {t.GameObject.Name}");
                if (read.Rotation != Fresh(read).Rotation) mismatches.Add($"rotation of {read.GameObject.Name}");
            }
        }

        private void Change(Transform t)
        {
            // Lists the changes that the flags allow and runs a single one. Random values are
            // drawn inside the chosen action, so options not chosen use up none.
            var options = new List<Action>();
            if (changes.HasFlag(Changes.Moves))
            {
                options.Add(() => t.LocalPosition = Vector3(10));
                options.Add(() => t.Position = Vector3(50));
            }
            if (changes.HasFlag(Changes.TurnsAndScales))
            {
                options.Add(() => t.LocalEulerAngles = Vector3(360));
                options.Add(() => t.EulerAngles = Vector3(360));
                options.Add(() => t.Rotation = Quaternion.CreateFromYawPitchRoll(Angle(), Angle(), Angle()));
                options.Add(() => t.LocalRotation = Quaternion.CreateFromYawPitchRoll(Angle(), Angle(), Angle()));
                options.Add(() => t.LocalScale = new Vector3(Scale(), Scale(), Scale()));
            }
            if (changes.HasFlag(Changes.Reparenting))
            {
                options.Add(() => t.SetParent(NewParent(t), keepWorldPosition: random.Next(2) == 0));
                options.Add(() => t.SetParent(null));
                // Removes in one of four draws only, which slows the shrinking of the tree.
                options.Add(() => { if (random.Next(4) == 0) World.Remove(t.GameObject); });
                options.Add(() => Make(t.GameObject));
            }
            options[random.Next(options.Count)]();
        }

        public void Make(GameObject? parent = null)
        {
            // Without a given parent, two of three objects go under an existing one and the rest
            // stand at the top.
            parent ??= _objects.Count > 0 && random.Next(3) > 0 ? _objects[random.Next(_objects.Count)] : null;
            var o = World.CreateObject($"no{_made++}", parent);
            o.Transform.LocalPosition = Vector3(10);
            o.Transform.LocalEulerAngles = Vector3(360);
            o.Transform.LocalScale = new Vector3(Scale(), Scale(), Scale());
            _objects.Add(o);
        }

        /// <summary>Any object that would not put the transform under itself.</summary>
        private Transform? NewParent(Transform t)
        {
            var candidate = _objects[random.Next(_objects.Count)].Transform;
            // The walk starts at the candidate itself, so the transform and everything below it
            // are turned down. The null returned then means no parent.
            for (var p = candidate; p is not null; p = p.Parent)
                if (p == t) return null;
            return candidate;
        }

        /// <summary>
        /// Inside this class the name with brackets calls this helper, while "new Vector3" still
        /// means the type. Each part lies from -range up to range.
        /// </summary>
        private Vector3 Vector3(float range) => new(Next(range), Next(range), Next(range));
        private float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        private float Angle() => Next(MathF.PI);
        // Mirrored and uneven scales included.
        private float Scale() => random.Next(6) == 0 ? -1.5f : 0.5f + (float)random.NextDouble() * 1.5f;
    }
}
