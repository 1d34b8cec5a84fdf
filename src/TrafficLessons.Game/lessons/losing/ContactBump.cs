using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// On the player: a losing contact (with anything tagged "obstaculo") names its cause for the lose
/// panel and stops both parties where they touched: what was touched stops (its own behaviours and
/// animation stop), and whatever a frame's move took into the other is taken back out to the place
/// where the two just touch, so that they never show inside each other, however long the frame. Then
/// both bounce a little apart and settle there, a star of impact flashes where they met, the view
/// shakes and a soft bump sounds.
/// Only the first losing contact of a run bumps; anything that runs into the player after it (or
/// after a loss by a rule) stops where it touched too, without a bump, and the first of those
/// flashes the star when no contact has yet.
/// </summary>
public sealed class ContactBump : Behaviour
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const float BumpSeconds = 0.35f;
    public const float PlayerPushBack = 3f;
    public const float OtherPushAway = 2f;
    /// <summary>The room left between two things taken out of each other: they touch, and do not overlap.</summary>
    public const float RestingGap = 0.05f;
    public const float StarSeconds = 0.7f;
    /// <summary>The star stands this high above the ground box's middle height: about the cars' roofs.</summary>
    public const float StarHeight = 4f;
    public const string StarName = "estrelabatida";

    public LessonController? Controller;
    public LessonDefinition? Lesson;
    public CameraFollow? Follow;
    public AudioSource? BumpSound;
    /// <summary>The player's visible body, which bounces; the player itself stays where the rules stopped it.</summary>
    public GameObject? Body;

    private GameObject? _other;
    private GameObject? _star;
    private Vector3 _bodyRest, _bodyFrom, _otherFrom, _away;
    private float _clock = -1;
    private float _starClock = -1;
    private bool _starShown;

    /// <summary>The object the losing contact was with, stopped where it is; null before one.</summary>
    public GameObject? Touched => _other;

    /// <summary>Where the first losing contact happened (x and z of the ground the two shared); null before one.</summary>
    public Vector2? MetAt { get; private set; }

    public override void Created() => _star = World.Model(StarName, "estrela_batida", Vector3.Zero).Inactive();

    public override void OnContact(GameObject other)
    {
        if (!other.CompareTag(ObstacleTag) || Controller is null || ReferenceEquals(other, _other)) return;
        bool traffic = MovesOnItsOwn(other);
        if (_other is not null || Controller.Cause != LoseCause.None)
        {
            // the lesson is already lost: this one stops where it touched, with a star if none has flashed yet
            StopAll(other);
            var touchedAt = Separate(other, traffic);
            if (!_starShown && touchedAt is Vector2 where) FlashStar(where);
            return;
        }
        Controller.NameCause(LoseCauses.OfContact(other, Lesson));
        _other = other;
        StopAll(other);
        var met = Separate(other, traffic);
        MetAt = met;
        var playerAt = Transform.Position;
        if (Body is not null)
        {
            _bodyRest = Body.Transform.LocalPosition;
            _bodyFrom = Body.Transform.Position;
        }
        _otherFrom = other.Transform.Position;
        var apart = _otherFrom - playerAt;
        apart.Y = 0;
        _away = apart.LengthSquared() > 1e-4f ? Vector3.Normalize(apart) : Vector3.UnitX;
        _clock = 0;
        if (met is Vector2 at) FlashStar(at);
        Follow?.Shake();
        BumpSound?.Play();
    }

    public override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        GrowAndGoStar(dt);
        if (_clock < 0 || _other is null) return;
        _clock += dt;
        float t = MathF.Min(1, _clock / BumpSeconds);
        // Out and back: both bounce off each other and settle where they touched.
        float eased = MathF.Sin(t * MathF.PI) * (1 - 0.3f * t);
        if (Body is not null) Body.Transform.Position = _bodyFrom - _away * (PlayerPushBack * eased);
        if (!_other.IsRemoved) _other.Transform.Position = _otherFrom + _away * (OtherPushAway * eased);
        if (t < 1) return;
        _clock = -1;
        if (Body is not null) Body.Transform.LocalPosition = _bodyRest;
        if (!_other.IsRemoved) _other.Transform.Position = _otherFrom;
    }

    /// <summary>The star of impact where the two met, at about the height of a car's roof; once a run.</summary>
    private void FlashStar(Vector2 at)
    {
        if (_star is null) return;
        _starShown = true;
        _star.Transform.Position = new Vector3(at.X, Transform.Position.Y + StarHeight, at.Y);
        _star.Transform.LocalScale = Vector3.Zero;
        _star.SetActive(true);
        _starClock = 0;
    }

    /// <summary>The star pops up larger than its size, settles, and shrinks away.</summary>
    private void GrowAndGoStar(float dt)
    {
        if (_starClock < 0 || _star is null) return;
        _starClock += dt;
        float t = _starClock / StarSeconds;
        if (t >= 1)
        {
            _starClock = -1;
            _star.SetActive(false);
            return;
        }
        float size = t < 0.2f ? 1.3f * t / 0.2f : t < 0.7f ? 1.3f - 0.3f * (t - 0.2f) / 0.5f : (1 - t) / 0.3f;
        _star.Transform.LocalScale = new Vector3(size);
    }

    /// <summary>
    /// Takes the two out of each other along the shorter way: traffic (which moved into the player or
    /// was driven into) goes back out; something that stands still keeps its place and the player's
    /// body comes back instead. Returns where they met, or null when one of them has no collider.
    /// </summary>
    private Vector2? Separate(GameObject other, bool traffic)
    {
        if (GroundBox.Of(GameObject) is not { } mine || GroundBox.Of(other) is not { } theirs) return null;
        var met = mine.MeetingPoint(theirs);
        var push = mine.PushOut(theirs);
        if (push == Vector2.Zero) return met;
        var move = push + Vector2.Normalize(push) * RestingGap;
        var along = new Vector3(move.X, 0, move.Y);
        if (traffic || Body is null) other.Transform.Position += along;
        else Body.Transform.Position -= along;
        return met;
    }

    private static bool MovesOnItsOwn(GameObject thing) => thing.Get<CrossingTraffic>() is not null || thing.Get<carroia>() is not null;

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
