using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// The player of a lesson as the lesson stage needs it: the car or the walker, its running sound,
/// what the drive or walk button moves and lights, and where the camera rig stands.
/// </summary>
public sealed record LessonPlayer(GameObject Root, LessonKind Kind, Vector3 CameraOffset, float CameraPitch)
{
    /// <summary>The car's brake lights, lit while it stands.</summary>
    public GameObject? BrakeLight1 { get; init; }
    public GameObject? BrakeLight2 { get; init; }
    /// <summary>The walker's animator, which the walk button sets walking and standing.</summary>
    public Animator? Moves { get; init; }
    /// <summary>The sound that runs while the player moves, and how loud.</summary>
    public required string RunningClip { get; init; }
    /// <summary>The object that carries the running sound; it plays whenever that object is active.</summary>
    public string RunningSoundName { get; init; } = "somcarro";
    public float RunningVolume { get; init; } = 1f;
    /// <summary>How fast the drive or walk button moves the player, in units per second.</summary>
    public float Speed { get; init; }
    /// <summary>The car, for the scenes that wire its other parts.</summary>
    public PlayerCarParts? Car { get; init; }
    public PlayerWalkerParts? Walker { get; init; }

    /// <summary>
    /// The car drives at 40 units per second while the button is held: the road from the start to the
    /// goal takes 21 s without stopping, and the 25-unit stop zone of the first light takes over half
    /// a second to cross, so a car that drives through it on red is always seen there.
    /// </summary>
    public const float DriveSpeed = 40f;

    /// <summary>The player's car at the start of the road, in the colour the child chose.</summary>
    public static LessonPlayer NewCar(World world, float speed = DriveSpeed)
    {
        var car = PlayerCar.Build(world, WorldLayout.StartX, WorldLayout.PlayerLaneZ);
        car.Body.Add<carrocor>();
        return OfCar(car, speed);
    }

    /// <summary>The stage's view of a car already built.</summary>
    public static LessonPlayer OfCar(PlayerCarParts car, float speed = DriveSpeed) =>
        new LessonPlayer(car.Root, LessonKind.Car, WorldLayout.CarCameraOffset, WorldLayout.CarCameraPitch)
        {
            BrakeLight1 = car.BrakeLight1,
            BrakeLight2 = car.BrakeLight2,
            RunningClip = "motor",
            RunningVolume = 0.5f,
            Speed = speed,
            Car = car,
        };

    /// <summary>The player's walker at the start of the pavement.</summary>
    public static LessonPlayer NewWalker(World world, float speed = PlayerWalker.WalkSpeed)
    {
        var walker = PlayerWalker.Build(world);
        return new LessonPlayer(walker.Root, LessonKind.Pedestrian, PlayerWalker.CameraOffset, PlayerWalker.CameraPitch)
        {
            Moves = walker.Walk,
            RunningClip = "passos",
            RunningSoundName = "sompassos",
            Speed = speed,
            Walker = walker,
        };
    }
}
