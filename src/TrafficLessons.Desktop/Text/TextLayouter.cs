/*
 * Lays text out in two passes. The first takes each paragraph through bidi levels, itemizing,
 * shaping, measuring and line breaking, and leaves lines placed at the origin. The second runs
 * once every line's width and every font in use are known: it computes the shared line height and
 * block width, then moves each line's glyphs to their final place. Arrays indexed by position in
 * the whole text carry levels, advances and cluster starts between the steps, so paragraphs can
 * share them without shifting indexes.
 */
using TrafficLessons.Engine;
using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// Turns a string into a <see cref="TextLayout"/>: paragraphs at '\n', each split into runs by
/// script, font and direction, shaped with HarfBuzz, wrapped to a width and put in visual order.
/// </summary>
internal sealed class TextLayouter : IDisposable
{
    private readonly FontChooser _fonts;
    /// <summary>
    /// Owned by this object and released in Dispose; the font chooser is passed in and is not
    /// disposed here.
    /// </summary>
    private readonly TextShaper _shaper = new();

    public TextLayouter(FontChooser fonts) => _fonts = fonts;

    public TextLayout Layout(string text, float pixelSize, float maxWidth, TextAlignment alignment)
    {
        var facts = TextFacts.Of(text);
        var levels = new byte[text.Length];
        var advanceAt = new float[text.Length];
        var clusterStart = new bool[text.Length];
        var missing = new List<int>();
        // Fonts live for this call only, one per typeface, and the finally block disposes them
        // even when shaping throws.
        var fonts = new Dictionary<IntPtr, SKFont>();
        var lineRanges = new List<(int Start, int End)>();
        var pending = new List<PendingLine>();

        try
        {
            int paragraphStart = 0;
            // The test is <= so that an empty paragraph at the very end still yields a line: "a\n"
            // gives two lines and "" gives one.
            while (paragraphStart <= text.Length)
            {
                int newline = text.IndexOf('\n', paragraphStart);
                int paragraphEnd = newline < 0 ? text.Length : newline;
                // A '\r' just before the break is left out of the content, so "a\r\nb" shapes only
                // "a" and "b".
                int contentEnd = paragraphEnd > paragraphStart && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;

                var shaped = ShapeParagraph(text, paragraphStart, contentEnd, pixelSize, facts, levels, fonts);
                // Must come before breaking, which reads the advances and cluster starts filled in
                // here.
                foreach (var run in shaped) Measure(text, run, advanceAt, clusterStart, missing);

                lineRanges.Clear();
                LineBreaker.Break(text, paragraphStart, contentEnd, advanceAt, clusterStart, maxWidth, lineRanges);
                foreach (var (start, end) in lineRanges) pending.Add(PlaceLine(start, end, shaped));

                if (newline < 0) break;
                paragraphStart = newline + 1;
            }

            var (ascent, descent) = VerticalMetrics(fonts.Values, pixelSize);
            float lineHeight = ascent + descent;
            float width = 0;
            foreach (var line in pending) width = Math.Max(width, line.Width);

            var lines = new List<TextLine>(pending.Count);
            var ink = SKRect.Empty;
            int glyphCount = 0;
            for (int i = 0; i < pending.Count; i++)
            {
                var line = pending[i];
                // Lines align within the widest line, not within maxWidth: in a block 100 wide, a
                // right-aligned line of 60 starts at x = 40.
                float x = alignment switch
                {
                    TextAlignment.Center => (width - line.Width) / 2f,
                    TextAlignment.Right => width - line.Width,
                    _ => 0f,
                };
                float baseline = i * lineHeight + ascent;
                foreach (var run in line.Runs)
                {
                    // Offset changes the run's positions in place, so it may happen only once per
                    // run, and before the ink is measured.
                    run.Offset(x, baseline);
                    glyphCount += run.GlyphSpan.Length;
                    ink = Union(ink, InkOf(run, fonts[run.Typeface.Handle]));
                }
                lines.Add(new TextLine(line.Start, line.End - line.Start, x, baseline, line.Width, line.Runs));
            }

            return new TextLayout(text, pixelSize, width, lines.Count * lineHeight, lineHeight, ascent,
                lines, missing, ink, glyphCount);
        }
        finally
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }

    private List<ShapedRun> ShapeParagraph(string text, int start, int end, float pixelSize, TextFacts facts,
        byte[] levels, Dictionary<IntPtr, SKFont> fonts)
    {
        var shaped = new List<ShapedRun>();
        // An empty paragraph has no runs, but the line breaker still adds one empty range for it,
        // which keeps blank lines.
        if (start >= end) return shaped;

        int paragraphLevel = BidiLevels.ParagraphLevel(text, start, end);
        // Levels have to be resolved first, because the itemizer starts a new run wherever the
        // level changes.
        BidiLevels.Resolve(text, start, end, paragraphLevel, levels);
        foreach (var run in TextItemizer.Itemize(text, start, end, levels, _fonts, facts))
            shaped.Add(_shaper.Shape(text, run, FontFor(run.Typeface, pixelSize, fonts)));
        return shaped;
    }

    /// <summary>Records each glyph's advance against the character its cluster starts at, and the
    /// characters that came out as the missing glyph.</summary>
    private static void Measure(string text, ShapedRun run, float[] advanceAt, bool[] clusterStart, List<int> missing)
    {
        for (int i = 0; i < run.Count; i++)
        {
            int cluster = run.Clusters[i];
            // Summed because several glyphs can share a cluster: a letter of 10 and a mark of 0
            // give 10. Characters inside a cluster keep 0 and false, so no line is cut there.
            advanceAt[cluster] += run.Advances[i];
            clusterStart[cluster] = true;
            if (run.Glyphs[i] != 0) continue;
            int cp = CodePoints.At(text, cluster, out _);
            if (!UnicodeInfo.IsInvisibleControl(cp) && !missing.Contains(cp)) missing.Add(cp);
        }
    }

    /// <summary>The glyphs of text[start..end) from the paragraph's shaped runs, runs in visual order,
    /// placed left to right from x = 0 on a baseline at y = 0.</summary>
    private static PendingLine PlaceLine(int start, int end, List<ShapedRun> shaped)
    {
        var slices = new List<ShapedRun>();
        var levels = new List<int>();
        foreach (var run in shaped)
        {
            // Both ranges are half-open: a run [0, 5) has no part in a line [5, 9).
            if (run.Run.End <= start || run.Run.Start >= end) continue;
            slices.Add(run);
            levels.Add(run.Run.Level);
        }

        var runs = new List<GlyphRun>();
        float pen = 0;
        foreach (int index in BidiLevels.VisualOrder(levels))
        {
            var run = slices[index];
            var glyphs = new List<ushort>();
            var positions = new List<SKPoint>();
            var clusters = new List<int>();
            for (int i = 0; i < run.Count; i++)
            {
                int cluster = run.Clusters[i];
                // A wrapped run spans several lines, so each line picks its own glyphs by cluster.
                // Trailing spaces lie beyond end and add no width.
                if (cluster < start || cluster >= end) continue;
                if (run.Glyphs[i] != 0)
                {
                    glyphs.Add(run.Glyphs[i]);
                    // The shaper's offset shifts this glyph alone; the pen moves on by the advance
                    // only.
                    positions.Add(new SKPoint(pen + run.OffsetsX[i], run.OffsetsY[i]));
                    clusters.Add(cluster);
                }
                pen += run.Advances[i];
            }
            if (glyphs.Count > 0)
                runs.Add(new GlyphRun(run.Run.Typeface, glyphs.ToArray(), positions.ToArray(), clusters.ToArray(), run.Run.IsRightToLeft));
        }
        return new PendingLine(start, end, pen, runs);
    }

    private static (float Ascent, float Descent) VerticalMetrics(IEnumerable<SKFont> fonts, float pixelSize)
    {
        float ascent = 0, descent = 0;
        foreach (var font in fonts)
        {
            var metrics = font.Metrics;
            // Skia gives ascent as a negative number above the baseline, hence the sign change.
            // The largest values over all fonts apply to every line, so spacing stays even in
            // mixed scripts.
            ascent = Math.Max(ascent, -metrics.Ascent);
            descent = Math.Max(descent, metrics.Descent);
        }
        // At 20 pixels the fallback gives 18.6 + 5 = 23.6 for the line height.
        if (ascent <= 0 && descent <= 0)
        {
            // Nothing was shaped (empty text): an empty line as tall as the usual one.
            ascent = pixelSize * 0.93f;
            descent = pixelSize * 0.25f;
        }
        return (ascent, descent);
    }

    /// <summary>
    /// Returns the call's font for a typeface, creating it on first use. Layout later looks fonts
    /// up by the same handle, so every shaped typeface must pass through here.
    /// </summary>
    private SKFont FontFor(SKTypeface typeface, float pixelSize, Dictionary<IntPtr, SKFont> fonts)
    {
        if (!fonts.TryGetValue(typeface.Handle, out var font))
        {
            font = TextFonts.Create(typeface, pixelSize);
            fonts[typeface.Handle] = font;
        }
        return font;
    }

    private static SKRect InkOf(GlyphRun run, SKFont font)
    {
        var glyphs = run.GlyphSpan;
        var widths = new float[glyphs.Length];
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        var ink = SKRect.Empty;
        var positions = run.PositionSpan;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var box = bounds[i];
            // Blank glyphs such as spaces have an empty box and must not widen the ink.
            if (box.IsEmpty) continue;
            box.Offset(positions[i]);
            ink = Union(ink, box);
        }
        return ink;
    }

    private static SKRect Union(SKRect a, SKRect b)
    {
        // An empty rectangle sits at (0, 0), so a plain union would stretch the result to that
        // corner: (10, 5, 20, 15) would become (0, 0, 20, 15).
        if (a.IsEmpty) return b;
        if (b.IsEmpty) return a;
        return SKRect.Union(a, b);
    }

    public void Dispose() => _shaper.Dispose();

    /// <summary>A line placed at x = 0 on baseline 0, before the block's width is known.</summary>
    private sealed record PendingLine(int Start, int End, float Width, List<GlyphRun> Runs);
}
