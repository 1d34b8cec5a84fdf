using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// The siren shown for a child who cannot hear it: from the moment it is heard down the road until
/// the ambulance itself is in view, a flashing-light picture stands at the edge of the screen on the
/// side the sound comes from, pulsing gently (<see cref="PulsesPerSecond"/>, never a flash) and still
/// with less motion chosen. It stays through the moment between the siren down the road and the
/// ambulance setting off, so it does not blink, and once an ambulance has been in view it does not
/// come back for it. On the left traffic side the picture of the world is mirrored, and so is the side.
/// </summary>
public sealed class SirenPicture : Behaviour
{
    public const float PulsesPerSecond = 1.5f;
    public const float PulseReach = 0.12f;
    /// <summary>How long the picture stays after the sound it showed has gone, to bridge the siren down the road and the ambulance's own.</summary>
    public const float HoldSeconds = 0.5f;
    /// <summary>The picture's middle from the canvas's middle, to the right; the left one is its mirror.</summary>
    public const float EdgeX = 850f;
    public const float EdgeY = 80f;

    public SirenAhead? Ahead;
    /// <summary>The lesson's camera, whose view the ambulance is or is not in.</summary>
    public GameObject? View;
    /// <summary>The picture on the canvas, hidden while there is nothing to show.</summary>
    public GameObject? Picture;

    private GameObject? _ambulance;
    private bool _ambulanceSeen;
    private float _held = -1;
    private float _clock;
    private float _side = 1;

    /// <summary>The picture shows this frame.</summary>
    public bool Showing => Picture is { ActiveSelf: true };

    /// <summary>+1 when the picture stands at the right edge of the screen, -1 at the left.</summary>
    public float Side => _side;

    public override void Update()
    {
        if (Picture is null || View is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        Vector3? from = null;
        if (Ahead is { Heard: true })
        {
            from = Ahead.Transform.Position;
            _ambulanceSeen = false;
        }
        else if (Ambulance() is { } ambulance && !_ambulanceSeen)
        {
            if (InView(ambulance.Transform.Position)) _ambulanceSeen = true;
            else from = ambulance.Transform.Position;
        }

        if (from is Vector3 at)
        {
            _held = HoldSeconds;
            _side = ScreenSide(at);
        }
        else if (_held > 0 && !_ambulanceSeen) _held -= dt;
        else _held = -1;

        bool show = _held > 0;
        if (show != Picture.ActiveSelf) Picture.SetActive(show);
        if (!show) return;
        _clock += dt;
        bool still = ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion);
        float size = still ? 1f : 1f + PulseReach * MathF.Sin(_clock * PulsesPerSecond * 2 * MathF.PI);
        Picture.Transform.LocalPosition = new Vector3(_side * EdgeX, EdgeY, 0);
        Picture.Transform.LocalScale = new Vector3(size, size, 1);
    }

    private GameObject? Ambulance()
    {
        if (_ambulance is { IsRemoved: false, ActiveInHierarchy: true }) return _ambulance;
        _ambulance = Find(RoadSight.Ambulance);
        return _ambulance;
    }

    /// <summary>Right of the camera's view (+1) or left (-1), mirrored on the left traffic side.</summary>
    private float ScreenSide(Vector3 point)
    {
        var (right, _, _) = Axes();
        float side = Vector3.Dot(point - View!.Transform.Position, right) >= 0 ? 1 : -1;
        return World.TrafficSide == TrafficSide.Left ? -side : side;
    }

    /// <summary>The point is within the camera's view, as wide as the window shows it.</summary>
    private bool InView(Vector3 point)
    {
        var (right, up, forward) = Axes();
        var d = point - View!.Transform.Position;
        float ahead = Vector3.Dot(d, forward);
        if (ahead <= 0) return false;
        float fov = View.Get<Camera>()?.FieldOfView ?? 55f;
        float tanUp = MathF.Tan(fov * MathF.PI / 360f);
        var extent = World.InterfaceView.Extent;
        float tanAcross = tanUp * extent.X / extent.Y;
        return MathF.Abs(Vector3.Dot(d, right)) <= ahead * tanAcross && MathF.Abs(Vector3.Dot(d, up)) <= ahead * tanUp;
    }

    /// <summary>The camera's right, up and forward in the world (which is left-handed: right is up × forward).</summary>
    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var turn = View!.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        return (Vector3.Cross(up, forward), up, forward);
    }
}
