using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// On the player: a losing contact (with anything tagged "obstaculo") names its cause for the lose
/// panel and stops both parties: what was touched stops where it is (its own behaviours and
/// animation stop), both bounce a little apart and settle where they met, the view shakes and a
/// soft bump sounds.
/// Only the first losing contact of a run bumps.
/// </summary>
public sealed class ContactBump : Behaviour
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const float BumpSeconds = 0.35f;
    public const float PlayerPushBack = 3f;
    public const float OtherPushAway = 2f;

    public LessonController? controlador;
    public LessonDefinition? fase;
    public CameraFollow? camera;
    public AudioSource? sombatida;
    /// <summary>The player's visible body, which bounces; the player itself stays where the rules stopped it.</summary>
    public GameObject? corpo;

    private GameObject? _other;
    private Vector3 _bodyRest, _bodyFrom, _otherFrom, _away;
    private float _clock = -1;

    /// <summary>The object the losing contact was with, stopped where it is; null before one.</summary>
    public GameObject? Touched => _other;

    public override void OnContact(GameObject other)
    {
        if (_other is not null || !other.CompareTag(ObstacleTag) || controlador is null) return;
        if (controlador.causa != LoseCause.None) return;
        controlador.NameCause(LoseCauses.OfContact(other, fase));
        _other = other;
        StopAll(other);
        var playerAt = Transform.Position;
        if (corpo is not null)
        {
            _bodyRest = corpo.Transform.LocalPosition;
            _bodyFrom = corpo.Transform.Position;
        }
        _otherFrom = other.Transform.Position;
        var apart = _otherFrom - playerAt;
        apart.Y = 0;
        _away = apart.LengthSquared() > 1e-4f ? Vector3.Normalize(apart) : Vector3.UnitX;
        _clock = 0;
        camera?.Shake();
        sombatida?.Play();
    }

    public override void Update()
    {
        if (_clock < 0 || _other is null) return;
        _clock += World.Time.UnscaledDeltaTime;
        float t = MathF.Min(1, _clock / BumpSeconds);
        // Out and back: both bounce off each other and settle where they met.
        float eased = MathF.Sin(t * MathF.PI) * (1 - 0.3f * t);
        if (corpo is not null) corpo.Transform.Position = _bodyFrom - _away * (PlayerPushBack * eased);
        if (!_other.IsRemoved) _other.Transform.Position = _otherFrom + _away * (OtherPushAway * eased);
        if (t < 1) return;
        _clock = -1;
        if (corpo is not null) corpo.Transform.LocalPosition = _bodyRest;
        if (!_other.IsRemoved) _other.Transform.Position = _otherFrom;
    }

    /// <summary>Stops whatever moves the touched object: its behaviours and animators, and those of its parts.</summary>
    private static void StopAll(GameObject target)
    {
        // by index: the losing contact's frame allocates nothing
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour) behaviour.Enabled = false;
            if (components[i] is Animator animator) animator.Enabled = false;
        }
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++) StopAll(children[i].GameObject);
    }
}
