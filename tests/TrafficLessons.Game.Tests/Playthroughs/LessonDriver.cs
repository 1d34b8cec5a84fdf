using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Plays a lesson scene the way a child does, through the real game at 60 frames per second (or
/// another rate): clicks start, holds and releases the drive button "btandar" or the brake
/// "btfreiar", and runs frames until something is seen or a time limit passes. It reads only what is on screen: the car's place, the lights, the traffic and
/// the panels, found by name.
/// </summary>
internal sealed class LessonDriver
{
    public const float SixtyFrames = 1f / 60f;
    public const string DriveButton = "btandar";
    public const string BrakeButton = "btfreiar";

    private LessonDriver(World world, MemorySettingsStore settings, float frameTime)
    {
        World = world;
        Settings = settings;
        FrameTime = frameTime;
        Host = new HeadlessHost(world, frameTime);
    }

    public float FrameTime { get; }
    public bool Braking { get; private set; }

    public World World { get; }
    public HeadlessHost Host { get; }
    public MemorySettingsStore Settings { get; }
    public bool Holding { get; private set; }

    /// <summary>A new game in Portuguese, opened straight in <paramref name="scene"/>, with a fixed random seed.</summary>
    public static LessonDriver Open(string scene, int lingua = 1, float frameTime = SixtyFrames, params (string Key, int Value)[] stored)
    {
        var settings = new MemorySettingsStore(stored.Select(s => KeyValuePair.Create(s.Key, s.Value)).Prepend(KeyValuePair.Create("lingua", lingua)));
        return Open(scene, settings, frameTime);
    }

    /// <summary>A new game in Portuguese whose stored traffic side is <paramref name="side"/>, opened straight in <paramref name="scene"/>.</summary>
    public static LessonDriver Open(string scene, TrafficSide side, float frameTime = SixtyFrames)
    {
        var settings = new MemorySettingsStore([KeyValuePair.Create("lingua", 1), TrafficSides.Stored(side)]);
        var d = Open(scene, settings, frameTime);
        TrafficSides.Checked(d.World, side);
        return d;
    }

    /// <summary>A new game opened straight in <paramref name="scene"/> on these settings (a file's, for instance).</summary>
    /// <param name="profile">The child who plays (as <c>--profile</c>); null for the first.</param>
    /// <param name="clock">The wall clock of the time played per day; null for the system's.</param>
    public static LessonDriver Open(string scene, MemorySettingsStore settings, float frameTime = SixtyFrames, int? profile = null, TimeProvider? clock = null)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = settings,
            StartScene = scene,
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
            Profile = profile,
            Clock = clock,
        });
        return new LessonDriver(world, settings, frameTime);
    }

    public GameObject Player => World.FindWithTag("player") ?? throw new InvalidOperationException("no object is tagged \"player\"");
    public float X => Player.Transform.Position.X;
    public double Time => World.Time.Time;

    public bool Won => World.Find("ganhou") is not null;
    public bool Lost => World.Find("perdeu") is not null;
    public bool Over => Won || Lost;
    public string PointsShown => World.Find("pontostxt")?.Get<UiText>()?.Text ?? "";

    /// <summary>Clicks "btcomecar" on the start panel and waits while the panel slides away: until it is gone it covers the buttons.</summary>
    public void ClickStart()
    {
        if (!Host.ClickNow("btcomecar")) throw new InvalidOperationException("the start button is not there to click");
        if (!RunUntil(() => World.Find("comeco") is null, 2)) throw new InvalidOperationException("the start panel did not go");
    }

    public void Hold()
    {
        if (Holding) return;
        if (!Host.Press(DriveButton)) throw new InvalidOperationException("the drive button is not there to press");
        Holding = true;
    }

    public void Release()
    {
        if (!Holding) return;
        Host.Release(DriveButton);
        Holding = false;
    }

    public void Brake()
    {
        if (Braking) return;
        if (!Host.Press(BrakeButton)) throw new InvalidOperationException("the brake button is not there to press");
        Braking = true;
    }

    public void LetGo()
    {
        if (!Braking) return;
        Host.Release(BrakeButton);
        Braking = false;
    }

    /// <summary>
    /// In a lesson where the car drives itself at <paramref name="speed"/>: lets it go on until its
    /// nose is about to reach <paramref name="noseX"/>, then holds the brake so it stands just before
    /// it. False if the lesson ended first or the car never got there.
    /// </summary>
    public bool BrakeAt(float noseX, float carHalfLength, float speed, double maxSeconds = 60)
    {
        float stopAt = noseX - carHalfLength;
        LetGo();
        // the press applies before the car moves in the next frame: press one frame's travel short
        float step = speed * FrameTime;
        bool arrived = RunUntil(() => X + step >= stopAt || Over, maxSeconds);
        Brake();
        Host.Step();
        return arrived && !Over;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public void Wait(double seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Holds the button until the car's nose is about to reach <paramref name="noseX"/>, then lets go,
    /// so the car stands just before it. False if the lesson ended first or the car never got there.
    /// </summary>
    public bool DriveUpTo(float noseX, float carHalfLength, double maxSeconds = 60)
    {
        float stopAt = noseX - carHalfLength;
        if (X >= stopAt) return !Over;
        Hold();
        // the release applies before the car moves in the next frame: let go one frame's travel short
        float step = Speed * FrameTime;
        bool arrived = RunUntil(() => X + step >= stopAt || Over, maxSeconds);
        Release();
        Host.Step();
        return arrived && !Over;
    }

    /// <summary>The drive button's speed, as set in the scene.</summary>
    public float Speed => World.Find(DriveButton)?.Get<TrafficLessons.Game.Lessons.Driving.carro>()?.speed ?? 0f;
}
