using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// Steady traffic on the crossing streets: every <see cref="temporespaw"/> seconds it sends three
/// cars at each of the three streets that it serves (all three unless told), nine in all (two driving up from the near side, one down from the far side).
/// The first wave comes one period after the scene starts; a long frame still sends one wave only.
/// </summary>
public sealed class respawvertical : Behaviour
{
    public const float CarY = WorldLayout.CarHeight;
    public const float UpFarZ = WorldLayout.CrossingNearFurtherEntryZ;
    public const float UpNearZ = WorldLayout.CrossingNearEntryZ;
    /// <summary>The downward cars enter further out than those the lights send.</summary>
    public const float DownZ = 100.4f;

    /// <summary>Seconds between waves; 0 or less sends a wave in every frame.</summary>
    public float temporespaw;
    /// <summary>Crossing car placed at z = -117.4, driving up the street.</summary>
    public Template? carroverticalsobe;
    /// <summary>Crossing car placed at z = -169, driving up the street.</summary>
    public Template? carroverticalsobe2;
    /// <summary>Crossing car placed on the far side at z = 100.4, facing 180, driving down.</summary>
    public Template? carroverticaldesce2;
    /// <summary>Which of the three streets get the wave; a street whose light holds the cars back gets none.</summary>
    public bool[] streetsServed = [true, true, true];
    public float t;

    /// <summary>The x of the far upward car, the downward car and the near upward car at each street.</summary>
    private static readonly (float UpFar, float Down, float UpNear)[] Streets =
    [
        (212f, 180f, 213f),
        (490f, 460f, 490f),
        (760f, 738f, 760f),
    ];

    /// <summary>Each wave sends each car three times (one per street), and waves overlap on the streets: that many are built with the scene.</summary>
    public override void Created()
    {
        int each = TrafficAhead.AliveAtOnce(TrafficAhead.CrossingLifetime, temporespaw, perWave: streetsServed.Count(s => s));
        Prepare(carroverticalsobe, each);
        Prepare(carroverticalsobe2, each);
        Prepare(carroverticaldesce2, each);
    }

    public override void Update()
    {
        t += DeltaTime;
        if (t < temporespaw) return;
        for (int street = 0; street < Streets.Length; street++)
        {
            if (street < streetsServed.Length && !streetsServed[street]) continue;
            var (upFar, down, upNear) = Streets[street];
            CopyAt(carroverticalsobe2, new Vector3(upFar, CarY, UpFarZ));
            var car = CopyAt(carroverticaldesce2, new Vector3(down, CarY, DownZ));
            if (car is not null) car.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            CopyAt(carroverticalsobe, new Vector3(upNear, CarY, UpNearZ));
        }
        t = 0f;
    }

    private GameObject? CopyAt(Template? template, Vector3 position) =>
        template is null ? null : Copy(template, position);
}
