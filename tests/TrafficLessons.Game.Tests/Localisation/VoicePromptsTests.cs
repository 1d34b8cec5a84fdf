/*
 * Pins the table of voice prompts to the lesson texts it is derived from. The tests go from the
 * key set, through the match between prompts and each language's instructions, to the rewriting
 * done by SpokenForm. The last one compares the current prompts with the committed prompts.tsv, so
 * a changed instruction shows up even though the recordings themselves are not listened to.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

public class VoicePromptsTests
{
    /// <summary>
    /// The order counts here: VoicePrompts.Prefixes must have the same sequence, while the full
    /// keys are sorted before they are compared.
    /// </summary>
    private static readonly string[] Prefixes = ["pt", "en", "ru", "es", "ja", "ch", "in", "fr", "hi", "al", "gr", "co"];
    private static readonly string[] Suffixes = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "ped1", "ped2", "ped3"];

    [Fact]
    public void The_144_keys_are_every_prefix_with_every_suffix()
    {
        // 12 prefixes times 12 suffixes give the 144 keys, for example "pt" + "ped1" = "ptped1".
        // Ordinal sorting keeps the comparison independent of the machine's culture.
        var expected = Prefixes.SelectMany(prefix => Suffixes.Select(suffix => prefix + suffix)).OrderBy(k => k, StringComparer.Ordinal);
        Assert.Equal(expected, VoicePrompts.All.Select(p => p.Key).OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(Prefixes, VoicePrompts.Prefixes);
    }

    [Fact]
    public void Every_row_names_a_prompt_that_exists()
    {
        var keys = VoicePrompts.All.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var row in LessonTextTable.AllRows) Assert.Contains(row.PromptKey, keys);
    }

    /// <summary>
    /// The numbers have a gap: "hi" is 9 and "al" is 12, so a language number cannot be worked out
    /// from a prefix's position in the list.
    /// </summary>
    [Theory]
    [InlineData("pt", 1)] [InlineData("en", 2)] [InlineData("ru", 3)] [InlineData("es", 4)]
    [InlineData("ja", 5)] [InlineData("ch", 6)] [InlineData("in", 7)] [InlineData("fr", 8)]
    [InlineData("hi", 9)] [InlineData("al", 12)] [InlineData("gr", 13)] [InlineData("co", 14)]
    public void A_prefix_speaks_the_instructions_of_its_own_language(string prefix, int lingua)
    {
        var texts = LessonTextTable.TextsOf(lingua);
        // A prefix without prompts would pass this loop unchecked; the test of the 144 keys rules
        // that out.
        foreach (var prompt in VoicePrompts.All.Where(p => p.Prefix == prefix))
        {
            Assert.Equal(lingua, prompt.Lingua);
            Assert.Equal(VoicePrompts.SpokenForm(texts.For(prompt.Topic).Instruction), prompt.SpokenText);
        }
    }

    /// <summary>
    /// " / " becomes a comma and " = " becomes a colon, while text with neither comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("Obedeça o semáforo: Verde: Siga / Amarelo: Atenção / Vermelho: Pare", "Obedeça o semáforo: Verde: Siga, Amarelo: Atenção, Vermelho: Pare")]
    [InlineData("Vermelho = PARE, Verde = SIGA", "Vermelho: PARE, Verde: SIGA")]
    [InlineData("Olhe para os dois lados antes de atravessar a rua", "Olhe para os dois lados antes de atravessar a rua")]
    public void Spoken_form_turns_panel_separators_into_pauses(string instruction, string spoken)
    {
        Assert.Equal(spoken, VoicePrompts.SpokenForm(instruction));
    }

    [Fact]
    public void The_committed_clips_were_made_from_the_current_texts()
    {
        // tools/voice/generate.sh writes prompts.tsv next to itself when it makes the clips. If this
        // fails, an instruction changed without its clip: run tools/voice/generate.sh and commit.
        var tsv = Path.Combine(RepositoryRoot.Find(), "tools", "voice", "prompts.tsv");
        var lines = File.ReadAllLines(tsv);
        var expected = VoicePrompts.All.Select(p => $"{p.Key}\t{p.Lingua}\t{p.SpokenText}")
            .Concat(WalkingLessonTexts.Prompts.Select(p => $"{p.Key}\t{p.Lingua}\t{p.SpokenText}"));
        // The order is compared too: the VoicePrompts rows come first, then the walking lessons,
        // with no header line.
        Assert.Equal(expected, lines);
    }
}
