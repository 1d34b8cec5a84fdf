/*
 * Turns the raw arguments into one of three results: help text, a one-line error, or a filled
 * LaunchOptions. Parse lets CommandLine.Read split the arguments into option texts, then Check
 * converts those texts and tests ranges and combinations. The small helpers share one convention:
 * null means the option was not given and passes through, while unusable text throws
 * UsageException, which Check turns into the error result. The first failed check ends the work,
 * so the order of the checks decides which problem the user sees. No state is kept between calls.
 */
using System.Globalization;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Options;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Every problem (an unknown option, a value
/// that is not a number, a scene that does not exist, a script that cannot be read) becomes one
/// clear line for standard error.
/// </summary>
public static class LaunchOptionsParser
{
    public const string ProgramName = "TrafficLessons";

    /// <summary>A frame time below this would make a run of a few seconds last for hours.</summary>
    public const float MinimumFixedFrameTime = 1e-4f;
    /// <summary>Times on the command line and in scripts: a day of game time is far beyond any lesson.</summary>
    public const double LongestTime = 24 * 60 * 60;

    /// <param name="args">The command line, without the program's name.</param>
    /// <param name="sceneNames">The scenes <c>--scene</c> may name.</param>
    /// <param name="readFile">Reads the script file (tests pass their own).</param>
    public static LaunchParseResult Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames, Func<string, string>? readFile = null)
    {
        // The program's messages and help are in English whatever the user's language.
        var given = CommandLine.Read(args);
        // Help comes before faults, so an unknown option next to --help still shows the help and
        // not an error.
        if (given.HelpAsked) return LaunchParseResult.Help(CommandLine.Help(ProgramName, Description));
        if (given.Fault is string fault) return LaunchParseResult.Error(fault);
        return Check(given, sceneNames, readFile ?? ScriptFile.Read);
    }

    private const string Description = "Traffic Lessons: a 3D traffic-education game for children.";

    /// <summary>
    /// Converts and checks each option's text. Conflicts between options are tested here as well,
    /// because the helpers see only one value each.
    /// </summary>
    private static LaunchParseResult Check(CommandLine.Given given, IReadOnlyCollection<string> sceneNames, Func<string, string> readFile)
    {
        try
        {
            var scene = given[CommandLine.Scene];
            if (scene is not null && !sceneNames.Contains(scene))
                throw new UsageException($"unknown scene \"{Shown(scene)}\"; the scenes are: {string.Join(", ", sceneNames)}");

            var fixedDt = OptionalFloat(given[CommandLine.FixedDt], "--fixed-dt");
            // Both limits are inclusive, and an option not given skips the test. The lower limit
            // also keeps the divisor in the frame limit below away from zero.
            if (fixedDt is float dt && (dt < MinimumFixedFrameTime || dt > GameTime.MaximumFrameTime))
                throw new UsageException($"--fixed-dt must be at least {MinimumFixedFrameTime.ToString("0.####", CultureInfo.InvariantCulture)} and at most {GameTime.MaximumFrameTime.ToString("0.###", CultureInfo.InvariantCulture)} seconds, not {Show(dt)}");

            var frames = OptionalInt(given[CommandLine.Frames], "--frames");
            // An absent option is null, which does not match the pattern, so it passes; the
            // comparison with the upper limit is false for null too.
            if (frames is <= 0) throw new UsageException($"--frames must be at least 1, not {frames}");
            // The limit follows the frame time in use. At the default 1/60 s it is 86400 × 60 =
            // 5184000; the ceiling matters because 1f/60f is slightly more than 1/60, which puts
            // the quotient just under that number.
            long mostFrames = (long)Math.Ceiling(LongestTime / (fixedDt ?? LaunchOptions.DefaultFrameTime));
            if (frames > mostFrames)
                throw new UsageException($"--frames must be at most {mostFrames} (a day of frames at {Show(fixedDt ?? LaunchOptions.DefaultFrameTime)} s), not {frames}");

            var seconds = OptionalDouble(given[CommandLine.Seconds], "--seconds");
            if (seconds is <= 0) throw new UsageException($"--seconds must be more than 0, not {Show(seconds.Value)}");
            if (seconds > LongestTime) throw new UsageException($"--seconds must be at most {LongestTime} (a day), not {Show(seconds.Value)}");

            var seed = OptionalInt(given[CommandLine.Seed], "--seed");
            // CommandLine.Read has already lowercased switch values, so an exact comparison is
            // enough. Both an absent switch and "--headless false" give false here, and then the
            // options that need a window are allowed.
            bool headless = given[CommandLine.Headless] == "true";
            var screenshot = NonEmpty(given[CommandLine.Screenshot], "--screenshot");
            if (headless && screenshot is not null)
                throw new UsageException("--screenshot needs a window; it cannot be used with --headless");

            // The size is parsed before the conflict test, so a malformed size is reported as such
            // even in a headless run.
            var windowSize = WindowSize(given[CommandLine.WindowSize]);
            if (headless && windowSize is not null)
                throw new UsageException("--window-size needs a window; it cannot be used with --headless");

            var profile = OptionalInt(given[CommandLine.Profile], "--profile");
            if (profile is int child && !ProfileSettingsStore.IsProfileNumber(child))
                throw new UsageException($"--profile must be 1 to {ProfileSettingsStore.MaximumProfiles}, not {child}");

            // Stays null when not given, so that an explicit "--msaa auto" is still refused with
            // --headless; the default is filled in only when the options are built.
            var multisampling = Multisampling(given[CommandLine.Msaa]);
            if (headless && multisampling is not null)
                throw new UsageException("--msaa needs a window; it cannot be used with --headless");

            var scriptPath = NonEmpty(given[CommandLine.Script], "--script");
            // The file is read only after the checks above have passed. The settings, language,
            // report and traffic side values are checked later, inside the initializer, so a bad
            // script is reported before any of those.
            string? scriptText = scriptPath is null ? null : ReadScript(scriptPath, readFile);

            return LaunchParseResult.Run(new LaunchOptions
            {
                Scene = scene,
                SettingsPath = NonEmpty(given[CommandLine.Settings], "--settings"),
                Language = Language(given[CommandLine.Language]),
                Seed = seed,
                Headless = headless,
                FixedFrameTime = fixedDt,
                Frames = frames,
                Seconds = seconds,
                ScriptPath = scriptPath,
                ScriptText = scriptText,
                ReportPath = NonEmpty(given[CommandLine.Report], "--report"),
                ScreenshotPath = screenshot,
                WindowSize = windowSize,
                Profile = profile,
                TrafficSide = Side(given[CommandLine.TrafficSide]),
                Multisampling = multisampling ?? Rendering.MultisamplingMode.Auto,
            });
        }
        catch (UsageException e)
        {
            // Only UsageException becomes an error line; other exception types pass through to the
            // caller.
            return LaunchParseResult.Error(e.Message);
        }
    }

    private static Rendering.MultisamplingMode? Multisampling(string? text) => text is null ? null : text.ToLowerInvariant() switch
    {
        "auto" => Rendering.MultisamplingMode.Auto,
        "on" => Rendering.MultisamplingMode.On,
        "off" => Rendering.MultisamplingMode.Off,
        _ => throw new UsageException($"--msaa takes on, off or auto, not \"{Shown(text)}\""),
    };

    /// <summary>
    /// Returns the text and not the parsed script, since LaunchOptions.CreateScript parses it again
    /// for each fresh script. The parse here only proves that the text is valid.
    /// </summary>
    private static string ReadScript(string path, Func<string, string> readFile)
    {
        string text;
        try
        {
            text = readFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Line breaks are joined before shortening, so the system's message cannot spread the
            // error over several lines.
            throw new UsageException($"cannot read the script \"{Shown(path)}\": {Printable.Shorten(OneLine(e.Message), 200)}");
        }
        InputScript script;
        try
        {
            script = InputScript.Parse(text);
        }
        catch (FormatException e)
        {
            throw new UsageException($"script \"{Shown(path)}\", {Printable.Shorten(OneLine(e.Message), 200)}");
        }
        // Parsing does not stand in for this limit: an event at exactly 86400 s passes, and the
        // first later one is reported with its line.
        foreach (var e in script.Events)
            if (e.Seconds > LongestTime)
                throw new UsageException($"script \"{Shown(path)}\", line {e.Line}: {Show(e.Seconds)} s is more than a day ({LongestTime} s)");
        return text;
    }

    private static int? OptionalInt(string? text, string option)
    {
        if (text is null) return null;
        // Only digits with an optional leading sign are accepted: "-7" passes, while "1e3",
        // "1,000" and 2147483648 (too large for an int) all get the same message. Ranges are left
        // to the caller.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw new UsageException($"{option} needs a whole number, not \"{Shown(text)}\"");
    }

    private static double? OptionalDouble(string? text, string option, string example = "2.5")
    {
        if (text is null) return null;
        // The finite test is needed because "NaN" parses successfully. Thousands separators are
        // not allowed, so "1,5" is refused and not read as 15.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)) return value;
        throw new UsageException($"{option} needs a number of seconds such as {example}, not \"{Shown(text)}\"");
    }

    private static float? OptionalFloat(string? text, string option)
    {
        const string example = "0.0166667";
        var value = OptionalDouble(text, option, example);
        if (value is null) return null;
        float f = (float)value.Value;
        // A finite double can still overflow a float: 1e39 becomes infinity in the cast and is
        // refused here.
        if (!float.IsFinite(f)) throw new UsageException($"{option} needs a number of seconds such as {example}, not \"{Shown(text!)}\"");
        return f;
    }

    private static string? NonEmpty(string? text, string option)
    {
        if (text is null) return null;
        // An attached but empty value, as in "--report=", reaches this point as an empty string.
        // Text that passes is returned untrimmed.
        if (string.IsNullOrWhiteSpace(text)) throw new UsageException($"{option} needs a file name");
        return text;
    }

    private static string? Language(string? code)
    {
        if (code is null) return null;
        // The length test must cover zero itself, because All is true for an empty string.
        if (code.Length is 0 or > 35 || !code.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new UsageException($"--language needs a language code such as pt-BR or de, not \"{Shown(code)}\"");
        return code;
    }

    private static TrafficSide? Side(string? text) => text?.ToLowerInvariant() switch
    {
        null => null,
        "left" => TrafficLessons.Engine.TrafficSide.Left,
        "right" => TrafficLessons.Engine.TrafficSide.Right,
        _ => throw new UsageException($"--traffic-side needs left or right, not \"{Shown(text)}\""),
    };

    /// <summary>"WIDTHxHEIGHT" in pixels, each from the window's smallest size up to 16384.</summary>
    private static (int Width, int Height)? WindowSize(string? text)
    {
        if (text is null) return null;
        var parts = text.Split('x', 'X');
        // "1280x720x2" splits into three parts and is refused; "x720" fails because its first part
        // is empty. NumberStyles.None admits digits alone, so signs and spaces are refused too.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= App.WindowRun.MinimumWidth and <= 16384 && height is >= App.WindowRun.MinimumHeight and <= 16384)
            return (width, height);
        throw new UsageException($"--window-size needs WIDTHxHEIGHT in pixels, at least {App.WindowRun.MinimumWidth}x{App.WindowRun.MinimumHeight}, such as 1280x720, not \"{Shown(text)}\"");
    }

    /// <summary>
    /// The round-trip format keeps a value just past a limit from being printed as the limit
    /// itself.
    /// </summary>
    private static string Show(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Text from the command line or a file, as a message shows it: shortened, control characters escaped.</summary>
    private static string Shown(string text) => Printable.Shorten(text);

    /// <summary>
    /// Empty pieces are dropped, so "a\r\nb" becomes "a b" with a single space.
    /// </summary>
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// Carries a finished message from any helper up to Check; throw it only from code that runs
    /// inside Check's try block.
    /// </summary>
    private sealed class UsageException(string message) : Exception(message);
}
