using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// Keeps the camera at a fixed offset from the player (behind and above it), without turning it. A
/// bump shakes the view for a moment, except with less motion chosen (<see cref="SettingsKeys.ReducedMotion"/>),
/// where the view stays steady; the choice holds from the next frame, a shake under way included.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public GameObject? target;
    /// <summary>The camera's position relative to the target, in world units.</summary>
    public Vector3 offset = WorldLayout.CarCameraOffset;

    private float _shakeLeft;
    private float _shakeClock;

    public const float ShakeSeconds = 0.45f;
    public const float ShakeReach = 1.6f;

    /// <summary>The view shakes for a moment, fading out: a bump the child feels.</summary>
    public void Shake()
    {
        if (!ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion)) _shakeLeft = ShakeSeconds;
    }

    public bool Shaking => _shakeLeft > 0;

    public override void Start() => Follow();

    public override void Update() => Follow();

    private void Follow()
    {
        if (target is null || target.IsRemoved) return;
        var at = target.Transform.Position + offset;
        if (_shakeLeft > 0 && ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion)) _shakeLeft = 0;
        if (_shakeLeft > 0)
        {
            // Real time, so the shake also fades while a loss slows the world down.
            float dt = World.Time.UnscaledDeltaTime;
            _shakeLeft -= dt;
            _shakeClock += dt;
            float reach = ShakeReach * MathF.Max(0, _shakeLeft) / ShakeSeconds;
            at += new Vector3(0, MathF.Sin(_shakeClock * 71f) * reach, MathF.Sin(_shakeClock * 53f + 1f) * reach);
        }
        Transform.Position = at;
    }
}
