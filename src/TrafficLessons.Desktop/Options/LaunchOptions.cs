using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Options;

/// <summary>What the command line asked for, already checked.</summary>
public sealed record LaunchOptions
{
    /// <summary>The seed a headless run uses when none is given, so the same script gives the same report.</summary>
    public const int HeadlessSeed = 1;
    public const float DefaultFrameTime = 1f / 60f;

    public string? Scene { get; init; }
    public string? SettingsPath { get; init; }
    public string? Language { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>A fixed frame time in seconds; null for the real frame time (window) or 1/60 s (headless).</summary>
    public float? FixedFrameTime { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? ScriptPath { get; init; }
    /// <summary>The script file's text, read and checked while parsing.</summary>
    public string? ScriptText { get; init; }
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>The window's size in pixels when it opens; null for the usual 1280 × 720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The child (1 to 4) who plays this run; null for the title card's choice.</summary>
    public int? Profile { get; init; }

    /// <summary>The side traffic keeps in this run, in place of the stored choice; null for the stored one.</summary>
    public TrafficSide? TrafficSide { get; init; }
    /// <summary>Multisampling asked for: decided from the renderer (auto), or forced on or off.</summary>
    public Rendering.MultisamplingMode Multisampling { get; init; } = Rendering.MultisamplingMode.Auto;

    /// <summary>The seed the game gets: the one given, a fixed one in headless runs, otherwise none (random).</summary>
    public int? EffectiveSeed => Seed ?? (Headless ? HeadlessSeed : null);

    /// <summary>A fresh script to feed (it remembers how far it got and what it missed).</summary>
    public InputScript? CreateScript() => ScriptText is null ? null : InputScript.Parse(ScriptText);
}
