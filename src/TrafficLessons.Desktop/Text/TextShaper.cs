using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace TrafficLessons.Desktop.Text;

/// <summary>Shapes runs with HarfBuzz, one <see cref="SKShaper"/> per typeface kept for reuse.
/// Arabic comes out joined and right to left, Devanagari with its conjuncts and vowel signs in place.</summary>
internal sealed class TextShaper : IDisposable
{
    private readonly Dictionary<IntPtr, SKShaper> _shapers = new();
    private readonly Buffer _buffer = new();

    /// <summary>Shapes text[run.Start..run.End) with the rest of the text as context, so letters
    /// join across the run's edges as they would inside it.</summary>
    public ShapedRun Shape(string text, FontRun run, SKFont font)
    {
        var shaper = ShaperFor(run.Typeface);

        _buffer.ClearContents();
        _buffer.AddUtf16(text, run.Start, run.Length);
        _buffer.Direction = run.IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        if (!UnicodeInfo.IsNeutralScript(run.Script)) _buffer.Script = run.Script;
        if (run.Language is not null) _buffer.Language = new Language(run.Language);
        _buffer.GuessSegmentProperties();

        var result = shaper.Shape(_buffer, font);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        int count = infos.Length;

        // SKShaper works in its own units per em; the ratio of its pixel width to the summed
        // advances gives the scale without depending on that constant.
        long totalAdvance = 0;
        for (int i = 0; i < count; i++) totalAdvance += positions[i].XAdvance;
        float scale = totalAdvance != 0 ? result.Width / totalAdvance : font.Size / 512f;

        var glyphs = new ushort[count];
        var clusters = new int[count];
        var advances = new float[count];
        var offsetsX = new float[count];
        var offsetsY = new float[count];
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            advances[i] = glyphs[i] == 0 ? 0f : positions[i].XAdvance * scale;
            offsetsX[i] = positions[i].XOffset * scale;
            offsetsY[i] = -positions[i].YOffset * scale;
        }
        return new ShapedRun(run, glyphs, clusters, advances, offsetsX, offsetsY);
    }

    private SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!_shapers.TryGetValue(typeface.Handle, out var shaper))
        {
            shaper = new SKShaper(typeface);
            _shapers[typeface.Handle] = shaper;
        }
        return shaper;
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers.Values) shaper.Dispose();
        _shapers.Clear();
        _buffer.Dispose();
    }
}
