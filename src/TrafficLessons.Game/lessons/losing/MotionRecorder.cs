using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// Keeps the last seconds of game time of a lesson's moving things (the player and the traffic
/// copies) in a ring buffer made once with the scene, so recording allocates nothing per frame.
/// Places are taken at a steady pace of game time, not once a frame, so the seconds kept are the
/// same at any frame rate. Recording stops a moment after the lesson has named why it is being lost;
/// the replay shows those seconds again.
/// </summary>
public sealed class MotionRecorder : Behaviour
{
    /// <summary>Places taken per second of game time: enough for smooth motion once the replay blends between them.</summary>
    public const int SamplesPerSecond = 30;
    /// <summary>Game time kept: more than the replay shows before the mistake, with the time after it.</summary>
    public const float KeptSeconds = 4f;
    public const int Frames = (int)(KeptSeconds * SamplesPerSecond) + 1;
    public const int Slots = 24;
    /// <summary>How long after the mistake the recording goes on, so the replay shows what followed.</summary>
    public const float AfterTheMistake = 0.6f;
    private const double SampleEvery = 1.0 / SamplesPerSecond;
    private const int RescanEveryFrames = 10;
    private const string CopySuffix = "(Clone)";

    public GameObject? Player;
    public LessonController? Controller;

    private readonly GameObject?[] _slots = new GameObject?[Slots];
    private readonly Vector3[] _positions = new Vector3[Frames * Slots];
    private readonly Quaternion[] _rotations = new Quaternion[Frames * Slots];
    private readonly bool[] _seen = new bool[Frames * Slots];
    private readonly double[] _times = new double[Frames];
    private readonly Vector3[] _nowPositions = new Vector3[Slots];
    private readonly Quaternion[] _nowRotations = new Quaternion[Slots];
    private int _head;
    private int _rescan;
    private double _nextSampleAt = double.MinValue;

    /// <summary>Places kept, oldest first.</summary>
    public int Count { get; private set; }
    public bool Recording { get; private set; } = true;
    /// <summary>Game time at which the lesson named why it is lost; null before.</summary>
    public double? MistakeAt { get; private set; }

    public override void Update()
    {
        if (!Recording) return;
        double now = World.Time.Time;
        if (MistakeAt is null && Controller is { Cause: not LoseCause.None }) MistakeAt = now;
        bool lastOne = MistakeAt is double at && now - at >= AfterTheMistake;
        if (_slots[0] is null) _slots[0] = Player;
        if (_rescan-- <= 0) { _rescan = RescanEveryFrames; TakeNewCopies(); }
        if (now >= _nextSampleAt || lastOne) Sample(now);
        if (lastOne) Recording = false;
    }

    private void Sample(double now)
    {
        // the pace stays steady whatever the frame time: the next place is due one step after this one was
        _nextSampleAt = _nextSampleAt == double.MinValue || now - _nextSampleAt > SampleEvery ? now + SampleEvery : _nextSampleAt + SampleEvery;
        _times[_head] = now;
        for (int s = 0; s < Slots; s++)
        {
            int i = _head * Slots + s;
            var o = _slots[s];
            _seen[i] = o is { IsRemoved: false, ActiveInHierarchy: true };
            if (!_seen[i]) continue;
            _positions[i] = o!.Transform.Position;
            _rotations[i] = o.Transform.Rotation;
        }
        _head = (_head + 1) % Frames;
        if (Count < Frames) Count++;
    }

    /// <summary>Game time of kept place k (0 the oldest).</summary>
    public double TimeOf(int k) => _times[Index(k)];

    /// <summary>Game time of the oldest and of the newest place kept.</summary>
    public double FirstTime => TimeOf(0);
    public double LastTime => TimeOf(Count - 1);

    /// <summary>Puts every recorded thing back where it was in kept place k.</summary>
    public void Show(int k) => ShowBetween(k, k, 0f);

    /// <summary>
    /// Puts every recorded thing where it was at game time <paramref name="time"/>, blending between
    /// the two kept places around it (a thing seen in only one of them stands at that one).
    /// </summary>
    public void ShowAt(double time)
    {
        if (Count == 0) return;
        int k = 0;
        while (k < Count - 1 && TimeOf(k + 1) <= time) k++;
        if (k >= Count - 1 || time <= TimeOf(k)) { Show(k); return; }
        double span = TimeOf(k + 1) - TimeOf(k);
        ShowBetween(k, k + 1, span > 0 ? (float)((time - TimeOf(k)) / span) : 0f);
    }

    private void ShowBetween(int from, int to, float t)
    {
        int a = Index(from), b = Index(to);
        for (int s = 0; s < Slots; s++)
        {
            int i = a * Slots + s, j = b * Slots + s;
            var o = _slots[s];
            if (o is null || o.IsRemoved) continue;
            if (_seen[i] && _seen[j])
            {
                o.Transform.Position = Vector3.Lerp(_positions[i], _positions[j], t);
                o.Transform.Rotation = Quaternion.Slerp(_rotations[i], _rotations[j], t);
            }
            else if (_seen[i] || _seen[j])
            {
                int k = _seen[i] ? i : j;
                o.Transform.Position = _positions[k];
                o.Transform.Rotation = _rotations[k];
            }
        }
    }

    /// <summary>Notes where everything recorded is now, before a replay moves it.</summary>
    public void KeepNow()
    {
        for (int s = 0; s < Slots; s++)
        {
            if (_slots[s] is not { IsRemoved: false } o) continue;
            _nowPositions[s] = o.Transform.Position;
            _nowRotations[s] = o.Transform.Rotation;
        }
    }

    /// <summary>Puts everything back where <see cref="KeepNow"/> found it.</summary>
    public void BackToNow()
    {
        for (int s = 0; s < Slots; s++)
        {
            if (_slots[s] is not { IsRemoved: false } o) continue;
            o.Transform.Position = _nowPositions[s];
            o.Transform.Rotation = _nowRotations[s];
        }
    }

    /// <summary>Where the player was in kept frame k.</summary>
    public Vector3 PlayerAt(int k) => _positions[Index(k) * Slots];

    private int Index(int k) => ((_head - Count + k) % Frames + Frames) % Frames;

    /// <summary>Traffic copies that appeared since the last look get a free slot; a slot whose copy is gone is reused.</summary>
    private void TakeNewCopies()
    {
        for (int s = 1; s < Slots; s++)
            if (_slots[s] is { IsRemoved: true }) _slots[s] = null;
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsRemoved || !o.Name.EndsWith(CopySuffix, StringComparison.Ordinal) || o.Parent is not null || Holds(o)) continue;
            int free = FreeSlot();
            if (free < 0) return;
            _slots[free] = o;
            for (int f = 0; f < Frames; f++) _seen[f * Slots + free] = false;
        }
    }

    private bool Holds(GameObject o)
    {
        for (int s = 0; s < Slots; s++) if (ReferenceEquals(_slots[s], o)) return true;
        return false;
    }

    private int FreeSlot()
    {
        for (int s = 1; s < Slots; s++) if (_slots[s] is null) return s;
        return -1;
    }
}
