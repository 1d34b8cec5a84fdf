using System.Diagnostics;
using TrafficLessons.Desktop.App;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>
/// A display for window tests: the one the tests run under, or an Xvfb started for them (and
/// stopped afterwards). <see cref="Display"/> is null, with <see cref="Unavailable"/> saying why,
/// when there is neither.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _xvfb;

    public VirtualScreen()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // A display that is set but does not answer (a stale DISPLAY) is passed over for a virtual screen of our own.
        if (!string.IsNullOrEmpty(display) && Answers())
        {
            Display = display;
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            Unavailable = "window tests need a display; none is set and a virtual screen is only started on Linux";
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Unavailable = "window tests need a display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        try
        {
            // -displayfd writes the display number once the server accepts connections, so nothing waits on a
            // clock. -noreset: a server that resets as its last client leaves drops whoever connects meanwhile.
            var start = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1600x1000x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            _xvfb = Process.Start(start)!;
            _xvfb.ErrorDataReceived += (_, _) => { };
            _xvfb.BeginErrorReadLine();
            var line = _xvfb.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            if (int.TryParse(line, out int number)) Display = ":" + number;
            else Unavailable = $"Xvfb did not report a display (it said \"{line}\")";
        }
        catch (Exception e) when (e is TimeoutException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Unavailable = "Xvfb could not be started: " + e.Message;
        }
    }

    public string? Display { get; }

    private static bool Answers() => X11Display.Answers();
    public string Unavailable { get; } = "";

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited) _xvfb.Kill();
            _xvfb.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
