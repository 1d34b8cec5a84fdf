using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// Templates of the pedestrians who cross the player's road (<see cref="pessoa"/>). A walker is made
/// of a torso with head, arms and legs that swing as they walk; the figure faces local +z, so a copy
/// faces its direction of travel once the caller turns it (facing 180 to walk down, 0 to walk up).
/// Copies carry a collider and a body and are tagged "obstaculo": touching a pedestrian loses.
/// </summary>
public static class TrafficWalkers
{
    /// <summary>Walks down across the road (towards -z); copies are "personagemdescer(Clone)".</summary>
    public const string DownName = "personagemdescer";
    /// <summary>Walks up across the road (towards +z); copies are "personagemsubir(Clone)".</summary>
    public const string UpName = "personagemsubir";

    /// <summary>
    /// 15 units per second, an easy walking pace for a figure 21.5 units tall. Crossing the 86 units
    /// of the player's road takes a walker about 6 s, which is how long a careful driver waits.
    /// </summary>
    public const float WalkSpeed = 15f;

    public const string WalkState = "andando";
    public const string IdleState = "idle";

    /// <summary>The pedestrian of the crosswalk lessons who crosses down; the figure walks on the zebra.</summary>
    public static Template Down(float speed = WalkSpeed, int look = 2) =>
        Walker(DownName, -MathF.Abs(speed), look, WorldLayout.FigureBesideOrigin);

    /// <summary>The pedestrian of the crosswalk lessons who crosses up; the figure walks on the zebra.</summary>
    public static Template Up(float speed = WalkSpeed, int look = 3) =>
        Walker(UpName, MathF.Abs(speed), look, WorldLayout.FigureBesideOrigin);

    /// <summary>
    /// A walker in one of the three looks of the kit (1 to 3) with a signed speed along z, facing its
    /// way once the caller turns it. Its figure and collider stand <paramref name="besideOrigin"/>
    /// towards +x of the copy's origin when it walks its way.
    /// </summary>
    public static Template Walker(string name, float signedSpeed, int look, float besideOrigin = 0f) =>
        new(name, root =>
        {
            var world = root.World;
            var parts = WalkerLayout.Parts(look);
            // Facing -z the walker's own +x is the world's -x.
            var figure = new Vector3(signedSpeed < 0 ? -besideOrigin : besideOrigin, 0, 0);
            var body = world.Model("corpo", parts.Torso, figure, parent: root);
            world.Model("cabeca", parts.Head, WalkerLayout.Neck, parent: body);
            world.Model("braco_dir", parts.Arm, WalkerLayout.RightShoulder, parent: body);
            world.Model("braco_esq", parts.Arm, WalkerLayout.LeftShoulder, parent: body);
            world.Model("perna_dir", parts.Leg, WalkerLayout.RightHip, parent: body);
            world.Model("perna_esq", parts.Leg, WalkerLayout.LeftHip, parent: body);
            root.Collider(WalkerLayout.BoxSize, WalkerLayout.BoxCenter + figure).Moving();
            root.Tagged(TrafficCars.ObstacleTag);
            root.Add<Animator>(a => a.Controller = WalkAt(figure));
            root.Add<pessoa>(p => p.speed = signedSpeed);
        });

    /// <summary>Swinging arms and legs while walking (the default), standing still after the trigger "idle".</summary>
    public static readonly AnimatorController Walk = NewWalk(Vector3.Zero);

    /// <summary>The walks of figures that stand beside their walker's origin, made once per place.</summary>
    private static readonly Dictionary<Vector3, AnimatorController> WalksBeside = new();

    /// <summary>The walk of a figure whose body stands at <paramref name="figure"/> in the walker.</summary>
    private static AnimatorController WalkAt(Vector3 figure)
    {
        if (figure == Vector3.Zero) return Walk;
        if (!WalksBeside.TryGetValue(figure, out var walk)) WalksBeside[figure] = walk = NewWalk(figure);
        return walk;
    }

    private static AnimatorController NewWalk(Vector3 figure) => AnimatorController.Single(WalkState,
    [
        new AnimatorState(WalkState, WalkCycle(figure)),
        new AnimatorState(IdleState, Standing(figure)),
    ],
    new AnimatorTransition(null, IdleState, pessoa.IdleTrigger),
    new AnimatorTransition(null, WalkState, WalkState));

    /// <summary>One stride of each leg in 0.8 s (about 12 units at walking pace), each arm against its leg.</summary>
    private static WalkGait Gait => new(Cycle: 0.8f, LegSwing: 25f, ArmSwing: 20f, Bob: 0.3f);

    internal static AnimationClip WalkCycle(Vector3 figure = default) => Prefabs.WalkCycle.Walking(WalkState, Gait, figure);

    internal static AnimationClip Standing(Vector3 figure = default) => Prefabs.WalkCycle.Standing(IdleState, figure);
}

/// <summary>Joints and size of the walker models: origin at the walker's centre (y = 12 in the world), feet 11 below.</summary>
internal static class WalkerLayout
{
    public static readonly Vector3 RightHip = WalkerModels.HipPositions[0];
    public static readonly Vector3 LeftHip = WalkerModels.HipPositions[1];
    public static readonly Vector3 RightShoulder = WalkerModels.ShoulderPositions[0];
    public static readonly Vector3 LeftShoulder = WalkerModels.ShoulderPositions[1];
    public static readonly Vector3 Neck = WalkerModels.NeckPosition;

    /// <summary>
    /// From the soles (y = -11) to the top of the head (10.5), as wide as the torso: the arms are left
    /// out so that a car waiting just before the crosswalk is not touched by a swinging hand.
    /// </summary>
    public static readonly Vector3 BoxSize = new(6.6f, 21.5f, 4.6f);
    public static readonly Vector3 BoxCenter = new(0, -0.25f, 0);

    public readonly record struct Meshes(string Torso, string Head, string Arm, string Leg);

    /// <summary>The mesh names of look 1 (the player's own figure), 2 or 3.</summary>
    public static Meshes Parts(int look) => look switch
    {
        2 => new("pessoa_tronco2", "pessoa_cabeca2", "pessoa_braco2", "pessoa_perna"),
        3 => new("pessoa_tronco3", "pessoa_cabeca3", "pessoa_braco3", "pessoa_perna3"),
        _ => new("pessoa_tronco", "pessoa_cabeca", "pessoa_braco", "pessoa_perna"),
    };
}
