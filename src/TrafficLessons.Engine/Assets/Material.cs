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

    /// <summary>A material of this object's own, looking the same as this one.</summary>
    public Material Copy() => new(Name, Color, FaceText, FaceTextColor, Icon);
}
