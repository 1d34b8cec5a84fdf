using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

/// <summary>
/// Walks a lesson the way a child does: holds and releases the walk button, holds the look buttons,
/// and runs frames until something is seen or a time limit passes. It reads only what is on screen.
/// </summary>
internal sealed class WalkDriver
{
    public const string WalkButton = "btandar";
    public const double LookSeconds = 1.7;

    private readonly PedestrianGame _game;

    public WalkDriver(PedestrianGame game) => _game = game;

    public World World => _game.World;
    public HeadlessHost Host => _game.Host;
    public float X => _game.X;
    public float Speed => World.Find(WalkButton)?.Get<carro>()?.speed ?? 0f;
    public bool Won => _game.Won;
    public bool Lost => _game.Lost;
    public bool Over => Won || Lost || personagemcontroler.acabou;

    public void Wait(double seconds) => Host.RunSeconds(seconds);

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

    /// <summary>Holds each look button long enough for the look to count.</summary>
    public void LookBothWays()
    {
        foreach (var button in new[] { "btolharcima", "btolharbaixo" })
        {
            Host.Press(button);
            Host.RunSeconds(LookSeconds);
            Host.Release(button);
            Host.Step();
        }
    }

    /// <summary>The careful walk: every stop of the route, then on past the goal (or up to <paramref name="stopAtEnd"/>).</summary>
    public void WalkCarefully(IReadOnlyList<Stop> route, double maxWaitSeconds = 60, float? stopAtEnd = null)
    {
        foreach (var stop in route)
        {
            Assert.True(WalkUpTo(stop.StopX), $"the lesson ended before {stop} (x = {X})");
            if (stop.Look) LookBothWays();
            Assert.True(Host.RunUntil(() => stop.MayGo(this) || Over, maxWaitSeconds), $"waited too long at {stop}");
            Assert.False(Over, $"the lesson ended while waiting at {stop}");
        }
        if (stopAtEnd is float end)
        {
            Assert.True(WalkUpTo(end), $"the lesson ended before x = {end}");
            return;
        }
        Host.Press(WalkButton);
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
