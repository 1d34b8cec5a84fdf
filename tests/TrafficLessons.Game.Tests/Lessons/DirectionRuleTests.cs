/*
 * Tests the lessons in which the car drives itself and the player only chooses the turn at a
 * junction, using fase15 and fase16. Most tests begin at AtFirstJunction, click a direction and
 * then follow the carrovirar flags, the heading and the position frame by frame. Stars, the goal
 * and the barrier are moved onto the car instead of being driven to, and the touch is handled in
 * the next step. The end of a lesson is held in the static carrovirar.acabou, which outlives a
 * single game.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class DirectionRuleTests
{
    private static carrovirar Controller(LessonGame game) => game.Player.Get<carrovirar>()!;
    private static float Z(LessonGame game) => game.Player.Transform.Position.Z;
    private static float Heading(LessonGame game) => game.Player.Transform.EulerAngles.Y;
    /// <summary>
    /// Inactive finds an object whether it is switched on or off, so the helpers here work in both
    /// states.
    /// </summary>
    private static float Volume(LessonGame game) => game.Inactive("somcarro").Get<AudioSource>()!.Volume;
    /// <summary>
    /// True needs both lamps lit, so a false result says that at least one is out, not that both
    /// are.
    /// </summary>
    private static bool BrakeLightsOn(LessonGame game) => game.Inactive("freio1").ActiveSelf && game.Inactive("freio2").ActiveSelf;

    private static LessonGame Open(string scene = "fase15", float frameTime = 1f / 60f) =>
        LessonGame.Open(scene, SelfDrivingFixtures.Direction, frameTime: frameTime);

    /// <summary>Starts the lesson and runs until the car stands at the first junction.</summary>
    private static LessonGame AtFirstJunction(string scene = "fase15", float frameTime = 1f / 60f)
    {
        var game = Open(scene, frameTime);
        SelfDrivingFixtures.Begin(game);
        // The turn button becoming active is the sign of arrival. At 35 units a second the 130 or
        // so units take under four seconds, well within the ten allowed.
        Assert.True(game.Host.RunUntil(() => game.IsActive("btcima"), 10));
        return game;
    }

    [Fact]
    public void Until_the_start_panel_goes_the_car_waits_and_no_junction_is_reached()
    {
        var game = Open();
        // Eight seconds of driving would take the car to x 280, far past the junction near 131, so
        // x 0 shows that it never set off.
        game.Host.RunSeconds(8);
        Assert.Equal(0f, game.PlayerX);
        Assert.False(game.IsActive("btcima"));
        Assert.False(game.IsActive("btbaixo"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void At_the_first_junction_the_car_stands_with_its_brake_lights_on_and_engine_silent_until_a_turn_is_chosen(float frameTime)
    {
        var game = AtFirstJunction(frameTime: frameTime);
        float x = game.PlayerX;
        // The car stops on a frame, not on an exact x. One frame covers 0.58 units at 60 frames a
        // second and 1.17 at 30, and the range leaves room for either.
        Assert.InRange(x, 130f, 132f);
        game.Host.RunSeconds(5);
        Assert.Equal(x, game.PlayerX);
        Assert.True(BrakeLightsOn(game));
        Assert.Equal(0f, Volume(game));
        Assert.True(game.IsActive("btbaixo"));

        game.Host.ClickNow("btbaixo");
        Assert.False(game.IsActive("btcima"));
        Assert.False(game.IsActive("btbaixo"));
        game.Host.Step();
        Assert.True(game.PlayerX > x);
        Assert.False(BrakeLightsOn(game));
        Assert.Equal(1f, Volume(game));
    }

    /// <summary>
    /// The turn goes by frames, not seconds, at 1.5 degrees a frame on average. Down: 90 + 60 × 1.5
    /// = 180. Up: 90 − 61 × 1.5 = −1.5, which reads as 358.5. The 30 frames a second rows therefore
    /// expect the same counts.
    /// </summary>
    [Theory]
    [InlineData("btcima", 1f / 60f, 61, 358.5f)]
    [InlineData("btbaixo", 1f / 60f, 60, 180f)]
    [InlineData("btcima", 1f / 30f, 61, 358.5f)]
    [InlineData("btbaixo", 1f / 30f, 60, 180f)]
    public void The_up_turn_takes_one_frame_more_than_the_down_turn_at_any_frame_rate(string button, float frameTime, int frames, float heading)
    {
        var game = AtFirstJunction(frameTime: frameTime);
        game.Host.ClickNow(button);
        var c = Controller(game);
        Assert.True(game.Host.RunUntil(() => Heading(game) != 90f, 5));
        int turning = 1;                                   // the frame that just turned the car
        // A finished turn sets direita or esquerda, depending on its side. The limit of 200 keeps
        // a turn that never finishes from hanging the test.
        while (!c.direita && !c.esquerda && turning < 200)
        {
            game.Host.Step();
            turning++;
        }
        Assert.Equal(frames, turning);
        Assert.Equal(heading, Heading(game), 0.001f);
        // The turn may start at most one frame's travel beyond x 215, which allows 215.58 at 60
        // frames a second and 216.17 at 30.
        Assert.True(game.PlayerX <= 215f + 35 * frameTime);

        // and then along z, up or down, at 35 a second with x held
        float x = game.PlayerX, z = Z(game);
        game.Host.RunSeconds(1);
        Assert.Equal(x, game.PlayerX);
        Assert.InRange(MathF.Abs(Z(game) - z), 34.4f, 35.6f);
        Assert.Equal(button == "btcima", Z(game) > z);
    }

    [Theory]
    [InlineData("btcima2", 1f, false)]      // the turn towards +x
    [InlineData("btbaixo2", -1f, true)]     // the turn towards -x
    public void After_the_down_turn_fase15_stops_again_and_the_second_turn_picks_the_way_along_x(string button, float sign, bool backwards)
    {
        var game = AtFirstJunction();
        game.Host.ClickNow("btbaixo");
        Assert.True(game.Host.RunUntil(() => game.IsActive("btcima2"), 20));
        Assert.True(game.IsActive("btbaixo2"));
        Assert.InRange(Z(game), -350f, -347f);
        float z = Z(game);
        game.Host.RunSeconds(2);
        Assert.Equal(z, Z(game));
        Assert.True(BrakeLightsOn(game));

        game.Host.ClickNow(button);
        Assert.False(game.IsActive("btcima2"));
        Assert.False(game.IsActive("btbaixo2"));
        var c = Controller(game);
        // The first turn down left esquerda set, and the second turn clears it when it is done, so
        // here the flag going off marks the end.
        Assert.True(game.Host.RunUntil(() => !c.esquerda, 5));
        Assert.Equal(backwards, c.re);
        // The extra frame shows again, now from heading 180: 180 − 91.5 = 88.5 towards +x, and 180
        // + 90 = 270 towards -x.
        Assert.Equal(backwards ? 270f : 88.5f, Heading(game), 0.001f);
        float x = game.PlayerX;
        z = Z(game);
        game.Host.RunSeconds(1);
        Assert.Equal(z, Z(game));
        // Multiplying by sign makes travel in the expected direction positive, so one range serves
        // both rows and driving the wrong way fails.
        Assert.InRange(sign * (game.PlayerX - x), 34.4f, 35.6f);
    }

    [Fact]
    public void Fase16_has_one_junction_the_down_road_runs_on_without_a_second_stop()
    {
        var game = AtFirstJunction("fase16");
        game.Host.ClickNow("btbaixo");
        // This is z -470, well beyond the -350 to -347 where fase15 stops for its second choice.
        Assert.True(game.Host.RunUntil(() => Z(game) < -370f - 100, 30));
        Assert.False(game.IsActive("btcima2"));
        Assert.False(game.IsActive("btbaixo2"));
        Assert.Equal(180f, Heading(game), 0.001f);
    }

    [Fact]
    public void A_point_scores_once_and_no_point_scores_for_three_seconds_after_it()
    {
        var game = AtFirstJunction();
        var c = Controller(game);
        // The car is parked at the junction, so the star is brought to it and the timing depends
        // on the frames run here alone.
        SelfDrivingFixtures.MoveOntoCar(game, "estrela1");
        game.Host.Step();
        Assert.Equal(1, c.pontos);
        Assert.Equal("0", game.World.Find("pontostxt")!.Get<UiText>()!.Text);   // shown a frame later
        game.Host.Step();
        Assert.Equal("1", game.World.Find("pontostxt")!.Get<UiText>()!.Text);

        game.Host.RunSeconds(2.5);
        SelfDrivingFixtures.MoveOntoCar(game, "estrela2");
        game.Host.Step();
        Assert.Equal(1, c.pontos);                         // within 3 s of the first

        // The star is taken away and put back to make the next contact a new touch. By then 2.5 +
        // 0.6 = 3.1 seconds have passed, just over the limit.
        game.World.Find("estrela2")!.Transform.Position = SelfDrivingFixtures.FarAway;
        game.Host.RunSeconds(0.6);
        SelfDrivingFixtures.MoveOntoCar(game, "estrela2");
        game.Host.Step();
        Assert.Equal(2, c.pontos);
        // Three touches but two sounds: the one that came too early was silent as well as
        // worthless.
        Assert.Equal(2, game.World.Find("somponto")!.Get<AudioSource>()!.PlayCount);
    }

    /// <summary>
    /// A win writes 2 for the lesson itself and opens the next one with 1, but a next lesson
    /// already at 2 keeps its 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void Touching_the_goal_wins_writes_the_keys_and_stops_the_car(int before, int after)
    {
        var game = AtFirstJunction();
        game.Settings.SetInt("fase16", before);
        game.Host.ClickNow("btcima");
        // After 0.3 seconds the car is under way and about 10 units on, still before the turn at
        // 215, so the win has to stop a moving car.
        game.Host.RunSeconds(0.3);
        SelfDrivingFixtures.MoveOntoCar(game, "chegada");
        game.Host.Step();
        Assert.True(carrovirar.acabou);
        Assert.True(game.IsActive("ganhou"));
        Assert.Equal(2, game.Settings.GetInt("fase15"));
        Assert.Equal(after, game.Settings.GetInt("fase16"));

        // One more frame passes before the position is noted, so movement from the frame of the
        // touch is not mistaken for driving on.
        game.Host.Step();
        var at = game.Player.Transform.Position;
        game.Host.RunSeconds(1);
        Assert.Equal(at, game.Player.Transform.Position);
        Assert.True(BrakeLightsOn(game));
        Assert.Equal(0f, Volume(game));
    }

    [Fact]
    public void A_crash_during_a_turn_stops_the_travel_at_once_but_the_turn_drifts_on_to_its_end()
    {
        var game = AtFirstJunction();
        game.Host.ClickNow("btcima");
        var c = Controller(game);
        Assert.True(game.Host.RunUntil(() => Heading(game) != 90f, 5));
        // This is about a third of the 61 frames of the turn, which leaves some 40 frames in which
        // the drift can be seen.
        game.Host.Run(20);
        SelfDrivingFixtures.MoveOntoCar(game, "barreira");
        game.Host.Step();                                  // the touch: the lesson is lost
        Assert.True(carrovirar.acabou);
        Assert.True(game.World.Find("somfreio")!.Get<AudioSource>()!.IsPlaying);

        float x = game.PlayerX, z = Z(game), heading = Heading(game);
        game.Host.Step();
        Assert.Equal(x, game.PlayerX);                     // no travel along x any more
        Assert.True(Z(game) > z);                          // the drift goes on
        Assert.True(Heading(game) < heading);
        Assert.True(game.Host.RunUntil(() => c.direita, 2));
        Assert.Equal(x, game.PlayerX);
        Assert.Equal(358.5f, Heading(game), 0.001f);

        var at = game.Player.Transform.Position;
        game.Host.RunSeconds(1);
        Assert.Equal(at, game.Player.Transform.Position);  // and once turned, it stands
        Assert.True(game.IsActive("perdeu"));
    }
}
