namespace TrafficLessons.Engine;

/// <summary>Which motions of a body are frozen, as bits.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Marks an object (and the colliders under it) as moving: contacts are reported between a body's
/// colliders and any other collider. Objects are moved by setting positions; nothing pushes back.
/// </summary>
public sealed class Body : Component
{
    public BodyConstraints Constraints { get; set; }

    private BodyConstraints _builtConstraints;

    internal override bool CanBeReset => true;
    internal override void KeepBuilt() => _builtConstraints = Constraints;
    internal override void ResetToBuilt() => Constraints = _builtConstraints;
}
