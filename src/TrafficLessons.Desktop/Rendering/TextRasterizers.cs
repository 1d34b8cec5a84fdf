using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>Chooses how texts become pixels.</summary>
internal static class TextRasterizers
{
    public static ITextRasterizer Create(ErrorLog log) => new RaylibFontRasterizer();
}
