/*
 * Feeds scripted taps to the menu through the normal frame loop and checks whether the lesson tile
 * under them answers. Play moves a script's times to the world's current clock, feeds it frame by
 * frame and returns the script that was fed, whose Missed list tells whether a tap landed. The
 * tests compare that list with what the tile did: a locked tile wiggles and sounds, an open one
 * loads its lesson. ShowHouseCard supplies the covering case by loading and showing an
 * interstitial.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>A scripted tap on a locked lesson's tile lands as a finger's does: the tile answers, unless something covers it.</summary>
[Collection(GameCollection.Name)]
public class LockedTileScriptTests
{
    public enum Cover { None, HouseCard }

    /// <summary>Runs the script's events (times from now) through the real frame loop.</summary>
    private static InputScript Play(MenuGame game, string script, double seconds)
    {
        var input = InputScript.Parse(script);
        double start = game.World.Time.UnscaledTime;
        // Event times are offset by the clock because the menu has already run for some frames.
        // The invariant culture keeps a dot as the decimal separator on machines that would write
        // a comma.
        var shifted = InputScript.Parse(string.Join('\n', input.Events.Select(e =>
            $"{(start + e.Seconds).ToString(System.Globalization.CultureInfo.InvariantCulture)} {e.Action.ToString().ToLowerInvariant()} {e.Element}")));
        // Rounded up so that the span is covered: 0.2 seconds at 60 frames a second is 12 frames,
        // enough for a release at 0.1 to be fed and acted on.
        int frames = (int)Math.Ceiling(seconds / game.Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            // Feeding comes before the step so that the frame about to run sees the input due by
            // now.
            shifted.Feed(game.World);
            game.Host.Step();
        }
        return shifted;
    }

    [Theory]
    [InlineData("0 click btfase3", Cover.None, true)]
    [InlineData("0 press btfase3\n0.1 release btfase3", Cover.None, true)]
    [InlineData("0 click btfase3", Cover.HouseCard, false)]
    public void A_scripted_tap_on_a_locked_tile_wiggles_it_with_the_padlock_unless_it_is_covered(string script, Cover cover, bool answers)
    {
        var game = MenuGame.Open(("primeira", 1), ("lingua", 2), ("fase1", 1));
        game.Host.Run(2);
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        if (cover == Cover.HouseCard) ShowHouseCard(game);
        var tile = game.Object("btfase3");
        var touch = tile.Child("cadeadotoque")!;
        // Taken before the tap, since the wiggle moves the tile itself; the same value later
        // proves that it came back exactly.
        var rest = tile.Transform.LocalPosition;

        var input = Play(game, script, 0.2);

        Assert.Equal(answers, input.Missed.Count == 0);
        Assert.Equal(answers, touch.Get<LockedTile>()!.Wiggling);
        Assert.Equal(answers, touch.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(answers, tile.Transform.LocalPosition != rest);
        Assert.False(touch.Get<UiImage>()!.IsHeld, "the finger is lifted again");
        Assert.False(tile.Get<UiButton>()!.Interactable);
        game.Host.RunSeconds(1);
        Assert.Equal(rest, tile.Transform.LocalPosition);
        Assert.Equal("menu", game.World.ActiveScene.Name);
    }

    /// <summary>A panel waiting outside the screen is out of a finger's reach: its open tiles get nothing until it has slid in.</summary>
    [Theory]
    [InlineData("0 click btfase1")]
    [InlineData("0 press btfase1\n0.1 release btfase1")]
    public void A_tap_on_a_tile_of_a_panel_waiting_off_the_screen_is_missed(string script)
    {
        var game = MenuGame.Open(("primeira", 1), ("lingua", 2), ("fase1", 1));
        game.Host.Run(2);

        var input = Play(game, script, 0.5);

        Assert.NotEmpty(input.Missed);
        Assert.Equal("menu", game.World.ActiveScene.Name);

        // The same tap, once the panel is in, opens the lesson, so the earlier miss came from the
        // panel's place and not from a locked tile.
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        input = Play(game, "0 click btfase1", 0.5);
        Assert.Empty(input.Missed);
        game.Host.Run(2);
        Assert.Equal("fase1", game.World.ActiveScene.Name);
    }

    private static void ShowHouseCard(MenuGame game)
    {
        var ads = game.World.Services.Advertising;
        ads.Initialize("test");
        var card = ads.CreateInterstitial("test-card");
        card.LoadAd(new AdRequest(Array.Empty<string>()));
        // Frames must run for the card to finish loading, so it is shown only after IsLoaded turns
        // true, within five seconds.
        Assert.True(game.Host.RunUntil(card.IsLoaded, 5));
        card.Show();
        game.Host.Step();
        Assert.NotNull(game.World.Find("anuncio"));
    }
}
