using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>Each way of losing names its cause, and the lose panel shows the picture of that broken rule.</summary>
[Collection(GameCollection.Name)]
public class LoseCauseTests
{
    private const float CarHalfLength = 16f;

    /// <summary>
    /// Scene, way of losing and expected cause. "hold" calls Hold right after the start, "zebra"
    /// first drives up to the crossing's line, and "nothing" leaves the controls alone. Any other
    /// word is the name of a button to click.
    /// </summary>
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
                // The button appears only on the way, so the test waits up to 40 for it before
                // clicking.
                Assert.True(d.RunUntil(() => d.World.Find(how) is not null, 40), $"{how} should show at the junction");
                Assert.True(d.Host.ClickNow(how));
                break;
        }
        Assert.True(d.RunUntil(() => d.Lost, 60), $"{scene} should be lost ({how})");
        d.Host.Run(2);
        // Fails with a null reference if the panel is missing, so finding it is part of the test.
        var panel = d.World.Find("perdeu")!.Get<LoseCausePanel>()!;
        Assert.Equal(cause, panel.Shown);
        // Shown tells which cause the panel was given; the icon proves that the matching picture
        // really reached the screen object.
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
        // Only this row depends on the light: it walks to the first street's stop line and waits
        // until the light is no longer green. The other rows set off at once.
        if (how == "red")
        {
            Assert.True(d.WalkUpTo(Content.Scenes.Pedestrian.WalkLayout.Streets[0].StopLineX));
            Assert.True(d.Host.RunUntil(() => !Pedestrian.StreetView.LightIsGreen(d.World, 1), 30));
        }
        d.WalkStraight();
        // Checked without further waiting: the loss must have happened by the time WalkStraight
        // returns.
        Assert.True(d.Lost);
        Assert.True(d.Host.RunUntil(() => d.World.Find("perdeu") is not null, 2));
        d.Host.Run(2);
        Assert.Equal(cause, d.World.Find("perdeu")!.Get<LoseCausePanel>()!.Shown);
        Assert.Equal(LoseCauses.Picture(cause), d.World.Find("perdeufigura")!.Get<UiImage>()!.Icon);
    }

    /// <summary>
    /// The replay shows the moments before the mistake again from the side, at a pace a child
    /// follows, with the mistake marked and its picture over it, for the same few seconds of game time
    /// at any frame rate, and puts everything back.
    /// </summary>
    [Theory]
    [InlineData("fase1", "hold", 1f / 60)]
    [InlineData("fase1", "hold", 1f / 30)]
    [InlineData("fase1", "hold", 1f / 15)]
    [InlineData("fase5", "hold", 1f / 60)]
    [InlineData("fase13", "nothing", 1f / 15)]
    public void The_replay_shows_the_seconds_before_the_mistake_from_the_side_for_a_few_seconds_at_any_frame_rate(string scene, string how,
        float frameTime)
    {
        var d = LessonDriver.Open(scene, frameTime: frameTime);
        d.ClickStart();
        if (how == "hold") d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 60));
        d.Wait(1);
        var controller = d.Player.Get<LessonController>()!;
        var recorder = d.World.Find("interface")!.Get<MotionRecorder>()!;
        double mistakeAt = recorder.MistakeAt!.Value;
        var mistake = controller.CauseSpot;
        var playerNow = d.Player.Transform.Position;
        var cameraNow = d.World.Find("camera")!.Transform.Position;
        Assert.True(d.Host.ClickNow("btrever"));
        double clock = d.Time;
        double wallAtStart = d.World.Time.UnscaledTime;
        var replay = d.World.Find("interface")!.Get<LoseReplay>()!;
        Assert.True(replay.Playing);
        Assert.Null(d.World.Find("perdeu"));
        Assert.Equal(mistake.X, d.World.Find("marcaerro")!.Transform.Position.X, 3);
        Assert.Equal(LoseCauses.Picture(controller.Cause), d.World.Find("reprisefigura")!.Get<UiImage>()!.Icon);
        var camera = d.World.Find("camera")!.Transform.Position;
        Assert.True(camera.Z > mistake.Z + 100, $"the view is from the side of the road (camera at {camera})");

        // just before the mistake: the replay's seconds end a moment after it and start a little before it
        Assert.InRange(mistakeAt - replay.From, LoseReplay.BeforeTheMistake - 0.05, LoseReplay.BeforeTheMistake + 0.05);
        Assert.InRange(replay.To - mistakeAt, MotionRecorder.AfterTheMistake - 0.01, MotionRecorder.AfterTheMistake + frameTime + 0.01);
        if (how == "hold") Assert.True(d.Player.Transform.Position.X < playerNow.X - 20, "the replay starts seconds before the loss");

        // the world's clock stands still; the replay ends by itself within 3 to 6 s of real time
        Assert.True(d.RunUntil(() => !replay.Playing, 10));
        double wall = d.World.Time.UnscaledTime - wallAtStart;
        Assert.InRange(wall, 3.0, 6.0);
        Assert.Equal(clock, d.Time);
        Assert.NotNull(d.World.Find("perdeu"));
        Assert.Null(d.World.Find("marcaerro"));
        Assert.Null(d.World.Find("reprisecapa"));
        Assert.Equal(playerNow, d.Player.Transform.Position);
        d.Host.Step();
        Assert.Equal(cameraNow, d.World.Find("camera")!.Transform.Position);
    }

    /// <summary>A tap anywhere or the skip button ends the replay at once; meanwhile nothing under it takes a press, and after it the drive and horn buttons still look greyed.</summary>
    [Theory]
    [InlineData("reprisecapa")]
    [InlineData("btpular")]
    public void A_tap_or_the_skip_button_ends_the_replay_and_the_drive_and_horn_stay_disabled(string tapOn)
    {
        var d = LostAtTheStopSign(release: true);
        var drive = d.World.Find("btandar")!.Get<UiButton>()!;
        var horn = d.World.Find("btbuzina")!.Get<UiButton>()!;
        Assert.True(LooksGreyed(drive), "the drive button looks greyed once the lesson is lost");
        Assert.True(LooksGreyed(horn));
        var playerNow = d.Player.Transform.Position;
        Assert.True(d.Host.ClickNow("btrever"));
        var replay = d.World.Find("interface")!.Get<LoseReplay>()!;
        d.Wait(0.5);
        Assert.True(replay.Playing);
        Assert.False(d.Host.Press(LessonDriver.DriveButton), "the drive button takes no press during the replay");
        Assert.False(d.Host.Press("btbuzina"));
        Assert.False(d.Host.Press("btpausa"), "the replay covers the whole screen");

        Assert.True(d.Host.ClickNow(tapOn));
        Assert.False(replay.Playing);
        Assert.NotNull(d.World.Find("perdeu"));
        Assert.Null(d.World.Find("reprisecapa"));
        Assert.Equal(playerNow, d.Player.Transform.Position);
        Assert.Equal(1f, d.World.Time.TimeScale);
        Assert.True(LooksGreyed(drive));
        Assert.True(LooksGreyed(horn));
        // and it can be seen again
        Assert.True(d.Host.ClickNow("btrever"));
        Assert.True(replay.Playing);
    }

    /// <summary>A replay, seen a second time (the first has made what the runtime makes once), allocates nothing in its frames.</summary>
    [Fact]
    public void A_replays_frames_allocate_nothing()
    {
        var d = LostAtTheStopSign(release: false);
        var replay = d.World.Find("interface")!.Get<LoseReplay>()!;
        Assert.True(d.Host.ClickNow("btrever"));
        Assert.True(d.RunUntil(() => !replay.Playing, 10));
        Assert.True(d.Host.ClickNow("btrever"));
        var allocating = new List<string>();
        for (int frame = 0; replay.Playing; frame++)
        {
            Assert.True(frame < 600, "the replay should end by itself");
            long before = GC.GetAllocatedBytesForCurrentThread();
            d.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add($"frame {frame}: {bytes} B");
        }
        Assert.Empty(allocating);
    }

    /// <summary>"fase1" driven through its stop sign, the lose panel up for a while, the drive button let go or still held.</summary>
    private static LessonDriver LostAtTheStopSign(bool release)
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 60));
        if (release) d.Release();
        d.Wait(1.5);
        return d;
    }

    private static bool LooksGreyed(UiButton button) => button.CurrentTint == button.DisabledTint;

    /// <summary>
    /// A greyed drive button still answers as after any lesson: a press switches the brake lights off
    /// and the car stays put; the horn still sounds.
    /// </summary>
    [Fact]
    public void After_a_loss_a_press_on_the_greyed_buttons_still_switches_the_brake_lights_off_and_sounds_the_horn()
    {
        var d = LostAtTheStopSign(release: true);
        var drive = d.World.Find("btandar")!.Get<carro>()!;
        Assert.True(drive.freio1!.ActiveSelf, "released, the brake lights are on");
        var at = d.Player.Transform.Position;

        Assert.True(d.Host.Press(LessonDriver.DriveButton), "the greyed drive button can still be pressed where it shows");
        d.Host.Step();
        Assert.False(drive.freio1!.ActiveSelf, "a press after the loss switches the brake lights off");
        Assert.False(carro.pertou);
        d.Wait(0.5);
        Assert.Equal(at, d.Player.Transform.Position);

        Assert.True(d.Host.Press("btbuzina"));
        d.Host.Step();
        Assert.True(d.World.Find("sombuzina")!.Get<AudioSource>()!.IsPlaying, "the horn still sounds");
    }

    /// <summary>A drive button held as the lesson is lost can still be let go: the engine stops and the wheels stand.</summary>
    [Fact]
    public void A_finger_on_the_drive_button_at_the_loss_can_still_lift()
    {
        var d = LessonDriver.Open("fase1");
        d.ClickStart();
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 60));
        d.Host.Step();
        Assert.True(LooksGreyed(d.World.Find("btandar")!.Get<UiButton>()!));
        Assert.True(carro.pertou);
        d.Release();
        d.Host.Step();
        Assert.False(carro.pertou);
        Assert.False(d.World.Find("btandar")!.Get<carro>()!.andando!.GameObject.ActiveSelf, "the engine is quiet");
    }

    [Fact]
    public void After_the_lose_sound_the_lessons_instruction_is_heard_again()
    {
        var d = LessonDriver.Open("fase3");
        d.ClickStart();
        Assert.True(d.DriveUpTo(RoadView.LineAt(d.World, "linhafaixa"), CarHalfLength));
        d.Hold();
        Assert.True(d.RunUntil(() => d.Lost, 10));
        // Looked up among inactive objects too, as it may not be active before it is needed.
        var again = d.World.FindIncludingInactive("instrucaoperdeu")!.Get<AudioSource>()!;
        // Not playing at the moment of the loss but within 3 seconds after it, which leaves room
        // for the lose sound.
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
        var body = bump.Body!;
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
        Assert.Equal(LoseCause.Car, d.Player.Get<LessonController>()!.Cause);
    }
}
