/*
 * Numbers the interface languages and ties each number to its names, ISO code, voice-prompt prefix
 * and stop-sign material. The tables in LessonTextTable and GameTitle are laid out in the same
 * order and subtract First from an index, so a new or moved language must change in all of them
 * together. LessonTextTable walks All to build its rows, and lookups check IsValid before touching
 * an array.
 */
using System.Diagnostics.CodeAnalysis;

namespace TrafficLessons.Game.Localisation;

/// <summary>The language index table: index 1 to 14 under "lingua", 0 while none is chosen.</summary>
public static class Languages
{
    /// <summary>
    /// Fails IsValid, so GameTitleText turns to the device's language when the setting holds it.
    /// </summary>
    public const int None = 0;
    public const int First = 1;
    public const int Last = 14;
    /// <summary>
    /// 14 - 1 + 1 = 14; LessonTextTable sizes each scene's row array with it.
    /// </summary>
    public const int Count = Last - First + 1;

    /// <summary>
    /// The chosen number is stored under "lingua", so renumbering would change the language of
    /// existing settings.
    /// </summary>
    public const int Portuguese = 1;
    public const int English = 2;
    public const int Russian = 3;
    public const int Spanish = 4;
    public const int Japanese = 5;
    public const int Chinese = 6;
    public const int Indonesian = 7;
    public const int French = 8;
    public const int Hindi = 9;
    public const int Italian = 10;
    public const int Arabic = 11;
    public const int German = 12;
    public const int Greek = 13;
    public const int Korean = 14;

    public const string PortugueseStopSignMaterial = "parept";
    public const string StopSignMaterial = "pareen";

    /// <summary>
    /// An entry's position must be its Index minus First, as TryGet doesn't compare the two. The
    /// prompt prefix can differ from the ISO code: Korean is "ko" but "co", which with the suffix
    /// "ped3" gives "coped3".
    /// </summary>
    private static readonly Language[] ByIndex =
    [
        new(Portuguese, "Portuguese", "Português", "pt", "pt", PortugueseStopSignMaterial),
        new(English, "English", "English", "en", "en", StopSignMaterial),
        new(Russian, "Russian", "Русский", "ru", "ru", StopSignMaterial),
        new(Spanish, "Spanish", "Español", "es", "es", StopSignMaterial),
        new(Japanese, "Japanese", "日本語", "ja", "ja", StopSignMaterial),
        new(Chinese, "Chinese", "中文", "zh", "ch", StopSignMaterial),
        new(Indonesian, "Indonesian", "Bahasa Indonesia", "id", "in", StopSignMaterial),
        new(French, "French", "Français", "fr", "fr", StopSignMaterial),
        new(Hindi, "Hindi", "हिन्दी", "hi", "hi", StopSignMaterial),
        new(Italian, "Italian", "Italiano", "it", "it", StopSignMaterial),
        new(Arabic, "Arabic", "العربية", "ar", "ar", StopSignMaterial),
        new(German, "German", "Deutsch", "de", "al", StopSignMaterial),
        new(Greek, "Greek", "Ελληνικά", "el", "gr", StopSignMaterial),
        new(Korean, "Korean", "한국어", "ko", "co", StopSignMaterial),
    ];

    /// <summary>The fourteen languages in index order.</summary>
    public static IReadOnlyList<Language> All => ByIndex;

    public static bool IsValid(int index) => index >= First && index <= Last;

    public static bool TryGet(int index, [NotNullWhen(true)] out Language? language)
    {
        // Index 12 reads slot 11, German; 0 or 15 gives null and so false.
        language = IsValid(index) ? ByIndex[index - First] : null;
        return language is not null;
    }

    /// <summary>The language of index 1 to 14; anything else throws.</summary>
    public static Language Get(int index) =>
        TryGet(index, out var language)
            ? language
            : throw new ArgumentOutOfRangeException(nameof(index), index, "a language index is 1 to 14");
}
