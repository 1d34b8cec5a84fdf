using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Paints the pictures of the first scene's interface texts on a worker before the window opens, at
/// the size the window is opened at, so that the first frame only uploads them (painting a large title
/// costs several milliseconds). The world is read only here, before the frame loop takes it over;
/// a text that changes before the first frame, or a window that opens at another size, simply finds
/// no picture and is painted by the frame as before.
/// </summary>
internal static class FirstFrameTexts
{
    public static void PaintAhead(World world, TextRasterizers texts, int windowWidth, int windowHeight)
    {
        float scale = CanvasMapping.For(windowWidth, windowHeight).Scale;
        var elements = world.AllInterfaceElements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not UiText text || !text.IsAttached || text.GameObject.IsRemoved || !text.GameObject.ActiveInHierarchy) continue;
            if (TextKey.ForInterface(text, scale) is { } key) texts.PaintAhead(key);
        }
    }
}
