/*
 * Exercises the parents' choices page in the menu: volumes, switches, the side of the road, its
 * words and how it covers the page beneath. Tests open the menu on chosen stored keys, go through
 * OpenChoices, then press controls by name and read both the settings store and the objects drawn.
 * The store and the picture are checked separately, because a press must change both at once. Lit
 * turns a volume column into a number from 0 to 10 that can be compared with the stored
 * percentage.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class ParentChoicesTests
{
    /// <summary>
    /// The lookup includes inactive objects, so this also works while the page is closed.
    /// </summary>
    private static ParentChoices Choices(MenuGame game) => game.Object("escolhas").Get<ParentChoices>()!;

    /// <summary>Holds the corner button for the parents' page, then presses its choices button.</summary>
    private static void OpenChoices(MenuGame game)
    {
        // The button must be held, not clicked: it stays pressed for 3.1 seconds before release,
        // and only then can the choices button be reached. The game must be on the menu with no
        // other page open.
        game.Host.Step();
        Assert.True(game.Host.Press("btpais"));
        game.Host.RunSeconds(3.1);
        game.Host.Release("btpais");
        game.Host.Step();
        Assert.True(game.Host.ClickNow(ParentChoicesScene.OpenButton), "the parents' page should have its choices button");
        game.Host.Step();
        Assert.True(Choices(game).IsOpen);
    }

    /// <summary>
    /// A step counts as lit when its bar stands at more than 0.9 of full height, so a stored volume
    /// of 30 gives 3.
    /// </summary>
    private static int Lit(MenuGame game, string column) =>
        Enumerable.Range(1, 10).Count(i => game.Object("volume" + column).Child("passo" + i)!.Child("barra")!.Transform.LocalScale.Y > 0.9f);

    /// <summary>
    /// Traced through the rows: 73 snaps to 70 and goes up to 80, 250 is held to 100 and goes down
    /// to 90, and -30 is held to 0 and goes up to 10. A switch holding 7 reads as off, so a press
    /// stores 1. A null stored value means the key is absent, which for a volume counts as 100.
    /// </summary>
    [Theory]
    // volumes: ten steps of ten from full, never beyond 0 or 100; a value between steps (a hand-edited file) goes from its nearest step
    [InlineData("btmenosmusica", "volumemusica", null, 90)]
    [InlineData("btmaismusica", "volumemusica", null, 100)]
    [InlineData("btmaisvoz", "volumevoz", 40, 50)]
    [InlineData("btmenosvoz", "volumevoz", 0, 0)]
    [InlineData("btmenosvoz", "volumevoz", 10, 0)]
    [InlineData("btmaisefeitos", "volumeefeitos", 73, 80)]
    [InlineData("btmenosefeitos", "volumeefeitos", 250, 90)]
    [InlineData("btmaisefeitos", "volumeefeitos", -30, 10)]
    // switches: off by default, each press turns it the other way; anything stored but 1 reads off
    [InlineData("bttocarparaandar", "tocarparaandar", null, 1)]
    [InlineData("bttocarparaandar", "tocarparaandar", 1, 0)]
    [InlineData("bttocarparaandar", "tocarparaandar", 7, 1)]
    [InlineData("btritmocalmo", "ritmocalmo", null, 1)]
    [InlineData("btmenosmovimento", "menosmovimento", null, 1)]
    [InlineData("bttextogrande", "textogrande", 1, 0)]
    // the side of the road
    [InlineData("btmaodireita", "maoinglesa", null, 0)]
    [InlineData("btmaoesquerda", "maoinglesa", null, 1)]
    [InlineData("btmaodireita", "maoinglesa", 1, 0)]
    public void Pressing_a_control_stores_its_key_at_once(string button, string key, int? stored, int expected)
    {
        var game = stored is int value ? MenuGame.Open((key, value)) : MenuGame.Open();
        OpenChoices(game);
        // Taken after the page is open, so keys written while the game starts are not blamed on
        // the press.
        var before = game.Stored();
        Assert.True(game.Host.ClickNow(button), $"{button} should be pressable");
        // TryGetInt tells a stored 0 from a missing key, which matters in the rows that expect 0.
        Assert.True(game.Settings.TryGetInt(key, out int now), $"{key} should be stored");
        Assert.Equal(expected, now);
        // that key and no other
        Assert.Equal(before.Where(k => k.Key != key), game.Stored().Where(k => k.Key != key));
    }

    [Fact]
    public void Opening_the_page_writes_nothing_and_shows_what_is_stored()
    {
        var game = MenuGame.Open(("volumemusica", 30), ("volumevoz", 0), ("ritmocalmo", 1), ("maoinglesa", 1));
        game.Host.Step();
        var before = game.Stored();
        OpenChoices(game);
        Assert.Equal(before, game.Stored());
        // Effects have no stored key here, so their column shows the full ten steps.
        Assert.Equal((3, 0, 10), (Lit(game, "musica"), Lit(game, "voz"), Lit(game, "efeitos")));
        Assert.True(game.Object("btritmocalmo").Child("interruptor")!.Child("botao")!.Child("ligado")!.ActiveSelf, "calm pace is shown on");
        Assert.False(game.Object("bttocarparaandar").Child("interruptor")!.Child("botao")!.Child("ligado")!.ActiveSelf, "tap to move is shown off");
        // The pair is right then left; a stored maoinglesa of 1 marks the left.
        Assert.Equal((false, true), (game.Object("btmaodireita").Child("escolhido")!.ActiveSelf, game.Object("btmaoesquerda").Child("escolhido")!.ActiveSelf));

        // each press shows at once what it stored
        game.Host.ClickNow("btmaismusica");
        game.Host.ClickNow("bttocarparaandar");
        game.Host.ClickNow("btmaodireita");
        // Music went from 30 to 40 with one press, hence four steps.
        Assert.Equal(4, Lit(game, "musica"));
        Assert.True(game.Object("bttocarparaandar").Child("interruptor")!.Child("botao")!.Child("ligado")!.ActiveSelf);
        Assert.Equal((true, false), (game.Object("btmaodireita").Child("escolhido")!.ActiveSelf, game.Object("btmaoesquerda").Child("escolhido")!.ActiveSelf));
    }

    /// <summary>The first start stores the side of the device's region, so the page marks that one before anyone chose.</summary>
    [Theory]
    [InlineData("pt-BR", TrafficSide.Right)]
    [InlineData("en-GB", TrafficSide.Left)]
    public void Before_a_side_is_chosen_the_side_the_world_shows_is_marked(string deviceLanguage, TrafficSide shown)
    {
        // Built by hand and wrapped because MenuGame.Open has no way to set the device language.
        // The store starts empty, so the side can come only from the region.
        var game = MenuGame.Wrap(TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(),
            StartScene = SceneNames.Menu,
            Language = deviceLanguage,
            Log = new ErrorLog { EchoToConsole = false },
        }));
        // Checked before the page is opened, so the page cannot be what set the side.
        Assert.Equal(shown, game.World.TrafficSide);
        OpenChoices(game);
        Assert.Equal(shown == TrafficSide.Left ? 1 : 0, game.Settings.GetInt("maoinglesa"));
        Assert.Equal(shown == TrafficSide.Right, game.Object("btmaodireita").Child("escolhido")!.ActiveSelf);
        Assert.Equal(shown == TrafficSide.Left, game.Object("btmaoesquerda").Child("escolhido")!.ActiveSelf);
    }

    /// <summary>
    /// A lingua of 0 is expected to show the same English words as 2.
    /// </summary>
    [Theory]
    [InlineData(2, "Music", "Traffic keeps left")]
    [InlineData(5, "音楽", "左側通行")]
    [InlineData(11, "الموسيقى", "القيادة على اليسار")]
    [InlineData(0, "Music", "Traffic keeps left")]
    public void The_words_are_in_the_chosen_language(int lingua, string music, string left)
    {
        var game = MenuGame.Open(("lingua", lingua));
        OpenChoices(game);
        Assert.Equal(music, game.Object("volumemusica").Child("palavra")!.Get<UiText>()!.Text);
        var page = game.Object(ParentChoicesScene.PageName);
        // Climbs the parents until it meets the page or runs out of them, so the page itself
        // counts as under it.
        static bool Under(GameObject? o, GameObject page) => o is not null && (ReferenceEquals(o, page) || Under(o.Parent, page));
        // Only texts beneath the page are gathered; the same words elsewhere in the menu would not
        // satisfy the check.
        var words = game.World.AllInterfaceElements.OfType<UiText>().Where(t => Under(t.GameObject, page)).Select(t => t.Text).ToList();
        Assert.Contains(left, words);
    }

    [Fact]
    public void The_page_covers_the_parents_page_and_closing_it_uncovers_that_page()
    {
        var game = MenuGame.Open();
        OpenChoices(game);
        // Press returns false when something covers the button, so the refusal itself is the
        // check.
        Assert.False(game.Host.Press("btpaissair"), "the parents' page is covered while the choices are open");
        Assert.True(game.Host.ClickNow(ParentChoicesScene.CloseButton));
        Assert.False(Choices(game).IsOpen);
        Assert.True(game.Host.ClickNow("btpaissair"));
        // Reaching a menu button shows that the parents' page has closed as well and leaves
        // nothing over the menu.
        Assert.True(game.Host.ClickNow("btcarros"));
    }
}
