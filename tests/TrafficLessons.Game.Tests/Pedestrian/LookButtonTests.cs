/*
 * Drives the two look buttons of the walking lessons through a headless game and checks when a
 * look counts, what is shown meanwhile and what comes back on release. Each test opens its own
 * PedestrianGame, runs one frame, then presses or holds buttons by name and reads the outcome from
 * the world. Whether a look counted is read from the static olhou flags of olharcima and
 * olharbaixo, which belong to no single game, so the class runs inside the shared GameCollection.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Tests.Pedestrian;

[Collection(GameCollection.Name)]
public class LookButtonTests
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// Any name other than "btolharcima" reads the flag of olharbaixo, so a mistyped button name
    /// would not be noticed here.
    /// </summary>
    private static bool Looked(string button) => button == "btolharcima" ? olharcima.olhou : olharbaixo.olhou;
    private static Color Tint(PedestrianGame game, string button) => game.World.Find(button)!.Get<UiImage>()!.Color;

    /// <summary>
    /// The limit lies between the two hold lengths: 1.6 s passes it alone, while 1.4 s twice is 2.8
    /// s in total and would pass only if the holds were summed.
    /// </summary>
    [Theory]
    [InlineData("btolharbaixo", new[] { 1.6 }, true)]
    [InlineData("btolharcima", new[] { 1.6 }, true)]
    [InlineData("btolharbaixo", new[] { 1.4, 1.4 }, false)]   // two short holds never add up
    [InlineData("btolharcima", new[] { 1.4, 1.4 }, false)]
    public void A_look_counts_after_one_unbroken_hold_of_more_than_a_second_and_a_half(string button, double[] holds, bool counts)
    {
        var game = PedestrianGame.Open("pedestre3");
        game.Host.Step();
        foreach (var seconds in holds) game.Hold(button, seconds);
        // Half a second without a press, so the flag and tint are judged well after the release
        // and not in its own frame.
        game.Host.Run(30);
        Assert.Equal(counts, Looked(button));
        Assert.Equal(counts ? Green : White, Tint(game, button));
        Assert.True(game.IsActive("btandar"));
    }

    [Theory]
    [InlineData("btolharbaixo", olharbaixo.PanLimit)]
    [InlineData("btolharcima", olharcima.PanLimit)]
    public void Holding_pans_the_camera_to_its_side_hides_the_walk_button_and_turns_the_head_and_letting_go_brings_all_back(
        string button, float limit)
    {
        var game = PedestrianGame.Open("pedestre3");
        game.Host.Step();
        var head = game.World.FindIncludingInactive("cabeca")!.Get<Animator>()!;
        game.Host.Press(button);
        var clicks = new List<double>();
        // 120 frames are two seconds, enough to pass the 1.5 s limit and for the camera to reach
        // its limit.
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            Assert.False(game.IsActive("btandar"));
            // Only the first frame in which the click is playing is kept, because the sound may
            // still be playing in later frames.
            if (game.Playing("somclique") && clicks.Count == 0) clicks.Add(game.World.Time.Time);
        }
        Assert.Equal(limit, game.CameraX, 0.031f);
        Assert.Equal(button == "btolharcima" ? "olharcima" : "olharbaixo", head.CurrentStateName());
        var click = Assert.Single(clicks);
        Assert.InRange(click, 1.5, 1.55);

        game.Host.Release(button);
        game.Host.Run(120);
        Assert.True(game.IsActive("btandar"));
        Assert.Equal(LookButton.RestX, game.CameraX, 0.031f);
        Assert.Equal(Content.Prefabs.PlayerWalker.IdleState, head.CurrentStateName());
        Assert.Equal(Green, Tint(game, button));   // the look stays counted after letting go
    }

    [Fact]
    public void Holding_both_buttons_counts_both_looks_while_the_camera_stays_put()
    {
        var game = PedestrianGame.Open("pedestre3");
        game.Host.Step();
        game.Host.Press("btolharcima");
        game.Host.Press("btolharbaixo");
        game.Host.Step();
        // Read after one frame with both buttons down, so the comparison covers just the time in
        // which both are held.
        float x = game.CameraX;
        game.Host.RunSeconds(1.6);
        Assert.True(olharcima.olhou);
        Assert.True(olharbaixo.olhou);
        Assert.Equal(x, game.CameraX, 0.001f);
        Assert.False(game.IsActive("btandar"));
    }

    [Fact]
    public void Holding_again_after_a_counted_look_clicks_again()
    {
        var game = PedestrianGame.Open("pedestre3");
        game.Host.Step();
        game.Hold("btolharbaixo", 1.6);
        game.Host.Run(10);
        // The first click must have died away, or the wait below would end at once on the old
        // sound.
        Assert.False(game.Playing("somclique"));
        game.Host.Press("btolharbaixo");
        Assert.True(game.Host.RunUntil(() => game.Playing("somclique"), 3));
        // Takes off the first hold and the ten frames. The single steps, one above and one inside
        // Hold, stay in the figure: about 0.03 s, for which the upper bound leaves room.
        Assert.InRange(game.World.Time.Time - 1.6 - 10 / 60.0, 1.5, 1.6);
    }

    [Fact]
    public void While_the_drive_flag_is_up_the_rest_step_is_skipped_so_two_short_holds_add_up()
    {
        var game = PedestrianGame.Open("pedestre3");
        game.Host.Step();
        carro.pertou = true;    // only the car lessons' drive button raises it
        // Each hold is 0.8 s, below the limit, but together they make 1.6 s.
        game.Hold("btolharbaixo", 0.8);
        float x = game.CameraX;
        game.Host.Run(30);
        // Compared without tolerance: the camera must not move back at all during these 30 frames.
        Assert.Equal(x, game.CameraX);
        game.Hold("btolharbaixo", 0.8);
        Assert.True(olharbaixo.olhou);
    }
}
