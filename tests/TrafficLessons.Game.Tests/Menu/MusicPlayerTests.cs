/*
 * Checks that one looping music source is carried across scene loads without restarting, and that
 * its volume follows the stored "musicafundo" setting. The tests open a MenuGame, step its host so
 * the scene's behaviours run, and then mostly read the sound through TheMusic. That helper also
 * asserts the single-player rule, so a test that calls it checks the rule as well.
 * MusicPlayer.Instance is static and is replaced when another game starts, so the order in which
 * games are opened matters.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so a game opened by another class in
/// it cannot replace the static MusicPlayer.Instance halfway through a test.
/// </summary>
[Collection(GameCollection.Name)]
public class MusicPlayerTests
{
    /// <summary>
    /// Fails unless the world has one player, that player is the static instance and its som is the
    /// sole playing source. A muted player passes too, because muting changes the volume and leaves
    /// the source playing.
    /// </summary>
    private static AudioSource TheMusic(MenuGame game)
    {
        var player = Assert.Single(game.MusicPlayers());
        Assert.Same(player, MusicPlayer.Instance);
        var playing = Assert.Single(game.PlayingMusic());
        Assert.Same(player.som, playing);
        Assert.True(playing.Loop);
        return playing;
    }

    [Fact]
    public void A_fresh_installation_plays_the_music_at_its_volume_from_the_title_card_on()
    {
        var game = MenuGame.Open(SceneNames.Startup);
        game.Host.Step();
        var music = TheMusic(game);
        Assert.Equal(MusicPlayer.PlayingVolume, music.Volume);
        Assert.Equal(1, music.PlayCount);
    }

    [Theory]
    [InlineData("inicio")]
    [InlineData("menu")]
    public void Loading_scenes_again_and_again_keeps_one_player_and_one_music_that_never_restarts(string first)
    {
        var game = MenuGame.Open(first);
        game.Host.Step();
        var music = TheMusic(game);
        // The order covers menu to lesson and back, the title card, and at the end "inicio" loaded
        // while it is already the active scene.
        foreach (var scene in new[] { "menu", "fase1", "menu", "inicio", "menu", "pedestre3", "inicio", "inicio" })
        {
            game.World.LoadScene(scene);
            game.Host.Step();
            Assert.Equal(scene, game.World.ActiveScene.Name);
            // A second frame gives the new scene's behaviours a chance to start the music again,
            // which PlayCount would show as 2.
            game.Host.Step();
            Assert.Same(music, TheMusic(game));
            Assert.Equal(1, music.PlayCount);
        }
    }

    [Fact]
    public void The_title_card_hands_its_music_on_to_the_menu()
    {
        var game = MenuGame.Open(SceneNames.Startup);
        game.Host.Step();
        var music = TheMusic(game);
        // The title card moves on by itself; the limit makes the test fail instead of waiting for
        // ever if it does not.
        Assert.True(game.Host.RunUntil(() => game.World.ActiveScene.Name == SceneNames.Menu, 10));
        game.Host.Step();
        Assert.Same(music, TheMusic(game));
        Assert.Equal(1, music.PlayCount);
    }

    [Fact]
    public void A_muted_game_starts_muted_and_unmuting_brings_the_music_back_in_the_next_frame()
    {
        var game = MenuGame.Open(SceneNames.Startup, ("musicafundo", 1));
        game.Host.Step();
        var music = TheMusic(game);
        Assert.Equal(MusicPlayer.MutedVolume, music.Volume);
        game.World.LoadScene("menu");
        game.Host.Run(2);
        // The click only changes the setting. The source fetched before the load reaches its new
        // volume in the step that follows.
        Assert.True(game.Host.ClickNow("btmutar"));
        game.Host.Step();
        Assert.Equal(MusicPlayer.PlayingVolume, music.Volume);
    }

    [Fact]
    public void Muting_holds_in_the_lessons_and_after_the_game_is_started_again()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tl-music-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "settings.json");
        try
        {
            var log = new ErrorLog { EchoToConsole = false };
            var game = MenuGame.Open(SceneNames.Menu, new FileSettingsStore(file, log));
            game.Host.Step();
            Assert.True(game.Host.ClickNow("btmutar"));
            game.Host.Step();
            var music = TheMusic(game);
            Assert.Equal(MusicPlayer.MutedVolume, music.Volume);
            game.World.LoadScene("fase5");
            game.Host.Run(3);
            Assert.Equal(MusicPlayer.MutedVolume, TheMusic(game).Volume);

            // A new store on the same path can learn of the mute only from the file, as it would
            // after a real restart.
            var again = MenuGame.Open(SceneNames.Startup, new FileSettingsStore(file, log));
            again.Host.Step();
            Assert.Equal(MusicPlayer.MutedVolume, TheMusic(again).Volume);
            Assert.Empty(log.Lines);
        }
        finally
        {
            // Deleting a missing folder throws, which would hide the real failure if the test
            // stopped before anything was saved.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_brought_by_a_later_scene_is_gone_at_the_end_of_its_first_frame()
    {
        var game = MenuGame.Open(SceneNames.Menu);
        game.Host.Step();
        var first = MusicPlayer.Instance;
        game.World.LoadScene("menu");
        game.Host.Step();
        // The menu was built again with its own player, which removed itself at once.
        var copies = game.World.FindAll("musica");
        Assert.Single(copies);
        // The survivor has to be the player from before the load. Keeping the rebuilt menu's copy
        // instead would restart the music.
        Assert.Same(first, copies[0].Get<MusicPlayer>());
        Assert.True(copies[0].SurvivesLoads);
    }

    [Fact]
    public void A_new_game_starts_with_a_music_player_of_its_own()
    {
        var before = MenuGame.Open(SceneNames.Menu);
        before.Host.Step();
        var game = MenuGame.Open(SceneNames.Menu);
        game.Host.Step();
        Assert.NotSame(before.MusicPlayers()[0], MusicPlayer.Instance);
        Assert.Same(TheMusic(game), MusicPlayer.Instance!.som);
    }
}
