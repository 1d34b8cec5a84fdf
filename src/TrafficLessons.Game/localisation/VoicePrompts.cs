namespace TrafficLessons.Game.Localisation;

/// <summary>
/// The 168 topic prompts: fourteen prefixes × twelve topics, one prefix per language, each speaking
/// its own language's instructions.
/// </summary>
public static class VoicePrompts
{
    public const int Count = 168;

    private static readonly VoicePrompt[] Prompts = Build();

    /// <summary>The prompts, prefix by prefix in language order, topics in <see cref="LessonTopic"/> order.</summary>
    public static IReadOnlyList<VoicePrompt> All => Prompts;

    /// <summary>The fourteen prefixes in language order: "pt", "en", "ru", "es", "ja", "ch", "in", "fr", "hi", "it", "ar", "al", "gr", "co".</summary>
    public static IEnumerable<string> Prefixes => Languages.All.Select(language => language.PromptPrefix).Distinct();

    /// <summary>
    /// The instruction as a speech synthesiser should read it: the separators on the start panel
    /// ("Verde: Siga / Amarelo: Atenção", "Vermelho = PARE") become pauses, not the words "slash" or "equals".
    /// </summary>
    public static string SpokenForm(string instruction) =>
        instruction.Replace(" = ", ": ", StringComparison.Ordinal).Replace(" / ", ", ", StringComparison.Ordinal);

    private static VoicePrompt[] Build()
    {
        var prompts = new List<VoicePrompt>(Count);
        foreach (var prefix in Prefixes)
        {
            var owner = Languages.All.First(language => language.PromptPrefix == prefix);
            var texts = LessonTextTable.TextsOf(owner.Index);
            foreach (var topic in LessonTopics.All)
            {
                prompts.Add(new VoicePrompt(
                    prefix + topic.PromptSuffix,
                    prefix,
                    topic.Topic,
                    owner.Index,
                    SpokenForm(texts.For(topic.Topic).Instruction)));
            }
        }
        return prompts.ToArray();
    }
}
