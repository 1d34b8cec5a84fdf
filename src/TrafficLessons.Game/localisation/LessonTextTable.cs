using System.Diagnostics.CodeAnalysis;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// The lesson texts of 14 languages × 25 scenes, built once. A lookup is a dictionary hit by scene name
/// and an array index by language, so it allocates nothing and can run in every frame.
/// </summary>
public static class LessonTextTable
{
    private static readonly LanguageTexts[] TextsByIndex =
    [
        PortugueseTexts.Texts, EnglishTexts.Texts, RussianTexts.Texts, SpanishTexts.Texts,
        JapaneseTexts.Texts, ChineseTexts.Texts, IndonesianTexts.Texts, FrenchTexts.Texts,
        HindiTexts.Texts, ItalianTexts.Texts, ArabicTexts.Texts, GermanTexts.Texts,
        GreekTexts.Texts, KoreanTexts.Texts,
    ];

    private static readonly Dictionary<string, LessonTextRow[]> RowsByScene = BuildRows();

    /// <summary>The row for a language index and scene; false for index 0, an unknown index or a scene without texts.</summary>
    public static bool TryGetRow(int lingua, string? sceneName, [NotNullWhen(true)] out LessonTextRow? row)
    {
        row = null;
        if (sceneName is null || !Languages.IsValid(lingua)) return false;
        if (!RowsByScene.TryGetValue(sceneName, out var rows)) return false;
        row = rows[lingua - Languages.First];
        return true;
    }

    /// <summary>All texts of one language (1 to 14).</summary>
    public static LanguageTexts TextsOf(int lingua) =>
        Languages.IsValid(lingua)
            ? TextsByIndex[lingua - Languages.First]
            : throw new ArgumentOutOfRangeException(nameof(lingua), lingua, "a language index is 1 to 14");

    /// <summary>The names of the scenes that have rows.</summary>
    public static IEnumerable<string> SceneNames => RowsByScene.Keys;

    /// <summary>Every row: 25 scenes × 14 languages.</summary>
    public static IEnumerable<LessonTextRow> AllRows => RowsByScene.Values.SelectMany(rows => rows);

    private static Dictionary<string, LessonTextRow[]> BuildRows()
    {
        var rowsByScene = new Dictionary<string, LessonTextRow[]>(StringComparer.Ordinal);
        foreach (var topic in LessonTopics.All)
        {
            foreach (var scene in topic.Scenes)
            {
                var rows = new LessonTextRow[Languages.Count];
                foreach (var language in Languages.All)
                {
                    var texts = TextsByIndex[language.Index - Languages.First];
                    if (texts.Lingua != language.Index)
                        throw new InvalidOperationException($"the texts of language {texts.Lingua} sit at index {language.Index}");
                    rows[language.Index - Languages.First] = new LessonTextRow(
                        language.Index,
                        scene,
                        topic.Topic,
                        language.PromptPrefix + topic.PromptSuffix,
                        texts.For(topic.Topic).Title,
                        texts.InstructionFor(scene, topic.Topic),
                        texts.LoseText,
                        texts.WinText,
                        topic.SetsStopSignFaces ? language.StopSignMaterial : null);
                }
                rowsByScene.Add(scene, rows);
            }
        }
        return rowsByScene;
    }
}
