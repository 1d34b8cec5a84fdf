using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// The things of a works site and of a closed road, as scenes place them: each stands on the road
/// (its foot at the road's top), carries a box collider the size of what it shows and, where the
/// car must not touch it, the tag "obstaculo". Barriers' lamps flash.
/// </summary>
public static class RoadWorksProps
{
    public const string ObstacleTag = carrodesviar.ObstacleTag;
    public const float OnRoad = WorldLayout.RoadTop;

    public static readonly Vector3 ConeBox = new(7.2f, 9.6f, 7.2f);
    /// <summary>A barrier across a lane: thin along x, 24 across.</summary>
    public static readonly Vector3 BarrierBox = new(6.4f, 10f, 24f);
    public static readonly Vector3 DiggerBox = new(26f, 16f, 14f);
    public static readonly Vector3 HoleBox = new(20f, 4f, 20f);
    public static readonly Vector3 ClosingBarrierBox = new(7.2f, 13f, RoadWorksModels.ClosingBarrierWidth);

    private const float FlashPeriod = 0.8f;

    public static GameObject Cone(World world, GameObject parent, string name, Vector3 at) =>
        world.Model(name, "cone", at with { Y = OnRoad }, parent: parent).Tagged(ObstacleTag).Collider(ConeBox, new Vector3(0, ConeBox.Y / 2, 0));

    /// <summary>A barrier across a lane (boards facing ±x) with its two flashing lamps; <paramref name="phase"/> staggers the flashing.</summary>
    public static GameObject Barrier(World world, GameObject parent, string name, Vector3 at, float phase = 0f)
    {
        var barrier = world.Model(name, "barreira", at with { Y = OnRoad }, parent: parent).Tagged(ObstacleTag)
            .Collider(BarrierBox, new Vector3(0, BarrierBox.Y / 2, 0));
        Flashing(world, barrier, RoadWorksModels.BarrierLamps, phase);
        return barrier;
    }

    /// <summary>The barrier that closes a road at a junction, turned by <paramref name="heading"/> (0: across a road along x).</summary>
    public static GameObject ClosingBarrier(World world, GameObject parent, string name, Vector3 at, float heading, float phase = 0f)
    {
        var barrier = world.Model(name, "cancela", at with { Y = OnRoad }, heading, parent).Tagged(ObstacleTag)
            .Collider(ClosingBarrierBox, new Vector3(0, ClosingBarrierBox.Y / 2, 0));
        Flashing(world, barrier, RoadWorksModels.ClosingBarrierLamps, phase);
        return barrier;
    }

    /// <summary>The digger, its arm reaching towards +x (or the other way when turned).</summary>
    public static GameObject Digger(World world, GameObject parent, string name, Vector3 at, float heading = 0f) =>
        world.Model(name, "escavadeira", at with { Y = OnRoad }, heading, parent).Tagged(ObstacleTag)
            .Collider(DiggerBox, new Vector3(1.5f, DiggerBox.Y / 2, 0));

    public static GameObject Hole(World world, GameObject parent, string name, Vector3 at) =>
        world.Model(name, "buraco", at with { Y = OnRoad }, parent: parent).Tagged(ObstacleTag).Collider(HoleBox, new Vector3(0, HoleBox.Y / 2, 0));

    /// <summary>Lamps that take turns: the first of each pair lit while the second is dark.</summary>
    private static void Flashing(World world, GameObject holder, Vector3[] lampsAt, float phase)
    {
        var first = new List<GameObject>();
        var second = new List<GameObject>();
        for (int i = 0; i < lampsAt.Length; i++)
        {
            var lamp = world.Model($"luz{i + 1}", "luz_obra", lampsAt[i], parent: holder);
            (i % 2 == 0 ? first : second).Add(lamp);
        }
        holder.Add<FlashingLamps>(f =>
        {
            f.lamps = first.ToArray();
            f.otherLamps = second.ToArray();
            f.period = FlashPeriod;
            f.phase = phase;
        });
    }
}
