using Raylib_cs;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The chunky, toy-like look of buttons and panels: a soft shadow, a darker lip under a button that
/// it sinks onto when pressed, and a faint shine on its upper half.
/// </summary>
internal static class ButtonLook
{
    public static void Draw(Rectangle rect, float radius, GameColor color, bool pressed, float canvasScale)
    {
        float lip = MathF.Max(2, 8 * canvasScale);
        float sink = pressed ? lip * 0.6f : 0;
        var shadow = new GameColor(0.05f, 0.08f, 0.15f, 0.22f * color.A);
        Rounded(Offset(rect, lip * 0.6f, lip + sink * 0.2f), radius, shadow);
        Rounded(Offset(rect, 0, lip), radius, color.Scaled(0.72f));
        var face = Offset(rect, 0, sink);
        Rounded(face, radius, color);
        var shine = new Rectangle(face.X + face.Width * 0.06f, face.Y + face.Height * 0.07f, face.Width * 0.88f, face.Height * 0.3f);
        Rounded(shine, radius * 0.7f, new GameColor(1, 1, 1, 0.11f * color.A));
    }

    public static void Panel(Rectangle rect, float radius, GameColor color, float canvasScale)
    {
        if (radius >= 12 * canvasScale && color.A > 0.5f)
        {
            float drop = MathF.Max(2, 14 * canvasScale);
            Rounded(Offset(rect, 0, drop), radius, new GameColor(0.05f, 0.08f, 0.15f, 0.18f * color.A));
        }
        Rounded(rect, radius, color);
    }

    /// <summary>The ring round the button a gamepad's focus is on: bright yellow on a dark edge, clear of the button's lip.</summary>
    public static void FocusRing(Rectangle rect, float radius, float canvasScale)
    {
        float gap = MathF.Max(3, 10 * canvasScale), thick = MathF.Max(3, 10 * canvasScale), lip = MathF.Max(2, 8 * canvasScale);
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap + lip);
        float shorter = MathF.Min(ring.Width, ring.Height);
        float roundness = shorter < 1 ? 0 : Math.Min(1f, 2 * (radius + gap) / shorter);
        var edge = new Rectangle(ring.X - thick * 0.35f, ring.Y - thick * 0.35f, ring.Width + thick * 0.7f, ring.Height + thick * 0.7f);
        Raylib.DrawRectangleRoundedLinesEx(edge, roundness, 24, thick * 1.7f, new Color(20, 28, 40, 170));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 24, thick, new Color(255, 214, 0, 255));
    }

    public static void Rounded(Rectangle rect, float radius, GameColor color)
    {
        var c = color.ToRaylib();
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f || shorter < 1) { Raylib.DrawRectangleRec(rect, c); return; }
        float roundness = Math.Min(1f, 2 * radius / shorter);
        int segments = Math.Clamp((int)(radius / 3), 4, 24);
        Raylib.DrawRectangleRounded(rect, roundness, segments, c);
    }

    private static Rectangle Offset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
}
