/*
 * Checks the rules that personagemcontroler applies as the walker moves along x: winning, being
 * hit, the lights, the looks, the oncoming cars and the points. Tests place the walker with At
 * when only the position matters, and walk with WalkTo when the stretches on the way must be
 * passed. Many results sit in static fields such as acabou, the light clocks and the olhou flags,
 * so the class shares GameCollection with the other game tests. The lose panel opens about a
 * second after its cause, which is why many tests run 1.1 s before reading Lost.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Tests.Lessons;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Pedestrian;

[Collection(GameCollection.Name)]
public class PersonagemcontrolerTests
{
    /// <summary>
    /// Look buttons start hidden here and in LooksHidden, so one seen later was shown by the lesson
    /// itself.
    /// </summary>
    private static readonly WalkScene WithLights = new() { Lights = true, LookButtonsShown = false };
    private static readonly WalkScene LooksHidden = new() { LookButtonsShown = false };

    /// <summary>
    /// Any number other than 1 or 2 reads the clock of street 3.
    /// </summary>
    private static float Clock(int street) => street switch { 1 => semaforoped.tempo, 2 => semaforoped.tempo2, _ => semaforoped.tempo3 };

    /// <summary>
    /// Scene, saved keys before, saved keys after. A win sets the lesson's own key to 2 and the
    /// next one to 1, but a next key already at 2 stays there, as in the "pedestre5" row.
    /// "pedestre8" leaves its key as it was.
    /// </summary>
    public static TheoryData<string, string, string> Goals => new()
    {
        { "pedestre3", "faseped3=1", "faseped3=2,faseped4=1" },
        { "pedestre5", "faseped5=1,faseped6=2", "faseped5=2,faseped6=2" },
        { "pedestre7", "faseped7=1", "faseped7=2,faseped8=1" },
        { "pedestre8", "faseped8=1", "faseped8=1" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Past_845_the_lesson_is_won_the_walker_stands_and_the_keys_are_written(string scene, string before, string after)
    {
        var game = PedestrianGame.Open(scene, LooksHidden, new MemorySettingsStore(WinTests.Parse(before)));
        // 845 itself is not yet a win; the walker must be beyond it.
        game.At(845);
        Assert.False(game.Won);
        game.At(846);
        Assert.True(game.Won);
        Assert.True(personagemcontroler.acabou);
        Assert.Equal(WinTests.Parse(after), game.Settings.Snapshot());

        // Pressing on for a second after the win must neither move the walker nor change the keys
        // again.
        game.Host.Press("btandar");
        game.Host.Run(60);
        Assert.Equal(846f, game.X);
        Assert.Equal(WinTests.Parse(after), game.Settings.Snapshot());
    }

    [Fact]
    public void A_hit_stops_the_walker_at_once_brakes_and_opens_the_lose_panel_a_second_later()
    {
        var game = PedestrianGame.Open("pedestre2", LooksHidden);
        game.Host.Press("btandar");
        game.Host.RunSeconds(2);
        game.HitByObstacle();
        game.Host.Step();
        // Taken after the frame that notices the contact, so the later comparison shows that the
        // walker did not move at all from then on.
        float hitAt = game.X;
        double hitTime = game.World.Time.Time;
        Assert.True(personagemcontroler.acabou);
        Assert.True(game.Playing("somfreio"));
        // The animator shows the idle state one frame after the stop.
        game.Host.Step();
        Assert.Equal(Content.Prefabs.PlayerWalker.IdleState, game.Walker.Get<Animator>()!.CurrentStateName());

        Assert.True(game.Host.RunUntil(() => game.Lost, 3));
        // The upper bound is 1.025 s: the panel may come one frame (about 0.017 s) after the full
        // second, but not two.
        Assert.InRange(game.World.Time.Time - hitTime, 1.0, 1.0 + 1.5 / 60);
        Assert.Equal(hitAt, game.X);
        Assert.False(game.Won);
    }

    [Fact]
    public void A_contact_after_the_win_still_opens_the_lose_panel()
    {
        var game = PedestrianGame.Open("pedestre2", LooksHidden);
        game.At(850);
        Assert.True(game.Won);
        game.HitByObstacle();
        // Longer than the one-second delay of the lose panel.
        game.Host.RunSeconds(1.2);
        Assert.True(game.Lost);
    }

    [Theory]
    [InlineData(31.5f, 1)]
    [InlineData(305.5f, 2)]
    [InlineData(592.5f, 3)]
    public void In_the_light_lesson_the_walker_sets_each_street_clock_to_22_as_it_comes_near(float x, int street)
    {
        var game = PedestrianGame.Open("pedestre1", WithLights);
        game.At(x);
        // The clock runs at half a unit a second, so the frame in At can add about 0.008 to the
        // 22, which stays within the range.
        Assert.InRange(Clock(street), 22f, 22.01f);
    }

    [Fact]
    public void The_jump_to_22_keeps_a_red_street_1_red_through_the_wrap_and_a_whole_red_phase_more()
    {
        var game = PedestrianGame.Open("pedestre1", WithLights);
        game.Host.Step();                        // clock 0: red
        Assert.True(semaforoped.vermelhob);
        game.At(31.5f);
        double jumped = game.World.Time.Time;
        // Moves the walker on from the place that set the clock, so the phase can run undisturbed
        // while it is timed.
        game.At(100);
        Assert.True(game.Host.RunUntil(() => !semaforoped.vermelhob, 60), $"clock {semaforoped.tempo} at {game.World.Time.Time}");
        Assert.InRange(game.World.Time.Time - jumped, 34.0, 34.1);  // 17 clock units at half a unit a second
    }

    [Fact]
    public void The_jump_to_22_turns_street_3_green_at_once()
    {
        var game = PedestrianGame.Open("pedestre1", WithLights);
        // Stays short of the trigger at 592.5, so street 3 runs on its own clock until it is red.
        game.At(500);
        Assert.True(game.Host.RunUntil(() => semaforoped.vermelhob3, 60));   // street 3 red after its wrap
        game.At(592.5f);
        Assert.False(semaforoped.vermelhob3);
        Assert.True(game.World.Find("semaforo3")!.Child("verde")!.ActiveSelf);
    }

    public static TheoryData<string, bool, bool> LightCrossings => new()
    {
        // scene, waits at the kerb for green, loses
        { "pedestre1", true, false },
        { "pedestre1", false, true },
        { "pedestre2", false, false },   // there only being hit loses
    };

    [Theory]
    [MemberData(nameof(LightCrossings))]
    public void Stepping_onto_street_1_while_it_shows_red_loses_in_the_light_lesson(string scene, bool waitForGreen, bool loses)
    {
        var game = PedestrianGame.Open(scene, WithLights);
        Assert.True(game.WalkTo(150));
        // A precondition for all rows: the walker arrives at red, so not waiting really means
        // crossing at red.
        Assert.True(semaforoped.vermelhob);
        if (waitForGreen) Assert.True(game.Host.RunUntil(() => !semaforoped.vermelhob, 60));
        // The result is left unchecked because in the losing row the walker is stopped before 250.
        game.WalkTo(250);
        game.Host.RunSeconds(1.1);
        Assert.Equal(loses, game.Lost);
        Assert.Equal(loses, personagemcontroler.acabou);
        Assert.Equal(!loses, game.X > 250);
    }

    [Fact]
    public void Standing_on_the_kerb_stretch_when_the_light_turns_red_loses()
    {
        var game = PedestrianGame.Open("pedestre1", WithLights);
        game.WalkTo(150);
        Assert.True(game.Host.RunUntil(() => !semaforoped.vermelhob, 60));
        // On the stretch where red loses, but entered at green, so the loss can come only from the
        // change of light.
        game.At(157);
        Assert.True(game.Host.RunUntil(() => semaforoped.vermelhob, 60));
        // One more frame lets the controller react, whichever component ran first in the frame of
        // the change.
        game.Host.Step();
        Assert.True(personagemcontroler.acabou);
        game.Host.RunSeconds(1.1);
        Assert.True(game.Lost);
    }

    /// <summary>
    /// Only both looks together save the walker, in either order; one look or none loses.
    /// </summary>
    public static TheoryData<string[], bool> Looks => new()
    {
        { [], true },
        { ["btolharcima"], true },
        { ["btolharbaixo"], true },
        { ["btolharcima", "btolharbaixo"], false },
        { ["btolharbaixo", "btolharcima"], false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void In_the_look_lessons_stepping_onto_a_street_without_looking_both_ways_loses(string[] looks, bool loses)
    {
        foreach (var scene in new[] { "pedestre3", "pedestre4" })
        {
            var game = PedestrianGame.Open(scene, LooksHidden);
            Assert.True(game.WalkTo(150));
            // They were hidden at the start, so this shows that coming near the street brings them
            // up. Hold needs them on screen.
            Assert.True(game.IsActive("btolharcima") && game.IsActive("btolharbaixo"));
            foreach (var button in looks) game.Hold(button, 1.6);
            // 230 lies beyond the check stretch of street 1 but short of the place where the looks
            // are cleared.
            game.WalkTo(230);
            game.Host.RunSeconds(1.1);
            Assert.Equal(loses, game.Lost);
            Assert.False(personagemcontroler.acabou);   // a missed look does not stop the walker
        }
    }

    [Fact]
    public void Behind_each_street_the_looks_are_forgotten_so_the_next_street_needs_its_own()
    {
        var game = PedestrianGame.Open("pedestre3", LooksHidden);
        game.WalkTo(150);
        game.Hold("btolharcima", 1.6);
        game.Hold("btolharbaixo", 1.6);
        game.WalkTo(300);
        // Both flags are cleared and the buttons hidden again once the street is behind the
        // walker.
        Assert.False(olharcima.olhou || olharbaixo.olhou);
        Assert.False(game.IsActive("btolharcima") || game.IsActive("btolharbaixo"));
        Assert.False(game.Lost);

        // The second street is entered without a look; the loss there proves that the first pair
        // no longer counts.
        game.WalkTo(435);
        double entered = game.World.Time.Time;
        Assert.True(game.Host.RunUntil(() => game.Lost, 3));
        // Three frames of room on either side of one second, since WalkTo returns slightly after
        // the stretch was entered.
        Assert.InRange(game.World.Time.Time - entered, 0.95, 1.05);
    }

    [Fact]
    public void Standing_in_the_check_window_without_looking_opens_the_lose_panel_once_a_second_after_stepping_in()
    {
        var game = PedestrianGame.Open("pedestre3", LooksHidden);
        game.WalkTo(155);
        double entered = game.World.Time.Time;
        Assert.True(game.Host.RunUntil(() => game.Lost, 3));
        Assert.InRange(game.World.Time.Time - entered, 0.95, 1.05);
        // WalkTo gives true only if the walker really got past 300, so acabou did not stop it.
        Assert.True(game.WalkTo(300));      // the walker still walks behind the panel
    }

    [Fact]
    public void Each_line_sends_one_oncoming_car_per_lesson_also_after_the_lesson_is_over()
    {
        var game = PedestrianGame.Open("pedestre2", LooksHidden);
        // 241 and 250 both lie past the first line, yet only one car may come from it.
        game.At(241);
        game.At(250);
        game.HitByObstacle();
        game.Host.Step();
        Assert.True(personagemcontroler.acabou);
        game.At(526);
        game.At(786);
        game.At(900);

        // Any of the eight templates may have been used, so the copies of all of them are gathered
        // and then sorted by x.
        var cars = Enumerable.Range(1, 8).SelectMany(k => game.World.FindAll($"carroia{k}(Clone)")).ToList();
        Assert.Equal(new[] { 382f, 669f, 931f }, cars.Select(c => c.Transform.Position.X).Order());
        Assert.All(cars, c =>
        {
            Assert.Equal(9.6f, c.Transform.Position.Y);
            Assert.Equal(-37f, c.Transform.Position.Z);
            Assert.Equal(270f, c.Transform.EulerAngles.Y, 3);
        });
    }

    [Fact]
    public void Walking_the_whole_lesson_earns_a_point_behind_each_street()
    {
        var game = PedestrianGame.Open("pedestre2", LooksHidden);
        // The walker stands in the window for 31 frames. Were a point given per frame, the total
        // of 3 at the end would be far exceeded.
        game.At(242);
        game.Host.Run(30);                       // standing in a window earns one point
        Assert.True(game.WalkTo(845));
        game.Host.Step();
        Assert.Equal(3, game.Controller.pontos);
        Assert.Equal("3", game.World.Find("pontostxt")!.Get<UiText>()!.Text);
        Assert.True(game.Won);
    }
}
