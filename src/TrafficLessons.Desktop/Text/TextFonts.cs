using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>The one way fonts are set up for layout and drawing, so both agree on every width.</summary>
internal static class TextFonts
{
    public static SKFont Create(SKTypeface typeface, float pixelSize) => new(typeface, pixelSize)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };
}
