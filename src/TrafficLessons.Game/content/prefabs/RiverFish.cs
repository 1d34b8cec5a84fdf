using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>The fish that leaps out of the river beside the bridge, arcs away from the road and dives back in.</summary>
public static class RiverFish
{
    public const string Name = "peixe";

    public static Template Template() =>
        new(Name, root =>
        {
            root.Add<MeshHolder>(m => m.Mesh = root.World.Assets.Mesh("peixe"));
            root.Add<FishSwim>();
        });
}
