using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Tests.Pedestrian;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>
/// A loss by contact looks like a crash at any frame rate: the two stop where they touched, never
/// one inside the other, and stay so until the lose panel and after; a star of impact flashes
/// where they met.
/// </summary>
[Collection(GameCollection.Name)]
public class ContactStopTests
{
    private const float CarHalfLength = 16f;
    /// <summary>Two boxes this close count as touching.</summary>
    private const float Touching = 0.5f;
    /// <summary>Overlap allowed for rounding.</summary>
    private const float Rounding = 0.01f;
    /// <summary>The fastest of the player and the traffic together, in units per second (a crossing car of "fase1" at 85 and the car at 40).</summary>
    private const float ClosingSpeed = 125f;

    public static TheoryData<string, string, float> Contacts()
    {
        var cases = new TheoryData<string, string, float>();
        foreach (var frame in new[] { 1f / 60, 1f / 15 })
        {
            cases.Add("fase1", "hold", frame);           // a crossing car at the stop sign
            cases.Add("fase20", "hold", frame);          // a crossing car at a light
            cases.Add("fase20", "ambulance", frame);     // off on green, into the ambulance
            cases.Add("fase2", "hold", frame);           // a crossing car at a stop sign with traffic both ways
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Both_stop_where_they_touched_and_stay_apart(string scene, string how, float frameTime)
    {
        var (world, host, press) = Open(scene, how, frameTime);
        var player = world.FindWithTag("player")!;
        var bump = player.Get<ContactBump>()!;
        press();

        var before = new Dictionary<GameObject, Vector3>();
        for (int i = 0; bump.Touched is null; i++)
        {
            Assert.True(i < 90 / frameTime, $"{scene} ({how}) should end in a contact");
            Assert.False(world.Find("perdeu") is not null && bump.Touched is null, $"{scene} ({how}) was lost without a contact");
            before.Clear();
            foreach (var o in world.Objects)
                if (o.CompareTag(ContactBump.ObstacleTag) && o.Parent is null) before[o] = o.Transform.Position;
            host.Step();
        }
        var other = bump.Touched;
        var playerAt = player.Transform.Position;
        // in the frame of the contact: no deeper in than that frame's move brought them, and now apart
        Assert.True(before.TryGetValue(other, out var otherBefore), "the touched thing was there the frame before");
        Assert.InRange(Vector3.Distance(otherBefore, other.Transform.Position), 0f, ClosingSpeed * frameTime + Touching);
        AssertTouchingNotInside(player, other, "at the contact");
        var star = world.Find(ContactBump.StarName);
        Assert.NotNull(star);
        Assert.InRange(MathF.Abs(star.Transform.Position.X - bump.MetAt!.Value.X), 0f, 0.01f);

        var otherAt = other.Transform.Position;
        Assert.True(host.RunUntil(() => world.Find("perdeu") is not null, 2), "the lose panel opens");
        host.RunSeconds(1);
        Assert.Equal(playerAt, player.Transform.Position);
        Assert.Equal(otherAt, other.Transform.Position);
        AssertTouchingNotInside(player, other, "once the lose panel is open");
        // nothing else that came later is inside the player either
        foreach (var o in world.Objects)
            if (o.CompareTag(ContactBump.ObstacleTag) && o.Parent is null && o.ActiveInHierarchy && o.Get<BoxCollider>() is not null)
                Assert.True(Overlap(Footprint(player), Footprint(o)) <= Rounding, $"{o.Name} at {o.Transform.Position} is inside the player");
        Assert.Null(world.Find(ContactBump.StarName));
    }

    /// <summary>
    /// A walker who steps in front of a car loses at once; the car, driving on, runs into the walker
    /// and stops where it touched, not inside, with a star of impact.
    /// </summary>
    [Theory]
    [InlineData("pedestre6", 1f / 60)]
    [InlineData("pedestre6", 1f / 15)]
    [InlineData("pedestre7", 1f / 60)]
    [InlineData("pedestre7", 1f / 15)]
    public void A_car_that_runs_into_the_walker_stops_touching(string scene, float frameTime)
    {
        var w = WalkDriver.Open(scene, frameTime);
        w.Start(0);
        var star = w.World.FindIncludingInactive(ContactBump.StarName)!;
        bool starFlashed = false;
        Assert.True(w.Host.Press(WalkDriver.WalkButton));
        Assert.True(w.Host.RunUntil(() => (starFlashed |= star.ActiveSelf) && w.Lost, 90), $"walking straight through {scene} should lose with a crash");
        w.Wait(1);
        w.Wait(3);
        var walker = w.Walker;
        var near = world(w).Objects.Where(o => o.CompareTag(ContactBump.ObstacleTag) && o.Parent is null && o.ActiveInHierarchy
            && o.Get<BoxCollider>() is not null && Gap(Footprint(walker), Footprint(o)) <= Touching).ToList();
        Assert.NotEmpty(near);
        foreach (var car in near) AssertTouchingNotInside(walker, car, "3 s after the loss");
        var at = near.Select(c => c.Transform.Position).ToList();
        w.Wait(1);
        Assert.Equal(at, near.Select(c => c.Transform.Position).ToList());

        static World world(WalkDriver d) => d.World;
    }

    private static (World World, HeadlessHost Host, Action Press) Open(string scene, string how, float frameTime)
    {
        var d = LessonDriver.Open(scene, frameTime: frameTime);
        d.ClickStart();
        if (how == "ambulance")
        {
            var route = CarefulRoute.Of(scene);
            var first = route[0];
            float firstLine = RoadView.LineAt(d.World, first.Line);
            Assert.True(d.DriveUpTo(firstLine, CarHalfLength));
            Assert.True(d.RunUntil(() => first.MayGo(d, firstLine) || d.Over, 30));
            float line = RoadView.LineAt(d.World, route[1].Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength));
            Assert.True(d.RunUntil(() => !RoadView.LightIsGreen(d.World, "semaforo2"), 20));
            Assert.True(d.RunUntil(() => RoadView.LightIsGreen(d.World, "semaforo2"), 20));
        }
        return (d.World, d.Host, d.Hold);
    }

    private static void AssertTouchingNotInside(GameObject player, GameObject other, string when)
    {
        var (p, o) = (Footprint(player), Footprint(other));
        float overlap = Overlap(p, o);
        Assert.True(overlap <= Rounding, $"{when}: {other.Name} at {other.Transform.Position} is {overlap:F2} inside the player at {player.Transform.Position}");
        Assert.True(Gap(p, o) <= Touching, $"{when}: {other.Name} is {Gap(p, o):F2} away from the player: they should touch");
    }

    /// <summary>The ground (x, z) a thing's collider covers, from its eight corners.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(GameObject thing)
    {
        var box = thing.Get<BoxCollider>()!;
        var m = thing.Transform.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var corner = box.Center + box.Size / 2 * new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1);
            var w = Vector3.Transform(corner, m);
            min = Vector2.Min(min, new Vector2(w.X, w.Z));
            max = Vector2.Max(max, new Vector2(w.X, w.Z));
        }
        return (min, max);
    }

    /// <summary>How deep one box is in the other along the shallower way; 0 or less when apart.</summary>
    private static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X), MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));

    /// <summary>How far apart two boxes are (0 when they touch or overlap).</summary>
    private static float Gap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        float dx = MathF.Max(0, MathF.Max(b.Min.X - a.Max.X, a.Min.X - b.Max.X));
        float dz = MathF.Max(0, MathF.Max(b.Min.Y - a.Max.Y, a.Min.Y - b.Max.Y));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
