using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A car on a crossing road: drives along z at its speed, stops for good when the player touches it,
/// and goes once it has left the street (z ≤ -170 or z ≥ 90; in the footbridge lesson z ≤ -230 or z ≥ 150).
/// </summary>
public sealed class carroiavertical : CrossingTraffic
{
    public const float RemovedAtOrBelowZ = WorldLayout.CrossingRemovedAtOrBelowZ;
    public const float RemovedAtOrAboveZ = WorldLayout.CrossingRemovedAtOrAboveZ;
    public const float FootbridgeRemovedAtOrBelowZ = WorldLayout.FootbridgeRemovedAtOrBelowZ;
    public const float FootbridgeRemovedAtOrAboveZ = WorldLayout.FootbridgeRemovedAtOrAboveZ;

    public GameObject? farol1, farol2;
    public SceneHandle nomecena;

    /// <summary>The lesson's traffic, read when the car starts.</summary>
    private SceneTraffic _traffic = SceneTraffic.Plain;

    protected override void OnReused()
    {
        base.OnReused();
        nomecena = default;
        _traffic = SceneTraffic.Plain;
    }

    public override void Start()
    {
        nomecena = ActiveScene;
        _traffic = TrafficScenes.Of(World);
    }

    public override void Update()
    {
        if (_traffic.CrossingHeadlights)
        {
            farol1?.SetActive(true);
            farol2?.SetActive(true);
        }

        z = CrossingMotion.Advance(Transform, speed, DeltaTime);

        bool footbridge = _traffic.LongStreets;
        if (!footbridge && (z <= RemovedAtOrBelowZ || z >= RemovedAtOrAboveZ)) Remove(GameObject);
        if (footbridge && (z <= FootbridgeRemovedAtOrBelowZ || z >= FootbridgeRemovedAtOrAboveZ)) Remove(GameObject);
    }

    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(WorldLayout.PlayerTag)) speed = 0f;
    }
}
