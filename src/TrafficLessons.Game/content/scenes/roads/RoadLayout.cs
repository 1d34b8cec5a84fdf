namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>
/// Where things are on the lesson roads. The player drives along +x in the lane z = -70; the
/// oncoming lane is z = -37; the road lies between its kerbs at z = -93 and z = -7, with pavements
/// beyond. Crossing roads run along z. Every figure here follows from the lesson rules: the crossing
/// cars' lanes, the lights' stop zones, the crosswalk and the goal.
/// </summary>
public static class RoadLayout
{
    public const float PlayerLaneZ = -70f;
    public const float OncomingLaneZ = -37f;
    public const float NearKerbZ = -93f;
    public const float FarKerbZ = -7f;
    /// <summary>The pavements end here; buildings and trees stand beyond.</summary>
    public const float NearPavementEdgeZ = -113f;
    public const float FarPavementEdgeZ = 13f;
    /// <summary>Signs and lights stand on the pavement, whose top is this high.</summary>
    public const float PavementTop = Models.RoadModels.PavementTop;

    /// <summary>Half the length of the player's car: a car's centre is this far behind its nose.</summary>
    public const float CarHalfLength = 16f;

    /// <summary>Where the player's car stands when a lesson begins.</summary>
    public const float StartX = -20f;
    /// <summary>The goal: the lesson is won once the car's centre passes x = 840, its nose the line.</summary>
    public const float GoalX = 840f;
    public const float FinishLineX = GoalX + CarHalfLength;

    /// <summary>The road is built from here to there, well beyond what the camera shows at the start and at the goal.</summary>
    public const float RoadFromX = -400f;
    public const float RoadToX = 1300f;

    /// <summary>The zebra crossing of the crosswalk lessons, and where a car waiting for it stops (nose).</summary>
    public const float CrosswalkX = 411.5f;
    public const float CrosswalkHalfLength = 8f;
    public const float CrosswalkStopLineX = CrosswalkX - CrosswalkHalfLength - 3.5f;

    // Crossing cars at the stop signs drive in lanes 27 apart (x = 187 / 214, 445 / 472, 725 / 752),
    // so those crossing roads are 54 wide, one lane of 27 each way. The nose stops 3.5 before the road.
    public static readonly Crossing[] StopSignCrossings =
    {
        new(200.5f, 54f, 170f),
        new(458.5f, 54f, 428f),
        new(738.5f, 54f, 708f),
    };

    // At the lights the crossing cars drive at x = 192.3 / 212–213, 455 / 490 and 724 / 760. A car
    // is in a light's stop zone while its centre is past 145, 395 or 675, its nose past 161, 411 or
    // 691; each stop line (3 wide) ends half a unit before that, so a car whose nose is anywhere on
    // the line is still outside the zone. The second line stands further back, at 400, so that it
    // also keeps clear of the zebra crossing of "fase6".
    public static readonly Crossing[] LightCrossings =
    {
        new(202.65f, 44f, 157.5f),
        new(472.5f, 70f, 400f),
        new(742f, 72f, 687.5f),
    };
}
