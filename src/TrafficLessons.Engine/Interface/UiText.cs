namespace TrafficLessons.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// A text on the canvas, wrapped to the element's width. One that <see cref="ShrinksToFit"/> is drawn at
/// the largest letter size, not above <see cref="FontSize"/>, at which it wraps into the element's width
/// and height: a window measures that with its fonts, so the game's rules never depend on it.
/// </summary>
public sealed class UiText : UiElement
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.Black;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>A dark outline that keeps light text readable over the scene.</summary>
    public bool Outline { get; set; }
    /// <summary>Smaller letters for a text too long for its box, in place of lines that spill out of it.</summary>
    public bool ShrinksToFit { get; set; }
}
