namespace TrafficLessons.Engine;

/// <summary>The view of the scene: from its object, looking along the object's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;
    public Color SkyTop { get; set; } = Color.Hex(0x4FA8FF);
    public Color SkyHorizon { get; set; } = Color.Hex(0xC8ECFF);
}
