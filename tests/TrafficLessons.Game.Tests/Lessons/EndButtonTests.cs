/*
 * Tests where the buttons of the win and lose cards lead: next lesson, retry and menu, with the
 * advertisement that may come before the menu. Car lessons are ended by placing the car at x = 841
 * to win, or by putting an obstacle on it to lose; the walker's win card is simply switched on. A
 * button is then clicked through the host, and the active scene's name shows where it led.
 * Advertising is replaced by a double that counts requests and showings, or by a house service
 * with nothing loaded.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class EndButtonTests
{
    [Theory]
    [InlineData("fase1", "fase2")]
    [InlineData("fase7", "fase8")]
    [InlineData("fase18", "fase19")]
    [InlineData("fase19", "fase20")]
    [InlineData("fase20", "menu")]
    public void Next_lesson_from_a_won_car_lesson(string scene, string next)
    {
        var game = LessonGame.Open(scene, Fixtures.Scaffolded);
        game.At(841);
        // ClickNow reports whether the click landed, so this also proves that the win card is open
        // and its button reachable.
        Assert.True(game.Host.ClickNow("btproxfase"));
        Assert.Equal(next, game.World.ActiveScene.Name);
    }

    [Theory]
    [InlineData("pedestre1", "pedestre2")]
    [InlineData("pedestre7", "pedestre8")]
    [InlineData("pedestre8", "menu")]
    public void Next_lesson_from_a_pedestrian_lesson(string scene, string next)
    {
        var game = LessonGame.Open(scene, Fixtures.Walker);
        game.Host.Step();
        // The walker is not walked to a win. Its next button is a child of this panel, which
        // starts inactive, so the panel must be on before the click.
        game.Inactive("ganhou").SetActive(true);
        Assert.True(game.Host.ClickNow("btproxfase"));
        Assert.Equal(next, game.World.ActiveScene.Name);
    }

    /// <summary>The buttons a child sees on an end card, left to right, and where each one stands.</summary>
    private static List<(string Name, float X)> ButtonsLeftToRight(World world, string card)
    {
        var buttons = new List<(string Name, float X)>();
        // Only direct children of the card count. ActiveSelf ignores the parents' state, so
        // buttons are found even while the card itself is switched off.
        foreach (var child in world.FindIncludingInactive(card)!.Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.Get<UiButton>() is not null)
                buttons.Add((child.GameObject.Name, child.GameObject.Get<UiButton>()!.CanvasRect().Center.X));
        // Child order need not match screen order, so the buttons are sorted by their centres.
        buttons.Sort((a, b) => a.X.CompareTo(b.X));
        return buttons;
    }

    [Theory]
    [InlineData("fase1")]
    [InlineData("fase12")]
    [InlineData("fase16")]
    [InlineData("pedestre2")]
    public void The_end_cards_read_retry_replay_home_and_retry_home_next_with_home_on_one_spot(string scene)
    {
        var d = Playthroughs.LessonDriver.Open(scene);
        d.Host.Step();
        // The cards as they stand open.
        foreach (var panel in new[] { "ganhou", "perdeu" })
            d.World.FindIncludingInactive(panel)!.Transform.LocalScale = new System.Numerics.Vector3(8, 8, 1);
        var lose = ButtonsLeftToRight(d.World, "perdeufundo");
        var win = ButtonsLeftToRight(d.World, "ganhoufundo");
        Assert.Equal(["btreset", "btrever", "btmenu"], lose.Select(b => b.Name));
        Assert.Equal(["btreset", "btmenu", "btproxfase"], win.Select(b => b.Name));
        // Index 2 on the lose card and index 1 on the win card are both "btmenu", so this compares
        // the home button's place on the two cards.
        Assert.Equal(lose[2].X, win[1].X);
    }

    [Fact]
    public void A_car_controller_knows_no_successor_for_a_pedestrian_scene()
    {
        var game = LessonGame.Open("pedestre3", Fixtures.Scaffolded);
        // The car controller reaches its win with a pedestrian row. The click's result is not
        // checked; what matters is that the scene stays the same a frame later.
        game.At(841);
        game.Host.ClickNow("btproxfase");
        game.Host.Step();
        Assert.Equal("pedestre3", game.World.ActiveScene.Name);
    }

    [Fact]
    public void Retry_starts_the_lesson_again_at_normal_speed()
    {
        var game = LessonGame.Open("fase2", Fixtures.Scaffolded);
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        game.Host.RunSeconds(1.5);
        // Slowed on purpose, so that the later check for 1 proves the retry restored normal speed.
        game.World.Time.TimeScale = 0.25f;
        // Kept to prove that the scene was rebuilt: the scene name alone would be the same without
        // any reload.
        var before = game.Controller;
        Assert.True(game.Host.ClickNow("btreset"));

        Assert.Equal("fase2", game.World.ActiveScene.Name);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.NotSame(before, game.Controller);
        Assert.Equal(0f, game.PlayerX);
        // The ended flag is static and outlives the reload, so the new controller needs a frame
        // before it is read.
        game.Host.Step();
        Assert.False(controlecarro.acabou);   // the new controller cleared it
        Assert.False(game.IsActive("perdeu"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Menu_shows_the_advertisement_only_once_it_has_loaded(bool loads, int shown)
    {
        var ads = new InstantAdvertising(loads);
        var game = LessonGame.Open("fase4", Fixtures.Scaffolded, advertising: ads);
        game.At(300);
        Fixtures.PutObstacleOnCar(game);
        // Gives the collision time to end the lesson and the lose card time to open before its
        // menu button is clicked.
        game.Host.RunSeconds(1.5);
        Assert.True(controlecarro.acabou);
        Assert.True(game.Host.ClickNow("btmenu"));
        Assert.Equal("menu", game.World.ActiveScene.Name);
        // With loads false the request is still made but IsLoaded stays false, so nothing is
        // shown; the menu opens in both cases.
        Assert.Equal(shown, ads.Shown);
        Assert.False(controlecarro.acabou);
    }

    [Fact]
    public void The_lesson_asks_for_one_advertisement_with_the_games_identifiers()
    {
        var ads = new InstantAdvertising(loads: false);
        var game = LessonGame.Open("fase1", Fixtures.Scaffolded, advertising: ads);
        // Several frames are run so that a request repeated each frame would fail the
        // single-request check.
        game.Host.Run(5);
        var settings = new AdvertisingSettings();
        var (unit, request) = Assert.Single(ads.Requests);
        Assert.Equal(settings.InterstitialAdUnitId, unit);
        Assert.Equal(settings.TestDevices, request.TestDevices);
    }

    [Fact]
    public void Menu_with_the_house_advertisement_not_ready_goes_straight_to_the_menu()
    {
        var house = new HouseAdvertising();   // never initialised in this game: nothing ever loads
        var game = LessonGame.Open("fase6", Fixtures.Scaffolded, advertising: house);
        game.At(841);
        game.Host.ClickNow("btmenu");
        Assert.Equal("menu", game.World.ActiveScene.Name);
        Assert.Equal(0, house.Shown);
        // The menu must also come up without an object named "anuncio".
        Assert.Null(game.World.Find("anuncio"));
    }
}
