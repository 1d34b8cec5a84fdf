using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class LineBreakRulesTests
{
    [Theory]
    [InlineData("GOOD JOB", 5, true)]       // after a space
    [InlineData("GOOD JOB", 4, false)]      // never before the space itself
    [InlineData("GOOD  JOB", 5, false)]     // not between two spaces
    [InlineData("GOOD\u00A0JOB", 5, false)] // a no-break space holds
    [InlineData("GOOD", 2, false)]          // not inside a word
    [InlineData("QUEBRA-MOLAS", 7, true)]   // after a hyphen inside a word
    [InlineData("A -Green", 3, false)]      // not after a leading hyphen
    [InlineData("交通", 1, true)]            // between ideographs
    [InlineData("ルール", 1, false)]         // not before the long-vowel mark
    [InlineData("ルール", 2, true)]
    [InlineData("する。", 2, false)]         // not before a full stop
    [InlineData("「交", 1, false)]           // not after an opening bracket
    [InlineData("STOP止", 4, true)]          // between Latin and Japanese
    [InlineData("교통규칙", 2, false)]        // Korean breaks at spaces only
    public void A_line_may_break_only_where_the_rules_allow(string text, int index, bool allowed)
    {
        Assert.Equal(allowed, LineBreaker.CanBreakBefore(text, 0, index));
    }

    /// <summary>Every character 10 wide; the lines the wrap makes, as their texts.</summary>
    private static string[] Wrap(string text, float width)
    {
        var advances = Enumerable.Repeat(10f, text.Length).ToArray();
        var clusters = Enumerable.Repeat(true, text.Length).ToArray();
        var lines = new List<(int Start, int End)>();
        LineBreaker.Break(text, 0, text.Length, advances, clusters, width, lines);
        return lines.Select(l => text[l.Start..l.End]).ToArray();
    }

    [Theory]
    [InlineData("交通安全很重要", 60, "交通安全很|重要")]      // greedy would leave 要 alone
    [InlineData("交通安全很重要", 70, "交通安全很重要")]        // fits on one line: nothing to mend
    [InlineData("交通安全很重要。", 60, "交通安全很|重要。")]   // a character with its full stop is still alone
    [InlineData("交通安全很重要交通安全很重要", 60, "交通安全很重|要交通安全很|重要")]   // no line alone: greedy stays
    [InlineData("安全 A", 30, "安全|A")]                    // a Latin letter after a space is left as it is
    public void A_Chinese_line_never_ends_with_one_character_alone(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Wrap(text, width));
    }

    [Theory]
    [InlineData("ひょうしきが ある こうさてんでは", 110, "ひょうしきが ある|こうさてんでは")]   // a word is not split at a line's end
    [InlineData("とまれ こうさてんでは", 50, "とまれ|こうさてん|では")]               // a word longer than the line is still cut
    [InlineData("「とまれ」の ひょうしき", 60, "「とまれ」の|ひょうしき")]
    [InlineData("こうさてんでは", 50, "こうさてん|では")]                           // no spaces: between characters as before
    [InlineData("安全 A 交通安全很重要", 60, "安全 A 交|通安全很重要")]              // a space next to Latin text is not a word space
    public void Japanese_that_spaces_its_words_breaks_at_the_spaces(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Wrap(text, width));
    }
}
