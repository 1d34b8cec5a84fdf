namespace TrafficLessons.Desktop.Text;

/// <summary>
/// The glyphs HarfBuzz made for one <see cref="FontRun"/>, in visual order (left to right on the
/// page, also for right-to-left runs). Cluster i is the index in the text of the first character
/// that glyph i stands for. Offsets are in pixels with y down. A glyph of id 0 is the font's
/// missing-glyph box: its advance is set to 0 and it is never drawn.
/// </summary>
internal sealed class ShapedRun
{
    public ShapedRun(FontRun run, ushort[] glyphs, int[] clusters, float[] advances, float[] offsetsX, float[] offsetsY)
    {
        Run = run;
        Glyphs = glyphs;
        Clusters = clusters;
        Advances = advances;
        OffsetsX = offsetsX;
        OffsetsY = offsetsY;
    }

    public FontRun Run { get; }
    public ushort[] Glyphs { get; }
    public int[] Clusters { get; }
    public float[] Advances { get; }
    public float[] OffsetsX { get; }
    public float[] OffsetsY { get; }
    public int Count => Glyphs.Length;
}
