using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// One picture of a text: the words, the letter size in pixels, the fill colour (opaque; fading is
/// applied when drawn), a dark outline or not, the width to wrap at (0: one line) and the alignment.
/// Equal keys give the same picture, so the picture is made once and reused.
/// </summary>
internal readonly record struct TextKey(string Text, int PixelSize, Color Fill, bool Outline, int WrapWidth, TextAlignment Alignment);

/// <summary>The pixels of a text, 8-bit RGBA rows top to bottom; empty when there is nothing to draw.</summary>
internal readonly record struct TextPixels(byte[] Rgba, int Width, int Height, bool Premultiplied)
{
    public static readonly TextPixels Empty = new(Array.Empty<byte>(), 0, 0, false);
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>Turns a text into pixels. Called only when a picture is not cached yet.</summary>
internal interface ITextRasterizer : IDisposable
{
    TextPixels Rasterize(in TextKey key);
}
