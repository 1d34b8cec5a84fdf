/*
 * Checks how text is broken into lines, measured and aligned. Most tests call Layout with a width
 * limit and cut each line's text back out of the layout, so that lost, repeated or split
 * characters show up when the pieces are compared with the source. The sentences cover breaking at
 * spaces, between letters, between Japanese characters and in right-to-left text. Line breaks in
 * the source, trailing spaces and empty text are the edge cases.
 */
using TrafficLessons.Engine;
using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class WrappingTests(RasterizerFixture fixture) : IClassFixture<RasterizerFixture>
{
    private const string Roundabout =
        "Na rotatória a preferência é do veículo que está circulando por ela! Espere o veículo terminar a passagem para prosseguir!";

    private readonly TextRasterizer _text = fixture.Rasterizer;

    /// <summary>
    /// Start and Length index into the layout's own Text, so the slice is taken from there and not
    /// from the string the test passed in.
    /// </summary>
    private static string LineText(TextLayout layout, TextLine line) => layout.Text.Substring(line.Start, line.Length);

    [Fact]
    public void A_long_sentence_wraps_into_several_lines_that_each_fit_and_keep_every_word()
    {
        var layout = _text.Layout(Roundabout, 32, maxWidth: 500);

        Assert.True(layout.Lines.Count >= 3, $"{layout.Lines.Count} lines");
        // The lower bound rejects empty lines, and the extra hundredth allows for float rounding
        // in the summed widths.
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1, 500.01f));
        // The space at a break belongs to neither line. If a line kept it, Split would give an
        // extra empty entry and the lists would differ.
        Assert.Equal(Roundabout.Split(' '), layout.Lines.SelectMany(l => LineText(layout, l).Split(' ')));
        Assert.Equal(layout.Lines.Count * layout.LineHeight, layout.Height, 3);
        for (int i = 1; i < layout.Lines.Count; i++)
            Assert.Equal(layout.LineHeight, layout.Lines[i].Baseline - layout.Lines[i - 1].Baseline, 3);

        var bitmap = _text.Render(Roundabout, 32, TrafficLessons.Engine.Color.White, 500);
        // Render has to wrap just as Layout does for the same size and width.
        Assert.Equal(layout.Lines.Count, bitmap.LineCount);
    }

    /// <summary>
    /// Zero and infinity both mean no limit, so zero must not be taken as a line with no room.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.PositiveInfinity)]
    public void Without_a_width_the_text_stays_on_one_line(float maxWidth)
    {
        var layout = _text.Layout(Roundabout, 32, maxWidth);

        Assert.Single(layout.Lines);
    }

    [Fact]
    public void Each_newline_starts_a_line_and_an_empty_line_keeps_its_height()
    {
        var layout = _text.Layout("GOOD JOB!\n\nBOM TRABALHO!\r\nBUEN TRABAJO!", 32);

        // Four lines: the pair \n\n leaves an empty one between its breaks, and \r\n counts as a
        // single break with no \r left in the text.
        Assert.Equal(["GOOD JOB!", "", "BOM TRABALHO!", "BUEN TRABAJO!"], layout.Lines.Select(l => LineText(layout, l)));
        Assert.Equal(4 * layout.LineHeight, layout.Height, 3);
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_between_letters()
    {
        var layout = _text.Layout("RESPEKTIEREN VERKEHRSREGELNVERKEHRSREGELN", 32, maxWidth: 150);

        Assert.True(layout.Lines.Count >= 4);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1, 150.01f));
        // The expected text lacks the space between the two words, since the break there swallows
        // it. The cuts inside the long word lose nothing and add no hyphen.
        Assert.Equal("RESPEKTIERENVERKEHRSREGELNVERKEHRSREGELN", string.Concat(layout.Lines.Select(l => LineText(layout, l))));
    }

    [Fact]
    public void A_line_narrower_than_one_letter_still_takes_one_letter_a_line()
    {
        // No letter fits in one unit. Each line must still take one, or the wrapping would make no
        // progress.
        var layout = _text.Layout("ABC", 32, maxWidth: 1);

        Assert.Equal(["A", "B", "C"], layout.Lines.Select(l => LineText(layout, l)));
    }

    [Fact]
    public void Japanese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "交通ルールを尊重する。交通ルールを尊重する。";
        // The limit is 176 units, about five full-width characters. Plain cuts after every five
        // would start the third line at index 10, which is the closing mark 。, so the rule against
        // that is really put to the test.
        var layout = _text.Layout(text, 32, maxWidth: 32 * 5.5f);

        Assert.True(layout.Lines.Count >= 3);
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => LineText(layout, l))));
        Assert.All(layout.Lines.Skip(1), l => Assert.NotEqual('。', text[l.Start]));
        Assert.All(layout.Lines.Skip(1), l => Assert.NotEqual('ー', text[l.Start]));
    }

    [Fact]
    public void Hindi_wraps_at_spaces_without_splitting_a_syllable()
    {
        var layout = _text.Layout(LoseTexts.Hindi, 40, maxWidth: 200);

        Assert.True(layout.Lines.Count >= 2);
        // A break within a word would leave its parts as two entries, so equal lists show that
        // breaks fall at spaces only.
        Assert.Equal(LoseTexts.Hindi.Split(' '), layout.Lines.SelectMany(l => LineText(layout, l).Split(' ')));
    }

    [Fact]
    public void Wrapped_Arabic_puts_the_first_words_on_the_first_line()
    {
        var layout = _text.Layout(LoseTexts.Arabic, 40, maxWidth: 150);

        Assert.True(layout.Lines.Count >= 2);
        // The first line's text must be a prefix of the sentence in reading order. Wrapping the
        // runs after they were put in visual order would place the last words here.
        Assert.StartsWith(LineText(layout, layout.Lines[0]), LoseTexts.Arabic);
        Assert.All(layout.Lines.SelectMany(l => l.Runs), r => Assert.True(r.IsRightToLeft));
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void Lines_are_aligned_within_the_widest_line(TextAlignment alignment)
    {
        var layout = _text.Layout("GOOD JOB!\nOK", 32, alignment: alignment);

        var (wide, narrow) = (layout.Lines[0], layout.Lines[1]);
        // The layout is as wide as its widest line, so that line starts at 0 whatever the
        // alignment.
        Assert.Equal(layout.Width, wide.Width, 3);
        Assert.Equal(0, wide.X, 3);
        // With a width of 200 and a narrow line of 50, the narrow line starts at 0, 75 or 150.
        float expected = alignment switch
        {
            TextAlignment.Left => 0,
            TextAlignment.Center => (layout.Width - narrow.Width) / 2,
            _ => layout.Width - narrow.Width,
        };
        Assert.Equal(expected, narrow.X, 3);
        // The glyph positions already include the line's offset. They are compared to the whole
        // unit only.
        Assert.Equal(expected, narrow.Runs[0].Positions[0].X, 0);
    }

    [Fact]
    public void Trailing_spaces_do_not_widen_a_line()
    {
        var plain = _text.Layout("GOOD JOB!", 32);
        var spaced = _text.Layout("GOOD JOB!   ", 32);

        Assert.Equal(plain.Width, spaced.Width, 3);
    }

    [Fact]
    public void Empty_text_is_one_empty_line_with_a_small_clear_bitmap()
    {
        var layout = _text.Layout("", 32);
        // The bitmap keeps a size above zero even for empty text, so callers need no special case
        // for it.
        var bitmap = _text.Render("", 32, TrafficLessons.Engine.Color.White);

        Assert.Single(layout.Lines);
        Assert.Equal(0, layout.Width);
        Assert.True(layout.Height > 0);
        Assert.True(bitmap.Width > 0 && bitmap.Height > 0);
        Assert.Equal(0, bitmap.CountInk());
    }
}
