namespace TrafficLessons.Desktop.Text;

/// <summary>One laid-out line: the characters text[Start..Start + Length) without trailing spaces,
/// its left edge X after alignment, its baseline and width in pixels, and its runs in visual order.</summary>
public sealed class TextLine
{
    internal TextLine(int start, int length, float x, float baseline, float width, IReadOnlyList<GlyphRun> runs)
    {
        Start = start;
        Length = length;
        X = x;
        Baseline = baseline;
        Width = width;
        Runs = runs;
    }

    public int Start { get; }
    public int Length { get; }
    public float X { get; }
    public float Baseline { get; }
    public float Width { get; }
    public IReadOnlyList<GlyphRun> Runs { get; }
}
