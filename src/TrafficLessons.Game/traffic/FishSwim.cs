using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A fish that has just leapt out of the river: it arcs away from the road along z, nose up while it
/// rises and down as it falls, dives back into the water and is gone once it is under the surface.
/// </summary>
public sealed class FishSwim : Behaviour
{
    /// <summary>The middle of the player's road; the fish swims away from it.</summary>
    public const float RoadMiddleZ = WorldLayout.RoadMiddleZ;

    /// <summary>Speed along z, away from the road, in units per second.</summary>
    public float speed = 14f;
    /// <summary>Upward speed at the leap, in units per second.</summary>
    public float leap = 9f;
    public float gravity = 30f;
    /// <summary>Removed once it has sunk below this height (the water's surface is at 0.2).</summary>
    public float goneBelowY = -1.5f;

    private float _away;
    private float _heading;
    private float _rise;

    protected override bool Reusable => true;

    protected override void OnReused() => (_away, _heading, _rise) = (0f, 0f, 0f);

    public override void Start()
    {
        _away = Transform.Position.Z >= RoadMiddleZ ? 1f : -1f;
        _heading = _away > 0 ? 0f : 180f;
        _rise = leap;
    }

    public override void Update()
    {
        float dt = DeltaTime;
        var p = Transform.Position;
        p.Y += _rise * dt;
        p.Z += _away * speed * dt;
        _rise -= gravity * dt;
        Transform.Position = p;
        float pitch = -MathF.Atan2(_rise, speed) * (180f / MathF.PI);
        Transform.EulerAngles = new Vector3(pitch, _heading, 0f);
        if (p.Y < goneBelowY) Remove(GameObject);
    }
}
