/*
 * Checks what TextRasterizer does with characters that no available font covers: the rest of the
 * text is drawn, the bitmap lists the gap, and the log callback gets one line for each script, not
 * one for each drawing. The log tests collect lines in a list passed to the rasterizer, and what
 * was already reported is remembered across Render calls on the same instance.
 */
using TrafficLessons.Desktop.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class MissingGlyphTests
{
    // Plane-16 private use: no font ships a glyph here.
    private const string PrivateUse = "\U0010FFFD";

    /// <summary>
    /// The system may offer no typeface, which gives false, and one it does offer counts only if
    /// Covers confirms the character.
    /// </summary>
    private static bool SomeFontHas(TextRasterizer text, int codePoint) =>
        SkiaSharp.SKFontManager.Default.MatchCharacter(codePoint) is { } typeface && text.Fonts.Covers(typeface, codePoint);

    [Fact]
    public void What_can_be_drawn_is_drawn_and_the_gap_is_reported()
    {
        var log = new List<string>();
        using var text = new TextRasterizer(log.Add);
        var plain = text.Render("STOP", 40, Color.White);

        var bitmap = text.Render("STOP" + PrivateUse, 40, Color.White);

        Assert.True(bitmap.HasMissingGlyphs);
        Assert.Equal([0x10FFFD], bitmap.MissingCodePoints);
        // The missing character takes no room: the rest is the plain word.
        Assert.Equal(plain.Width, bitmap.Width);
        Assert.Equal(plain.CountInk(), bitmap.CountInk());
        Assert.Contains("U+10FFFD", Assert.Single(log));
    }

    [Fact]
    public void The_same_gap_is_logged_once_however_often_it_is_drawn()
    {
        var log = new List<string>();
        using var text = new TextRasterizer(log.Add);

        for (int frame = 0; frame < 5; frame++) text.Render("A" + PrivateUse, 40, Color.White);
        text.Render("B\uE123" + PrivateUse, 20, Color.Black); // another private-use character: same set

        Assert.Single(log);
    }

    [SkippableFact]
    public void Each_script_without_a_font_gets_its_own_line()
    {
        var log = new List<string>();
        using var text = new TextRasterizer(log.Add);
        const int toto = 0x1E290, kawi = 0x11F04;
        // With a font for either script installed, that script would leave no gap and the expected
        // two lines could not appear.
        Skip.If(SomeFontHas(text, toto) || SomeFontHas(text, kawi), "a font for Toto or Kawi is installed here");

        // Toto is missing three times over two renders and Kawi once, yet only two lines are
        // expected.
        text.Render("A" + char.ConvertFromUtf32(toto) + char.ConvertFromUtf32(toto + 1), 40, Color.White);
        text.Render("B" + char.ConvertFromUtf32(kawi), 40, Color.White);
        text.Render("C" + char.ConvertFromUtf32(toto), 40, Color.White);

        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Control_characters_are_not_missing_glyphs()
    {
        var log = new List<string>();
        using var text = new TextRasterizer(log.Add);

        var bitmap = text.Render("GO\tGO\u200B!", 40, Color.White);

        Assert.False(bitmap.HasMissingGlyphs);
        Assert.Empty(log);
    }

    /// <summary>
    /// The text is a consonant, a virama, a zero-width joiner and a second consonant. If the joiner
    /// were given to another font, the text would split into several runs and the conjunct could
    /// not be shaped as one.
    /// </summary>
    [Fact]
    public void A_joiner_stays_in_the_run_it_joins()
    {
        using var text = new TextRasterizer();

        var layout = text.Layout("क्\u200Dष", 40);

        var run = Assert.Single(layout.Lines.Single().Runs);
        Assert.Contains("Devanagari", run.Typeface.FamilyName);
        Assert.False(layout.HasMissingGlyphs);
    }
}
