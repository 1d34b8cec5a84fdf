using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// "btrever" on the lose panel: the moments just before the loss again, seen from the side of the
/// road at a pace a child can follow, with a red and white mark on the road where the mistake
/// happened and the picture of the broken rule over it. A tap anywhere, or the skip button, ends it
/// at once. The world's clock stands still meanwhile; at the end everything is back where it is now
/// and the lose panel returns.
/// </summary>
/// <remarks>
/// The length is in game time, so it is the same at any frame rate: 2.4 s before the mistake and the
/// 0.6 s the recorder keeps after it, played at 0.75 of their speed (4 s), then a short hold on the
/// last picture: under 5 s in all.
/// </remarks>
public sealed class LoseReplay : Behaviour
{
    /// <summary>Game time shown before the mistake: the approach, and what came the other way.</summary>
    public const float BeforeTheMistake = 2.4f;
    public const float Pace = 0.75f;
    public const float HoldAtEnd = 0.6f;
    /// <summary>The side view: this far beside the mistake (towards +z), this high, looking back across the road.</summary>
    public static readonly Vector3 SideOffset = new(0, 45f, 160f);
    public const float SidePitch = 14f;

    public MotionRecorder? gravador;
    public LessonController? controlador;
    public GameObject? camera;
    public CameraFollow? seguir;
    public GameObject? perdeu;
    public GameObject? marca;
    /// <summary>What shows over the replay while it plays: the tap cover with the skip button and the cause's picture.</summary>
    public GameObject? sobreposicao;
    public UiImage? figura;

    private bool _playing;
    private double _shownTime;
    private double _from;
    private double _to;
    private float _held;
    private Vector3 _cameraAt;
    private Vector3 _cameraAngles;
    private float _scaleBefore;

    public bool Playing => _playing;

    /// <summary>The replay plays on real time while the world stands still.</summary>
    public override bool RunsWhilePaused => true;

    /// <summary>The game time of the run shown now.</summary>
    public double ShownTime => _shownTime;
    /// <summary>The game time the replay starts at and ends at.</summary>
    public double From => _from;
    public double To => _to;

    public void Play()
    {
        if (_playing || gravador is null || gravador.Count < 2 || camera is null) return;
        _playing = true;
        _scaleBefore = TimeScale;
        TimeScale = 0f;
        _to = gravador.LastTime;
        double mistake = gravador.MistakeAt ?? _to - MotionRecorder.AfterTheMistake;
        _from = Math.Max(gravador.FirstTime, mistake - BeforeTheMistake);
        _shownTime = _from;
        _held = 0;
        perdeu?.SetActive(false);
        if (seguir is not null) seguir.Enabled = false;
        _cameraAt = camera.Transform.Position;
        _cameraAngles = camera.Transform.EulerAngles;
        var place = controlador is { causa: not LoseCause.None } c ? c.lugarcausa : gravador.PlayerAt(gravador.Count - 1);
        camera.Transform.Position = new Vector3(place.X, 0, place.Z) + SideOffset;
        camera.Transform.EulerAngles = new Vector3(SidePitch, 180f, 0);
        if (marca is not null)
        {
            marca.Transform.Position = new Vector3(place.X, 0.2f, place.Z);
            marca.SetActive(true);
        }
        if (figura is not null) figura.Icon = LoseCauses.Picture(controlador?.causa ?? LoseCause.None);
        sobreposicao?.SetActive(true);
        gravador.KeepNow();
        gravador.ShowAt(_from);
    }

    /// <summary>Ends the replay now (a tap or the skip button).</summary>
    public void Skip()
    {
        if (_playing) Stop();
    }

    public override void Update()
    {
        if (!_playing || gravador is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (_shownTime >= _to)
        {
            _held += dt;
            if (_held >= HoldAtEnd) Stop();
            return;
        }
        _shownTime = Math.Min(_to, _shownTime + dt * Pace);
        gravador.ShowAt(_shownTime);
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
        sobreposicao?.SetActive(false);
        perdeu?.SetActive(true);
        TimeScale = _scaleBefore;
    }
}
