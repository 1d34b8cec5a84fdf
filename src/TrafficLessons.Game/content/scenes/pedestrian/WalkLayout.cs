using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Scenes.Pedestrian;

/// <summary>
/// Where the pieces of the walking lessons stand, besides the streets of <see cref="WorldLayout"/>:
/// the pedestrian lights, the footbridges, and the parked cars with their driveways.
/// </summary>
public static class WalkLayout
{
    public const float WalkerZ = WorldLayout.WalkerPavementZ;
    public static IReadOnlyList<Crossing> Streets => WorldLayout.WalkerStreets;
    public static IReadOnlyList<float> DownLaneX => WorldLayout.WalkerStreetDownLaneX;

    /// <summary>Pedestrian lights stand on the pavement beside the zebra, left of the walker.</summary>
    public const float LightZ = 10f;
    public const float LightFromKerb = 6f;

    /// <summary>The footbridges are stretched along x so that their pillars stand clear of the lanes.</summary>
    public const float FootbridgeStretch = 1.3f;
    /// <summary>
    /// The footbridges stand beside the walk, on the far side of the pavement from the road: the walk
    /// itself goes on under the deck, across the street among the cars; the stairs are the other way.
    /// </summary>
    public const float FootbridgeZ = 12f;
    /// <summary>The footbridge button shows this far before the foot of the stairs.</summary>
    public const float FootbridgeChoiceAhead = 40f;

    public static IReadOnlyList<float> DrivewayX => WorldLayout.DrivewayX;
    /// <summary>Parked cars along the far kerb of the road, in the oncoming direction's half.</summary>
    public const float ParkedZ = -18f;
    public const float DrivewayGap = 26f;
}
