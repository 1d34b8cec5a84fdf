namespace TrafficLessons.Desktop.Options;

/// <summary>How the program ends.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>Something went wrong while running: no window could be opened, the report could not be written.</summary>
    public const int Failure = 1;
    /// <summary>The command line was wrong: an unknown option, a bad value, an unreadable script.</summary>
    public const int Usage = 2;
}
