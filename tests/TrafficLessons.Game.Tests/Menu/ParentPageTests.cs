/*
 * Checks the parents' page for a single child: the held button that guards it, the figures it
 * shows, and the reset that asks first. Each test opens a menu over given settings, runs a frame,
 * and uses Hold on the corner button, whose length decides whether the page opens. What follows is
 * read from the page's own state, from the table by Figure, or from the stored settings, which are
 * compared before and after to show when nothing was written.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public class ParentPageTests
{
    private const string Gate = "btpais";

    private static ParentPage Page(MenuGame game) => game.Object("pais").Get<ParentPage>()!;

    /// <summary>
    /// Rows are named after the scene, while stored keys use the lesson's own name: the figures of
    /// "faseped8" are in the row "linhapedestre8".
    /// </summary>
    private static string Figure(MenuGame game, string scene, string column) =>
        game.Object("linha" + scene).Child(column)!.Get<UiText>()!.Text;

    /// <summary>Holds the corner button with a finger for about this long, then lifts it.</summary>
    private static void Hold(MenuGame game, double seconds)
    {
        Assert.True(game.Host.Press(Gate), "the corner button should be there to press");
        game.Host.RunSeconds(seconds);
        game.Host.Release(Gate);
        // One more frame lets the menu act on the lifted finger before the caller looks at the
        // page.
        game.Host.Step();
    }

    /// <summary>
    /// 2.9 and 3.05 close in on the three-second limit from both sides, leaving a few frames' room
    /// for rounding in the simulated time.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.0, false)]
    [InlineData(2.9, false)]
    [InlineData(3.05, true)]
    [InlineData(6.0, true)]
    public void The_page_opens_only_after_the_corner_button_is_held_three_seconds(double seconds, bool opens)
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // Taken after the first frame, so that anything the menu stores as it opens is not blamed
        // on the page.
        var stored = game.Stored();
        Hold(game, seconds);
        Assert.Equal(opens, Page(game).IsOpen);
        Assert.Equal(opens, game.World.Find("paginapais") is not null);
        // opening the page writes nothing
        Assert.Equal(stored, game.Stored());
    }

    [Fact]
    public void Short_holds_do_not_add_up_and_the_gate_cannot_be_reached_under_a_panel()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // Two holds of 2 seconds make 4, enough to open the page if the time were carried over;
        // lifting the finger must start the count again.
        Hold(game, 2);
        Hold(game, 2);
        Assert.False(Page(game).IsOpen);

        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        Assert.False(game.Host.Press(Gate), "the corner button is covered by the open panel");
        // Longer than the limit, so a press that had got through the panel would have opened the
        // page by now.
        game.Host.RunSeconds(4);
        Assert.False(Page(game).IsOpen);
    }

    [Fact]
    public void The_page_shows_each_lessons_figures_as_stored()
    {
        var game = MenuGame.Open(("estrelasfase2", 3), ("tentativasfase2", 5), ("vitoriasfase2", 2), ("segundosfase2", 125),
            ("tentativasfaseped8", 1), ("segundosfaseped8", 3725), ("tentativasfase3", -4));
        game.Host.Step();
        Hold(game, 3.1);
        // 125 seconds are 2 minutes and 5 seconds, shown as 2:05.
        Assert.Equal(new[] { "3", "5", "2", "2:05" }, new[] { "melhor", "tentativas", "vitorias", "tempo" }.Select(c => Figure(game, "fase2", c)));
        // 3725 seconds are 3600 + 2 × 60 + 5, so an hour part appears and the minutes gain a
        // leading zero: 1:02:05. Figures never stored show as 0.
        Assert.Equal(new[] { "0", "1", "0", "1:02:05" }, new[] { "melhor", "tentativas", "vitorias", "tempo" }.Select(c => Figure(game, "pedestre8", c)));
        // a count that the file spoiled shows as none
        Assert.Equal("0", Figure(game, "fase3", "tentativas"));
        Assert.Equal("0:00", Figure(game, "fase1", "tempo"));

        // closing it uncovers the menu again
        Assert.True(game.Host.ClickNow("btpaissair"));
        Assert.False(Page(game).IsOpen);
        Assert.True(game.Host.ClickNow("btcarros"));
    }

    /// <summary>
    /// A lesson gives 0 to 3 stars, so a stored 4 shows as 3 and -1 as 0. The two extremes of int
    /// guard against arithmetic that overflows before the value is limited.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(1000, 3)]
    [InlineData(int.MaxValue, 3)]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_stored_best_is_shown_as_the_stars_a_lesson_can_give_on_the_page_and_on_its_tile(int stored, int shown)
    {
        var game = MenuGame.Open(("primeira", 1), ("fase2", 2), ("estrelasfase2", stored));
        game.Host.Step();
        // The tile is read before the page is opened, as both must limit the same stored number on
        // their own.
        Assert.Equal(shown, game.Object("btfase2").Get<TrafficLessons.Game.Lessons.Results.BestStars>()!.Lit);
        Hold(game, 3.1);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), Figure(game, "fase2", "melhor"));
    }

    [Fact]
    public void Reset_asks_first_keeps_everything_when_refused_and_starts_afresh_when_confirmed()
    {
        var game = MenuGame.Open(("primeira", 1), ("primeiraped", 1), ("fase1", 2), ("fase2", 2), ("fase3", 1), ("faseped1", 2), ("faseped2", 1),
            ("estrelasfase1", 3), ("tentativasfase1", 4), ("vitoriasfase1", 2), ("segundosfase1", 300),
            ("lingua", 5), ("carro", 3), ("musicafundo", 1));
        game.Host.Step();
        Hold(game, 3.1);
        // Taken with the page already open, so refusing the reset is the only thing that could
        // change it.
        var before = game.Stored();

        Assert.True(game.Host.ClickNow("btapagar"));
        Assert.True(Page(game).IsAsking);
        Assert.False(game.Host.Press("btpaissair"), "the page's buttons are covered while it asks");
        Assert.True(game.Host.ClickNow("btcancelarapagar"));
        Assert.False(Page(game).IsAsking);
        Assert.Equal(before, game.Stored());

        Assert.True(game.Host.ClickNow("btapagar"));
        Assert.True(game.Host.ClickNow("btconfirmarapagar"));
        game.Host.Step();
        // Both first lessons were stored as 2, which would add up to 4 if left alone; open again
        // at 1 each, they make 2.
        Assert.Equal(2, game.Settings.GetInt("fase1") + game.Settings.GetInt("faseped1"));
        foreach (var key in new[] { "fase2", "fase3", "faseped2", "estrelasfase1", "tentativasfase1", "vitoriasfase1", "segundosfase1" })
            Assert.True(game.Settings.GetInt(key) == 0, $"{key} should be back to 0");
        // The family's choices are not progress, so language, car and music outlive the reset.
        Assert.Equal((5, 3, 1), (game.Settings.GetInt("lingua"), game.Settings.GetInt("carro"), game.Settings.GetInt("musicafundo")));
        // the menu opened again from a fresh start: only the first lessons can be pressed
        Assert.False(Page(game).IsOpen);
        Assert.True(game.Button("btfase1").Interactable);
        Assert.False(game.Button("btfase2").Interactable);
        Assert.False(game.Button("btfaseped2").Interactable);
    }
}
