namespace TrafficLessons.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>A text on the canvas, wrapped to the element's width.</summary>
public sealed class UiText : UiElement
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public Color Color { get; set; } = Color.Black;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>A dark outline that keeps light text readable over the scene.</summary>
    public bool Outline { get; set; }
}
