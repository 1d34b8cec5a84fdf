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

    public MotionRecorder? Recorder;
    public LessonController? Controller;
    public GameObject? CameraObject;
    public CameraFollow? Follow;
    public GameObject? LosePanel;
    public GameObject? MistakeMark;
    /// <summary>What shows over the replay while it plays: the tap cover with the skip button and the cause's picture.</summary>
    public GameObject? Cover;
    public UiImage? Picture;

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
        if (_playing || Recorder is null || Recorder.Count < 2 || CameraObject is null) return;
        _playing = true;
        _scaleBefore = TimeScale;
        TimeScale = 0f;
        _to = Recorder.LastTime;
        double mistake = Recorder.MistakeAt ?? _to - MotionRecorder.AfterTheMistake;
        _from = Math.Max(Recorder.FirstTime, mistake - BeforeTheMistake);
        _shownTime = _from;
        _held = 0;
        LosePanel?.SetActive(false);
        if (Follow is not null) Follow.Enabled = false;
        _cameraAt = CameraObject.Transform.Position;
        _cameraAngles = CameraObject.Transform.EulerAngles;
        var place = Controller is { Cause: not LoseCause.None } c ? c.CauseSpot : Recorder.PlayerAt(Recorder.Count - 1);
        CameraObject.Transform.Position = new Vector3(place.X, 0, place.Z) + SideOffset;
        CameraObject.Transform.EulerAngles = new Vector3(SidePitch, 180f, 0);
        if (MistakeMark is not null)
        {
            MistakeMark.Transform.Position = new Vector3(place.X, 0.2f, place.Z);
            MistakeMark.SetActive(true);
        }
        if (Picture is not null) Picture.Icon = LoseCauses.Picture(Controller?.Cause ?? LoseCause.None);
        Cover?.SetActive(true);
        Recorder.KeepNow();
        Recorder.ShowAt(_from);
    }

    /// <summary>Ends the replay now (a tap or the skip button).</summary>
    public void Skip()
    {
        if (_playing) Stop();
    }

    public override void Update()
    {
        if (!_playing || Recorder is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (_shownTime >= _to)
        {
            _held += dt;
            if (_held >= HoldAtEnd) Stop();
            return;
        }
        _shownTime = Math.Min(_to, _shownTime + dt * Pace);
        Recorder.ShowAt(_shownTime);
    }

    private void Stop()
    {
        _playing = false;
        Recorder!.BackToNow();
        if (CameraObject is not null)
        {
            CameraObject.Transform.Position = _cameraAt;
            CameraObject.Transform.EulerAngles = _cameraAngles;
        }
        if (Follow is not null) Follow.Enabled = true;
        MistakeMark?.SetActive(false);
        Cover?.SetActive(false);
        LosePanel?.SetActive(true);
        TimeScale = _scaleBefore;
    }
}
