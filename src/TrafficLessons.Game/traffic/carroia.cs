using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// An oncoming car on the player's road: drives along x at its speed (towards -x), holds in the
/// window just before each crossing road while any crossing car is about, and goes once x ≤ -80.
/// </summary>
public sealed class carroia : Behaviour
{
    public const float RemovedAtOrBelowX = -80f;
    /// <summary>The hold windows before the third, second and first crossing road (closed intervals).</summary>
    private static readonly (float From, float To)[] HoldWindows = { (795f, 810f), (535f, 550f), (245f, 260f) };
    public const string CrossingCarCopy = "carroiavertical(Clone)";

    /// <summary>Signed speed along x in units per second; negative drives towards -x.</summary>
    public float speed;
    public float x;
    /// <summary>The car is holding in a window.</summary>
    public bool parar;
    public GameObject? farol1, farol2;
    public SceneHandle nomecena;

    /// <summary>The lesson's traffic, read when the car starts.</summary>
    private SceneTraffic _traffic = SceneTraffic.Plain;

    protected override bool Reusable => true;

    protected override void OnReused()
    {
        x = 0f;
        parar = false;
        nomecena = default;
        _traffic = SceneTraffic.Plain;
    }

    public override void Start()
    {
        nomecena = ActiveScene;
        _traffic = TrafficScenes.Of(World);
        parar = false;
    }

    public override void Update()
    {
        if (_traffic.OncomingHeadlights)
        {
            farol1?.SetActive(true);
            farol2?.SetActive(true);
        }

        var position = Transform.Position;
        x = position.X;
        if (!parar) x += speed * DeltaTime;
        Transform.Position = new Vector3(x, position.Y, position.Z);

        if (x <= RemovedAtOrBelowX) Remove(GameObject);

        foreach (var (from, to) in HoldWindows)
        {
            if (x >= from && x <= to)
            {
                parar = Find(CrossingCarCopy) is not null;
                break;
            }
        }
    }
}
