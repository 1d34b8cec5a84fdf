using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// On a footbridge the walker's height follows the stairs and the deck: walking on takes the child up
/// the steps, over the street and down again. Each bridge is given by the x of the middle of its span.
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

    public override void Update()
    {
        var p = Transform.Position;
        float y = groundY + Rise(p.X);
        if (y != p.Y) Transform.Position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>How high above the ground the walk is at this x: the top of the step under the walker.</summary>
    public float Rise(float x)
    {
        float rise = 0f;
        foreach (float middle in bridges)
        {
            float d = MathF.Abs(x - middle);
            if (d <= halfSpan) return deckTop;
            if (d >= stairsFoot) continue;
            float run = (stairsFoot - halfSpan) / steps;
            int step = steps - (int)((d - halfSpan) / run);   // 12 at the deck's edge, 1 at the foot
            rise = MathF.Max(rise, deckTop * step / steps);
        }
        return rise;
    }
}
