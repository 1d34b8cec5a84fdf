using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A pedestrian crossing the player's road: walks along z at a steady speed, stops for good when the
/// player touches them, and goes once z ≤ -170 or z ≥ 90.
/// </summary>
public sealed class pessoa : CrossingTraffic
{
    public const float RemovedAtOrBelowZ = WorldLayout.CrossingRemovedAtOrBelowZ;
    public const float RemovedAtOrAboveZ = WorldLayout.CrossingRemovedAtOrAboveZ;
    /// <summary>Trigger of the walker's animation that stands them still.</summary>
    public const string IdleTrigger = "idle";

    public override void Update()
    {
        z = CrossingMotion.Advance(Transform, speed, DeltaTime);
        if (z <= RemovedAtOrBelowZ || z >= RemovedAtOrAboveZ) Remove(GameObject);
    }

    public override void OnContact(GameObject other)
    {
        if (!other.CompareTag(WorldLayout.PlayerTag)) return;
        speed = 0f;
        // A walker who has stopped stops swinging their arms and legs too.
        GameObject.GetInChildren<Animator>()?.SetTrigger(IdleTrigger);
    }
}
