/*
 * Checks that TextFit picks the largest letter size at which a text's lines stay inside a box,
 * never above the size the text asks for. BlockRule replaces real text measuring with simple
 * arithmetic, so that answers can be worked out by hand and measurements counted; the last test
 * puts the same question to ShapedTextRasterizer. The check has two sides: the chosen size must
 * fit, and where it is below the text's own, one pixel more must not.
 */
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>A text that shrinks to fit takes the largest letter size, not above its own, whose lines fit the box; found once.</summary>
public sealed class TextFitTests
{
    /// <summary>Letters half as wide as they are tall, words of five letters and a space, lines 1.25 letters apart.</summary>
    private sealed class BlockRule
    {
        /// <summary>
        /// Calls made through Fits count too, so a test comparing counts must not call Fits in
        /// between.
        /// </summary>
        public int Measures;

        public (int Width, int Height)? Measure(TextKey key)
        {
            Measures++;
            float word = 6 * key.PixelSize * 0.5f;
            // Rounds up because the last word has no space after it: 30 words are 179 characters,
            // and (179 + 5) / 6 = 30. At 35 px a word is 105 wide, so 8 go on a line of 840 and 4
            // lines stand 175 high; at 36 px only 7 go, and 5 lines stand 225 high, too much for a
            // box of 200.
            int words = (key.Text.Length + 5) / 6;
            // A word wider than the wrap still gets a line to itself; the width returned is then
            // above the wrap, and Fits turns it down.
            int perLine = key.WrapWidth <= 0 ? words : Math.Max(1, (int)(key.WrapWidth / word));
            int lines = (words + perLine - 1) / perLine;
            int widest = (int)MathF.Ceiling(Math.Min(words, perLine) * word);
            return (widest, (int)MathF.Ceiling(lines * 1.25f * key.PixelSize));
        }

        public bool Fits(TextKey key, int boxHeight)
        {
            var (width, height) = Measure(key)!.Value;
            return (key.WrapWidth <= 0 || width <= key.WrapWidth) && height <= boxHeight;
        }
    }

    private static TextKey Key(string text, int size, int wrap) => new(text, size, Color.Black, false, wrap, TextAlignment.Center);

    public static TheoryData<string, int, int, int> Boxes => new()
    {
        // text, own size, box width (0: one line), box height
        { "words", 80, 840, 200 },                                 // short: keeps its size
        { string.Join(' ', Enumerable.Repeat("words", 30)), 80, 840, 200 },   // many lines: shrinks
        { string.Join(' ', Enumerable.Repeat("words", 6)), 64, 300, 80 },    // a narrow, low box: a word a line, too many lines
        { string.Join(' ', Enumerable.Repeat("words", 4)), 40, 0, 30 },      // one line (no wrapping), too tall
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_size_is_the_largest_that_fits_and_never_above_the_texts_own(string text, int own, int wrap, int boxHeight)
    {
        var rule = new BlockRule();
        var fit = new TextFit(rule.Measure);
        int size = fit.Fitted(Key(text, own, wrap), boxHeight).PixelSize;
        Assert.InRange(size, TextFit.SmallestSize, own);
        Assert.True(rule.Fits(Key(text, size, wrap), boxHeight), $"{size} px does not fit");
        // A text that keeps its own size was stopped by that cap and not by the box, so one pixel
        // more may well fit.
        if (size < own) Assert.False(rule.Fits(Key(text, size + 1, wrap), boxHeight), $"{size + 1} px would fit too");
    }

    [Fact]
    public void A_text_asked_for_again_is_not_measured_again()
    {
        var rule = new BlockRule();
        var fit = new TextFit(rule.Measure);
        var key = Key(string.Join(' ', Enumerable.Repeat("words", 30)), 80, 840);
        var first = fit.Fitted(key, 200);
        int measured = rule.Measures;
        // More than one measurement shows that a search took place; otherwise the unchanged count
        // below would prove little.
        Assert.True(measured > 1);
        Assert.Equal(first, fit.Fitted(key, 200));
        Assert.Equal(measured, rule.Measures);
        // Another box is another question.
        Assert.NotEqual(first.PixelSize, fit.Fitted(key, 400).PixelSize);
    }

    [Fact]
    public void A_text_that_cannot_fit_even_at_the_smallest_size_takes_the_smallest()
    {
        var fit = new TextFit(new BlockRule().Measure);
        Assert.Equal(TextFit.SmallestSize, fit.Fitted(Key(string.Join(' ', Enumerable.Repeat("words", 500)), 50, 200), 20).PixelSize);
    }

    [Fact]
    public void A_text_that_cannot_be_measured_keeps_its_own_size()
    {
        var fit = new TextFit(_ => null);
        Assert.Equal(50, fit.Fitted(Key("words words words", 50, 10), 5).PixelSize);
    }

    [SkippableTheory]
    [InlineData("Движение без остановки запрещено", 80, 840, 200)]
    [InlineData("Σταμάτα στο πεζοδρόμιο και κοίτα αριστερά και δεξιά πριν διασχίσεις", 80, 280, 66)]
    [InlineData("انتظر حتى تتوقف السيارة قبل أن تعبر الشارع من ممر المشاة", 27, 280, 66)]
    public void With_the_text_layer_the_fitted_lines_fit_the_box_and_one_size_more_would_not(string text, int own, int wrap, int boxHeight)
    {
        using var shaped = new ShapedTextRasterizer(Fixtures.QuietLog());
        Skip.IfNot(shaped.HasFonts, "no fonts on this machine");
        // The lambda turns the plain pair from MeasureBlock into the nullable one TextFit takes; a
        // method group would not convert.
        var fit = new TextFit(key => shaped.MeasureBlock(key));
        var key = Key(text, own, wrap);
        int size = fit.Fitted(key, boxHeight).PixelSize;
        bool Fits(int s)
        {
            var (w, h) = shaped.MeasureBlock(key.AtSize(s));
            return w <= wrap && h <= boxHeight;
        }
        Assert.True(Fits(size), $"{size} px does not fit");
        if (size < own) Assert.False(Fits(size + 1), $"{size + 1} px would fit too");
    }
}
