using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>The parts of the player's walker that scenes wire to the lesson behaviours.</summary>
public sealed record PlayerWalkerParts(GameObject Root, GameObject Body, Animator Animator);

/// <summary>
/// The player's walker of the pedestrian lessons: tagged "player", on the near pavement at walker
/// height, facing +x, made of the kit's first figure with limbs that swing. Its animator starts
/// standing ("idle"); the triggers "andando", "idle", "olharcima" and "olharbaixo" make it walk, stand,
/// and turn its head up the street (towards +z) or down it (towards -z).
/// </summary>
public static class PlayerWalker
{
    public const string Name = "personagem";
    public const string WalkState = TrafficWalkers.WalkState;
    public const string IdleState = TrafficWalkers.IdleState;
    public const string LookUpState = "olharcima";
    public const string LookDownState = "olharbaixo";

    /// <summary>Walking pace of the walk button, in units per second.</summary>
    public const float WalkSpeed = 20f;
    /// <summary>How far the head turns to look along the street, in degrees.</summary>
    public const float LookAngle = 70f;
    private const float LookSeconds = 0.25f;

    /// <summary>Where the camera rig stands relative to the walker, and how far it looks down.</summary>
    public static readonly Vector3 CameraOffset = new(-70f, 36f, 0f);
    public const float CameraPitch = 18f;

    public static PlayerWalkerParts Build(World world, float x = WorldLayout.StartX, float z = WorldLayout.WalkerPavementZ)
    {
        var root = world.Object(Name, new Vector3(x, WorldLayout.WalkerHeight, z), heading: WorldLayout.PlayerHeading)
            .Tagged(WorldLayout.PlayerTag)
            .Collider(WalkerLayout.BoxSize, WalkerLayout.BoxCenter)
            .Moving();
        var parts = WalkerLayout.Parts(1);
        var body = world.Model("corpo", parts.Torso, Vector3.Zero, parent: root);
        world.Model("cabeca", parts.Head, WalkerLayout.Neck, parent: body);
        world.Model("braco_dir", parts.Arm, WalkerLayout.RightShoulder, parent: body);
        world.Model("braco_esq", parts.Arm, WalkerLayout.LeftShoulder, parent: body);
        world.Model("perna_dir", parts.Leg, WalkerLayout.RightHip, parent: body);
        world.Model("perna_esq", parts.Leg, WalkerLayout.LeftHip, parent: body);
        var animator = root.Add<Animator>(a => a.Controller = Moves);
        return new PlayerWalkerParts(root, body, animator);
    }

    /// <summary>Standing at first; each trigger moves to its state from any other.</summary>
    public static readonly AnimatorController Moves = AnimatorController.Single(IdleState,
    [
        new AnimatorState(IdleState, TrafficWalkers.Standing()),
        new AnimatorState(WalkState, TrafficWalkers.WalkCycle()),
        new AnimatorState(LookUpState, Look(LookUpState, -LookAngle)),
        new AnimatorState(LookDownState, Look(LookDownState, LookAngle)),
    ],
    new AnimatorTransition(null, IdleState, IdleState),
    new AnimatorTransition(null, WalkState, WalkState),
    new AnimatorTransition(null, LookUpState, LookUpState),
    new AnimatorTransition(null, LookDownState, LookDownState));

    /// <summary>The head turns about the neck and stays turned; the limbs stand still.</summary>
    private static AnimationClip Look(string name, float yaw) => new(name, LookSeconds, loop: false,
        new Track("corpo/cabeca", AnimatedProperty.LocalEulerAngles, new Key(0f, Vector3.Zero), new Key(LookSeconds, new Vector3(0, yaw, 0))),
        new Track("corpo", AnimatedProperty.LocalPosition, new Key(0f, Vector3.Zero)),
        Still("corpo/perna_dir"), Still("corpo/perna_esq"), Still("corpo/braco_dir"), Still("corpo/braco_esq"));

    private static Track Still(string path) => new(path, AnimatedProperty.LocalEulerAngles, new Key(0f, Vector3.Zero));
}
