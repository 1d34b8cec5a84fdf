/*
 * Checks carrodesviar, the controller of the lessons whose car drives itself while the player only
 * chooses its lane. The car advances 25 units a second along x and crosses between StartLaneZ and
 * OtherLaneZ at 30 units a second along z, so distances and times here follow from those two
 * speeds. A test opens a RoadWorks scene, calls Begin to start the driving, then clicks the lane
 * button and runs frames. Positions may pass a lane line by up to one frame's step, which the
 * tolerances allow for.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class RoadWorksRuleTests
{
    private static carrodesviar Controller(LessonGame game) => game.Player.Get<carrodesviar>()!;
    private static float Z(LessonGame game) => game.Player.Transform.Position.Z;
    private static AudioSource Engine(LessonGame game) => game.Inactive("somcarro").Get<AudioSource>()!;

    private static LessonGame Open(string scene = "fase13", float frameTime = 1f / 60f) =>
        LessonGame.Open(scene, SelfDrivingFixtures.RoadWorks, frameTime: frameTime);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void One_press_takes_the_car_to_the_other_lane_in_about_a_second_and_a_half_while_it_drives_on(float frameTime)
    {
        var game = Open(frameTime: frameTime);
        SelfDrivingFixtures.Begin(game);
        float x0 = game.PlayerX;
        double t0 = game.World.Time.Time;
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        Assert.True(game.Host.RunUntil(() => Z(game) >= carrodesviar.OtherLaneZ, 3));
        double took = game.World.Time.Time - t0;
        // The lanes are 43 units apart, and 43 / 30 is about 1.43 seconds at either frame rate.
        Assert.InRange(took, 1.40, 1.47);
        // The lower bound allows the forward movement to be one frame short of the time measured.
        Assert.InRange(game.PlayerX - x0, 25 * (took - frameTime) - 0.01, 25 * took + 0.01);

        // it stays in its lane, less than a frame's step past the line
        game.Host.RunSeconds(1);
        // The allowance is 0.5 units at 60 frames a second and 1 unit at 30.
        Assert.InRange(Z(game), carrodesviar.OtherLaneZ, carrodesviar.OtherLaneZ + 30 * frameTime);
        Assert.False(Controller(game).direita);
    }

    [Fact]
    public void A_second_press_during_the_change_sends_the_car_back_from_where_it_is()
    {
        var game = Open();
        SelfDrivingFixtures.Begin(game);
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        game.Host.RunSeconds(0.5);
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        float turnedAt = Z(game);
        Assert.InRange(turnedAt, -56f, -54f);             // about 15 of the 43 units across

        float highest = turnedAt;
        // The condition also records the highest z of each frame, so a single step further across
        // after the second press would be caught. Going back about 15 units takes half a second,
        // well within the limit of one.
        bool back = game.Host.RunUntil(() =>
        {
            highest = MathF.Max(highest, Z(game));
            return Z(game) <= carrodesviar.StartLaneZ;
        }, 1);
        Assert.True(back);
        Assert.Equal(turnedAt, highest);
        Assert.True(Controller(game).direita);
    }

    [Fact]
    public void Before_the_start_panel_goes_the_lane_button_moves_the_car_only_sideways()
    {
        var game = Open();
        game.Host.Step();
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        game.Host.RunSeconds(2);
        Assert.Equal(0f, game.PlayerX);
        // Two seconds exceed the 1.43 a full change needs, so the car has arrived although it has
        // not moved along x.
        Assert.InRange(Z(game), carrodesviar.OtherLaneZ, carrodesviar.OtherLaneZ + 0.5f);
        Assert.False(Engine(game).IsPlaying);

        SelfDrivingFixtures.Begin(game);
        float x = game.PlayerX;
        game.Host.RunSeconds(1);
        Assert.InRange(game.PlayerX - x, 24.9f, 25.1f);
        Assert.True(Engine(game).IsPlaying);
    }

    [Fact]
    public void A_car_that_starts_off_its_lane_drifts_down_to_it()
    {
        var game = LessonGame.Open("fase13", w => SelfDrivingFixtures.RoadWorks(w, startZ: -50f));
        game.Host.Step();
        game.Host.RunSeconds(0.5);
        // Half a second at 30 units a second brings the car from -50 to about -65, give or take a
        // frame's step.
        Assert.InRange(Z(game), -65.6f, -64.4f);
        game.Host.RunSeconds(1);
        // Moving downwards, the car can overshoot only below the line, so the allowance is on that
        // side.
        Assert.InRange(Z(game), carrodesviar.StartLaneZ - 0.5f, carrodesviar.StartLaneZ);
    }

    [Theory]
    [InlineData(0.0)]    // in its lane
    [InlineData(0.6)]    // halfway across
    public void A_crash_stops_the_car_where_it_is_and_the_lose_panel_opens_a_second_later(double intoTheChange)
    {
        var game = Open();
        SelfDrivingFixtures.Begin(game);
        game.Host.RunSeconds(1);
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        // With 0.6 the car is about 18 of the 43 units across when it is hit; with 0 the change
        // has only just been asked for.
        game.Host.RunSeconds(intoTheChange);
        SelfDrivingFixtures.MoveOntoCar(game, "obra");
        game.Host.Step();                                  // the touch

        var c = Controller(game);
        Assert.True(carrodesviar.acabou);
        Assert.Equal(0f, c.velocidade);
        Assert.Equal((BodyConstraints)94, c.rb!.Constraints);
        Assert.True(game.World.Find("somfreio")!.Get<AudioSource>()!.IsPlaying);
        var at = game.Player.Transform.Position;

        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);   // pressing still toggles, but nothing moves
        // Twenty frames are a third of a second, too early for the panel; the 45 after them take
        // the total past the full second.
        game.Host.Run(20);
        Assert.False(game.IsActive("perdeu"));
        Assert.Equal(at, game.Player.Transform.Position);
        Assert.True(Engine(game).IsPlaying);               // the engine is the lose panel's to silence
        game.Host.Run(45);
        Assert.True(game.IsActive("perdeu"));
        Assert.Equal(at, game.Player.Transform.Position);
    }

    /// <summary>
    /// The unlock raises fase14 to at least 1: a stored 0 becomes 1, while 1 and 2 stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Passing_x_1110_in_fase13_wins_and_unlocks_fase14_without_lowering_it(int before, int after)
    {
        var game = Open();
        // This must come before Begin, because the controller has to pick up this value: its fase
        // is compared with it below.
        game.Settings.SetInt("fase14", before);
        SelfDrivingFixtures.Begin(game);
        Assert.True(game.Host.RunUntil(() => game.PlayerX > 1110f, 60));
        Assert.True(game.IsActive("ganhou"));
        Assert.Equal(2, game.Settings.GetInt("fase13"));
        Assert.Equal(after, game.Settings.GetInt("fase14"));
        // The field keeps the value from before the win, so with 0 stored at first it is still 0
        // when the setting has become 1.
        Assert.Equal(before, Controller(game).fase);

        // after the win the car drives on, but no longer changes lane
        float x = game.PlayerX;
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        game.Host.RunSeconds(1);
        Assert.True(game.PlayerX > x + 20);
        // An accepted press would have carried the car about 30 units across in that second.
        Assert.Equal(carrodesviar.StartLaneZ, Z(game), 0.6f);
    }

    /// <summary>
    /// The numbers are the lower edges of the windows, each five units wide; fase12 has none, so
    /// its score must stay 0.
    /// </summary>
    [Theory]
    [InlineData("fase13", new[] { 330f, 720f, 1000f })]
    [InlineData("fase14", new[] { 140f, 270f, 395f, 540f, 680f, 820f, 970f })]
    [InlineData("fase12", new float[0])]
    public void Each_window_passed_is_worth_one_point(string scene, float[] windows)
    {
        var game = Open(scene);
        SelfDrivingFixtures.Begin(game);
        var sound = game.World.Find("somponto")!.Get<AudioSource>()!;
        foreach (float from in windows)
        {
            int before = Controller(game).pontos;
            Assert.True(game.Host.RunUntil(() => game.PlayerX >= from + 5, 60));
            Assert.Equal(before + 1, Controller(game).pontos);
        }
        // Driving on past the win at 1110 shows that nothing outside the listed windows scores,
        // and gives the text time to catch up.
        Assert.True(game.Host.RunUntil(() => game.PlayerX > 1110f + 10, 60));
        Assert.Equal(windows.Length, Controller(game).pontos);
        Assert.Equal(windows.Length, sound.PlayCount);
        Assert.Equal(windows.Length.ToString(), game.World.Find("pontostxt")!.Get<UiText>()!.Text);
    }

    [Fact]
    public void The_car_steers_and_leans_towards_the_lane_it_goes_to_and_is_straight_again_when_it_arrives()
    {
        var game = Open();
        SelfDrivingFixtures.Begin(game);
        var body = game.Inactive("carroceria").Transform;
        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        game.Host.RunSeconds(0.4);
        float yaw = Signed(body.LocalEulerAngles.Y);
        Assert.InRange(yaw, -12f, -5f);                   // nose towards +z
        Assert.NotEqual(0f, Signed(body.LocalEulerAngles.Z));

        Assert.True(game.Host.RunUntil(() => Z(game) >= carrodesviar.OtherLaneZ, 2));
        // A short wait after the line is crossed lets the body finish straightening.
        game.Host.RunSeconds(0.2);
        Assert.Equal(0f, Signed(body.LocalEulerAngles.Y), 0.01f);
        Assert.Equal(0f, body.LocalPosition.X, 0.01f);

        game.Host.ClickNow(SelfDrivingFixtures.LaneButton);
        game.Host.RunSeconds(0.4);
        Assert.InRange(Signed(body.LocalEulerAngles.Y), 5f, 12f);   // and back towards -z
    }

    /// <summary>
    /// Brings an angle from the range 0 to 360 to one around zero, so that 350 becomes -10 and left
    /// and right differ by sign; 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
