namespace TrafficLessons.Engine;

/// <summary>A rounded coloured panel or picture; a material with an icon draws that pictogram.</summary>
public sealed class UiImage : UiElement
{
    public Color Color { get; set; } = Color.White;
    public Material? Material { get; set; }
    /// <summary>Corner rounding in canvas units.</summary>
    public float CornerRadius { get; set; } = 16f;
    /// <summary>A named pictogram drawn inside (e.g. "horn", "padlock"); the renderer knows the names.</summary>
    public string? Icon { get; set; }
    public Color IconColor { get; set; } = Color.White;
}
