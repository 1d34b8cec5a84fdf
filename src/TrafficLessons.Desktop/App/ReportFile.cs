using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.App;

/// <summary>Writes the run's JSON report where <c>--report</c> asked: a regular file, replaced whole, never a device or a pipe.</summary>
public static class ReportFile
{
    /// <summary>Writes the report; false (with the reason on standard error) when it cannot be written.</summary>
    /// <param name="graphics">What the window drew with; null for a headless run.</param>
    public static bool TryWrite(string path, World world, long frames, IReadOnlyList<string> missed, TextWriter stderr,
        IReadOnlyList<(string Name, string Value)>? graphics = null)
    {
        try
        {
            using var content = new MemoryStream();
            RunReport.Write(content, world, frames, missed, graphics);
            AtomicFile.Write(path, content.GetBuffer().AsSpan(0, (int)content.Length));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"{Options.LaunchOptionsParser.ProgramName}: cannot write the report \"{Printable.Shorten(path)}\": {Printable.Shorten(e.Message, 200)}");
            return false;
        }
    }
}
