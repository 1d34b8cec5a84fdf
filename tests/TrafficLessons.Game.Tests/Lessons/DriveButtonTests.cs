/*
 * Tests the btandar button and its carro component: holding it drives the car or walks the
 * pedestrian, and letting go stops them. The tests press and release through the host, run a known
 * number of frames, and compare position, wheel angle, brake lights and sound. They cover a
 * running lesson, a lesson that ended before or during the press, and a scene that is no lesson.
 * The horn button is checked at the end.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>
/// The flags carro.pertou, controlecarro.acabou and personagemcontroler.acabou are static and carry
/// over from game to game. xUnit runs tests of one collection one after another, so no two tests
/// change them at the same time.
/// </summary>
[Collection(GameCollection.Name)]
public class DriveButtonTests
{
    private static carro Button(LessonGame game) => game.World.Find("btandar")!.Get<carro>()!;
    private static GameObject RunningSound(LessonGame game) => game.Inactive("somcarro");
    private static bool BrakeLightsOn(LessonGame game) => game.Inactive("freio1").ActiveSelf && game.Inactive("freio2").ActiveSelf;

    [Fact]
    public void Holding_drives_and_releasing_stops()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        Assert.True(BrakeLightsOn(game));
        // In these lessons a silent engine means its sound object is switched off, whereas the
        // self-driving lessons turn the volume down to 0.
        Assert.False(RunningSound(game).ActiveSelf);

        game.Host.Press("btandar");
        game.Host.Run(30);
        Assert.True(carro.pertou);
        Assert.False(BrakeLightsOn(game));
        Assert.True(RunningSound(game).Get<AudioSource>()!.IsPlaying);
        Assert.InRange(game.PlayerX, 19.9f, 20.1f);    // 40 units a second for half a second

        game.Host.Release("btandar");
        // The release takes effect in a frame, so the resting place is read after one step.
        game.Host.Step();
        float stoppedAt = game.PlayerX;
        game.Host.Run(30);
        Assert.Equal(stoppedAt, game.PlayerX);
        Assert.False(carro.pertou);
        Assert.True(BrakeLightsOn(game));
        Assert.False(RunningSound(game).ActiveSelf);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 30f, 30)]
    public void The_car_covers_the_same_distance_at_any_frame_rate_while_the_wheels_turn_per_frame(float frameTime, int frames)
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded, frameTime: frameTime);
        game.StartLesson();
        game.Host.Press("btandar");
        game.Host.Run(frames);                            // one second
        Assert.InRange(game.PlayerX, 39.8f, 40.2f);
        // Distance follows time but the wheel angle follows frames: the same 40 units turn the
        // wheel by 60 at 60 frames a second and by 30 at 30.
        Assert.Equal(frames, game.Inactive("roda1").Get<spinroda>()!.x);
    }

    [Fact]
    public void Pressing_after_a_loss_only_switches_the_brake_lights_off()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Step();
        Assert.True(controlecarro.acabou);

        game.Host.Press("btandar");
        game.Host.Run(30);
        // The lesson was over before the press, so the button does not count as held and neither
        // car nor sound starts. The brake lights go out all the same.
        Assert.False(Button(game)._pressed);
        Assert.False(carro.pertou);
        Assert.False(BrakeLightsOn(game));
        Assert.Equal(300f, game.PlayerX);
        Assert.False(RunningSound(game).ActiveSelf);
    }

    [Fact]
    public void Holding_while_the_lesson_ends_stops_the_car_but_not_the_wheels_or_the_engine()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        game.Host.Press("btandar");
        game.Host.Run(10);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Step();
        Assert.True(controlecarro.acabou);
        // Read after the frame that lost the lesson, so that whatever the car still moved in that
        // frame is included.
        float stoppedAt = game.PlayerX;
        var wheel = game.Inactive("roda1").Get<spinroda>()!;
        float turned = wheel.x;

        game.Host.Run(20);
        Assert.Equal(stoppedAt, game.PlayerX);
        // The hold began before the loss and is still in force, so 20 more frames add 20 to the
        // wheel although the car stands.
        Assert.Equal(turned + 20, wheel.x);
        Assert.True(carro.pertou);
        Assert.True(RunningSound(game).ActiveSelf);
        Assert.False(BrakeLightsOn(game));

        game.Host.Release("btandar");
        game.Host.Step();
        Assert.False(carro.pertou);
        Assert.False(RunningSound(game).ActiveSelf);
        Assert.True(BrakeLightsOn(game));
    }

    [Fact]
    public void The_wheels_turn_one_degree_a_frame_about_their_axle_past_a_quarter_turn()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        game.Host.Press("btandar");
        var wheel = game.Inactive("roda3").Transform;
        for (int frame = 1; frame <= 400; frame++)
        {
            game.Host.Step();
            var expected = Angles.ToQuaternion(new Vector3(frame, 90, 0));
            // A quaternion and its negative are the same rotation, hence the absolute value. Euler
            // angles read back would not do, as past 90 degrees the same pose can come out as
            // other numbers. The limit of 0.9999 allows about 1.6 degrees, so an error that builds
            // up over the 400 frames, more than a full turn, fails.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.Rotation)) > 0.9999f, $"frame {frame}: {wheel.EulerAngles}");
        }
    }

    [Fact]
    public void In_a_pedestrian_lesson_the_button_walks_and_never_sets_pertou()
    {
        var game = LessonGame.Open("pedestre2", Fixtures.Walker);
        game.Host.Step();
        var walker = game.Player;
        var animator = walker.Get<Animator>()!;
        var steps = game.Inactive("sompassos");

        game.Host.Press("btandar");
        game.Host.Run(60);
        Assert.False(carro.pertou);
        Assert.True(Button(game).andarpersonagem);
        // The walker covers 20 units in these 60 frames, half of what the car does in the same
        // time.
        Assert.InRange(walker.Transform.Position.X, 19.8f, 20.2f);
        Assert.Equal("andando", animator.CurrentStateName());
        Assert.True(steps.Get<AudioSource>()!.IsPlaying);

        carro.pertou = true;                       // left over from a car lesson: release clears it all the same
        game.Host.Release("btandar");
        game.Host.Step();
        Assert.False(carro.pertou);
        Assert.False(Button(game).andarpersonagem);
        Assert.False(steps.ActiveSelf);
        Assert.Equal("idle", animator.CurrentStateName());
    }

    [Fact]
    public void The_walker_stands_still_once_the_pedestrian_lesson_is_over()
    {
        var game = LessonGame.Open("pedestre2", Fixtures.Walker);
        game.Host.Step();
        game.Host.Press("btandar");
        game.Host.Run(10);
        // The flag is set by hand while the button stays down, so the walker has to stop because
        // of the lesson and not because of a release.
        personagemcontroler.acabou = true;
        float x = game.Player.Transform.Position.X;
        game.Host.Run(10);
        Assert.Equal(x, game.Player.Transform.Position.X);
    }

    [Fact]
    public void In_a_scene_that_is_no_lesson_press_does_nothing_and_release_only_clears_the_flags()
    {
        var game = LessonGame.Open("menu", Fixtures.Scaffolded);
        game.StartLesson();
        // One lamp off and one on is a state the button never leaves behind itself, since it
        // switches both alike. If it touched them, one of the checks below would fail.
        game.Inactive("freio1").SetActive(false);
        game.Host.Press("btandar");
        game.Host.Run(10);
        Assert.False(Button(game)._pressed);
        Assert.Equal(0f, game.PlayerX);
        Assert.False(game.Inactive("freio1").ActiveSelf);
        Assert.True(game.Inactive("freio2").ActiveSelf);

        carro.pertou = true;
        // The press was ignored in this scene, so both flags are set by hand to give the release
        // something to clear.
        Button(game)._pressed = true;
        game.Host.Release("btandar");
        game.Host.Step();
        Assert.False(carro.pertou);
        Assert.False(Button(game)._pressed);
        Assert.False(game.Inactive("freio1").ActiveSelf);   // brake lights as they were
        Assert.True(game.Inactive("freio2").ActiveSelf);
    }

    [Fact]
    public void Each_horn_press_starts_the_horn_again_from_the_beginning()
    {
        var game = LessonGame.Open("fase19", Fixtures.Scaffolded);
        game.StartLesson();
        var horn = game.World.Find("sombuzina")!.Get<AudioSource>()!;
        game.Host.Click("btbuzina");
        game.Host.Run(12);
        Assert.True(horn.IsPlaying);
        // Twelve frames are 0.2 seconds of sound, so the horn is well past its start when it is
        // pressed again.
        Assert.InRange(horn.PlaybackTime, 0.15f, 0.25f);

        game.Host.Click("btbuzina");
        game.Host.Step();
        Assert.True(horn.IsPlaying);
        Assert.Equal(2, horn.PlayCount);
        Assert.InRange(horn.PlaybackTime, 0f, 0.02f);
        // The second press restarts the same source; a second horn sounding over the first would
        // show up here.
        Assert.Single(game.World.AllAudioSources, s => s.Clip?.Name == "buzina" && s.IsPlaying);
    }
}
