namespace TrafficLessons.Game.Lessons;

/// <summary>
/// Where things are in every lesson, the one place that the rules, the models, the traffic, the sight
/// lines and the cameras share. The player advances along +x in the lane z = -70; the oncoming lane is
/// z = -37; the road lies between its kerbs at z = -93 and z = -7, with pavements beyond. Crossing
/// roads run along z. Cars stand at y = 9.6 above the ground, walkers at y = 12.
/// </summary>
public static class WorldLayout
{
    // ---- heights ----

    /// <summary>The height of a car's origin: the road surface is this far below it.</summary>
    public const float CarHeight = 9.6f;
    /// <summary>The height of a walker's origin (the soles are 11 below it).</summary>
    public const float WalkerHeight = 12f;
    /// <summary>The top of the road's surface; marks are laid on it and road works stand on it.</summary>
    public const float RoadTop = 0.5f;
    /// <summary>Signs and lights stand on the pavement, whose top is this high.</summary>
    public const float PavementTop = 1.0f;

    // ---- the player's road: its axes and its sides ----

    // The player's road runs along x and the player drives towards +x; crossing roads run along z.
    // Across the player's road everything lies on one of the two sides of the road's middle: the
    // player's side (towards -z: the player's lane, the near kerb, the near pavement) or the oncoming
    // side (towards +z: the oncoming lane, the far kerb, the far pavement). The world drives on the
    // right; a world that drives on the left is its mirror across the road's middle, with the sides
    // swapped.

    /// <summary>The middle of the player's road, halfway between its kerbs.</summary>
    public const float RoadMiddleZ = -50f;
    /// <summary>Which way across the road, from its middle, the player's side lies (the sign of z); the oncoming side lies the other way.</summary>
    public const float PlayerSide = -1f;
    public const float OncomingSide = -PlayerSide;
    /// <summary>From the road's middle to each kerb.</summary>
    public const float RoadHalfWidth = 43f;
    public const float KerbWidth = 1f;
    /// <summary>From the kerb to the pavement's outer edge.</summary>
    public const float PavementWidth = 19f;

    /// <summary>The kerb of the player's side (z = -93) and of the oncoming side (z = -7).</summary>
    public const float NearKerbZ = RoadMiddleZ + PlayerSide * RoadHalfWidth;
    public const float FarKerbZ = RoadMiddleZ + OncomingSide * RoadHalfWidth;
    /// <summary>The pavements end here (z = -113 and z = 13); buildings and trees stand beyond.</summary>
    public const float NearPavementEdgeZ = NearKerbZ + PlayerSide * (KerbWidth + PavementWidth);
    public const float FarPavementEdgeZ = FarKerbZ + OncomingSide * (KerbWidth + PavementWidth);
    /// <summary>The dashed line between the lanes (z = -53.5), a little into the player's side.</summary>
    public const float CentreLineZ = RoadMiddleZ + PlayerSide * 3.5f;

    /// <summary>The player's lane (z = -70).</summary>
    public const float PlayerLaneZ = RoadMiddleZ + PlayerSide * 20f;
    /// <summary>The oncoming lane (z = -37).</summary>
    public const float OncomingLaneZ = RoadMiddleZ + OncomingSide * 13f;
    /// <summary>The road-works lessons' second lane (z = -27), on the oncoming side.</summary>
    public const float SecondLaneZ = RoadMiddleZ + OncomingSide * 23f;
    /// <summary>
    /// Where a walker of the pedestrian lessons walks along x: on the far pavement, 8 from the kerb
    /// (z = 1). The cars that the pedestrian lights and spawners send up a street enter at z = -117.4,
    /// beside the near pavement, so a child there would be run into by a car the moment it appears; on
    /// the far pavement every car is seen coming for at least 2 s, and a car that stops short of the
    /// street at z = 20 stops short of the child as well.
    /// </summary>
    public const float WalkerPavementZ = FarKerbZ + OncomingSide * 8f;
    /// <summary>Signs stand on the pavements 8 from the kerb: on the player's side at z = -101, on the oncoming side at z = 1.</summary>
    public const float NearSignZ = NearKerbZ + PlayerSide * 8f;
    public const float FarSignZ = FarKerbZ + OncomingSide * 8f;

    /// <summary>Oncoming cars drive towards -x with this heading.</summary>
    public const float OncomingHeading = -90f;
    /// <summary>The player faces +x.</summary>
    public const float PlayerHeading = 90f;

    /// <summary>Half the length of the player's car: a car's centre is this far behind its nose.</summary>
    public const float CarHalfLength = 16f;

    /// <summary>Where the player's car or walker stands when a lesson begins.</summary>
    public const float StartX = -20f;

    // ---- goals: the lesson is won once the player's centre passes the line ----

    /// <summary>The goal of most car lessons; the car's nose is then on the finish line.</summary>
    public const float GoalX = 840f;
    /// <summary>The goal of the speed and road-works lessons.</summary>
    public const float LongGoalX = 1110f;
    /// <summary>The goal of the pedestrian lessons.</summary>
    public const float WalkerGoalX = 845f;
    public const float FinishLineX = GoalX + CarHalfLength;

    /// <summary>The road is built from here to there, well beyond what the camera shows at the start and at the goal.</summary>
    public const float RoadFromX = -400f;
    public const float RoadToX = 1300f;
    /// <summary>The longer road of the lessons whose goal is at 1110, with its finish line there.</summary>
    public const float LongRoadToX = 1700f;
    public const float LongFinishLineX = LongGoalX + CarHalfLength;

    // ---- the river of the speed lessons ----

    /// <summary>The river crosses under the player's road on a bridge here; fish leap from it on both sides of the bridge.</summary>
    public const float RiverX = 1066f;
    /// <summary>Oncoming cars keep coming from here, past the river.</summary>
    public const float OncomingEntryX = 1350f;

    // ---- the crosswalk ----

    /// <summary>Where the crosswalk lessons send their pedestrians: the x of a pedestrian's origin.</summary>
    public const float CrosswalkX = 411.5f;
    /// <summary>
    /// The zebra, and the pedestrians' figures on it, lie 12.5 further on than their origins: a car
    /// waits for the pedestrian while its centre is short of the crossing zone (x &lt; 400), so its
    /// nose is short of 416, where the zebra begins; a pedestrian on the zebra never touches it.
    /// </summary>
    public const float ZebraX = 424f;
    public const float FigureBesideOrigin = ZebraX - CrosswalkX;
    public const float CrosswalkHalfLength = 8f;
    /// <summary>Where the nose of a car waiting for the pedestrian is: on the line just before the zebra.</summary>
    public const float CrosswalkStopLineX = ZebraX - CrosswalkHalfLength - 3.5f;
    /// <summary>A pedestrian crossing down starts on the far pavement, one crossing up on the near one.</summary>
    public const float WalkerDownStartZ = -6.6f;
    public const float WalkerUpStartZ = -110f;

    // ---- crossing traffic ----

    /// <summary>Crossing cars enter at z = 68 heading towards -z, or at z = -168 heading towards +z.</summary>
    public const float CrossingFromAboveZ = 68f;
    public const float CrossingFromBelowZ = -168f;

    /// <summary>
    /// Where the cars that the traffic lights and the pedestrian spawners send enter a crossing road or
    /// street: driving up from the near side at z = -117.4, or from further down it at z = -169;
    /// driving down from the far side at z = 60.4.
    /// </summary>
    public const float CrossingNearEntryZ = -117.4f;
    public const float CrossingNearFurtherEntryZ = -169f;
    public const float CrossingFarEntryZ = 60.4f;

    /// <summary>A car on a crossing road or street goes once it has left it: at or below z = -170, at or above z = 90.</summary>
    public const float CrossingRemovedAtOrBelowZ = -170f;
    public const float CrossingRemovedAtOrAboveZ = 90f;
    /// <summary>The footbridge lesson's streets are longer: its crossing cars go only at or below z = -230, at or above z = 150.</summary>
    public const float FootbridgeRemovedAtOrBelowZ = -230f;
    public const float FootbridgeRemovedAtOrAboveZ = 150f;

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

    // ---- the pedestrian lessons' streets ----

    // The cars that the pedestrian lights and spawners send drive down a street at x = 180, 460, 738 and
    // up it at x = 212–213, 490, 760; each street is wide enough for a car in each lane. The walker
    // waits at the kerb (the crossing's stop line) just before the stretch where stepping on is
    // checked (155–160, 435–440, 715–720) and is past the far lane before the point behind it.
    public static readonly Crossing[] WalkerStreets =
    {
        new(196.5f, 54f, 150f),
        new(475f, 54f, 430f),
        new(749f, 50f, 710f),
    };

    /// <summary>The lane of each pedestrian street in which its cars come down (towards -z).</summary>
    public static readonly float[] WalkerStreetDownLaneX = { 180f, 460f, 738f };

    /// <summary>The driveways on the oncoming side, between the streets, where the oncoming cars that a walking lesson sends at its first two lines turn off.</summary>
    public static readonly float[] DrivewayX = { 382f, 669f };

    // ---- the camera behind the player's car ----

    /// <summary>The camera's place relative to the player's car: behind it and above it.</summary>
    public static readonly System.Numerics.Vector3 CarCameraOffset = new(-70f, 36f, 0f);
    /// <summary>How far down, in degrees, the camera behind the car looks.</summary>
    public const float CarCameraPitch = 18f;

    // ---- tags ----

    /// <summary>The player's car or walker.</summary>
    public const string PlayerTag = "player";
    /// <summary>What the player must not touch.</summary>
    public const string ObstacleTag = "obstaculo";
    /// <summary>A star of the mandatory-direction lessons: touching it scores.</summary>
    public const string PointTag = "ponto";
    /// <summary>A speed bump that is harmless right now.</summary>
    public const string BumpTag = "lombada";

    // ---- the car lessons' traffic stages ----

    // Each crossing road has a stage of the lesson's traffic: it fires as the car passes the stage's
    // line, a little before the crossing, and its oncoming car enters the oncoming lane at the stage's
    // spawn, beyond the crossing. At the stop signs the crossing cars come down the lane of each
    // crossing road nearer the start and up the other, half a lane either side of its centre.
    public const float StageLine1X = 125f;
    public const float StageLine2X = 375f;
    public const float StageLine3X = 660f;
    /// <summary>The crosswalk's stage fires later, past this line, so that its pedestrian waits until the car is closer.</summary>
    public const float CrosswalkStageLineX = 256f;
    public const float OncomingSpawn1X = 382f;
    public const float OncomingSpawn2X = 669f;
    public const float OncomingSpawn3X = 931f;
    public const float StopSignHalfLane = 13.5f;

    /// <summary>The x of the lane in which stop-sign crossing N's cars (1 to 3) come down, towards -z.</summary>
    public static float StopSignDownLaneX(int crossing) => StopSignCrossings[crossing - 1].CenterX - StopSignHalfLane;

    /// <summary>The x of the lane in which stop-sign crossing N's cars (1 to 3) come up, towards +z.</summary>
    public static float StopSignUpLaneX(int crossing) => StopSignCrossings[crossing - 1].CenterX + StopSignHalfLane;
}
