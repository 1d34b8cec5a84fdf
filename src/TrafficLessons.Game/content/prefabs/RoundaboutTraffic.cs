using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// The traffic already going round a roundabout: one car circling the island counter-clockwise seen
/// from above (so on the player's side it drives the player's way, coming in from the player's left),
/// driven by a looping animation on the object that the lesson controller switches on. Until then
/// the animation is off and the car waits on the ring, out of the player's way.
/// </summary>
/// <remarks>
/// The timing. The lesson's car drives itself at 25 units per second and the animation is switched
/// on as the car passes a line about 100 units before the roundabout. The circling car is placed so
/// that, if the player's car drives straight on from that line, the circling car reaches the bottom
/// of its ring (in front of the island, across the player's lane) just as the player's car is level
/// with the island's middle: a car that does not give way always meets it. The ring is 32 in radius
/// and the car drives it at 20 units per second, one lap in 10 s, of which it keeps the player's way
/// through the roundabout busy for about 4 s: a car held at the give-way line may go on as soon as
/// the circling car has passed in front of it and is on its way round the island's far side.
/// </remarks>
public static class RoundaboutTraffic
{
    public const string CarName = "carrorotatoria";
    public const string StateName = "circulando";
    /// <summary>The island's centre lies this far across the road (the player's lane is at z = -70).</summary>
    public const float CentreZ = -47f;
    public const float RingRadius = 32f;
    public const float CarSpeed = 20f;
    /// <summary>The self-driving speed of the roundabout lessons.</summary>
    public const float PlayerSpeed = 25f;
    /// <summary>Where the circling car is, in degrees from +x towards +z round the island's centre, when a car that never waits is level with that centre: in front of the island, on the player's side.</summary>
    public const float MeetingAngle = 270f;
    public const float LapSeconds = 2f * MathF.PI * RingRadius / CarSpeed;
    /// <summary>Keys per lap: every 10 degrees, so the straight steps between keys stay within 0.15 of the circle.</summary>
    private const int KeysPerLap = 36;

    /// <summary>
    /// The circling traffic of the roundabout whose island is centred at x = <paramref name="centreX"/>,
    /// its animation switched off; the lesson switches it on when the player's car passes
    /// <paramref name="switchedOnAtX"/>. Returns the animation the lesson controller switches on.
    /// </summary>
    public static Animator Build(World world, string name, float centreX, float switchedOnAtX, int model, GameObject? parent = null)
    {
        var root = world.Object(name, new Vector3(centreX, 0, CentreZ), parent);
        float startAngle = StartAngle(centreX, switchedOnAtX);
        var car = world.Object(CarName, Vector3.Zero, root);
        TrafficCars.CarBody(car, TrafficCars.ModelMesh(model));
        var lap = Lap(startAngle);
        car.Transform.LocalPosition = lap.Tracks[0].Keys[0].Value;
        car.Transform.LocalEulerAngles = lap.Tracks[1].Keys[0].Value;
        return root.Add<Animator>(a =>
        {
            a.Controller = AnimatorController.Single(StateName, [new AnimatorState(StateName, lap)]);
            a.Enabled = false;
        });
    }

    /// <summary>
    /// The angle the car starts from: the player's car needs (centre − switch-on line) / 25 seconds
    /// from the switch-on to the island's middle, and the car must have gone round to the meeting angle by then.
    /// </summary>
    public static float StartAngle(float centreX, float switchedOnAtX)
    {
        float seconds = (centreX - switchedOnAtX) / PlayerSpeed;
        float degreesPerSecond = 360f / LapSeconds;
        float angle = (MeetingAngle - degreesPerSecond * seconds) % 360f;
        return angle < 0 ? angle + 360f : angle;
    }

    /// <summary>Where on the ring a car at <paramref name="degrees"/> is, relative to the island's centre.</summary>
    public static Vector3 OnRing(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(RingRadius * MathF.Cos(a), WorldLayout.CarHeight, RingRadius * MathF.Sin(a));
    }

    /// <summary>
    /// One lap from <paramref name="startAngle"/>, the car's heading along the ring: going round
    /// counter-clockwise seen from above, a car at angle a heads −a.
    /// </summary>
    private static AnimationClip Lap(float startAngle)
    {
        var positions = new Key[KeysPerLap + 1];
        var headings = new Key[KeysPerLap + 1];
        for (int i = 0; i <= KeysPerLap; i++)
        {
            float t = LapSeconds * i / KeysPerLap;
            float angle = startAngle + 360f * i / KeysPerLap;
            positions[i] = new Key(t, OnRing(angle));
            headings[i] = new Key(t, new Vector3(0, -angle, 0));
        }
        return new AnimationClip(StateName, LapSeconds, loop: true,
            new Track(CarName, AnimatedProperty.LocalPosition, positions),
            new Track(CarName, AnimatedProperty.LocalEulerAngles, headings));
    }
}
