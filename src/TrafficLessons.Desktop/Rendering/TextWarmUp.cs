using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Wakes the text layer on a worker thread while the window opens: its native libraries load, the
/// system's font list is read and one title is shaped and painted by a text layer of the worker's own,
/// then thrown away. The game's texts are then drawn without that first wait. The worker shares
/// nothing with the game but the libraries' own thread-safe caches.
/// </summary>
internal static class TextWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        try
        {
            using var text = new TextRasterizer(_ => { }, premultiplied: true);
            if (!text.Fonts.HasLatinFont) return;
            text.Render("Traffic Lessons", 64, TextStyle.Cartoon(Engine.Color.White, 64), 0, Engine.TextAlignment.Center);
            text.Render("Pontos 120", 40, TextStyle.Plain(Engine.Color.White), 400, Engine.TextAlignment.Left);
        }
        catch (Exception)
        {
            // Nothing to warm: the game reports a missing text layer itself when it draws.
        }
    });
}
