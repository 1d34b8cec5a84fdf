/*
 * Checks the mute button "btmutar", which writes the "musicafundo" setting at once and takes its
 * look from that setting on the next step. That is why the tests read the setting straight after a
 * click but step the host before they look at the material. A stored 0 shows "btmutar" and 1 shows
 * "btdesmutar", while other values leave the look and the volume as they were.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class MuteButtonTests
{
    private static string? Look(MenuGame game) => game.Image("btmutar").Material?.Name;

    [Fact]
    public void The_mute_button_toggles_the_setting_and_its_look_follows_by_the_next_frame()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        Assert.Equal("btmutar", Look(game));
        Assert.Equal("music", game.Image("btmutar").Material!.Icon);

        Assert.True(game.Host.ClickNow("btmutar"));
        Assert.Equal(1, game.Settings.GetInt("musicafundo"));
        game.Host.Step();
        Assert.Equal("btdesmutar", Look(game));
        Assert.Equal("music-off", game.Image("btmutar").Material!.Icon);

        Assert.True(game.Host.ClickNow("btmutar"));
        Assert.Equal(0, game.Settings.GetInt("musicafundo"));
        game.Host.Step();
        Assert.Equal("btmutar", Look(game));
        // After two presses the click sound has still not been played, so this button stays
        // silent.
        Assert.Equal(0, game.Click.PlayCount);
    }

    /// <summary>
    /// Only an exact 0 becomes 1; the other values go to 0. The rows 2 and -1 rule out computing 1
    /// - stored, which would write -1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(-1, 0)]
    public void A_press_writes_the_next_value_from_the_stored_one(int stored, int written)
    {
        var game = MenuGame.Open(("musicafundo", stored));
        game.Host.Step();
        Assert.True(game.Host.ClickNow("btmutar"));
        Assert.Equal(written, game.Settings.GetInt("musicafundo"));
    }

    /// <summary>
    /// With a single step before the press, a button that had not yet read the stored 1 would act
    /// as if it were 0 and write 1.
    /// </summary>
    [Fact]
    public void A_press_as_soon_as_the_menu_shows_works_from_the_stored_value()
    {
        var game = MenuGame.Open(("musicafundo", 1));
        game.Host.Step();
        Assert.True(game.Host.ClickNow("btmutar"));
        Assert.Equal(0, game.Settings.GetInt("musicafundo"));
    }

    [Fact]
    public void A_change_of_the_setting_from_elsewhere_shows_within_a_frame()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        game.Settings.SetInt("musicafundo", 1);
        game.Host.Step();
        Assert.Equal("btdesmutar", Look(game));
    }

    /// <summary>
    /// Neither look is chosen for such values, so the scene's own look stays, and the stored number
    /// is not corrected either.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_stored_value_outside_zero_and_one_keeps_the_look_and_the_volume_the_scene_set(int stored)
    {
        var game = MenuGame.Open(("musicafundo", stored));
        game.Host.Run(3);
        Assert.Equal("btmutar", Look(game));
        Assert.Equal(MusicPlayer.PlayingVolume, Assert.Single(game.PlayingMusic()).Volume);
        Assert.Equal(stored, game.Settings.GetInt("musicafundo"));
    }

    [Fact]
    public void A_value_outside_zero_and_one_after_muting_keeps_the_muted_look_and_volume()
    {
        var game = MenuGame.Open(("musicafundo", 1));
        game.Host.Step();
        // Starting from 1 tells "keep the last state" apart from "fall back to unmuted", which
        // would also pass if the game began at 0.
        game.Settings.SetInt("musicafundo", 5);
        game.Host.Run(3);
        Assert.Equal("btdesmutar", Look(game));
        Assert.Equal(MusicPlayer.MutedVolume, Assert.Single(game.PlayingMusic()).Volume);
    }
}
