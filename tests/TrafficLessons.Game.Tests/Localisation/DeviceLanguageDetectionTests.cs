/*
 * Tests how a device's language tag or culture becomes a language index. An index from 1 to 14
 * names a language of the table, 0 means a language that was recognised as a tag but is not
 * offered, and a missing or undetermined language gives 2, English. IndexForLanguage is tested on
 * plain tags, IndexForCulture on .NET cultures, and both on allocating nothing.
 */
using System.Globalization;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

public class DeviceLanguageDetectionTests
{
    /// <summary>
    /// Only the part before "-" or "_" counts, in any letter case, and it must match whole: "p" and
    /// "ptx" give 0. "in" is the old code for Indonesian, and "iv" is what .NET reports for the
    /// invariant culture. Dutch shares index 12 with German.
    /// </summary>
    [Theory]
    [InlineData("pt", 1)]
    [InlineData("pt-BR", 1)]
    [InlineData("pt_PT", 1)]
    [InlineData("PT-br", 1)]
    [InlineData("en", 2)]
    [InlineData("en-GB", 2)]
    [InlineData("ru", 3)]
    [InlineData("es-MX", 4)]
    [InlineData("ja", 5)]
    [InlineData("zh-Hans-CN", 6)]
    [InlineData("zh-TW", 6)]
    [InlineData("id", 7)]
    [InlineData("in-ID", 7)]
    [InlineData("fr-CA", 8)]
    [InlineData("it", 10)]
    [InlineData("ar-EG", 11)]
    [InlineData("nl", 12)]
    [InlineData("nl-BE", 12)]
    [InlineData("de", 12)]
    [InlineData("de-AT", 12)]
    [InlineData("el", 13)]
    [InlineData("ko-KR", 14)]
    [InlineData("hi", 9)]
    [InlineData("hi-IN", 9)]
    [InlineData("iv", 2)]
    [InlineData("", 2)]
    [InlineData("  ", 2)]
    [InlineData("und", 2)]
    [InlineData(null, 2)]
    [InlineData("sv", 0)]
    [InlineData("sv-SE", 0)]
    [InlineData("tr", 0)]
    [InlineData("he", 0)]
    [InlineData("fil", 0)]
    [InlineData("p", 0)]
    [InlineData("ptx", 0)]
    public void Language_tag_to_index(string? tag, int expected)
    {
        Assert.Equal(expected, DeviceLanguageDetection.IndexForLanguage(tag));
    }

    [SkippableTheory]
    [InlineData("pt-BR", 1)]
    [InlineData("en-US", 2)]
    [InlineData("nl-NL", 12)]
    [InlineData("de-DE", 12)]
    [InlineData("hi-IN", 9)]
    [InlineData("zh-CN", 6)]
    [InlineData("id-ID", 7)]
    [InlineData("sv-SE", 0)]
    public void Culture_to_index(string cultureName, int expected)
    {
        CultureInfo? culture = null;
        // With invariant globalization .NET may refuse named cultures; the test is then skipped,
        // because nothing about the detection has failed.
        try { culture = CultureInfo.GetCultureInfo(cultureName); }
        catch (CultureNotFoundException) { }
        Skip.If(culture is null, $"this machine has no culture data for {cultureName} (invariant globalization)");
        Assert.Equal(expected, DeviceLanguageDetection.IndexForCulture(culture));
    }

    [Fact]
    public void The_invariant_culture_or_none_is_not_identified_and_gives_English()
    {
        Assert.Equal(2, DeviceLanguageDetection.IndexForCulture(CultureInfo.InvariantCulture));
        Assert.Equal(2, DeviceLanguageDetection.IndexForCulture(null));
    }

    [Fact]
    public void Detection_never_chooses_a_language_outside_the_table()
    {
        // The list comes from the machine, so this also covers cultures that the tables above do
        // not name.
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
        {
            var index = DeviceLanguageDetection.IndexForCulture(culture);
            Assert.True(index == 0 || Languages.IsValid(index), $"{culture.Name} gave {index}");
        }
    }

    [Fact]
    public void Detection_allocates_nothing()
    {
        // It runs in every lesson frame while no language is chosen.
        var culture = CultureInfo.InvariantCulture;
        // The first calls may pay for one-time set-up, so they are made before the counter is
        // read.
        DeviceLanguageDetection.IndexForLanguage("sv-SE");
        DeviceLanguageDetection.IndexForCulture(culture);
        // Counts this thread only, so tests running on other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = 0;
        for (int i = 0; i < 100; i++)
        {
            sum += DeviceLanguageDetection.IndexForLanguage("sv-SE");
            sum += DeviceLanguageDetection.IndexForLanguage("pt-BR");
            sum += DeviceLanguageDetection.IndexForCulture(culture);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round adds 0 + 1 + 2, so 100 rounds give 300 and show that the measured calls
        // returned real answers.
        Assert.Equal(300, sum);
    }
}
