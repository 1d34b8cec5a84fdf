using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// A text shaped, wrapped and placed: a block Width × Height pixels with its top-left corner at
/// (0, 0), lines LineHeight apart. InkBounds is where glyphs actually paint, which may stick out
/// of the block a little (accents, descenders, Devanagari vowel signs).
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(string text, float pixelSize, float width, float height, float lineHeight, float ascent,
        IReadOnlyList<TextLine> lines, IReadOnlyList<int> missingCodePoints, SKRect inkBounds, int glyphCount)
    {
        Text = text;
        PixelSize = pixelSize;
        Width = width;
        Height = height;
        LineHeight = lineHeight;
        Ascent = ascent;
        Lines = lines;
        MissingCodePoints = missingCodePoints;
        InkBounds = inkBounds;
        GlyphCount = glyphCount;
    }

    public string Text { get; }
    public float PixelSize { get; }
    public float Width { get; }
    public float Height { get; }
    public float LineHeight { get; }

    /// <summary>Distance from the top of a line to its baseline.</summary>
    public float Ascent { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Code points that no installed font could draw, each once, in order of appearance.</summary>
    public IReadOnlyList<int> MissingCodePoints { get; }

    public bool HasMissingGlyphs => MissingCodePoints.Count > 0;

    /// <summary>Union of the painted glyph boxes; empty when nothing paints.</summary>
    public SKRect InkBounds { get; }

    /// <summary>How many glyphs are drawn.</summary>
    public int GlyphCount { get; }
}
