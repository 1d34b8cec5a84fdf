using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// How the player's car looks while it changes lane: the whole car steers its nose towards the new
/// lane and leans out of the turn, then straightens as it arrives (a change takes the 43 units
/// between the lanes at the lane speed: 43 / 30 ≈ 1.43 s).
/// The clips move the car's parts, never the car itself, so the lesson's own position, heading and
/// collider are untouched. "direita" sends the car towards +z, "esquerda" back towards -z; a new
/// trigger during a change starts the other clip at once.
/// </summary>
public static class LaneChangeAnimation
{
    public const string Straight = "reto";
    public const string TowardsPlusZ = "desviando_zmais";
    public const string TowardsMinusZ = "desviando_zmenos";

    public const float LaneGap = carrodesviar.OtherLaneZ - carrodesviar.StartLaneZ;
    /// <summary>The most the nose turns from straight, in degrees; the front wheels turn twice as far.</summary>
    public const float SteerDegrees = 11f;
    /// <summary>The most the body leans, in degrees.</summary>
    public const float LeanDegrees = 4f;

    // Steer and lean over the change, as fractions of the most: quickly in, held, then out as the lane nears.
    private static readonly (float At, float Steer, float Lean)[] Shape =
    {
        (0f, 0f, 0f), (0.18f, 1f, 0.6f), (0.45f, 0.8f, 1f), (0.78f, 0.25f, 0.4f), (1f, 0f, 0f),
    };

    private static readonly string[] FrontWheels = { "roda1", "roda2" };

    /// <summary>The animation on the car, for lane changes at <paramref name="laneSpeed"/> units per second.</summary>
    public static Animator AddTo(PlayerCarParts car, float laneSpeed)
    {
        float seconds = LaneGap / laneSpeed;
        var controller = AnimatorController.Single(Straight,
            new[]
            {
                new AnimatorState(Straight),
                new AnimatorState(TowardsPlusZ, Clip(car, TowardsPlusZ, seconds, towardsPlusZ: true)),
                new AnimatorState(TowardsMinusZ, Clip(car, TowardsMinusZ, seconds, towardsPlusZ: false)),
            },
            new AnimatorTransition(null, TowardsPlusZ, carrodesviar.LeaveTrigger),
            new AnimatorTransition(null, TowardsMinusZ, carrodesviar.ReturnTrigger),
            new AnimatorTransition(TowardsPlusZ, Straight),
            new AnimatorTransition(TowardsMinusZ, Straight));
        return car.Root.Add<Animator>(a => a.Controller = controller);
    }

    /// <summary>
    /// One clip: every part of the car turned about the car's middle on the road, as one piece. The
    /// car faces local +z and +z in the world is on its left, so turning towards it is a negative turn
    /// about y, and leaning out of that turn lowers the car's right side (local +x).
    /// </summary>
    private static AnimationClip Clip(PlayerCarParts car, string name, float seconds, bool towardsPlusZ)
    {
        float side = towardsPlusZ ? -1f : 1f;
        var pivot = new Vector3(0f, -PlayerCar.Height, 0f);
        var tracks = new List<Track>();
        foreach (var part in car.Root.Transform.Children)
        {
            var rest = part.LocalPosition;
            var restAngles = part.LocalEulerAngles;
            bool wheel = part.GameObject.Name.StartsWith("roda", StringComparison.Ordinal);
            float steerScale = Array.IndexOf(FrontWheels, part.GameObject.Name) >= 0 ? 2f : 1f;
            var positions = new Key[Shape.Length];
            var angles = new Key[Shape.Length];
            for (int i = 0; i < Shape.Length; i++)
            {
                var (at, steer, lean) = Shape[i];
                float t = at * seconds;
                float yaw = side * SteerDegrees * steer;
                float roll = wheel ? 0f : side * LeanDegrees * lean;
                var turn = Angles.ToQuaternion(new Vector3(0f, yaw, roll));
                positions[i] = new Key(t, pivot + Vector3.Transform(rest - pivot, turn));
                angles[i] = new Key(t, restAngles + new Vector3(0f, yaw * steerScale, roll));
            }
            tracks.Add(new Track(part.GameObject.Name, AnimatedProperty.LocalPosition, positions));
            tracks.Add(new Track(part.GameObject.Name, AnimatedProperty.LocalEulerAngles, angles));
        }
        return new AnimationClip(name, seconds, loop: false, tracks.ToArray());
    }
}
