using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Places the 1920 × 1080 reference canvas (origin at the centre, y up) in a window of any size: the
/// canvas keeps its proportions, is as large as fits and is centred; where the window's shape differs,
/// the world's <see cref="InterfaceView"/> places the elements in the wider or taller view. Drawing and
/// hit-testing both use it.
/// </summary>
public readonly record struct CanvasMapping(float Scale, Vector2 Offset)
{
    public static CanvasMapping For(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        return new CanvasMapping(InterfaceView.FitScale(w, h), new Vector2(w / 2, h / 2));
    }

    /// <summary>Window pixels (origin top-left, y down) to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - Offset.X) / Scale, -(screen.Y - Offset.Y) / Scale);

    /// <summary>Canvas units to window pixels.</summary>
    public Vector2 ToScreen(Vector2 canvas) => new(Offset.X + canvas.X * Scale, Offset.Y - canvas.Y * Scale);
}
