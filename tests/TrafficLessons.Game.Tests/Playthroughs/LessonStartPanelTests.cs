/*
 * Opens road-works and direction lessons without starting them, and checks that the title has the
 * expected Portuguese text and that the instruction voice is playing the matching clip.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>The real lesson scenes open on their start panel in the chosen language and speak their prompt.</summary>
[Collection(GameCollection.Name)]
public class LessonStartPanelTests
{
    [Theory]
    [InlineData("fase13", "OBRAS NA PISTA", "pt6")]
    [InlineData("fase14", "OBRAS NA PISTA", "pt6")]
    [InlineData("fase15", "DIREÇÃO OBRIGATÓRIA", "pt7")]
    [InlineData("fase16", "DIREÇÃO OBRIGATÓRIA", "pt7")]
    public void The_start_panel_shows_the_lesson_in_the_chosen_language_and_speaks_it(string scene, string title, string prompt)
    {
        var d = LessonDriver.Open(scene);
        // Two frames run before anything is read, and the start button is left alone, so the
        // checks see the panel as it opens.
        d.Host.Step();
        d.Host.Step();
        Assert.Equal(title, d.World.Find("titulo")!.Get<UiText>()!.Text);
        var voice = d.World.Find("instrucao")!.Get<AudioSource>()!;
        Assert.True(voice.IsPlaying);
        Assert.Equal(prompt, voice.Clip!.Name);
    }
}
