using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A queue of cars that a pedestrian light sends down its street at red: they enter one after
/// another from where the stream was copied, facing the way the stream faces, the first at once and
/// then one every <see cref="gap"/> seconds, for as long as the street's light clock has not passed
/// <see cref="lastClock"/>; then the stream goes. The last car is then past the zebra before the
/// green man lights, also when the red was already under way as the stream came (a lesson that
/// begins in the middle of a red).
/// </summary>
public sealed class CarStream : Behaviour
{
    /// <summary>The car that enters, a crossing car that drives and leaves the street by itself.</summary>
    public Template? car;
    public float gap = 1f;
    /// <summary>Pedestrian light 1, 2 or 3, whose clock ends the stream.</summary>
    public int street = 1;
    /// <summary>The clock value after which no car enters, in the light's clock units.</summary>
    public float lastClock;
    /// <summary>Seconds until the next car enters.</summary>
    public float t;

    /// <summary>A stream taken back from the parked ones starts again with its first car at once.</summary>
    protected override bool Reusable => true;
    protected override void OnReused() => t = 0f;

    /// <summary>At most one red's worth of cars; each is built before the first of them enters.</summary>
    private int MostCars => gap > 0 ? (int)(lastClock / gap) + 1 : 1;

    public override void Created()
    {
        if (car is null) return;
        int parked = World.ParkedCopies(car);
        if (parked < MostCars) Prepare(car, MostCars - parked);
    }

    public override void Update()
    {
        if (car is null || Clock() > lastClock)
        {
            Remove(GameObject);
            return;
        }
        t -= DeltaTime;
        if (t > 0f) return;
        Copy(car, Transform.Position).Transform.EulerAngles = Transform.EulerAngles;
        t = gap;
    }

    private float Clock() => street switch
    {
        1 => semaforoped.tempo,
        2 => semaforoped.tempo2,
        _ => semaforoped.tempo3,
    };
}
