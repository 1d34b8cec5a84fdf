using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The camera behind the walker. The look buttons pan the local x of the walker's camera rig
/// (<see cref="rig"/>: rest 3.13, down to 2 looking up the street, up to 4.66 looking down it); this
/// turns that pan into a swing of the camera round the walker, so that the child sees the street
/// towards +z or towards -z. Made after everything that moves the walker, so it follows in the same frame.
/// </summary>
public sealed class WalkerCamera : Behaviour
{
    public GameObject? target;
    /// <summary>The object whose local x the look buttons pan.</summary>
    public GameObject? rig;
    /// <summary>How far behind the walker and how high above it the camera sits.</summary>
    public float distance = 62f;
    public float height = 30f;
    public float pitch = 16f;
    /// <summary>The swing at the end of each pan, in degrees.</summary>
    public float maxTurn = 62f;
    /// <summary>Turned all the way, the camera comes this much closer, so the trees by the pavement stay behind it.</summary>
    public float closerWhenTurned = 0.4f;

    private const float Heading = 90f;

    public override void Start() => Follow();

    public override void Update() => Follow();

    /// <summary>0 at rest; up to +1 looking up the street (towards +z), down to -1 looking down it.</summary>
    public static float Turn(float panX)
    {
        if (panX < LookButton.RestX) return Math.Clamp((LookButton.RestX - panX) / (LookButton.RestX - olharcima.PanLimit), 0f, 1f);
        return -Math.Clamp((panX - LookButton.RestX) / (olharbaixo.PanLimit - LookButton.RestX), 0f, 1f);
    }

    private void Follow()
    {
        if (target is null || target.IsRemoved) return;
        float turn = rig is null ? 0f : Turn(rig.Transform.LocalPosition.X);
        // Looking up the street turns the view from +x towards +z: the heading goes down from 90.
        float heading = Heading - turn * maxTurn;
        float radians = heading * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        float away = distance * (1f - closerWhenTurned * MathF.Abs(turn));
        Transform.Position = target.Transform.Position - forward * away + new Vector3(0f, height, 0f);
        Transform.EulerAngles = new Vector3(pitch, heading, 0f);
    }
}
