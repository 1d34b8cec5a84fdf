using TrafficLessons.Game.Content.Scenes.Roads;

namespace TrafficLessons.Game.Content.Scenes.Pedestrian;

/// <summary>
/// Where things are in the walking lessons. The child walks along +x on the far pavement of the road
/// (z = 1), crossing three streets that run along z. Each street is wide enough for its two lanes of
/// crossing cars (x = 180 / 212–213, 460 / 490, 738 / 760, where the lights and spawners put them);
/// the child waits at the kerb just before the stretch where stepping on is checked (155–160,
/// 435–440, 715–720) and is behind the street where the point is earned (240, 525, 785).
/// </summary>
public static class WalkLayout
{
    public const float WalkerZ = 1f;
    public const float StartX = -20f;

    /// <summary>
    /// 24 units a second: after the light lesson's clock jump a child who walks on sees at most 6 s of
    /// green, and at this pace is past the kerb stretch before it ends.
    /// </summary>
    public const float WalkSpeed = 24f;

    /// <summary>The three streets (centre, asphalt width) and the kerb where a careful child waits.</summary>
    public static readonly Crossing[] Streets =
    {
        new(196.5f, 54f, 150f),
        new(475f, 54f, 430f),
        new(749f, 50f, 710f),
    };

    /// <summary>The lane of each street in which the cars come down it (towards -z).</summary>
    public static readonly float[] DownLaneX = { 180f, 460f, 738f };

    /// <summary>Pedestrian lights stand on the pavement beside the zebra, left of the walker.</summary>
    public const float LightZ = 10f;
    public const float LightFromKerb = 6f;

    /// <summary>The footbridges are stretched along x so that their pillars stand clear of the lanes.</summary>
    public const float FootbridgeStretch = 1.3f;

    /// <summary>Where the oncoming cars that the walking lesson sends at each of its lines turn off into a driveway.</summary>
    public static readonly float[] DrivewayX = { 382f, 669f };
    /// <summary>Parked cars along the far kerb of the road, in the oncoming direction's half.</summary>
    public const float ParkedZ = -18f;
    public const float DrivewayGap = 26f;
}
