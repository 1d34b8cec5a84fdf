using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// One picture of a text: the words, the letter size in pixels, the fill colour (opaque; fading is
/// applied when drawn), a dark outline or not, the width to wrap at (0: one line) and the alignment.
/// Equal keys give the same picture, so the picture is made once and reused.
/// </summary>
internal readonly record struct TextKey(string Text, int PixelSize, Color Fill, bool Outline, int WrapWidth, TextAlignment Alignment)
{
    /// <summary>
    /// The picture an interface text needs at this canvas scale: made at the element's own size (an
    /// animated scale only stretches it), wrapped at its width. Null when there is nothing to paint.
    /// </summary>
    public static TextKey? ForInterface(UiText text, float scale)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0.004f) return null;
        int pixelSize = (int)MathF.Round(Math.Clamp(text.FontSize * scale, 0, 400));
        int wrap = (int)MathF.Round(MathF.Max(0, text.Size.X) * scale);
        if (pixelSize < 2) return null;
        return new TextKey(text.Text, pixelSize, text.Color.WithAlpha(1), text.Outline, wrap, text.Alignment);
    }

    /// <summary>The same text at another letter size.</summary>
    public TextKey AtSize(int pixelSize) => this with { PixelSize = pixelSize };
}

/// <summary>
/// The pixels of a text, 8-bit RGBA rows top to bottom; empty when there is nothing to draw. The text
/// block sits <paramref name="Padding"/> pixels in from every edge (room for an outline, a shadow and
/// letters that overhang it).
/// </summary>
internal readonly record struct TextPixels(byte[] Rgba, int Width, int Height, bool Premultiplied, int Padding = 0)
{
    public static readonly TextPixels Empty = new(Array.Empty<byte>(), 0, 0, false);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The size of the text block inside the padding.</summary>
    public (int Width, int Height) Block => IsEmpty ? (0, 0) : (Math.Max(0, Width - 2 * Padding), Math.Max(0, Height - 2 * Padding));
}

/// <summary>Turns a text into pixels. Called only when a picture is not cached yet.</summary>
internal interface ITextRasterizer : IDisposable
{
    TextPixels Rasterize(in TextKey key);

    /// <summary>
    /// The size in pixels of the text block that <see cref="Rasterize"/> would paint (its lines, without
    /// the padding round them). By default the text is painted and its picture measured.
    /// </summary>
    (int Width, int Height) MeasureBlock(in TextKey key) => Rasterize(key).Block;
}
