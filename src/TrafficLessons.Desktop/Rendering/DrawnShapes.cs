using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>What the interface drew in the last frame, shape by shape, in window pixels.</summary>
internal enum DrawnShapeKind
{
    /// <summary>A rounded panel (a lesson's card, a backdrop, a counter's plate).</summary>
    Panel,
    /// <summary>A button's face, over its lip and shadow.</summary>
    Button,
    /// <summary>A picture: a pictogram's square or a text's picture.</summary>
    Picture,
}

/// <summary>One shape of the last frame's interface: where, how round, its colour, what it was; for a bench's plain program to draw the same.</summary>
internal readonly record struct DrawnShape(DrawnShapeKind Kind, Rectangle Rect, float Radius, Color Color, float CanvasScale);
