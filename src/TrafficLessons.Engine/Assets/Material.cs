namespace TrafficLessons.Engine;

/// <summary>
/// How a surface looks: a tint multiplied into the mesh's vertex colours and, optionally, a word
/// printed on the surface (a sign's face) or a picture name for interface images.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color, string? faceText = null, Color? faceTextColor = null, string? icon = null)
    {
        Name = name;
        Color = color;
        FaceText = faceText;
        FaceTextColor = faceTextColor ?? Color.White;
        Icon = icon;
    }

    public string Name { get; }
    /// <summary>The tint. A material from the asset library is shared: take a <see cref="Copy"/> before changing it for one object.</summary>
    public Color Color { get; set; }
    /// <summary>A word drawn across the face of the mesh (e.g. the word on a stop sign).</summary>
    public string? FaceText { get; }
    public Color FaceTextColor { get; }
    /// <summary>A named pictogram that the renderer draws on an interface image (e.g. "note", "note-crossed").</summary>
    public string? Icon { get; }
    /// <summary>
    /// The surface gives light (a lit lamp): it is drawn in its own colour, the same in sun and shade,
    /// so that a lit lamp stands out from a dark one as much as its colour allows.
    /// </summary>
    public bool Glows { get; init; }

    /// <summary>A material of this object's own, looking the same as this one.</summary>
    public Material Copy() => new(Name, Color, FaceText, FaceTextColor, Icon) { Glows = Glows };
}
