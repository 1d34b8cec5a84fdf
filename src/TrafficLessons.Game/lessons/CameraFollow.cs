using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons;

/// <summary>Keeps the camera at a fixed offset from the player (behind and above it), without turning it.</summary>
public sealed class CameraFollow : Behaviour
{
    public GameObject? target;
    /// <summary>The camera's position relative to the target, in world units.</summary>
    public Vector3 offset = new(-70f, 36f, 0f);

    public override void Start() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        if (target is null || target.IsRemoved) return;
        Transform.Position = target.Transform.Position + offset;
    }
}
