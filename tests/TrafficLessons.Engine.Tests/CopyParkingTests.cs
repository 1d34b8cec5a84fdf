using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

/// <summary>
/// A removed copy is taken back by the next copy of its template only while its tree is the one its
/// template built and every behaviour on it can be put back; copies built ahead stay out of sight
/// until a copy takes them.
/// </summary>
public class CopyParkingTests
{
    /// <summary>A car: a body with a lamp, a box, a sound, and a behaviour that can be put back.</summary>
    private static Template Car() => new("car", root =>
    {
        root.Add<BoxCollider>();
        root.Add<Body>();
        root.Add<AudioSource>(s => s.Loop = true);
        root.World.CreateObject("lamp", root).SetActive(false);
        root.Add<Mover>();
    });

    private sealed class Mover : Behaviour
    {
        public float travelled;
        protected override bool Reusable => true;
        protected override void OnReused() => travelled = 0f;
        public override void Update() => travelled += 1f;
    }

    private sealed class Unresettable : Behaviour { }

    /// <summary>Notes its hooks; a fresh one has seen none.</summary>
    private sealed class Walker : Behaviour
    {
        public readonly List<string> Events = new();
        protected override bool Reusable => true;
        protected override void OnReused() => Events.Clear();
        public override void Created() => Events.Add("created");
        public override void Start() => Events.Add("start");
        public override void Update() => Events.Add("update");
    }

    public static TheoryData<string, Action<GameObject>> Changes => new()
    {
        { "nothing changed", _ => { } },
        { "a part removed on its own", car => car.World.Remove(car.Child("lamp")!) },
        { "a part added", car => car.World.CreateObject("sticker", car) },
        { "a component added", car => car.Add<MeshHolder>() },
        { "a behaviour that cannot be put back", car => car.Add<Unresettable>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_removed_copy_is_taken_back_only_as_its_template_built_it(string change, Action<GameObject> apply)
    {
        var (world, host) = Fixture.Make(("road", _ => { }));
        var template = Car();
        var first = world.Copy(template, Vector3.Zero);
        host.Run(3);
        apply(first);
        host.Step();
        world.Remove(first);
        host.Step();

        var next = world.Copy(template, new Vector3(5, 0, 0));
        bool takenBack = ReferenceEquals(next, first);
        Assert.True(takenBack == (change == "nothing changed"), $"{change}: taken back {takenBack}");
        Assert.Equal("car(Clone)", next.Name);
        Assert.Same(next, world.Find("car(Clone)"));
        Assert.False(next.Child("lamp")!.ActiveSelf);
        Assert.Null(next.Child("sticker"));
        Assert.Equal(0f, next.Get<Mover>()!.travelled);
        Assert.Equal(new Vector3(5, 0, 0), next.Transform.Position);
        host.Step();
        Assert.Equal(1f, next.Get<Mover>()!.travelled);
    }

    [Fact]
    public void Copies_built_ahead_stay_out_of_sight_until_a_copy_takes_them()
    {
        Walker? probe = null;
        var template = new Template("walker", root =>
        {
            root.Add<BoxCollider>();
            root.Add<Body>();
            probe = root.Add<Walker>();
        });
        var (world, host) = Fixture.Make(("street", w => w.Prepare(template, 2)));
        var ahead = probe!;
        host.Run(2);
        Assert.Equal(2, world.ParkedCopies(template));
        Assert.Null(world.Find("walker(Clone)"));
        Assert.DoesNotContain(world.Objects, o => o.Name == "walker(Clone)");
        Assert.Empty(ahead.Events);

        var copy = world.Copy(template, Vector3.Zero);
        Assert.Equal(1, world.ParkedCopies(template));
        host.Step();
        Assert.Equal(new[] { "created", "start", "update" }, copy.Get<Walker>()!.Events);
        Assert.Same(copy, world.Find("walker(Clone)"));
    }
}
