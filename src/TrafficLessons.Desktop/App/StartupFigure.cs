namespace TrafficLessons.Desktop.App;

/// <summary>
/// For measuring the start-up: when TRAFFICLESSONS_STARTUP_FIGURE holds the moment the process was
/// launched (nanoseconds since 1970, as <c>date +%s%N</c> prints it), the first frame drawn reports
/// how long after that it came. tools/startup-figure uses it.
/// </summary>
internal static class StartupFigure
{
    public const string Variable = "TRAFFICLESSONS_STARTUP_FIGURE";

    public static void FirstFrameDrawn(TextWriter stderr)
    {
        if (!long.TryParse(Environment.GetEnvironmentVariable(Variable), out long launched) || launched <= 0) return;
        double ms = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 1e4 - launched / 1e6;
        stderr.WriteLine($"first frame drawn {ms:F0} ms after launch");
    }
}
