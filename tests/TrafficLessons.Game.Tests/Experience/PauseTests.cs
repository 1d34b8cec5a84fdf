using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Tests.Pedestrian;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>The pause button stops a lesson where it is and gives the child resume, retry and the menu.</summary>
[Collection(GameCollection.Name)]
public class PauseTests
{
    [Theory]
    [InlineData("fase1")]
    [InlineData("fase5")]
    [InlineData("fase7")]
    public void Pause_stops_the_lesson_and_resume_goes_on_from_there(string scene)
    {
        var d = LessonDriver.Open(scene);
        Assert.False(d.World.IsReachable(d.World.Find("btpausa")!), "the start panel covers the pause button");
        d.ClickStart();
        d.Hold();
        d.Wait(1);
        Assert.True(d.Host.ClickNow("btpausa"));
        float x = d.X;
        double time = d.Time;
        var moving = Snapshot(d);
        d.Wait(3);

        Assert.Equal(x, d.X);
        Assert.Equal(time, d.Time);
        Assert.Equal(moving, Snapshot(d));
        Assert.False(d.Host.Press(LessonDriver.DriveButton), "the pause panel covers the drive button");
        Assert.False(d.World.AllAudioSources.Any(s => s.IsPlaying && s.Loop), "no running sound while paused");

        Assert.True(d.Host.ClickNow("btcontinuar"));
        Assert.Null(d.World.Find("pausa"));
        d.Wait(1);
        Assert.True(d.X > x + 10, $"the held button drives on after resume (from {x} to {d.X})");
        Assert.True(d.Time > time);
    }

    [Theory]
    [InlineData("btreset", "fase3")]
    [InlineData("btmenu", "menu")]
    public void From_the_pause_panel_retry_and_menu_leave_at_normal_speed(string button, string scene)
    {
        var d = LessonDriver.Open("fase3");
        d.ClickStart();
        d.Hold();
        d.Wait(1);
        Assert.True(d.Host.ClickNow("btpausa"));
        d.Release();
        Assert.True(d.Host.ClickNow(button));
        d.Host.Step();
        Assert.Equal(scene, d.World.ActiveScene.Name);
        Assert.Equal(1f, d.World.Time.TimeScale);
        if (scene == "fase3") Assert.NotNull(d.World.Find("comeco"));
    }

    [Fact]
    public void Once_the_lesson_is_lost_the_pause_button_goes()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 40));
        d.Host.Step();
        Assert.Null(d.World.Find("btpausa"));
        Assert.False(d.Host.Click("btcontinuar"));
    }

    /// <summary>
    /// A lesson caught in the middle of something that steps a fixed amount every frame, and the
    /// thing to watch: it must stand still while paused and go on from there after resume.
    /// </summary>
    private sealed record Moment(Func<(World World, HeadlessHost Host)> Reach, Func<World, string> Watched);

    private const float CarHalfLength = 16f;
    private const float SelfDrive = 25f;

    private static readonly Dictionary<string, Moment> Moments = new()
    {
        ["the car swerving round a roundabout's island"] = new(InRoundaboutSwerve, w => $"{Player(w).Transform.Position.Z}"),
        ["the car turning at a junction"] = new(MidTurn, w => $"{Player(w).Transform.Rotation}"),
        ["the view panning while a look is held"] = new(LookHeld, w => $"{w.FindIncludingInactive("camerarig")!.Transform.LocalPosition}"),
        ["the wheels spinning while the car drives"] = new(WheelsSpinning,
            w => $"{w.Objects.First(o => o.ActiveInHierarchy && o.Get<spinroda>() is not null).Transform.Rotation}"),
    };

    public static TheoryData<string> MomentNames() => new(Moments.Keys);

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void A_paused_lesson_stands_quite_still_and_goes_on_from_where_it_was(string moment)
    {
        var (reach, watched) = Moments[moment];
        var (world, host) = reach();
        Assert.True(host.ClickNow("btpausa"), "the pause button should be there to press");
        var still = Everything(world);
        string paused = watched(world);

        host.Run(300);
        Assert.Equal(still, Everything(world));

        Assert.True(host.ClickNow("btcontinuar"));
        Assert.Equal(paused, watched(world));
        host.Run(5);
        Assert.NotEqual(paused, watched(world));
    }

    private static GameObject Player(World world) => world.FindWithTag("player")!;

    /// <summary>Gives way at the first roundabout, then drives on into the swerve round its island.</summary>
    private static (World, HeadlessHost) InRoundaboutSwerve()
    {
        var d = LessonDriver.Open("fase17");
        d.ClickStart();
        var checkpoint = CarefulRoute.Of("fase17")[0];
        float line = RoadView.LineAt(d.World, checkpoint.Line);
        Assert.True(d.BrakeAt(line, CarHalfLength, SelfDrive));
        Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 15));
        d.LetGo();
        Assert.True(d.RunUntil(() => d.X >= 166f || d.Over, 20));
        Assert.False(d.Over);
        return (d.World, d.Host);
    }

    /// <summary>Presses the turn at the first junction and lets the car start turning.</summary>
    private static (World, HeadlessHost) MidTurn()
    {
        var d = LessonDriver.Open("fase16");
        d.ClickStart();
        Assert.True(d.RunUntil(() => d.World.Find("btbaixo") is not null, 40));
        var heading = d.Player.Transform.Rotation;
        Assert.True(d.Host.ClickNow("btbaixo"));
        Assert.True(d.RunUntil(() => d.Player.Transform.Rotation != heading, 10), "the car should start turning");
        d.Host.Run(10);
        return (d.World, d.Host);
    }

    /// <summary>Walks to the first street of a walking lesson and holds the look-up button there, the view half way round.</summary>
    private static (World, HeadlessHost) LookHeld()
    {
        var d = WalkDriver.Open("pedestre3");
        d.Start();
        var street = WalkRoute.Of("pedestre3").First(stop => stop.Look);
        Assert.True(d.WalkUpTo(street.StopX));
        Assert.True(d.Host.RunUntil(() => d.World.Find("btolharcima") is not null, 2), "the look buttons should show at the street");
        Assert.True(d.Host.Press("btolharcima"));
        d.Host.Run(10);
        return (d.World, d.Host);
    }

    /// <summary>Holds the drive button of the first lesson for a moment.</summary>
    private static (World, HeadlessHost) WheelsSpinning()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        d.Wait(0.5);
        return (d.World, d.Host);
    }

    /// <summary>Where and how everything on show is, and the game clock.</summary>
    private static string Everything(World world) =>
        $"{world.Time.Time}|" + string.Join(";", world.Objects.Where(o => o.ActiveInHierarchy)
            .Select(o => $"{o.Name}@{o.Transform.Position}/{o.Transform.Rotation}/{o.Transform.LocalScale}/{o.Get<MeshHolder>()?.Material?.Color}"));

    /// <summary>Where every moving thing of the scene is, to see that nothing moves while paused.</summary>
    private static string Snapshot(LessonDriver d) =>
        string.Join(";", d.World.Objects.Where(o => o.ActiveInHierarchy && o.Name.EndsWith("(Clone)", StringComparison.Ordinal))
            .Select(o => $"{o.Name}@{o.Transform.Position}"));
}
