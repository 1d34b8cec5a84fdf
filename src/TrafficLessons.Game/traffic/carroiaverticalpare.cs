using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A crossing car that stops short of the player's road: drives along z and stops for good once
/// z ≤ 20 or when the player touches it; goes once z ≤ -170 or z ≥ 90.
/// </summary>
public sealed class carroiaverticalpare : Behaviour
{
    public const float StopsAtOrBelowZ = 20f;
    public const float RemovedAtOrBelowZ = -170f;
    public const float RemovedAtOrAboveZ = 90f;

    /// <summary>Signed speed along z in units per second.</summary>
    public float speed;
    public float z;

    /// <summary>The speed the template gave; the car stops on its own or when touched.</summary>
    private float _builtSpeed;

    protected override bool Reusable => true;
    protected override void OnBuilt() => _builtSpeed = speed;

    protected override void OnReused()
    {
        speed = _builtSpeed;
        z = 0f;
    }

    public override void Update()
    {
        z = CrossingMotion.Advance(Transform, speed, DeltaTime);
        if (z <= StopsAtOrBelowZ) speed = 0f;
        if (z <= RemovedAtOrBelowZ || z >= RemovedAtOrAboveZ) Remove(GameObject);
    }

    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(WorldLayout.PlayerTag)) speed = 0f;
    }
}
