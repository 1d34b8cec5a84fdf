using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// "btrever" on the lose panel: the last seconds before the loss again, seen from the side of the
/// road and slowed down, with a red and white mark on the road where the mistake happened. The
/// world's clock stands still meanwhile; at the end everything is back where it is now and the lose
/// panel returns.
/// </summary>
public sealed class LoseReplay : Behaviour
{
    public const float Slowdown = 0.35f;
    public const float HoldAtEnd = 0.8f;
    /// <summary>The side view: this far beside the mistake (towards +z), this high, looking back across the road.</summary>
    public static readonly Vector3 SideOffset = new(0, 45f, 160f);
    public const float SidePitch = 14f;

    public MotionRecorder? gravador;
    public LessonController? controlador;
    public GameObject? camera;
    public CameraFollow? seguir;
    public GameObject? perdeu;
    public GameObject? marca;

    private bool _playing;
    private double _clock;
    private double _from;
    private float _held;
    private Vector3 _cameraAt;
    private Vector3 _cameraAngles;
    private float _scaleBefore;

    public bool Playing => _playing;

    /// <summary>The replay plays on real time while the world stands still.</summary>
    public override bool RunsWhilePaused => true;
    /// <summary>The kept frame shown now.</summary>
    public int Frame { get; private set; }

    public void Play()
    {
        if (_playing || gravador is null || gravador.Count < 2 || camera is null) return;
        _playing = true;
        _scaleBefore = TimeScale;
        TimeScale = 0f;
        _from = gravador.TimeOf(0);
        _clock = 0;
        _held = 0;
        Frame = 0;
        perdeu?.SetActive(false);
        if (seguir is not null) seguir.Enabled = false;
        _cameraAt = camera.Transform.Position;
        _cameraAngles = camera.Transform.EulerAngles;
        var mistake = controlador is { causa: not LoseCause.None } c ? c.lugarcausa : gravador.PlayerAt(gravador.Count - 1);
        camera.Transform.Position = new Vector3(mistake.X, 0, mistake.Z) + SideOffset;
        camera.Transform.EulerAngles = new Vector3(SidePitch, 180f, 0);
        if (marca is not null)
        {
            marca.Transform.Position = new Vector3(mistake.X, 0.2f, mistake.Z);
            marca.SetActive(true);
        }
        gravador.KeepNow();
        gravador.Show(0);
    }

    public override void Update()
    {
        if (!_playing || gravador is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        int last = gravador.Count - 1;
        if (Frame >= last)
        {
            _held += dt;
            if (_held >= HoldAtEnd) Stop();
            return;
        }
        _clock += dt * Slowdown;
        while (Frame < last && gravador.TimeOf(Frame + 1) - _from <= _clock) Frame++;
        gravador.Show(Frame);
    }

    private void Stop()
    {
        _playing = false;
        gravador!.BackToNow();
        if (camera is not null)
        {
            camera.Transform.Position = _cameraAt;
            camera.Transform.EulerAngles = _cameraAngles;
        }
        if (seguir is not null) seguir.Enabled = true;
        marca?.SetActive(false);
        perdeu?.SetActive(true);
        TimeScale = _scaleBefore;
    }
}
