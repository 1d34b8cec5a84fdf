using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>What stands inside a works site besides its barriers and cones.</summary>
public enum WorksFill { Hole, Digger, DiggerAndHole }

/// <summary>
/// A works site closing one lane between two x (barriers at both ends, a row of cones along the
/// lane's inner edge, the works inside), and the warning sign that tells the child to change lane:
/// the works sign and a blue arrow towards the free lane, on the pavement beside the closed lane.
/// </summary>
public readonly record struct WorksSite(float LaneZ, float FromX, float ToX, float SignX, WorksFill Fill);

/// <summary>
/// The works of the road-works lessons. Sites take turns on the two lanes, so the car must change
/// lane once before each site. Where a change is safe: a car that changes lane is clear of the lane
/// it leaves 0.85 s (21 units of x) after the press and reaches the other lane's works band 0.58 s
/// (15 units) after it, its nose 16 ahead of its centre; so a press is safe between 2 units past
/// the previous site's end and 37 units before the next site's start. Each sign stands where the
/// car's nose is when the press falls well inside that stretch (in its middle, at least 0.9 s from
/// either end, where sites come thick; about 4 s before the works where they are few). Each lesson's
/// sites are in its catalogue row.
/// </summary>
public static class WorksSites
{
    public const float StartLaneZ = carrodesviar.StartLaneZ;
    public const float OtherLaneZ = carrodesviar.OtherLaneZ;
    /// <summary>The cones' row along the closed lane's inner edge, 2.4 clear of a car in the other lane.</summary>
    private const float StartLaneConesZ = -56f;
    private const float OtherLaneConesZ = -41f;
    private const float ConeSpacing = 9f;
    private const float SignNearZ = -101f;
    private const float SignFarZ = 1f;
    /// <summary>The blue arrow stands beside the works sign, further from the road, so the camera behind the car sees both.</summary>
    private const float ArrowBesideSign = 8f;

    /// <summary>Where the car stands when the road-works lessons begin.</summary>
    public const float StartX = -60f;

    /// <summary>Builds every site with its sign; sign k is named "placaobras" k, its arrow "placadesvio" k.</summary>
    public static GameObject Build(World world, GameObject parent, IReadOnlyList<WorksSite> sites)
    {
        var works = world.Object("obras", Vector3.Zero, parent);
        for (int i = 0; i < sites.Count; i++)
        {
            var site = sites[i];
            var group = world.Object($"obra{i + 1}", Vector3.Zero, works);
            Site(world, group, site, i);
            Sign(world, group, site, i + 1);
        }
        return works;
    }

    private static void Site(World world, GameObject group, WorksSite site, int index)
    {
        bool startLane = site.LaneZ == StartLaneZ;
        float conesZ = startLane ? StartLaneConesZ : OtherLaneConesZ;
        // towards the kerb from the cones' row: the works stand on the closed lane, a little off the cones
        float kerbward = startLane ? -1f : 1f;
        float half = RoadWorksProps.BarrierBox.X / 2;
        float phase = index * 0.3f;
        RoadWorksProps.Barrier(world, group, "barreira1", new Vector3(site.FromX + half, 0, site.LaneZ), phase);
        RoadWorksProps.Barrier(world, group, "barreira2", new Vector3(site.ToX - half, 0, site.LaneZ), phase + 0.4f);
        int n = 0;
        for (float x = site.FromX + 4f; x <= site.ToX - 4f + 0.01f; x += (site.ToX - site.FromX - 8f) / MathF.Ceiling((site.ToX - site.FromX - 8f) / ConeSpacing))
            RoadWorksProps.Cone(world, group, $"cone{++n}", new Vector3(x, 0, conesZ));

        float inside = site.FromX + 2 * half + 2f;
        float laneMiddle = site.LaneZ + kerbward * 2f;
        switch (site.Fill)
        {
            case WorksFill.Hole:
                RoadWorksProps.Hole(world, group, "buraco", new Vector3((site.FromX + site.ToX) / 2, 0, laneMiddle));
                break;
            case WorksFill.Digger:
                RoadWorksProps.Digger(world, group, "escavadeira", new Vector3((site.FromX + site.ToX) / 2 - 1.5f, 0, laneMiddle), startLane ? 0f : 180f);
                break;
            case WorksFill.DiggerAndHole:
                RoadWorksProps.Digger(world, group, "escavadeira", new Vector3(inside + 14f, 0, laneMiddle));
                RoadWorksProps.Hole(world, group, "buraco", new Vector3(inside + 42f, 0, laneMiddle));
                RoadWorksProps.Barrier(world, group, "barreira3", new Vector3(site.ToX - 22f, 0, site.LaneZ), phase + 0.2f);
                break;
        }
    }

    /// <summary>The works sign beside the closed lane, and beside it the blue arrow towards the free lane.</summary>
    private static void Sign(World world, GameObject group, WorksSite site, int number)
    {
        bool startLane = site.LaneZ == StartLaneZ;
        float z = startLane ? SignNearZ : SignFarZ;
        world.Model($"placaobras{number}", "placa_obras", new Vector3(site.SignX, WorldLayout.PavementTop, z), parent: group);
        world.Model($"placadesvio{number}", startLane ? "placa_direcao_zmais" : "placa_direcao_zmenos",
            new Vector3(site.SignX, WorldLayout.PavementTop, z + (startLane ? -ArrowBesideSign : ArrowBesideSign)), parent: group);
    }
}
