using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>
/// Keeps the last seconds of a lesson's moving things (the player and the traffic copies) in a ring
/// buffer made once with the scene, so recording allocates nothing per frame. Recording stops a
/// moment after the lesson has named why it is being lost; the replay shows those seconds again.
/// </summary>
public sealed class MotionRecorder : Behaviour
{
    public const int Frames = 300;
    public const int Slots = 24;
    /// <summary>How long after the mistake the recording goes on, so the replay shows what followed.</summary>
    public const float AfterTheMistake = 0.6f;
    private const int RescanEveryFrames = 10;
    private const string CopySuffix = "(Clone)";

    public GameObject? jogador;
    public LessonController? controlador;

    private readonly GameObject?[] _slots = new GameObject?[Slots];
    private readonly Vector3[] _positions = new Vector3[Frames * Slots];
    private readonly Quaternion[] _rotations = new Quaternion[Frames * Slots];
    private readonly bool[] _seen = new bool[Frames * Slots];
    private readonly double[] _times = new double[Frames];
    private readonly Vector3[] _nowPositions = new Vector3[Slots];
    private readonly Quaternion[] _nowRotations = new Quaternion[Slots];
    private int _head;
    private int _rescan;
    private float _sinceMistake;

    /// <summary>Frames kept, oldest first.</summary>
    public int Count { get; private set; }
    public bool Recording { get; private set; } = true;

    public override void Update()
    {
        if (!Recording) return;
        if (controlador is { causa: not LoseCause.None })
        {
            _sinceMistake += DeltaTime;
            if (_sinceMistake > AfterTheMistake) { Recording = false; return; }
        }
        if (_slots[0] is null) _slots[0] = jogador;
        if (_rescan-- <= 0) { _rescan = RescanEveryFrames; TakeNewCopies(); }

        _times[_head] = World.Time.Time;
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

    /// <summary>Game time of kept frame k (0 the oldest).</summary>
    public double TimeOf(int k) => _times[Index(k)];

    /// <summary>Puts every recorded thing back where it was in kept frame k.</summary>
    public void Show(int k)
    {
        int frame = Index(k);
        for (int s = 0; s < Slots; s++)
        {
            int i = frame * Slots + s;
            var o = _slots[s];
            if (!_seen[i] || o is null || o.IsRemoved) continue;
            o.Transform.Position = _positions[i];
            o.Transform.Rotation = _rotations[i];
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
