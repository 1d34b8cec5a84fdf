using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The footbridges beside the walk and the child's choice at each: a bridge that the child has chosen
/// (with the footbridge button, in the stretch before its stairs) takes the walker over to its stairs,
/// up the steps, over the street and down again; one not chosen by the foot of its stairs is passed
/// on the ground, across the street among the cars, under the deck. Each bridge is given by the x of
/// the middle of its span.
/// </summary>
public sealed class FootbridgeWalk : Behaviour
{
    /// <summary>The walker's height on the ground.</summary>
    public float groundY = 12f;
    /// <summary>The middle of each bridge's span along x.</summary>
    public float[] bridges = [];
    public float deckTop = 24f;
    /// <summary>Half the deck's span, and how far from the middle the stairs reach the ground.</summary>
    public float halfSpan = 22f;
    public float stairsFoot = 58f;
    /// <summary>Steps of the stairs; the walker climbs them one by one.</summary>
    public int steps = 12;
    /// <summary>The walk's z, and the z of the bridges' stairs beside it.</summary>
    public float walkZ = 1f;
    public float bridgeZ = 1f;
    /// <summary>How far before the foot of the stairs the walker starts stepping over to them.</summary>
    public float sideStep = 10f;
    /// <summary>How far before the foot of the stairs the choice is offered.</summary>
    public float choiceAhead = 40f;
    /// <summary>Which bridges the child has chosen to take.</summary>
    public bool[] taken = [];

    public override void Start()
    {
        if (taken.Length != bridges.Length) taken = new bool[bridges.Length];
    }

    public override void Update()
    {
        var p = Transform.Position;
        float y = groundY + Rise(p.X);
        float z = walkZ + (bridgeZ - walkZ) * Aside(p.X);
        if (y != p.Y || z != p.Z) Transform.Position = new Vector3(p.X, y, z);
    }

    /// <summary>The bridge whose choice is open at this x (in the stretch before the foot of its stairs, not yet chosen), or -1.</summary>
    public int ChoiceAt(float x)
    {
        for (int i = 0; i < bridges.Length; i++)
        {
            float foot = bridges[i] - stairsFoot;
            if (x >= foot - choiceAhead && x < foot && !Taken(i)) return i;
        }
        return -1;
    }

    /// <summary>The child chooses the bridge ahead; nothing happens where no choice is open.</summary>
    public void Choose()
    {
        int i = ChoiceAt(Transform.Position.X);
        if (i >= 0) taken[i] = true;
    }

    private bool Taken(int i) => i < taken.Length && taken[i];

    /// <summary>How high above the ground the walk is at this x: the top of the step under the walker, on a chosen bridge.</summary>
    public float Rise(float x)
    {
        float rise = 0f;
        for (int i = 0; i < bridges.Length; i++)
        {
            if (!Taken(i)) continue;
            float d = MathF.Abs(x - bridges[i]);
            if (d <= halfSpan) return deckTop;
            if (d >= stairsFoot) continue;
            float run = (stairsFoot - halfSpan) / steps;
            int step = steps - (int)((d - halfSpan) / run);   // 12 at the deck's edge, 1 at the foot
            rise = MathF.Max(rise, deckTop * step / steps);
        }
        return rise;
    }

    /// <summary>How far over towards a chosen bridge's stairs the walker is at this x: 0 on the walk, 1 on the stairs.</summary>
    private float Aside(float x)
    {
        float aside = 0f;
        for (int i = 0; i < bridges.Length; i++)
        {
            if (!Taken(i)) continue;
            float d = MathF.Abs(x - bridges[i]);
            aside = MathF.Max(aside, Math.Clamp((stairsFoot + sideStep - d) / sideStep, 0f, 1f));
        }
        return aside;
    }
}
