/*
 * Checks how controlecarro scores points and loses a lesson, in the reduced ControllerOnly scene
 * where tests place the car and obstacle by hand. At moves the car and runs a frame, so the
 * controller sees each position; PutObstacleOnCar only moves the obstacle and needs a frame after
 * it. The end of a lesson is read from the static controlecarro.acabou, which outlives a single
 * game, and sharing one xUnit collection keeps these classes from running in parallel.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class PointsAndLossTests
{
    /// <summary>
    /// Both edges lie outside the window: at 200 and at 205 the car is out, at 202.5 it is in.
    /// </summary>
    [Theory]
    [InlineData("fase1", 200f, 205f)]
    [InlineData("fase1", 690f, 695f)]
    [InlineData("fase19", 425f, 430f)]
    [InlineData("fase8", 920f, 925f)]
    [InlineData("fase9", 130f, 135f)]
    [InlineData("fase11", 560f, 565f)]
    public void A_window_is_worth_one_point_per_passage(string scene, float from, float to)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        var sound = game.World.Find("somponto")!.Get<AudioSource>()!;
        game.At(from);                 // the edge is outside
        Assert.Equal(0, game.Controller.pontos);

        float inside = (from + to) / 2;
        game.At(inside);
        Assert.Equal(1, game.Controller.pontos);
        Assert.Equal("0", game.Controller.pontostxt!.Text);   // the text follows a frame later
        Assert.True(sound.IsPlaying);
        // Forty frames at one unit either side of the middle, for example 201.5 to 203.5 in the
        // window from 200 to 205, never leave it, so no second point is due.
        for (int i = 0; i < 40; i++) game.At(inside + (i % 3) - 1);
        Assert.Equal(1, game.Controller.pontos);
        Assert.Equal("1", game.Controller.pontostxt!.Text);
        Assert.Equal(1, sound.PlayCount);

        game.At(to);                   // out, and back in
        game.At(inside);
        Assert.Equal(2, game.Controller.pontos);
        Assert.Equal(2, sound.PlayCount);
    }

    [Theory]
    [InlineData("fase8", 200f)]   // not a window of the speed lessons
    [InlineData("fase1", 370f)]   // a window of "fase8" only
    public void Other_lessons_windows_score_nothing(string scene, float x)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        // The middle of a five-unit window: 202.5 scores in fase1 but must not in fase8.
        game.At(x + 2.5f);
        Assert.Equal(0, game.Controller.pontos);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 20f)]
    public void The_lose_panel_opens_in_the_first_frame_after_one_second(float frameTime)
    {
        var game = LessonGame.Open("fase19", Fixtures.ControllerOnly, frameTime: frameTime);
        var brake = game.World.Find("somfreio")!.Get<AudioSource>()!;
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Step();                                  // the contact: the lesson is over at once
        Assert.True(controlecarro.acabou);
        Assert.True(brake.IsPlaying);
        Assert.False(game.IsActive("perdeu"));

        // At 1/60 this is 60: the panel is still closed 59 frames after the contact and opens on
        // the 60th. At 1/20 the same holds for 19 and 20.
        int framesPerSecond = (int)Math.Round(1 / frameTime);
        game.Host.Run(framesPerSecond - 1);
        Assert.False(game.IsActive("perdeu"));
        game.Host.Step();
        Assert.True(game.IsActive("perdeu"));
        Assert.Equal(1, brake.PlayCount);
    }

    [Fact]
    public void Only_obstacles_lose_and_only_while_the_lesson_runs()
    {
        var game = LessonGame.Open("fase19", Fixtures.ControllerOnly);
        var brake = game.World.Find("somfreio")!.Get<AudioSource>()!;
        game.World.Find("barreira")!.Tag = "Untagged";
        // An untagged barrier on the car for 90 frames, longer than the one-second delay, must not
        // end the lesson.
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Run(90);
        Assert.False(controlecarro.acabou);

        game.World.Find("barreira")!.Tag = controlecarro.ObstacleTag;
        // The two are separated for a frame so that the tagged barrier makes a new contact instead
        // of continuing the old one.
        game.At(200);                                      // apart
        Fixtures.PutObstacleOnCar(game);
        game.Host.Step();
        Assert.True(controlecarro.acabou);

        game.At(100);                                      // apart again, and a second touch
        Fixtures.PutObstacleOnCar(game);
        game.Host.Run(90);
        // The second touch came after the loss, so it must not sound the brake again.
        Assert.Equal(1, brake.PlayCount);
    }

    [Fact]
    public void After_a_win_nothing_can_lose_the_lesson()
    {
        var game = LessonGame.Open("fase19", Fixtures.ControllerOnly);
        // At 850 the fase19 lesson is already won, so the contact that follows must be ignored.
        game.At(850);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Run(90);
        Assert.True(game.IsActive("ganhou"));
        Assert.False(game.IsActive("perdeu"));
    }
}
