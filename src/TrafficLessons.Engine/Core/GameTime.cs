namespace TrafficLessons.Engine;

/// <summary>Frame time, time scale and the clocks of a world.</summary>
public sealed class GameTime
{
    /// <summary>The longest frame the game accepts; a longer pause (a debugger, a slow disk) counts as this.</summary>
    public const float MaximumFrameTime = 1f / 3f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game time since the world started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = -1;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    internal void BeginFrame(float frameTime)
    {
        if (!float.IsFinite(frameTime) || frameTime < 0) frameTime = 0;
        if (frameTime > MaximumFrameTime) frameTime = MaximumFrameTime;
        UnscaledDeltaTime = frameTime;
        DeltaTime = frameTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += frameTime;
        FrameCount++;
    }
}
