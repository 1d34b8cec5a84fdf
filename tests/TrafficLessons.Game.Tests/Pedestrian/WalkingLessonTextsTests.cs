/*
 * Opens a walking lesson in a given language, compares its on-screen texts and voice clip with the
 * expected ones, then clicks start and checks the sound volume and the error log.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Pedestrian;

[Collection(GameCollection.Name)]
public class WalkingLessonTextsTests
{
    /// <summary>
    /// Includes inactive objects because the win and lose panels are not up while the lesson runs;
    /// a missing name throws here.
    /// </summary>
    private static string Text(WalkDriver d, string name) => d.World.FindIncludingInactive(name)!.Get<UiText>()!.Text;

    [Theory]
    [InlineData("pedestre6", Languages.Portuguese, "CARROS ESTACIONADOS", "ptped6")]
    [InlineData("pedestre7", Languages.Italian, "Aspetta che l'auto si fermi", "itped7")]
    [InlineData("pedestre8", Languages.Korean, "학교 가는 길", "coped8")]
    [InlineData("pedestre7", Languages.Arabic, "انتظر حتى تتوقف السيارة", "arped7")]
    public void The_lessons_after_the_footbridge_show_and_speak_their_texts_in_the_chosen_language(string scene, int lingua, string title, string prompt)
    {
        var d = WalkDriver.Open(scene, lingua: lingua);
        // The scene's start hooks run in the first frames after a load, so nothing is read before
        // them.
        d.Host.Run(2);
        Assert.Equal(title, Text(d, "titulo"));
        Assert.Equal(WalkingLessonTexts.For(lingua, scene)!.Instruction, Text(d, "descricao"));
        var language = LessonTextTable.TextsOf(lingua);
        Assert.Equal(language.LoseText, Text(d, "perdeutxt"));
        Assert.Equal(language.WinText, Text(d, "ganhoutxt"));

        var voice = d.World.Find("instrucaopedestre")!.Get<AudioSource>()!;
        Assert.Equal(prompt, voice.Clip?.Name);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.Volume > 0);
        // Returns only once the start panel has gone, so the volume is read after that.
        d.Start();
        Assert.Equal(0f, voice.Volume);   // the prompt falls silent once the start panel is gone
        Assert.Empty(d.World.Log.Lines);
    }
}
