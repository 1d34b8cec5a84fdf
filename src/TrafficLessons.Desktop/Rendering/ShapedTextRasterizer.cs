using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Texts through the text layer (HarfBuzz shaping, Skia painting, fonts per script): every language
/// of the game. Outlined texts get the cartoon look of titles: a dark outline and a soft shadow.
/// </summary>
internal sealed class ShapedTextRasterizer : ITextRasterizer
{
    private readonly TextRasterizer _text;

    public ShapedTextRasterizer(Engine.ErrorLog log) => _text = new TextRasterizer(log.Error, premultiplied: true);

    /// <summary>Whether any installed font draws Latin letters (none does on a machine without fonts).</summary>
    public bool HasFonts => _text.Fonts.HasLatinFont;

    public TextPixels Rasterize(in TextKey key)
    {
        var style = key.Outline ? TextStyle.Cartoon(key.Fill, key.PixelSize) : TextStyle.Plain(key.Fill);
        var bitmap = _text.Render(key.Text, key.PixelSize, style, key.WrapWidth, key.Alignment);
        return new TextPixels(bitmap.Pixels, bitmap.Width, bitmap.Height, bitmap.IsPremultiplied, bitmap.Padding);
    }

    /// <summary>Shapes and wraps the text without painting it.</summary>
    public (int Width, int Height) MeasureBlock(in TextKey key)
    {
        var layout = _text.Layout(key.Text, key.PixelSize, key.WrapWidth, key.Alignment);
        return ((int)MathF.Ceiling(layout.Width), (int)MathF.Ceiling(layout.Height));
    }

    public void Dispose() => _text.Dispose();
}
