using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// Walks a lesson the way a child does, through the real game: clicks start, holds and releases the
/// walk button, holds the look buttons, and runs frames until something is seen or a time limit
/// passes. It reads only what is on screen.
/// </summary>
internal sealed class WalkDriver
{
    public const string WalkButton = "btandar";
    public const double LookSeconds = 1.7;

    private WalkDriver(World world, float frameTime)
    {
        World = world;
        Host = new HeadlessHost(world, frameTime);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    /// <summary>A new game (in English unless told) opened straight in <paramref name="scene"/>; the start panel is still up.</summary>
    public static WalkDriver Open(string scene, float frameTime = 1f / 60f, int lingua = 2, TrafficSide side = TrafficSide.Right)
    {
        var settings = new MemorySettingsStore([new KeyValuePair<string, int>("lingua", lingua), Playthroughs.TrafficSides.Stored(side)]);
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = settings,
            StartScene = scene,
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
        });
        return new WalkDriver(Playthroughs.TrafficSides.Checked(world, side), frameTime);
    }

    public GameObject Walker => World.FindWithTag("player") ?? throw new InvalidOperationException("no object is tagged \"player\"");
    public float X => Walker.Transform.Position.X;
    public float Speed => World.Find(WalkButton)?.Get<carro>()?.speed ?? 0f;
    public bool Won => World.Find("ganhou") is not null;
    public bool Lost => World.Find("perdeu") is not null;
    public bool Over => Won || Lost || personagemcontroler.acabou;

    public void Wait(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Waits this long on the start panel, then clicks start; the panel slides away.</summary>
    public void Start(double afterSeconds = 0)
    {
        Host.Step();
        Host.RunSeconds(afterSeconds);
        if (!Host.ClickNow("btcomecar")) throw new InvalidOperationException("the start button is not there to click");
        if (!Host.RunUntil(() => World.Find("comeco") is null, 2)) throw new InvalidOperationException("the start panel did not go");
    }

    /// <summary>Walks until just short of x (one frame's step short); false if the lesson ended first.</summary>
    public bool WalkUpTo(float x, double maxSeconds = 60)
    {
        if (X >= x) return !Over;
        float step = Speed * Host.FrameTime;
        if (!Host.Press(WalkButton)) throw new InvalidOperationException("the walk button is not there to press");
        bool arrived = Host.RunUntil(() => X + step >= x || Over, maxSeconds);
        Host.Release(WalkButton);
        Host.Step();
        return arrived && !Over;
    }

    /// <summary>Holds one look button long enough for the look to count.</summary>
    public void Look(string button)
    {
        if (!Host.Press(button)) throw new InvalidOperationException($"{button} is not there to press");
        Host.RunSeconds(LookSeconds);
        Host.Release(button);
        Host.Step();
    }

    public void LookBothWays()
    {
        Look("btolharcima");
        Look("btolharbaixo");
    }

    /// <summary>The careful walk: every stop of the route, then on past the goal (or up to <paramref name="stopAtEnd"/>).</summary>
    public void WalkCarefully(IReadOnlyList<Stop> route, double maxWaitSeconds = 60, float? stopAtEnd = null)
    {
        foreach (var stop in route)
        {
            Assert.True(WalkUpTo(stop.StopX), $"the lesson ended before {stop} (x = {X})");
            if (stop.Look) LookBothWays();
            if (stop.Tap is { } button) Assert.True(Host.ClickNow(button), $"{button} should be there to tap at {stop}");
            Assert.True(Host.RunUntil(() => stop.MayGo(this) || Over, maxWaitSeconds), $"waited too long at {stop}");
            Assert.False(Over, $"the lesson ended while waiting at {stop}");
        }
        if (stopAtEnd is float end)
        {
            Assert.True(WalkUpTo(end), $"the lesson ended before x = {end}");
            return;
        }
        if (!Host.Press(WalkButton)) throw new InvalidOperationException("the walk button is not there to press");
        Host.RunUntil(() => Over, 90);
        Host.Release(WalkButton);
        Host.RunSeconds(1.2);
    }

    /// <summary>Holds the walk button all the way, never stopping.</summary>
    public void WalkStraight()
    {
        if (!Host.Press(WalkButton)) throw new InvalidOperationException("the walk button is not there to press");
        Host.RunUntil(() => Over, 90);
        Host.RunSeconds(1.2);
    }
}
