/*
 * Tests the table of the 14 languages: what each index stands for, the order of the list, and how
 * lookups treat an index outside it. Get throws for such an index, while IsValid and TryGet only
 * report it.
 */
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

public class LanguagesTests
{
    /// <summary>
    /// The prompt prefix is a key of its own and not always the ISO code: German has "al", Greek
    /// "gr", Korean "co" and Chinese "ch". Changing one breaks the prompt keys built from it.
    /// </summary>
    [Theory]
    [InlineData(1, "Português", "pt", "parept")]
    [InlineData(2, "English", "en", "pareen")]
    [InlineData(3, "Русский", "ru", "pareen")]
    [InlineData(4, "Español", "es", "pareen")]
    [InlineData(5, "日本語", "ja", "pareen")]
    [InlineData(6, "中文", "ch", "pareen")]
    [InlineData(7, "Bahasa Indonesia", "in", "pareen")]
    [InlineData(8, "Français", "fr", "pareen")]
    [InlineData(9, "हिन्दी", "hi", "pareen")]
    [InlineData(10, "Italiano", "it", "pareen")]
    [InlineData(11, "العربية", "ar", "pareen")]
    [InlineData(12, "Deutsch", "al", "pareen")]
    [InlineData(13, "Ελληνικά", "gr", "pareen")]
    [InlineData(14, "한국어", "co", "pareen")]
    public void Index_table(int index, string nativeName, string promptPrefix, string stopSignMaterial)
    {
        var language = Languages.Get(index);
        Assert.Equal(index, language.Index);
        Assert.Equal(nativeName, language.NativeName);
        Assert.Equal(promptPrefix, language.PromptPrefix);
        Assert.Equal(stopSignMaterial, language.StopSignMaterial);
    }

    [Fact]
    public void All_lists_the_fourteen_in_index_order()
    {
        // Comparing the sequence also rules out gaps, duplicates and a fifteenth entry.
        Assert.Equal(Enumerable.Range(1, 14), Languages.All.Select(language => language.Index));
    }

    /// <summary>
    /// 0 matters most here, since the device detection returns it for a language that is not
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Indices_outside_1_to_14_name_no_language(int index)
    {
        Assert.False(Languages.IsValid(index));
        Assert.False(Languages.TryGet(index, out var language));
        Assert.Null(language);
        Assert.Throws<ArgumentOutOfRangeException>(() => Languages.Get(index));
    }
}
