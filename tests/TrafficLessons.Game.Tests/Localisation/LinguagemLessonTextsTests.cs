/*
 * Opens lessons with a language already chosen, steps them and compares the labels, prompt and
 * sign faces with literal texts and with the row LessonTextTable returns. Since the index is in
 * the store from the start, a single frame is enough to apply the row. The other tests cover
 * scenes that have no row and so keep what they were built with, the stored index being carried
 * from one scene to the next, and the row being written again over outside changes.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>Each lesson shows the row of its scene in the chosen language.</summary>
[Collection(GameCollection.Name)]
public class LinguagemLessonTextsTests
{
    // The instruction column is null where the line is our own translation: then the table's is expected.
    [Theory]
    [InlineData("fase1", 1, "pt1", "PLACA PARE", "Sempre pare nos cruzamentos com sinalização de pare",
        "RESPEITE AS REGRAS DE TRÂNSITO", "BOM TRABALHO!", "PARE")]
    [InlineData("fase2", 2, "en1", "SIGN STOP", "Click and hold for the cart walk, release to the trolley stop, always obey the sign stop",
        "RESPECT THE TRAFFIC RULES", "GOOD JOB!", "STOP")]
    [InlineData("fase1", 10, "it1", "Segnale di stop", null,
        "RISPETTARE LE REGOLE DI TRAFFICO", "BUON LAVORO", "STOP")]
    [InlineData("fase3", 1, "pt2", "FAIXA DE PEDESTRE", "Espere que o pedestre atravesse completamente a faixa",
        "RESPEITE AS REGRAS DE TRÂNSITO", "BOM TRABALHO!", "PARE")]
    [InlineData("fase3", 13, "gr2", null, null,
        "ΣΤΗΣΙΜΟΠΟΙΗΣΤΕ ΤΟΥΣ ΚΑΝΟΝΕΣ ΚΥΚΛΟΦΟΡΙΑΣ", "ΚΑΛΗ ΔΟΥΛΕΙΑ", "STOP")]
    [InlineData("fase6", 2, "en3", "TRAFFIC LIGHT",
        "Be aware of the traffic light that is used to control the vehicles, -Green: follow, -Yellow: attention, -Red: Stop",
        "RESPECT THE TRAFFIC RULES", "GOOD JOB!", null)]
    [InlineData("fase6", 1, "pt3", "SEMÁFORO", "Obedeça o semáforo: Verde: Siga / Amarelo: Atenção / Vermelho: Pare",
        "RESPEITE AS REGRAS DE TRÂNSITO", "BOM TRABALHO!", null)]
    // The roundabout speaks prompt 9 and the emergency vehicles prompt 8.
    [InlineData("fase17", 1, "pt9", "ROTATÓRIA", null, "RESPEITE AS REGRAS DE TRÂNSITO", "BOM TRABALHO!", null)]
    [InlineData("fase17", 14, "co9", null, null, "교통 규칙에 대한 존중", "잘 했어", null)]
    [InlineData("fase19", 2, "en8", "EMERGENCY VEHICLES", "Emergency vehicles in service, always have preference",
        "RESPECT THE TRAFFIC RULES", "GOOD JOB!", null)]
    [InlineData("fase19", 10, "it8", "Veicoli di emergenza", "Veicoli di emergenza in servizio, hanno sempre preferenza",
        "RISPETTARE LE REGOLE DI TRAFFICO", "BUON LAVORO", null)]
    [InlineData("fase19", 11, "ar8", null, null, "احترام قواعد الحركة", "عمل جيد", null)]
    [InlineData("pedestre5", 14, "coped3", "패션쇼", null, "교통 규칙에 대한 존중", "잘 했어", null)]
    [InlineData("pedestre5", 2, "enped3", "CATWALK",
        "Always use walkway in places with a lot of car movement, Click the arrow that indicates the direction of the catwalk",
        "RESPECT THE TRAFFIC RULES", "GOOD JOB!", null)]
    public void The_lesson_shows_its_row_speaks_its_prompt_and_gives_the_signs_their_face(
        string scene, int lingua, string promptKey, string? title, string? instruction, string lose, string win, string? face)
    {
        var game = LinguagemFixture.Open(scene, lingua: lingua);

        game.Host.Step();

        Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
        // A null column falls back to the table's own text. It then proves that the label shows
        // the row, but not what the row says; for "fase3" in language 13 this holds for both title
        // and instruction.
        Assert.Equal(title ?? row.Title, game.Title.Text);
        Assert.Equal(instruction ?? row.Instruction, game.Instruction.Text);
        Assert.Equal(lose, game.LoseText.Text);
        Assert.Equal(win, game.WinText.Text);
        Assert.Equal(promptKey, game.Prompt.Clip?.Name);
        Assert.True(game.Prompt.IsPlaying);
        // A null face means the lesson must leave the signs alone, so they have to be the very
        // material they were built with. In the data that is the case from "fase6" onwards, while
        // "fase1" to "fase3" get "PARE" for Portuguese and "STOP" otherwise.
        if (face is null)
            Assert.All(game.Faces, f => Assert.Same(LinguagemFixture.OwnFace, f.Material));
        else
            Assert.All(game.Faces, f => Assert.Equal(face, f.Material?.FaceText));
        // An empty log also shows that the prompt clip and the face material were found under
        // their names.
        Assert.Empty(game.Log.Lines);
    }

    /// <summary>
    /// The language is valid in all three rows, so it is the scene name that has no row. Such a
    /// lesson must leave the running sound alone too, which is why the volume is first moved to
    /// 0.5, a value that neither the lowered nor the full level would give.
    /// </summary>
    [Theory]
    [InlineData("pedestre6", 1)]
    [InlineData("pedestre7", 2)]
    [InlineData("pedestre8", 10)]
    public void A_lesson_without_a_row_keeps_what_it_was_built_with(string scene, int lingua)
    {
        var game = LinguagemFixture.Open(scene, lingua: lingua);
        game.RunningSound.Volume = 0.5f;

        game.Host.Run(10);

        game.AssertSceneOwnTexts();
        Assert.Null(game.Prompt.Clip);
        Assert.Equal(0, game.Prompt.PlayCount);
        Assert.Equal(0.5f, game.RunningSound.Volume);
        Assert.All(game.Faces, f => Assert.Same(LinguagemFixture.OwnFace, f.Material));
    }

    /// <summary>
    /// Storing the device language does not depend on the current scene having a row. If it did, a
    /// player who began in such a lesson would still have no index on reaching the next one.
    /// </summary>
    [Fact]
    public void A_lesson_without_a_row_still_takes_the_device_language_for_the_lessons_that_have_one()
    {
        var game = LinguagemFixture.Open("pedestre6", "ja-JP");

        game.Host.Run(3);

        Assert.Equal(Languages.Japanese, game.StoredLingua);
        game.AssertSceneOwnTexts();

        // The settings store belongs to the fixture, not to the scene, so the index written in
        // "pedestre6" is still there when "pedestre5" is built.
        game.World.LoadScene("pedestre5");
        game.Host.Run(2);

        Assert.Equal("japed3", game.Prompt.Clip?.Name);
        Assert.True(LessonTextTable.TryGetRow(Languages.Japanese, "pedestre5", out var row));
        game.AssertTextsOf(row);
    }

    [Fact]
    public void The_row_is_applied_again_every_frame()
    {
        var game = LinguagemFixture.Open("fase1", lingua: Languages.English);
        game.Host.Step();

        // Something else in the scene writes over the texts and a face: the next frame puts the row back.
        game.Title.Text = "changed";
        game.LoseText.Text = "changed";
        // The holder is kept in a variable so that the same object is changed here and checked
        // after the next frame.
        var firstFace = game.Faces.First();
        firstFace.Material = LinguagemFixture.OwnFace;
        game.Host.Step();

        Assert.Equal("SIGN STOP", game.Title.Text);
        Assert.Equal("RESPECT THE TRAFFIC RULES", game.LoseText.Text);
        // The reference matches only if the game put the registered English face back, not merely
        // some material with the same text.
        Assert.Same(LinguagemFixture.OtherFace, firstFace.Material);
    }
}
