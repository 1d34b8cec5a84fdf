using System.Diagnostics;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

public class NoDisplayTests
{
    [SkippableFact]
    public void Without_a_display_the_window_run_says_so_and_points_to_headless()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is made on Linux");
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TrafficLessons.dll"));
        foreach (var a in new[] { "--frames", "1", "--settings", temp.File("s.json") }) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(ExitCodes.Failure, process.ExitCode);
        Assert.Contains("no display", stderr.Result);
        Assert.Contains("--headless", stderr.Result);
    }
}
