namespace TrafficLessons.Engine;

/// <summary>A text standing in the world (a word on a sign), facing along the object's -z.</summary>
public sealed class Text3D : Component
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in world units.</summary>
    public float Height { get; set; } = 4f;
    public Color Color { get; set; } = Color.White;

    internal override void OnAdded() => World.Texts3D.Add(this);
}
