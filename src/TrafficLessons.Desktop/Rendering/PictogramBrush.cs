using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws shapes for a pictogram in a unit box from -0.5 to 0.5 across and up (y up), placed and sized
/// on the screen. <see cref="Main"/> is the pictogram's colour; <see cref="Dark"/> and <see cref="Light"/>
/// are its accents; fixed colours (a stop sign's red) keep the pictogram's transparency.
/// </summary>
internal readonly struct PictogramBrush
{
    public PictogramBrush(Vector2 center, float unit, Engine.Color color)
    {
        Center = center;
        Unit = unit;
        Alpha = Math.Clamp(color.A, 0, 1);
        Main = color.ToRaylib();
        float luminance = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        IsLight = luminance > 0.55f;
        Dark = luminance > 0.55f ? Fixed(0x3A4150) : new Engine.Color(color.R * 0.35f, color.G * 0.35f, color.B * 0.35f, Alpha).ToRaylib();
        Light = luminance > 0.8f ? Fixed(0xCFEFFF) : Fixed(0xFFFFFF);
    }

    public Vector2 Center { get; }
    /// <summary>Pixels per unit: the side of the pictogram's box on the screen.</summary>
    public float Unit { get; }
    public float Alpha { get; }
    /// <summary>A light pictogram colour (white on a button) rather than a dark one (ink on a panel).</summary>
    public bool IsLight { get; }
    public RColor Main { get; }
    public RColor Dark { get; }
    public RColor Light { get; }

    public RColor Fixed(uint rgb) => Engine.Color.Hex(rgb, Alpha).ToRaylib();

    public Vector2 P(float x, float y) => new(Center.X + x * Unit, Center.Y - y * Unit);

    public void Circle(float x, float y, float radius, RColor color) => Raylib.DrawCircleV(P(x, y), radius * Unit, color);

    public void Ellipse(float x, float y, float radiusX, float radiusY, RColor color)
    {
        var c = P(x, y);
        Raylib.DrawEllipse((int)MathF.Round(c.X), (int)MathF.Round(c.Y), radiusX * Unit, radiusY * Unit, color);
    }

    /// <summary>A box centred at (x, y), optionally with rounded corners of the given radius.</summary>
    public void Box(float x, float y, float width, float height, RColor color, float radius = 0)
    {
        var rect = new Rectangle(Center.X + (x - width / 2) * Unit, Center.Y - (y + height / 2) * Unit, width * Unit, height * Unit);
        if (radius <= 0) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Math.Min(1f, 2 * radius / Math.Min(width, height)), 8, color);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, RColor color) =>
        Raylib.DrawTriangle(P(x1, y1), P(x2, y2), P(x3, y3), color);

    public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, RColor color)
    {
        Triangle(x1, y1, x2, y2, x3, y3, color);
        Triangle(x1, y1, x3, y3, x4, y4, color);
    }

    /// <summary>A thick stroke with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float thickness, RColor color)
    {
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), thickness * Unit, color);
        Circle(x1, y1, thickness / 2, color);
        Circle(x2, y2, thickness / 2, color);
    }

    /// <summary>Part of a ring between two radii, from one angle to another (degrees, counter-clockwise from +x).</summary>
    public void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, RColor color)
    {
        // raylib measures angles clockwise on the screen.
        Raylib.DrawRing(P(x, y), inner * Unit, outer * Unit, -toDegrees, -fromDegrees, 32, color);
    }

    public void Polygon(float x, float y, int sides, float radius, float rotationDegrees, RColor color) =>
        Raylib.DrawPoly(P(x, y), sides, radius * Unit, rotationDegrees, color);

    /// <summary>The outline of an ellipse as a chain of strokes.</summary>
    public void EllipseOutline(float x, float y, float radiusX, float radiusY, float thickness, RColor color)
    {
        const int Segments = 28;
        var previous = P(x + radiusX, y);
        for (int i = 1; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var next = P(x + MathF.Cos(a) * radiusX, y + MathF.Sin(a) * radiusY);
            Raylib.DrawLineEx(previous, next, thickness * Unit, color);
            previous = next;
        }
    }

    /// <summary>An arrow head: a triangle whose tip is at (x, y) pointing along (dx, dy), of the given length and width.</summary>
    public void Head(float x, float y, float dx, float dy, float length, float width, RColor color)
    {
        float n = MathF.Sqrt(dx * dx + dy * dy);
        if (n < 1e-6f) return;
        dx /= n; dy /= n;
        float bx = x - dx * length, by = y - dy * length;
        Triangle(x, y, bx - dy * width / 2, by + dx * width / 2, bx + dy * width / 2, by - dx * width / 2, color);
    }
}
