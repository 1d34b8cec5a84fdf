using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>The parts of the player's walker that scenes wire to the lesson behaviours.</summary>
/// <param name="Walk">The animator with the triggers "andando" and "idle" (legs and arms).</param>
/// <param name="Look">The head's animator with the triggers "olharcima", "olharbaixo" and "idle" (looking ahead).</param>
/// <param name="CameraRig">The object whose local x the look buttons pan (rest 3.13).</param>
public sealed record PlayerWalkerParts(GameObject Root, GameObject Body, Animator Walk, Animator Look, GameObject CameraRig);

/// <summary>
/// The player's walker: a child in a red shirt with a yellow school backpack, tagged "player",
/// walking along +x (heading 90) at y = 12. The legs and arms swing while it walks and stand still
/// when it stops; the head turns to look up the street (towards +z) or down it (towards -z).
/// The walk and the look are two animators (legs and arms on the walker, the head on its own), so
/// that the look buttons, which send the head back to "idle" in every frame they are not held, never
/// stop the legs. A box collider and a body feel the cars.
/// </summary>
public static class PlayerWalker
{
    public const string Name = "personagem";
    public const string Tag = WorldLayout.PlayerTag;
    public const float Height = WorldLayout.WalkerHeight;
    public const float Heading = WorldLayout.PlayerHeading;
    /// <summary>A child is smaller than the grown-ups who cross the car lessons' roads.</summary>
    public const float ChildScale = 0.85f;

    public const string IdleState = TrafficWalkers.IdleState;
    public const string WalkState = TrafficWalkers.WalkState;
    public const string LookUpState = olharcima.Trigger;
    public const string LookDownState = olharbaixo.Trigger;

    /// <summary>
    /// 24 units a second, a child's brisk walk. In the light lesson the clock jump leaves at most 6 s
    /// of green as the child comes near a street; at this pace the child is past the kerb stretch 0.7 s
    /// before the green ends.
    /// </summary>
    public const float WalkSpeed = 24f;

    /// <summary>Where the camera stands behind the walker (the camera turns with the looks round the walker).</summary>
    public static readonly Vector3 CameraOffset = new(-62f, 30f, 0f);
    public const float CameraPitch = 16f;

    /// <summary>The child's box: from the soles to the top of the head, as wide as the torso.</summary>
    public static readonly Vector3 BoxSize = new(6.6f * ChildScale, 21.5f * ChildScale, 4.6f * ChildScale);
    public static Vector3 BoxCenter => new(0, -11f + BoxSize.Y / 2, 0);

    /// <summary>How far the head turns to each side.</summary>
    public const float HeadTurn = 70f;

    public static PlayerWalkerParts Build(World world, float x = WorldLayout.StartX, float z = WorldLayout.WalkerPavementZ)
    {
        var root = world.Object(Name, new Vector3(x, Height, z), heading: Heading)
            .Tagged(Tag)
            .Collider(BoxSize, BoxCenter)
            .Moving();

        // The smaller figure keeps its soles on the ground: y = -11 below the walker's origin.
        var body = world.Model("corpo", "pessoa_tronco", new Vector3(0, -11f * (1 - ChildScale), 0), parent: root)
            .Scaled(new Vector3(ChildScale));
        var head = world.Model("cabeca", "pessoa_cabeca", WalkerModels.NeckPosition, parent: body);
        world.Model("braco_dir", "pessoa_braco", WalkerModels.ShoulderPositions[0], parent: body);
        world.Model("braco_esq", "pessoa_braco", WalkerModels.ShoulderPositions[1], parent: body);
        world.Model("perna_dir", "pessoa_perna", WalkerModels.HipPositions[0], parent: body);
        world.Model("perna_esq", "pessoa_perna", WalkerModels.HipPositions[1], parent: body);
        world.Model("mochila", "mochila", PedestrianModels.BackpackPosition, parent: body);

        var walk = root.Add<Animator>(a => a.Controller = WalkAnimation);
        var look = head.Add<Animator>(a => a.Controller = LookAnimation);
        var rig = world.Object("camerarig", new Vector3(LookButton.RestX, 0, 0), root);
        return new PlayerWalkerParts(root, body, walk, look, rig);
    }

    /// <summary>Standing (the default) and walking; from any state the triggers take it to the other.</summary>
    public static readonly AnimatorController WalkAnimation = AnimatorController.Single(IdleState,
    [
        new AnimatorState(IdleState, Standing()),
        new AnimatorState(WalkState, WalkCycle()),
    ],
    new AnimatorTransition(IdleState, WalkState, Lessons.Driving.carro.WalkTrigger),
    new AnimatorTransition(WalkState, IdleState, Lessons.Driving.carro.StandTrigger));

    /// <summary>The head looks ahead ("idle", the default), up the street or down it; "idle" brings it back.</summary>
    public static readonly AnimatorController LookAnimation = AnimatorController.Single(IdleState,
    [
        new AnimatorState(IdleState, HeadTo(IdleState, 0f)),
        new AnimatorState(olharcima.Trigger, HeadTo(olharcima.Trigger, -HeadTurn)),
        new AnimatorState(olharbaixo.Trigger, HeadTo(olharbaixo.Trigger, HeadTurn)),
    ],
    new AnimatorTransition(IdleState, olharcima.Trigger, olharcima.Trigger),
    new AnimatorTransition(IdleState, olharbaixo.Trigger, olharbaixo.Trigger),
    new AnimatorTransition(olharbaixo.Trigger, olharcima.Trigger, olharcima.Trigger),
    new AnimatorTransition(olharcima.Trigger, olharbaixo.Trigger, olharbaixo.Trigger),
    new AnimatorTransition(olharcima.Trigger, IdleState, LookButton.IdleTrigger),
    new AnimatorTransition(olharbaixo.Trigger, IdleState, LookButton.IdleTrigger));

    /// <summary>A quick child's stride: each leg forward and back in 0.6 s, each arm against its leg, the body bobbing.</summary>
    private static WalkGait Gait => new(Cycle: 0.6f, LegSwing: 30f, ArmSwing: 24f, Bob: 0.35f);

    private static AnimationClip WalkCycle() => Prefabs.WalkCycle.Walking(WalkState, Gait, StandingBody);

    private static Vector3 StandingBody => new(0, -11f * (1 - ChildScale), 0);

    private static AnimationClip Standing() => Prefabs.WalkCycle.Standing(IdleState, StandingBody);

    /// <summary>The head turns to this yaw in a quarter of a second and stays there.</summary>
    private static AnimationClip HeadTo(string name, float yaw) => new(name, 0.25f, loop: false,
        new Track("", AnimatedProperty.LocalEulerAngles,
            new Key(0f, new Vector3(0, yaw * 0.3f, 0)),
            new Key(0.25f, new Vector3(0, yaw, 0))));
}
