using TrafficLessons.Desktop.Options;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// A run without a window: frames at a fixed frame time, as fast as they go, fed by the input script.
/// With the same options, script and starting settings, two runs give the same report.
/// </summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, TextWriter stderr)
    {
        var log = new ErrorLog();
        var world = GameFactory.Create(options, log);
        var host = new HeadlessHost(world, options.FixedFrameTime ?? LaunchOptions.DefaultFrameTime);
        var script = options.CreateScript();
        var limit = RunLimit.For(options, script);
        try
        {
            while (!limit.Reached(host.Frames, world.Time.UnscaledTime))
            {
                script?.Feed(world);
                host.Step();
            }
        }
        finally
        {
            world.Settings.Flush(closing: true);
        }
        if (options.ReportPath is string report &&
            !ReportFile.TryWrite(report, world, host.Frames, script?.Missed ?? (IReadOnlyList<string>)Array.Empty<string>(), stderr))
            return ExitCodes.Failure;
        return ExitCodes.Ok;
    }
}
