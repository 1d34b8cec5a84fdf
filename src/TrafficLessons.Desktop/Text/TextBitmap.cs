namespace TrafficLessons.Desktop.Text;

/// <summary>
/// A rendered text: Width × Height pixels of RGBA8, rows top to bottom, 4 bytes a pixel, ready to
/// upload as a texture. The text block sits Padding pixels in from every edge (room for outline,
/// shadow and glyphs that overhang), so centring the bitmap centres the text. Do not write to Pixels:
/// a cached bitmap is shared by every caller that asks for the same text.
/// </summary>
public sealed class TextBitmap
{
    internal TextBitmap(byte[] pixels, int width, int height, bool premultiplied, int padding, int lineCount,
        IReadOnlyList<int> missingCodePoints)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        IsPremultiplied = premultiplied;
        Padding = padding;
        LineCount = lineCount;
        MissingCodePoints = missingCodePoints;
    }

    public byte[] Pixels { get; }
    public int Width { get; }
    public int Height { get; }
    public int Stride => Width * 4;

    /// <summary>True when colour is premultiplied by alpha; false for straight alpha.</summary>
    public bool IsPremultiplied { get; }

    public int Padding { get; }
    public int LineCount { get; }

    /// <summary>Characters that no installed font could draw; they were left out.</summary>
    public IReadOnlyList<int> MissingCodePoints { get; }

    public bool HasMissingGlyphs => MissingCodePoints.Count > 0;

    public long ByteCount => Pixels.LongLength;

    /// <summary>The alpha of pixel (x, y).</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    /// <summary>How many pixels are not fully transparent.</summary>
    public int CountInk()
    {
        int count = 0;
        for (int i = 3; i < Pixels.Length; i += 4)
            if (Pixels[i] != 0) count++;
        return count;
    }
}
