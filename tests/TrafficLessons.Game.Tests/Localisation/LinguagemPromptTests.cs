/*
 * Follows the prompt and the car's running sound over time. `linguagem` starts the prompt once per
 * scene and holds the running sound at 0.2 while it plays, then at 1 afterwards. Removing the
 * start panel sets the prompt's volume to 0 without stopping it, so the running sound still waits
 * for the clip to end.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>The spoken prompt: once per scene, silenced when the start panel goes, the car's sound lowered under it.</summary>
[Collection(GameCollection.Name)]
public class LinguagemPromptTests
{
    [Fact]
    public void The_prompt_plays_through_once_per_scene_and_starts_again_in_a_new_one()
    {
        var game = LinguagemFixture.Open("fase1", lingua: Languages.Portuguese);

        game.Host.Run(20);
        // Making the same clip current every frame does not restart it.
        Assert.True(game.Prompt.IsPlaying);
        Assert.Equal(1, game.Prompt.PlayCount);
        // Twenty frames of 1/60 second are about 0.33 seconds of playback, and the range allows
        // one frame either way. A prompt restarted each frame would stay near 0.
        Assert.InRange(game.Prompt.PlaybackTime, 19 / 60f, 21 / 60f);

        Assert.True(game.Host.RunUntil(() => !game.Prompt.IsPlaying, 30));
        game.Host.Run(60);
        Assert.False(game.Prompt.IsPlaying);
        Assert.Equal(1, game.Prompt.PlayCount);
        // The flag is still set after the clip has ended, when IsPlaying alone could no longer
        // tell a finished prompt from one that never started.
        Assert.True(game.Linguagem.instrucaob);

        game.World.LoadScene("fase1");
        game.Host.Step();
        game.Host.Step();
        Assert.True(game.Prompt.IsPlaying);
        // Prompt now finds the new scene's source, whose count starts from zero, so 1 means it was
        // started once there.
        Assert.Equal(1, game.Prompt.PlayCount);
    }

    [Fact]
    public void Dismissing_the_start_panel_silences_the_prompt_at_once_and_the_car_stays_low_until_it_ends()
    {
        var game = LinguagemFixture.Open("fase1", lingua: Languages.Portuguese);
        game.Host.Run(10);
        Assert.True(game.Prompt.IsPlaying);
        Assert.Equal(1f, game.Prompt.Volume);
        Assert.Equal(0.2f, game.RunningSound.Volume);

        game.World.Remove(game.StartPanel!);
        game.Host.Step();

        Assert.Equal(0f, game.Prompt.Volume);
        Assert.True(game.Prompt.IsPlaying);

        // The silenced prompt still plays to its end; the running sound stays low until then.
        int frames = 0;
        while (game.Prompt.IsPlaying)
        {
            Assert.Equal(0.2f, game.RunningSound.Volume);
            Assert.Equal(0f, game.Prompt.Volume);
            game.Host.Step();
            // The bound is 1800 frames, or 30 seconds at 1/60 second each, so a prompt that never
            // ends fails the test instead of hanging it.
            Assert.True(++frames < 60 * 30, "the prompt never ended");
        }
        // The volume is raised by the frame after the one in which the prompt ended, so one more
        // step is needed.
        game.Host.Step();
        Assert.Equal(1f, game.RunningSound.Volume);

        game.Host.Run(30);
        Assert.Equal(0f, game.Prompt.Volume);
        Assert.Equal(1f, game.RunningSound.Volume);
        Assert.Equal(1, game.Prompt.PlayCount);
    }

    [Fact]
    public void With_the_start_panel_up_the_running_sound_is_low_while_the_prompt_plays_and_full_after()
    {
        var game = LinguagemFixture.Open("fase6", lingua: Languages.English, frameTime: 1f / 30f);

        game.Host.Step();
        Assert.Equal(0.2f, game.RunningSound.Volume);

        Assert.True(game.Host.RunUntil(() => !game.Prompt.IsPlaying, 30));
        Assert.Equal(0.2f, game.RunningSound.Volume);
        game.Host.Step();
        Assert.Equal(1f, game.RunningSound.Volume);
        Assert.Equal(1f, game.Prompt.Volume);
        Assert.NotNull(game.StartPanel);
    }
}
