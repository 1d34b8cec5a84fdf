namespace TrafficLessons.Engine;

/// <summary>Frame time, time scale and the clocks of a world.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the game accepts; a longer pause (a debugger, a slow disk) counts as this.</summary>
    public const float MaximumFrameTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _pace = 1f;
    private double _timeBefore;

    /// <summary>Game seconds this frame: its real time times the time scale and the pace.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game time since the world started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>
    /// The world stands still in this frame: the time scale was 0 when the frame began or became 0 by
    /// this frame's input (the pause button, a replay). Only behaviours that run while paused get their
    /// per-frame hook, and no contacts begin.
    /// </summary>
    public bool Paused { get; private set; }
    public int TargetFrameRate { get; set; } = -1;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    /// <summary>
    /// How fast the scene runs besides the time scale: 1 as made, less for a calmer scene. It is kept
    /// apart from the time scale, which the pause and the replay set and reset, and goes back to 1
    /// whenever a new scene is loaded. A value that is not a positive number counts as 1.
    /// </summary>
    public float Pace
    {
        get => _pace;
        set => _pace = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    internal void BeginFrame(float frameTime)
    {
        if (!float.IsFinite(frameTime) || frameTime < 0) frameTime = 0;
        if (frameTime > MaximumFrameTime) frameTime = MaximumFrameTime;
        UnscaledDeltaTime = frameTime;
        Paused = _timeScale == 0f;
        DeltaTime = frameTime * _timeScale * _pace;
        _timeBefore = Time;
        Time += DeltaTime;
        UnscaledTime += frameTime;
        FrameCount++;
    }

    /// <summary>After the frame's input: a pause it brought holds the world still from this frame on, its game time too.</summary>
    internal void NoteInput()
    {
        if (Paused || _timeScale != 0f) return;
        Paused = true;
        DeltaTime = 0;
        Time = _timeBefore;
    }
}
