using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// How a walker figure moves its limbs: each leg swings forward and back once a <see cref="Cycle"/>
/// (in seconds), each arm against its leg, and the body bobs up at each stride.
/// </summary>
internal readonly record struct WalkGait(float Cycle, float LegSwing, float ArmSwing, float Bob);

/// <summary>
/// The walking and the standing clips of a walker figure (a body "corpo" with "perna_dir",
/// "perna_esq", "braco_dir" and "braco_esq"), for the child and for the people who cross the road
/// alike; the body stands at <c>body</c> in its walker.
/// </summary>
internal static class WalkCycle
{
    public static AnimationClip Walking(string name, WalkGait gait, Vector3 body) => new(name, gait.Cycle, loop: true,
        Swing("corpo/perna_dir", gait.LegSwing, gait.Cycle),
        Swing("corpo/perna_esq", -gait.LegSwing, gait.Cycle),
        Swing("corpo/braco_dir", -gait.ArmSwing, gait.Cycle),
        Swing("corpo/braco_esq", gait.ArmSwing, gait.Cycle),
        new Track("corpo", AnimatedProperty.LocalPosition,
            new Key(0f, body), new Key(gait.Cycle / 4, body + new Vector3(0, gait.Bob, 0)), new Key(gait.Cycle / 2, body),
            new Key(3 * gait.Cycle / 4, body + new Vector3(0, gait.Bob, 0)), new Key(gait.Cycle, body)));

    public static AnimationClip Standing(string name, Vector3 body) => new(name, 0f, loop: false,
        new Track("corpo", AnimatedProperty.LocalPosition, new Key(0f, body)),
        Still("corpo/perna_dir"), Still("corpo/perna_esq"), Still("corpo/braco_dir"), Still("corpo/braco_esq"));

    private static Track Swing(string path, float degrees, float cycle) => new(path, AnimatedProperty.LocalEulerAngles,
        new Key(0f, Vector3.Zero),
        new Key(cycle / 4, new Vector3(degrees, 0, 0)),
        new Key(cycle / 2, Vector3.Zero),
        new Key(3 * cycle / 4, new Vector3(-degrees, 0, 0)),
        new Key(cycle, Vector3.Zero));

    private static Track Still(string path) => new(path, AnimatedProperty.LocalEulerAngles, new Key(0f, Vector3.Zero));
}
