/*
 * Starts the built program as a separate process with a chosen display environment and checks that
 * it fails with a single line on stderr that names the problem and mentions --headless.
 */
using System.Diagnostics;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

public class NoDisplayTests
{
    /// <summary>A display number no server listens on.</summary>
    private static string UnusedDisplay()
    {
        // A running X server leaves a lock file or a socket for its number, so a number with
        // neither is taken as free.
        for (int n = 119; n > 111; n--)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
        return ":119";
    }

    [SkippableTheory]
    // DISPLAY, WAYLAND_DISPLAY, what the one line says
    [InlineData(null, null, "no display")]
    [InlineData("unused", null, "cannot open the display")]
    [InlineData(null, "wayland-0", "needs an X display")]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_points_to_headless(string? display, string? wayland, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is made on Linux");
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TrafficLessons.dll"));
        foreach (var a in new[] { "--frames", "1", "--settings", temp.File("s.json") }) start.ArgumentList.Add(a);
        // The child inherits the test's environment, so a real display must be removed first or
        // the window would open.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display == "unused" ? UnusedDisplay() : display;
        if (wayland is not null) start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var process = Process.Start(start)!;
        // Read while stdout is drained; reading one stream to its end first could block the child
        // on the other's full pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == ExitCodes.Failure, $"exit {process.ExitCode}: {stderr.Result}");
        var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.Contains("--headless", line);
    }
}
