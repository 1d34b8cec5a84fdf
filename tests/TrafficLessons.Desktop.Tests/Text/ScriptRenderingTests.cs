/*
 * Checks that text in many scripts is laid out and painted with real glyphs. The tests work at two
 * levels: Render gives a bitmap whose ink and missing code points are counted, and Layout gives
 * lines of runs whose glyphs, clusters and positions are read directly. A cluster is the index in
 * the source text that a glyph came from, so comparing the X of two clusters shows which character
 * is drawn further left. The tests share one rasterizer and one log through the fixture.
 */
using TrafficLessons.Desktop.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Text;

public sealed class ScriptRenderingTests(RasterizerFixture fixture) : IClassFixture<RasterizerFixture>
{
    private readonly TextRasterizer _text = fixture.Rasterizer;

    [Theory]
    [MemberData(nameof(LoseTexts.Data), MemberType = typeof(LoseTexts))]
    public void Every_lose_text_renders_with_ink_and_no_missing_glyph(int language, string text)
    {
        // No width is passed, so the text has to stay on a single line, which the LineCount check
        // below relies on.
        var bitmap = _text.Render(text, 48, Color.White);

        Assert.False(bitmap.HasMissingGlyphs, $"language {language} misses {string.Join(", ", bitmap.MissingCodePoints.Select(c => $"U+{c:X4}"))}");
        // Four bytes a pixel and no padding at the end of a row, so a 100 by 20 bitmap holds
        // exactly 8000 bytes.
        Assert.Equal(bitmap.Width * bitmap.Height * 4, bitmap.Pixels.Length);
        // Ink in proportion to the text: at least a tenth of the text block is painted.
        int blockArea = (bitmap.Width - 2 * bitmap.Padding) * (bitmap.Height - 2 * bitmap.Padding);
        // The padding is taken off both sides before measuring: a 200 by 80 bitmap with padding 10
        // has a block of 180 by 60, or 10800 pixels, and needs more than 1080 inked.
        Assert.True(bitmap.CountInk() > blockArea / 10, $"language {language}: {bitmap.CountInk()} inked of {blockArea}");
        Assert.Equal(1, bitmap.LineCount);
        // The log belongs to the fixture and is not emptied between tests, so a message logged by
        // an earlier test of this class fails here too.
        Assert.Empty(fixture.Log);
    }

    [Theory]
    [MemberData(nameof(LoseTexts.Data), MemberType = typeof(LoseTexts))]
    public void Every_lose_text_draws_every_character_with_a_real_glyph(int language, string text)
    {
        var layout = _text.Layout(text, 32);

        Assert.False(layout.HasMissingGlyphs, $"language {language}");
        var glyphs = layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs).ToList();
        Assert.NotEmpty(glyphs);
        // Glyph 0 is the one a font draws for a character it lacks, so finding it would mean a box
        // or blank on screen even if the layout reported nothing missing.
        Assert.DoesNotContain((ushort)0, glyphs);
    }

    [Theory]
    [MemberData(nameof(LoseTexts.OtherData), MemberType = typeof(LoseTexts))]
    public void The_other_game_texts_render_without_missing_glyphs(string text)
    {
        var bitmap = _text.Render(text, 40, Color.White, 900);

        Assert.False(bitmap.HasMissingGlyphs, string.Join(", ", bitmap.MissingCodePoints.Select(c => $"U+{c:X4}")));
        Assert.True(bitmap.CountInk() > 0);
    }

    [Fact]
    public void Arabic_is_joined_into_contextual_forms_and_runs_right_to_left()
    {
        var layout = _text.Layout(LoseTexts.Arabic, 40);

        // Spaces or other neutral runs may come out separately, so only the right-to-left runs are
        // examined.
        var runs = layout.Lines.Single().Runs.Where(r => r.IsRightToLeft).ToList();
        Assert.NotEmpty(runs);
        var typeface = runs[0].Typeface;
        Assert.Contains("Arabic", typeface.FamilyName);

        // The glyphs differ from the isolated letters that the font's character map gives.
        using var font = new SkiaSharp.SKFont(typeface, 40);
        var isolated = font.GetGlyphs(LoseTexts.Arabic.Replace(" ", ""));
        var shaped = runs.SelectMany(r => r.Glyphs).Where(g => g != font.GetGlyph(' ')).ToArray();
        // Both sides are sorted, because shaped glyphs may come in visual order. Without the sort
        // a mere reversal would pass as joining.
        Assert.NotEqual(isolated.OrderBy(g => g), shaped.OrderBy(g => g));

        // The first letter (cluster 0) is the rightmost glyph.
        var all = runs.SelectMany(r => r.Glyphs.Select((g, i) => (Cluster: r.Clusters[i], X: r.Positions[i].X))).ToList();
        // Single also demands that the first letter yields exactly one glyph.
        var first = all.Single(g => g.Cluster == 0);
        Assert.Equal(all.Max(g => g.X), first.X);
    }

    [Fact]
    public void Hindi_forms_conjuncts_and_puts_the_short_i_before_its_consonant()
    {
        var layout = _text.Layout(LoseTexts.Hindi, 40);

        // One run for the whole sentence means the spaces take the Devanagari font too, which lets
        // the glyph count below cover the full text.
        var run = Assert.Single(layout.Lines.Single().Runs);
        Assert.Contains("Devanagari", run.Typeface.FamilyName);
        // ट्रै (four characters) and the rest fold into fewer glyphs than characters.
        Assert.True(run.Glyphs.Count < LoseTexts.Hindi.Length, $"{run.Glyphs.Count} glyphs for {LoseTexts.Hindi.Length} characters");

        // In फि the vowel sign ि (U+093F) follows फ in the text but is drawn to its left.
        int pha = LoseTexts.Hindi.IndexOf("फि", StringComparison.Ordinal);
        // Both characters of the syllable report the index of its first one, so filtering on that
        // index collects the consonant and its vowel sign together.
        var clusterGlyphs = Enumerable.Range(0, run.Glyphs.Count).Where(i => run.Clusters[i] == pha).ToList();
        Assert.True(clusterGlyphs.Count >= 2, "फि is one cluster of two glyphs");
        using var font = new SkiaSharp.SKFont(run.Typeface, 40);
        // The consonant keeps the glyph of the font's character map, which is how it is told apart
        // from the sign.
        int consonantIndex = clusterGlyphs.Single(i => run.Glyphs[i] == font.GetGlyph('फ'));
        // The font picks a width of the sign to fit the consonant, so it is whichever other glyph.
        int signIndex = clusterGlyphs.Single(i => i != consonantIndex);
        Assert.True(run.Positions[signIndex].X < run.Positions[consonantIndex].X);
    }

    [Theory]
    [InlineData("交通ルールを尊重する", "JP")]
    [InlineData("尊重交通规则", "SC")]
    [InlineData("교통 규칙에 대한 존중", "KR")]
    public void Han_and_Hangul_take_the_font_of_the_language_the_text_is_in(string text, string variant)
    {
        var layout = _text.Layout(text, 32);

        // Han characters are shared between Japanese and Chinese, so the characters alone don't
        // settle the font. The family name's ending shows which regional variant was chosen for
        // the whole text.
        var families = layout.Lines.SelectMany(l => l.Runs).Select(r => r.Typeface.FamilyName).Distinct().ToList();
        Assert.All(families, f => Assert.EndsWith(variant, f));
    }

    [Fact]
    public void Latin_Cyrillic_and_Greek_share_the_default_bold_sans()
    {
        var layout = _text.Layout("STOP СТОП ΣΤΟΠ", 32);

        var typefaces = layout.Lines.Single().Runs.Select(r => r.Typeface).Distinct().ToList();
        var typeface = Assert.Single(typefaces);
        // Compares the object itself, not the family name, so a second copy of the same font would
        // fail.
        Assert.Same(_text.Fonts.DefaultTypeface, typeface);
        Assert.True(typeface.FontStyle.Weight >= (int)SkiaSharp.SKFontStyleWeight.Bold);
    }

    [Fact]
    public void Latin_inside_Arabic_keeps_its_reading_order_and_the_sentence_reads_right_to_left()
    {
        const string text = "عمل STOP جيد";
        var layout = _text.Layout(text, 32);

        var runs = layout.Lines.Single().Runs;
        // Gives the leftmost X among the glyphs of one character. Min throws on an empty sequence,
        // so an index that was merged into another cluster fails the test instead of giving a
        // false position.
        float XOf(int index) => runs.SelectMany(r => r.Glyphs.Select((g, i) => (r.Clusters[i], r.Positions[i].X)))
            .Where(g => g.Item1 == index).Min(g => g.X);
        int stop = text.IndexOf("STOP", StringComparison.Ordinal);
        Assert.True(XOf(0) > XOf(stop), "the first Arabic word is right of STOP");
        Assert.True(XOf(stop) > XOf(text.IndexOf("جيد", StringComparison.Ordinal)), "the last Arabic word is left of STOP");
        // STOP starts at index 4, so this compares S at 4 with P at 7.
        Assert.True(XOf(stop) < XOf(stop + 3), "STOP reads left to right");
    }

    [Fact]
    public void Digits_in_Arabic_text_read_left_to_right()
    {
        const string text = "عمل 123";
        var layout = _text.Layout(text, 32);

        var glyphs = layout.Lines.Single().Runs.SelectMany(r => r.Glyphs.Select((g, i) => (Cluster: r.Clusters[i], r.Positions[i].X))).ToList();
        // The word takes indices 0 to 2 and the space 3, so the digits 1 and 3 are clusters 4 and
        // 6.
        float one = glyphs.Single(g => g.Cluster == 4).X, three = glyphs.Single(g => g.Cluster == 6).X;
        Assert.True(one < three);
        Assert.True(glyphs.Single(g => g.Cluster == 0).X > three, "the Arabic word comes first, on the right");
    }

    [Fact]
    public void A_mixed_latin_and_japanese_line_uses_both_fonts_on_one_baseline()
    {
        var layout = _text.Layout("STOP 止まれ", 32);

        var line = layout.Lines.Single();
        Assert.True(line.Runs.Select(r => r.Typeface.FamilyName).Distinct().Count() >= 2);
        // Fonts of different heights must not shift the glyphs: each Y may stray from the line's
        // baseline by one unit at most.
        Assert.All(line.Runs.SelectMany(r => r.Positions), p => Assert.InRange(p.Y, line.Baseline - 1, line.Baseline + 1));
        Assert.False(layout.HasMissingGlyphs);
    }
}
