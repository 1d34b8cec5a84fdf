/*
 * Operates the menu as a player does: sliding panels, choosing a colour or language, and starting
 * lessons. Each test opens a game with settings in memory through MenuGame and mostly runs one
 * frame first, so that start-up work is done before anything is measured. ClickNow presses what is
 * really reachable on the screen, so a button under a panel or off the canvas needs its panel
 * opened or closed first. Results are read from the animator states, the click sound's play count,
 * the settings and the active scene.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class MenuOperationTests
{
    /// <summary>Every lesson of the menu open, so each button can be pressed.</summary>
    private static (string, int)[] AllOpen() =>
        Enumerable.Range(1, 20).Select(n => ($"fase{n}", 1))
            .Concat(Enumerable.Range(1, 7).Select(n => ($"faseped{n}", 1)))
            .Append(("primeira", 1)).Append(("primeiraped", 1)).ToArray();

    /// <summary>
    /// The lookup includes inactive objects, so a panel is found whether or not it is showing.
    /// </summary>
    private static Animator Panel(MenuGame game, string name) => game.Object(name).Get<Animator>()!;

    [Fact]
    public void The_menu_opens_with_the_loading_screen_hidden_and_every_panel_outside()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        Assert.False(game.Object("loading").ActiveSelf);
        var menu = game.Menu;
        foreach (var panel in new[] { menu.carrocanvaanim, menu.pedcanvaanim, menu.corcanvaanim, menu.linguacanvas })
        {
            Assert.Equal(PanelSlide.Outside, panel!.CurrentStateName());
            // An open panel rests at zero, so a shift of one whole canvas along either axis takes
            // it out of view; panels may leave sideways or vertically.
            Assert.True(MathF.Abs(panel.Transform.LocalPosition.X) >= UiElement.CanvasWidth
                || MathF.Abs(panel.Transform.LocalPosition.Y) >= UiElement.CanvasHeight, "a closed panel sits outside the screen");
        }
    }

    [Theory]
    [InlineData("btcarros", "btcarrossair", "carrospainel")]
    [InlineData("btpedestres", "btpedestressair", "pedestrespainel")]
    [InlineData("btcores", "btcoressair", "corespainel")]
    [InlineData("btlinguas", "btlinguassair", "linguaspainel")]
    public void A_panel_slides_in_and_out_with_a_click_each_way_and_writes_nothing(string open, string close, string panelName)
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // Taken after the first frame, because a fresh menu writes its first-run keys then; an
        // earlier snapshot would differ for that reason alone.
        var stored = game.Stored();
        var panel = Panel(game, panelName);
        var outside = panel.Transform.LocalPosition;

        Assert.True(game.Host.ClickNow(open));
        Assert.Equal(PanelSlide.SlidingIn, panel.CurrentStateName());
        Assert.Equal(1, game.Click.PlayCount);
        // The extra 0.1 s carries the animation past its end, so rounding of frame times cannot
        // leave it one frame short.
        game.Host.RunSeconds(PanelSlide.Seconds + 0.1);
        Assert.Equal(PanelSlide.Inside, panel.CurrentStateName());
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);

        Assert.True(game.Host.ClickNow(close));
        Assert.Equal(PanelSlide.SlidingOut, panel.CurrentStateName());
        Assert.Equal(2, game.Click.PlayCount);
        game.Host.RunSeconds(PanelSlide.Seconds + 0.1);
        Assert.Equal(PanelSlide.Outside, panel.CurrentStateName());
        // The panel must return to exactly where it started, or repeated use would make it drift.
        Assert.Equal(outside, panel.Transform.LocalPosition);

        Assert.Equal(stored, game.Stored());
    }

    [Fact]
    public void Closing_a_closed_panel_clicks_but_leaves_it_outside_and_it_opens_normally_afterwards()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        var panel = game.Menu.carrocanvaanim!;
        var outside = panel.Transform.LocalPosition;
        game.Menu.carrosaiu();
        Assert.True(game.Click.IsPlaying);
        game.Host.Run(30);
        Assert.Equal(PanelSlide.Outside, panel.CurrentStateName());
        Assert.Equal(outside, panel.Transform.LocalPosition);
        // The request to close must not stay set. A leftover trigger would send the panel out
        // again the next time it was opened.
        Assert.False(panel.IsTriggerSet(PanelSlide.Out));

        game.OpenPanel("btcarros", panel);
        // Half a second more at 60 frames a second, long enough for such a leftover trigger to
        // show itself.
        game.Host.Run(30);
        Assert.Equal(PanelSlide.Inside, panel.CurrentStateName());
    }

    /// <summary>
    /// The stored values skip 1: the buttons 1 to 4 write 0, 2, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("btcarro1", 0)]
    [InlineData("btcarro2", 2)]
    [InlineData("btcarro3", 3)]
    [InlineData("btcarro4", 4)]
    public void A_car_colour_is_stored_and_closes_its_panel_with_a_click(string button, int stored)
    {
        // Starting from 9 makes the first case meaningful: a missing key also reads as 0, so an
        // unwritten value would otherwise look like a correct one.
        var game = MenuGame.Open(("carro", 9));
        game.Host.Step();
        var panel = game.OpenPanel("btcores", game.Menu.corcanvaanim);
        // Opening the panel has already made a click, so the count is taken here and only the
        // colour button's own click is measured.
        int clicks = game.Click.PlayCount;
        Assert.True(game.Host.ClickNow(button));
        Assert.Equal(stored, game.Settings.GetInt("carro"));
        Assert.Equal(PanelSlide.SlidingOut, panel.CurrentStateName());
        Assert.Equal(clicks + 1, game.Click.PlayCount);
    }

    [Fact]
    public void The_colour_buttons_show_the_four_cars_in_their_paints()
    {
        var game = MenuGame.Open();
        var paints = Enumerable.Range(1, 4).Select(n => game.Image($"btcarro{n}")).ToArray();
        // The buttons share one icon, so the paint is the only thing that tells the cars apart;
        // hence the four distinct colours required below.
        Assert.All(paints, p => Assert.Equal("car", p.Icon));
        Assert.Equal(4, paints.Select(p => p.IconColor).Distinct().Count());
    }

    public static TheoryData<int> LanguageIndexes() => new(Enumerable.Range(1, 14));

    [Theory]
    [MemberData(nameof(LanguageIndexes))]
    public void A_language_is_stored_by_its_index_and_closes_its_panel_with_a_click(int index)
    {
        var game = MenuGame.Open();
        game.Host.Step();
        string button = $"btlingua{index}";
        Assert.Equal(Languages.Get(index).NativeName, game.Object(button).Child("nome")!.Get<UiText>()!.Text);
        var panel = game.OpenPanel("btlinguas", game.Menu.linguacanvas);
        int clicks = game.Click.PlayCount;
        Assert.True(game.Host.ClickNow(button));
        Assert.Equal(index, game.Settings.GetInt("lingua"));
        Assert.Equal(PanelSlide.SlidingOut, panel.CurrentStateName());
        Assert.Equal(clicks + 1, game.Click.PlayCount);
    }

    /// <summary>
    /// Stars are found by whether the child "escolhido" is active, so the result lists the marked
    /// buttons in number order and is empty when none is marked.
    /// </summary>
    private static string[] Starred(MenuGame game, string prefix, int count) =>
        Enumerable.Range(1, count).Select(n => $"{prefix}{n}").Where(n => game.Object(n).Child("escolhido")!.ActiveSelf).ToArray();

    [Fact]
    public void The_current_colour_and_language_carry_a_star_that_follows_the_choice()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // With nothing stored both settings read as 0. That is the value of btcarro1, but
        // languages count from 1, so none of them is starred.
        Assert.Equal(new[] { "btcarro1" }, Starred(game, "btcarro", 4));
        Assert.Empty(Starred(game, "btlingua", 14));

        game.OpenPanel("btlinguas", game.Menu.linguacanvas);
        Assert.True(game.Host.ClickNow("btlingua5"));
        // The language panel covers the title buttons until it has gone, so btcores could not be
        // clicked any earlier.
        game.WaitUntilClosed(game.Menu.linguacanvas);
        game.OpenPanel("btcores", game.Menu.corcanvaanim);
        Assert.True(game.Host.ClickNow("btcarro4"));
        // The star follows the stored value when a frame runs, not at the moment of the choice.
        game.Host.Step();
        Assert.Equal(new[] { "btcarro4" }, Starred(game, "btcarro", 4));
        Assert.Equal(new[] { "btlingua5" }, Starred(game, "btlingua", 14));
    }

    [Fact]
    public void A_stored_colour_outside_the_list_stars_no_car()
    {
        // 1 is the number that none of the four colour buttons writes.
        var game = MenuGame.Open(("carro", 1));
        game.Host.Step();
        Assert.Empty(Starred(game, "btcarro", 4));
    }

    public static TheoryData<string, string, bool> Lessons()
    {
        var data = new TheoryData<string, string, bool>();
        for (int n = 1; n <= 20; n++) data.Add($"btfase{n}", $"fase{n}", true);
        // Pedestrian buttons load scenes named "pedestre" and not "faseped", which is the name of
        // their settings key. Only the first five show the loading screen; 6 and 7 load without
        // it.
        for (int n = 1; n <= 7; n++) data.Add($"btfaseped{n}", $"pedestre{n}", n <= 5);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_lesson_button_loads_its_lesson_after_the_frame_behind_the_loading_screen_without_a_click(string button, string scene, bool overlay)
    {
        var game = MenuGame.Open(AllOpen());
        game.Host.Step();
        var loading = game.Object("loading");
        var click = game.Click;
        // The operation the button is bound to, called as the click would.
        foreach (var handler in game.Button(button).OnClick) handler();
        Assert.Equal("menu", game.World.ActiveScene.Name);
        Assert.True(game.World.IsLoadPending);
        Assert.Equal(overlay, loading.ActiveSelf);
        Assert.False(click.IsPlaying);
        Assert.Equal(0, click.PlayCount);
        // This frame carries out the load that was only requested above.
        game.Host.Step();
        Assert.Equal(scene, game.World.ActiveScene.Name);
    }

    [Fact]
    public void A_lesson_opens_from_its_button_in_the_panel()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        Assert.True(game.Host.ClickNow("btfase1"));
        // No further step is needed: ClickNow has already run the frame that performs the load. A
        // fresh installation is enough, as its first car lesson is open.
        Assert.Equal("fase1", game.World.ActiveScene.Name);
    }

    [Fact]
    public void A_locked_lesson_button_cannot_be_pressed()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        Assert.False(game.Host.ClickNow("btfase2"));
        // Gives a load requested by mistake the frame it would need to take effect.
        game.Host.Step();
        Assert.Equal("menu", game.World.ActiveScene.Name);
    }

    [Fact]
    public void The_loading_screen_is_drawn_and_hit_above_every_panel()
    {
        var game = MenuGame.Open(AllOpen());
        game.Host.Step();
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        // Shown by hand, so that it lies over an open panel without a lesson being loaded.
        game.Object("loading").SetActive(true);
        var hit = game.World.ElementAt(new Vector2(-600, 255));
        Assert.Equal("loading", hit?.Name);
        // Drawing and hit testing are checked separately: the screen must both cover the lesson
        // button and take the press meant for it.
        Assert.True(game.World.DrawOrder(game.Object("loading")) > game.World.DrawOrder(game.Object("btfase1")));
    }

    [Fact]
    public void An_open_panel_covers_the_title_screen_buttons()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // Measured before the panel opens, so the same point is tested twice: first it finds
        // btcarros, then whatever covers it.
        var carsAt = game.Image("btcarros").CanvasRect().Center;
        Assert.Equal("btcarros", game.World.ElementAt(carsAt)?.Name);
        game.OpenPanel("btpedestres", game.Menu.pedcanvaanim);
        Assert.NotEqual("btcarros", game.World.ElementAt(carsAt)?.Name);
    }
}
