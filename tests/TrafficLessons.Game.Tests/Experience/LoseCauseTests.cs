using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>Each way of losing names its cause, and the lose panel shows the picture of that broken rule.</summary>
[Collection(GameCollection.Name)]
public class LoseCauseTests
{
    private const float CarHalfLength = 16f;

    public static TheoryData<string, string, LoseCause> Losses() => new()
    {
        { "fase1", "hold", LoseCause.Car },
        { "fase2", "hold", LoseCause.Car },
        { "fase3", "zebra", LoseCause.Crosswalk },
        { "fase4", "zebra", LoseCause.Crosswalk },
        { "fase5", "hold", LoseCause.RedLight },
        { "fase7", "hold", LoseCause.RedLight },
        { "fase8", "nothing", LoseCause.Bump },
        { "fase9", "nothing", LoseCause.Bump },
        { "fase10", "nothing", LoseCause.LimitZone },
        { "fase11", "nothing", LoseCause.LimitZone },
        { "fase13", "nothing", LoseCause.RoadWorks },
        { "fase14", "nothing", LoseCause.RoadWorks },
        { "fase16", "btbaixo", LoseCause.WrongTurn },
        { "fase15", "btcima", LoseCause.WrongTurn },
        { "fase17", "nothing", LoseCause.Car },
        { "fase20", "hold", LoseCause.Car },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_lose_panel_shows_the_picture_of_the_broken_rule(string scene, string how, LoseCause cause)
    {
        var d = LessonDriver.Open(scene);
        d.ClickStart();
        switch (how)
        {
            case "hold":
                d.Hold();
                break;
            case "zebra":
                Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhafaixa"), CarHalfLength));
                d.Hold();
                break;
            case "nothing":
                break;
            default:
                Assert.True(d.RunUntil(() => d.World.Find(how) is not null, 40), $"{how} should show at the junction");
                Assert.True(d.Host.ClickNow(how));
                break;
        }
        Assert.True(d.RunUntil(() => d.Lost, 60), $"{scene} should be lost ({how})");
        d.Host.Run(2);
        var panel = d.World.Find("perdeu")!.Get<LoseCausePanel>()!;
        Assert.Equal(cause, panel.Shown);
        Assert.Equal(LoseCauses.Picture(cause), d.World.Find("perdeufigura")!.Get<UiImage>()!.Icon);
        Assert.False(d.Won);
    }

    /// <summary>The walking lessons: stepping onto the street at red, without having looked both ways, or into a car's path.</summary>
    [Theory]
    [InlineData("pedestre1", "red", LoseCause.WalkOnRed)]
    [InlineData("pedestre4", "straight", LoseCause.DidNotLook)]
    [InlineData("pedestre6", "straight", LoseCause.Walker)]
    [InlineData("pedestre7", "straight", LoseCause.DidNotLook)]
    public void A_walk_that_breaks_the_rule_shows_that_rule(string scene, string how, LoseCause cause)
    {
        var d = Pedestrian.WalkDriver.Open(scene);
        d.Start(0);
        if (how == "red")
        {
            Assert.True(d.WalkUpTo(Content.Scenes.Pedestrian.WalkLayout.Streets[0].StopLineX));
            Assert.True(d.Host.RunUntil(() => !Pedestrian.StreetView.LightIsGreen(d.World, 1), 30));
        }
        d.WalkStraight();
        Assert.True(d.Lost);
        Assert.True(d.Host.RunUntil(() => d.World.Find("perdeu") is not null, 2));
        d.Host.Run(2);
        Assert.Equal(cause, d.World.Find("perdeu")!.Get<LoseCausePanel>()!.Shown);
        Assert.Equal(LoseCauses.Picture(cause), d.World.Find("perdeufigura")!.Get<UiImage>()!.Icon);
    }

    /// <summary>The replay shows the last seconds again from the side, slowed, with the mistake marked, and puts everything back.</summary>
    [Theory]
    [InlineData("fase1", "hold")]
    [InlineData("fase5", "hold")]
    [InlineData("fase13", "nothing")]
    public void The_replay_shows_the_last_seconds_from_the_side_slowed_with_the_mistake_marked(string scene, string how)
    {
        var d = LessonDriver.Open(scene);
        d.ClickStart();
        if (how == "hold") d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 60));
        d.Host.Run(30);
        var controller = d.Player.Get<LessonController>()!;
        var mistake = controller.lugarcausa;
        var playerNow = d.Player.Transform.Position;
        var cameraNow = d.World.Find("camera")!.Transform.Position;
        Assert.True(d.Host.ClickNow("btrever"));
        double clock = d.Time;
        var replay = d.World.Find("interface")!.Get<LoseReplay>()!;
        Assert.True(replay.Playing);
        Assert.Null(d.World.Find("perdeu"));
        var mark = d.World.Find("marcaerro")!;
        Assert.Equal(mistake.X, mark.Transform.Position.X, 3);
        var camera = d.World.Find("camera")!.Transform.Position;
        Assert.True(camera.Z > mistake.Z + 100, $"the view is from the side of the road (camera at {camera})");
        Assert.True(d.Player.Transform.Position.X < playerNow.X - 20, "the replay starts seconds before the loss");

        // slowed: after one second of real time the replay has shown well under a second of the run
        var shownAtStart = d.Player.Transform.Position.X;
        d.Wait(1);
        Assert.True(replay.Playing);
        Assert.Equal(clock, d.Time);
        float moved = d.Player.Transform.Position.X - shownAtStart;
        Assert.InRange(moved, 0.5f, 40f * LoseReplay.Slowdown * 1.2f);

        Assert.True(d.RunUntil(() => !replay.Playing, 20));
        Assert.NotNull(d.World.Find("perdeu"));
        Assert.Null(d.World.Find("marcaerro"));
        Assert.Equal(playerNow, d.Player.Transform.Position);
        d.Host.Step();
        Assert.Equal(cameraNow, d.World.Find("camera")!.Transform.Position);
    }

    [Fact]
    public void After_the_lose_sound_the_lessons_instruction_is_heard_again()
    {
        var d = LessonDriver.Open("fase3");
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhafaixa"), CarHalfLength));
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 10));
        var again = d.World.FindIncludingInactive("instrucaoperdeu")!.Get<AudioSource>()!;
        Assert.False(again.IsPlaying);
        Assert.True(d.RunUntil(() => again.IsPlaying, 3));
        Assert.Equal("pt2", again.Clip!.Name);
    }

    /// <summary>A crash stops both: the two bounce apart and settle where they met, the crossing car stays there, and the view shakes.</summary>
    [Fact]
    public void A_contact_stops_both_parties_with_a_bump_and_a_shake()
    {
        var d = LessonDriver.Open("fase1");
        var bump = d.Player.Get<ContactBump>()!;
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => bump.Touched is not null, 20));
        var playerAtContact = d.Player.Transform.Position;
        var body = bump.corpo!;
        var bodyAtContact = body.Transform.Position;
        var other = bump.Touched!;
        var camera = d.World.Find("camera")!.Get<CameraFollow>()!;
        Assert.True(camera.Shaking);
        Assert.True(d.World.Find("sombatida")!.Get<AudioSource>()!.IsPlaying);
        d.Wait(ContactBump.BumpSeconds / 2);
        Assert.InRange(System.Numerics.Vector3.Distance(bodyAtContact, body.Transform.Position), ContactBump.PlayerPushBack * 0.6f,
            ContactBump.PlayerPushBack + 0.5f);
        Assert.Equal(playerAtContact, d.Player.Transform.Position);
        d.Wait(ContactBump.BumpSeconds);
        Assert.True(System.Numerics.Vector3.Distance(bodyAtContact, body.Transform.Position) < 1e-3f, "the body settles where it met the car");
        var otherAt = other.Transform.Position;
        d.Wait(1);
        Assert.Equal(otherAt, other.Transform.Position);
        Assert.False(camera.Shaking);
        Assert.Equal(LoseCause.Car, d.Player.Get<LessonController>()!.causa);
    }
}
