/*
 * Runs lessons under poor conditions: no fields wired, an empty voice folder, and a measured
 * stretch of steady frames. In the first two the lesson must carry on with whatever it has, and in
 * the last a settled frame must not allocate memory.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>Scenes that use few fields, missing prompts, and the cost of a steady frame.</summary>
[Collection(GameCollection.Name)]
public class LinguagemRobustnessTests
{
    [Theory]
    [InlineData("fase1", Languages.Portuguese)]
    [InlineData("fase6", Languages.None)]
    [InlineData("pedestre6", Languages.English)]
    public void A_scene_that_wires_no_fields_runs_without_errors(string scene, int lingua)
    {
        var game = LinguagemFixture.Open(scene, "pt-BR", lingua, wired: false);

        game.Host.Run(10);

        Assert.Empty(game.Log.Lines);
        // With None the device's "pt-BR" is still detected and stored, so choosing a language does
        // not need any wired field.
        Assert.Equal(lingua == Languages.None ? Languages.Portuguese : lingua, game.StoredLingua);
        game.AssertSceneOwnTexts();
        Assert.All(game.Faces, f => Assert.Same(LinguagemFixture.OwnFace, f.Material));
        Assert.Equal(0, game.Prompt.PlayCount);
    }

    [Fact]
    public void A_missing_prompt_is_logged_once_and_the_lesson_still_gets_its_texts()
    {
        var folder = Directory.CreateTempSubdirectory("voice-none").FullName;
        try
        {
            var game = LinguagemFixture.Open("fase1", lingua: Languages.Portuguese, voiceDirectory: folder);

            game.Host.Run(10);

            // Ten frames ask for the same clip, yet Assert.Single demands exactly one line, which
            // it returns for the check on the name.
            Assert.Contains("\"pt1\"", Assert.Single(game.Log.Lines));
            Assert.Equal("PLACA PARE", game.Title.Text);
            Assert.All(game.Faces, f => Assert.Same(LinguagemFixture.PortugueseFace, f.Material));
            Assert.Null(game.Prompt.Clip);
            Assert.False(game.Prompt.IsPlaying);
            // With no clip playing there is nothing to lower the car's sound for.
            Assert.Equal(1f, game.RunningSound.Volume);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("fase1", "pt-BR", Languages.Portuguese)]
    [InlineData("fase6", "en-US", Languages.English)]
    [InlineData("fase19", "pt-BR", Languages.Italian)]
    [InlineData("pedestre6", "pt-BR", Languages.Portuguese)]
    // No language chosen and none detected: the device is asked in every frame.
    [InlineData("fase1", "sv-SE", Languages.None)]
    public void A_steady_lesson_frame_allocates_nothing(string scene, string culture, int lingua)
    {
        var game = LinguagemFixture.Open(scene, culture, lingua);
        // Lets the work of the first frames, such as choosing the language, loading the clip and
        // setting the texts, finish before the measurement.
        game.Host.Run(5);

        // Counts only what this thread allocates, so the measurement relies on Host.Run doing its
        // frame work on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Run(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(lingua, game.StoredLingua);
    }
}
