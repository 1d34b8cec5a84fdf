using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class BidiLevelsTests
{
    private static string Levels(string text)
    {
        var levels = new byte[text.Length];
        BidiLevels.Resolve(text, 0, text.Length, BidiLevels.ParagraphLevel(text, 0, text.Length), levels);
        return string.Concat(levels.Select(l => (char)('0' + l)));
    }

    [Theory]
    [InlineData("GO 1", "0000")]
    [InlineData("عمل", "111")]
    [InlineData("عمل جيد", "1111111")]          // the space between Arabic words is Arabic
    [InlineData("عمل 12", "111122")]             // digits run left to right inside Arabic
    [InlineData("عمل GO", "111122")]             // Latin in an Arabic paragraph sits one level up
    [InlineData("GO عمل GO", "000111000")]       // spaces between different directions go with the paragraph
    [InlineData("GO عمل 12", "000111122")]       // a number after Arabic stays with it
    [InlineData("12 GO", "00000")]               // a paragraph that starts with digits reads from its first letter
    [InlineData("! عمل", "11111")]
    public void Levels_follow_the_letters_around_them(string text, string expected)
    {
        Assert.Equal(expected, Levels(text));
    }

    [Theory]
    [InlineData(new[] { 0, 0 }, new[] { 0, 1 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new[] { 2, 2 }, new[] { 0, 1 })]
    public void Runs_are_reversed_from_the_highest_level_down(int[] levels, int[] visual)
    {
        Assert.Equal(visual, BidiLevels.VisualOrder(levels));
    }
}
