using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// Lets the player's car ride over the speed bumps: each wheel rises with the hump under it, and the
/// body (with its lamps) rises and tips between its front and rear axles. Only the look changes:
/// the car's own position, which the lesson rules read, stays on the road. With less motion chosen
/// (<see cref="SettingsKeys.ReducedMotion"/>) the body rises level with its wheels and does not tip.
/// </summary>
public sealed class BumpBounce : Behaviour
{
    /// <summary>The hump's length along x and its height (the kit's bump).</summary>
    public float bumpLength = 8f;
    public float bumpHeight = 1.6f;
    /// <summary>The bumps, by their middle's x.</summary>
    public GameObject[] bumps = [];
    /// <summary>The wheels, each following the hump under it.</summary>
    public GameObject[] wheels = [];
    /// <summary>What rides on the springs: the body and its lamps.</summary>
    public GameObject[] sprung = [];

    private Vector3[] _wheelRest = [];
    private Vector3[] _sprungRest = [];
    private Quaternion[] _sprungTurn = [];
    private float _frontAxle, _rearAxle;

    /// <summary>The rest poses are kept with the scene, not in its first frame.</summary>
    public override void Created()
    {
        _wheelRest = new Vector3[wheels.Length];
        for (int i = 0; i < wheels.Length; i++) _wheelRest[i] = wheels[i].Transform.LocalPosition;
        _sprungRest = new Vector3[sprung.Length];
        _sprungTurn = new Quaternion[sprung.Length];
        for (int i = 0; i < sprung.Length; i++)
        {
            _sprungRest[i] = sprung[i].Transform.LocalPosition;
            _sprungTurn[i] = sprung[i].Transform.LocalRotation;
        }
        // The car faces local +z; its axles are where its wheels are.
        _frontAxle = float.MinValue;
        _rearAxle = float.MaxValue;
        foreach (var rest in _wheelRest)
        {
            _frontAxle = MathF.Max(_frontAxle, rest.Z);
            _rearAxle = MathF.Min(_rearAxle, rest.Z);
        }
        if (_wheelRest.Length == 0) _frontAxle = _rearAxle = 0f;
    }

    public override void Update()
    {
        for (int i = 0; i < wheels.Length; i++)
            wheels[i].Transform.LocalPosition = _wheelRest[i] + new Vector3(0, LiftAt(_wheelRest[i].Z), 0);

        float front = LiftAt(_frontAxle), rear = LiftAt(_rearAxle);
        float wheelBase = _frontAxle - _rearAxle;
        bool level = ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion);
        float pitch = wheelBase > 0 && !level ? -MathF.Atan2(front - rear, wheelBase) : 0f;   // nose up is a turn about -x
        var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var lift = new Vector3(0, (front + rear) / 2, 0);
        for (int i = 0; i < sprung.Length; i++)
        {
            sprung[i].Transform.LocalPosition = Vector3.Transform(_sprungRest[i], tip) + lift;
            sprung[i].Transform.LocalRotation = tip * _sprungTurn[i];
        }
    }

    /// <summary>How high the road stands under a point this far ahead of the car's middle (local z).</summary>
    private float LiftAt(float ahead)
    {
        float x = WorldXAhead(ahead);
        float lift = 0f;
        float half = bumpLength / 2;
        foreach (var bump in bumps)
        {
            float d = x - bump.Transform.Position.X;
            if (d <= -half || d >= half) continue;
            float c = MathF.Cos(MathF.PI * d / bumpLength);
            lift = MathF.Max(lift, bumpHeight * c * c);
        }
        return lift;
    }

    private float WorldXAhead(float ahead) => Transform.Position.X + Transform.Forward.X * ahead;
}
