using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A crossing car that stops short of the player's road: drives along z and stops for good once
/// z ≤ 20 or when the player touches it; goes once z ≤ -170 or z ≥ 90.
/// </summary>
public sealed class carroiaverticalpare : CrossingTraffic
{
    public const float StopsAtOrBelowZ = 20f;
    public const float RemovedAtOrBelowZ = WorldLayout.CrossingRemovedAtOrBelowZ;
    public const float RemovedAtOrAboveZ = WorldLayout.CrossingRemovedAtOrAboveZ;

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
