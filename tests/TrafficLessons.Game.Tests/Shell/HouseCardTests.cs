using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Tests.Menu;

namespace TrafficLessons.Game.Tests.Shell;

/// <summary>The house card a child meets on the way back from a lesson, and every way it goes.</summary>
[Collection(GameCollection.Name)]
public class HouseCardTests
{
    public enum Way { CloseButton, TapOutsidePoster, TapOnPoster, NothingForAWhile, NothingUntilItsTime }

    /// <summary>The first lesson started from the menu and left for the menu through its pause panel once its card has loaded.</summary>
    private static MenuGame BackFromALesson()
    {
        var game = MenuGame.Open(("lingua", 2), ("primeira", 1), ("fase1", 1));
        // what the start-up scene does before the menu
        game.World.Services.Advertising.Initialize("app");
        game.Host.Step();
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        Assert.True(game.Host.ClickNow("btfase1"));
        game.Host.Step();
        Assert.Equal("fase1", game.World.ActiveScene.Name);
        Assert.True(game.Host.RunUntil(() => game.World.IsReachable(game.Object("btcomecar")), 2));
        Assert.True(game.Host.ClickNow("btcomecar"));
        game.Host.RunSeconds(HouseAdvertising.LoadSeconds + 0.5);
        Assert.True(game.Host.ClickNow("btpausa"));
        game.Host.Run(2);
        Assert.True(game.Host.ClickNow("btmenu"));
        game.Host.Step();
        Assert.Equal("menu", game.World.ActiveScene.Name);
        Assert.NotNull(game.World.Find("anuncio"));
        return game;
    }

    /// <summary>A finger's tap at a point of the canvas, on whatever is on top there.</summary>
    private static void TapAt(MenuGame game, Vector2 point, string expected)
    {
        var under = game.World.ElementAt(point);
        Assert.Equal(expected, under?.Name);
        game.World.QueuePointer(PointerAction.Press, under!);
        game.World.QueuePointer(PointerAction.Release, under!);
        game.World.QueuePointer(PointerAction.Click, under!);
        game.Host.Step();
    }

    [Theory]
    [InlineData(Way.CloseButton, true)]
    [InlineData(Way.TapOutsidePoster, true)]
    [InlineData(Way.TapOnPoster, false)]
    [InlineData(Way.NothingForAWhile, false)]
    [InlineData(Way.NothingUntilItsTime, true)]
    public void The_card_goes_with_its_close_button_a_tap_beside_it_or_by_itself(Way way, bool goes)
    {
        var game = BackFromALesson();
        switch (way)
        {
            case Way.CloseButton: Assert.True(game.Host.ClickNow("btfecharanuncio")); break;
            case Way.TapOutsidePoster: TapAt(game, new Vector2(-850, -450), "anuncio"); break;
            case Way.TapOnPoster: TapAt(game, new Vector2(-400, 0), "anuncio_cartaz"); break;
            case Way.NothingForAWhile: game.Host.RunSeconds(HouseCardClosing.Seconds - 1); break;
            case Way.NothingUntilItsTime: game.Host.RunSeconds(HouseCardClosing.Seconds + 0.1); break;
        }
        game.Host.Step();
        Assert.Equal(goes, game.World.Find("anuncio") is null);
        // whichever way it went, the menu under it is there to press, and nothing else happened
        if (goes) Assert.True(game.World.IsReachable(game.Object("btcarros")));
        else Assert.False(game.World.IsReachable(game.Object("btcarros")));
        Assert.Equal("menu", game.World.ActiveScene.Name);
    }

    [Fact]
    public void The_close_button_is_as_big_as_the_menus_buttons_and_the_time_left_shrinks_in_real_time()
    {
        var game = BackFromALesson();
        var close = game.Button("btfecharanuncio").CanvasRect().Size;
        var colour = game.Button("btcores").CanvasRect().Size;
        Assert.True(close.X >= colour.X && close.Y >= colour.Y, $"the close button ({close}) is as big as the colour button ({colour})");
        Assert.True(game.World.IsReachable(game.Object("btfecharanuncio")));

        var bar = game.Object("anuncio_tempo").Transform;
        float before = bar.LocalScale.X;
        // a paused clock does not keep the card up
        game.World.Time.TimeScale = 0;
        game.Host.RunSeconds(1);
        Assert.True(bar.LocalScale.X < before - 0.1f, $"the bar shrinks ({before} to {bar.LocalScale.X})");
        game.Host.RunSeconds(HouseCardClosing.Seconds);
        Assert.Null(game.World.Find("anuncio"));
    }
}
