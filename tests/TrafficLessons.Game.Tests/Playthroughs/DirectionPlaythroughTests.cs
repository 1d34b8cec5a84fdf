using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// The mandatory-direction lessons played as a child would, at 60 and at 30 frames per second, on both
/// sides of traffic (on the left the turn buttons have changed places on the screen): the
/// car drives itself to each junction and stops; the child looks at the sign and presses the turn
/// it shows (the careful route), or the other one.
/// </summary>
[Collection(GameCollection.Name)]
public class DirectionPlaythroughTests
{
    /// <summary>The buttons a careful child presses, one per junction, in order, and the stars on that way.</summary>
    private static readonly Dictionary<string, (string[] Buttons, int Stars)> CarefulRoute = new()
    {
        ["fase15"] = (Turns("fase15"), 4),   // right, then on along the second road
        ["fase16"] = (Turns("fase16"), 2),   // left
    };

    /// <summary>The game's careful run: the turn each junction's sign shows.</summary>
    private static string[] Turns(string scene) => LessonCatalogue.Get(scene).ShowMe!.Planned!().OfType<TapWhenShown>().Select(t => t.Button).ToArray();

    public static IEnumerable<object[]> CarefulRuns()
    {
        var cases = new TheoryData<string, float, double>();
        foreach (var scene in CarefulRoute.Keys)
            foreach (var frameTime in new[] { 1f / 60f, 1f / 30f })
                foreach (var pause in new[] { 0.2, 3.0 })
                    cases.Add(scene, frameTime, pause);
        return TrafficSides.OnBoth(cases);
    }

    /// <summary>The wrong turns: the buttons pressed, one per junction, at 60 and at 30 frames per second.</summary>
    public static IEnumerable<object[]> WrongTurns() => TrafficSides.OnBoth(new TheoryData<string, string[], float>
    {
        { "fase15", ["btcima"], 1f / 60f },
        { "fase15", ["btcima"], 1f / 30f },
        { "fase15", ["btbaixo", "btbaixo2"], 1f / 60f },
        { "fase15", ["btbaixo", "btbaixo2"], 1f / 30f },
        { "fase16", ["btbaixo"], 1f / 60f },
        { "fase16", ["btbaixo"], 1f / 30f },
    });

    private static LessonDriver Start(string scene, float frameTime, TrafficSide side = TrafficSide.Right)
    {
        var d = LessonDriver.Open(scene, side);
        d.Host.FrameTime = frameTime;
        d.ClickStart();
        return d;
    }

    /// <summary>Runs until a junction's pair of buttons shows, looks for <paramref name="pause"/> seconds, then presses one.</summary>
    private static void TurnAtJunction(LessonDriver d, string button, double pause)
    {
        string[] pair = button.EndsWith('2') ? ["btcima2", "btbaixo2"] : ["btcima", "btbaixo"];
        Assert.True(d.RunUntil(() => d.World.Find(pair[0]) is not null || d.Over, 40), $"the car should stop at the junction of {button}");
        Assert.False(d.Over, $"the lesson ended before the junction of {button} (at {d.Player.Transform.Position})");
        Assert.NotNull(d.World.Find(pair[1]));
        var at = d.Player.Transform.Position;
        d.Wait(pause);
        Assert.Equal(at, d.Player.Transform.Position);
        Assert.True(d.Host.ClickNow(button), $"{button} should be there to press");
    }

    [Theory]
    [MemberData(nameof(CarefulRuns))]
    public void Turning_the_way_each_sign_shows_reaches_the_goal_through_every_star(string scene, float frameTime, double pause, TrafficSide side)
    {
        var d = Start(scene, frameTime, side);
        var (buttons, stars) = CarefulRoute[scene];
        foreach (var button in buttons) TurnAtJunction(d, button, pause);
        Assert.True(d.RunUntil(() => d.Over, 40));
        Assert.True(d.Won, $"a careful run should win (at {d.Player.Transform.Position})");
        Assert.Equal(2, d.Settings.GetInt(scene));
        d.Wait(0.1);
        Assert.Equal(stars.ToString(), d.PointsShown);
    }

    [Theory]
    [MemberData(nameof(WrongTurns))]
    public void Turning_the_other_way_runs_into_the_barrier_that_closes_it(string scene, string[] buttons, float frameTime, TrafficSide side)
    {
        var d = Start(scene, frameTime, side);
        foreach (var button in buttons) TurnAtJunction(d, button, 0.5);
        Assert.True(d.RunUntil(() => d.Over, 40));
        Assert.True(d.RunUntil(() => d.Lost, 1.5), $"the closed way should lose (at {d.Player.Transform.Position})");
        Assert.False(d.Won);
        // the barrier that stopped it is the one on the way it took
        string barrier = buttons.Length == 2 ? "fechado2" : "fechado1";
        var closed = d.World.Find(barrier)!.Transform.Position;
        var car = d.Player.Transform.Position;
        Assert.True(MathF.Abs(car.X - closed.X) + MathF.Abs(car.Z - closed.Z) < 40f, $"the car stopped at {car}, not at {barrier} ({closed})");
        Assert.Equal(0, d.Settings.GetInt(scene));
    }

    [Fact]
    public void Fase16_never_offers_a_second_pair_of_turns()
    {
        var d = Start("fase16", 1f / 60f);
        TurnAtJunction(d, "btcima", 0.2);
        Assert.True(d.RunUntil(() => d.Over, 40));
        Assert.Null(d.World.FindIncludingInactive("btcima2"));
        Assert.Null(d.World.FindIncludingInactive("btbaixo2"));
    }
}
