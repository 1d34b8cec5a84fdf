using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.App;

/// <summary>Writes the run's JSON report where <c>--report</c> asked.</summary>
public static class ReportFile
{
    /// <summary>Writes the report; false (with the reason on standard error) when it cannot be written.</summary>
    public static bool TryWrite(string path, World world, long frames, IReadOnlyList<string> missed, TextWriter stderr)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.None);
            RunReport.Write(file, world, frames, missed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"{Options.LaunchOptionsParser.ProgramName}: cannot write the report \"{path}\": {e.Message}");
            return false;
        }
    }
}
