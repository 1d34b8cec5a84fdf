using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Paints the pictures of the texts the first scene shows in the window, on a worker before the
/// window opens and at the size it is opened at, so that the first frame only uploads them (painting
/// a large title costs several milliseconds). Texts far off the window (on panels waiting outside to
/// slide in) are left to the frame loop, as the first frame does not draw them. The world is read only
/// here, before the frame loop takes it over; a text that changes before the first frame, or a window
/// that opens at another size, simply finds no picture and is painted by the frame as before.
/// </summary>
internal static class FirstFrameTexts
{
    public static void PaintAhead(World world, TextRasterizers texts, int windowWidth, int windowHeight)
    {
        world.InterfaceView.Fit(windowWidth, windowHeight);
        var mapping = CanvasMapping.For(windowWidth, windowHeight);
        var fit = new TextFit(key => texts.MeasureAhead(key));
        var elements = world.AllInterfaceElements;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not UiText text || !text.IsAttached || text.GameObject.IsRemoved || !text.GameObject.ActiveInHierarchy) continue;
            if (TextKey.ForInterface(text, mapping.Scale) is not { } key) continue;
            if (text.ShrinksToFit) key = fit.Fitted(key, InterfacePass.BoxHeight(text, mapping.Scale));
            // The same generous box round the text as the interface pass looks at.
            var (canvasCenter, canvasSize) = text.PlacedRect();
            var center = mapping.ToScreen(canvasCenter);
            var box = canvasSize * mapping.Scale;
            float left = center.X - box.X, top = center.Y - box.Y / 2 - 2 * key.PixelSize;
            float right = left + 2 * box.X, bottom = top + box.Y + 4 * key.PixelSize;
            if (right <= 0 || bottom <= 0 || left >= windowWidth || top >= windowHeight) continue;
            texts.PaintAhead(key);
        }
    }
}
