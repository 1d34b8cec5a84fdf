/*
 * Opens the menu through MenuGame with chosen saved settings, or with an empty store for a first
 * run, and lets two frames pass before reading titles, marks and colours off the scene objects.
 * The locked-tile test goes on to open the car panel and send pointer events itself, then follows
 * the wiggle over time. The tests run in the shared game collection because game code keeps
 * class-wide values that parallel runs would disturb.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Tests.Menu;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>The menu answers a child who cannot read yet: titles in their language, their car, a shut tile that says so.</summary>
[Collection(GameCollection.Name)]
public class MenuPolishTests
{
    [Theory]
    [InlineData(1, "Lições de Trânsito")]
    [InlineData(2, "Traffic Lessons")]
    [InlineData(10, "Lezioni di Strada")]
    [InlineData(11, "دروس المرور")]
    [InlineData(6, "交通安全课")]
    public void The_title_is_in_the_chosen_language(int lingua, string title)
    {
        var game = MenuGame.Open(("lingua", lingua), ("primeira", 1));
        game.Host.Run(2);
        Assert.Equal(title, game.Object("titulo").Get<UiText>()!.Text);
    }

    [Fact]
    public void On_a_first_run_the_title_and_the_language_panel_follow_the_device_language()
    {
        var game = MenuGame.Open(SceneNames.Menu, new MemorySettingsStore());
        game.Host.Run(2);
        // the game's services report English as the device language in tests
        Assert.Equal("Traffic Lessons", game.Object("titulo").Get<UiText>()!.Text);
        Assert.True(game.Object("btlingua2").Child("escolhido")!.ActiveSelf, "the detected language is marked");
        Assert.False(game.Object("btlingua1").Child("escolhido")!.ActiveSelf);
        // Detection only drives what is shown: "lingua" must still read 0, so showing the menu
        // does not count as the child's choice.
        Assert.Equal(0, game.Settings.GetInt("lingua"));
    }

    [Theory]
    [InlineData(0, 0xE8262B)]
    [InlineData(2, 0xFFC21A)]
    [InlineData(3, 0x1F6FE5)]
    [InlineData(4, 0x2DB84C)]
    [InlineData(7, 0xE8262B)]
    public void The_menus_car_is_the_racing_car_in_the_chosen_colour(int carro, uint paint)
    {
        var game = MenuGame.Open(("carro", carro), ("primeira", 1), ("lingua", 2));
        game.Host.Run(2);
        var image = game.Image("carrinho");
        Assert.Equal("racing-car", image.Icon);
        Assert.Equal(Color.Hex(paint), image.IconColor);
    }

    [Fact]
    public void A_tap_on_a_locked_tile_wiggles_it_with_a_padlock_sound_and_opens_nothing()
    {
        var game = MenuGame.Open(("primeira", 1), ("lingua", 2), ("fase1", 1));
        game.Host.Run(2);
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        var tile = game.Object("btfase3");
        Assert.False(game.Host.Click("btfase3"), "a locked tile is not a button a finger can work");
        // The hit test at the tile's centre must find the padlock's own touch area, which takes
        // the tap in place of the tile's button.
        var under = game.World.ElementAt(Centre(tile));
        Assert.NotNull(under);
        Assert.Equal("cadeadotoque", under!.Name);
        // Taken before the press, because the wiggle moves the tile itself; both later position
        // checks compare with this value.
        var rest = tile.Transform.LocalPosition;
        game.World.QueuePointer(PointerAction.Press, under);
        game.World.QueuePointer(PointerAction.Release, under);
        // Six frames catch the wiggle under way; a second later the tile must be back at exactly
        // its old position, with no drift left over.
        game.Host.Run(6);
        Assert.True(under.Get<LockedTile>()!.Wiggling);
        Assert.NotEqual(rest, tile.Transform.LocalPosition);
        Assert.True(under.Get<AudioSource>()!.IsPlaying);
        game.Host.RunSeconds(1);
        Assert.Equal(rest, tile.Transform.LocalPosition);
        Assert.Equal("menu", game.World.ActiveScene.Name);
    }

    private static System.Numerics.Vector2 Centre(GameObject tile) => tile.Get<UiButton>()!.CanvasRect().Center;
}
