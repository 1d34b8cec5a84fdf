using TrafficLessons.Desktop.Options;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.App;

/// <summary>When a run stops by itself: after a number of frames, after an amount of game time, or never (a window the player closes).</summary>
public readonly record struct RunLimit(long? Frames, double? Seconds)
{
    /// <summary>Headless runs without a limit stop this long after the script's last event.</summary>
    public const double AfterLastScriptEvent = 1.0;
    /// <summary>Headless runs without a limit or script stop after this long.</summary>
    public const double HeadlessDefaultSeconds = 10.0;

    public static RunLimit For(LaunchOptions options, InputScript? script)
    {
        if (options.Frames is not null || options.Seconds is not null) return new RunLimit(options.Frames, options.Seconds);
        if (!options.Headless) return new RunLimit(null, null);
        if (script is { Events.Count: > 0 }) return new RunLimit(null, script.Events[^1].Seconds + AfterLastScriptEvent);
        return new RunLimit(null, HeadlessDefaultSeconds);
    }

    public bool IsEndless => Frames is null && Seconds is null;

    /// <summary>True once the frames run or the game time (unscaled, as the script counts it) reach the limit.</summary>
    public bool Reached(long framesRun, double unscaledTime) =>
        (Frames is long f && framesRun >= f) ||
        // a frame time like 0.0166667 s does not add up exactly; a millionth of a second is not a frame
        (Seconds is double s && unscaledTime >= s - 1e-6);
}
