namespace TrafficLessons.Game.Localisation;

/// <summary>One of the fourteen interface languages, chosen by its index under the setting "lingua".</summary>
/// <param name="Index">1 to 14.</param>
/// <param name="EnglishName">The language's name in English, for logs and tools.</param>
/// <param name="NativeName">The language's name in its own script, as the menu shows it.</param>
/// <param name="IsoCode">Two-letter ISO 639-1 code of the language the texts are written in.</param>
/// <param name="PromptPrefix">Start of the voice-prompt keys: each language speaks its own prompts, except German, whose keys start "al".</param>
/// <param name="StopSignMaterial">Face of the stop signs: only Portuguese has its own.</param>
public sealed record Language(
    int Index,
    string EnglishName,
    string NativeName,
    string IsoCode,
    string PromptPrefix,
    string StopSignMaterial);
