namespace TrafficLessons.Desktop.Options;

public enum LaunchParseKind
{
    /// <summary>Run the game with <see cref="LaunchParseResult.Options"/>.</summary>
    Run,
    /// <summary>Print <see cref="LaunchParseResult.Message"/> (the help) on standard output and stop.</summary>
    Help,
    /// <summary>Print <see cref="LaunchParseResult.Message"/> on standard error and stop with exit code 2.</summary>
    Error,
}

/// <summary>The outcome of reading the command line.</summary>
public sealed record LaunchParseResult(LaunchParseKind Kind, LaunchOptions? Options, string Message)
{
    public static LaunchParseResult Run(LaunchOptions options) => new(LaunchParseKind.Run, options, "");
    public static LaunchParseResult Help(string text) => new(LaunchParseKind.Help, null, text);
    public static LaunchParseResult Error(string message) => new(LaunchParseKind.Error, null, message);

    public int ExitCode => Kind == LaunchParseKind.Error ? ExitCodes.Usage : ExitCodes.Ok;
}
