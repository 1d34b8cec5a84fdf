using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// A clear cover over a locked lesson's tile (shown while the tile is locked): a tap on it makes the
/// tile wiggle from side to side with the rattle of a padlock, so the child sees it is shut. With less
/// motion chosen (<see cref="SettingsKeys.ReducedMotion"/>) the tile stays still and the rattle alone
/// answers, beside the padlock it always shows.
/// </summary>
public sealed class LockedTile : Behaviour
{
    public const float WiggleSeconds = 0.45f;
    public const float WiggleReach = 18f;

    public GameObject? tile;
    public AudioSource? PadlockSound;

    private Vector3 _rest;
    private float _left;
    private bool _knowsRest;

    public bool Wiggling => _left > 0;

    public override void OnPointerPressed()
    {
        if (tile is null) return;
        if (!_knowsRest) { _rest = tile.Transform.LocalPosition; _knowsRest = true; }
        _left = WiggleSeconds;
        PadlockSound?.Play();
    }

    public override void Update()
    {
        if (_left <= 0 || tile is null) return;
        _left -= World.Time.UnscaledDeltaTime;
        if (_left <= 0 || ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion))
        {
            tile.Transform.LocalPosition = _rest;
            if (_left > 0) _left = 0;
            return;
        }
        float done = 1 - _left / WiggleSeconds;
        float dx = MathF.Sin(done * MathF.PI * 6) * WiggleReach * (1 - done);
        tile.Transform.LocalPosition = _rest + new Vector3(dx, 0, 0);
    }
}
