using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// What the cars and walkers that cross the player's road share: a signed speed along z and where
/// they are on it. A copy taken back from the parked ones starts again at the speed its template
/// gave, whatever touch or stop changed it in its last life.
/// </summary>
public abstract class CrossingTraffic : Behaviour
{
    /// <summary>Signed speed along z in units per second: positive goes up the street, negative down.</summary>
    public float speed;
    public float z;

    /// <summary>The speed the template gave.</summary>
    private float _builtSpeed;

    protected override bool Reusable => true;
    protected override void OnBuilt() => _builtSpeed = speed;

    protected override void OnReused()
    {
        speed = _builtSpeed;
        z = 0f;
    }
}
