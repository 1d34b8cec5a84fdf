using TrafficLessons.Game.Lessons;
using System.Numerics;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// What <see cref="controlecarro"/> does in one lesson: its traffic stages and what each sends where,
/// the crosswalk and the lights it watches, its speed and roundabout rows, its scoring windows and its
/// goal. A lesson that adds nothing of a kind leaves that part empty, and the rule does nothing there.
/// </summary>
public sealed record DrivingPlan
{
    /// <summary>Stage 1, 2 and 3 of the traffic; a missing stage never fires and its flag stays false.</summary>
    public TrafficStage? Stage1 { get; init; }
    public TrafficStage? Stage2 { get; init; }
    public TrafficStage? Stage3 { get; init; }
    /// <summary>A pedestrian sent on its own line (with its oncoming car), which arms its own crosswalk watch.</summary>
    public TrafficStage? SecondWalker { get; init; }

    /// <summary>The crosswalk watched once its pedestrian has been sent.</summary>
    public CrosswalkWatch? Crosswalk { get; init; }
    /// <summary>The traffic lights watched, each once its stage has been set off.</summary>
    public LightWatch[] Lights { get; init; } = [];

    /// <summary>In Portuguese the stop signs say "PARE!" while a crossing car is about and "VAI!" once none is.</summary>
    public bool StopSignWords { get; init; }
    /// <summary>While the car is in this stretch, the waiting cars of the scene appear.</summary>
    public ScoringWindow? ShowWaitingCars { get; init; }

    /// <summary>The car drives itself at this speed (units per second) once the start panel has gone; 0: it does not.</summary>
    public float AutoDriveSpeed { get; init; }
    public SpeedPlan? Speed { get; init; }
    public RoundaboutPlan? Roundabout { get; init; }

    public ScoringWindow[] Windows { get; init; } = CrossingWindows;
    public float Goal { get; init; } = WorldLayout.GoalX;

    /// <summary>A point just past each of the three crossing roads.</summary>
    public static readonly ScoringWindow[] CrossingWindows = [new(200, 205), new(425, 430), new(690, 695)];
}

/// <summary>A stage of the traffic: it fires once, the first frame the car is past <see cref="Line"/>, and sends its copies in order.</summary>
public sealed record TrafficStage(float Line, params StageSend[] Sends);

/// <summary>Which of the controller's templates a copy is made of.</summary>
public enum StageTemplate
{
    carrov1,
    carrov2,
    carrov3,
    pedestresubir,
}

public enum StageSendKind
{
    /// <summary>A copy of a template at a place, facing a heading.</summary>
    Copy,
    /// <summary>One of the eight oncoming cars, picked at random, in the oncoming lane.</summary>
    OncomingCar,
    /// <summary>The clock of the second light jumps to a moment of its cycle.</summary>
    Light2Clock,
}

/// <summary>One thing a stage sends.</summary>
public readonly record struct StageSend(StageSendKind Kind, StageTemplate Template, Vector3 At, float Heading)
{
    /// <summary>A crossing car coming down from z = 68, heading towards -z.</summary>
    public static StageSend CarDown(StageTemplate template, float x) =>
        new(StageSendKind.Copy, template, new Vector3(x, WorldLayout.CarHeight, WorldLayout.CrossingFromAboveZ), 180f);

    /// <summary>A crossing car coming up from z = -168, heading towards +z.</summary>
    public static StageSend CarUp(StageTemplate template, float x) =>
        new(StageSendKind.Copy, template, new Vector3(x, WorldLayout.CarHeight, WorldLayout.CrossingFromBelowZ), 0f);

    /// <summary>A pedestrian who crosses the crosswalk down, from the far pavement.</summary>
    public static StageSend WalkerDown(StageTemplate template) =>
        new(StageSendKind.Copy, template, new Vector3(WorldLayout.CrosswalkX, WorldLayout.WalkerHeight, WorldLayout.WalkerDownStartZ), 180f);

    /// <summary>A pedestrian who crosses the crosswalk up, from the near pavement.</summary>
    public static StageSend WalkerUp(StageTemplate template) =>
        new(StageSendKind.Copy, template, new Vector3(WorldLayout.CrosswalkX, WorldLayout.WalkerHeight, WorldLayout.WalkerUpStartZ), 0f);

    public static StageSend Oncoming(float x) =>
        new(StageSendKind.OncomingCar, default, new Vector3(x, WorldLayout.CarHeight, WorldLayout.OncomingLaneZ), WorldLayout.OncomingHeading);

    /// <summary>The clock of the second light jumps to this many seconds into its cycle (carried in <see cref="Heading"/>).</summary>
    public static StageSend Light2ClockTo(float seconds) => new(StageSendKind.Light2Clock, default, default, seconds);

    public float Seconds => Heading;
}

/// <summary>When the crosswalk's pedestrian has been sent: by stage 1 or by the plan's second walker.</summary>
public enum CrosswalkArming
{
    Stage1,
    SecondWalker,
}

/// <summary>
/// The car must keep out of the crossing zone 400 &lt; x &lt; 450 while the named pedestrian is still
/// on the road (a pedestrian walking down has left it below z = -93, one walking up above z = -7).
/// </summary>
public sealed record CrosswalkWatch(CrosswalkArming ArmedBy, string WalkerCopy, bool WalksDown)
{
    public const float ZoneFrom = 400f;
    public const float ZoneTo = 450f;
}

/// <summary>Light 1, 2 or 3 loses while red and the car is in its stop zone; watched once its stage has fired.</summary>
public readonly record struct LightWatch(int Light, ScoringWindow StopZone);

/// <summary>The speed lessons: the limit zones held on the brake, and how many of the scene's bumps the brake arms.</summary>
public sealed record SpeedPlan(ScoringWindow[] LimitZones, int ArmedBumps);

/// <summary>The roundabout lessons: the lane shifts round each island and where each island's traffic starts.</summary>
public sealed record RoundaboutPlan(LaneShift[] Shifts, RoundaboutStart[] Starts);

/// <summary>In the stretch, the car moves 0.5 a frame down (towards -z) while above z = -85, or up while below z = -70.</summary>
public readonly record struct LaneShift(ScoringWindow Stretch, bool Down)
{
    public const float Step = 0.5f;
    public const float LowestZ = -85f;
    public const float HighestZ = WorldLayout.PlayerLaneZ;
}

/// <summary>In the stretch, the traffic of roundabout 1, 2 or 3 (<c>rotatoria1</c> to <c>rotatoria3</c>) starts and keeps going.</summary>
public readonly record struct RoundaboutStart(ScoringWindow Stretch, int Roundabout);
