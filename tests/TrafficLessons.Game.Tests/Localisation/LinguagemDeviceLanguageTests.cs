/*
 * Opens a lesson through LinguagemFixture, advances it frame by frame and checks how the stored
 * index "lingua" is filled from the device's culture name. A frame that finds 0 in the store reads
 * the culture and writes the matching index, and the texts, prompt and sign faces follow one frame
 * later. Tests that only need a culture pass a string; those that must prove whether the device
 * was asked pass a CountingDeviceLanguage and look at its Reads.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>While no language is chosen, a lesson takes one from the device's system language.</summary>
[Collection(GameCollection.Name)]
public class LinguagemDeviceLanguageTests
{
    [Fact]
    public void On_a_Portuguese_device_the_first_frame_only_writes_1_and_the_second_speaks_Portuguese()
    {
        var game = LinguagemFixture.Open("fase1", "pt-BR");

        game.Host.Step();

        Assert.Equal(1, game.StoredLingua);
        // The store already holds 1 while the component's own field is still 0, so the choice
        // reaches the lesson one frame late. Code that reads the field during this first frame
        // sees no language.
        Assert.Equal(0, game.Linguagem.lingua);
        game.AssertSceneOwnTexts();
        Assert.Null(game.Prompt.Clip);
        Assert.Equal(0, game.Prompt.PlayCount);
        // Assert.Same compares references, so even an equal copy of the built material would fail
        // here.
        Assert.All(game.Faces, face => Assert.Same(LinguagemFixture.OwnFace, face.Material));

        game.Host.Step();

        Assert.Equal(1, game.Linguagem.lingua);
        Assert.Equal("PLACA PARE", game.Title.Text);
        Assert.Equal("Sempre pare nos cruzamentos com sinalização de pare", game.Instruction.Text);
        Assert.Equal("RESPEITE AS REGRAS DE TRÂNSITO", game.LoseText.Text);
        Assert.Equal("BOM TRABALHO!", game.WinText.Text);
        Assert.Equal("pt1", game.Prompt.Clip?.Name);
        Assert.True(game.Prompt.IsPlaying);
        Assert.All(game.Faces, face => Assert.Same(LinguagemFixture.PortugueseFace, face.Material));
        Assert.Empty(game.Log.Lines);
    }

    /// <summary>
    /// Several cultures share an index: both Portuguese ones give 1, and Dutch and German both give
    /// 12. In the last column only index 1 expects "PARE" on the signs; the other rows expect
    /// "STOP".
    /// </summary>
    [Theory]
    [InlineData("pt-BR", 1, "pt1", "PLACA PARE", "PARE")]
    [InlineData("pt-PT", 1, "pt1", "PLACA PARE", "PARE")]
    [InlineData("en-US", 2, "en1", "SIGN STOP", "STOP")]
    [InlineData("ru-RU", 3, "ru1", "Движение без остановки запрещено", "STOP")]
    [InlineData("nl-NL", 12, "al1", "Sign Stop", "STOP")]
    // A German device gets the German texts too, rather than no language at all.
    [InlineData("de-DE", 12, "al1", "Sign Stop", "STOP")]
    // Hindi is one of the game's languages, so a Hindi device gets it.
    [InlineData("hi-IN", 9, "hi1", "साइन स्टॉप", "STOP")]
    [InlineData("it-IT", 10, "it1", "Segnale di stop", "STOP")]
    [InlineData("ar-EG", 11, "ar1", "علامة التوقف", "STOP")]
    [InlineData("ko-KR", 14, "co1", "로그인 중지", "STOP")]
    // A language the platform cannot name counts as English.
    [InlineData("", 2, "en1", "SIGN STOP", "STOP")]
    public void The_device_language_picks_the_index_and_from_the_next_frame_its_texts(
        string culture, int index, string promptKey, string title, string face)
    {
        var game = LinguagemFixture.Open("fase1", culture);

        game.Host.Step();
        Assert.Equal(index, game.StoredLingua);
        game.AssertSceneOwnTexts();

        game.Host.Step();
        Assert.Equal(title, game.Title.Text);
        // The title comes from the inline data and is checked first, so a wrong title in the table
        // cannot confirm itself. The table's row then covers the three remaining texts.
        Assert.True(LessonTextTable.TryGetRow(index, "fase1", out var row));
        game.AssertTextsOf(row);
        Assert.Equal(promptKey, game.Prompt.Clip?.Name);
        Assert.True(game.Prompt.IsPlaying);
        Assert.All(game.Faces, f => Assert.Equal(face, f.Material?.FaceText));
    }

    [Fact]
    public void On_a_device_in_a_language_the_game_does_not_speak_nothing_is_chosen_and_it_asks_again_every_frame()
    {
        var device = new CountingDeviceLanguage("sv-SE");
        var game = LinguagemFixture.Open("fase1", device);
        // Half volume differs from the 0.2 and 1 that a lesson with a prompt sets, so a write to
        // the running sound would show.
        game.RunningSound.Volume = 0.5f;

        game.Host.Run(30);

        Assert.Equal(0, game.StoredLingua);
        Assert.Equal(30, device.Reads);
        game.AssertSceneOwnTexts();
        Assert.Null(game.Prompt.Clip);
        Assert.Equal(0, game.Prompt.PlayCount);
        Assert.Equal(0.5f, game.RunningSound.Volume);
        Assert.All(game.Faces, face => Assert.Same(LinguagemFixture.OwnFace, face.Material));

        // The player picks English in the menu: the lesson follows and the device is not asked again.
        game.Settings.SetInt("lingua", 2);
        // Reads stays at 30 over these five frames because the store is no longer 0, and a play
        // count of 1 shows the prompt was started once, not per frame.
        game.Host.Run(5);

        Assert.Equal(30, device.Reads);
        Assert.Equal("SIGN STOP", game.Title.Text);
        Assert.Equal("en1", game.Prompt.Clip?.Name);
        Assert.Equal(1, game.Prompt.PlayCount);
    }

    /// <summary>
    /// In the first two rows the device would lead to another index, such as 1 instead of 4. For
    /// index 2 with an empty culture both give English, so there the read count is what tells them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(4, "pt-BR", "Señal de stop")]
    [InlineData(1, "nl-NL", "PLACA PARE")]
    [InlineData(9, "sv-SE", "साइन स्टॉप")]
    [InlineData(2, "", "SIGN STOP")]
    public void A_chosen_language_is_never_replaced_by_the_device_language(int chosen, string culture, string title)
    {
        var device = new CountingDeviceLanguage(culture);
        var game = LinguagemFixture.Open("fase1", device, lingua: chosen);

        game.Host.Run(10);

        Assert.Equal(chosen, game.StoredLingua);
        Assert.Equal(0, device.Reads);
        Assert.Equal(title, game.Title.Text);
    }

    /// <summary>
    /// The rows used elsewhere in these tests run from 1 to 14, so 15 is just past the end and -1
    /// lies below it. Such a value is not treated like 0: it stays stored, the device is not asked
    /// and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_index_outside_the_table_leaves_the_lesson_as_it_was_built(int stored)
    {
        var device = new CountingDeviceLanguage("pt-BR");
        var game = LinguagemFixture.Open("fase1", device, lingua: stored);

        game.Host.Run(10);

        Assert.Equal(stored, game.StoredLingua);
        Assert.Equal(0, device.Reads);
        game.AssertSceneOwnTexts();
        Assert.Equal(0, game.Prompt.PlayCount);
        Assert.All(game.Faces, face => Assert.Same(LinguagemFixture.OwnFace, face.Material));
        Assert.Empty(game.Log.Lines);
    }
}
