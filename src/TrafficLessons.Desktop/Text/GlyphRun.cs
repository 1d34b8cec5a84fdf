using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>Glyphs of one typeface placed on a line, ready to draw. Positions are glyph origins in
/// the layout's pixels (y down, baseline included). Missing glyphs are not in here.</summary>
public sealed class GlyphRun
{
    private readonly ushort[] _glyphs;
    private readonly SKPoint[] _positions;
    private readonly int[] _clusters;

    internal GlyphRun(SKTypeface typeface, ushort[] glyphs, SKPoint[] positions, int[] clusters, bool isRightToLeft)
    {
        Typeface = typeface;
        _glyphs = glyphs;
        _positions = positions;
        _clusters = clusters;
        IsRightToLeft = isRightToLeft;
    }

    public SKTypeface Typeface { get; }
    public IReadOnlyList<ushort> Glyphs => _glyphs;
    public IReadOnlyList<SKPoint> Positions => _positions;

    /// <summary>For each glyph, the index in the text of the first character it stands for.</summary>
    public IReadOnlyList<int> Clusters => _clusters;

    public bool IsRightToLeft { get; }

    internal ReadOnlySpan<ushort> GlyphSpan => _glyphs;
    internal ReadOnlySpan<SKPoint> PositionSpan => _positions;

    internal void Offset(float dx, float dy)
    {
        for (int i = 0; i < _positions.Length; i++) _positions[i].Offset(dx, dy);
    }
}
