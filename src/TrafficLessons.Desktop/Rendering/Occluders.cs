using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The parts of the window that opaque interface panels and buttons will paint over this frame (a
/// start panel, a win panel, the drive button). Laid into the depth buffer at the nearest depth
/// before the scene is drawn, so that no scene pixel under them is shaded: what a panel hides costs
/// nothing, and nothing looks different.
/// </summary>
internal sealed class Occluders
{
    /// <summary>Share of a corner's radius kept clear on each side: the rectangle stays inside the rounded corner's chords.</summary>
    private const float CornerInset = 0.36f;
    /// <summary>Panels smaller than this many pixels are not worth a rectangle.</summary>
    private const float SmallestArea = 4096;

    /// <summary>Room for a lesson's panels and buttons from the start: no frame grows it.</summary>
    private Rectangle[] _rects = new Rectangle[32];
    /// <summary>Where in the interface's drawing order each rectangle's panel comes.</summary>
    private int[] _orders = new int[32];

    public int Count { get; private set; }

    public Rectangle this[int index] => _rects[index];

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds the whole pixels inside a panel of the given rectangle and corner radius, clipped to the
    /// window: every pixel whose centre lies inside is one the panel paints.
    /// </summary>
    public void AddPanel(in Rectangle panel, float cornerRadius, int screenWidth, int screenHeight, int order)
    {
        float inset = MathF.Max(0, cornerRadius) * CornerInset;
        float left = MathF.Max(0, MathF.Ceiling(panel.X + inset));
        float top = MathF.Max(0, MathF.Ceiling(panel.Y + inset));
        float right = MathF.Min(screenWidth, MathF.Floor(panel.X + panel.Width - inset));
        float bottom = MathF.Min(screenHeight, MathF.Floor(panel.Y + panel.Height - inset));
        if (right <= left || bottom <= top || (right - left) * (bottom - top) < SmallestArea) return;
        if (Count == _rects.Length)
        {
            Array.Resize(ref _rects, Count * 2);
            Array.Resize(ref _orders, Count * 2);
        }
        _orders[Count] = order;
        _rects[Count++] = new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The largest rectangle, within <paramref name="area"/>, of a panel drawn after the element at
    /// <paramref name="order"/>: that element's pixels there will be painted over.
    /// </summary>
    public bool LargestAfter(int order, in Rectangle area, out Rectangle hidden)
    {
        hidden = default;
        float best = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_orders[i] <= order) continue;
            var r = _rects[i];
            float left = MathF.Max(r.X, MathF.Ceiling(area.X)), top = MathF.Max(r.Y, MathF.Ceiling(area.Y));
            float right = MathF.Min(r.X + r.Width, MathF.Floor(area.X + area.Width)), bottom = MathF.Min(r.Y + r.Height, MathF.Floor(area.Y + area.Height));
            float size = (right - left) * (bottom - top);
            if (right <= left || bottom <= top || size <= best) continue;
            best = size;
            hidden = new Rectangle(left, top, right - left, bottom - top);
        }
        return best > 0;
    }

    /// <summary>Whether one opaque panel covers the whole rectangle: what lies there cannot be seen.</summary>
    public bool Cover(in Rectangle rect)
    {
        for (int i = 0; i < Count; i++)
        {
            var r = _rects[i];
            if (rect.X >= r.X && rect.Y >= r.Y && rect.X + rect.Width <= r.X + r.Width && rect.Y + rect.Height <= r.Y + r.Height) return true;
        }
        return false;
    }

    public void CopyTo(List<Rectangle> into)
    {
        into.Clear();
        for (int i = 0; i < Count; i++) into.Add(_rects[i]);
    }

    /// <summary>Writes the nearest depth under the rectangles, and no colour. Runs in the 2D state, before the 3D pass.</summary>
    public void Lay(FlatShader flat) => Lay(_rects.AsSpan(0, Count), flat);

    public static void Lay(ReadOnlySpan<Rectangle> rects, FlatShader flat)
    {
        if (rects.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        flat.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(0, 0, 0, 255);
        foreach (var r in rects)
        {
            // z 0 of the window's orthographic 2D view is the near end of the depth range.
            float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
            Rlgl.Vertex3f(x0, y0, 0); Rlgl.Vertex3f(x0, y1, 0); Rlgl.Vertex3f(x1, y1, 0);
            Rlgl.Vertex3f(x0, y0, 0); Rlgl.Vertex3f(x1, y1, 0); Rlgl.Vertex3f(x1, y0, 0);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        flat.End();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }
}
