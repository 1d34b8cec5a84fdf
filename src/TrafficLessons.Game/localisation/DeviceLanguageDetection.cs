using System.Globalization;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// Maps the device's system language to the language index the lessons start with while the player
/// has not chosen one. It runs in every lesson frame while "lingua" is 0, so it allocates nothing.
/// </summary>
/// <remarks>
/// A German device gets the German texts (12) and a Hindi device the Hindi texts (9), next to the
/// older Dutch → German mapping. A language the platform cannot name (the invariant culture, an empty
/// tag, "und") gets English. Any other language gives 0: nothing is chosen and the player picks in the menu.
/// </remarks>
public static class DeviceLanguageDetection
{
    /// <summary>The index for a culture; null or the invariant culture counts as not identified.</summary>
    public static int IndexForCulture(CultureInfo? culture)
    {
        if (culture is null || culture.Name.Length == 0) return Languages.English;
        return IndexForLanguage(culture.TwoLetterISOLanguageName);
    }

    /// <summary>
    /// The index for a language name or tag: "pt", "pt-BR", "pt_BR" and "PT" all give Portuguese.
    /// Only the primary language subtag counts.
    /// </summary>
    public static int IndexForLanguage(ReadOnlySpan<char> languageTag)
    {
        var tag = languageTag.Trim();
        int end = tag.IndexOfAny('-', '_');
        var language = end >= 0 ? tag[..end] : tag;

        if (language.Length == 0 || Is(language, "iv") || Is(language, "und")) return Languages.English;
        if (Is(language, "pt")) return Languages.Portuguese;
        if (Is(language, "en")) return Languages.English;
        if (Is(language, "ru")) return Languages.Russian;
        if (Is(language, "es")) return Languages.Spanish;
        if (Is(language, "ja")) return Languages.Japanese;
        if (Is(language, "zh")) return Languages.Chinese;
        // Android long reported Indonesian under its withdrawn code "in".
        if (Is(language, "id") || Is(language, "in")) return Languages.Indonesian;
        if (Is(language, "fr")) return Languages.French;
        if (Is(language, "it")) return Languages.Italian;
        if (Is(language, "ar")) return Languages.Arabic;
        if (Is(language, "nl") || Is(language, "de")) return Languages.German;
        if (Is(language, "el")) return Languages.Greek;
        if (Is(language, "ko")) return Languages.Korean;
        if (Is(language, "hi")) return Languages.Hindi;
        return Languages.None;
    }

    /// <summary>The index for a language name or tag; null counts as not identified.</summary>
    public static int IndexForLanguage(string? languageTag) => IndexForLanguage(languageTag.AsSpan());

    private static bool Is(ReadOnlySpan<char> language, string code) =>
        language.Equals(code, StringComparison.OrdinalIgnoreCase);
}
