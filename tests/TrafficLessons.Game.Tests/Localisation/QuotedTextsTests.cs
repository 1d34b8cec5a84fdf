/*
 * Reads rows straight from LessonTextTable.TryGetRow, with no game or scene, and compares them
 * with literal texts. A row is addressed by language index and scene name, and carries a prompt
 * key, a title, an instruction, and a lose and a win text. The tests split this up: full
 * Portuguese and English rows, stop-sign titles for the other languages, lose and win texts in
 * every listed scene, and a few single rows. A change to a text in the table has to be made here
 * as well.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>Texts the game must show word for word.</summary>
public class QuotedTextsTests
{
    /// <summary>
    /// A prompt key is a language prefix followed by the topic's prompt, as in "pt1" and "en1" for
    /// "fase1" or "ptped1" for "pedestre1". The numbers do not simply rise with the scenes:
    /// "fase17" has 9 and "fase19" has 8, so a key cannot be worked out from the order of the rows.
    /// </summary>
    [Theory]
    [InlineData(1, "fase1", "pt1", "PLACA PARE", "Sempre pare nos cruzamentos com sinalização de pare")]
    [InlineData(1, "fase3", "pt2", "FAIXA DE PEDESTRE", "Espere que o pedestre atravesse completamente a faixa")]
    [InlineData(1, "fase5", "pt3", "SEMÁFORO", "Obedeça o semáforo: Verde: Siga / Amarelo: Atenção / Vermelho: Pare")]
    [InlineData(1, "fase8", "pt4", "QUEBRA-MOLAS", "Reduza a velocidade para passar sobre o quebra-molas")]
    [InlineData(1, "fase10", "pt5", "LIMITE DE VELOCIDADE", "Reduza a velocidade nos trechos com velocidade limitada")]
    [InlineData(1, "fase13", "pt6", "OBRAS NA PISTA", "Desvie das obras na pista! Ande com atenção!")]
    [InlineData(1, "fase15", "pt7", "DIREÇÃO OBRIGATÓRIA", "Siga na direção obrigatória! Atenção as placas!")]
    [InlineData(1, "fase17", "pt9", "ROTATÓRIA", "Na rotatória a preferência é do veículo que está circulando por ela! Espere o veículo terminar a passagem para prosseguir!")]
    [InlineData(1, "fase19", "pt8", "VEÍCULOS DE EMERGÊNCIA", "Veículos de emergência em serviço, sempre tem preferência!")]
    [InlineData(1, "pedestre1", "ptped1", "SEMÁFORO DE PEDESTRE", "Fique atento ao semáforo de pedestres! Vermelho = PARE, Verde = SIGA")]
    [InlineData(1, "pedestre3", "ptped2", "OLHE ANTES DE ATRAVESSAR", "Olhe para os dois lados antes de atravessar a rua")]
    [InlineData(1, "pedestre5", "ptped3", "PASSARELA", "Sempre ultilize a passarela em lugares com muito movimento de carros")]
    [InlineData(2, "fase1", "en1", "SIGN STOP", "Click and hold for the cart walk, release to the trolley stop, always obey the sign stop")]
    [InlineData(2, "fase3", "en2", "CROSSWALK", "Respect the crosswalk, Pedestrian always has priority")]
    [InlineData(2, "fase5", "en3", "TRAFFIC LIGHT", "Be aware of the traffic light that is used to control the vehicles, -Green: follow, -Yellow: attention, -Red: Stop")]
    [InlineData(2, "fase8", "en4", "SPEED BUMP", "Click and hold to reduce speed when passing the speed bump, release to return to normal speed")]
    [InlineData(2, "fase10", "en5", "SPEED LIMIT", "Click and hold to reduce the speed, release to return to normal speed, attention the plates that indicate the maximum speed")]
    [InlineData(2, "fase13", "en6", "WORKS ON THE TRACK", "Click to deviate from the works, walk with attention!")]
    [InlineData(2, "fase15", "en7", "MANDATORY TO TURN", "Click the arrow for the direction allowed by the board")]
    [InlineData(2, "fase17", "en9", "ROUNDABOUT", "In the roundabout the preference is of the vehicle that is circulating through it, Wait for the vehicle to finish passage to proceed")]
    [InlineData(2, "fase19", "en8", "EMERGENCY VEHICLES", "Emergency vehicles in service, always have preference")]
    [InlineData(2, "pedestre1", "enped1", "PEDESTRIAN TRAFFIC LIGHT", "Stay tuned to the pedestrian traffic light, the red hand means stop and the green man means follow, Click and hold to walk and release to stop")]
    [InlineData(2, "pedestre3", "enped2", "LOOK BEFORE YOU CROSS", "Look both ways before crossing the street, Click and hold your head looking one way and then to the other")]
    [InlineData(2, "pedestre5", "enped3", "CATWALK", "Always use walkway in places with a lot of car movement, Click the arrow that indicates the direction of the catwalk")]
    public void Portuguese_and_English_rows_are_exact(int lingua, string scene, string promptKey, string title, string instruction)
    {
        // The lookup is asserted first because the row means nothing when TryGetRow returns false.
        Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
        Assert.Equal(promptKey, row.PromptKey);
        Assert.Equal(title, row.Title);
        // The comparison is exact, so case, accents, spacing and punctuation count. Tidying up a
        // word in the table breaks this test.
        Assert.Equal(instruction, row.Instruction);
    }

    /// <summary>
    /// Starts at 3 because Portuguese (1) and English (2) have their stop-sign titles checked in
    /// the full rows above.
    /// </summary>
    [Theory]
    [InlineData(3, "Движение без остановки запрещено")]
    [InlineData(4, "Señal de stop")]
    [InlineData(5, "サインストップ")]
    [InlineData(6, "标志停止")]
    [InlineData(7, "Tanda berhenti")]
    [InlineData(8, "Arrêt de signe")]
    [InlineData(9, "साइन स्टॉप")]
    [InlineData(10, "Segnale di stop")]
    [InlineData(11, "علامة التوقف")]
    [InlineData(12, "Sign Stop")]
    [InlineData(13, "Πινακίδα Stop")]
    [InlineData(14, "로그인 중지")]
    public void Stop_sign_titles_are_exact(int lingua, string title)
    {
        // Both scenes teach the stop sign, so each language's title must be found under either
        // name.
        foreach (var scene in new[] { "fase1", "fase2" })
        {
            Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
            Assert.Equal(title, row.Title);
        }
    }

    /// <summary>
    /// The two closing texts depend on the language alone. One pair per index from 1 to 14
    /// therefore stands for every scene, and a lesson with its own lose or win text would need a
    /// different test.
    /// </summary>
    [Theory]
    [InlineData(1, "RESPEITE AS REGRAS DE TRÂNSITO", "BOM TRABALHO!")]
    [InlineData(2, "RESPECT THE TRAFFIC RULES", "GOOD JOB!")]
    [InlineData(3, "УВАЖАЙТЕ ПРАВИЛА ДВИЖЕНИЯ", "ХОРОШАЯ РАБОТА!")]
    [InlineData(4, "RESPETA LAS REGLAS DE TRÁFICO", "BUEN TRABAJO!")]
    [InlineData(5, "交通ルールを尊重する", "よくやった")]
    [InlineData(6, "尊重交通规则", "做得好")]
    [InlineData(7, "HORMATI ATURAN LALU LINTAS", "KERJA BAGUS")]
    [InlineData(8, "RESPECTER LES RÈGLES DE CIRCULATION", "BON TRAVAIL")]
    [InlineData(9, "ट्रैफिक नियम का पालन करें", "बहुत बढ़िया")]
    [InlineData(10, "RISPETTARE LE REGOLE DI TRAFFICO", "BUON LAVORO")]
    [InlineData(11, "احترام قواعد الحركة", "عمل جيد")]
    [InlineData(12, "RESPEKTIEREN SIE DIE VERKEHRSREGELN", "GUT GEMACHT")]
    [InlineData(13, "ΣΤΗΣΙΜΟΠΟΙΗΣΤΕ ΤΟΥΣ ΚΑΝΟΝΕΣ ΚΥΚΛΟΦΟΡΙΑΣ", "ΚΑΛΗ ΔΟΥΛΕΙΑ")]
    [InlineData(14, "교통 규칙에 대한 존중", "잘 했어")]
    public void Lose_and_win_texts_are_exact_in_every_scene(int lingua, string loseText, string winText)
    {
        // Each case walks the whole list, so a scene added to LessonTopics.AllScenes needs a row
        // in all 14 languages. One missing row already fails the lookup below.
        foreach (var scene in LessonTopics.AllScenes)
        {
            Assert.True(LessonTextTable.TryGetRow(lingua, scene, out var row));
            Assert.Equal(loseText, row.LoseText);
            Assert.Equal(winText, row.WinText);
        }
    }

    /// <summary>
    /// The two scene names must lead to the same three values, so an edit for one has to be made
    /// for the other too.
    /// </summary>
    [Theory]
    [InlineData("fase19")]
    [InlineData("fase20")]
    public void Italian_emergency_vehicles_row_is_exact_and_speaks_Italian(string scene)
    {
        Assert.True(LessonTextTable.TryGetRow(10, scene, out var row));
        Assert.Equal("Veicoli di emergenza", row.Title);
        Assert.Equal("Veicoli di emergenza in servizio, hanno sempre preferenza", row.Instruction);
        // The "it" prefix is what makes the lesson speak Italian; the number 8 matches "pt8" and
        // "en8" for the same topic.
        Assert.Equal("it8", row.PromptKey);
    }

    /// <summary>
    /// Checks the title and the key but not the instruction, so that text can change without
    /// failing here.
    /// </summary>
    [Fact]
    public void Korean_footbridge_row_is_exact()
    {
        Assert.True(LessonTextTable.TryGetRow(14, "pedestre5", out var row));
        Assert.Equal("패션쇼", row.Title);
        Assert.Equal("coped3", row.PromptKey);
    }

    /// <summary>
    /// The two scenes share title and prompt key, and their instructions differ by a single closing
    /// character. Each therefore needs its own instruction, and merging the two rows would lose
    /// that difference.
    /// </summary>
    [Fact]
    public void Indonesian_first_look_both_ways_instruction_alone_ends_with_the_ideographic_full_stop()
    {
        Assert.True(LessonTextTable.TryGetRow(7, "pedestre3", out var third));
        Assert.True(LessonTextTable.TryGetRow(7, "pedestre4", out var fourth));
        // Ordinal compares character codes, so the result does not depend on the culture of the
        // machine running the test.
        Assert.EndsWith("。", third.Instruction, StringComparison.Ordinal);
        Assert.False(fourth.Instruction.EndsWith("。", StringComparison.Ordinal));
        // Adding the mark to the fourth instruction must give the third exactly, which rules out
        // any other difference between the two.
        Assert.Equal(fourth.Instruction + "。", third.Instruction);
        Assert.Equal(fourth.Title, third.Title);
        Assert.Equal(fourth.PromptKey, third.PromptKey);
    }
}
