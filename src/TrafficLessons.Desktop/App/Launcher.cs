using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.App;

/// <summary>The program: reads the command line, then runs the game headless or in a window.</summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        StartupFigure.Mark("main");
        // The window's graphics libraries load on a worker while the command line is read.
        if (Array.IndexOf(args, "--headless") < 0) GraphicsDriverWarmUp.Start();
        var parsed = LaunchOptionsParser.Parse(args, GameFactory.SceneNames());
        StartupFigure.Mark("options read");
        switch (parsed.Kind)
        {
            case LaunchParseKind.Help:
                stdout.Write(parsed.Message);
                return parsed.ExitCode;
            case LaunchParseKind.Error:
                stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: {parsed.Message} (see --help)");
                return parsed.ExitCode;
        }
        var options = parsed.Options!;
        try
        {
            return options.Headless ? HeadlessRun.Run(options, stderr) : WindowRun.Run(options, stderr);
        }
        catch (Exception e)
        {
            // The runs have already made the settings durable on their way out.
            stderr.WriteLine($"{LaunchOptionsParser.ProgramName}: stopped by an internal error: {e}");
            return ExitCodes.Failure;
        }
    }
}
