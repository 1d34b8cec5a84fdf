using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Makes the renderer's text layer on a worker thread while the window opens: its native libraries
/// load, the system's font list is read and a title and a counter are painted, so the fonts they need
/// are open. The layer is then handed to the renderer, and only the frame loop uses it from there on.
/// </summary>
internal static class TextWarmUp
{
    public static Task<TextRasterizers> Start(ErrorLog log) => Task.Run(() =>
    {
        var rasterizer = TextRasterizers.Create(log);
        rasterizer.WarmUp(new TextKey("Traffic Lessons", 64, Color.White, true, 0, TextAlignment.Center));
        rasterizer.WarmUp(new TextKey("Pontos 120", 40, Color.White, false, 400, TextAlignment.Left));
        return rasterizer;
    });
}
