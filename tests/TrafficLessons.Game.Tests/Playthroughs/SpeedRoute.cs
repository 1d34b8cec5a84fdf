using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// A stretch of road a careful child brakes through: from before the car's nose reaches
/// <see cref="NoseBefore"/> until its tail has passed <see cref="TailAfter"/>.
/// </summary>
internal sealed record BrakeStretch(string What, float NoseBefore, float TailAfter)
{
    public override string ToString() => What;
}

/// <summary>
/// The careful way through a speed lesson, read from what the child sees on the road: the game's own
/// careful run (each striped bump from edge to edge, each "20" zone from its sign to its end sign).
/// </summary>
internal static class SpeedRoute
{
    public static IReadOnlyList<BrakeStretch> Of(World world) =>
        CarefulRuns.BrakingOf(world).Select(b => new BrakeStretch(b.What, b.NoseBefore, b.TailAfter)).ToList();
}

/// <summary>
/// Plays a speed lesson as a child does, through the real game at a steady frame rate: clicks start,
/// then holds and releases the brake "btfreiar" as the car drives itself.
/// </summary>
internal sealed class SpeedDriver
{
    public const string Brake = "btfreiar";
    public const float CarHalfLength = 16f;
    /// <summary>How early a careful child presses before the nose gets there, and how long after the tail has passed they let go.</summary>
    public const float PressAhead = 10f;
    public const float ReleaseBehind = 5f;

    private SpeedDriver(World world, MemorySettingsStore settings, float frameTime)
    {
        World = world;
        Settings = settings;
        Host = new HeadlessHost(world, frameTime);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public MemorySettingsStore Settings { get; }
    public bool Braking { get; private set; }

    public static SpeedDriver Open(string scene, float frameTime, int seed = 1, int lingua = 1, TrafficSide side = TrafficSide.Right)
    {
        var settings = new MemorySettingsStore(new[] { new KeyValuePair<string, int>("lingua", lingua), TrafficSides.Stored(side) });
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = settings,
            StartScene = scene,
            Seed = seed,
            Log = new ErrorLog { EchoToConsole = false },
        });
        return new SpeedDriver(TrafficSides.Checked(world, side), settings, frameTime);
    }

    public float X => World.FindWithTag("player")!.Transform.Position.X;
    public float Nose => X + CarHalfLength;
    public float Tail => X - CarHalfLength;
    public bool Won => World.Find("ganhou") is not null;
    public bool Lost => World.Find("perdeu") is not null;
    public bool Over => Won || Lost;
    public string PointsShown => World.Find("pontostxt")?.Get<UiText>()?.Text ?? "";

    /// <summary>Waits a while on the start card, clicks start and runs until the card has gone and the car is off.</summary>
    public void Start(double waitFirst = 0.5)
    {
        Host.RunSeconds(waitFirst);
        if (!Host.ClickNow("btcomecar")) throw new InvalidOperationException("the start button is not there to click");
        if (!Host.RunUntil(() => World.Find("comeco") is null, 3)) throw new InvalidOperationException("the start card stays");
        Host.Step();
    }

    public void Press()
    {
        if (Braking) return;
        if (!Host.Press(Brake)) throw new InvalidOperationException("the brake is not there to press");
        Braking = true;
    }

    public void Release()
    {
        if (!Braking) return;
        Host.Release(Brake);
        Braking = false;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or the lesson ends; false if neither happened in time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60) => Host.RunUntil(() => condition() || Over, maxSeconds);

    /// <summary>The careful route: brakes through every stretch, and drives on freely between them.</summary>
    public void BrakeThrough(IEnumerable<BrakeStretch> stretches, Action<BrakeStretch>? whileBraking = null)
    {
        foreach (var stretch in stretches)
        {
            RunUntil(() => Nose >= stretch.NoseBefore - PressAhead);
            if (Over) return;
            Press();
            whileBraking?.Invoke(stretch);
            RunUntil(() => Tail > stretch.TailAfter + ReleaseBehind);
            Release();
            if (Over) return;
        }
    }
}
