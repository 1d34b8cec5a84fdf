using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// Moves a smoke puff up out of its chimney, drifting with the wind and spreading as it rises; once
/// it has faded out (its colour is see-through) or risen to <see cref="top"/>, it starts again at
/// <see cref="bottom"/>, inside the chimney. Heights are relative to the puff's parent.
/// </summary>
public sealed class SmokeRise : Behaviour
{
    public float bottom = 10f;
    public float top = 50f;
    /// <summary>Upward speed in units per second.</summary>
    public float speed = 18f;
    /// <summary>Sideways drift in units per second, along the parent's x and z, once the puff is out of its chimney.</summary>
    public Vector2 wind = new(6f, -3f);
    /// <summary>The chimney's mouth: below it the puff rises straight, inside the chimney.</summary>
    public float mouth = fumaca.FadesAboveHeight;
    public float startScale = 0.5f;
    public float endScale = 3.2f;
    /// <summary>A colour with less opacity than this counts as faded out.</summary>
    public float fadedBelowAlpha = 0.03f;

    private MeshHolder? _holder;

    public override void Start() => _holder = GameObject.Get<MeshHolder>();

    public override void Update()
    {
        var p = Transform.LocalPosition;
        bool fadedOut = _holder?.Material is { } material && material.Color.A < fadedBelowAlpha;
        if (fadedOut || p.Y >= top)
        {
            Transform.LocalPosition = new Vector3(0f, bottom, 0f);
            Transform.LocalScale = new Vector3(startScale);
            return;
        }
        float dt = DeltaTime;
        var drift = p.Y > mouth ? wind * dt : Vector2.Zero;
        p += new Vector3(drift.X, speed * dt, drift.Y);
        Transform.LocalPosition = p;
        float risen = Math.Clamp((p.Y - mouth) / (top - mouth), 0f, 1f);
        Transform.LocalScale = new Vector3(startScale + (endScale - startScale) * risen);
    }
}
