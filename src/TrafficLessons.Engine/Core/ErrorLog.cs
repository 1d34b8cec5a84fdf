namespace TrafficLessons.Engine;

/// <summary>The error log: lines kept in memory (for reports and tests) and echoed to standard error.
/// Safe to write from any thread, because the analytics check completes off the frame loop.</summary>
public sealed class ErrorLog
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public bool EchoToConsole { get; set; } = true;

    public void Error(string line)
    {
        lock (_gate) _lines.Add(line);
        if (EchoToConsole) Console.Error.WriteLine(line);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }
}
